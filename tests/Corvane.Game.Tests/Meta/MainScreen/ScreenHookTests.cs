/*
 * Checks by way of Lua hotfixes that the main screen's steps can be taken over by name. Most tests
 * hand a step's name and an action to Replaced, which swaps the step on MainController for a
 * counter, runs the action and asks that the counter moved. The actions differ in what sets the
 * step off: a dispatched event, a click, a page event, or a turn from page to page. Two tests
 * stand apart: one attaches two handlers to a single event, the other replaces steps on a panel's
 * own controller and looks at the argument they receive. A replacement lives in the Lua
 * environment until it is restored, so both places that install one restore it in a finally block.
 */
namespace Corvane.Game.Tests.Meta.MainScreen;

/// <summary>
/// A fix that replaces one of the main screen's steps by its name reaches the feature behind it: the feature's class
/// takes the step through the screen, not straight to its own copy.
/// </summary>
public sealed class ScreenHookTests : MainScreenTest
{
    // A step and the event that makes the screen take it; no event means the once-a-second loops.
    [Theory]
    [InlineData("RefreshTime", 0)]
    [InlineData("GetTaskDataPacketBack", UIEvent.UE_CARNIVAL_SERVERBACK)]
    [InlineData("RefreshAchieveRedPoint", UIEvent.UE_SHOW_ACHIEVEMENTRedPOINT_Sync)]
    [InlineData("RefreshEveryDayTaskBtn", UIEvent.UE_REFRESH_LEVEL)]
    [InlineData("RefreshAchieveBtnLock", UIEvent.UE_REFRESH_LEVEL)]
    [InlineData("RefreshLock", UIEvent.UE_REFRESH_LEVEL)]
    [InlineData("RefreshMailIconState", UIEvent.UE_MailStatusSucess)]
    [InlineData("RefreshActivationChipBtn", UIEvent.UE_ACTIVATIONCHIP_REFRESH)]
    [InlineData("RefreshOnLineBtn", UIEvent.UE_UPDATEONLINEBTN)]
    [InlineData("RefreshTempBagBtn", UIEvent.UE_CLOSE_REWARD)]
    [InlineData("TryShowIcon", UIEvent.UE_MAIN_QUIT_BATTLE)]
    [InlineData("RefreshChapterInfo", UIEvent.UE_REFRESHCHAPTER_INFO)]
    [InlineData("SetChapterInfo", UIEvent.UE_REFRESHCHAPTER_INFO)]
    [InlineData("ChapterOpen", UIEvent.UE_GM_OPEN_CHAPTER)]
    [InlineData("OnChapterBackClick", UIEvent.UE_MAINPANEL_MOVE)]
    [InlineData("OnChapterBoxRewardBtnClose", UIEvent.UE_REWARD_PANEL_CLOSE)]
    [InlineData("MainBtnHandleEvent", UIEvent.UE_ChapterBoxInfo)]
    [InlineData("GetMainUIDataPacketBack", GameEvent.GE_MainUI_SERVERBACK)]
    [InlineData("RefreshChapterBtn", UIEvent.UE_ChapterBoxInfo)]
    [InlineData("RefreshChapterRewBtnLock", UIEvent.UE_REFRESH_LEVEL)]
    [InlineData("SendGetMainUiDataPacket", GameEvent.GE_MainUI_GETMESSAGE)]
    [InlineData("DelayToGame", UIEvent.UE_ENTER_DIFFICULT_SUCC)]
    [InlineData("RefreshBanner", UIEvent.UE_REFRESHMAIN_BANNER)]
    [InlineData("CheckWeakGuideSkillBtnStart", UIEvent.UE_GuideGainSkill)]
    [InlineData("CheckWeakGuideStartBtnEnd2", UIEvent.UE_GuideTriggerOpenPanel)]
    // The gear page.
    [InlineData("EquipOpen", UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG)]
    [InlineData("InitEquipBag", UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG)]
    [InlineData("InitChipBag", UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG)]
    [InlineData("RefreshEquipHoles", UIEvent.UE_REFRESH_LEVEL)]
    [InlineData("CheckIntensifyUnlock", UIEvent.UE_REFRESH_LEVEL)]
    [InlineData("RefreshAttr", UIEvent.UE_USERATTR_UP)]
    [InlineData("OnChangeHeroEvent", UIEvent.UE_HeroSkinChanged)]
    [InlineData("RefreshChangeHeroButtonState", UIEvent.UE_LookedCurHero)]
    [InlineData("AutoIntensEquipServerBack", UIEvent.UE_EQUIPAUTOSTRONG_ServerBack)]
    // The skills page.
    [InlineData("OnDItemSyncSkillPosEvent", UIEvent.UE_DItemSyncSkillPos)]
    [InlineData("RefreshUpdateSkill", UIEvent.UE_DItemSyncSkillPos)]
    [InlineData("CheckSkillPanelRedPoint", UIEvent.UE_DItemSyncSkillPos)]
    // The hard mode's page, and the side buttons that make way for it.
    [InlineData("OnOpenDiffUI", UIEvent.UE_OPEN_DIFFICULT_UI)]
    [InlineData("RequestShopData", UIEvent.UE_OPEN_DIFFICULT_UI)]
    [InlineData("RefGroupState", UIEvent.UE_OPEN_DIFFICULT_UI)]
    [InlineData("RefMainBtnState", UIEvent.UE_OPEN_DIFFICULT_UI)]
    [InlineData("OnCloseDiffUI", UIEvent.UE_CLOSE_DIFFICULT_UI)]
    [InlineData("RefreshSeasonDes", UIEvent.UE_REFRESH_DIFFICULT_UI)]
    [InlineData("DifficultChapterRefreshLayer_Data", UIEvent.UE_REFRESH_DIFFICULT_UI)]
    [InlineData("RefreshDifficultBtnInfo", UIEvent.UE_REFRESH_DIFFICULT_BTN)]
    [InlineData("RefreshShopRedPoint", UIEvent.UE_DiffCopyShop_Refresh)]
    // The shop page and the paid packs' buttons.
    [InlineData("InitShopView", UIEvent.UE_Shop_GiftBagObtain_Sucess)]
    [InlineData("CheckButtomRedAndNew", UIEvent.UE_Shop_GiftBagObtain_Sucess)]
    [InlineData("OnFoundationOpenUISusess", UIEvent.UE_Shop_FoundationUIData_Sucess)]
    [InlineData("RefreshMonthCardBtn", UIEvent.UE_Shop_ProductBuySucess)]
    [InlineData("RefreshShopGiftBagBtns", UIEvent.UE_Shop_ProductBuySucess)]
    [InlineData("GetTopUpDataPacketBack", UIEvent.UE_SHOW_TopUp_ServerBack)]
    [InlineData("RefreshGiftBoxRed", UIEvent.UE_SHOW_GiftBoxRedPOINT_Sync)]
    // The talent page.
    [InlineData("TalentBottonShowRedPoint", UIEvent.UE_TALENTPOINT_CHANGE)]
    public void A_replaced_step_of_the_screen_is_the_one_that_runs(string step, int eventId) =>
        Replaced(
            step,
            () =>
            {
                // Zero is this table's mark for a step with no event, so nothing is dispatched and
                // time alone must bring the step. Three seconds leave room for a loop that runs
                // once a second to come round, wherever in its second it stands now.
                if (eventId == 0)
                    StepSeconds(3);
                else
                    Events.Dispatch(eventId);
            }
        );

    // A step and the button of the chapter page that takes it.
    [Theory]
    [InlineData("OnChapterIconClick", "outInfo_icon")]
    [InlineData("OnChapterStartClick", "start")]
    [InlineData("OnChapterDetailClick", "select_jinru")]
    [InlineData("OnChapterBackClick", "select_back")]
    [InlineData("OnSwitchDifficultClick", "switchBtn")]
    [InlineData("TryBreakGuide", "start")]
    [InlineData("ToGame", "start")]
    [InlineData("OnChapterBoxRewardBtnClicked", "chapterRewBtn")]
    public void A_replaced_step_behind_a_button_is_the_one_that_runs(string step, string button)
    {
        // Attribute arguments must be constants, so a row can only name its button and the switch
        // turns the name into the widget. Three rows share "start": each replaces a different step
        // along the same click, and the ones not replaced run as usual and have to lead to it.
        var page = Screen.Main.chapter;
        var widget = button switch
        {
            "outInfo_icon" => page.goOutInfoIcon,
            "start" => page.goStart,
            "select_jinru" => page.goSelectJinru,
            "select_back" => page.goSelectBack,
            "switchBtn" => page.goSwitchDifficult,
            "chapterRewBtn" => Screen.SideButtons.chapterRewBtnView.chapterRewBtn,
            _ => throw new ArgumentException(button),
        };
        // The widget is already found at this point, so the click is the only thing that happens
        // while the step is replaced.
        Replaced(step, () => Click(widget));
    }

    // A step and the answer to the offer of a cut-short run that leads to it.
    [Theory]
    [InlineData("DeleteBattleDB", false)]
    [InlineData("ContinueBattle", true)]
    public void A_replaced_step_of_the_answer_to_a_cut_short_run_is_the_one_that_runs(string step, bool resume)
    {
        // The stored run has to be there before the screen opens again, since the reopening is
        // what finds it and puts up the offer.
        GameGlobal.DB.BattleTable.Save(1, 2, 1, 0, "", "", "", "", 0, 100, 0, 0, "", 0, 1, null, "", "", "");
        Reopen();
        // The offer must be up by now: with no controller for the tip panel, the test stops here
        // with an exception and never reaches the replacement.
        var offer = ((TipController)Panels.GetUIController(UIConst.TipPanel)!).Mediator;
        // The step is replaced only after the offer stands, so a count can come from the answer
        // alone. With resume true, Sure must lead to ContinueBattle; with false, Cancel must lead
        // to DeleteBattleDB.
        Replaced(step, () => Click(resume ? offer.Sure : offer.Cancel));
    }

    // A step and the page event that leads to it: a turn to the shop, or a task's hand on the start button or on a
    // skill's slot.
    [Theory]
    [InlineData("SlideToId", MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP)]
    [InlineData("SlideLeaveId", MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP)]
    [InlineData("TryBreakGuide", MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP)]
    [InlineData("ShopOpen", MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP)]
    [InlineData("TaskEventBack", MainPanelEventId.GoTask, 0)]
    [InlineData("ShowHand", MainPanelEventId.GoTask, 0)]
    [InlineData("ShowTaskHand", MainPanelEventId.GoTask, 0)]
    [InlineData("SkillTaskPart", MainPanelEventId.GoTask, 19)]
    [InlineData("ShowHand", MainPanelEventId.GoTask, 19)]
    public void A_replaced_step_of_a_page_event_is_the_one_that_runs(string step, MainPanelEventId key, int argument) =>
        Replaced(
            step,
            () =>
            {
                // Page events go through MainPanelEvent and not through Events. For ClickButton
                // the argument is the page to turn to; for GoTask it picks the task, so 0 and 19
                // lead to different hands.
                MainPanelEvent.CallEvent(key, argument);
                // Replaced reads its count as soon as this action returns, so a step that is taken
                // some frames after the call needs that time to pass here.
                StepSeconds(1);
            }
        );

    // A step and what the player does that makes the screen take it.
    [Theory]
    [InlineData("InitEquipBag", "opens the screen")]
    [InlineData("InitSkillData", "opens the screen")]
    [InlineData("Init", "opens the screen")]
    [InlineData("TalentBottonShowRedPoint", "opens the screen")]
    [InlineData("DifficultChapterRefreshLayer_DataAndPos", "opens the screen")]
    [InlineData("SendAdGoldUIMsg", "opens the screen")]
    [InlineData("SyncArrowAni", "turns to the gear page")]
    [InlineData("HideEquipAndMaterial", "turns to the gear page and back")]
    [InlineData("SortPos", "taps the gear page's order")]
    [InlineData("RefreshBagOrder", "taps the gear page's order")]
    [InlineData("SendAutoIntensEquipMessage", "taps the gear page's strengthening")]
    [InlineData("SortHaveSkill", "turns to the skills page")]
    [InlineData("ResetPutOnData", "turns to the skills page")]
    [InlineData("ResetContentPos", "turns to the skills page")]
    [InlineData("RefreshTalentPalen", "turns to the talent page")]
    [InlineData("Init", "turns to the shop page")]
    [InlineData("OnTipClicked", "taps the hard mode's tip")]
    public void A_replaced_step_of_the_screen_runs_for_what_the_player_does(string step, string what) =>
        Replaced(
            step,
            () =>
            {
                var gear = Screen.Main.equip;
                switch (what)
                {
                    case "opens the screen":
                        // The reopening runs with the replacement in place, because the steps of
                        // these rows belong to the opening itself.
                        Reopen();
                        break;
                    case "turns to the gear page":
                        TurnTo(MainViewMediator.PART_EQUIP);
                        break;
                    case "turns to the gear page and back":
                        TurnTo(MainViewMediator.PART_EQUIP);
                        // The way back is part of the action, so a step taken on leaving the gear
                        // page is counted too.
                        TurnTo(MainViewMediator.PART_CHAPTER);
                        break;
                    case "taps the gear page's order":
                        // The page is turned to, and comes to rest, before its button is clicked.
                        TurnTo(MainViewMediator.PART_EQUIP);
                        Click(gear.pxBtn);
                        break;
                    case "taps the gear page's strengthening":
                        TurnTo(MainViewMediator.PART_EQUIP);
                        Click(gear.intensifyBtn);
                        break;
                    case "turns to the skills page":
                        TurnTo(MainViewMediator.PART_SKILL);
                        break;
                    case "turns to the talent page":
                        TurnTo(MainViewMediator.PART_TALENT);
                        break;
                    case "turns to the shop page":
                        TurnTo(MainViewMediator.PART_SHOP);
                        break;
                    case "taps the hard mode's tip":
                        // The tip belongs to the hard mode's page, so that page is opened by its
                        // event and given time to settle before the click.
                        Events.Dispatch(UIEvent.UE_OPEN_DIFFICULT_UI);
                        Rest();
                        Click(Screen.Main.chapter.difficultChapter.tip);
                        break;
                    default:
                        // A row with a misspelt description fails here by name. The exception
                        // passes through Replaced, whose finally block still restores the step.
                        throw new ArgumentException(what);
                }
            }
        );

    // Features that hear one event each hear it, in the order they asked, though the panel keeps one handler per event.
    [Fact]
    public void Every_feature_that_attaches_a_handler_to_an_event_hears_it()
    {
        IMainScreen screen = Screen;
        var heard = new List<string>();
        screen.AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => heard.Add("first"));
        screen.AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => heard.Add("second"));

        // Nothing steps the world between the dispatch and the assertion, so both handlers have to
        // run within the dispatch.
        Events.Dispatch(UIEvent.UE_REFRESH_LEVEL);

        // Comparing the whole list checks the order and also that each handler ran once: a lost
        // handler or a second call would change its length.
        Assert.Equal(["first", "second"], heard);
    }

    // A fix of a step that the screen's panels take on themselves is handed the panel, as its first argument.
    [Theory]
    [InlineData(UIConst.MainPanel, "SendAdGoldUIMsg")]
    [InlineData(UIConst.MainPanel, "TryOfferGoldForAdvert")]
    [InlineData(UIConst.MainTopPanel, "OnDengjiClicked")]
    public void A_fix_of_a_panels_own_step_is_handed_the_panel(int panel, string step)
    {
        // Lua is given the class by the plain name of the controller's runtime type, so the panel
        // must already have a controller when the test begins.
        var type = Panels.GetUIController(panel)!.GetType().Name;
        var lua = GameGlobal.HotFix.GetLuaEnv();
        // Clearing "handed" first keeps a value from an earlier case from passing for this one.
        // The function returns false, so a caller that reads a result from the step gets a boolean
        // and not nil.
        lua.DoString($"handed = nil hotfix.replace({type}, '{step}', function(self) handed = self return false end)");
        try
        {
            switch (step)
            {
                case "SendAdGoldUIMsg":
                    Reopen();
                    break;
                case "TryOfferGoldForAdvert":
                    ((IGearScreen)Screen).TryOfferGoldForAdvert();
                    break;
                default:
                    // Any step without a case of its own ends up at this click, so a new row needs
                    // a case unless "dengji" is what sets its step off.
                    Click(Widget(panel, "dengji"));
                    break;
            }
            // The controller is asked for again, since one of the cases reopens the screen on the
            // way. If the step never ran, "handed" is still nil, which reads as null and fails the
            // comparison.
            Assert.Same(Panels.GetUIController(panel), lua["handed"]);
        }
        finally
        {
            lua.DoString($"hotfix.restore({type}, '{step}')");
        }
    }

    static void Replaced(string step, Action take)
    {
        var lua = GameGlobal.HotFix.GetLuaEnv();
        // The counter is a Lua global and starts again from 0 with each call, so earlier cases add
        // nothing to it.
        lua.DoString($"replaced = 0 hotfix.replace(MainController, '{step}', function() replaced = replaced + 1 end)");
        try
        {
            take();
            // The conversion accepts the number whether Lua hands it over as an integer or as a
            // floating-point value.
            Assert.True(Convert.ToInt64(lua["replaced"]) > 0, $"{step} ran past the screen's own step");
        }
        finally
        {
            // Runs also when the action throws or the assertion fails, so the replacement does not
            // outlast the case that installed it.
            lua.DoString($"hotfix.restore(MainController, '{step}')");
        }
    }

    /// <summary>
    /// Turns the page with the same event that a tab's click raises, then waits until the screen is
    /// at rest, so that callers can click on the new page at once.
    /// </summary>
    void TurnTo(int page)
    {
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, page);
        Rest();
    }
}
