namespace Corvane.Framework;

/// <summary>
/// Brings files to the disk on a worker, one after another in the order asked, so that no frame waits for the disk.
/// </summary>
/// <remarks>
/// A file written whole beside its place and renamed over it is whole for a killed process at once: the system holds
/// it. What a sync adds is that it outlasts a crash of the system or a cut of power too, which takes a disk that is busy
/// with other writes up to a fifth of a second. The world's end waits for every sync asked for.
/// </remarks>
public sealed class DiskSync : WorldSystem, IDisposable
{
    readonly Lock gate = new();
    Task last = Task.CompletedTask;
    Task beforeRequests = Task.CompletedTask;
    string? waiting;

    /// <summary>Done once every file asked for with <c>beforeRequests</c>, and all before it, is on the disk.</summary>
    public Task BeforeRequests
    {
        get
        {
            lock (gate)
                return beforeRequests;
        }
    }

    /// <summary>What brings one file to the disk; a test may hold it back.</summary>
    internal Action<string> Flush { get; set; } = FlushToDisk;

    /// <summary>Brings the file at <paramref name="path"/>, as it is when its turn comes, to the disk.</summary>
    /// <param name="beforeRequests">
    /// Whether the server may come to rely on it, so that no request leaves before it is there (<see cref="BeforeRequests"/>).
    /// </param>
    /// <returns>Done once it is on the disk, or its failure logged.</returns>
    public Task Sync(string path, bool beforeRequests = false)
    {
        lock (gate)
        {
            // The file is read when its turn comes, so a sync still waiting takes a newer replacement with it.
            if (waiting != path)
            {
                waiting = path;
                last = last.ContinueWith(
                    _ => Run(path),
                    CancellationToken.None,
                    TaskContinuationOptions.None,
                    TaskScheduler.Default
                );
            }
            if (beforeRequests)
                this.beforeRequests = last;
            return last;
        }
    }

    /// <summary>
    /// Waits for every sync asked for: the game is closing, and what it wrote must last. The syncs stay the worker's: a
    /// plain wait on a task would run one that has not begun yet on the closing thread, as a busy pool leaves it.
    /// </summary>
    public void Dispose()
    {
        Task all;
        lock (gate)
            all = last;
        ((IAsyncResult)all).AsyncWaitHandle.WaitOne();
    }

    void Run(string path)
    {
        lock (gate)
        {
            if (waiting == path)
                waiting = null;
        }
        try
        {
            Flush(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Removed since: nothing of it is left to keep.
        }
        catch (Exception error)
        {
            // Whatever it was, the syncs after it still run, and the requests that wait for them still leave.
            Log.Error($"{path} could not be brought to the disk: {error.Message}");
        }
    }

    static void FlushToDisk(string path)
    {
        // Shared, so that the next replacement can still be renamed over it meanwhile, on every system.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file.Flush(flushToDisk: true);
    }
}
