using System.Globalization;
using PActivity51;
using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>The labour festival's slot machine: levels 7 to 12, its popup over the hub's dialogs.</summary>
public sealed class LaborRouletteUIModule : FestivalSlotUIModule
{
    public override int PanelId => UIConst.LaborRoulettePanel;
    protected override int FirstLevel => 7;
    public override FestivalHubLink Hub => FestivalHubLink.Labour;
    public override ActivitiesAllFunType HubEntry => ActivitiesAllFunType.LaborRevelryParty;
    public override int RefreshEvent => UIEvent.UE_LABOR_ROULE_REFRESH;
    public override int SpinEvent => UIEvent.UE_LABOR_ROULE_SHOWANIM;
    public override string Reason => SDKLogUtil.changeReason_LaborRoul;
    protected override EUILayerType RewardLayer => EUILayerType.Dialog3;

    public void RequestLaborRouleOpenUI(bool isshowui) => RequestOpenUI(isshowui);

    public void RequestLaborRouleRun(bool isfree) => RequestRun(isfree);

    /// <summary>The combination for a level as four symbol characters; empty for a level outside 7 to 12.</summary>
    public string GetRewById(int level) =>
        DrawCombination(level) is { } reels ? string.Concat(reels.Select(symbol => (char)('0' + symbol))) : "";

    protected override void SendOpen(bool flag)
    {
        var packet = CTS_ACTIVITY51_SLOTMACHINE_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Flag = flag;
        packet.showWaiting = true;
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
    protected override int FirstLevel => 1;
    public override FestivalHubLink Hub => FestivalHubLink.Spring;
    public override ActivitiesAllFunType HubEntry => ActivitiesAllFunType.SpringRevelryParty;
    public override int RefreshEvent => UIEvent.UE_SHOW_LuckyRoulette_ServerBack;
    public override int SpinEvent => UIEvent.UE_SHOW_LuckyRouletteLottery_ServerBack;
    public override string Reason => SDKLogUtil.changeReason_SlotMachineLottery;
    protected override EUILayerType RewardLayer => EUILayerType.Dialog2;

    /// <summary>The combination for a level as a four-digit number of symbols 1 to 4; 0 for a level outside 1 to 6.</summary>
    public int GetRewardById(int level) =>
        DrawCombination(level) is { } reels ? reels.Aggregate(0, (number, symbol) => number * 10 + symbol + 1) : 0;

    public void SendGetLuckyRouletteDataPacket(bool flag) => RequestOpenUI(flag);

    public void OnLuckyRouletteSendMessage(bool free) => RequestRun(free);

    protected override void SendOpen(bool flag)
    {
        var packet = CTS_SPRINGFUN_SLOTMACHINE_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Flag = flag;
        packet.showWaiting = true;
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

    protected override void OnSpinRefused() => GameGlobal.UIController.CloseUI(PanelId);

    public override string GetFreeBtnDes() =>
        Brown + StrUtil.Format(GameGlobal.Data.GetLan(Language.LuckRoulette01) ?? "", counters?.freeTimes ?? 0) + End;

    public override string GetItemBtnDes()
    {
        var held = GetPropItemCount();
        var price = counters?.consumeNum ?? 0;
        return (held < price ? Short : Enough)
            + StrUtil.GetLongNumStrWithWan(held)
            + End
            + Brown
            + "/"
            + price.ToString(CultureInfo.InvariantCulture)
            + End;
    }
}
