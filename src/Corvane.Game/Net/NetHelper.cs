namespace QVMain;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierData,
    ViaLocalNetwork,
}

/// <summary>The state of the link, and the requests that the sender adds by itself.</summary>
public static partial class NetHelper
{
    /// <summary>Real seconds for which a reading of the network's state is reused.</summary>
    public const float Interval = 0.1f;

    const int ErrorTextBase = 2000000;
    const int LoginPriority = 0;
    const int ResyncPriority = 1;

    static NetworkReachability networkReachability;
    static float lastTime = float.NegativeInfinity;

    /// <summary>The last reply body could not be read as an envelope.</summary>
    public static bool HasException { get; set; }

    public static bool NetEnable()
    {
        if (Time.Real - lastTime > Interval)
            (networkReachability, lastTime) = (GetNetState(), Time.Real);
        return networkReachability != NetworkReachability.NotReachable;
    }

    public static NetworkReachability GetNetState() =>
        World.Current.Network.IsReachable ? NetworkReachability.ViaLocalNetwork : NetworkReachability.NotReachable;

    /// <summary>The server has told the time since the last failed request.</summary>
    public static bool ServerEnable() => TimeUtil.synSuccess;

    /// <summary>
    /// After a resync, asks again for what a panel on show holds beside the record, which the request that timed out
    /// may have changed: the record brings the items and levels, never a feature's own counts and claims. A closed
    /// panel asks as it opens. The failure that owed the resync left the server out of reach until a ping is answered,
    /// and the request alone would be refused before it left; beside a ping it goes.
    /// </summary>
    public static void AskAgainIfShown(int panel, Action ask)
    {
        if (!GameGlobal.UIController.IsOpenOrWillOpen(panel))
            return;
        if (!ServerEnable())
            HeartPing.Instance.Send();
        ask();
    }

    public static int ErrorTextOf(int errorCode) => ErrorTextBase + errorCode;

    public static string ErrorcodeToTips(int errorCode) => GameGlobal.Data.GetLan(ErrorTextOf(errorCode)) ?? "";

    /// <summary>Shows the text of a reply's error code, if it has one.</summary>
    public static bool ShowsError(int errorCode)
    {
        if (errorCode == ErrorCode.SUCCESS)
            return false;
        SimpleTipController.OpenTip(ErrorcodeToTips(errorCode));
        return true;
    }

    /// <summary>With true, opens the waiting panel if it is wanted; with false, closes it if it is not.</summary>
    public static void CheckWaitingPanel(
        bool value,
        List<PacketDistributed>? packets1,
        List<PacketDistributed>? packet2
    )
    {
        var wanted =
            (GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG) && ResyncCanLeave())
            || packets1?.Exists(WaitsInView) == true
            || packet2?.Exists(WaitsInFlight) == true;
        if (value && wanted)
            WaitingController.Open();
        else if (!value && !wanted)
            WaitingController.Close();
    }

    // A resync that is owed, or waits behind the action log, keeps the panel up between the batches that bring it, so
    // that nothing is done on a record that it will replace; but only while the server counts as in reach. After a
    // failure nothing leaves but the sender's own pings until the server answers again, and the panel would otherwise
    // stand over play, a paused run's offer with it, for as long as the server or the network stays away. What must not
    // start while a resync is owed checks for it by itself.
    static bool ResyncCanLeave() => NetEnable() && ServerEnable();

    static bool WaitsInView(PacketDistributed packet) =>
        NeedShowWatting(packet) && (!IsBagSyncPacket(packet) || ResyncCanLeave());

    // A resync on its way holds the panel the first time after a failure, since the link may have lost no more than one
    // reply and the record is about to be replaced. Once a resync has gone unanswered too, the server or the network is
    // away, and the later ones, which leave every few seconds and may hang until they time out, go beneath play.
    static bool WaitsInFlight(PacketDistributed packet) =>
        WaitsInView(packet) || IsBagSyncPacket(packet) && NeedShowWatting(packet) && !ResyncWentUnanswered;

    static bool ResyncWentUnanswered => GameGlobal.Net.netSender.ResyncWentUnanswered;

    /// <summary>When the whole record is owed, this also gives up the action log, which the record will replace.</summary>
    public static CTS_ACCOUNTLOGIN_MSG_PF GetAccountLoginMsg()
    {
        var player = ClientPlayer.MainPlayer;
        var packet = CTS_ACCOUNTLOGIN_MSG_PF.CreatePacket();
        var login = packet.GetMessage();
        login.UserId = player.UserId;
        login.GameId = player.GameId;
        login.GameToken = player.GameToken;
        login.Channel = DeviceUtil.channel;
        login.DeviceId = DeviceUtil.deviceId;
        login.LoginChannel = DeviceUtil.loginChannel;
        login.Platform = SDKLogUtil.PlatForm;
        login.Appversion = GameGlobal.Version.CurrentAppVersion.AppVersionStr;
        login.ResVersion = GameGlobal.Version.CurrentResVersion.ResVersionStr;
        login.Language = LanguageUtil.LanguageIndex;
        login.Stc = GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas);
        // The stored counter, since the log's module may not have started yet. A restored backup is behind the server.
        login.NextActionSeq = GameGlobal.DB.CustomTable.GetLongValue(DBCustomKey.Action_SeqMax_Value) + 1;
        // Each one below it has been acknowledged, so a server that expects one of those has lost what it acknowledged.
        var held = GameGlobal.DB.ActionTable.GetAll();
        login.HeldActionsFrom = held.FirstOrDefault()?.Id ?? login.NextActionSeq;
        // So that a server that applied them all can say so, and its record is not taken for play from elsewhere.
        login.HeldDigests.AddRange(
            held.Take(Corvane.Protocol.ActionDigest.Kept)
                .Select(row => Corvane.Protocol.ActionDigest.Of(GameAction.FromRow(row).ToServerStruct()))
        );
        // So that the server can tell whether another copy of the data folder has logged in since this one last did.
        if (GameGlobal.DB.CustomTable.GetLongValue(DBCustomKey.LOGIN_NUMBER) is > 0 and var lastLogin)
        {
            login.LastLoginNumber = lastLogin;
            login.LastLoginChanges = GameGlobal.DB.CustomTable.GetLongValue(DBCustomKey.LOGIN_CHANGES);
        }
        if (login.Stc)
            GameGlobal.GetModule<GameActionModule>().ClearAllActions();
        // Read as the login leaves: later play is numbered after it, and goes as actions.
        else if (player.OffersRecord)
            login.Record = ServerRecord.Read();

        packet.showWaiting = false;
        packet.mergeWithOther = false;
        packet.priority = LoginPriority;
        return packet;
    }

    /// <summary>The resync: a request for the server's whole record of the player, to replace this device's.</summary>
    public static CTS_SYNCBAGANDSKILL_MSG_PF GetSyncBagMsg()
    {
        var packet = CTS_SYNCBAGANDSKILL_MSG_PF.CreatePacket();
        packet.syncBagOnFail = true;
        packet.mergeWithOther = false;
        packet.priority = ResyncPriority;
        return packet;
    }
}
