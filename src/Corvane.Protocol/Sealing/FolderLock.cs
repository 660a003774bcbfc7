namespace Corvane.Protocol.Sealing;

/// <summary>Keeps a data folder to one process. The system lifts the lock however the process ends.</summary>
public static class FolderLock
{
    /// <returns>The lock, held until disposed; null while another process holds it.</returns>
    /// <exception cref="IOException">The folder takes no new files.</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public static IDisposable? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        // Shows that the folder takes new files, so that a failure to lock below can only mean another process.
        File.Create(Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        try
        {
            return new FileStream(
                Path.Combine(folder, "lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
