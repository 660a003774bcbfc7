namespace Corvane.Meta.MainScreen;

// The chapter page: which chapter the next run plays, and the button that starts it.
public sealed partial class MainController
{
    static readonly int[] ChapterEvents =
    [
        UIEvent.UE_UNLOCK_NEW_CHAPTER,
        UIEvent.UE_REFRESHCHAPTER_INFO,
        UIEvent.UE_UNLOCK_NEW_CHAPTER_ANI,
        UIEvent.UE_WILL_ENTER_STATE,
        UIEvent.UE_REWARD_PANEL_CLOSE,
        UIEvent.UE_GM_OPEN_CHAPTER,
        GameEvent.GE_HTTP_SEND_ERROR,
    ];

    // The first arrival on the page follows the opening, which has just asked for everything.
    bool isFirstSlider = true;

    static ChapterModule chapterModule => GameGlobal.GetModule<ChapterModule>();
    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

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
            SetChapterInfo(chosen, MainViewMediator.ChapterInfoViewMediator.AllFloors);
        else if (chosen > current)
            SetChapterInfo(chosen, 0);
        else if (movesOn)
            Choose(chosen + 1, 0);
        else
            SetChapterInfo(chosen, floor);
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

    public void SetChapterInfo() => SetChapterInfo(userModule.GetUserTopChapterId(), userModule.GetUserPointId());

    public void SendGetMainUiDataPacket()
    {
        if (!NetHelper.NetEnable())
            return;
        var packet = CTS_OPENMAINUI_MSG_PF.CreatePacket();
        packet.showWaiting = false;
        packet.SendPacket();
    }

    /// <summary>The last carnival, daily-task or idle-reward request asked for its panel.</summary>
    bool beOpenUiClick;

    void ChapterRegistEvents()
    {
        var page = Main.chapter;
        EventTriggerListener.BindClicked(page.goOutInfoIcon, _ => OnChapterIconClick());
        EventTriggerListener.BindClicked(page.goStart, _ => OnChapterStartClick());
        EventTriggerListener.BindClicked(page.goSelectJinru, _ => OnChapterDetailClick());
        EventTriggerListener.BindClicked(page.goSelectBack, _ => OnChapterBackClick());
        EventTriggerListener.BindClicked(page.goSwitchDifficult, _ => OnSwitchDifficultClick());
        AttachEvents(ChapterEvents);
        MainPanelEvent.AddEvent(MainPanelEventId.ClickButton, ClickCoin);
        AttachEvent(GameEvent.GE_MainUI_SERVERBACK, GetMainUIDataPacketBack);
        AttachEvent(GameEvent.GE_MainUI_GETMESSAGE, GetMainUIDataPacket);
        // The mail, shop and achievement buttons attach their own events in their register steps, below.
        RegistMainBtnEvent();
    }

    void ChapterOpen()
    {
        MainBtnOpen();
        StartBeat();
        RefreshSeasonDes();
        RefreshChapterInfo();
        OnOpenTaskInit();
        RequestPageData();
        SendDiffBattleMainMsg();
        Main.moveRoot.SetActive(true);
    }

    void SliderToChapterPage()
    {
        CheckWeakGuideStartBtnStart();
        CheckWeakGuideSkillBtnStart();
        if (!isFirstSlider)
        {
            RequestPageData();
            RequestSideButtonData();
        }
        isFirstSlider = false;
    }

    void RequestPageData()
    {
        SendGetMainUiDataPacket();
        RequestChpterInfo();
        SendGetTopUpDataPacket(false);
        SendGetDayTaskPacket(false);
        SendGetAchieveDataPacket(false);
        SendAdGoldUIMsg();
        RequestRenameState();
    }

    /// <summary>Asks where the chapters' boxes stand, quietly: the chest's button shows the answer.</summary>
    void RequestChpterInfo() => chapterModule.RequestChapterBoxInfo();

    // What the side buttons' open steps asked for at the opening, asked again on each later arrival. One line each.
    void RequestSideButtonData()
    {
        SendGetHangDataPacket(false, false, false, false);
        SendGetTaskDataPacket(false);
        SendGetOnLineAwardInfo();
        RequestPassPageData();
        RequestActivationChipData(false);
        RequestDuanYueData(false);
    }

    void ChapterClose()
    {
        OnCloseHook();
        OnCloseTask();
    }

    /// <summary>Hands each feature its element of the main screen's data.</summary>
    void GetMainUIDataPacketBack(EventCommArg? _)
    {
        foreach (var element in GameGlobal.GetModule<MainUiModule>().OpenMainUIData?.Elements ?? [])
        {
            // The features that ride on the reply, one line each.
            if (element.Id == CarnivalElement)
                HandleCarnivalData(element.Data);
            else if (element.Id == LabourFestivalElement)
                HandleLaborFunData(element.Data, element.Open);
            else if (element.Id == SpringFestivalElement)
                HandleSpringFunData(element.Data, element.Open);
        }
    }

    void GetMainUIDataPacket(EventCommArg? _)
    {
        SendGetTaskDataPacket(false);
        SendGetMainUiDataPacket();
    }

    void ChapterHandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case GameEvent.GE_HTTP_SEND_ERROR when arg.TryGet(out MessageID failed, out int _):
                NetSendError(failed);
                break;
            case UIEvent.UE_REFRESHCHAPTER_INFO:
                RefreshChapterInfo();
                break;
            case UIEvent.UE_REWARD_PANEL_CLOSE:
                OnChapterBoxRewardBtnClose();
                break;
            case UIEvent.UE_GM_OPEN_CHAPTER:
                ChapterOpen();
                Main.chapter.RefreshMapInfo();
                break;
            case UIEvent.UE_MAINPANEL_MOVE:
                OnChapterBackClick();
                break;
            case UIEvent.UE_UNLOCK_NEW_CHAPTER_ANI:
                Main.chapter.ShowUnLockAni();
                break;
            case UIEvent.UE_WILL_ENTER_STATE:
                Main.chapter.goStartButtonFX.SetActive(true);
                break;
            default:
                MainBtnHandleEvent(eventId, arg);
                break;
        }
    }

    void NetSendError(MessageID failed)
    {
        // The quiet refreshes of the idle rewards and the carnival fail quietly; a tap on their buttons does not.
        if (
            failed == MessageID.PACKET_CTS_OPENMAINUI_MSG
            || (beOpenUiClick && failed is MessageID.PACKET_CTS_HANGINFO_MSG or MessageID.PACKET_CTS_TASKOPENUI_MSG)
        )
            SimpleTipController.OpenTip(Language.netNoEnable);
    }

    void Choose(int chapterId, int shownFloor)
    {
        Stored.SetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER, chapterId);
        chapterModule.RequestChapterChoose(chapterId);
        SetChapterInfo(chapterId, shownFloor);
    }

    void OnChapterIconClick()
    {
        Main.chapter.RefreshPanel();
        Main.SetSelectChapter(true);
    }

    void OnChapterDetailClick()
    {
        var chosen = Main.chapter.selectChapterIndex;
        OnChapterBackClick();
        if (chosen > 0)
            Choose(chosen, MainViewMediator.ChapterViewMediator.ShownFloor(chosen));
    }

    void OnChapterBackClick()
    {
        Main.chapter.selectChapterIndex = UserModule.NoChapter;
        Main.SetSelectChapter(false);
    }

    void ClickCoin(object? page)
    {
        if (page is not MainViewMediator.PART_SHOP)
            return;
        OnChapterBackClick();
        OnChapterBoxRewardBtnClose();
    }

    void OnChapterStartClick()
    {
        TryBreakGuide();
        PlaySound(Sound.battle_open_btn);
        ToGame();
        CheckWeakGuideStartBtnEnd();
    }

    /// <summary>The top bar takes it from here: it spends the stamina, starts the run and gives the input back.</summary>
    void ToGame()
    {
        if (Stored.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG))
        {
            bagModule.SendSyncBagMsg();
            return;
        }
        UIHelper.SetEventSystemState(false);
        Dispatch(UIEvent.UE_DELAY_GOGAME);
    }
}
