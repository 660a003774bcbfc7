using System.ComponentModel;
using System.Diagnostics;

namespace Corvane.Game.Tests.Data;

/// <summary>Takes the right to write a file away until disposed, as its owner may.</summary>
static class ReadOnlyFile
{
    /// <summary>
    /// Root may write whatever the rights say, so for root the file is made immutable instead.
    /// </summary>
    /// <returns>Null where neither can be done.</returns>
    public static IDisposable? Make(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        var mode = File.GetUnixFileMode(path);
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
            return new Undo(() => File.SetUnixFileMode(path, mode));
        }
        return Chattr("+i", path) ? new Undo(() => Chattr("-i", path)) : null;
    }

    /// <summary>Takes every right to a file away until disposed, as its owner may.</summary>
    /// <returns>Null for root, who reads and writes it whatever they say, and on Windows.</returns>
    public static IDisposable? Shut(string path)
    {
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
            return null;
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.None);
        return new Undo(() => File.SetUnixFileMode(path, mode));
    }

    static bool Chattr(string change, string path)
    {
        try
        {
            using var process = Process.Start("chattr", [change, path]);
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
