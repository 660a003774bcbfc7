using System.Collections.Concurrent;

namespace Corvane.Game.Tests;

/// <summary>
/// A disk that is slow to bring files to it: the world's syncs of the files that it holds wait until it is released.
/// It notes each file that was brought there, in turn, with the thread that did it.
/// </summary>
sealed class HeldDisk
{
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="holds">The files' names that wait; every one when absent.</param>
    /// <param name="afterRelease">How long each sync then takes, as a busy disk's would.</param>
    public HeldDisk(World world, Func<string, bool>? holds = null, TimeSpan afterRelease = default)
    {
        var disk = world.GetSystem<DiskSync>();
        var flush = disk.Flush;
        disk.Flush = path =>
        {
            if (holds?.Invoke(Path.GetFileName(path)) ?? true)
            {
                // Bounded, so that a test that fails before its release still ends.
                released.Task.Wait(TimeSpan.FromSeconds(10));
                Thread.Sleep(afterRelease);
            }
            flush(path);
            Synced.Enqueue((Path.GetFileName(path), Environment.CurrentManagedThreadId));
        };
    }

    public ConcurrentQueue<(string File, int Thread)> Synced { get; } = [];

    public IEnumerable<string> Files => Synced.Select(synced => synced.File);

    public void Release() => released.TrySetResult();
}
