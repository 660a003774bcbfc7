namespace Corvane.Meta.Festivals;

/// <summary>
/// A festival's slot machine panel. A spin that the server has paid plays out on fixed times: the reels stop one by one
/// on a combination of the level's pattern, a word lights under each, and the popup shows what was won. The popup
/// shows once for each spin, whether the panel stays open to the end or is closed in the middle.
/// </summary>
public abstract class FestivalSlotController<TModule, TMediator> : UIController<TMediator>
    where TModule : FestivalSlotUIModule
    where TMediator : FestivalSlotViewMediator
{
    const int luckyTimeDelayMs = 100;
    const int luckyTimeInterMs = 200;
    const int luckyAwardPanelDelay = 3200;
    const int luckyEffectDelayMs = 2400;
    const float lunziNormalSpeed = 1;
    const float lunziRunSpeed = 4;

    protected TModule module = null!;
    Cancellation aniTaskOne = new();
    Cancellation aniTaskTwo = new();

    /// <summary>The combination that the spin now shown stops on, by reel; none for a level out of range.</summary>
    public IReadOnlyList<int>? signId { get; private set; }

    public override EMaskType MaskType => EMaskType.Default;

    /// <summary>A spin is being shown.</summary>
    public bool beRunTiger { get; private set; }

    protected abstract int AnalyticsPanelId { get; }

    /// <summary>Whether a spin first asks the hub if the machine is over.</summary>
    protected abstract bool ChecksFestivalOver { get; }

    protected bool IsActive => Mediator.View.ThisGameObject.ActiveInHierarchy;

    public override void OnCreate()
    {
        module = GameGlobal.GetModule<TModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        AttachEvent(
            module.RefreshEvent,
            _ =>
            {
                if (IsActive)
                    OnRefresh();
            }
        );
        AttachEvent(
            module.SpinEvent,
            _ =>
            {
                if (IsActive)
                    StartSpin();
            }
        );
        EventTriggerListener.BindClicked(Mediator.closeButton, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.buttonFree, _ => OnSpinClick(free: true));
        EventTriggerListener.BindClicked(Mediator.buttonRun, _ => OnSpinClick(free: false));
        EventTriggerListener.BindClicked(Mediator.buttonNotice, _ => OpenNotice());
        EventTriggerListener.BindClicked(Mediator.maskNotice, _ => CloseNotice());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        module.InitLocalRouletteCofData();
        // Opened by its id rather than by a reply, it asks for the machine as it stands today.
        if (!module.TakeOpenedByReply())
            module.RequestOpenUI(false);
        Build();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void OnClose()
    {
        base.OnClose();
        aniTaskOne.Cancel();
        aniTaskTwo.Cancel();
        Mediator.ResetReels();
        if (beRunTiger)
            OnCloseSaveReward();
    }

    // Cut short, the spin still shows what it won, now and only now.
    void OnCloseSaveReward()
    {
        beRunTiger = false;
        module.ShowRewardPanel();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        OnRefresh();
    }

    /// <summary>A refresh during a spin leaves the reels and their routines to the spin.</summary>
    protected virtual void OnRefresh()
    {
        if (beRunTiger)
            RefreshCellsAndButtons();
        else
            Build();
    }

    protected virtual void Build()
    {
        RefreshCellsAndButtons();
        aniTaskOne.Cancel();
        aniTaskTwo.Cancel();
        (aniTaskOne, aniTaskTwo) = (new(), new());
        ResetLuckyRoulette();
        ResetAllEffect();
        beRunTiger = false;
    }

    void RefreshCellsAndButtons()
    {
        Mediator.RecycleBox();
        if (module.counters != null)
        {
            foreach (var prize in module.showRewList)
            {
                var cell = Mediator.CreateSingle();
                cell.Refresh(prize);
                var id = prize.Key;
                EventTriggerListener.BindClicked(cell.Target, _ => ItemHelper.ShowTip(id, 0, false), single: true);
            }
        }
        InitButtonState();
        Mediator.SetNotice(module.GetNoticeDes());
    }

    void InitButtonState()
    {
        if (Mediator.btnEX01 != null)
            Mediator.btnEX01.SetActive(module.IsHaveFreeTimes);
        if (Mediator.btnEX02 != null)
            Mediator.btnEX02.SetActive(module.IsHaveConsume);
        if (module.counters is not { } machine)
            return;
        Mediator.ShowFreeButton(module.GetFreeBtnDes(), module.IsHaveFreeTimes);
        Mediator.ShowCoinButton(module.GetItemBtnDes(), machine.consumeItemId);
    }

    void ResetLuckyRoulette()
    {
        Mediator.ResetReels();
        Mediator.InitSign();
    }

    void ResetAllEffect()
    {
        Mediator.HideAllWordPar();
        Mediator.ShowRunEffect(false);
    }

    void OnSpinClick(bool free)
    {
        if (beRunTiger)
            return;
        if (ChecksFestivalOver && module.Hub.IsOver(module.HubEntry))
        {
            SimpleTipController.OpenTip(Language.SpringFestival27);
            CloseSelf();
            return;
        }
        if (free ? module.IsHaveFreeTimes : module.IsHaveConsume)
            module.RequestRun(free);
        else
            SimpleTipController.OpenTip(free ? Language.SpringFestival23 : Language.SpringFestival22);
    }

    protected virtual void OpenNotice() => Mediator.ShowNotice(true);

    protected virtual void CloseNotice() => Mediator.ShowNotice(false);

    void StartSpin()
    {
        InitSignId();
        _ = Run(PlayLuckyRoulette(aniTaskOne));
        _ = Run(PlayLuckyRouletteWordEffect(aniTaskTwo));
    }

    /// <summary>Draws the combination that the spin's level names, once for each spin.</summary>
    void InitSignId() => signId = module.DrawCombination(module.rewLevel);

    /// <summary>A cancelled routine does nothing more; beRunTiger then tells the close that the spin was cut short.</summary>
    static async Task Run(Task routine)
    {
        try
        {
            await routine;
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>A real-time wait that ends the routine if it was cancelled meanwhile.</summary>
    static async Task Delay(int milliseconds, Cancellation token)
    {
        await World.Current.Delay(TimeSpan.FromMilliseconds(milliseconds));
        if (token.IsCancelled)
            throw new OperationCanceledException();
    }

    /// <summary>Ends one run of a routine at its next wait.</summary>
    sealed class Cancellation
    {
        public bool IsCancelled { get; private set; }

        public void Cancel() => IsCancelled = true;
    }

    int SymbolOf(int reel) => signId is { } reels ? reels[reel] : -1;

    void PrepareLuckyRoulette()
    {
        beRunTiger = true;
        Mediator.EnableReels();
        Mediator.SetLunziSpeed(lunziRunSpeed);
    }

    async Task PlayLuckyRoulette(Cancellation token)
    {
        PrepareLuckyRoulette();
        for (var reel = 0; reel < SlotCombinations.roulCount; reel++)
        {
            Mediator.SetReelRunning(reel, false);
            await Delay(luckyTimeDelayMs, token);
            Mediator.SetReelRunning(reel, true);
            await Delay(luckyTimeDelayMs, token);
            Mediator.SetIcon(reel, SymbolOf(reel));
            await Delay(luckyTimeInterMs, token);
        }
        await Delay(luckyAwardPanelDelay, token);
        Mediator.SetLunziSpeed(lunziNormalSpeed);
        module.ShowRewardPanel();
        InitButtonState();
        ResetAllEffect();
        beRunTiger = false;
    }

    async Task PlayLuckyRouletteWordEffect(Cancellation token)
    {
        Mediator.ShowRunEffect(true);
        await Delay(luckyEffectDelayMs, token);
        for (var reel = 0; reel < SlotCombinations.roulCount; reel++)
        {
            Mediator.ShowWordEffect(reel, SymbolOf(reel));
            await Delay(luckyTimeInterMs + 2 * luckyTimeDelayMs, token);
        }
    }
}

/// <summary>The labour festival's machine: it asks the hub before each spin, and its rules slide with a sound.</summary>
public sealed class LaborRouletteController : FestivalSlotController<LaborRouletteUIModule, LaborRouletteViewMediator>
{
    const int NoticeOpenSound = 9;
    const int NoticeCloseSound = 7;

    protected override int AnalyticsPanelId => 32;
    protected override bool ChecksFestivalOver => true;

    protected override void OpenNotice()
    {
        PlaySound(NoticeOpenSound);
        base.OpenNotice();
        if (Mediator.NoticeMotion != null)
            Mediator.NoticeMotion.Run(true);
    }

    protected override void CloseNotice()
    {
        PlaySound(NoticeCloseSound);
        if (Mediator.NoticeMotion == null)
        {
            base.CloseNotice();
            return;
        }
        Mediator.NoticeMotion.Run(false);
        GameGlobal.TimeTask.StartRoutine(HideAfter(Mediator.NoticeMotion.GetLeftCurTime()));
    }

    System.Collections.IEnumerator HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        base.CloseNotice();
    }
}

/// <summary>
/// The spring fair's machine. Left open across the server's day, it asks for the new day's counters until a reply brings
/// them, and builds again when they come.
/// </summary>
public sealed class LuckyRouletteController : FestivalSlotController<LuckyRouletteUIModule, LuckyRouletteViewMediator>
{
    DayTurnAsk dayTurn;
    long checkedSecond;

    protected override int AnalyticsPanelId => 25;
    protected override bool ChecksFestivalOver => false;

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        var second = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);
        if (second == checkedSecond || !IsActive)
            return;
        checkedSecond = second;
        if (dayTurn.Due(module.zeroOfNextDay, out var holdsScreen))
            module.SendGetLuckyRouletteDataPacket(false, holdsScreen);
        // The free spin is marked on the hub's row, which is the hub's day to ask for.
        GameGlobal.GetModule<SpringFestivalTabUIModule>().AskNewDayIfOver();
    }
}
