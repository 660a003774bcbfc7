namespace QVMain;

// The envelope codes that end the session, or the run.
public sealed partial class ClientNetSender
{
    /// <summary>Real seconds after which a token refresh that the channel has not answered counts as failed.</summary>
    public const float TokenRefreshTimeout = 5;

    /// <summary>Real seconds that a login waits at most, once the server has refused the token again and again.</summary>
    public const float LongestLoginWait = 60;

    float? refreshDeadline;

    // Since the last login that worked.
    int tokenRefusals;
    float loginWaitsUntil;

    bool AwaitsToken => refreshDeadline != null && !Player.IsServerLogin;

    /// <summary>Handles an outdated game, whose packets are not failed one by one.</summary>
    /// <returns>False for every other code.</returns>
    public bool CheckNoCallBackFailed(STC_Protocol_MSG replyMsg)
    {
        switch (replyMsg.ErrorCode)
        {
            // The server turns down all that the run sends until the game stops after it, so it counts as out of reach,
            // and a resync owed meanwhile, which it turns down as well, as unanswered: either would otherwise hold the
            // waiting panel over the run.
            case ErrorCode.PROTOCOL_OLD_RES_VERSION when GameGlobal.GameState.IsInGame():
                TimeUtil.synSuccess = false;
                ResyncWentUnanswered = true;
                return true;
            case ErrorCode.PROTOCOL_OLD_RES_VERSION:
            case ErrorCode.PROTOCOL_OLD_CLIENT_VERSION:
                StopAsOutdated(replyMsg.ErrorCode);
                return true;
            default:
                return false;
        }
    }

    public void ShowBoxAndPauseAndQuit(int errorCode)
    {
        bForceStop = true;
        ClearAllActionInCacheList();
        TipController.OpenOnlyTip(NetHelper.ErrorcodeToTips(errorCode), OnQuit_Internal);
        GameLogic.SetPause(true);
    }

    public void OnQuit_Internal(bool bResult) => GameGlobal.QuitGame();

    /// <summary>A login that comes before any channel sign-in still goes, with the stored token.</summary>
    public void TryRefreshSDK(PacketDistributed noMergeRequest)
    {
        if (NetHelper.IsLoginPacket(noMergeRequest) && !Player.sdkLogined)
            RefreshToken();
    }

    void HandleSessionError(int code)
    {
        switch (code)
        {
            case ErrorCode.PROTOCOL_NO_SUCH_USER:
            case ErrorCode.PROTOCOL_ACCOUNT_LOST:
                Player.IsServerLogin = false;
                break;
            case ErrorCode.PROTOCOL_RECORD_WANTED:
                Player.IsServerLogin = false;
                Player.OffersRecord = true;
                break;
            case ErrorCode.PROTOCOL_INVALID_TOKEN:
                Player.IsServerLogin = false;
                WaitAfterRefusedToken();
                RefreshToken();
                break;
            case ErrorCode.PROTOCOL_LOGIN_OTHER_DEVEICE:
                // The other device's play is the record now. A disk with no room to drop the tables gives up the file,
                // which needs none, so that the next start still takes the record rather than what is stale here.
                var dropped = GameGlobal.DB.ClearAllTableForNewFile();
                GameGlobal.DB.CloseDB();
                if (!dropped)
                    GiveUpSavedGame(DBSqlManager.PathOf(Player.DBId));
                PluginUserBridge.Instance.logoff();
                ShowBoxAndPauseAndQuit(code);
                break;
            case ErrorCode.GM_BANNED_LOGIN_ERROR:
                ShowBoxAndPauseAndQuit(code);
                break;
            case ErrorCode.STC_SYNC_ERROR:
                ShowBoxAndPauseAndQuit(code);
                Flags.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);
                break;
        }
    }

    /// <summary>
    /// Deletes a saved game that another device's play has replaced, with its log: a log left behind would be read into
    /// the fresh file of the next start. One that may not be deleted either (shut, or read-only) stays as it is, and the
    /// next start stops on it at the title until it can be written, whose login then takes the record, as for a copy
    /// left behind; the dialog still comes, where the game stood still at the failed delete, neither paused nor ended.
    /// </summary>
    static void GiveUpSavedGame(string path)
    {
        try
        {
            foreach (var part in new[] { "-wal", "-shm", "" })
                File.Delete(path + part);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved game {path} could not be deleted either, and is left as it is: {error.Message}");
        }
    }

    /// <summary>Stops behind the code's own words, in the player's language, and quits when they are read.</summary>
    void StopAsOutdated(int errorCode)
    {
        bForceStop = true;
        TipController.OpenOnlyTip(NetHelper.ErrorcodeToTips(errorCode), OnQuit_Internal);
    }

    /// <summary>After a login that worked.</summary>
    void ForgetRefusedTokens() => (tokenRefusals, loginWaitsUntil) = (0, 0);

    // A channel that answers with the token just refused would have it refused many times a second, and in silence.
    void WaitAfterRefusedToken()
    {
        if (++tokenRefusals < 2)
            return;
        loginWaitsUntil = Time.Real + MathF.Min(LongestLoginWait, MathF.Pow(2, tokenRefusals - 1));
        if (tokenRefusals == 2)
            TipController.OpenOnlyTip(GameGlobal.Data.GetLan(TextId.Of("login.token_refused")), null);
    }

    void RefreshToken()
    {
        Player.sdkLogining = true;
        refreshDeadline = MathF.Max(Time.Real, loginWaitsUntil) + TokenRefreshTimeout;
        GameGlobal.SDK.SDKRefreshToken();
    }

    // Once the channel has answered, the packets that waited leave behind a new login. If it never does, they fail.
    void WatchTokenRefresh()
    {
        if (
            refreshDeadline == null
            || (Player.sdkLogining || Time.Real < loginWaitsUntil) && Time.Real < refreshDeadline
        )
            return;
        var failed = AwaitsToken && Player.sdkLogining;
        refreshDeadline = null;
        Player.sdkLogining = false;
        // A login that was refused must not pass for one that is on its way.
        sendingList = [];
        if (failed)
            BeforeRealSendCheck([], ErrorCode.PROTOCOL_INVALID_TOKEN);
    }
}
