using System.Diagnostics.CodeAnalysis;
using static QVMainDB.DBCustomKey;

namespace Corvane.Meta.Merchant;

/// <summary>The travelling merchant. Met in a run, he opens his shop on the main screen afterwards, for a while.</summary>
public sealed class BattleNPCShopUIModule : UIModule, ILoginShare
{
    const int ChanceScale = 100000;
    const long MillisecondsPerMinute = 60000;

    readonly List<DCommodity> dCommodities = [];

    /// <summary>His chance to turn up after a room of this run, out of 100000.</summary>
    public int rate => Stored.GetIntValue(NPC_SHOP_RATE);

    /// <summary>Meetings whose shop has not ended yet.</summary>
    public int leftCount => Stored.GetIntValue(NPC_SHOP_LEFT_COUNT);

    /// <summary>Meetings on the day of <see cref="firstTime"/>.</summary>
    public int showCount => Stored.GetIntValue(NPC_SHOP_SHOW_COUNT);

    /// <summary>When the shop's countdown began, in the server's milliseconds; 0 when it has not.</summary>
    public long createTime => Stored.GetLongValue(NPC_SHOP_CREATE_TIME);

    /// <summary>When the day's first shop was shown; 0 when none was.</summary>
    public long firstTime => Stored.GetLongValue(NPC_SHOP_FIRST_TIME);

    public IReadOnlyList<DCommodity> Commodities => dCommodities;

    static DBCustomTable Stored => GameGlobal.DB.CustomTable;
    static int countPerDay => GameGlobal.Data.GetIntNPCShopParam(NPCShopParam.SHOP_PER_DAY);
    static long duration => GameGlobal.Data.GetIntNPCShopParam(NPCShopParam.SHOP_STAY_TIME) * MillisecondsPerMinute;

    public override void Startup() { }

    public override void Destruct() { }

    public void SendNPCShopRateMsg()
    {
        var packet = CTS_NPCSHOPRATE_MSG_PF.CreatePacket();
        packet.showWaiting = false;
        packet.SendPacket();
    }

    /// <summary>Whether the wares asked for last open the shop: the player's asking does, asking again for a shop on show does not.</summary>
    public bool WaresOpenShop { get; private set; }

    /// <summary>The reply opens the shop, or with <paramref name="opensShop"/> false redraws the shop on show.</summary>
    public void SendNPCShopInfoMsg(bool opensShop = true)
    {
        WaresOpenShop = opensShop;
        var packet = CTS_NPCSHOPINFO_MSG_PF.CreatePacket();
        packet.GetMessage().CreateTime = createTime;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    // A purchase that timed out may have sold a ware, or the last of them, which the record does not tell: the shop on
    // show asks again and stays on show, redrawn with its wares, or closes if the server says it has gone.
    void ILoginShare.TakeResync(STC_SyncBagAndSkill_MSG msg) =>
        NetHelper.AskAgainIfShown(UIConst.BattleNPCShopPanel, () => SendNPCShopInfoMsg(opensShop: false));

    public void SendNPCShopBuyMsg(int pid)
    {
        var packet = CTS_NPCSHOPBUY_MSG_PF.CreatePacket();
        (packet.GetMessage().Pid, packet.GetMessage().CreateTime) = (pid, createTime);
        packet.showWaiting = true;
        // If the reply is lost, the server may have made the sale all the same.
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>He does not come while a shop is pending, nor more often in a day than the table allows.</summary>
    public void SetRate(int value)
    {
        if (value != 0 && firstTime != 0 && !IsToday(firstTime))
        {
            SetShowCount(0);
            SetFirstTime(0);
        }
        var isBarred = leftCount > 0 || GetLeftTime() > 0 || (firstTime != 0 && showCount >= countPerDay);
        Stored.SetIntValue(NPC_SHOP_RATE, isBarred ? 0 : value);
    }

    public bool CanCreateGoods() => rate > 0 && Rng.Range(0, ChanceScale) <= rate;

    public void OnMeet()
    {
        AddLeftCount(1);
        AddShowCount(1);
        SetRate(0);
        AddOnMeedLog();
    }

    public void AddOnMeedLog() => SDKLogUtil.getInstance().LogBusiness(1);

    public void OnQuitBattle() => SetRate(0);

    public void AddLeftCount(int count) => Stored.SetIntValue(NPC_SHOP_LEFT_COUNT, leftCount + count);

    public void RemoveLeftCount(int count) => AddLeftCount(-Math.Min(count, leftCount));

    public void AddShowCount(int count) => SetShowCount(showCount + count);

    public void SetShowCount(int count) => Stored.SetIntValue(NPC_SHOP_SHOW_COUNT, count);

    public bool HasCreated() => createTime != 0;

    public bool CanShowIcon() => leftCount > 0;

    /// <summary>In seconds; below 0 after the end.</summary>
    public long GetLeftTime() =>
        HasCreated()
            ? (createTime + duration - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)) / 1000
            : 0;

    public void SetCreateTime(long time)
    {
        Stored.SetLongValue(NPC_SHOP_CREATE_TIME, time);
        Stored.SetLongValue(NPC_SHOP_OVER_TIME, time == 0 ? 0 : time + duration);
    }

    public void SetFirstTime(long time) => Stored.SetLongValue(NPC_SHOP_FIRST_TIME, time);

    /// <summary>Ends the pending shop.</summary>
    public void OnDestroy()
    {
        RemoveLeftCount(1);
        SetCreateTime(0);
    }

    public void SetCommoditiesList(IEnumerable<DCommodity> goods)
    {
        dCommodities.Clear();
        dCommodities.AddRange(goods);
    }

    public bool TryGetCommodityData(int index, [NotNullWhen(true)] out DCommodity? good) =>
        (good = dCommodities.ElementAtOrDefault(index)) != null;

    public void SetCommoditie(DCommodity? good)
    {
        var index = dCommodities.FindIndex(known => known.Pid == good?.Pid);
        if (index >= 0)
            dCommodities[index] = good!;
    }

    static bool IsToday(long time) => TimeUtil.GetClientDateTime(time / 1000).Date == TimeUtil.GetServerDateTime().Date;
}
