/*
 * Holds the state of two festival slot machines and gives the shared base what differs between
 * them: ids, events, packets, prize levels and button texts. A request passes through the base to
 * SendOpen or SendRun. The reply is stored first, and only then does a base step dispatch an event
 * or show the prizes, so that listeners read the new counters. The labour module copies the
 * counters and prizes out of each reply, while the spring module keeps whole messages and writes a
 * spin's machine into the state message.
 */
using System.Globalization;
using PActivity51;
using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>The labour festival's slot machine: levels 7 to 12, its popup over the hub's dialogs.</summary>
public sealed class LaborRouletteUIModule : FestivalSlotUIModule
{
    public override int PanelId => UIConst.LaborRoulettePanel;
    /// <summary>
    /// DrawCombination subtracts this from the server's level to get the pattern. Level 7 becomes
    /// 0, the run, whose one combination 0, 1, 2, 3 GetRewById spells as "0123"; level 12 becomes
    /// 5, four different symbols.
    /// </summary>
    protected override int rewStartLev => 7;
    public override FestivalHubLink Hub => FestivalHubLink.Labour;
    public override ActivitiesAllFunType HubEntry => ActivitiesAllFunType.LaborRevelryParty;
    public override int RefreshEvent => UIEvent.UE_LABOR_ROULE_REFRESH;
    public override int SpinEvent => UIEvent.UE_LABOR_ROULE_SHOWANIM;
    public override string Reason => SDKLogUtil.changeReason_LaborRoul;
    protected override EUILayerType RewardLayer => EUILayerType.Dialog3;

    /// <summary>The machine as the last reply left it; absent until the first.</summary>
    public LaborRouletteData? laborRouletteData { get; private set; }

    public override SlotCounters? counters => laborRouletteData?.Counters;

    public override IReadOnlyList<KeyNum> showRewList => (IReadOnlyList<KeyNum>?)laborRouletteData?.showRewList ?? [];

    /// <summary>The counters and the prizes on show, which each reply replaces.</summary>
    public sealed class LaborRouletteData
    {
        /// <summary>
        /// Replaced whole by RefreshData, also when a refusal carries a machine, whereas
        /// showRewList changes only on a successful open.
        /// </summary>
        public SlotCounters Counters { get; set; }

        public List<KeyNum> showRewList { get; } = [];

        public void RefreshShowRew(IEnumerable<KeyNum> show)
        {
            // Empties and refills the same list, so a holder of showRewList sees the new prizes
            // without fetching it again.
            showRewList.Clear();
            showRewList.AddRange(show);
        }
    }

    /// <summary>Asks for the machine; only a look that opens it holds the player's touches meanwhile.</summary>
    public void RequestLaborRouleOpenUI(bool isshowui) => RequestOpenUI(isshowui, showWaiting: isshowui);

    public void OnLaborRouleOpenUIRespond(
        int errorcode,
        DActivity51SlotMachine? slotmachine,
        IList<KeyNum> show,
        bool isshowui
    )
    {
        if (OpenUIRefused(errorcode))
        {
            if (slotmachine != null)
                OnRefusalStored(() => RefreshData(slotmachine));
            return;
        }
        if (slotmachine == null)
            return;
        RefreshData(slotmachine);
        // RefreshData has just created the data if it was absent, which is what lets this line
        // skip the null check. With the two calls swapped, the first reply would throw.
        laborRouletteData!.RefreshShowRew(show);
        OnOpenUIStored(isshowui);
    }

    public void OnLaborRouleRunRespond(
        int errorcode,
        int level,
        DActivity51SlotMachine? slotmachine,
        DItemSync? syncItems,
        IList<KeyNum> show
    )
    {
        // The error shows first; then the server's counters replace the kept ones and the refresh
        // event goes out. A refused spin leaves rewLevel and curRewList as the last successful one
        // set them.
        if (RunRefused(errorcode))
        {
            if (slotmachine != null)
                OnRefusalStored(() => RefreshData(slotmachine));
            return;
        }
        // A successful spin may come without a machine: its prizes are still applied, and the
        // counters stay as they were.
        if (slotmachine != null)
            RefreshData(slotmachine);
        OnRunStored(level, show, syncItems);
    }

    public void RefreshData(DActivity51SlotMachine slotmachine)
    {
        laborRouletteData ??= new();
        laborRouletteData.Counters = new(
            slotmachine.FreeTimes,
            slotmachine.FreeTimesTotal,
            slotmachine.ConsumeItemId,
            slotmachine.ConsumeNum
        );
    }

    public void RequestLaborRouleRun(bool isfree) => RequestRun(isfree);

    /// <summary>The combination for a level as four symbol characters; empty for a level outside 7 to 12.</summary>
    public string GetRewById(int level) =>
        DrawCombination(level) is { } reels ? string.Concat(reels.Select(symbol => (char)('0' + symbol))) : "";

    protected override void SendOpen(bool flag, bool showWaiting)
    {
        var packet = CTS_ACTIVITY51_SLOTMACHINE_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Flag = flag;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    protected override void SendRun(bool free)
    {
        var packet = CTS_ACTIVITY51_SLOTMACHINE_LOTTERY_MSG_PF.CreatePacket();
        packet.GetMessage().Free = free;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public override string GetFreeBtnDes() =>
        StrUtil.Format(GameGlobal.Data.GetLan(Language.LaborFestival05) ?? "", counters?.freeTimes ?? 0);

    /// <summary>
    /// Before the first reply IsHaveConsume is false, so the text is LaborFestival07 with 0 held
    /// and a price of 0.
    /// </summary>
    public override string GetItemBtnDes() =>
        StrUtil.Format(
            GameGlobal.Data.GetLan(IsHaveConsume ? Language.LaborFestival06 : Language.LaborFestival07) ?? "",
            GetPropItemCount(),
            counters?.consumeNum ?? 0
        );
}

/// <summary>The spring fair's slot machine: levels 1 to 6; a refused spin closes its panel.</summary>
public sealed class LuckyRouletteUIModule : FestivalSlotUIModule
{
    const string Brown = "<color=#5c331a>";
    const string Short = "<color=#fd5858>";
    const string Enough = "<color=#39e672>";
    const string End = "</color>";

    public override int PanelId => UIConst.LuckyRoulettePanel;
    /// <summary>
    /// Level 1 becomes pattern 0, and GetRewardById builds 1, 12, 123, 1234 from its symbols 0, 1,
    /// 2, 3. Level 2 draws one of 1111, 2222, 3333 and 4444, so a second call for the same spin can
    /// give another number.
    /// </summary>
    protected override int rewStartLev => 1;
    public override FestivalHubLink Hub => FestivalHubLink.Spring;
    public override ActivitiesAllFunType HubEntry => ActivitiesAllFunType.SpringRevelryParty;
    public override int RefreshEvent => UIEvent.UE_SHOW_LuckyRoulette_ServerBack;
    public override int SpinEvent => UIEvent.UE_SHOW_LuckyRouletteLottery_ServerBack;
    public override string Reason => SDKLogUtil.changeReason_SlotMachineLottery;
    protected override EUILayerType RewardLayer => EUILayerType.Dialog2;

    STC_SpringFun_SlotMachine_OpenUI_MSG? slotMachineMsg;
    STC_SpringFun_SlotMachine_Lottery_MSG? slotMachineLotteryMsg;

    /// <summary>The last state, kept whole: its counters, its prizes and the start of its next day.</summary>
    public STC_SpringFun_SlotMachine_OpenUI_MSG? SlotMachineMsg
    {
        get => slotMachineMsg;
        set => slotMachineMsg = value;
    }

    /// <summary>The last spin, kept whole; its counters replace the state's.</summary>
    public STC_SpringFun_SlotMachine_Lottery_MSG? SlotMachineLotteryMsg
    {
        get => slotMachineLotteryMsg;
        // Assigning also copies the spin's machine into the state message. Setting the field alone
        // would leave the old free spins and price on show.
        set
        {
            slotMachineLotteryMsg = value;
            UpdateSlotMachineData();
        }
    }

    /// <summary>
    /// Built anew from the state message on each read, so it follows whichever machine that message
    /// now holds.
    /// </summary>
    public override SlotCounters? counters =>
        slotMachineMsg?.Slotmachine is { } machine
            ? new(machine.FreeTimes, machine.FreeTimesTotal, machine.ConsumeItemId, machine.ConsumeNum)
            : null;

    /// <summary>
    /// These prizes come from the open reply; a spin's Show goes to curRewList through OnRunStored
    /// and leaves this list alone.
    /// </summary>
    public override IReadOnlyList<KeyNum> showRewList => (IReadOnlyList<KeyNum>?)slotMachineMsg?.Show ?? [];

    /// <summary>When the machine's day ends, in milliseconds; 0 before the first reply.</summary>
    public long zeroOfNextDay => slotMachineMsg?.ZeroOfNextDay ?? 0;

    /// <summary>A spin before any state has nothing to update.</summary>
    public void UpdateSlotMachineData()
    {
        // Swaps only the machine, so the prizes and the day's end stay those of the state message.
        // If 2 free spins are kept, a spin whose machine says 1 makes it 1, and a spin without a
        // machine leaves 2.
        if (slotMachineMsg != null && slotMachineLotteryMsg?.Slotmachine is { } machine)
            slotMachineMsg.Slotmachine = machine;
    }

    /// <summary>The combination for a level as a four-digit number of symbols 1 to 4; 0 for a level outside 1 to 6.</summary>
    public int GetRewardById(int level) =>
        DrawCombination(level) is { } reels ? reels.Aggregate(0, (number, symbol) => number * 10 + symbol + 1) : 0;

    /// <summary>
    /// A quiet request still shows the waiting state by default, where the labour one ties waiting
    /// to opening the panel.
    /// </summary>
    public void SendGetLuckyRouletteDataPacket(bool flag, bool showWaiting = true) => RequestOpenUI(flag, showWaiting);

    public void OnLuckyRouletteSendMessage(bool free) => RequestRun(free);

    protected override void SendOpen(bool flag, bool showWaiting)
    {
        var packet = CTS_SPRINGFUN_SLOTMACHINE_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Flag = flag;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    protected override void SendRun(bool free)
    {
        var packet = CTS_SPRINGFUN_SLOTMACHINE_LOTTERY_MSG_PF.CreatePacket();
        packet.GetMessage().Free = free;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// Reached from RunRefused once the error has been shown. The labour module keeps the base's
    /// empty step, so there a refusal does not close the panel.
    /// </summary>
    protected override void OnSpinRefused() => GameGlobal.UIController.CloseUI(PanelId);

    public override string GetFreeBtnDes() =>
        Brown + StrUtil.Format(GameGlobal.Data.GetLan(Language.LuckRoulette01) ?? "", counters?.freeTimes ?? 0) + End;

    public override string GetItemBtnDes()
    {
        var held = GetPropItemCount();
        var price = counters?.consumeNum ?? 0;
        // Holding exactly the price is enough: at a price of 5, 5 held takes the Enough colour and
        // 4 the Short one. Before the first state both numbers are 0, which also counts as enough.
        return (held < price ? Short : Enough)
            + StrUtil.GetLongNumStrWithWan(held)
            + End
            + Brown
            + "/"
            + price.ToString(CultureInfo.InvariantCulture)
            + End;
    }
}
