using System.Diagnostics;
using System.Runtime;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Tour;

namespace Corvane.Benchmarks.Probes;

/// <summary>A tour whose frames are timed. Its script reaches the public members as <c>bench</c>, and is not timed itself.</summary>
public sealed class SceneRun : TourRun
{
    internal const int WindowHeight = 960;

    /// <summary>The figure under which every scene leaves its process's highest resident memory, in MB.</summary>
    internal const string Highest = "highest";

    const int MostFrames = 4096;
    const double Megabyte = 1e6;

    readonly Findings findings = new();
    readonly Turns? turns;
    readonly int? processor;
    readonly string data;
    readonly MemoryTrace trace;
    BareSpheres? spheres;
    List<Frame>? take;
    bool pinned;
    GameWindow? shownIn;
    CompiledListing? listing;

    SceneRun(TourOptions options, Turns? turns, int? processor)
        : base(options)
    {
        (this.turns, this.processor, data) = (turns, processor, options.DataFolder);
        trace = new(data);
        Expose("bench", this);
    }

    public Barrage Barrage { get; } = new();

    /// <summary>Draws every frame even while nothing is recorded, as the game does.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>
    /// Plays the recorded frames no faster than the desktop game, one each 1/60 s of real time, so that what the window
    /// leaves to other threads meanwhile takes as many frames as it would there; with <see cref="DrawsEveryFrame"/>, the
    /// frames before the first take as well, or the take's first picture would draw what they left undone.
    /// </summary>
    public bool PacesFrames { get; set; }

    long lastPaced;

    /// <summary>Adds the frames from now on to the take of this name; with no name, to none.</summary>
    public void Record(string? name) =>
        take = name is null ? null : findings.Takes.GetValueOrDefault(name) ?? (findings.Takes[name] = new(MostFrames));

    /// <summary>Keeps a single figure that the scene measured itself, under this name.</summary>
    public void Note(string name, double figure) => findings.Figures[name] = figure;

    /// <summary>Draws so many bare spheres for so many frames, and adds those frames to the take of this name.</summary>
    /// <remarks>The spheres are made once, by the first call, and their count stays.</remarks>
    public void TimeSpheres(int count, int frames, string name)
    {
        spheres ??= new BareSpheres(count);
        Record(name);
        foreach (var time in spheres.Draw(frames))
            take!.Add(new Frame(Time.Frame, 0, time, 0, 0, 0));
        Record(null);
    }

    /// <summary>With another process timing the same scene turn about, waits for this one's turn.</summary>
    /// <remarks>
    /// Given a processor, the first call keeps the thread that plays the frames on it from then on, after the warming:
    /// when the other process is given the same one, the two take their turns on the same core and its caches.
    /// </remarks>
    public void WaitTurn()
    {
        if (turns is null)
            return;
        KeepOnProcessor();
        turns.Wait();
    }

    /// <summary>Given a processor, keeps the thread that plays the frames on it from now on; else does nothing.</summary>
    /// <remarks>
    /// Left to the scheduler, the thread moves between processors, which on a shared machine of virtual ones are not
    /// equally fast nor equally busy: a scene that weighs one take against another in the same process calls this once
    /// warm, so that all its takes are played on one core and its caches.
    /// </remarks>
    public void KeepOnProcessor()
    {
        if (processor is { } chosen && !pinned)
            pinned = ThreadPinning.PinTo(chosen);
    }

    public void PassTurn() => turns?.Pass();

    /// <summary>
    /// Collects what start-up and the warming left behind, so that a full collection during the takes after it is the
    /// frames' own, and not one that the game's start had made due: when that falls depends on all that came before.
    /// </summary>
    public void CollectLeftovers() => GC.Collect();

    int? runBehindCurtain;
    int asksBeforeCurtain;

    /// <summary>
    /// Takes the figures after this run (<see cref="NotePeak"/>, and <see cref="NoteMemory"/> at the runs it notes) at
    /// the picture that follows the curtain's closing, where the battle is torn down and the device lets go of every copy
    /// but the curtain's: the same on the device after every run. No picture is painted until then.
    /// </summary>
    /// <remarks>
    /// The letting go waited for is one asked for from now on: the tour paints a few pictures a second of wall time,
    /// and the one asked for as the battle was entered may still be owed at its end.
    /// </remarks>
    public void NoteBehindCurtain(int run) =>
        (runBehindCurtain, asksBeforeCurtain) = (run, RenderSystem.Current.AsksToForgetCopies);

    static void LetGo(GameWindow window, World world)
    {
        // At rest, as behind a pause, the window skips a picture that is not yet due, though it lets go all the same:
        // the figures are those of the first picture looked at after the letting go.
        bool looked;
        do
        {
            looked = window.LooksAtNextPicture;
            window.Draw(world);
        } while (RenderSystem.Current.ForgetsCopies || !looked);
    }

    /// <summary>Whether the figures asked for by <see cref="NoteBehindCurtain"/> have been taken.</summary>
    public bool IsNotedBehindCurtain => runBehindCurtain is null;

    /// <summary>The runs after which <see cref="NoteBehindCurtain"/> notes the memory as well.</summary>
    static readonly int[] RunsNotedWhole = [5, 25, 50];

    /// <summary>Follows what the resident memory is made of at each picture (see <see cref="MemoryTrace"/>).</summary>
    public bool TracesMemory { get; set; }

    /// <summary>Notes the highest resident memory so far, after this run, and the resident memory then.</summary>
    public void NotePeak(int run)
    {
        if (TracesMemory)
        {
            trace.AfterRun(shownIn);
            trace.Run = run + 1;
        }
        using var process = Process.GetCurrentProcess();
        findings.Figures[$"peak {run}"] = process.PeakWorkingSet64 / Megabyte;
        findings.Figures[$"after run {run}"] = process.WorkingSet64 / Megabyte;
    }

    public void NoteMemory(int run)
    {
        using var process = Process.GetCurrentProcess();
        findings.Figures["peak"] = process.PeakWorkingSet64 / Megabyte;
        findings.Figures[$"resident {run}"] = process.WorkingSet64 / Megabyte;
        findings.Figures[$"live {run}"] = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        // Linux tells the resident memory apart: anonymous (heaps), mapped files (code) and shared (the runtime's code).
        if (File.Exists("/proc/self/status"))
        {
            foreach (var line in File.ReadLines("/proc/self/status").Where(line => line.StartsWith("Rss")))
            {
                var parts = line.Split([' ', '\t', ':'], StringSplitOptions.RemoveEmptyEntries);
                findings.Figures[$"{parts[0]} {run}"] = double.Parse(parts[1]) * 1024 / Megabyte;
            }
        }
        MemoryMap.Note(Path.Combine(data, $"memory-{run}.txt"), findings.Figures, run);
        var heap = GC.GetGCMemoryInfo(GCKind.Any);
        findings.Figures[$"committed {run}"] = heap.TotalCommittedBytes / Megabyte;
        var large = heap.GenerationInfo[3];
        findings.Figures[$"large objects {run}"] = large.SizeAfterBytes / Megabyte;
        findings.Figures[$"large object gaps {run}"] = large.FragmentationAfterBytes / Megabyte;
    }

    /// <param name="fitsScreen">Whether the window is as large as the game's own on this screen, and not <see cref="WindowHeight"/> high.</param>
    /// <param name="turns">Shared with a process that times its frames turn about with this one, or null.</param>
    /// <param name="processor">The processor on which to play the frames once the scene asks (<see cref="KeepOnProcessor"/>).</param>
    internal static int Play(
        string script,
        string data,
        bool window,
        bool fitsScreen = false,
        Turns? turns = null,
        int? processor = null
    )
    {
        using var taking = turns;
        using var listing = Environment.GetEnvironmentVariable(CompiledListing.Setting) is { Length: > 0 }
            ? new CompiledListing()
            : null;
        using var run = new SceneRun(
            new TourOptions
            {
                Script = Path.GetFullPath(script),
                Window = window,
                WindowHeight = fitsScreen ? null : WindowHeight,
                Seed = 1,
                DataFolder = data,
                ShotFolder = Path.Combine("build", "shots", "bench"),
                ServerUrl = null,
                Language = "en",
                Arguments = [],
            },
            turns,
            processor
        )
        {
            listing = listing,
        };
        var exitCode = run.Play();
        // The highest resident memory of the whole process (VmHWM on Linux), game and built-in server together.
        using (var self = Process.GetCurrentProcess())
            run.findings.Figures[Highest] = self.PeakWorkingSet64 / Megabyte;
        run.findings.Write(data);
        listing?.Write(Environment.GetEnvironmentVariable(CompiledListing.Setting)!);
        if (run.TracesMemory)
            run.trace.Write();
        return exitCode;
    }

    protected override void PlayFrame(World world, GameWindow? window)
    {
        shownIn = window;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        var began = Stopwatch.GetTimestamp();
        var beganAt = DateTime.UtcNow;
        var cpuBegan = ThreadClock.Milliseconds();
        if (PacesFrames && (take is not null || DrawsEveryFrame))
            (began, cpuBegan) = (Pace(), ThreadClock.Milliseconds());
        Barrage.TopUp();
        if (runBehindCurtain is { } run && window is not null)
        {
            world.Step();
            if (!RenderSystem.Current.ForgetsCopies || RenderSystem.Current.AsksToForgetCopies == asksBeforeCurtain)
                return;
            LetGo(window, world);
            NotePeak(run);
            if (RunsNotedWhole.Contains(run))
                NoteMemory(run);
            runBehindCurtain = null;
            return;
        }
        if (take is null && !DrawsEveryFrame)
        {
            base.PlayFrame(world, window);
            if (TracesMemory && window is not null)
                trace.AfterPicture(window);
            return;
        }

        window?.Pump(world);
        world.Step();
        var stepped = Stopwatch.GetTimestamp();
        var cpuStepped = ThreadClock.Milliseconds();
        var shownBefore = window?.PicturesShown ?? 0;
        window?.Draw(world);
        take?.Add(
            new Frame(
                Time.Frame,
                Stopwatch.GetElapsedTime(began, stepped).TotalMilliseconds,
                Stopwatch.GetElapsedTime(stepped).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - bytesBefore,
                window?.DrawCalls ?? 0,
                GC.CollectionCount(GC.MaxGeneration),
                JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore,
                cpuStepped - cpuBegan,
                window?.PicturesShown > shownBefore
            )
        );
        if (take is not null)
            listing?.Frame(Time.Frame, beganAt);
    }

    /// <summary>Waits until a frame's time has passed since the last, and returns when it began.</summary>
    long Pace()
    {
        var due = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond) - Stopwatch.GetElapsedTime(lastPaced);
        if (due > TimeSpan.Zero)
            Thread.Sleep(due);
        return lastPaced = Stopwatch.GetTimestamp();
    }
}
