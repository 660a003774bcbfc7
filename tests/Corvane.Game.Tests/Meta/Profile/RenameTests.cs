namespace Corvane.Game.Tests.Meta.Profile;

public sealed class RenameTests : PlayerTest
{
    static LevelInfoUIModule Profile => GameGlobal.GetModule<LevelInfoUIModule>();

    [Fact]
    public void The_first_rename_and_its_reward_need_no_open_panel()
    {
        Assert.False(Profile.HaveNameRed);
        Profile.SendGetChangeNameConfirmPacket("Lamplighter");
        Settle();
        Assert.Equal(("Lamplighter", true, true), (User.UserName, Profile.HaveFirst, Profile.HaveNameRed));

        Profile.SendGetFirstNameAwardPacket();
        Settle();
        Assert.Equal(50, Bag.GetCurrencyCount(ItemDefine.Diamond));
        Assert.False(Profile.HaveNameRed);
        AssertBagsAgree();
    }

    // Lost on the way, the reply comes with the request sent again; lost for good, the resync brings the name.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rename_whose_reply_is_lost_shows_the_new_name(bool forGood)
    {
        if (forGood)
            LoseReplyForGoodTo(MessageID.PACKET_CTS_CHANGENAMECONFIRM_MSG);
        else
            LoseReplyTo(MessageID.PACKET_CTS_CHANGENAMECONFIRM_MSG);
        Profile.SendGetChangeNameConfirmPacket("Lamplighter");
        Settle();
        Ping();

        Assert.Equal("Lamplighter", Server.ReadPlayer(Player.UserId)!.Name);
        Assert.Equal("Lamplighter", User.UserName);
        Assert.False(ResyncIsOwed);
    }

    /// <summary>
    /// The free rename is made, and its answer is lost for good: the open page shows the name that the resync brings, and
    /// its rename panel, still up, offers the next rename at its price and the first one's reward, as the server has
    /// them, not a second free one that the server would charge for.
    /// </summary>
    [Fact]
    public void The_open_rename_panel_follows_the_server_after_a_free_rename_whose_answer_was_lost()
    {
        Earn(ItemDefine.Diamond, 1000);
        GameGlobal.UIController.OpenUI(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        Settle();
        var page = (LevelInfoController)GameGlobal.UIController.GetUIController(UIConst.LevelInfoPanel)!;
        var view = page.Mediator;
        Profile.SendGetChangeNameUIPacket(true);
        Settle();
        Assert.Equal((true, false), (view.confirmFree.ActiveInHierarchy, view.confirmItem.ActiveInHierarchy));

        LoseReplyForGoodTo(MessageID.PACKET_CTS_CHANGENAMECONFIRM_MSG);
        view.inputField.Text = "Lamplighter";
        view.confirmFree.GetComponent<Button>()!.Clicked.Invoke();
        StepUntil(() => !ResyncIsOwed);
        Settle();
        TakeErrors();

        Assert.Equal("Lamplighter", User.UserName);
        Assert.Equal("Lamplighter", view.View.GetUIComponent<Label>("nameTxt")!.Text);
        Assert.Equal(
            (false, true, true),
            (
                view.confirmFree.ActiveInHierarchy,
                view.confirmItem.ActiveInHierarchy,
                view.buttonReward.ActiveInHierarchy
            )
        );
        AssertBagsAgree();
    }

    // A resync, and the rename state that the page then asks for again, redraw the rename panel where it stands: the
    // name being typed stays.
    [Fact]
    public void A_resync_keeps_the_name_being_typed_in_the_open_rename_panel()
    {
        GameGlobal.UIController.OpenUI(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        Settle();
        var view = ((LevelInfoController)GameGlobal.UIController.GetUIController(UIConst.LevelInfoPanel)!).Mediator;
        Profile.SendGetChangeNameUIPacket(true);
        Settle();
        view.inputField.Text = "Lamplighter";

        ResyncIsOwed = true;
        Ping();
        Settle();
        Assert.False(ResyncIsOwed);

        Assert.True(view.ChangeNameShown);
        Assert.Equal("Lamplighter", view.inputField.Text);
    }

    // A login that brings the server's record in mid-play, as after a conflict, redraws the page where it stands, and
    // asks again for its rename panel, as a resync does: the record does not hold the free rename or its price.
    [Fact]
    public void A_login_that_brings_the_record_asks_again_for_the_open_rename_panel()
    {
        GameGlobal.UIController.OpenUI(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        Settle();
        Profile.SendGetChangeNameUIPacket(true);
        Settle();
        int Asked() =>
            Relay.Requests.Sum(batch =>
                batch.MsgAll.Count(entry => entry.MsgId == (int)MessageID.PACKET_CTS_CHANGENAMEUI_MSG)
            );
        var before = Asked();

        GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();

        Assert.True(Player.IsServerLogin);
        Assert.Equal(before + 1, Asked());
        var view = ((LevelInfoController)GameGlobal.UIController.GetUIController(UIConst.LevelInfoPanel)!).Mediator;
        Assert.True(view.ChangeNameShown);
    }

    [Fact]
    public void An_upgrade_that_the_server_refuses_changes_nothing()
    {
        Profile.RequestUpAttrHuman(UserModule.AttrAttack, "test");
        Settle();
        Assert.Equal(0, User.GetUserAttackAttrLv());

        Earn(ItemDefine.Coin, 150);
        Profile.RequestUpAttrHuman(UserModule.AttrAttack, "test");
        Settle();
        Assert.Equal((1, 0), (User.GetUserAttackAttrLv(), Bag.GetCurrencyCount(ItemDefine.Coin)));
        AssertBagsAgree();
    }
}
