using Corvane.Server.Infrastructure.Requests;

namespace Corvane.Server.Tests.Infrastructure;

/// <summary>Players' batches run beside each other's, and each player's one at a time.</summary>
public class SideBySideTests : ServerTest
{
    /// <summary>
    /// Only ends a wait that would otherwise never end. What the test checks is the order of things, not how soon
    /// they come, which a busy machine may delay by any time.
    /// </summary>
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(5);

    private readonly SemaphoreSlim entered = new(0);
    private readonly ManualResetEventSlim released = new();
    private int inside;
    private int mostInside;

    public SideBySideTests() =>
        Restart(routes =>
            routes.Answer<CTS_Setting_MSG>(
                (player, _) =>
                {
                    var now = Interlocked.Increment(ref inside);
                    InterlockedMax(ref mostInside, now);
                    entered.Release();
                    released.Wait(Guard);
                    player.Record.Name += "!";
                    Interlocked.Decrement(ref inside);
                    return new STC_Setting_MSG();
                }
            )
        );

    [Fact]
    public async Task AStuckBatchHoldsUpOnlyItsOwnPlayer()
    {
        var stuck = LoggedIn("stuck");
        var first = Task.Run(() => stuck.Post(new CTS_Setting_MSG()));
        Task<STC_Protocol_MSG> second;
        try
        {
            Assert.True(await entered.WaitAsync(Guard));
            second = Task.Run(() => stuck.Post(new CTS_Setting_MSG()));

            // Another player logs in, plays and is read while the first player's batch waits: had he waited for it,
            // he would come only once the guard let it go.
            var other = await Task.Run(() =>
            {
                var free = LoggedIn("free");
                free.Ask<STC_Ping_MSG>(new CTS_Ping_MSG());
                return Server.ReadPlayer(free.Account.UserId);
            });
            Assert.NotNull(other);
            Assert.Equal(1, Volatile.Read(ref inside));
            Assert.False(second.IsCompleted);
        }
        finally
        {
            released.Set();
        }

        Assert.All(await Task.WhenAll(first, second), reply => Assert.Equal(ErrorCode.SUCCESS, reply.ErrorCode));
        Assert.Equal(1, mostInside);
        Assert.Equal("Tester!!", stuck.Resync().Name);
    }

    [Fact]
    public void TheSharedRandomSourceSurvivesDrawsFromManyThreads()
    {
        var random = new SharedRandom(new Random(1));
        Parallel.For(
            0,
            8,
            _ =>
            {
                for (var i = 0; i < 100_000; i++)
                    random.Next(1000);
            }
        );
        Assert.Equal(new Random(1).Next(), new SharedRandom(new Random(1)).Next());
        Assert.Contains(Enumerable.Range(0, 100).Select(_ => random.Next(1, 1000)), draw => draw != 0);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        for (var seen = target; value > seen; seen = target)
            if (Interlocked.CompareExchange(ref target, value, seen) == seen)
                return;
    }
}
