using System.Diagnostics;
using System.Text.RegularExpressions;
using Corvane.Benchmarks.Probes;
using Corvane.Desktop.Hosting;

namespace Corvane.Benchmarks.Table;

/// <summary>Runs measurements, one process at a time, in data folders that it removes afterwards.</summary>
sealed class Lab : IDisposable
{
    const string Program = "Corvane.Benchmarks.dll";
    const string Player = "play";
    const string TourDriver = "tools/Corvane.Tour/bin/Release/net10.0/Corvane.Tour.dll";
    const string UnwovenGame = "src/Corvane.Game/obj/Release/net10.0/unwoven/Corvane.Game.dll";
    const string GameReadyToRun = "src/Corvane.Game/obj/Release/net10.0/R2R";

    // Inside the repository, since a program finds the content by looking upwards from itself.
    readonly string root = Path.GetFullPath(Path.Combine("build", $"bench-{Environment.ProcessId}"));
    int folders;

    public string NewFolder() => Directory.CreateDirectory(Path.Combine(root, $"{++folders}")).FullName;

    /// <param name="build">The folder of the build to play. Default: this one.</param>
    /// <param name="processor">Where the scene keeps its frames once it asks to (<see cref="SceneRun.KeepOnProcessor"/>).</param>
    public Findings Play(
        string scene,
        bool window = false,
        string? data = null,
        string? build = null,
        int? processor = null
    )
    {
        string[] arguments = ["scene", Path.Combine("benchmarks", "scenes", $"{scene}.lua")];
        if (window)
            arguments = [.. arguments, "--window"];
        if (processor is { } chosen)
            arguments = [.. arguments, "--processor", $"{chosen}"];
        return Run(build, data ?? NewFolder(), arguments);
    }

    /// <summary>
    /// Plays a scene in a window as <c>./tour --window</c> plays a tour: as large as the game's own on this screen, and
    /// with the tour driver's settings for the runtime's compiler.
    /// </summary>
    public Findings PlayAsTour(string scene) =>
        Run(
            null,
            NewFolder(),
            ["scene", Path.Combine("benchmarks", "scenes", $"{scene}.lua"), "--window", "--fit-screen"],
            TourSettings
        );

    // The tour driver's project leaves out the runtime's profile and keeps its default threshold for optimising, where
    // the game and the benchmarks have it wait for a method's 500th call; and its game counts calls from the start. With
    // the profile and the game's threshold, one first run's highest spreads some 50 MB wider, and higher. The runtime
    // reads the numbers of its environment's settings in hexadecimal: 1E is the default's 30 calls, where "30" was 48.
    static readonly Dictionary<string, string> TourSettings = new()
    {
        ["DOTNET_TieredPGO"] = "0",
        ["DOTNET_TC_CallCountThreshold"] = "1E",
        ["DOTNET_TC_CallCountingDelayMs"] = "0",
    };

    /// <summary>
    /// Runs <c>./play</c> as a player types it, on this data folder, with this assembly loaded into the game before its
    /// entry point (<see cref="StartUp.Hook"/>), which has it quit at its title's first picture.
    /// </summary>
    /// <returns>The seconds from the command to that picture.</returns>
    public double PlayToTitle(string data)
    {
        var findings = NewFolder();
        var began = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
        Execute(
            Path.GetFullPath(Player),
            ["--data", data],
            new Dictionary<string, string>
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(Lab).Assembly.Location,
                [StartUp.PlayFindings] = findings,
            }
        );
        return Findings.Read(findings).Figures[StartUp.TitleClock] - began;
    }

    /// <summary>
    /// Runs <c>./play</c> as a player types it, on this data folder, and leaves it alone on the screen that it comes to
    /// (<see cref="StartUp.Hook"/>): its processor time over a still span, as <c>/proc</c> shows it, and the pictures a
    /// second that it showed.
    /// </summary>
    /// <param name="resize">The window's new size in pixels, set before the span; null to leave it as it opened.</param>
    public Findings PlayStill(string data, (int Width, int Height)? resize = null)
    {
        var findings = NewFolder();
        var settings = new Dictionary<string, string>
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(Lab).Assembly.Location,
            [StartUp.PlayStillFindings] = findings,
        };
        if (resize is var (width, height))
            settings[StartUp.PlayStillResize] = $"{width}x{height}";
        Execute(Path.GetFullPath(Player), ["--data", data], settings);
        var found = Findings.Read(findings);
        return found.Figures.ContainsKey(StartUp.StillCores)
            ? found
            : throw new StartException($"./play --data {data} never came to the main screen.");
    }

    /// <summary>Plays one of the tests' tours, as <c>./tour</c> does, on this data folder: an account as a player makes it.</summary>
    public void TourInto(string name, string data) =>
        Execute("dotnet", [TourDriver, Path.Combine("tests", "tours", $"{name}.lua"), "--data", data]);

    /// <summary>
    /// Plays a scene in two processes at once, which take its turns alternately: the first build's process begins.
    /// </summary>
    /// <param name="first">The folder of the build that begins; null for this one.</param>
    /// <param name="second">The folder of the other build; null for this one.</param>
    /// <param name="settings">Runtime settings for both processes, as environment variables.</param>
    /// <param name="processor">Where both play their turns, once warm: see <see cref="SceneRun.WaitTurn"/>.</param>
    public (Findings First, Findings Second) PlayTurnAbout(
        string scene,
        string? first,
        string? second,
        IReadOnlyDictionary<string, string>? settings = null,
        int? processor = null
    )
    {
        var turns = Path.Combine(NewFolder(), "turns");
        File.WriteAllBytes(turns, new byte[Turns.FileSize]);
        var data = (First: NewFolder(), Second: NewFolder());
        string[] arguments = ["scene", Path.Combine("benchmarks", "scenes", $"{scene}.lua"), "--turns", turns];
        if (processor is { } chosen)
            arguments = [.. arguments, "--processor", $"{chosen}"];
        var playing = new[]
        {
            Task.Run(() => Run(first, data.First, [.. arguments, "--side", "0"], settings)),
            Task.Run(() => Run(second, data.Second, [.. arguments, "--side", "1"], settings)),
        };
        Task.WaitAll(playing);
        return (playing[0].Result, playing[1].Result);
    }

    /// <summary>The processors that this process may run on, and so those that its children may.</summary>
    public static IReadOnlyList<int> Processors { get; } = FindProcessors();

    static List<int> FindProcessors()
    {
        if (!OperatingSystem.IsLinux())
            return [.. Enumerable.Range(0, Environment.ProcessorCount)];
        using var self = Process.GetCurrentProcess();
        var mask = (ulong)self.ProcessorAffinity;
        return [.. Enumerable.Range(0, 64).Where(processor => (mask >> processor & 1) != 0)];
    }

    public Findings Start(string data) => Run(null, data, "start");

    /// <returns>The seconds of game time that a tour of the tests plays, and the seconds that its whole process takes.</returns>
    public (double Played, double Taken) Tour(string name)
    {
        var watch = Stopwatch.StartNew();
        var said = Execute("dotnet", [TourDriver, Path.Combine("tests", "tours", $"{name}.lua")]);
        var played = Regex.Matches(said, @"played ([\d.]+) s").Sum(match => double.Parse(match.Groups[1].Value));
        return (played, watch.Elapsed.TotalSeconds);
    }

    /// <summary>A copy of this build whose game has no hot-fix hooks.</summary>
    public string BuildWithoutHooks()
    {
        var build = NewFolder();
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(build, Path.GetFileName(file)));
        var game = Path.Combine(build, Path.GetFileName(UnwovenGame));
        File.Copy(UnwovenGame, game, overwrite: true);
        PrecompileLikeTheGame(game);
        return build;
    }

    // Else the comparison would weigh the precompiled code against the compiler, and not the hooks.
    static void PrecompileLikeTheGame(string game)
    {
        var settings = Path.Combine(GameReadyToRun, "crossgen.rsp");
        if (!File.Exists(settings))
            return;
        var lines = File.ReadAllLines(settings);
        (lines[0], lines[1]) = (Path.GetFullPath(UnwovenGame), $"-o:{game}");
        var copy = Path.ChangeExtension(game, ".rsp");
        File.WriteAllLines(copy, lines);
        var compiler = File.ReadAllText(Path.Combine(GameReadyToRun, "crossgen.path")).Trim();
        using var child = Process.Start(new ProcessStartInfo(compiler, $"@{copy}") { RedirectStandardOutput = true })!;
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new StartException($"The game without hooks could not be precompiled: {compiler} @{copy}");
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    static Findings Run(
        string? build,
        string data,
        string[] arguments,
        IReadOnlyDictionary<string, string>? settings = null
    )
    {
        Execute(
            "dotnet",
            [Path.Combine(build ?? AppContext.BaseDirectory, Program), .. arguments, "--data", data],
            settings
        );
        return Findings.Read(data);
    }

    static Findings Run(string? build, string data, params string[] arguments) => Run(build, data, arguments, null);

    /// <returns>What the program printed.</returns>
    static string Execute(string program, string[] arguments, IReadOnlyDictionary<string, string>? settings = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        var said = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0
            ? said
            : throw new StartException($"This failed: {program} {string.Join(' ', arguments)}");
    }
}
