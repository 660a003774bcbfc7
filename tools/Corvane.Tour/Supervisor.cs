using System.Diagnostics;

namespace Corvane.Tour;

/// <summary>Plays a tour in a child process, and in a fresh one each time that the tour quits or kills the game.</summary>
static class Supervisor
{
    public const string ChildOption = "--child";

    public static int Run(string[] arguments, string? chosenFolder)
    {
        var folder = chosenFolder ?? Directory.CreateTempSubdirectory("corvane-tour-").FullName;
        string[] childArguments = chosenFolder is null
            ? [.. arguments, ChildOption, "--data", folder]
            : [.. arguments, ChildOption];
        try
        {
            Handover.Discard(folder);
            while (true)
            {
                var exitCode = RunChild(childArguments);
                if (Handover.Read(folder) is not { } handover)
                    return exitCode;
                if (handover.Delete is { } doomed)
                    foreach (var path in doomed.Split('\n'))
                        Delete(Path.Combine(folder, path));
                if (handover.Keep is { } keep)
                {
                    Handover.Copy(folder, keep);
                    (handover with { Keep = null }).Write(keep);
                }
                if (handover.Restore is { } kept)
                    Handover.Copy(kept, folder);
            }
        }
        finally
        {
            if (chosenFolder is null)
                Delete(folder);
        }
    }

    // A tour meets new code until its end, and the runtime waits to optimise what runs hot for as long as new code keeps
    // coming: a room of a tour would run on unoptimised code throughout. Unless the caller set it otherwise, the child
    // counts calls from the start and optimises the hot code at once, on the runtime's own worker thread.
    const string CallCountingDelay = "DOTNET_TC_CallCountingDelayMs";

    static int RunChild(string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var isSharedHost = Path.GetFileNameWithoutExtension(program) == "dotnet";
        var start = new ProcessStartInfo(
            program,
            isSharedHost ? [typeof(Supervisor).Assembly.Location, .. arguments] : arguments
        );
        if (!start.Environment.ContainsKey(CallCountingDelay))
            start.Environment[CallCountingDelay] = "0";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }

    static void Delete(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }
}
