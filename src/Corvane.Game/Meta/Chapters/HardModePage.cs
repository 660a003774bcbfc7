using System.Collections;
using System.Globalization;

namespace Corvane.Meta.Chapters;

/// <summary>
/// The hard mode's switch on the chapter page, and its page: the season, the ladder of layers, and the doors to its tip,
/// ranking, bands, exchange shop and runs.
/// </summary>
public sealed class HardModePage(IHardModeScreen screen) : IMainScreenPart<HardModePage>
{
    public static HardModePage Create(IMainScreen screen) => new((IHardModeScreen)screen);

    static UserModule userModule => GameGlobal.GetModule<UserModule>();
    static BagModule bagModule => GameGlobal.GetModule<BagModule>();

    // The page's own events; the core already hears the page opening and closing, and item counts.
    static readonly int[] DifficultChapterEvents =
    [
        UIEvent.UE_DiffCopyShopOpenUISucess,
        UIEvent.UE_DiffCopyShop_Refresh,
        UIEvent.UE_ENTER_DIFFICULT_SUCC,
        UIEvent.UE_REFRESH_DIFFICULT_UI,
        UIEvent.UE_REFRESH_DIFFICULT_BTN,
        UIEvent.UE_REFRESH_DIFFICULT_BTN_STATE,
    ];

    const int DiffPanelAnalyticsId = 22;
    const float UnlockEffectSeconds = 1;
    const float UnlockAfterglowSeconds = 3;

    /// <summary>How far the ladder is dragged, in its own units, to move the choice by one layer.</summary>
    const float minChangeY = 20;

    static DifficultChapterModule difficultChapterModule => GameGlobal.GetModule<DifficultChapterModule>();
    static DiffCopyShopUIModule diffShopModule => GameGlobal.GetModule<DiffCopyShopUIModule>();

    MainViewMediator.DifficultChapterViewMediator DifficultView => screen.Main.chapter.difficultChapter;

    /// <summary>Where the banners stand on the chapter page, taken before the page first moves them.</summary>
    Placement? bannerHome;

    /// <summary>A resync came while the screen was closed, behind a run, and the page has yet to ask for its season.</summary>
    bool seasonOwed;

    /// <summary>The content's height on the ladder when <paramref name="layer"/> is chosen: about 22.5 a layer.</summary>
    public static float GetPosY(int layer) =>
        layer switch
        {
            1 => 0,
            2 => 55,
            _ => (layer - 3) * 20 + 80 + (layer - 3) / 2 * 5,
        };

    public void DifficultChapterRegistEvents()
    {
        screen.AttachEvents(DifficultChapterEvents);
        var view = DifficultView;
        EventTriggerListener.BindClicked(view.switchNormal, _ => screen.OnSwitchNormalClicked());
        EventTriggerListener.BindClicked(view.start, _ => screen.OnStartClicked());
        EventTriggerListener.BindClicked(view.tip, _ => screen.OnTipClicked());
        EventTriggerListener.BindClicked(view.rank, _ => screen.OnRankClicked());
        EventTriggerListener.BindClicked(view.reward, _ => screen.OnRewardClicked());
        EventTriggerListener.BindClicked(view.shop, _ => screen.OnShopClicked());
        view.scrollView.Vertical = false;
        view.scrollView.beginDragCallBack = OnLadderBeginDrag;
        view.scrollView.onDragCallBack = OnLadderDrag;
        view.scrollView.endDragCallBack = OnLadderEndDrag;
    }

    public void DifficultChapterOpen()
    {
        screen.DifficultChapterRefreshNum();
        screen.DifficultChapterRefreshSeason();
        screen.DifficultChapterRefreshLayer();
        screen.DifficultChapterRefreshChapter();
        if (seasonOwed && DifficultView.IsViewActivate())
            AskSeasonAgain();
        seasonOwed = false;
    }

    public void DifficultChapterHandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case UIEvent.UE_ITEMCOUNT_UPDATE or UIEvent.UE_DiffCopyShopOpenUISucess or UIEvent.UE_DiffCopyShop_Refresh:
                screen.RefreshShopRedPoint();
                break;
            case UIEvent.UE_ENTER_DIFFICULT_SUCC:
                screen.StartDifficultRun();
                break;
            case UIEvent.UE_OPEN_DIFFICULT_UI:
                OpenDifficultPage();
                break;
            case UIEvent.UE_CLOSE_DIFFICULT_UI:
                CloseDifficultPage();
                break;
            case UIEvent.UE_REFRESH_DIFFICULT_UI:
                screen.RefreshSeasonDes();
                screen.DifficultChapterRefreshSeason();
                screen.DifficultChapterRefreshLayer_DataAndPos(difficultChapterModule.GetSelectLayer());
                break;
            case UIEvent.UE_REFRESH_DIFFICULT_BTN or UIEvent.UE_REFRESH_DIFFICULT_BTN_STATE:
                screen.RefreshDifficultBtnInfo();
                break;
            // Over a run the answer would open the page, and lay out the side buttons, whose records the resync has
            // made anew without their widgets: a closed screen asks as it opens.
            case UIEvent.UE_DSyncDCustomInfo when DifficultView.IsViewActivate() && !screen.IsOpen:
                seasonOwed = true;
                break;
            case UIEvent.UE_DSyncDCustomInfo when DifficultView.IsViewActivate():
                AskSeasonAgain();
                break;
        }
    }

    /// <summary>
    /// A resync starts the module again, which forgets the season, since no record carries it: the page that shows it
    /// asks anew, and the answer opens it again.
    /// </summary>
    void AskSeasonAgain()
    {
        // The failure that owed the resync may have left the server out of reach until a ping is answered.
        if (!NetHelper.ServerEnable())
            HeartPing.Instance.Send();
        difficultChapterModule.SendDiffBattleMainMsg();
    }

    public void UpdateDifficultChapter(float deltaTime)
    {
        if (difficultChapterModule.IsOpenDiffUI())
            screen.DifficultChapterRefreshEndTime();
    }

    // The chapter page's side of the switch: the season's label and the lock.

    public void RefreshSeasonDes()
    {
        var season = difficultChapterModule.GetSeason();
        screen.Main.chapter.SetSeasonDes(
            season < 1
                ? GameGlobal.Data.GetLan(Language.HardModeTipsDefault)!
                : StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.HardModeTipsReal),
                    season.ToString(CultureInfo.InvariantCulture)
                )
        );
    }

    public void RefreshDifficultBtnInfo()
    {
        var unlocked = difficultChapterModule.IsUnlock();
        screen.Main.chapter.onDiffaultLock.SetActive(!unlocked);
        screen.Main.chapter.SetSeasonDesShown(unlocked);
    }

    /// <summary>Tells the switch to show its lock, unless the unlock is still to be played.</summary>
    public void SendDiffBattleMainMsg()
    {
        if (!difficultChapterModule.IsJustUnLock())
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_DIFFICULT_BTN);
    }

    public void OnSwitchDifficultClick()
    {
        screen.PlaySound(UISounds.Button);
        if (!difficultChapterModule.IsUnlock())
        {
            SimpleTipController.OpenTip(
                StrUtil.Format(
                    GameGlobal.Data.GetLan(HardPageText.PassToUnlock),
                    DifficultChapterModule.GetConfigMinChapter() - 1
                )
            );
            return;
        }
        if (NetHelper.NetEnable())
            difficultChapterModule.SendDiffBattleMainMsg();
        else
            SimpleTipController.OpenTip(Language.webcheck);
    }

    /// <summary>Plays the switch's unlock, if the hard mode has opened since the last visit; true when it did.</summary>
    public bool TryPlayDifficultUnlock()
    {
        if (!difficultChapterModule.IsJustUnLock())
            return false;
        difficultChapterModule.SaveUnlockState();
        screen.OnSwitchDiffiucltUnlockAnimStart();
        return true;
    }

    public void OnSwitchDiffiucltUnlockAnimStart()
    {
        screen.RefreshDifficultBtnInfo();
        screen.Main.chapter.diffaultLockEffect01.SetActive(true);
        GameGlobal.CoroutineTask.CreatCoroutineTask(UnlockEffects());
    }

    IEnumerator UnlockEffects()
    {
        yield return CoroutineTaskManager.Get(UnlockEffectSeconds);
        screen.Main.chapter.diffaultLockEffect01.SetActive(false);
        screen.Main.chapter.diffaultLockEffect02.SetActive(true);
        yield return CoroutineTaskManager.Get(UnlockAfterglowSeconds - UnlockEffectSeconds);
        screen.Main.chapter.diffaultLockEffect02.SetActive(false);
    }

    // The page.

    void OpenDifficultPage()
    {
        difficultChapterModule.SetOpenDiffUI(true);
        screen.Main.chapter.SetDifficultShown(true);
        DifficultView.magic.Play("magic_open");
        screen.OnOpenDiffUI();
        screen.RequestShopData();
        SDKLogUtil.getInstance().LogOpenPanelId(DiffPanelAnalyticsId, 0);
        screen.RaiseSpringFestivalRefresh();
    }

    void CloseDifficultPage()
    {
        difficultChapterModule.SetOpenDiffUI(false);
        screen.Main.chapter.SetDifficultShown(false);
        screen.OnCloseDiffUI();
        screen.RaiseSpringFestivalRefresh();
    }

    public void CloseDifficultDoor() => DifficultView.magic.Play("magic_close");

    public void OnOpenDiffUI() => SetDifficultLook(hardMode: true);

    public void OnCloseDiffUI() => SetDifficultLook(hardMode: false);

    /// <summary>The sky turns to the deep's, and the chest and the buttons that stay take its colours.</summary>
    void SetDifficultLook(bool hardMode)
    {
        screen.Main.SetBgImage(hardMode ? DeepLook.Sky : DeepLook.NormalSky);
        var chest = screen.SideButtons.chapterRewBtnView;
        chest.SetBgImage(hardMode ? DeepLook.Plinth : DeepLook.NormalPlinth);
        chest.SetBgText(hardMode ? DeepLook.Text : DeepLook.NormalText);
        chest.SetTitleText(hardMode ? DeepLook.Title : DeepLook.NormalTitle);
        foreach (var type in DeepLook.TintedButtons)
            if (screen.SideButtons.Buttons.TryGetValue(type, out var button))
                button.SetIconBgColor(hardMode ? DeepLook.IconBg : DeepLook.NormalIconBg);
        PlaceBanners(hardMode);
    }

    /// <summary>
    /// The banners stay while the page is up, but their place on the chapter page lies across the ladder, so they move
    /// to the page's own spot for them and back when it closes. The page and the side buttons fill one parent, so a
    /// placement means the same in both.
    /// </summary>
    void PlaceBanners(bool hardMode)
    {
        var banners = screen.SideButtons.carouselAreaBtn.GetComponent<RectTransform>()!;
        bannerHome ??= Placement.Of(banners);
        (hardMode ? Placement.Of(DifficultView.bannerSpot) : bannerHome.Value).ApplyTo(banners);
    }

    readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)
    {
        public static Placement Of(RectTransform rect) =>
            new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);

        public void ApplyTo(RectTransform rect)
        {
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.Pivot = Pivot;
            rect.AnchoredPosition = Position;
        }
    }

    public void DifficultChapterRefreshNum() =>
        DifficultView.SetNum(
            "×" + GameGlobal.Data.GetIntParam(Param.DifficultTicket).ToString(CultureInfo.InvariantCulture)
        );

    public void DifficultChapterRefreshSeason() =>
        DifficultView.SetSeason(
            StrUtil.Format(
                GameGlobal.Data.GetLan(HardModeText.Season),
                difficultChapterModule.GetSeason().ToString(CultureInfo.InvariantCulture)
            )
        );

    public void DifficultChapterRefreshChapter() =>
        DifficultView.SetChapter(
            StrUtil.Format(
                GameGlobal.Data.GetLan(HardModeText.TopChapter),
                userModule.GetUserTopChapterId().ToString(CultureInfo.InvariantCulture)
            )
        );

    /// <summary>On the main screen's opening the ladder stands at the layer stored on the device.</summary>
    public void DifficultChapterRefreshLayer() =>
        screen.DifficultChapterRefreshLayer_DataAndPos(difficultChapterModule.GetDBSelectLayer());

    public void DifficultChapterRefreshLayer_DataAndPos(int layer)
    {
        screen.DifficultChapterRefreshLayer_Data(layer);
        SetLadderY(MainController.GetPosY(layer));
    }

    public void DifficultChapterRefreshLayer_Data(int layer)
    {
        var (all, max) = (difficultChapterModule.GetAllLayer(), difficultChapterModule.GetMaxLayer());
        DifficultView.SetMaxLayer(max);
        DifficultView.SetLayer(layer, max, all);
    }

    public void DifficultChapterRefreshEndTime()
    {
        var left = difficultChapterModule.GetLeftSeconds();
        if (left > 0)
        {
            DifficultView.SetEndTime(
                StrUtil.Format(GameGlobal.Data.GetLan(HardModeText.EndsIn), GameUtils.FormatTimeDayTimeOrTime(left))
            );
            return;
        }
        // The season is over: its reply opens the page again with the next one.
        difficultChapterModule.SetOpenDiffUI(false);
        difficultChapterModule.SendDiffBattleMainMsg();
    }

    void SetLadderY(float y) =>
        DifficultView.content.AnchoredPosition = DifficultView.content.AnchoredPosition with { Y = y };

    void OnLadderBeginDrag() => DifficultView.scrollView.Vertical = true;

    /// <summary>The choice follows the finger, a layer for every <see cref="minChangeY"/> from the chosen layer's place.</summary>
    void OnLadderDrag()
    {
        var module = difficultChapterModule;
        var (all, max, layer) = (module.GetAllLayer(), module.GetMaxLayer(), module.GetSelectLayer());
        var away = DifficultView.content.AnchoredPosition.Y - MainController.GetPosY(layer);
        var steps = (int)(MathF.Abs(away) / minChangeY);
        if (away > minChangeY && steps >= 1)
        {
            layer = module.AddSelectLayer(steps);
            DifficultView.SetMaxLayer(max);
            DifficultView.SetLayer(layer, max, all);
        }
        if (away < -minChangeY && layer >= 2 && steps >= 1)
        {
            layer = module.AddSelectLayer(-steps);
            DifficultView.SetMaxLayer(max);
            DifficultView.SetLayer(layer, max, all);
        }
    }

    void OnLadderEndDrag()
    {
        var view = DifficultView;
        view.scrollView.Vertical = false;
        view.scrollView.StopMovement();
        view.content.KillTweens(complete: false);
        view.content.TweenAnchoredY(MainController.GetPosY(difficultChapterModule.GetSelectLayer()), LadderSnapSeconds);
    }

    const float LadderSnapSeconds = 0.15f;

    public void RefreshShopRedPoint() => DifficultView.shopRed.SetActive(diffShopModule.ShowRedPoint());

    public void RequestShopData()
    {
        DifficultView.shopRed.SetActive(false);
        diffShopModule.RequestDiffShopOpenUI(showWaiting: false);
    }

    public void OnTipClicked() => screen.OpenUI(UIConst.DifficultChapterTipPanel, EUILayerType.Normal2);

    public void OnRankClicked()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_DIFFBATTLERANK_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        packet.SendPacket();
    }

    public void OnRewardClicked()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_DIFFBATTLEREWARDSHOW_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        packet.SendPacket();
    }

    /// <summary>The exchange shop's only door. Opening it puts the day's red point out.</summary>
    public void OnShopClicked()
    {
        if (diffShopModule.GetShopData() is not { } shop)
        {
            SimpleTipController.OpenTip(Language.shopNetErrorTip);
            return;
        }
        screen.OpenUI(UIConst.DiffCopyShopPanel, EUILayerType.Normal1);
        if (PlayerPrefsEX.GetLong(DiffCopyShopUIModule.SaveDayKey) != shop.data.ZeroOfNextDay)
        {
            PlayerPrefsEX.SetLong(DiffCopyShopUIModule.SaveDayKey, shop.data.ZeroOfNextDay);
            screen.RefreshShopRedPoint();
        }
    }

    public void OnSwitchNormalClicked()
    {
        screen.PlaySound(UISounds.Button);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CLOSE_DIFFICULT_UI);
    }

    public void OnStartClicked()
    {
        if (GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG))
        {
            bagModule.SendSyncBagMsg();
            return;
        }
        // A layer that the content gives no rooms could only start a run with none: it is refused before a ticket goes.
        var layer = difficultChapterModule.GetSelectLayer();
        if (!difficultChapterModule.HasLocalDatas(layer))
        {
            Log.Warning($"The hard mode has no rooms for layer {layer}: it is not entered.");
            SimpleTipController.OpenTip(StrUtil.Format(GameGlobal.Data.GetLan(HardPageText.NoRooms), layer));
            return;
        }
        difficultChapterModule.SendDiffBattleEnterMsg();
        screen.CheckWeakGuideStartBtnEnd();
    }
}

/// <summary>How the main screen looks while the hard mode's page is up, and without it.</summary>
static class DeepLook
{
    public const string Sky = "main_sky_deep";
    public const string NormalSky = "main_sky";
    public const string Plinth = "main/plinth_deep";
    public const string NormalPlinth = "main/plinth";
    public const string Text = "#DFB8FD";
    public const string NormalText = "#FFFAEE";
    public const string Title = "#FF9AD5";
    public const string NormalTitle = "#FFC53D";
    public static readonly Color IconBg = new(0.78f, 0.62f, 1f, 1f);
    public static readonly Color NormalIconBg = Color.White;

    public static readonly FunctionType[] TintedButtons =
    [
        FunctionType.OnHookType,
        FunctionType.EveryDayTask,
        FunctionType.MailType,
        FunctionType.BagType,
        FunctionType.TempBagType,
    ];
}

static class HardPageText
{
    /// <summary>"Pass chapter {0}": the chapter before the one that opens the hard mode.</summary>
    public const int PassToUnlock = 606;

    /// <summary>"Layer {0} has no rooms yet": a layer that the content does not describe.</summary>
    public const int NoRooms = 612;
}
