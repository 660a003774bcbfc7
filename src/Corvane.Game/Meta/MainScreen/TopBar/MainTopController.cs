/*
 * Keeps the top bar in step with the player's data, and starts a run once its stamina is paid.
 * Events and clicks attached in RegistEvents lead to small refresh methods, which read the modules
 * and hand plain values to the mediator to draw. Counts also pass through showItemsDic, which
 * remembers what the bar shows: OnOpen and item updates replace an entry with the settled count,
 * while landing icons add their shares to it. OnDelayGoGame is a coroutine that checks stamina,
 * spends it, waits out the cost animation and then changes the game state.
 */
using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>The bar over the main screen: the player, stamina and money. It also pays for a run and starts it.</summary>
public sealed class MainTopController : UIController<MainTopViewMediator>
{
    /// <summary>
    /// OnOpen fills these counts and OnItemCountUpdate ignores other ids. An id added here also
    /// needs a case in RefreshCurItemCount, or its count is kept but never drawn.
    /// </summary>
    static readonly int[] ShownItems =
    [
        ItemDefine.Coin,
        ItemDefine.Diamond,
        ItemDefine.DifficultEnergy,
        ItemDefine.TopDollar,
    ];

    // The bag's counts, less what is still flying towards the bar.
    readonly Dictionary<int, int> showItemsDic = [];
    /// <summary>
    /// False from the moment a run is paid for until the one-second wait ends, so that a second
    /// start event in that time can't spend stamina again.
    /// </summary>
    bool m_CanClickedStart = true;
    long countdownSecond;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    static BagModule bagModule => GameGlobal.GetModule<BagModule>();
    static StrengthModule strengthModule => GameGlobal.GetModule<StrengthModule>();
    static UserModule User => GameGlobal.GetModule<UserModule>();
    static HeroModule Heroes => GameGlobal.GetModule<HeroModule>();

    public MainTopViewMediator GetMainTop() => Mediator;

    /// <summary>The battle hero's portrait, which the bar shows.</summary>
    public static string HeroIcon => Heroes.GetCurHeroIconImg();

    public override void OnCreate()
    {
        base.OnCreate();
        // The panel must be open before the dispatch: its controller attaches to this event in its
        // own RegistEvents, and until it has the targets it launches no icons.
        OpenUI(UIConst.MainCollectItemPanel, EUILayerType.Normal2);
        Dispatch(UIEvent.UE_COLLECT_PANEL_INIT, Mediator.CollectTargets);
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_COLLECT_ITEM, OnIconLanded);
        AttachEvent(UIEvent.UE_ADD_STRENGTH, _ => RefreshStrength());
        AttachEvent(UIEvent.UE_DELAY_GOGAME, _ => GameGlobal.CoroutineTask.CreatCoroutineTask(OnDelayGoGame()));
        AttachEvent(UIEvent.UE_ITEMCOUNT_UPDATE, OnItemCountUpdate);
        AttachEvent(UIEvent.UE_REFRESH_LEVEL, _ => RefreshLevel());
        AttachEvent(UIEvent.UE_TALENTPOINT_CHANGE, _ => RefreshTalentPoint());
        AttachEvent(UIEvent.UE_HeroSkinChanged, OnHeroChanged);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo, _ => OnResync());
        AttachEvent(UIEvent.UE_OPEN_DIFFICULT_UI, _ => Mediator.SetDifficultPartState(true));
        AttachEvent(UIEvent.UE_CLOSE_DIFFICULT_UI, _ => Mediator.SetDifficultPartState(false));
        AttachEvent(UIEvent.UE_ChangeNameConfirmBack, _ => Mediator.SetNameDes(User.UserName));
        AttachEvent(UIEvent.UE_ChangeNameSyncRedPoint, _ => RefreshLevelRedPoint());

        EventTriggerListener.BindClicked(Mediator.goTili, _ => OnTiliClicked());
        EventTriggerListener.BindClicked(Mediator.setting, _ => OnSettingClicked());
        EventTriggerListener.BindClicked(Mediator.diffEnergy, _ => OnDiffEnergyClicked());
        EventTriggerListener.BindClicked(Mediator.dengji, _ => OnDengjiClicked());
        EventTriggerListener.BindClicked(Mediator.View.GetUIGameObject("jinbi")!, _ => OnJinbiClicked());
        EventTriggerListener.BindClicked(Mediator.View.GetUIGameObject("zuanshi")!, _ => OnZuanshiClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        ResetPanel();
        RefreshStrength();
        RefreshLevel();
        // Settled counts leave room for icons still in flight: with 500 coins in the bag and 120
        // delayed, the bar opens at 380 and the landing shares bring it to 500.
        foreach (var id in ShownItems)
            RefreshCurItemCount(id, SettledCount(id));
        RefreshLevelRedPoint();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        // Full stamina skips both the recovery and the redraw. Otherwise a successful TryRecover
        // redraws at once, and without one the redraw waits until the server time differs from the
        // value that RefreshStrength stored.
        if (!strengthModule.IsFull() && (strengthModule.TryRecover() || countdownSecond != TimeUtil.GetServerTime()))
            RefreshStrength();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        ResetPanel();
        RefreshTalentPoint();
    }

    /// <summary>
    /// ScreenPages.SlideToId calls this with its page number, which must be a value of
    /// MainScrollPanelId, since the cast does not check it.
    /// </summary>
    public void SetMainTopItem(int panelId) => Mediator.ShowForPage((MainScrollPanelId)panelId);

    /// <summary>The level's red point shows while a module behind it waits: an affordable upgrade, say.</summary>
    public void RefreshLevelRedPoint() => Mediator.SetLevelRedPoint(ITopBarSource.AnyLevelWaits());

    /// <summary>Lifts the bar over the dialogs, for one whose prices it should explain.</summary>
    public void RaisePanelLayer(bool raise) => Mediator.Raise(raise);

    // The server's record may have taken back a gain that is still waiting for its icons.
    static int SettledCount(int id) => Math.Max(0, bagModule.GetCurrencyCount(id) - bagModule.GetDelayItem(id));

    void OnResync()
    {
        // A hidden bar can wait, since OnOpen reads stamina, level and counts afresh when it next
        // opens. For a visible one, OnOpen overwrites the remembered counts with the synced ones.
        if (Mediator.IsViewActivate())
            OnOpen();
    }

    void ResetPanel()
    {
        Mediator.ResetCostAni();
        Mediator.SetHeroIcon(Heroes.GetCurHeroIconImg());
        Mediator.SetNameDes(User.UserName);
    }

    void OnTiliClicked()
    {
        OpenUIAsync(UIConst.BuyStrengthPanel, EUILayerType.Dialog2);
        ResetAllScroll();
    }

    void OnDengjiClicked()
    {
        ITopBarSource.Level();
        ResetAllScroll();
    }

    // The purses lead to where their currencies are sold.
    static void OnJinbiClicked()
    {
        ResetAllScroll();
        ITopBarSource.Purse(ItemDefine.Coin);
    }

    static void OnZuanshiClicked()
    {
        ResetAllScroll();
        ITopBarSource.Purse(ItemDefine.Diamond);
    }

    void OnSettingClicked()
    {
        OpenUIAsync(UIConst.SettingPanel, EUILayerType.Dialog2);
        ResetAllScroll();
    }

    static void OnDiffEnergyClicked() => SimpleTipController.OpenTip(MainScreenTexts.EnergyHint);

    /// <summary>A panel opened over the pages gives them back their paging.</summary>
    static void ResetAllScroll() =>
        (GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainController)?.SetAllScroll(true);

    void RefreshStrength()
    {
        Mediator.SetStrengthCount(
            strengthModule.GetCountString(strengthModule.GetTili()),
            strengthModule.GetSuitStrengthPercent()
        );
        Mediator.SetStrengthState(strengthModule.IsFull());
        if (!strengthModule.IsFull())
            Mediator.SetStrengthNextTime(strengthModule.GetTimeString());
        countdownSecond = TimeUtil.GetServerTime();
    }

    void RefreshLevel() => Mediator.SetLevel(User.GetUserLevel(), User.GetUserExpPercent());

    void RefreshTalentPoint()
    {
        var talents = GameGlobal.GetModule<TalentModule>();
        Mediator.SetTalentPoint(talents.GetTalentSurplusPoint(), talents.GetTalentSumPoint());
    }

    void OnHeroChanged(EventCommArg? arg)
    {
        if (arg.TryGet(out int heroId))
            Mediator.SetHeroIcon(Heroes.GetHeroIconImg(heroId));
    }

    void OnItemCountUpdate(EventCommArg? arg)
    {
        // Comes before the filter, as a change in an item that the bar doesn't show may still
        // alter what waits behind the level.
        RefreshLevelRedPoint();
        // Replaces the shown count, so a spend shows while delayed gains stay subtracted: spend 50
        // of 500 coins with 120 in flight, and 330 is drawn.
        if (arg.TryGet(out int id) && ShownItems.Contains(id) && SettledCount(id) is >= 0 and var count)
            RefreshCurItemCount(id, count);
    }

    void OnIconLanded(EventCommArg? arg)
    {
        if (!arg.TryGet(out int id, out int amount))
            return;
        Mediator.PlayHitAnim(id);
        MakeItemAdd(id, amount);
    }

    /// <summary>
    /// Adds to the shown count instead of reading the bag, because MainCollectItemController sends
    /// the landing event before it clears the share from the delayed amount: at 380 shown, a share
    /// of 12 gives 392, while SettledCount could still be subtracting those 12.
    /// </summary>
    void MakeItemAdd(int id, int amount) => RefreshCurItemCount(id, showItemsDic.GetValueOrDefault(id) + amount);

    void RefreshCurItemCount(int id, int count)
    {
        showItemsDic[id] = count;
        switch (id)
        {
            case ItemDefine.Coin:
                Mediator.SetCoinCount(count);
                break;
            case ItemDefine.Diamond:
                Mediator.SetDiamondCount(count);
                break;
            case ItemDefine.TopDollar:
                Mediator.SetDfbCount(count);
                break;
            case ItemDefine.DifficultEnergy:
                // The tickets have no cap; the day's top-up is what a full bar holds.
                var most = ItemHelper.GetMaxCount(id);
                Mediator.SetDiffEnergyCount(
                    count,
                    most > 0 ? most : GameGlobal.Data.GetIntParam(Param.DifficultTicketDay)
                );
                break;
        }
    }

    /// <summary>Input is off when this begins.</summary>
    IEnumerator OnDelayGoGame()
    {
        // Input stays off on this exit: the start already under way turns it on in its last step.
        if (!m_CanClickedStart)
            yield break;
        if (!strengthModule.ChallengeChapter())
        {
            // Nothing has been spent yet. This exit must turn input back on itself, or the panel
            // that it opens couldn't be used.
            OpenUIAsync(UIConst.BuyStrengthPanel, EUILayerType.Normal1);
            UIHelper.SetEventSystemState(true);
            yield break;
        }

        m_CanClickedStart = false;
        strengthModule.UseStrength();
        RefreshStrength();
        Mediator.PlayCostAni(strengthModule.ConsumeStrength);
        Dispatch(UIEvent.UE_WILL_ENTER_STATE);
        GameGlobal.GetModule<BattleNPCShopUIModule>().SendNPCShopRateMsg();
        // Gives the cost animation, also one second long, time to finish before the state changes.
        yield return CoroutineTaskManager.OneSecond;

        m_CanClickedStart = true;
        // RunResume may have left the type at Difficult, so it is set again before the transition.
        GameGlobal.GetModule<BattleModule>().SetBattleType(EBattleType.Normal);
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToGame);
        UIHelper.SetEventSystemState(true);
    }
}
