using System.Diagnostics;
using Corvane.App;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Input;
using Corvane.Engine.Particles;
using Corvane.Net;
using Corvane.Server;
using NLua;
using OrvikFramework.Common;
using OrvikFramework.HotFix;

namespace Corvane.Tour;

/// <summary>One process's share of a tour. Its public members are what tour.lua builds the scripts' calls on.</summary>
public class TourRun : IDisposable
{
    // Fixed, so that every machine starts on the same quality level.
    const int ProcessorCount = 8;

    // Drawing every frame would only slow the tour down: a screenshot draws its own picture.
    static readonly TimeSpan DrawInterval = TimeSpan.FromMilliseconds(250);

    readonly Handover received;
    readonly GameHost host;
    readonly GameWindow? window;
    readonly Lua lua = new();
    readonly ScriptBinding binding;
    readonly Stopwatch sinceDrawn = Stopwatch.StartNew();
    Relay? relay;
    Handover? next;
    bool killsAtRestart;

    public TourRun(TourOptions options)
    {
        Options = options;
        received = Handover.Read(options.DataFolder) ?? new();
        Handover.Discard(options.DataFolder);
        Clock = new(received.Elapsed, received.ZoneMinutes);
        host = new GameHost(
            new HostOptions
            {
                DataFolder = options.DataFolder,
                ServerUrl = options.ServerUrl,
                Dev = received.Dev ?? options.Dev,
                GearBagSize = options.GearBagSize,
                Language = received.StoredLanguage ? null : options.Language,
                ProcessorCount = ProcessorCount,
                World = new()
                {
                    Seed = HashSeed(options.Seed, received.Run),
                    Clock = Clock,
                    Lockstep = true,
                },
            }
        );
        host.World.Logged += Errors.Observe;
        window = options.Window
            ? GameWindow.Open(new() { WaitsForDisplay = false, Height = options.WindowHeight })
            : null;
        window?.Pump(host.World);
        host.World.GetSystem<EffectClock>().IsSeen = window != null;
        host.StartGame();
        binding = new ScriptBinding(lua);
        binding.AddLoader(ReadModule);
    }

    public TourOptions Options { get; }
    public TourClock Clock { get; }
    public ErrorWatch Errors { get; } = new();
    public TourWidgets Widgets { get; } = new();
    public TourOverlaps Overlaps { get; } = new();
    public InputQueue Input => host.World.GetSystem<InputQueue>();
    public GameServer? Server => host.Server;
    public int Run => received.Run;
    public string Memo => received.Memo;

    public void Shoot(string name) => window?.Screenshot(host.World, Path.Combine(Options.ShotFolder, $"{name}.png"));

    public void WatchEffects() => host.World.GetSystem<EffectClock>().IsSeen = true;

    public void JumpClock(double seconds)
    {
        host.World.AwaitPending();
        Clock.Jump(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The machine's time zone from the next process on, in minutes east of UTC, as a machine moved to another.</summary>
    public void MoveZone(int minutes) => zoneForNext = minutes;

    int? zoneForNext;

    int NextZone => zoneForNext ?? received.ZoneMinutes;

    /// <summary>Moves the built-in server's calendar of seasons and festivals, and not the day.</summary>
    public void MoveCalendar(double days)
    {
        host.World.AwaitPending();
        (
            Server ?? throw new InvalidOperationException("Only the built-in server's calendar can be moved.")
        ).MoveCalendar(TimeSpan.FromDays(days));
    }

    /// <param name="folder">Another server's folder of updates, where the package goes with <paramref name="signature"/>.</param>
    public void PublishUpdate(string source, string text, string? folder, string? signature)
    {
        if (folder is null)
            TourUpdate.Publish(Server!, source, text);
        else
            TourUpdate.Publish(folder, source, text, signature ?? "");
    }

    public string[] Files(string pattern) =>
        Directory.GetFiles(Options.DataFolder, pattern, SearchOption.AllDirectories);

    public void Resize(int width, int height) => window?.Resize(width, height);

    /// <summary>How many pictures the window has shown, or 0 without one.</summary>
    public int PicturesShown => window?.PicturesShown ?? 0;

    /// <summary>
    /// Plays on in real time for this long, paced and drawn as the desktop game is, and returns the process's processor
    /// time over that span in cores. The script's other routines wait meanwhile.
    /// </summary>
    public double Live(double seconds)
    {
        if (window is null)
            throw new InvalidOperationException("Only a tour with a window plays in real time.");
        var loop = new FrameLoop(host.World, window);
        var self = Process.GetCurrentProcess();
        var used = self.TotalProcessorTime;
        var span = Stopwatch.StartNew();
        while (span.Elapsed.TotalSeconds < seconds && !window.CloseRequested)
            loop.Turn(StepLive);
        self.Refresh();
        return (self.TotalProcessorTime - used).TotalSeconds / span.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Routes the game's requests through a link that drops this share of them, or of their replies, or delays them by
    /// frames. The world stays in lockstep, so that one seed gives one run.
    /// </summary>
    public void SpoilLink(double share) => Reroute(new BadLink(share, HashSeed(Options.Seed, Run)).Carry);

    /// <summary>
    /// Has the reply to the first sending of each batch lost on the way, after the server has answered it, or none for
    /// false. Returns how many were lost since it was last switched on.
    /// </summary>
    public int LoseFirstReplies(bool lose)
    {
        var lost = firstRepliesLost?.Lost ?? 0;
        firstRepliesLost = lose ? new() : null;
        Reroute(firstRepliesLost is { } habit ? habit.Carry : Relay.Pass);
        return lost;
    }

    FirstRepliesLost? firstRepliesLost;

    /// <summary>
    /// Has the server answer the next batch that holds more than pings, and its reply never reach the game, which gives
    /// up on it when it times out; every later batch passes. Returns what tells whether that batch has gone.
    /// </summary>
    public Func<bool> TimeOutNextReply()
    {
        firstRepliesLost = null;
        var habit = new ReplyTimesOut();
        Reroute(habit.Carry);
        return () => habit.Spent;
    }

    /// <summary>Has every reply reach the game this many frames late, or in time again for 0.</summary>
    public void LagLink(int frames) => Reroute(frames > 0 ? Relay.Late(frames) : Relay.Pass);

    /// <summary>Has every batch refused as a whole with this code, as the server answers it, or passed again for 0.</summary>
    public void RefuseLink(int code) => Reroute(code != 0 ? Relay.Code(code) : Relay.Pass);

    void Reroute(Relay.Mischief habit)
    {
        if (relay is null)
        {
            relay = new(() => Server!.Url);
            host.World.Network.ReplyLag = relay.LagOf;
        }
        relay.Habit = habit;
        ClientPlayer.MainPlayer.tempServerUrl = relay.Url;
    }

    /// <summary>The message ids of each request since the link was first spoiled, as in "1001 2001 7001+7003".</summary>
    public string Traffic => relay?.Traffic ?? "";

    /// <summary>
    /// Like <see cref="Restart"/>, but the game plays on until the process is killed outright, this many frames on, at a
    /// point of that frame that the seed draws (<see cref="KillSwitch"/>).
    /// </summary>
    public void KillWithin(string memo, double secondsAway, int frames)
    {
        // Written now, for a script that ends before the kill comes, and again as it comes, so that the next process
        // starts that long after the moment of the kill and not after the arming: its clock never goes back.
        Handover Next() =>
            new(
                Run + 1,
                Clock.Elapsed + TimeSpan.FromSeconds(secondsAway),
                memo,
                Dev: received.Dev,
                StoredLanguage: received.StoredLanguage,
                ZoneMinutes: NextZone
            );
        Next().Write(Options.DataFolder);
        host.World.GetSystem<KillSwitch>()
            .Arm(frames, new Random(HashSeed(Options.Seed, Run)), () => Next().Write(Options.DataFolder));
    }

    /// <returns>What stops the listening.</returns>
    public Action Listen(int eventId, LuaFunction function)
    {
        CustomEventHandler handler = argument => function.Call(argument);
        GameGlobal.EVDispatcher.AddListener(eventId, handler);
        return () => GameGlobal.EVDispatcher.RemoveListener(eventId, handler);
    }

    /// <summary>Ends this process before the next frame, and has the tour played again in a new one.</summary>
    /// <param name="setsDev">Whether <paramref name="dev"/> turns the developer console and the server's debug commands on or
    /// off from the next process on.</param>
    /// <param name="storedLanguage">From the next process on, the game starts in the language it stored, not the tour's.</param>
    /// <param name="keep">A folder that receives the data folder's state as the process ends.</param>
    /// <param name="restore">A folder so kept, from whose state, clock and memo the next process goes on.</param>
    public void Restart(
        string memo,
        double secondsAway,
        bool kill,
        string? delete,
        bool setsDev,
        bool dev,
        bool storedLanguage,
        string? keep,
        string? restore
    )
    {
        if (restore is not null && Handover.Read(restore) is null)
            throw new ArgumentException($"{restore} holds no kept state.", nameof(restore));
        next = new(
            Run + 1,
            Clock.Elapsed + TimeSpan.FromSeconds(secondsAway),
            memo,
            delete,
            setsDev ? dev : received.Dev,
            storedLanguage || received.StoredLanguage,
            keep is null ? null : Path.GetFullPath(keep),
            restore is null ? null : Path.GetFullPath(restore),
            NextZone
        );
        killsAtRestart = kill;
    }

    public void Dispose()
    {
        relay?.Dispose();
        binding.Dispose();
        host.Dispose();
        window?.Dispose();
        lua.Dispose();
    }

    /// <returns>The process's exit code.</returns>
    public int Play()
    {
        var name = Path.GetFileName(Options.Script);
        var watch = Stopwatch.StartNew();
        if (PlayFrames() is { } failure)
        {
            Handover.Discard(Options.DataFolder);
            Console.Error.WriteLine($"{name} failed at {Time.Real:F2} s of run {Run}: {failure}");
            Console.Error.WriteLine($"Open panels: {Widgets.OpenPanels()}");
            Shoot("failure");
            return 1;
        }

        if (Options.PanelsFile is { } panels)
            File.AppendAllLines(panels, Widgets.Seen);
        Console.WriteLine($"{name}: run {Run} played {Time.Real:F1} s in {watch.Elapsed.TotalSeconds:F1} s");
        next?.Write(Options.DataFolder);
        if (killsAtRestart)
            Process.GetCurrentProcess().Kill();
        return 0;
    }

    // A restarted game must not draw the first run's numbers again.
    static int HashSeed(int seed, int run) => unchecked(seed + (run - 1) * 1_000_003);

    /// <returns>Why the tour failed, or null.</returns>
    string? PlayFrames()
    {
        using var scope = host.World.EnterMainThread();
        using var reader = new StreamReader(typeof(TourRun).Assembly.GetManifestResourceStream("tour.lua")!);
        using var prelude = lua.LoadString(reader.ReadToEnd(), "=tour");
        using var resume = (LuaFunction)prelude.Call(this)[0];
        while (true)
        {
            var outcome = resume.Call();
            if (Errors.FirstUnannounced is { } error)
                return $"an error was logged: {error.Split('\n')[0]}";
            if (outcome is [_, string failure])
                return failure;
            if (outcome[0] is false || next is not null)
                return Errors.FirstOwed is { } owed ? $"no error with \"{owed}\" was logged" : null;
            if (window?.CloseRequested == true)
                return "the window was closed";
            Step();
        }
    }

    void Step()
    {
        Tick();
        PlayFrame(host.World, window);
        if (Options.PanelsFile is not null)
            Widgets.NoteOpenPanels();
        // The script may stop the server, or read what a request has changed.
        host.World.AwaitPending();
    }

    void Tick()
    {
        host.World.AwaitPending();
        Clock.Tick();
    }

    void StepLive()
    {
        Tick();
        host.World.Step();
        // The script may stop the server, or read what a request has changed.
        host.World.AwaitPending();
    }

    /// <summary>Runs one of the script's coroutines until it yields or ends; false, and why, when it fails.</summary>
    public bool Resume(LuaThread routine, out string? problem) => ScriptThreads.Resume(lua, routine, out problem);

    /// <summary>Gives the script a global of this name.</summary>
    protected void Expose(string name, object value) => lua[name] = value;

    protected virtual void PlayFrame(World world, GameWindow? window)
    {
        world.Step();
        if (window is null || sinceDrawn.Elapsed < DrawInterval)
            return;
        window.Pump(world);
        window.Draw(world);
        sinceDrawn.Restart();
    }

    /// <summary>Tours share code through modules beside them, such as <c>require "lib/player"</c>.</summary>
    string? ReadModule(string name)
    {
        string[] folders = [Path.GetDirectoryName(Options.Script)!, Path.Combine("tests", "tours")];
        var file = folders.Select(folder => Path.Combine(folder, $"{name}.lua")).FirstOrDefault(File.Exists);
        return file is null ? null : File.ReadAllText(file);
    }
}
