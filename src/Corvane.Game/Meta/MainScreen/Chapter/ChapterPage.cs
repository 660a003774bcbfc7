namespace Corvane.Meta.MainScreen;

/// <summary>
/// The chapter page, the main screen's home: which chapter the next run plays, the strip that chooses another, and the
/// button that starts it. It hosts the side buttons, and asks for the main screen's data, whose reply the features
/// ride on; the orders in which the screen calls the features' hooks on it are the screen's own.
/// </summary>
public sealed class ChapterPage(IChapterScreen screen) : IMainScreenPart<ChapterPage>
{
    public static ChapterPage Create(IMainScreen screen) => new((IChapterScreen)screen);

    static readonly int[] ChapterEvents =
    [
        UIEvent.UE_UNLOCK_NEW_CHAPTER,
        UIEvent.UE_REFRESHCHAPTER_INFO,
        UIEvent.UE_UNLOCK_NEW_CHAPTER_ANI,
        UIEvent.UE_WILL_ENTER_STATE,
        UIEvent.UE_REWARD_PANEL_CLOSE,
        UIEvent.UE_GM_OPEN_CHAPTER,
        GameEvent.GE_HTTP_SEND_ERROR,
        GameEvent.GE_ServerClockSetBack,
        GameEvent.GE_Server_Login_Finish,
    ];

    static UserModule userModule => GameGlobal.GetModule<UserModule>();
    static ChapterModule chapterModule => GameGlobal.GetModule<ChapterModule>();
    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

    // The first arrival on the page follows the opening, which has just asked for everything.
    bool isFirstSlider = true;

    /// <summary>The last carnival, daily-task or idle-reward request asked for its panel.</summary>
    bool beOpenUiClick;

    MainViewMediator Main => screen.Main;

    public void AskedForPanel(bool asked) => beOpenUiClick = asked;

    public void Register()
    {
        var page = Main.chapter;
        EventTriggerListener.BindClicked(page.goOutInfoIcon, _ => screen.OnChapterIconClick());
        EventTriggerListener.BindClicked(page.goStart, _ => screen.OnChapterStartClick());
        EventTriggerListener.BindClicked(page.goSelectJinru, _ => screen.OnChapterDetailClick());
        EventTriggerListener.BindClicked(page.goSelectBack, _ => screen.OnChapterBackClick());
        EventTriggerListener.BindClicked(page.goSwitchDifficult, _ => screen.OnSwitchDifficultClick());
        screen.AttachEvents(ChapterEvents);
        MainPanelEvent.AddEvent(MainPanelEventId.ClickButton, screen.ClickCoin);
        screen.AttachEvent(GameEvent.GE_MainUI_SERVERBACK, screen.GetMainUIDataPacketBack);
        screen.AttachEvent(GameEvent.GE_MainUI_GETMESSAGE, screen.GetMainUIDataPacket);
        // The mail, shop and achievement buttons attach their own events in their register steps.
        screen.RegistMainBtnEvent();
    }

    /// <summary>Shows the chosen chapter, or the furthest. A chapter that has just been passed gives way to the next.</summary>
    public void RefreshChapterInfo()
    {
        var stored = Stored.GetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER);
        var (current, floor, last) = (
            userModule.GetUserChapterPId(),
            userModule.GetUserPointId(),
            userModule.GetChapterLangth()
        );
        var movesOn = current < last && userModule.IsChapterHadGetPass(current);
        if (movesOn)
            userModule.SetUnLockChapter(current + 1, 0);

        var chosen = Math.Min(stored == UserModule.NoChapter ? current : stored, last);
        if (chosen < current)
            screen.SetChapterInfo(chosen, MainViewMediator.ChapterInfoViewMediator.AllFloors);
        else if (chosen > current)
            screen.SetChapterInfo(chosen, 0);
        else if (movesOn)
            Choose(chosen + 1, 0);
        else
            screen.SetChapterInfo(chosen, floor);
    }

    /// <summary>Puts a chapter on the big card, which makes it the chapter of the next run.</summary>
    public void SetChapterInfo(int chapterId, int shownFloor)
    {
        userModule.SetTempChapterId(chapterId);
        var row = GameGlobal.Data.GetChapterData(chapterId)!;
        var floors = ChapterDataHelper.GetFloor(row);
        Main.SetInfo(
            ChapterDataHelper.GetName(row),
            shownFloor == MainViewMediator.ChapterInfoViewMediator.AllFloors ? floors : shownFloor,
            floors,
            ChapterDataHelper.GetIcon(row),
            chapterId - 1
        );
    }

    public void SetChapterInfo() =>
        screen.SetChapterInfo(userModule.GetUserTopChapterId(), userModule.GetUserPointId());

    public static void SendGetMainUiDataPacket()
    {
        if (!NetHelper.NetEnable())
            return;
        var packet = CTS_OPENMAINUI_MSG_PF.CreatePacket();
        packet.showWaiting = false;
        packet.SendPacket();
    }

    public void SliderToChapterPage()
    {
        screen.CheckWeakGuideStartBtnStart();
        screen.CheckWeakGuideSkillBtnStart();
        if (!isFirstSlider)
        {
            screen.RequestPageData();
            screen.RequestSideButtonData();
        }
        isFirstSlider = false;
    }

    public void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case GameEvent.GE_HTTP_SEND_ERROR when arg.TryGet(out MessageID failed, out int _):
                screen.NetSendError(failed);
                break;
            case UIEvent.UE_REFRESHCHAPTER_INFO:
                screen.RefreshChapterInfo();
                break;
            case UIEvent.UE_REWARD_PANEL_CLOSE:
                screen.OnChapterBoxRewardBtnClose();
                break;
            case UIEvent.UE_GM_OPEN_CHAPTER:
                screen.ChapterOpen();
                Main.chapter.RefreshMapInfo();
                break;
            case UIEvent.UE_MAINPANEL_MOVE:
                screen.OnChapterBackClick();
                break;
            case UIEvent.UE_UNLOCK_NEW_CHAPTER_ANI:
                Main.chapter.ShowUnLockAni();
                break;
            case UIEvent.UE_WILL_ENTER_STATE:
                Main.chapter.goStartButtonFX.SetActive(true);
                break;
            case GameEvent.GE_Server_Login_Finish when arg.TryGet(out bool online) && online:
                // A game started while the server was away opened this screen on its save, and what the opening asked
                // for went nowhere without a session. The heartbeat's login, once the server is back, asks again for it
                // as an arrival does, and the side buttons hear of it then. The session counts as begun only once the
                // login's handler has told of it.
                GameGlobal.CoroutineTask.YieldAndCallback(Wait.EndOfFrame, () => AskAgainOnceLoggedIn(eventId, arg));
                break;
            case GameEvent.GE_Server_Login_Finish:
                break;
            case GameEvent.GE_ServerClockSetBack:
                // The ends that the side buttons count down to may be a later time's: the fair's next opening, say, asked
                // for while the clock stood ahead. They are asked for again, as on an arrival; a closed screen asks as it
                // opens.
                if (screen.IsOpen)
                {
                    screen.RequestPageData();
                    screen.RequestSideButtonData();
                }
                screen.MainBtnHandleEvent(eventId, arg);
                break;
            default:
                screen.MainBtnHandleEvent(eventId, arg);
                break;
        }
    }

    void AskAgainOnceLoggedIn(int eventId, EventCommArg? arg)
    {
        if (!screen.IsOpen || !ClientPlayer.MainPlayer.IsServerLogin)
            return;
        screen.RequestPageData();
        screen.RequestSideButtonData();
        screen.MainBtnHandleEvent(eventId, arg);
    }

    public void NetSendError(MessageID failed)
    {
        // The quiet refreshes of the idle rewards and the carnival fail quietly; a tap on their buttons does not.
        if (
            failed == MessageID.PACKET_CTS_OPENMAINUI_MSG
            || (beOpenUiClick && failed is MessageID.PACKET_CTS_HANGINFO_MSG or MessageID.PACKET_CTS_TASKOPENUI_MSG)
        )
        {
            NetHelper.FailureTold();
            SimpleTipController.OpenTip(Language.netNoEnable);
        }
    }

    void Choose(int chapterId, int shownFloor)
    {
        Stored.SetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER, chapterId);
        chapterModule.RequestChapterChoose(chapterId);
        screen.SetChapterInfo(chapterId, shownFloor);
    }

    public void OnChapterIconClick()
    {
        Main.chapter.RefreshPanel();
        Main.SetSelectChapter(true);
    }

    public void OnChapterDetailClick()
    {
        var chosen = Main.chapter.selectChapterIndex;
        screen.OnChapterBackClick();
        if (chosen > 0)
            Choose(chosen, MainViewMediator.ChapterViewMediator.ShownFloor(chosen));
    }

    public void OnChapterBackClick()
    {
        Main.chapter.selectChapterIndex = UserModule.NoChapter;
        Main.SetSelectChapter(false);
    }

    public void ClickCoin(object? page)
    {
        if (page is not MainViewMediator.PART_SHOP)
            return;
        screen.OnChapterBackClick();
        screen.OnChapterBoxRewardBtnClose();
    }

    public void OnChapterStartClick()
    {
        screen.TryBreakGuide();
        screen.PlaySound(Sound.battle_open_btn);
        screen.ToGame();
        screen.CheckWeakGuideStartBtnEnd();
    }

    /// <summary>The top bar takes it from here: it spends the stamina, starts the run and gives the input back.</summary>
    public static void ToGame()
    {
        if (Stored.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG))
        {
            GameGlobal.GetModule<BagModule>().SendSyncBagMsg();
            return;
        }
        UIHelper.SetEventSystemState(false);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DELAY_GOGAME);
    }
}
