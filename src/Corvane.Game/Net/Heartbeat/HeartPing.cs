using System.Collections;

namespace Corvane.Net;

/// <summary>
/// Pings the server every few seconds of game time. The reply sets the clock, without which ordinary requests are
/// refused, and brings the messages queued for the player.
/// </summary>
public sealed class HeartPing : Singleton<HeartPing>
{
    const float FirstInterval = 5;
    const float ResetInterval = 6;

    // How many intervals an unanswered ping holds back the next.
    const int Patience = 4;

    public static bool ForceStop;

    /// <summary>The paid orders that every ping asks the server to close, until it lists them back.</summary>
    public Func<IEnumerable<string>>? OrdersToClose { get; set; }

    bool hasInit;
    CoroutineTask? pingTask;
    float PING_INTERVAL = FirstInterval;
    bool hasSend;
    bool fast;

    // The device's clock moved while a ping was on its way, whose answer the server may have given before the move.
    bool pingAgain;

    HeartPing() { }

    /// <summary>Later calls start nothing new.</summary>
    public void Start()
    {
        if (!hasInit)
        {
            GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, OnPingFail);
            GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HeartPing_ServerBack, OnPingSucess);
            GameGlobal.EVDispatcher.AddListener(GameEvent.GE_DeviceClockMoved, _ => PingNow());
            hasInit = true;
        }
        pingTask ??= GameGlobal.CoroutineTask.CreatCoroutineTask(LoopPing());
    }

    public void Send()
    {
        var packet = CTS_PING_MSG_PF.CreatePacket();
        packet.showWaiting = false;
        if (OrdersToClose?.Invoke() is { } orders)
            packet.GetMessage().CancelOrderId.Add(orders);
        // First, since the sender may fail the ping on the spot.
        hasSend = true;
        packet.SendPacket();
    }

    /// <summary>Pings at this interval, whether or not the last ping was answered.</summary>
    public void ChangePingInterval(float t)
    {
        (PING_INTERVAL, fast) = (t, true);
        RestartPing();
    }

    public void ResetPingInterval() => (PING_INTERVAL, fast) = (ResetInterval, false);

    public void RestartPing()
    {
        StopPing();
        pingTask = GameGlobal.CoroutineTask.CreatCoroutineTask(LoopPing());
    }

    public void StopPing()
    {
        pingTask?.Stop();
        pingTask = null;
    }

    public override void Destruct() { }

    IEnumerator LoopPing()
    {
        while (!ForceStop)
        {
            if (!NetHelper.NetEnable())
            {
                TimeUtil.synSuccess = false;
                yield return CoroutineTaskManager.Get(PING_INTERVAL);
                continue;
            }
            if (hasSend && !fast)
                yield return CoroutineTaskManager.Get(Patience * PING_INTERVAL);
            Send();
            yield return CoroutineTaskManager.Get(PING_INTERVAL);
            if (TimeUtil.synSuccess)
                yield return CoroutineTaskManager.OneSecond;
        }
    }

    /// <summary>A ping that never reached the server holds the next one back no longer.</summary>
    public void PingSoon() => hasSend = false;

    // With the device's clock moved, or after the machine slept, the server's clock may have passed a day's turn that the
    // game's reckoning has not: it is heard now rather than at the next beat. A ping on its way may have been answered
    // before the move, or before the sleep: the next goes as its answer or its failure comes, one ping at a time. A
    // window back from minimised needs none: the reckoning catches up on the steady clock in its first frame.
    void PingNow()
    {
        if (pingTask == null || ForceStop)
            return;
        if (hasSend)
            pingAgain = true;
        else
            RestartPing();
    }

    void PingAgainIfMoved()
    {
        if (!pingAgain)
            return;
        pingAgain = false;
        PingNow();
    }

    // Any packet's failure, not only a ping's.
    void OnPingFail(EventCommArg? arg)
    {
        hasSend = false;
        TimeUtil.synSuccess = false;
        PingAgainIfMoved();
    }

    void OnPingSucess(EventCommArg? arg)
    {
        if (!arg.TryGet(out STC_Ping_MSG reply))
            return;
        TimeUtil.ResetServerTime(reply.Wtime);
        ServerRecord.Heard(reply.Wtime);
        hasSend = false;
        PingAgainIfMoved();
        ParseHeartMsg(reply.StcMsgAll);
        ParseHeartMsg(reply.StcMsgAppend);
        // The pay bridge hears this too, for the orders that the server has closed and the month card.
    }

    static void ParseHeartMsg(IEnumerable<DProtocol> allMs) =>
        GameGlobal.Net.PacketFactoryManager.DispatchPushes(allMs);
}
