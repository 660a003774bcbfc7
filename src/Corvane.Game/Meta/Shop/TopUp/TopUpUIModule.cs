namespace Corvane.Meta.Shop;

/// <summary>
/// The top-up tiers: their rewards come from the table, and what each needs, the player's total and each tier's state
/// from the server. A claim changes the bag in any state, and only what the server granted.
/// </summary>
public sealed class TopUpUIModule : UIModule
{
    public const int NotEarned = 0;
    public const int Claimable = 1;
    public const int Claimed = 2;

    public sealed class TopUpData
    {
        public int id;
        public int[] itemIdArray = [];
        public int[] itemNumArray = [];
        public string titleId = "";
        public int rmb;
        public int status;
    }

    public readonly Dictionary<int, TopUpData> topUpDataDic = [];
    STC_FirstPayUI_MSG topUpData = new();
    STC_FirstPayPing_MSG topUpRed = new();
    STC_FirstPayAward_MSG payRewardData = new();

    public override void Startup() => InitAchieveModuleData();

    public override void Destruct() { }

    public void InitAchieveModuleData()
    {
        topUpDataDic.Clear();
        foreach (var row in GameGlobal.Data.GetTopUpData() ?? [])
            if (RmbRewardRow.Of(row) is { } tier)
                topUpDataDic[tier.Id] = new TopUpData
                {
                    id = tier.Id,
                    itemIdArray = tier.ItemIds.ToArray(),
                    itemNumArray = tier.Counts.ToArray(),
                    titleId = tier.TitleImage,
                };
    }

    /// <summary>The tiers run 1 to this, by the table; ids that the table lacks are not shown.</summary>
    public int TierCount => topUpDataDic.Count;

    public STC_FirstPayUI_MSG TopUpDataNet
    {
        get => topUpData;
        set
        {
            topUpData = value;
            foreach (var reward in value.Rewards)
                if (topUpDataDic.TryGetValue(reward.Pid, out var tier))
                    (tier.rmb, tier.status) = (reward.Rmb, reward.Status);
        }
    }

    public STC_FirstPayPing_MSG TopUpRed
    {
        get => topUpRed;
        set => topUpRed = value;
    }

    public STC_FirstPayAward_MSG PayRewardData
    {
        get => payRewardData;
        set
        {
            payRewardData = value;
            if (value.Reward is { } reward && topUpDataDic.TryGetValue(reward.Pid, out var tier))
                (tier.rmb, tier.status) = (reward.Rmb, reward.Status);
        }
    }

    public bool NetDataHaveRed() => topUpDataDic.Values.Any(tier => tier.status == Claimable);

    public TopUpData? GetDataById(int id) => topUpDataDic.GetValueOrDefault(id);

    /// <summary>
    /// The lowest tier to claim, else the lowest still to earn, else the highest, shown as claimed; -1 when there are
    /// no tiers at all.
    /// </summary>
    public int GetStartShowId()
    {
        var tiers = topUpDataDic.Values.OrderBy(tier => tier.id).ToList();
        if (tiers.Count == 0)
            return -1;
        return (
            tiers.FirstOrDefault(tier => tier.status == Claimable)
            ?? tiers.FirstOrDefault(tier => tier.status == NotEarned)
            ?? tiers[^1]
        ).id;
    }

    public void SendGetTopUpDataPacket(bool showUI, bool showWaiting)
    {
        if (!NetHelper.NetEnable())
            return;
        var packet = CTS_FIRSTPAYUI_MSG_PF.CreatePacket();
        packet.GetMessage().ShowUI = showUI;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    /// <summary>Claims a tier. Its items come back with the reply, so a lost reply is made good by the server's bag.</summary>
    public static void SendGetTopUpRewardDataPacket(int tierId)
    {
        if (!NetHelper.NetEnable())
            return;
        var packet = CTS_FIRSTPAYAWARD_MSG_PF.CreatePacket();
        packet.GetMessage().Pid = tierId;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// A refused claim pays nothing and says why; the tier that it carries is the server's, which the panel and the red
    /// point then follow. A granted one reaches the bag whatever the game is doing; the panel shows it when it can.
    /// </summary>
    public void OnClaimReply(STC_FirstPayAward_MSG msg)
    {
        if (NetHelper.ShowsError(msg.ErrorCode))
        {
            if (msg.Reward is { } told && topUpDataDic.TryGetValue(told.Pid, out var tier))
            {
                (tier.rmb, tier.status) = (told.Rmb, told.Status);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TopUpRed_Sync);
            }
            return;
        }
        PayRewardData = msg;
        ShopModule.KeepPurchases(msg.Purchases);
        var reason = StrUtil.Format(SDKLogUtil.changeReason_TopUpReward, msg.Reward?.Pid ?? 0);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.Change, reason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TopUpGet_ServerBack);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TopUpRed_Sync);
    }
}
