using Corvane.Benchmarks.Probes;

namespace Corvane.Benchmarks.Table;

/// <summary>What is measured, and the targets. docs/performance.md describes each.</summary>
static class Benchmarks
{
    const int Repeats = 3;
    const int CrowdPairs = 2;
    const int ScalingPlays = 3;
    const int HookPairs = 16;
    const double SlowFrameMs = 33;

    static readonly string[] Tours = ["rooms", "monsters", "run-won"];

    static readonly Dictionary<string, string> SameCode = new() { ["DOTNET_TieredPGO"] = "0" };

    public static readonly OrderedDictionary<string, Func<Lab, IEnumerable<Row>>> All = new()
    {
        ["logic"] = Logic,
        ["drawing"] = Drawing,
        ["boss"] = Boss,
        ["hitches"] = Hitches,
        ["screens"] = Screens,
        ["startup"] = Starting,
        ["tours"] = Touring,
        ["memory"] = Memory,
        ["hooks"] = Hooks,
    };

    // The counts of bullets take turns in one process, on one processor once warm and timed by the frames' thread's own
    // processor time. One process's 16,000 shots can still take half as long again as another's, throughout, where its
    // 4,000 do not: so three processes play, each on another processor, and the ratios are the median of theirs. The
    // two crowds play in processes of their own, turn about.
    static IEnumerable<Row> Logic(Lab lab)
    {
        var plays = Enumerable
            .Range(0, ScalingPlays)
            .Select(play => lab.Play("crowd-scaling", processor: Lab.Processors[^(1 + play % Lab.Processors.Count)]))
            .Select(findings => findings.Takes)
            .ToList();
        List<Frame> Pooled(string take) => [.. plays.SelectMany(takes => takes[take])];
        var (crowd, larger) = (Pooled("1000"), Pooled("4000"));
        yield return new Row("Logic frame, 40 monsters and 1,000 bullets: median", crowd.Median(ThreadMs), "ms").AtMost(
            2
        );
        yield return new Row("  99th percentile", crowd.Percentile(99, ThreadMs), "ms").AtMost(4);
        yield return new Row("  with 4,000 bullets: median", larger.Median(ThreadMs), "ms").AtMost(4);
        yield return Ratio("  4,000 bullets against 1,000", "4000", "1000").AtMost(4.2);
        yield return Ratio("  16,000 bullets against 4,000", "16000", "4000").AtMost(4.2);
        yield return new Row("  allocated in a frame: mean", crowd.Average(frame => frame.Bytes), "B").Under(1024);
        var collections = plays.Sum(takes => takes["1000"][^1].FullCollections - takes["1000"][0].FullCollections);
        yield return new Row("  full collections", collections, "").AtMost(0);

        var pairs = Enumerable.Range(0, CrowdPairs).Select(_ => (Forty: Crowd("crowd"), More: Crowd("crowd-large")));
        var both = pairs.ToList();
        var ratio = both.Sum(pair => pair.More) / both.Sum(pair => pair.Forty);
        yield return new Row("  160 monsters against 40, with 1,000 bullets", ratio, "times").AtMost(4.5);

        double Crowd(string scene) => lab.Play(scene).Takes["crowd"].Median(frame => frame.LogicMs);

        Row Ratio(string name, string more, string fewer)
        {
            var ratios = plays.Select(takes => takes[more].Median(ThreadMs) / takes[fewer].Median(ThreadMs)).ToList();
            return new Row(name, ratios.Median(ratio => ratio), "times") { Spread = (ratios.Min(), ratios.Max()) };
        }
    }

    static IEnumerable<Row> Drawing(Lab lab)
    {
        var findings = lab.Play("crowd-drawn", window: true);
        var crowd = Turns(findings, "crowd");
        var bare = Turns(findings, "spheres");
        var game = crowd.SelectMany(turn => turn).ToList();
        var ratios = crowd.Zip(bare, (game, bare) => game.Median(DrawMs) / bare.Median(DrawMs)).ToList();
        yield return new Row("Drawing that fight at 540 by 960: median", game.Median(DrawMs), "ms");
        yield return new Row(
            $"  against 1,041 bare spheres, turn about ({bare.SelectMany(turn => turn).ToList().Median(DrawMs):F1} ms)",
            ratios.Median(ratio => ratio),
            "times"
        )
        {
            Spread = ratios.MedianInterval(),
        }.AtMost(2.5);
        yield return new Row("  draw calls: most", game.Max(frame => frame.DrawCalls), "").AtMost(150);

        static double DrawMs(Frame frame) => frame.DrawMs;
    }

    static IEnumerable<Row> Boss(Lab lab)
    {
        var fight = lab.Play("boss", window: true).Takes["fight"];
        var rate = 1000 / fight.Average(frame => frame.TotalMs);
        yield return new Row("Boss fight at 540 by 960, medium quality", rate, "fps").AtLeast(60);
        yield return new Row("  99th percentile frame", fight.Percentile(99, frame => frame.TotalMs), "ms");
        yield return new Row("  longest frame", fight.Max(frame => frame.TotalMs), "ms").AtMost(SlowFrameMs);
    }

    static IEnumerable<Row> Hitches(Lab lab)
    {
        var run = lab.Play("first-run", window: true).Takes["run"];
        var slow = run.Count(frame => frame.TotalMs > SlowFrameMs);
        yield return new Row(
            "Longest frame of a first run, outside loading",
            run.Max(frame => frame.TotalMs),
            "ms"
        ).AtMost(SlowFrameMs);
        yield return new Row($"  frames over {SlowFrameMs} ms, of {run.Count}", slow, "");
        // Unlike the times, these do not move with the machine's load.
        yield return new Row("  methods compiled on the spot", run.Sum(frame => frame.Compiled), "");
        yield return new Row("  most in one frame", run.Max(frame => frame.Compiled), "");
    }

    // Processor time in real time, game and built-in server together, once the screen has been left alone. The still
    // screens that a player meets are ./play's own, started on accounts that the tests' tours made as a player makes
    // them, and left alone on what it comes to: after a first run, the main screen with the hand that points at the
    // next step; after a first hour, the offer that it opens with.
    static IEnumerable<Row> Screens(Lab lab)
    {
        var (firstRun, firstHour) = (lab.NewFolder(), lab.NewFolder());
        lab.TourInto("first-run", firstRun);
        lab.TourInto("first-hour", firstHour);
        // Whatever ./play has to build first is built here, outside the figures.
        lab.PlayToTitle(firstRun);
        var starts = new List<double>();
        foreach (
            var (name, data, resize) in new (string, string, (int, int)?)[]
            {
                ("./play after a first run, the hand pointing, still", firstRun, null),
                ("  after a first hour, still", firstHour, null),
                ("  after a first run, the window resized, still", firstRun, (600, 1060)),
            }
        )
        {
            var still = lab.PlayStill(data, resize).Figures;
            starts.Add(still[StartUp.MainScreen]);
            yield return new Row(
                $"{name} ({still[StartUp.StillPictures]:F1} pictures a second)",
                still[StartUp.StillCores],
                "cores"
            ).AtMost(0.1);
        }

        // From the command, ./play's own check of the sources included, as the process's age.
        yield return new Row(
            "  ./play to the main screen on those accounts: median of three",
            starts.Median(seconds => seconds),
            "s"
        ).AtMost(2.5);

        var findings = lab.Play("main-screen", window: true);
        var figures = findings.Figures;
        yield return new Row(
            $"  the pass open, still: scene ({figures["pass pictures"]:F1} pictures a second)",
            figures["pass cores"],
            "cores"
        ).AtMost(0.1);
        foreach (var panel in new[] { "shop", "pass" })
        {
            var opening = findings.Takes[panel];
            yield return new Row(
                $"  opening the {panel}: longest frame",
                opening.Max(frame => frame.TotalMs),
                "ms"
            ).AtMost(SlowFrameMs);
        }
        var scrolled = findings.Takes["pass scrolled"].Where(frame => frame.Shown).ToList();
        yield return new Row(
            $"  the pass scrolled: a picture, median of {scrolled.Count}",
            scrolled.Median(frame => frame.TotalMs),
            "ms"
        ).AtMost(16.7);
    }

    static IEnumerable<Row> Starting(Lab lab)
    {
        var data = lab.NewFolder();
        lab.Play("first-battle", data: data);
        var starts = Enumerable.Range(0, Repeats).Select(_ => lab.Start(data).Figures).ToList();
        yield return new Row("Process start to title screen", starts.Median(start => start[StartUp.Title]), "s").AtMost(
            1.5
        );
        yield return new Row("  to main screen", starts.Median(start => start[StartUp.MainScreen]), "s").AtMost(2.5);
        // The first builds if anything changed since the last build of ./play's own; the three after it find nothing.
        lab.PlayToTitle(data);
        var plays = Enumerable.Range(0, Repeats).Select(_ => lab.PlayToTitle(data)).ToList();
        yield return new Row(
            "A second ./play, nothing changed, to the title",
            plays.Median(seconds => seconds),
            "s"
        ).AtMost(1.5);
    }

    static IEnumerable<Row> Touring(Lab lab)
    {
        var tours = Tours.Select(lab.Tour).ToList();
        var speed = tours.Sum(tour => tour.Played) / tours.Sum(tour => tour.Taken);
        yield return new Row("Tours without a window, against real time", speed, "times").AtLeast(40);
        foreach (var (name, (played, taken)) in Tours.Zip(tours))
            yield return new Row($"  {name}: {played:F0} s in {taken:F1} s", played / taken, "times");
    }

    static IEnumerable<Row> Memory(Lab lab)
    {
        var figures = lab.Play("fifty-runs", window: true).Figures;
        yield return new Row("Memory with window and server: peak", figures["peak"], "MB").AtMost(400);
        var firstRun = lab.PlayAsTour("first-run-tour").Figures;
        yield return new Row(
            "  peak of a first run: the tests' tour, no screenshots",
            firstRun[SceneRun.Highest],
            "MB"
        ).AtMost(400);
        var firstHour = lab.PlayAsTour("first-hour-tour").Figures;
        yield return new Row(
            "  peak of a first hour, its rooms, doors and pages, and the next run: the tests' tour, no screenshots",
            firstHour[SceneRun.Highest],
            "MB"
        ).AtMost(450);
        // Each run's end is taken behind the curtain, where the device holds the same after every run (see the scene);
        // the renderer's own blocks still move one run's figure by some 15 MB: each end is the median of five runs.
        var (early, late) = (AfterRuns(5, 9), AfterRuns(46, 50));
        yield return new Row(
            "  growth from the 5th run to the 50th, by five runs each",
            100 * (late / early - 1),
            "%"
        ).Under(5);
        yield return new Row(
            $"    the 5th run to the 50th alone, from {figures["resident 5"]:F0} MB",
            Growth("resident"),
            "%"
        );
        // Most of what grows is what later runs compile again, optimised, and the runtime's tables for it, which Linux
        // counts as shared memory; each run's own share moves by under 1 MB, so one run at each end tells it.
        if (figures.TryGetValue("RssShmem 5", out var code) && figures.TryGetValue("RssShmem 50", out var later))
            yield return new Row($"    of it the runtime's code, from {code:F0} MB", later - code, "MB");
        yield return new Row($"  of live objects alone, from {figures["live 5"]:F0} MB", Growth("live"), "%");
        // What each run leaves behind grows here too, by about half as much; what only the first runs meet anew does not.
        yield return new Row("  of live objects from the 25th run to the 50th", Growth("live", from: 25), "%");

        double Growth(string what, int from = 5) => 100 * (figures[$"{what} 50"] / figures[$"{what} {from}"] - 1);
        double AfterRuns(int first, int last) =>
            Enumerable
                .Range(first, last - first + 1)
                .Select(run => figures[$"after run {run}"])
                .ToList()
                .Median(each => each);
    }

    // The difference sought is smaller than that between two runs of one build, and than the load moves a run: the two
    // builds play at once and take short turns, and each turn of one is weighed against the other's next to it. Each
    // process would also optimise its hot code from a profile of its own, and what that inlines differs from one process
    // to the next by more than the hooks cost: so both play without that profile, and the same code is compiled in each.
    // Where each side runs matters as much: left to the scheduler, each stays on a processor of its own, and on a
    // machine whose processors are not equally fast (virtual ones, whose hosts share them out) a pair weighs the two
    // processors as much as the two builds. So once warm, both play their turns on one processor, another for each
    // pair, and each frame is timed by its thread's own processor time, which leaves out whatever else ran there.
    // Pairs still differ, by heap and code layout: there are several, each begun by the other build in turn, and the
    // figure is the median of the pairs' medians, with where it lies (95 %). The same build on both sides, played in as
    // many pairs, shows how near nothing the measure itself comes.
    static IEnumerable<Row> Hooks(Lab lab)
    {
        var plain = lab.BuildWithoutHooks();
        var hooks = Pairs(lab, plain);
        var shares = hooks.Select(pair => pair.Share).ToList();
        yield return PairsRow($"Hooks woven in, against none, turn about: logic frame, {HookPairs} pairs", shares)
            .Within(5);
        yield return new Row($"  highest of the pairs' medians (lowest {shares.Min():F2} %)", shares.Max(), "%");
        // A share moves with the frame around the hooks as much as with the hooks: what they add, by the clock, does not.
        var costs = hooks.Select(pair => pair.Cost).ToList();
        yield return new Row("  what they add to a frame", costs.Median(cost => cost), "µs")
        {
            Spread = costs.MedianInterval(),
        };
        yield return new Row("  the frame without them", hooks.Median(pair => pair.Plain), "ms");
        var same = Pairs(lab, null).Select(pair => pair.Share).ToList();
        yield return PairsRow($"  the same build on both sides (pairs {same.Min():F2} to {same.Max():F2} %)", same);
    }

    /// <summary>The median of the pairs' medians, with where it lies.</summary>
    static Row PairsRow(string name, List<double> pairs) =>
        new(name, pairs.Median(cost => cost), "%") { Spread = pairs.MedianInterval() };

    /// <returns>
    /// For each pair, the median of what this build's turns cost more than the other's, as a share of the other's and
    /// in microseconds a frame, and the median of the other's turns.
    /// </returns>
    /// <param name="other">The folder of the other build; null for this one.</param>
    static List<(double Share, double Cost, double Plain)> Pairs(Lab lab, string? other)
    {
        return
        [
            .. Enumerable
                .Range(0, HookPairs)
                .Select(Play)
                .Select(turns =>
                    (
                        turns.Median(turn => 100 * (turn.Mine / turn.Theirs - 1)),
                        turns.Median(turn => 1000 * (turn.Mine - turn.Theirs)),
                        turns.Median(turn => turn.Theirs)
                    )
                ),
        ];

        // Each turn's median frame, in milliseconds, on both sides.
        List<(double Mine, double Theirs)> Play(int pair)
        {
            var thisBegins = pair % 2 == 0;
            var (first, second) = lab.PlayTurnAbout(
                "crowd-by-turns",
                thisBegins ? null : other,
                thisBegins ? other : null,
                SameCode,
                Lab.Processors[pair % Lab.Processors.Count]
            );
            var (mine, theirs) = thisBegins ? (first, second) : (second, first);
            return
            [
                .. Turns(mine, "crowd")
                    .Zip(Turns(theirs, "crowd"), (mine, theirs) => (mine.Median(ThreadMs), theirs.Median(ThreadMs))),
            ];
        }
    }

    // Where the thread's own time is not known, the wall clock's.
    static double ThreadMs(Frame frame) => ThreadClock.IsKnown ? frame.LogicCpuMs : frame.LogicMs;

    /// <returns>The takes named <c>NAME 1</c>, <c>NAME 2</c> and so on, in order.</returns>
    static List<List<Frame>> Turns(Findings findings, string name)
    {
        var turns = new List<List<Frame>>();
        while (findings.Takes.TryGetValue($"{name} {turns.Count + 1}", out var turn))
            turns.Add(turn);
        return turns.Count > 0 ? turns : throw new InvalidDataException($"The scene recorded no turns of \"{name}\".");
    }
}
