/*
 * Changes plain fields, an array item and several singletons, restarts the game, and checks that
 * none of it is left.
 */
namespace Corvane.Game.Tests;

public sealed class GameStaticsTests : GameTest
{
    [Fact]
    public void A_restart_forgets_fields_collections_and_singletons()
    {
        TimeUtil.SetTimeZoneOff(3);
        LayerManager.HitTriggers[4] = 77;
        GameGlobal.SetCreateDbFlag(true);
        var text = StrUtil.GetNumStr(4711);
        var timer = GameTimer.Instance;
        var genericPool = ResuableObjectPool<EventCommArg>.Instance;
        var updates = DevideUpdate.Instance;

        Restart();

        Assert.Equal(8 * 60, TimeUtil.TimeZoneOffMinutes);
        Assert.Equal(0, LayerManager.HitTriggers[4]);
        Assert.False(GameGlobal.GetUserMidDeleteDbFlag());
        // Compares references, since a rebuilt string would read the same as the cached one.
        Assert.NotSame(text, StrUtil.GetNumStr(4711));
        Assert.NotSame(timer, GameTimer.Instance);
        // A generic singleton closed over a type argument, which Reset finds only through the live
        // instances.
        Assert.NotSame(genericPool, ResuableObjectPool<EventCommArg>.Instance);
        Assert.True(DevideUpdate.Instance != null && DevideUpdate.Instance != updates);
    }
}
