using System.Globalization;

namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class RewardTests : MainScreenTest
{
    const int Coin = ItemDefine.Coin;

    static LevelUpRewardUIModule.LevelUpRewardData LevelUp =>
        GameGlobal.GetModule<LevelUpRewardUIModule>().mLevelUpRewardData;

    static CellList<BattleRewardViewMediator.ItemViewMediator> Cells =>
        ((BattleRewardController)Panels.GetUIController(UIConst.BattleRewardPanel)!).Mediator.Cells;

    [Fact]
    public void The_popup_lists_by_kind_and_grade_saves_what_it_is_asked_to_and_starts_afresh()
    {
        var continued = 0;
        var reward = BattleRewardArg.Of(
            [(11101, 2), (Coin, 5), (11201, 1), (ItemDefine.SmallHp, 1), (11103, 1), (2, 3), (Coin, 7)],
            ""
        );
        reward.AddBoxItem(Coin, 1, "", bSave: false, bBreak: false, BagModule.NoId);
        reward.AddItem(1007, 4, "", bSave: true, bBreak: false, BagModule.NoId);
        reward.SetCallback(() => continued++);

        reward.Show();

        Assert.Equal([2, Coin, Coin, 11103, 11201, 11101, 11101, 1007], Listed());
        Assert.Equal("12", Cells[1].View.GetUIComponent<Label>("count")!.Text);
        Assert.Equal((4, 0), (Bag.GetItemCount(1007), Bag.GetCurrencyCount(Coin)));

        Click(Widget(UIConst.BattleRewardPanel, "continue"));
        BattleRewardArg.Of([(2, 1)], "").Show();
        Assert.Equal([2], Listed());
        Click(Widget(UIConst.BattleRewardPanel, "noAdDirect"));
        Assert.Equal((1, false), (continued, IsShown(UIConst.BattleRewardPanel)));
    }

    [Fact]
    public void Only_the_cell_of_a_spare_item_breaks()
    {
        var reward = BattleRewardArg.Of([(Coin, 5), (1103, 1)], "");
        reward.AddItem(1101, 1, "", bSave: false, bBreak: true, BagModule.NoId);

        reward.Show();
        StepSeconds(0.6f);

        Assert.Equal(
            [false, false, true],
            Enumerable.Range(0, 3).Select(slot => Cells[slot].View.GetUIGameObject("effect")!.ActiveSelf)
        );
    }

    [Fact]
    public void An_advert_doubles_a_chapter_box()
    {
        var (box, gain) = (
            GameGlobal.GetModule<ChapterModule>().GetBoxRewardDataList()[0],
            new DExpChange
            {
                OldLevel = 1,
                NewLevel = 2,
                AddExp = 100,
            }
        );
        ActionLog.Add(GameActionFactory.GetBattleChapterEnd(1, 1, pass: true, 0, 9, gain, []));
        Rest();
        Bag.SendSyncBagMsg();
        Rest();
        ADHelper.OpenRewardDoubleChapter = true;

        // The chest opens the road of chests, whose button offers the next box once the marker has walked to it.
        Click(Screen.Main.chapter.mainBtnView.chapterRewBtnView.chapterRewBtn);
        Rest();
        for (var second = 0; second < 12 && Widget(UIConst.ChapterRewPanel, "maskBg").ActiveInHierarchy; second++)
            StepSeconds(1);
        Click(Widget(UIConst.ChapterRewPanel, "getRewBtn"));
        Rest();
        Assert.True(Widget(UIConst.BattleRewardPanel, "double").ActiveInHierarchy);
        Events.Dispatch(UIEvent.UE_AD_REWARD_SUCCESS, (EADType)23);
        Rest();

        Assert.Equal(2 * box.itemDic[Coin], Bag.GetCurrencyCount(Coin));
        Assert.True(IsShown(UIConst.BattleRewardPanel));
        Assert.False(Widget(UIConst.BattleRewardPanel, "double").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flying_coins_count_up_to_the_bag_even_when_the_bar_is_hidden_on_the_way(bool hidden)
    {
        Gain(7);
        StepSeconds(1.12f);
        Assert.Equal("3", Text(UIConst.MainTopPanel, "jinbi_value"));

        if (hidden)
            Panels.CloseUI(UIConst.MainTopPanel);
        Rest();

        Assert.Equal(("7", 0), (Text(UIConst.MainTopPanel, "jinbi_value"), Bag.GetDelayItem(Coin)));
    }

    [Fact]
    public void After_a_forced_stop_no_icon_of_any_burst_lands()
    {
        Gain(30);
        Gain(30);

        Events.Dispatch(UIEvent.UE_COLLECT_ITEM_FORCE_STOP, Coin);
        Events.Dispatch(UIEvent.UE_ITEMCOUNT_UPDATE, Coin);
        Rest();

        Assert.Equal(("60", 0), (Text(UIConst.MainTopPanel, "jinbi_value"), Bag.GetDelayItem(Coin)));
    }

    [Fact]
    public void The_level_up_lists_its_features_three_to_a_row()
    {
        User.CalcUserExp(100);
        var features = GameGlobal.GetModule<MainUiModule>().functionNodeConfigList;
        features.AddRange(Enumerable.Repeat(features.Single(row => row.requireLvMin == 2), 3));

        Reopen();

        var rows = Widget(UIConst.LevelUpRewardPanel, "unLockfunContent").Transform.Children;
        Assert.Equal([3, 1], rows.Select(row => row.Children.Count(slot => slot.SceneObject.ActiveSelf)));
    }

    // A feature that a level opens is shown in the level-up by a picture of its own, the plain star standing in for one
    // that names none: Idle's place showed the star, where its button shows a moon.
    [Fact]
    public void Every_feature_that_a_level_opens_names_its_own_picture_for_the_level_up()
    {
        var features = GameGlobal.GetModule<MainUiModule>().functionNodeConfigList.Where(row => row.requireLvMin > 1);

        Assert.All(features, row => Assert.False(row.unLockIcon == "", $"the feature {row.name} names no picture"));
    }

    [Fact]
    public void A_resync_before_the_return_from_a_run_leaves_its_level_up_to_show_once()
    {
        // In the run, the main screen is down. Its end raises the level here, and the log that tells the server of it
        // leaves with a resync.
        Panels.CloseAllUI(-1);
        World.Step();
        User.CalcUserExp(100);
        User.SaveDBUser();
        var gain = new DExpChange
        {
            OldLevel = 1,
            NewLevel = 2,
            AddExp = 100,
        };
        ActionLog.Add(GameActionFactory.GetBattleChapterEnd(1, 1, pass: true, 0, 9, gain, []));
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Bag.SendSyncBagMsg();
        Rest();

        MainController.Show();
        Rest();
        Assert.Equal(2, User.GetUserLevel());
        Assert.True(IsShown(UIConst.LevelUpRewardPanel));
        Assert.Equal((1, 2), (LevelUp.oldLevel, LevelUp.curLevel));

        // Once closed, a resync that opens the screen again brings it back no more.
        Panels.CloseUI(UIConst.LevelUpRewardPanel);
        Rest();
        Bag.SendSyncBagMsg();
        Rest();
        Assert.False(IsShown(UIConst.LevelUpRewardPanel));
    }

    /// <summary>
    /// A run played without the network leaves a log longer than a batch carries. The advert's claim of its level-up
    /// goes behind the whole of it, so that the server pays the levels that the panel shows, not an earlier level-up's
    /// or none.
    /// </summary>
    [Fact]
    public void The_advert_pays_the_levels_of_a_run_whose_log_is_longer_than_a_batch()
    {
        Play(1, 30);
        LevelUpByWinningTheFirstChapter();

        GameGlobal.GetModule<LevelUpRewardUIModule>().RequestAgainGetLevelUpRew("");
        Rest();

        Assert.Empty(Failures);
        Assert.Equal(200, ServerCount(Coin));
        AssertBagsAgree();
    }

    /// <summary>
    /// The advert's claim is paid, and its answer never comes: the resync brings the coins, and the panel, still up,
    /// offers no advert that the server would refuse.
    /// </summary>
    [Fact]
    public void A_level_ups_second_helping_paid_with_its_answer_lost_is_offered_no_more()
    {
        var advert = TheLevelUpOfTheFirstChapterWithItsAdvert();
        var coins = ServerCount(Coin);

        LoseReplyForGoodTo(MessageID.PACKET_CTS_LEVELUPREWARD_MSG);
        GameGlobal.GetModule<LevelUpRewardUIModule>().RequestAgainGetLevelUpRew(LevelUp.Reason);
        Rest();
        Ping();
        Rest();
        TakeErrors();

        Assert.True(ServerCount(Coin) > coins);
        Assert.Equal(ServerCount(Coin), Bag.GetCurrencyCount(Coin));
        Assert.True(IsShown(UIConst.LevelUpRewardPanel));
        Assert.False(advert.ActiveSelf);
    }

    /// <summary>
    /// The idle claim raises the level, and the game is ended with its popup still up, before the level-up could open:
    /// the next start shows it, once.
    /// </summary>
    [Fact]
    public void A_level_up_that_an_idle_claim_brought_shows_at_the_next_start_when_the_game_ended_before_it()
    {
        // The idle rewards open at level 5; eight hours of the eighth chapter's rate raise it.
        for (var level = User.GetUserLevel() + 1; level <= 5; level++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, level.ToString(CultureInfo.InvariantCulture));
            Rest();
        }
        GMAction.RequestGMCommond(GMAction.GMDefine.REACH_CHAPTER, "8");
        Rest();
        CTS_HANGINFO_MSG_PF.CreatePacket().SendPacket();
        Rest();
        Clock.Advance(TimeSpan.FromHours(8));
        var claim = CTS_HANGAWARD_MSG_PF.CreatePacket();
        claim.syncBagOnFail = true;
        claim.SendPacket();
        Rest();
        var reached = User.GetUserLevel();
        Assert.True(reached > 5);

        RestartAtTheMainScreen();
        Assert.True(IsShown(UIConst.LevelUpRewardPanel));
        Assert.Equal((5, reached), (LevelUp.oldLevel, LevelUp.curLevel));
        Panels.CloseUI(UIConst.LevelUpRewardPanel);
        Rest();
        RestartAtTheMainScreen();
        Assert.False(IsShown(UIConst.LevelUpRewardPanel));
    }

    /// <summary>
    /// The advert's second helping is paid, and the game is ended with its popup up: the level-up that comes back at the
    /// next start offers no advert that the server would refuse, the login telling what it paid.
    /// </summary>
    [Fact]
    public void A_level_up_whose_second_helping_was_paid_offers_it_no_more_after_a_login()
    {
        TheLevelUpOfTheFirstChapterWithItsAdvert();
        GameGlobal.GetModule<LevelUpRewardUIModule>().RequestAgainGetLevelUpRew(LevelUp.Reason);
        Rest();
        Assert.True(IsShown(UIConst.BattleRewardPanel));

        RestartAtTheMainScreen(() => ADHelper.OpenRewardDoubleLevelUp = true);
        Assert.True(IsShown(UIConst.LevelUpRewardPanel));
        Assert.False(Widget(UIConst.LevelUpRewardPanel, "getRewardBtn").ActiveSelf);
    }

    /// <summary>
    /// As above, but the level-up comes back before the start has logged in, as a start without the network leaves it,
    /// and offers its advert: the login that rides with the main screen's first asks tells what was paid, and the
    /// panel, still up, offers it no more.
    /// </summary>
    [Fact]
    public void A_level_up_shown_before_the_login_offers_no_advert_once_the_login_says_it_was_paid()
    {
        TheLevelUpOfTheFirstChapterWithItsAdvert();
        GameGlobal.GetModule<LevelUpRewardUIModule>().RequestAgainGetLevelUpRew(LevelUp.Reason);
        Rest();
        Assert.True(IsShown(UIConst.BattleRewardPanel));

        RestartGame();
        Assert.False(Player.IsServerLogin);
        ADHelper.OpenRewardDoubleLevelUp = true;
        MainController.Show();
        Assert.True(IsShown(UIConst.LevelUpRewardPanel));
        Assert.True(Widget(UIConst.LevelUpRewardPanel, "getRewardBtn").ActiveSelf);

        Rest();
        Assert.True(Player.IsServerLogin);
        Assert.True(IsShown(UIConst.LevelUpRewardPanel));
        Assert.False(Widget(UIConst.LevelUpRewardPanel, "getRewardBtn").ActiveSelf);
    }

    void RestartAtTheMainScreen(Action? signedIn = null)
    {
        RestartGame();
        LogIn();
        signedIn?.Invoke();
        MainController.Show();
        Rest();
    }

    [Fact]
    public void The_level_up_comes_back_after_another_popup_but_not_once_it_is_closed()
    {
        User.CalcUserExp(100);
        Reopen();

        ShowAndCloseAnotherReward();
        Assert.True(
            World.GetSystem<PointerDispatcher>().WouldReach(Widget(UIConst.LevelUpRewardPanel, "directGetRew"))
        );

        Panels.CloseUI(UIConst.LevelUpRewardPanel);
        ShowAndCloseAnotherReward();
        Assert.False(IsShown(UIConst.LevelUpRewardPanel));

        void ShowAndCloseAnotherReward()
        {
            BattleRewardArg.Of([(Coin, 1)], "").Show();
            Assert.False(IsShown(UIConst.LevelUpRewardPanel));
            Panels.CloseUI(UIConst.BattleRewardPanel);
            Rest();
        }
    }

    [Fact]
    public void A_result_icon_doubles_its_count_unless_it_came_from_the_turntable()
    {
        var prefab = GameGlobal.Resources.LoadAsset<SceneObject>("UI/Prefabs/RewardIcon.prefab")!;
        var icon = Screen.Main.CreateMediator<DifficultChapterRewardViewMediator.IconViewMediator>(
            prefab,
            Screen.Main.View.ThisTransform
        );
        var count = icon.View.GetUIComponent<Label>("count")!;

        icon.SetCount(1, canStack: false);
        Assert.False(count.SceneObject.ActiveSelf);
        icon.SetDoubleCount();
        Assert.Equal(("2", true), (count.Text, count.SceneObject.ActiveSelf));

        icon.SetCount(12345, canStack: true);
        icon.SetTurntable(true);
        icon.SetDoubleCount();
        Assert.Equal("12.3k", count.Text);
    }

    static IEnumerable<int> Listed() => Enumerable.Range(0, Cells.Count).Select(slot => Cells[slot].itemId);

    static void Gain(int coins)
    {
        ItemHelper.SaveItem(Coin, coins, "");
        Events.Dispatch(UIEvent.UE_COLLECT_TRY_SHOW, false, false);
    }

    /// <summary>The level that winning the first chapter gains, its level-up up with the advert of a second helping.</summary>
    SceneObject TheLevelUpOfTheFirstChapterWithItsAdvert()
    {
        ADHelper.OpenRewardDoubleLevelUp = true;
        LevelUpByWinningTheFirstChapter();
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Rest();
        Reopen();
        var advert = Widget(UIConst.LevelUpRewardPanel, "getRewardBtn");
        Assert.True(advert.ActiveSelf);
        return advert;
    }

    /// <summary>The first chapter won with 100 experience, level 1 to 2, recorded as the game records it.</summary>
    void LevelUpByWinningTheFirstChapter()
    {
        User.CalcUserExp(100);
        User.SaveDBUser();
        var gain = new DExpChange
        {
            OldLevel = 1,
            NewLevel = 2,
            AddExp = 100,
        };
        ActionLog.Add(GameActionFactory.GetLevelUpData(1, 2, []));
        ActionLog.Add(GameActionFactory.GetBattleChapterEnd(1, 1, pass: true, 0, 9, gain, []));
    }
}
