/*
 * Checks, through the process-wide GC latency mode, that a hold on the collector is taken once,
 * released by its owner alone, and lost quietly when too much is allocated.
 */
using System.Runtime;

namespace Corvane.Game.Tests.Framework;

public sealed class StartingCollectionsTests
{
    // The hold is the whole process's: a start that finds one held leaves it to its owner, and each gives back only its own.
    [Fact]
    public void A_start_holds_the_collector_off_once_and_gives_back_only_its_own_hold()
    {
        var before = GCSettings.LatencyMode;
        var (first, second) = (new StartingCollections(), new StartingCollections());
        try
        {
            first.HoldOff();
            first.HoldOff();
            second.HoldOff();
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            // The second never got the hold, so its release must leave the first's region
            // standing.
            second.Allow();
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

            first.Allow();
            first.Allow();
            Assert.Equal(before, GCSettings.LatencyMode);
        }
        finally
        {
            first.Allow();
        }
    }

    [Fact]
    public void A_start_that_allocates_past_its_hold_is_collected_as_before_and_gives_back_nothing()
    {
        var before = GCSettings.LatencyMode;
        var held = new StartingCollections();
        held.HoldOff();
        // In arrays of 1 MiB this allocates twice MostBytes, which ends the no-GC region by
        // itself; Allow must then cope with a region already gone.
        for (var i = 0; i < 2 * StartingCollections.MostBytes / (1 << 20); i++)
            GC.KeepAlive(new byte[1 << 20]);

        Assert.Equal(before, GCSettings.LatencyMode);
        held.Allow();
        Assert.Equal(before, GCSettings.LatencyMode);
    }
}
