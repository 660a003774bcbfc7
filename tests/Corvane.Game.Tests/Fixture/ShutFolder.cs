namespace Corvane.Game.Tests;

/// <summary>A folder that takes no new file: shut to its owner, or made immutable for the superuser.</summary>
sealed class ShutFolder : IDisposable
{
    readonly string folder;
    readonly bool asSuperuser = Environment.UserName == "root";

    public ShutFolder(string folder)
    {
        this.folder = folder;
        if (asSuperuser)
            Run("chattr", "+i");
        else
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.Create(Path.Combine(folder, "probe")).Dispose();
            File.Delete(Path.Combine(folder, "probe"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TakesNoFile = true;
        }
    }

    public bool TakesNoFile { get; }

    public void Dispose()
    {
        if (asSuperuser)
            Run("chattr", "-i");
        else
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    void Run(string program, string change)
    {
        try
        {
            System.Diagnostics.Process.Start(program, [change, folder])!.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Not installed: the folder stays open, and the test has nothing to show.
        }
    }
}
