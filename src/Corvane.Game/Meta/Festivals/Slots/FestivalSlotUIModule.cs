namespace Corvane.Meta.Festivals;

/// <summary>What the server says of a slot machine: the free spins left, and the price of another.</summary>
public readonly record struct SlotCounters(int freeTimes, int freeTimesTotal, int consumeItemId, int consumeNum);

/// <summary>
/// A festival's slot machine. The server decides each spin and names its prize level; this keeps the machine's counters
/// and prizes, applies each spin's items, and draws a combination of the level's pattern for the reels to stop on.
/// </summary>
public abstract class FestivalSlotUIModule : UIModule, ILoginShare
{
    // Only the picture hangs on the draw, so it takes a source of its own.
    readonly Random draws = new(0x5107);
    readonly Dictionary<int, XData> slotRows = [];
    bool openedByReply;
    bool askedToOpen;

    public abstract int PanelId { get; }

    /// <summary>The server's level of the run, the first of the six patterns.</summary>
    protected abstract int rewStartLev { get; }

    public abstract FestivalHubLink Hub { get; }

    public abstract ActivitiesAllFunType HubEntry { get; }

    public abstract int RefreshEvent { get; }

    public abstract int SpinEvent { get; }

    public abstract string Reason { get; }

    protected abstract EUILayerType RewardLayer { get; }

    /// <summary>Absent until the first successful reply.</summary>
    public abstract SlotCounters? counters { get; }

    /// <summary>The prizes on show.</summary>
    public abstract IReadOnlyList<KeyNum> showRewList { get; }

    public int rewLevel { get; private set; }

    /// <summary>What the last spin won.</summary>
    public List<KeyNum> curRewList { get; } = [];

    public IReadOnlyDictionary<int, XData> SlotRows => slotRows;

    public bool IsHaveFreeTimes => counters is { freeTimes: > 0 };

    public long GetPropItemCount() =>
        counters is { } machine ? GameGlobal.GetModule<BagModule>().GetItemCount(machine.consumeItemId) : 0;

    public bool IsHaveConsume => counters is { } machine && GetPropItemCount() >= machine.consumeNum;

    public override void Startup() { }

    public override void Destruct() { }

    protected abstract void SendOpen(bool flag, bool showWaiting);

    protected abstract void SendRun(bool free);

    /// <summary>What a refused spin leaves behind, after its toast.</summary>
    protected virtual void OnSpinRefused() { }

    public void RequestOpenUI(bool flag, bool showWaiting = true)
    {
        askedToOpen = flag;
        SendOpen(flag, showWaiting);
    }

    public void RequestRun(bool free) => SendRun(free);

    // A spin that timed out may have used a free spin, which no record counts.
    void ILoginShare.TakeResync(STC_SyncBagAndSkill_MSG msg) =>
        NetHelper.AskAgainIfShown(PanelId, () => RequestOpenUI(false));

    /// <summary>Whether the panel now opening was opened by a reply, which it need not ask again.</summary>
    public bool TakeOpenedByReply()
    {
        var opened = openedByReply;
        openedByReply = false;
        return opened;
    }

    /// <summary>
    /// Only the player's own request tells of a refusal; a quiet refresh, say past the festival's end, fails silently.
    /// </summary>
    /// <returns>Whether the reply was refused, and is to be dropped.</returns>
    public bool OpenUIRefused(int errorcode)
    {
        if (errorcode == ErrorCode.SUCCESS)
            return false;
        if (askedToOpen)
            NetHelper.ShowsError(errorcode);
        return true;
    }

    /// <summary>After the machine's state is kept: opens its panel when the request asked to, and tells the panel.</summary>
    public void OnOpenUIStored(bool flag)
    {
        if (flag)
        {
            openedByReply = true;
            GameGlobal.UIController.OpenUIAsync(PanelId, EUILayerType.Normal2);
        }
        GameGlobal.EVDispatcher.Dispatch(RefreshEvent);
    }

    /// <summary>
    /// A refusal carries the machine as the server has it, free spins and price, which the panel shows from then on: a
    /// machine that offered a spin the server no longer gives would offer it again.
    /// </summary>
    public void OnRefusalStored(Action keep)
    {
        keep();
        GameGlobal.EVDispatcher.Dispatch(RefreshEvent);
    }

    /// <returns>Whether the spin was refused, after its toast.</returns>
    public bool RunRefused(int errorcode)
    {
        if (!NetHelper.ShowsError(errorcode))
            return false;
        OnSpinRefused();
        return true;
    }

    /// <summary>
    /// After a spin's counters are kept, applies its items at once, whether or not its panel is open. An open panel
    /// plays the reels and then shows the popup; a closed one shows the popup now.
    /// </summary>
    public void OnRunStored(int level, IList<KeyNum> won, DItemSync? changes)
    {
        rewLevel = level;
        curRewList.Clear();
        curRewList.AddRange(won);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(changes, Reason, true);
        Hub.Refresh();
        if (GameGlobal.UIController.IsOpenOrWillOpen(PanelId))
            GameGlobal.EVDispatcher.Dispatch(SpinEvent);
        else
            ShowRewardPanel();
    }

    /// <summary>A combination of the level's pattern, by reel; none for a level outside the festival's six.</summary>
    public int[]? DrawCombination(int level)
    {
        var combinations = SlotCombinations.Of(level - rewStartLev);
        return combinations.Count == 0 ? null : combinations[draws.Next(combinations.Count)];
    }

    public void ShowRewardPanel() => BattleRewardArg.Of(curRewList, Reason).Show(RewardLayer);

    /// <summary>The machine's prize rows, read again each time its panel opens.</summary>
    public void InitLocalRouletteCofData()
    {
        slotRows.Clear();
        foreach (var row in GameGlobal.Data.GetLuckySlotsData())
            slotRows[new LuckySlotsRow(row).Id] = row;
    }

    public string GetNoticeDes() => GameGlobal.Data.GetLan(Language.SpringFestival19) ?? "";

    /// <summary>The free button's text.</summary>
    public abstract string GetFreeBtnDes();

    /// <summary>The paid button's text: what is held against the price.</summary>
    public abstract string GetItemBtnDes();
}
