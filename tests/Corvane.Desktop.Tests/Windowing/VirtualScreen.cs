using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Desktop.Tests.Windowing;

/// <summary>An X server of the tests' own, which this process's windows open on until it is disposed of.</summary>
public sealed class VirtualScreen : IDisposable
{
    const int Terminate = 15;

    readonly string? formerDisplay = Environment.GetEnvironmentVariable("DISPLAY");
    readonly Process? server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux())
            return;
        server = Start("Xvfb", "-displayfd 1 -noreset -screen 0 1024x768x24");
        Display = $":{server.StandardOutput.ReadLine()}";
    }

    public string Display { get; } = "";

    public static void Select(string? display)
    {
        // The runtime keeps its own copy of the environment, which native libraries do not see.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        setenv("DISPLAY", display ?? "", 1);
    }

    /// <summary>
    /// A window manager on the screen until the result is disposed of, for what players meet only under one: where it
    /// lays new windows, and which it lets stand in front.
    /// </summary>
    public IDisposable ManageWindows()
    {
        var manager = Process.Start(
            new ProcessStartInfo("openbox", "--sm-disable") { Environment = { ["DISPLAY"] = Display } }
        )!;
        // It takes the screen over once it has put its mark on the root window.
        var watch = Stopwatch.StartNew();
        while (!Try("search --classname openbox") && watch.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(50);
        return new Stopping(manager);
    }

    sealed class Stopping(Process process) : IDisposable
    {
        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    /// <summary>Works the real mouse and keyboard.</summary>
    public void Do(string xdotoolCommands) => Assert.True(Try(xdotoolCommands), $"xdotool {xdotoolCommands} failed.");

    /// <summary>Works the real mouse and keyboard, and says whether every command found what it looked for.</summary>
    public bool Try(string xdotoolCommands)
    {
        using var process = Start("xdotool", xdotoolCommands);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    public void Dispose()
    {
        if (server is null)
            return;
        Select(formerDisplay);

        // Asked and not killed, so that it removes its socket.
        kill(server.Id, Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    static Process Start(string program, string arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}

public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute(
        [CallerFilePath] string? sourceFilePath = null,
        [CallerLineNumber] int sourceLineNumber = -1
    )
        : base(sourceFilePath, sourceLineNumber)
    {
        if (!OperatingSystem.IsLinux())
            Skip = "The virtual screen exists only on Linux.";
    }
}
