namespace QVMain;

// The requests that the sender adds by itself: the login, the action log and the resync.
public sealed partial class ClientNetSender
{
    // Before the batch in flight left. Its success then says nothing about the earlier failure.
    bool resyncWasOwed;

    // A sending of the batch in hand broke after its connection was made.
    bool mayHaveArrived;

    // A resync that keeps failing would otherwise go ahead of the waiting ping for ever, frame after frame.
    bool cacheGoesBeforeResync;

    // Real seconds between the sender's own pings while a resync is owed: the heartbeat's interval.
    const float OwedResyncPingInterval = 6;

    // In real time, the heartbeat's pings among them.
    float lastPingSent = float.NegativeInfinity;

    static bool ResyncIsOwed => Flags.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG);

    /// <summary>A resync has failed since the server last answered a batch: more than one reply is lost.</summary>
    public bool ResyncWentUnanswered { get; private set; }

    public void TryAddLogin(List<PacketDistributed> packets)
    {
        if (!Player.IsServerLogin && !HasLogin(packets))
            packets.Add(NetHelper.GetAccountLoginMsg());
    }

    /// <summary>Serves the server's wish for the action log and then a resync.</summary>
    /// <returns>Whether that wish stands.</returns>
    public bool TryAddSynBag(List<PacketDistributed> packets)
    {
        if (!Flags.GetBoolValue(DBCustomKey.Action_And_BAG_FLAG))
            return false;
        if (ActionLog.GetActionLogCount() == 0)
            AddSynBag(packets);
        else if (NeedSendAction(packets))
            AddActionToPack(packets, showWaiting: true);
        return true;
    }

    public void TryAddAction(List<PacketDistributed> packets)
    {
        if (NeedSendAction(packets))
            AddActionToPack(packets, showWaiting: false);
    }

    public void TryAddSycnBag(List<PacketDistributed> packets)
    {
        if (ResyncIsOwed)
            AddSynBag(packets);
    }

    public bool NeedSendAction(List<PacketDistributed> packets) =>
        ActionLog.GetNeedSendActionLogCount() > 0
        && NetHelper.NetEnable()
        && Player.IsServerLogin
        && NetHelper.ServerEnable()
        && !NetHelper.ContainsAction(packets);

    public void AddActionToPack(List<PacketDistributed> packets, bool showWaiting)
    {
        var batch = ActionLog.BuildMsg();
        batch.showWaiting = showWaiting;
        packets.Add(batch);
    }

    public void AddSynBag(List<PacketDistributed> packets)
    {
        if (!cacheGoesBeforeResync && !NetHelper.ContainsBagSync(packets) && !NetHelper.ContainsBagSync(cacheLists))
            packets.Add(NetHelper.GetSyncBagMsg());
    }

    /// <summary>Set and stored before a request that touches the bag leaves, so that it stays set unless that request succeeds.</summary>
    /// <returns>
    /// False when the batch may change the server's record and the file refused the flag, as a full disk does: a kill
    /// before there is room would leave the next start without what the server did. A resync changes nothing there, and
    /// may leave all the same.
    /// </returns>
    public bool EnableSyncBagFlag()
    {
        if (!NetHelper.NeedSyncBagOnFail(sendingList))
            return true;
        Flags.SetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG, true);
        var sql = GameGlobal.DB.SQL;
        return sql.Flush() || !sql.IsOpen || sendingList.TrueForAll(packet => !ChangesTheRecord(packet));
    }

    static bool ChangesTheRecord(PacketDistributed packet) =>
        NetHelper.NeedSyncBagOnFail(packet) && !NetHelper.IsBagSyncPacket(packet);

    /// <summary>
    /// A reply has set the bag to counts that leave out play logged since its request left. The resync follows the log,
    /// and the success of the batch in hand does not clear it.
    /// </summary>
    public void OweResyncBehindTheLog()
    {
        resyncWasOwed = true;
        Flags.SetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG, true);
    }

    /// <summary>After a batch has succeeded.</summary>
    public void DisableSyncBagFlag()
    {
        var linkIsSound = NetHelper.NetEnable() && (!Player.IsServerLogin || NetHelper.ServerEnable());
        var bagIsInStep = NetHelper.ContainsBagSync(sendingList) ? !ActionLog.AwaitsServer : !resyncWasOwed;
        if (linkIsSound && bagIsInStep && NetHelper.NeedSyncBagOnFail(sendingList))
            Flags.SetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG, false);
    }

    void AddRiders(List<PacketDistributed> packets)
    {
        TryAddLogin(packets);
        if (!TryAddSynBag(packets))
        {
            TryAddAction(packets);
            TryAddSycnBag(packets);
        }
        cacheGoesBeforeResync = false;
    }

    bool HasLogin(List<PacketDistributed> packets) =>
        NetHelper.ContainsLogin(packets) || NetHelper.ContainsLogin(sendingList) || NetHelper.ContainsLogin(cacheLists);

    // The reply to a resync erases the action log, so the server must have all of the log first.
    // Without a network nothing is held, so that the resync fails like any other packet.
    static bool ResyncMustWait => ActionLog.AwaitsServer && NetHelper.NetEnable();

    PacketDistributed? TakeHeldResync(List<PacketDistributed> packets)
    {
        if (!ResyncMustWait)
            return null;
        var held = cacheLists.Find(NetHelper.IsBagSyncPacket);
        cacheLists.RemoveAll(NetHelper.IsBagSyncPacket);
        packets.RemoveAll(NetHelper.IsBagSyncPacket);
        return held;
    }

    /// <summary>
    /// The heartbeat, whose waits are in game time, stands still while a run is paused (by the skill offer, say). Nothing
    /// would then bring the clock back, without which the action log does not leave, nor the log, for which an owed
    /// resync waits. So while one is owed and nothing else can go, the sender pings by itself in real time, and the ping
    /// carries the log or the resync once they may go.
    /// </summary>
    void PingForOwedResync()
    {
        if (
            ResyncIsOwed
            && Player.IsServerLogin
            && !AwaitsToken
            && (!HasCache() || OnlyHeldResyncWaits())
            && Time.Real - lastPingSent >= OwedResyncPingInterval
            && NetHelper.NetEnable()
        )
            HeartPing.Instance.Send();
    }

    bool OnlyHeldResyncWaits() =>
        cacheLists.TrueForAll(NetHelper.IsBagSyncPacket) && ResyncMustWait && !NeedSendAction(cacheLists);
}
