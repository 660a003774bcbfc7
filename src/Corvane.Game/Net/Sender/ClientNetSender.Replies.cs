namespace QVMain;

// What becomes of each packet of a batch: it is answered, sent again, or failed through the event bus.
public sealed partial class ClientNetSender
{
    public const int ERROR_UNKNOW = -1;

    /// <summary>The reply had no body.</summary>
    public const int ERROR_DECODE_FAIL = -2;

    /// <summary>The reply was no envelope, as when a network answers with a page of its own.</summary>
    public const int ERROR_MAYBE_GUEST_WIFI = -3;

    public const int ERROR_MESSAGE_NULL = -4;

    /// <summary>The request timed out.</summary>
    public const int ERROR_NO_NET = -5;

    /// <summary>There was no network to send it on.</summary>
    public const int ERROR_NO_NET_BRFORE = -6;

    /// <summary>The connection failed, and the packet is not to be sent again.</summary>
    public const int ERROR_NO_NET_NOT_RETRY = -7;

    /// <summary>Not sent, since the server has not answered a ping after the last failure.</summary>
    public const int ERROR_NO_SERVER = -8;

    public const int ERROR_IN_GAME = -9;

    public void OnRequestCallback(HttpCall request, HttpReply? response)
    {
        if (request != inFlight)
            return;
        inFlight = null;
        var wasResync = NetHelper.ContainsBagSync(sendingList);
        // A full disk is told while it is the last word of the server: any other outcome of a request, an answer or
        // none, takes its place.
        serverLacksRoom = false;
        try
        {
            if (response != null)
                OnServerBackHandle(response);
            else
                OnNoBackHandle(request);
        }
        finally
        {
            // Until here the sender was busy, so whatever handlers and listeners sent is in the cache.
            if (inFlight == null)
            {
                cacheGoesBeforeResync = HasCache() && wasResync;
                SetSendState(false);
            }
        }
    }

    public void OnServerBackHandle(HttpReply response)
    {
        var envelope = EncodeTool.DeserializeResponse(response.Data, out var outcome)?.GetMessage();
        if (outcome == EncodeTool.Unreadable)
        {
            if (!NetHelper.IsOnlyLoginPackets(sendingList))
                TryShowBadNetTip(sendingList, Language.webcheck);
            OweResyncUntold();
            FailHandle(sendingList, ERROR_MAYBE_GUEST_WIFI);
        }
        else if (envelope == null)
        {
            OweResyncUntold();
            FailHandle(sendingList, ERROR_DECODE_FAIL);
        }
        else if (CheckSuccess(envelope))
        {
            ForgetRefusedTokens();
            SuccessHandle(envelope);
        }
        else if (envelope.ErrorCode == ErrorCode.SUCCESS)
        {
            OweResyncUntold();
            FailHandle(sendingList, ERROR_UNKNOW);
        }
        else if (!CheckNoCallBackFailed(envelope))
        {
            serverLacksRoom = envelope.ErrorCode == ErrorCode.PROTOCOL_SERVER_DISK_FULL;
            HandleSessionError(envelope.ErrorCode);
            // A batch refused whole while the session stands was undone there, its database held or its disk full:
            // what the player waited for came to nothing, as without an answer. A code that ends the session leads to
            // a login of its own, and one that ends the game has its dialog.
            if (Player.IsServerLogin && !bForceStop)
                FailAwaited(envelope.ErrorCode);
            else
                FailHandle(sendingList, envelope.ErrorCode);
        }
    }

    public bool CheckSuccess(STC_Protocol_MSG replyMsg) =>
        replyMsg.ErrorCode == ErrorCode.SUCCESS && replyMsg.MsgAll.Count == sendingList.Count;

    /// <summary>A reply that cannot be read or handled fails its own request, and no other.</summary>
    public void SuccessHandle(STC_Protocol_MSG msg)
    {
        // A resync or the action log leaves while the server counts as out of reach, and this answer shows that it is
        // in reach: otherwise what waited behind the batch, and what its handlers ask for, would all be refused until
        // the next ping.
        TimeUtil.ServerAnswered();
        ResyncWentUnanswered = false;
        var handlers = GameGlobal.Net.PacketFactoryManager;
        List<PacketDistributed> unanswered = [];
        foreach (var (request, reply) in sendingList.Zip(msg.MsgAll))
        {
            if (!handlers.DispatchReply(reply, tellTutorial: true))
                unanswered.Add(request);
        }
        handlers.DispatchPushes(msg.QuickMsgAll);
        // Kept with what the replies changed, in the same writes, so that a copy of the saved game taken later in the
        // session names a count that tells the server what it lacks. A reply not taken in leaves the count behind.
        if (msg.ChangesUnderLogin > 0 && unanswered.Count == 0)
            Flags.SetLongValue(DBCustomKey.LOGIN_CHANGES, msg.ChangesUnderLogin);

        if (!NetHelper.NeedSyncBagOnFail(unanswered))
            DisableSyncBagFlag();
        // The server did what these asked, and the game could not take it in.
        OweResyncUntold(unanswered);
        FailHandle(unanswered, ERROR_UNKNOW);
    }

    public void OnNoBackHandle(HttpCall request)
    {
        if (request.State is HttpCallState.Refused or HttpCallState.ConnectTimedOut or HttpCallState.Broken)
        {
            mayHaveArrived |= request.State == HttpCallState.Broken;
            SetReSendList();
            ReSend();
        }
        else if (request.State == HttpCallState.TimedOut)
        {
            OweResyncUntold();
            FailAwaited(ERROR_NO_NET);
        }
        else
        {
            FailHandle(sendingList, ERROR_UNKNOW);
        }
    }

    /// <summary>
    /// A batch that timed out, or whose answer could not be read, may have been done on the server or not, whatever it
    /// asked: the server may have answered, and a network between have lost or replaced the answer; a reply that could
    /// not be taken in was done there. None is sent again, so a resync follows, which brings all that the game shows;
    /// the requests that spend or grant owe one already. A ping changes nothing, a login brings the record itself when
    /// the game needs it, and the action log goes again by its numbers until the server has them. A resync owed in a run
    /// would hold the waiting panel over it.
    /// </summary>
    void OweResyncUntold() => OweResyncUntold(sendingList);

    void OweResyncUntold(List<PacketDistributed> untold)
    {
        if (
            ResyncIsOwed
            || !untold.Exists(packet =>
                NetHelper.NeedReSend(packet) && !NetHelper.IsLoginPacket(packet) && !NetHelper.IsActionPacket(packet)
            )
        )
            return;
        Flags.SetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG, true);
        GameGlobal.DB.SQL.Flush();
    }

    /// <summary>
    /// Takes out what must not go again: the pings, whose time would be stale. The rest goes again with the batch's id,
    /// and a server that has answered it already answers the same again, so a purchase or a claim is done once.
    /// </summary>
    public void SetReSendList()
    {
        List<PacketDistributed> stale = [];
        for (var i = sendingList.Count - 1; i >= 0; i--)
        {
            var packet = sendingList[i];
            if (NetHelper.NeedReSend(packet))
                continue;
            sendingList.RemoveAt(i);
            stale.Add(packet);
        }
        // A ping taken out of a batch that goes again says nothing of the server: that batch's own outcome does. Were it
        // failed, the server would count as out of reach until the next ping, and every request in between would be
        // refused here although the batch was answered.
        if (sendingList.Count > 0 && currRetryTime > 0)
            HeartPing.Instance.PingSoon();
        else
            FailHandle(stale, ERROR_NO_NET_NOT_RETRY);
    }

    public void ReSend()
    {
        if (sendingList.Count > 0 && currRetryTime-- > 0)
        {
            // A ping that failed just now marks the server out of reach; the batch went to it all the same, and may
            // wait there with its answer.
            resending = true;
            try
            {
                RealSend(sendingList);
            }
            finally
            {
                resending = false;
            }
        }
        else
        {
            // A sending that broke after its connection was made may have been done there, and its answer is lost
            // for good now: as after a time-out, a resync brings what the server holds.
            if (mayHaveArrived)
                OweResyncUntold();
            FailAwaited(ERROR_NO_NET_NOT_RETRY);
        }
    }

    bool failureTold;

    /// <inheritdoc cref="NetHelper.FailureTold"/>
    public void FailureTold() => failureTold = true;

    /// <summary>
    /// A request that left and got no answer, its sendings used up or its time run out, or whose batch the server
    /// refused as a whole, says so as the waiting panel that the player watched closes on it: otherwise the claim or the
    /// purchase would seem to have come to nothing for no reason. A feature that tells of the failure in its own way (a
    /// dialog, an offer to send again) says so as it hears it, and no toast lies over its word. A batch that could not
    /// leave at all is told of before it would go (<see cref="RealSend"/>).
    /// </summary>
    void FailAwaited(int errorCode)
    {
        var awaited = NetHelper.AwaitedByPlayer(sendingList);
        failureTold = false;
        FailHandle(sendingList, errorCode);
        if (awaited && !failureTold)
            SimpleTipController.OpenTip(
                NetHelper.ErrorcodeToTips(errorCode) is { Length: > 0 } words
                    ? words
                    : GameGlobal.Data.GetLan(Language.netNoEnable)
            );
        failureTold = false;
    }

    public void FailHandle(List<PacketDistributed> protocolList, int errorCode)
    {
        foreach (var packet in protocolList)
            FailHandle(packet, errorCode);
    }

    public void FailHandle(PacketDistributed packet, int errorCode)
    {
        if (NetHelper.IsLoginPacket(packet))
        {
            FailHandle(TakeCache(), errorCode);
            GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_Server_Login_Error, errorCode);
        }
        // Later batches of the log would arrive ahead of this one.
        if (NetHelper.IsActionPacket(packet))
            ClearAllActionInCacheList();
        ResyncWentUnanswered |= NetHelper.IsBagSyncPacket(packet);
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_HTTP_SEND_ERROR, packet.packetID, errorCode);
    }

    /// <summary>Fails a batch that cannot leave, and all that waits behind it.</summary>
    public void BeforeRealSendCheck(List<PacketDistributed> packets, int errorCode)
    {
        // A batch that cannot go again may have been done by a sending that broke, and will never hear what was done.
        if (resending && mayHaveArrived)
            OweResyncUntold(packets);
        // Busy meanwhile, so that a listener which tries again cannot recurse.
        bSending = true;
        try
        {
            FailHandle(packets, errorCode);
            FailHandle(TakeCache(), errorCode);
        }
        finally
        {
            sendingList = [];
            SetSendState(false);
        }
    }
}
