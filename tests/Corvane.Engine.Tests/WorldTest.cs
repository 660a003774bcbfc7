[assembly: CollectionBehavior(DisableTestParallelization = true)]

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

    public virtual void Dispose()
    {
        World.Dispose();
        Assert.Empty(Errors);
    }
}
