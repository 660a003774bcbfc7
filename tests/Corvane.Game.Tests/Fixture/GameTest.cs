using Microsoft.Extensions.Time.Testing;

[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Corvane.Game.Tests;

/// <summary>
/// The base of every test of the game: a fresh seeded world, an empty data folder, and all of the game's statics as a
/// new process has them. A logged error that the test leaves in <see cref="Errors"/> fails it.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <param name="withHub">Makes the hub and its managers, still empty, without running start-up.</param>
    protected GameTest(bool withHub = true)
    {
        Settings = new()
        {
            DataFolder = DataFolder,
            ContentFolder = ContentFolder.Find(),
            SystemLanguage = "en",
        };
        Launch(withHub);
    }

    protected World World { get; private set; } = null!;

    /// <summary>The wall clock. It moves with the frames; advance it to skip ahead.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 7, 9, 5, 2, TimeSpan.Zero));

    /// <summary>The clock that the game reads, <see cref="Clock"/> unless a test sets the device's date apart from it.</summary>
    protected virtual TimeProvider WorldClock => Clock;

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("corvane-test-").FullName;

    protected AppSettings Settings
    {
        get;
        set
        {
            field = value;
            World?.Provide(value);
        }
    }

    protected List<string> Errors { get; } = [];

    protected List<string> Warnings { get; } = [];

    public virtual void Dispose()
    {
        Quit();
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(Errors.Count == 0, "Errors were logged:\n" + string.Join('\n', Errors));
    }

    /// <summary>Loads the game's tables, but for those given, which <see cref="XDataWriter"/> can write.</summary>
    protected void LoadTables(params (string Table, byte[] Bytes)[] replacements)
    {
        var replaced = replacements.ToDictionary(table => TableStore.PathOf(table.Table), table => table.Bytes);
        GameGlobal.Data.Source = path => replaced.GetValueOrDefault(path) ?? GameGlobal.Resources.LoadData(path);
        GameGlobal.Data.LoadAllData();
    }

    /// <summary>Makes the UI root and registers the panels, so that they can be opened.</summary>
    protected static void LoadUI()
    {
        GameBoot.CreateUIRoot();
        UIRegister.InitLayer();
        UIRegister.InitConfig();
    }

    protected void StepSeconds(float seconds) => World.Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    protected void StepUntil(Func<bool> condition, float timeoutSeconds = 10)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= timeoutSeconds * Time.FramesPerSecond)
                Assert.Fail($"Still waiting after {timeoutSeconds} s.\n{string.Join('\n', Errors)}");
            World.Step();
        }
    }

    /// <summary>Presses and lets go of a widget through the pointer's path, as a finger does; it must be in reach.</summary>
    protected void Tap(SceneObject widget, float heldSeconds = 0)
    {
        var (pointers, input) = (World.GetSystem<PointerDispatcher>(), World.GetSystem<InputQueue>());
        var point = pointers.FindReachablePoint(widget);
        Assert.True(point.HasValue, $"{widget.Transform.Path} is hidden or covered.");
        input.PointerDown(InputQueue.Mouse, point.Value);
        StepSeconds(heldSeconds);
        input.PointerUp(InputQueue.Mouse, point.Value);
        World.Step();
    }

    /// <summary>Loads the game's tables, then opens the local database with its defaults, as start-up does.</summary>
    protected void OpenDatabase(params (string Table, byte[] Bytes)[] replacements)
    {
        LoadTables(replacements);
        Assert.True(GameGlobal.DB.OpenDB());
        DBCustomKey.GenDefaultValue();
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        var taken = Errors.ToArray();
        Errors.Clear();
        return taken;
    }

    /// <summary>Quits as the player would and starts anew; only the data folder and the clock carry over.</summary>
    /// <param name="whileClosed">What befalls the data folder between the two, as where files are lost: the game writes
    /// again, as it closes, what it holds of those deleted while it runs.</param>
    protected void Restart(bool withHub = true, Action? whileClosed = null)
    {
        Quit();
        whileClosed?.Invoke();
        Launch(withHub);
    }

    void Launch(bool withHub)
    {
        GameStatics.Reset();
        World = new(
            new()
            {
                Seed = 1,
                Lockstep = true,
                Clock = WorldClock,
            }
        );
        World.Logged += Record;
        World.GetSystem<ClockDriver>().Clock = Clock;
        GameBoot.ProvideServices(Settings);
        if (!withHub)
            return;
        // A component that is switched off never starts.
        GameBoot.CreateAppObject().Enabled = false;
        InstallResources();
        GameGlobal.CreateAllManagers();
    }

    /// <summary>Installs the resource service on the content of <see cref="Settings"/>, without taking a frame.</summary>
    protected static void InstallResources()
    {
        var manager = GameGlobal.ResourcesMng = new();
        var dependencyFile = AssetBundlePathResolver.Locate(AssetBundlePathResolver.DependFileName);
        manager.Install(manager.ReadBytes(File.ReadAllBytes(dependencyFile))!);
    }

    void Quit()
    {
        World.NotifyQuit();
        World.Dispose();
        GameStatics.Reset();
    }

    void Record(LogLevel level, string message)
    {
        lock (Errors)
        {
            if (level != LogLevel.Info)
                (level == LogLevel.Error ? Errors : Warnings).Add(message);
        }
    }

    sealed class ClockDriver : WorldSystem
    {
        static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1);

        public FakeTimeProvider Clock = null!;

        public override void Run(FramePhase phase)
        {
            if (phase == FramePhase.Input)
                Clock.Advance(Frame);
        }
    }
}
