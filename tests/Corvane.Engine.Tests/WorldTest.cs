[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Corvane.Engine.Tests;

/// <summary>Gives a test a fresh, seeded world, and fails it on any logged error that it leaves in <see cref="Errors"/>.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest() =>
        World.Logged += (level, message) =>
        {
            if (level == LogLevel.Error)
                Errors.Add(message);
        };

    protected World World { get; } = new(new() { Seed = 1, Lockstep = true });

    protected List<string> Errors { get; } = [];

    /// <summary>
    /// The bytes that this thread allocates in the action. A collection meanwhile, which another thread may set off at
    /// any time, would count the unused rest of this thread's allocation block as allocated, so none may begin.
    /// </summary>
    protected static long AllocatedBy(Action action)
    {
        Assert.True(GC.TryStartNoGCRegion(16 << 20));
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            // An action that outgrew the region has ended it.
            if (System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }

    public virtual void Dispose()
    {
        World.Dispose();
        Assert.Empty(Errors);
    }
}
