using Corvane.Benchmarks.Probes;

namespace Corvane.Benchmarks.Table;

/// <summary>What is measured, and the targets. docs/performance.md describes each.</summary>
static class Benchmarks
{
    const int Repeats = 3;
    const int CrowdPairs = 2;
    const double SlowFrameMs = 33;

    static readonly string[] Tours = ["rooms", "monsters", "run-won"];

    public static readonly OrderedDictionary<string, Func<Lab, IEnumerable<Row>>> All = new()
    {
        ["logic"] = Logic,
        ["drawing"] = Drawing,
        ["boss"] = Boss,
        ["hitches"] = Hitches,
        ["startup"] = Starting,
        ["tours"] = Touring,
        ["memory"] = Memory,
        ["hooks"] = Hooks,
    };

    // The counts of bullets take turns in one process, and the two crowds in processes of their own, turn about.
    static IEnumerable<Row> Logic(Lab lab)
    {
        var takes = lab.Play("crowd-scaling").Takes;
        var (crowd, larger, largest) = (takes["1000"], takes["4000"], takes["16000"]);
        var median = crowd.Median(frame => frame.LogicMs);
        var largerMedian = larger.Median(frame => frame.LogicMs);
        yield return new Row("Logic frame, 40 monsters and 1,000 bullets: median", median, "ms").AtMost(2);
        yield return new Row("  99th percentile", crowd.Percentile(99, frame => frame.LogicMs), "ms").AtMost(4);
        yield return new Row("  with 4,000 bullets: median", largerMedian, "ms").AtMost(4);
        yield return new Row("  4,000 bullets against 1,000", largerMedian / median, "times").AtMost(4.2);
        yield return new Row(
            "  16,000 bullets against 4,000",
            largest.Median(frame => frame.LogicMs) / largerMedian,
            "times"
        ).AtMost(4.2);
        yield return new Row("  allocated in a frame: mean", crowd.Average(frame => frame.Bytes), "B").Under(1024);
        yield return new Row("  full collections", crowd[^1].FullCollections - crowd[0].FullCollections, "").AtMost(0);

        var pairs = Enumerable.Range(0, CrowdPairs).Select(_ => (Forty: Crowd("crowd"), More: Crowd("crowd-large")));
        var both = pairs.ToList();
        var ratio = both.Sum(pair => pair.More) / both.Sum(pair => pair.Forty);
        yield return new Row("  160 monsters against 40, with 1,000 bullets", ratio, "times").AtMost(4.5);

        double Crowd(string scene) => lab.Play(scene).Takes["crowd"].Median(frame => frame.LogicMs);
    }

    static IEnumerable<Row> Drawing(Lab lab)
    {
        var findings = lab.Play("crowd-drawn", window: true);
        var crowd = findings.Takes["crowd"];
        var (game, bare) = (crowd.Median(frame => frame.DrawMs), findings.Figures["spheres"]);
        yield return new Row("Drawing that fight at 540 by 960: median", game, "ms");
        yield return new Row($"  against 1,041 bare spheres ({bare:F1} ms)", game / bare, "times").AtMost(3);
        yield return new Row("  draw calls: most", crowd.Max(frame => frame.DrawCalls), "").AtMost(150);
    }

    static IEnumerable<Row> Boss(Lab lab)
    {
        var fight = lab.Play("boss", window: true).Takes["fight"];
        var rate = 1000 / fight.Average(frame => frame.TotalMs);
        yield return new Row("Boss fight at 540 by 960, medium quality", rate, "fps").AtLeast(60);
        yield return new Row("  99th percentile frame", fight.Percentile(99, frame => frame.TotalMs), "ms");
    }

    static IEnumerable<Row> Hitches(Lab lab)
    {
        var run = lab.Play("first-run", window: true).Takes["run"];
        var slow = run.Count(frame => frame.TotalMs > SlowFrameMs);
        yield return new Row("Longest frame of a first run", run.Max(frame => frame.TotalMs), "ms").AtMost(SlowFrameMs);
        yield return new Row($"  frames over {SlowFrameMs} ms, of {run.Count}", slow, "");
    }

    static IEnumerable<Row> Starting(Lab lab)
    {
        var data = lab.NewFolder();
        lab.Play("first-battle", data: data);
        var starts = Enumerable.Range(0, Repeats).Select(_ => lab.Start(data).Figures).ToList();
        yield return new Row("Process start to title screen", starts.Median(start => start[StartUp.Title]), "s").AtMost(
            1.5
        );
        yield return new Row("  to main screen", starts.Median(start => start[StartUp.MainScreen]), "s").AtMost(5);
    }

    static IEnumerable<Row> Touring(Lab lab)
    {
        var tours = Tours.Select(lab.Tour).ToList();
        var speed = tours.Sum(tour => tour.Played) / tours.Sum(tour => tour.Taken);
        yield return new Row("Tours without a window, against real time", speed, "times").AtLeast(30);
        foreach (var (name, (played, taken)) in Tours.Zip(tours))
            yield return new Row($"  {name}: {played:F0} s in {taken:F1} s", played / taken, "times");
    }

    static IEnumerable<Row> Memory(Lab lab)
    {
        var figures = lab.Play("fifty-runs", window: true).Figures;
        yield return new Row("Memory with window and server: peak", figures["peak"], "MB").AtMost(500);
        yield return new Row("  growth from the 5th run to the 50th", Growth("resident"), "%").Under(5);
        yield return new Row($"  of live objects alone, from {figures["live 5"]:F0} MB", Growth("live"), "%");

        double Growth(string what) => 100 * (figures[$"{what} 50"] / figures[$"{what} 5"] - 1);
    }

    // By turns, and the best of each: the difference sought is smaller than that between two runs of one build.
    static IEnumerable<Row> Hooks(Lab lab)
    {
        var plain = lab.BuildWithoutHooks();
        var pairs = Enumerable.Range(0, Repeats).Select(_ => (With: Frame(null), Without: Frame(plain))).ToList();
        var cost = pairs.Min(pair => pair.With) / pairs.Min(pair => pair.Without) - 1;
        yield return new Row("Hooks woven in, against none: logic frame of the crowd", 100 * cost, "%").AtMost(5);

        double Frame(string? build) => lab.Play("crowd", build: build).Takes["crowd"].Median(frame => frame.LogicMs);
    }
}
