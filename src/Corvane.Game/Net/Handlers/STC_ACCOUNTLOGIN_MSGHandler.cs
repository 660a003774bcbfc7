namespace Corvane.Net;

/// <summary>Starts the session. A refused login never gets here: the envelope's code tells of that.</summary>
public sealed class STC_ACCOUNTLOGIN_MSGHandler : PacketHandler<STC_AccountLogin_MSG>
{
    static ClientPlayer Player => ClientPlayer.MainPlayer;
    static DBCustomTable Flags => GameGlobal.DB.CustomTable;
    static IEnumerable<ILoginShare> Shares => GameGlobal.GameModule.ModulesOf<ILoginShare>();

    protected override PACKET_EXE Handle(STC_AccountLogin_MSG msg)
    {
        // In mid-play, panels may be open over what the record replaces.
        var inPlay = GameGlobal.GameModule.IsRunning;
        TakeIdentity(msg);
        TimeUtil.ResetServerTime(msg.Timestamp);
        ServerRecord.Heard(msg.Timestamp);
        if (msg.HasTimeZoneOffsetMinutes)
            TimeUtil.SetTimeZoneOffMinutes(msg.TimeZoneOffsetMinutes);
        else
            TimeUtil.SetTimeZoneOff(msg.TimeZoneRawOffset);
        if (msg.UserInfo != null)
            TakeRecord(msg.UserInfo, replacesPlay: ReplacesPlayFromElsewhere(msg, msg.UserInfo));
        else if (msg.HasRecordTakenBefore)
            ServerRecord.TakenBack(msg.RecordTakenBefore);
        foreach (var share in Shares)
            share.TakeLoginTables(msg);
        // A record taken in mid-play redraws the panels left open, as a resync's does: what a resync asks for again
        // beside its record, for the panels that it does not hold, is asked for again too.
        if (msg.UserInfo != null && inPlay)
        {
            var resync = ResyncOf(msg);
            foreach (var share in Shares)
                share.TakeResync(resync);
        }
        RandUtils.SyncServerData(msg.Seed);

        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_Server_Login_Finish, true);
        // A start-up chain that was waiting has now started the modules. In mid-play there is none.
        if (msg.UserInfo != null && !GameGlobal.GameModule.IsRunning)
            ServerRecord.RestartModules();
        Player.IsServerLogin = true;

        RememberServer();
        // Stored with the flag that sends the log and then asks for the record, in the same commit, so that a copy that
        // another one's login has left behind cannot keep the number without the resync that it owes.
        if (msg.AppVersionChanged)
            Flags.SetBoolValue(DBCustomKey.Action_And_BAG_FLAG, true);
        if (msg.LoginNumber > 0)
        {
            Flags.SetLongValue(DBCustomKey.LOGIN_NUMBER, msg.LoginNumber);
            Flags.SetLongValue(DBCustomKey.LOGIN_CHANGES, 0);
        }
        foreach (var share in Shares)
            share.TakeLoginStatus(msg);
        SDKLogUtil.getInstance().LogTransformation(SDKLogUtil.ELogTransStep.EnterGame, "");
        SDKLogUtil.getInstance().LogLogin();
        return Handled;
    }

    /// <summary>What a resync would bring beside the same record: the login brings it all.</summary>
    static STC_SyncBagAndSkill_MSG ResyncOf(STC_AccountLogin_MSG msg) =>
        new()
        {
            UserInfo = msg.UserInfo,
            ShopData = { msg.ShopData },
            MailStatus = msg.MailStatus,
            ProductsMall = { msg.ProductsMall },
            Layout = { msg.Layout },
            LevelUpRewardPaidUpTo = msg.LevelUpRewardPaidUpTo,
        };

    static void TakeIdentity(STC_AccountLogin_MSG msg)
    {
        Player.IsCreateUser = msg.CreateUser;
        GameGlobal.GetModule<UserModule>().UserName = msg.Name;
        PlayerPrefsEX.SetString(PlayerPrefsExId.userName, msg.Name);
        Player.SetUserID(msg.UserId);
        GameGlobal.attributionSDK.StartAttribution();
    }

    /// <summary>
    /// A record that the login did not ask for, of an account that was there before, erases play that this device holds
    /// and the server has not acknowledged, because the account was played on elsewhere: another device has logged in
    /// since, or another copy of the data folder played on under the numbers of this one's play. A record that comes
    /// after a conflict, whose panel has told of it, finds the server still expecting the refused action. A device that
    /// only fell behind, as a backup put back does, holds actions that the server applied as they are: the record then
    /// replaces no play of its own.
    /// </summary>
    static bool ReplacesPlayFromElsewhere(STC_AccountLogin_MSG msg, DUserInfo record) =>
        !msg.CreateUser
        && !msg.HeldPlayApplied
        && !Flags.GetBoolValue(DBCustomKey.Force_Sync_All_Datas)
        && GameGlobal.DB.ActionTable.GetAll().FirstOrDefault() is { } held
        && (!msg.SameDevice || (record.CustomInfo?.ActionSeqMax ?? 0) > held.Id);

    /// <param name="replacesPlay">The record erases play from elsewhere, and the player is told.</param>
    static void TakeRecord(DUserInfo record, bool replacesPlay)
    {
        ServerRecord.Store(record);
        if (replacesPlay)
        {
            Log.Warning(
                $"Player {Player.UserId} was played on further elsewhere: the server's record replaced this device's unsent play."
            );
            TipController.OpenNotice(GameGlobal.Data.GetLan(TextId.Of("login.play_replaced")));
        }
        if (Flags.GetBoolValue(DBCustomKey.Force_Sync_All_Datas))
        {
            Flags.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, false);
            ServerRecord.RestartModules();
        }
        GameGlobal.SetCreateDbFlag(false);
        if (GameGlobal.DB.SQL.SetAsideFile is not null)
        {
            GameGlobal.DB.SQL.ForgetSetAside();
            TipController.OpenOnlyTip(GameGlobal.Data.GetLan(TextId.Of("login.save_set_aside")), null);
        }
    }

    static void RememberServer()
    {
        if (Player.tempServerUrl is { Length: > 0 } url)
            PlayerPreferenceData.LastServerUri = url;
        if (Player.ServerType is { Length: > 0 } type)
            PlayerPreferenceData.LastServerAccountType = type;
    }
}
