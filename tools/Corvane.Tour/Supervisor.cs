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
                    Delete(Path.Combine(folder, doomed));
            }
        }
        finally
        {
            if (chosenFolder is null)
                Delete(folder);
        }
    }

    static int RunChild(string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var isSharedHost = Path.GetFileNameWithoutExtension(program) == "dotnet";
        using var child = Process.Start(
            program,
            isSharedHost ? [typeof(Supervisor).Assembly.Location, .. arguments] : arguments
        );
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
