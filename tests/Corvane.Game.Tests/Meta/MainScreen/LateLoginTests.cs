using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class LateLoginTests : LinkTest
{
    static List<int> Asked(Relay relay) =>
        [.. relay.Requests.SelectMany(batch => batch.MsgAll).Select(entry => entry.MsgId)];

    // A game started while its server is away plays from the save: the main screen opens, and what its opening asks
    // for goes nowhere without a session. The heartbeat's pings bring the login once the server is back, and the
    // screen then asks again for its page, its side buttons and the shop's pack buttons, which the server alone shows.
    [Fact]
    public void A_login_that_comes_once_the_main_screen_is_up_asks_again_for_what_its_opening_asked()
    {
        LogIn();
        RestartGame();
        Relay.Habit = Relay.Drop;
        HeartPing.Instance.Start();
        MainController.Show();
        Settle();
        StepSeconds(1);
        Assert.False(Player.IsServerLogin);

        Relay.Requests.Clear();
        Relay.Habit = Relay.Pass;
        StepUntil(() => Player.IsServerLogin, timeoutSeconds: 30);
        Settle();

        var asked = Asked(Relay);
        Assert.Contains((int)MessageID.PACKET_CTS_OPENMAINUI_MSG, asked);
        Assert.Contains((int)MessageID.PACKET_CTS_ONLINEAWARDINFO_MSG, asked);
        Assert.Contains((int)MessageID.PACKET_CTS_MALL_MAINICONLIST_MSG, asked);
    }

    // The pack buttons ask again by themselves, after a login that came late or a clock set back, and so do the page
    // and its side buttons: nobody's ask, which may come as a run begins, and whose waiting panel then stood over its
    // loading.
    [Theory]
    [InlineData(GameEvent.GE_ServerClockSetBack)]
    [InlineData(GameEvent.GE_Server_Login_Finish)]
    public void The_pack_buttons_asking_again_by_themselves_hold_no_waiting_panel(int news)
    {
        LogIn();
        MainController.Show();
        Settle();
        Relay.Requests.Clear();

        GameGlobal.EVDispatcher.Dispatch(news, true);
        var waited = false;
        for (var frame = 0; frame < 10; frame++, World.Step())
            waited |= IsOpen(UIConst.WaitingPanel);

        Assert.Contains((int)MessageID.PACKET_CTS_MALL_MAINICONLIST_MSG, Asked(Relay));
        Assert.False(waited);
    }
}
