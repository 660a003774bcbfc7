using System.Collections;
using System.Runtime;

namespace Corvane.Game.Tests.Battle.Session;

public sealed class WholeCollectionsTests : BattleTest
{
    // A whole collection stops the game's thread for tens of milliseconds: while a fight is seen the collector keeps to
    // the young generations, and behind each curtain it may collect everything that fell due meanwhile. The battle's
    // curtain collects the whole heap itself as its loading ends, so that the fight does not begin over what the
    // loading left.
    [Fact]
    public void A_fight_is_seen_without_whole_collections_and_each_curtain_allows_them()
    {
        var before = GCSettings.LatencyMode;
        try
        {
            var wholeBefore = GC.CollectionCount(GC.MaxGeneration);
            LoadingController.Start(Load(), null);
            StepSeconds(0.7f);
            Assert.Equal(GCLatencyMode.LowLatency, GCSettings.LatencyMode);
            Assert.True(
                GC.CollectionCount(GC.MaxGeneration) > wholeBefore,
                "the loading's end collected the whole heap"
            );

            LoadingQuickController.Start(null, null);
            StepSeconds(0.6f);
            Assert.Equal(before, GCSettings.LatencyMode);
            GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_ENTITY_CREATEASYNC_OVER);
            World.Step();
            Assert.Equal(GCLatencyMode.LowLatency, GCSettings.LatencyMode);
            StepSeconds(1);
            Assert.Equal(GCLatencyMode.LowLatency, GCSettings.LatencyMode);

            GameLogic.Instance.Destruct();
            Assert.Equal(before, GCSettings.LatencyMode);
        }
        finally
        {
            GameLogic.Instance.Collections.Allow();
        }

        static IEnumerator Load()
        {
            yield return null;
        }
    }
}
