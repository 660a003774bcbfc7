namespace Corvane.Game.Tests.Meta.MainScreen;

/// <summary>
/// Claims whose replies a panel takes in, asked from their panels, which the player shuts while the reply is on its
/// way: a panel hears its events while closed, so what the server gave reaches the bag and the feature's own counts
/// all the same, and both sides keep one record.
/// </summary>
public sealed class ShutPanelReplyTests : MainScreenTest
{
    const int BladeShard = 21104;
    const int FinerBlade = 11104;

    [Theory]
    [InlineData("daily task")]
    [InlineData("shard merge")]
    [InlineData("gift code")]
    public void A_claim_answered_after_its_panel_shut_is_taken_in(string claim)
    {
        var request = Prepare(claim);
        var diamonds = Bag.GetCurrencyCount(ItemDefine.Diamond);
        var pieces = Bag.GetAllEquips().Count(piece => piece.pid == FinerBlade);
        var claimed = Claimed();
        Mistreat(request, Relay.Late(10));
        Ask(claim);
        StepUntil(() => Sender.IsSending(), timeoutSeconds: 1);
        foreach (var panel in (int[])[UIConst.DayTaskPanel, UIConst.ChipShowInfoPanel, UIConst.GiftKeyPanel])
            Panels.CloseUI(panel);
        World.Step();
        Assert.True(Sender.IsSending());
        Settle();

        switch (claim)
        {
            case "daily task":
                var told = Server.ReadDailyTasks(Player.UserId)!;
                Assert.Equal(
                    told.Data.Tasks.Select(task => (task.Id, task.Progress, task.Status)).Order(),
                    Tasks.GetAllDayTaskData().Select(task => (task.taskId, task.currentProgress, task.status)).Order()
                );
                Assert.Equal(claimed + 1, Claimed());
                break;
            case "shard merge":
                Assert.Equal(pieces + 1, Bag.GetAllEquips().Count(piece => piece.pid == FinerBlade));
                break;
            default:
                Assert.Equal(diamonds + 100, Bag.GetCurrencyCount(ItemDefine.Diamond));
                break;
        }
        // The popup shows what came, over whatever the player went on to.
        Assert.True(IsShown(UIConst.BattleRewardPanel));
        Assert.False(ResyncIsOwed);
        AssertBagsAgree();
    }

    static DayTaskUIModule Tasks => GameGlobal.GetModule<DayTaskUIModule>();

    static int Claimed() =>
        Tasks.GetAllDayTaskData().Count(task => task.status == (int)DayTaskUIModule.CarnivalTaskButtonState.Got);

    MessageID Prepare(string claim)
    {
        switch (claim)
        {
            case "daily task":
                // A run begun fills the first task; the tasks' button asks for them, and their reply opens the panel.
                ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, 77, 0, 0, 100, 0));
                ActionLog.Add(GameActionFactory.GetBattleChapterQuit(1, 77));
                ActionLog.Send(GameActionModule.ESendReason.TiLiRecover);
                Rest();
                var list = CTS_DAILYTASKOPENUI_MSG_PF.CreatePacket();
                list.GetMessage().OpenUI = true;
                list.SendPacket();
                Rest();
                Assert.True(IsShown(UIConst.DayTaskPanel));
                return MessageID.PACKET_CTS_DAILYTASKREWARD_MSG;
            case "shard merge":
                Earn(BladeShard, 30);
                ItemHelper.ShowTip(BladeShard, beInEquip: true);
                Rest();
                Assert.True(IsShown(UIConst.ChipShowInfoPanel));
                return MessageID.PACKET_CTS_SHARDCOMPOSITE_MSG;
            default:
                Panels.OpenUI(UIConst.GiftKeyPanel, EUILayerType.Normal2);
                Rest();
                return MessageID.PACKET_CTS_CDKEYEXCHANGE_MSG;
        }
    }

    static void Ask(string claim)
    {
        switch (claim)
        {
            case "daily task":
                Click(
                    ((DayTaskViewMediator)Panels.GetUIController(UIConst.DayTaskPanel)!.ViewMediator)
                        .taskViewList[0]
                        .ButtonGet
                );
                break;
            case "shard merge":
                Click(Widget(UIConst.ChipShowInfoPanel, "okBtn"));
                break;
            default:
                ((GiftKeyController)Panels.GetUIController(UIConst.GiftKeyPanel)!).RequestGiftKey("lantern", "gift");
                break;
        }
    }
}
