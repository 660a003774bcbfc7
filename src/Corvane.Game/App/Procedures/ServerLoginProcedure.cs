using static Corvane.App.SDKLogUtil;

namespace QVMain;

/// <summary>Logs in to the game server, or enters offline when the saved game can stand on its own.</summary>
public sealed class ServerLoginProcedure() : StartupStep(LocalText.EnteringServer, 1)
{
    const EUILayerType DialogLayer = EUILayerType.Dialog3;

    int retryTime;

    static ClientPlayer Player => ClientPlayer.MainPlayer;

    /// <summary>Whether only the server can say what the player has.</summary>
    static bool CanotExcuteNextStep =>
        GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas)
        || Player.IsSdkLogin
        || !HasEnterServer;

    public override void PreHandle()
    {
        Listen(GameEvent.GE_GAME_SELECTED_SERVER_FINISHED, _ => SendLogin());
        Listen(GameEvent.GE_Server_Login_Finish, arg => OnLoginFinish(((EventOneArg<bool>)arg!).t));
        Listen(GameEvent.GE_Server_Login_Error, arg => OnLoginError(((EventOneArg<int>)arg!).t));
    }

    protected override void Begin() => DoServerLogin();

    void DoServerLogin()
    {
        if (NetHelper.NetEnable())
            ChooseServer(GameGlobal.HotUpdate.Info.serverList);
        else if (CanotExcuteNextStep)
        {
            Analytics.LogTransformation(ELogTransStep.NoNetEnterGame, "1");
            AtFrameEnd(ShowNetRetryTip);
        }
        else
            EnterOffline();
    }

    static void ChooseServer(List<ServerInfo> servers)
    {
        if (servers.Count > 1)
        {
            GameGlobal.UIController.OpenUIAsync(UIConst.SelectServerPanel, DialogLayer);
            return;
        }

        if (servers is [var only])
            Player.tempServerUrl = only.Host;
        else
            Analytics.LogTransformation(ELogTransStep.NoServerList, HasEnterServer ? "2" : "1");

        if (servers.Count == 1 || HasEnterServer)
            GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_GAME_SELECTED_SERVER_FINISHED);
        else
            AtFrameEnd(ShowNetNoConnectionTip);
    }

    static void SendLogin()
    {
        NetHelper.GetAccountLoginMsg().SendPacket();
        // The main thread has little to do until the answer comes, and a returning player comes to the main screen.
        if (!ClientPlayer.MainPlayer.IsUserFirstLogin())
            GameGlobal.UIController.ReadAhead(UIConst.MainPanel);
    }

    static void EnterOffline() => GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_Server_Login_Finish, false);

    void OnLoginFinish(bool online)
    {
        ShopModule.ClearClickedMainIcon();
        HandleNext();
        HeartPing.Instance.Start();
        Player.IsServerLogin = online;
        PluginUserBridge.Instance.setGameId(Player.GameId);
        GameGlobal.analytics.SetAnalyticsUserID(Player.UserId.ToString());
        if (GameGlobal.GetUserMidDeleteDbFlag())
            GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG, true);
    }

    static void OnLoginError(int code)
    {
        // The next login carries this device's record, and need not wait for the heartbeat.
        if (code == ErrorCode.PROTOCOL_RECORD_WANTED)
            AtFrameEnd(SendLogin);
        // The saved game would play on unseen by the server for good.
        else if (CanotExcuteNextStep || code == ErrorCode.PROTOCOL_ACCOUNT_LOST)
            AtFrameEnd(() => ShowErrorTip(code));
        else
            EnterOffline();
    }

    static void ShowErrorTip(int code)
    {
        var tip = code switch
        {
            ErrorCode.PROTOCOL_NO_SUCH_USER => Text(Language.netNoThisperson),
            // The player mends these himself, and a bare code says nothing of how.
            ErrorCode.PROTOCOL_ACCOUNT_LOST or ErrorCode.PROTOCOL_SERVER_DISK_FULL => NetHelper.ErrorcodeToTips(code),
            _ => StrUtil.Format(Text(Language.netConnectError), code),
        };
        Analytics.LogTransformation(ELogTransStep.ServerError, tip);
        TipController.OpenSelectTip(Text(Language.netTip), tip + Text(Language.netRetry), OnAnswer, DialogLayer);

        void OnAnswer(bool retry)
        {
            Analytics.LogTransformation(retry ? ELogTransStep.ErrorAndRetry : ELogTransStep.ErrorAndQuit, tip);
            if (retry)
                SendLogin();
            else
                GameGlobal.QuitGame();
        }
    }

    static void ShowNetNoConnectionTip() =>
        TipController.OpenOnlyTip(
            Text(Language.netTip),
            StrUtil.Format(Text(Language.netNoServerList), 3),
            _ => GameGlobal.QuitGame(),
            DialogLayer
        );

    void ShowNetRetryTip() =>
        TipController.OpenOnlyTip(Text(Language.netTip), Text(Language.netNoEnable), _ => Retry(), DialogLayer);

    void Retry()
    {
        Analytics.LogTransformation(ELogTransStep.NoNetEnterGameRetry, $"{++retryTime}");
        Handle();
    }

    // The dialog whose button has led here is still closing.
    static void AtFrameEnd(Action show) => GameGlobal.CoroutineTask.YieldAndCallback(Wait.EndOfFrame, show);

    static string Text(int id) => GameGlobal.Data.GetLan(id) ?? "";
}
