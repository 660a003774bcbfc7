/*
 * Creates a folder that, outside Windows, is open to its owner alone.
 */
namespace Corvane.Server.Infrastructure.Hosting;

internal static class OwnerOnlyFolder
{
    public static void Create(string path)
    {
        // The overload with a mode throws on Windows; elsewhere, a folder that already exists
        // keeps its mode.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
