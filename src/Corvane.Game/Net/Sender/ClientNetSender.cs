namespace QVMain;

/// <summary>
/// Turns packets into requests, one in flight at a time. Packets that come meanwhile wait in a cache, which is merged
/// into the next batch on the first idle frame.
/// </summary>
public sealed partial class ClientNetSender
{
    public const int DEFAULT_CONNECT_TIMEOUT = 3;
    public const int DEFAULT_TIMEOUT = 5;
    public const int DEFAULT_RETRY_TIME = 3;

    readonly List<PacketDistributed> cacheLists = [];

    // The batch in flight, or else the last one.
    List<PacketDistributed> sendingList = [];
    HttpCall? inFlight;
    int currRetryTime;
    int requestNo;

    // Kept by every sending of the batch in flight, so that the server answers a sending again as it did the first.
    ulong batchId;
    bool resending;

    // The server's last answer was that its disk had no room, which a player mends on his own machine, not his network.
    bool serverLacksRoom;
    bool bSending;
    bool bForceStop;

    public static int DEFAULT_MAX_PROTOCOL_COUNT => GameGlobal.Data.GetIntParam(Param.CTS_MSG_MAX) - 1;

    static ClientPlayer Player => ClientPlayer.MainPlayer;
    static DBCustomTable Flags => GameGlobal.DB.CustomTable;
    static GameActionModule ActionLog => GameGlobal.GetModule<GameActionModule>();

    public bool IsSending() => bSending;

    public bool HasCache() => cacheLists.Count > 0;

    /// <summary>
    /// Whether the packet is waiting to leave or is in the batch on its way. One that failed, was dropped without a
    /// session, or was replaced in the cache by a newer one of its id will hear no reply of its own.
    /// </summary>
    public bool Holds(PacketDistributed packet) =>
        cacheLists.Contains(packet) || bSending && sendingList.Contains(packet);

    /// <summary>The server chosen in this run, or else the last one used. The player may choose again at any time.</summary>
    public Uri? GetUri() =>
        HttpClients.Parse(Player.tempServerUrl is { Length: > 0 } chosen ? chosen : PlayerPreferenceData.LastServerUri);

    public void Send(List<PacketDistributed> packets)
    {
        if (bForceStop)
            return;
        if (bSending || Player.sdkLogining || AwaitsToken)
            TryCacheProtocols(packets);
        else
            MergeSend(packets);
    }

    public void OnUpdate()
    {
        if (bSending)
            return;
        WatchTokenRefresh();
        if (HasCache() && !AwaitsToken && !OnlyHeldResyncWaits())
            MergeSend(TakeCache());
        else
            PingForOwedResync();
    }

    /// <summary>Sends a batch as it is, without riders or merging.</summary>
    public void OnlySend(List<PacketDistributed> newList)
    {
        currRetryTime = DEFAULT_RETRY_TIME;
        mayHaveArrived = false;
        resyncWasOwed = ResyncIsOwed;
        batchId = NewBatchId();
        RealSend(newList);
    }

    /// <summary>Packets are dropped while there is no session and none is on its way.</summary>
    public void TryCacheProtocols(List<PacketDistributed> packets)
    {
        if (packets.Count == 0)
            return;
        if (Player.IsServerLogin || HasLogin(packets) || AwaitsToken)
        {
            cacheLists.AddRange(packets);
            NetHelper.CheckWaitingPanel(true, cacheLists, null);
        }
        else if (NetHelper.ContainsAction(packets))
        {
            // Left marked as sent, these actions would never go again, and a resync would wait for them for ever.
            ActionLog.ClearSendList();
        }
    }

    public void MergeSend(List<PacketDistributed> packets)
    {
        AddRiders(packets);
        TryCacheProtocols(packets);
        NetHelper.SortProtocols(cacheLists);

        var held = TakeHeldResync(packets);
        var batch = TakeBatch(packets);
        if (held != null)
            cacheLists.Insert(0, held);

        if (NetHelper.ContainsAction(batch) && GameGlobal.DB.SQL.HasQueued<DBAction>())
            WaitUntilStored(batch);
        else if (batch.Count > 0 || held == null)
            OnlySend(batch);
    }

    public void RealSend(List<PacketDistributed> packets)
    {
        if (!NetHelper.NetEnable())
        {
            TryShowBadNetTip(packets, Language.webcheck);
            BeforeRealSendCheck(packets, ERROR_NO_NET_BRFORE);
        }
        else if (
            NetHelper.NeedServerTipsImmediately(packets)
            && Player.IsServerLogin
            && !NetHelper.ServerEnable()
            && !resending
        )
        {
            TryShowBadNetTip(
                packets,
                serverLacksRoom ? NetHelper.ErrorTextOf(ErrorCode.PROTOCOL_SERVER_DISK_FULL) : Language.netNoEnable
            );
            BeforeRealSendCheck(packets, ERROR_NO_SERVER);
        }
        else if (packets.Count == 0 || GetUri() == null)
        {
            BeforeRealSendCheck(packets, ERROR_UNKNOW);
        }
        else
        {
            sendingList = packets;
            // On disk before the request leaves: the server on loopback may grant before this frame ends, and a run
            // killed then must still fetch the bag from it. A disk that refuses the flag holds back what would grant,
            // as it holds back the action log; a sending again has had its flag stored by the first, or never leaves.
            if (!EnableSyncBagFlag() && !resending)
            {
                HoldBackUnstored(packets);
                return;
            }
            requestNo++;
            if (NetHelper.ContainsHeartPing(packets))
                lastPingSent = Time.Real;
            inFlight = MakeRequest(packets).Send();
            SetSendState(true);
        }
    }

    public HttpCall MakeRequest(List<PacketDistributed> sendList) =>
        new(HttpMethod.Post, GetUri()!.OriginalString, OnRequestCallback)
        {
            Body = EncodeTool.SerializeCommands(sendList, requestNo, batchId),
            ConnectTimeout = TimeSpan.FromSeconds(DEFAULT_CONNECT_TIMEOUT),
            Timeout = TimeSpan.FromSeconds(DEFAULT_TIMEOUT),
            Headers = { [Frame.AgentHeader] = Frame.AgentValue },
        };

    public void SetSendState(bool value)
    {
        bSending = value;
        // The waiting panel would take the touches of the dialog that ends the game.
        if (bForceStop)
            WaitingController.Close();
        else
            NetHelper.CheckWaitingPanel(value, cacheLists, value ? sendingList : null);
    }

    /// <summary>Tells the player only when one of the packets, or one behind the login, is being waited for.</summary>
    public void TryShowBadNetTip(List<PacketDistributed> packets, int lanId)
    {
        if (
            NetHelper.NeedShowTip(packets)
            || NetHelper.IsOnlyLoginPackets(packets) && NetHelper.NeedShowTip(cacheLists)
        )
            SimpleTipController.OpenTip(lanId);
    }

    public void ClearAllActionInCacheList() => cacheLists.RemoveAll(NetHelper.IsActionPacket);

    List<PacketDistributed> TakeBatch(List<PacketDistributed> packets)
    {
        if (NetHelper.CheckNoMergeProtocol(cacheLists, out var alone))
        {
            TryRefreshSDK(alone);
            return [alone];
        }
        NetHelper.NoRepeatAdd(cacheLists, packets, DEFAULT_MAX_PROTOCOL_COUNT);
        return packets;
    }

    // Unique across runs and installs, as the server keeps an account's answers across them; drawn apart from the
    // world's seeded source, which it must not move.
    static ulong NewBatchId()
    {
        var id = BitConverter.ToUInt64(Guid.NewGuid().ToByteArray());
        return id == 0 ? 1 : id;
    }

    List<PacketDistributed> TakeCache()
    {
        var taken = NetHelper.MakePackets(cacheLists);
        cacheLists.Clear();
        return taken;
    }

    // If the server had an action that the file lacks, a kill would have its number used again, and the server would
    // skip the new action. The frame's end stores it, together with the changes that it reports.
    void WaitUntilStored(List<PacketDistributed> batch)
    {
        if (GameGlobal.DB.SQL.CanWrite)
            cacheLists.InsertRange(0, batch);
        else
            HoldBackUnstored(batch);
    }

    /// <summary>
    /// Fails a batch that the saved game could not take in first, on a full disk or with its file lost. The player who
    /// waits on it hears why, as when the server is away: the claim or the purchase would otherwise seem to come to
    /// nothing. What nobody waits for tells nothing more, since the full disk was told as it came.
    /// </summary>
    void HoldBackUnstored(List<PacketDistributed> batch)
    {
        // What waits behind the batch fails with it.
        var awaited = NetHelper.AwaitedByPlayer(batch) || NetHelper.AwaitedByPlayer(cacheLists);
        failureTold = false;
        BeforeRealSendCheck(batch, ERROR_UNKNOW);
        if (awaited && !failureTold)
            SimpleTipController.OpenTip(TextId.Of("storage.full"));
        failureTold = false;
    }
}
