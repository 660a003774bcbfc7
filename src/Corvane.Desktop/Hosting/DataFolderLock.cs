namespace Corvane.Desktop.Hosting;

/// <summary>Keeps a data folder to one running game. The system lifts the lock however the process ends.</summary>
static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Shows that the folder takes new files, so that a failure to lock below can only mean another game.
            File.Create(Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose)
                .Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Corvane cannot write to its data folder {folder}; choose another with --data.");
        }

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
            throw new StartException($"Another copy of Corvane is already using the data folder {folder}.");
        }
    }
}
