namespace Corvane.App;

public sealed partial class SDKManager
{
    static ClientPlayer Player => ClientPlayer.MainPlayer;

    // The player has chosen a new account over the saved game of another.
    bool newAccountChosen;

    public void SDKLogin() => Bridge.login();

    public void SDKLoginWithType(int type)
    {
        if (type == (int)LoginPanelControl.ELoginType.Vesk)
            Bridge.login();
        else
            Bridge.loginWithLoginType(type);
        SDKLogUtil.getInstance().LogTransformation(SDKLogUtil.ELogTransStep.LoginTypeResult, type.ToString());
    }

    public void SDKRefreshToken() => Bridge.refreshToken();

    public void OnSDKLoginSuccess(string uid, string token)
    {
        Player.sdkLogining = false;
        Player.sdkLogined = true;
        if (Player.GameId != uid)
        {
            // Most often the install has lost the file that names its account, and the player would lose everything.
            // A saved game set aside at this start belongs to that account too: it is set aside when the keys of the
            // secrets are lost, which loses the account's id and token with its password.
            if (
                !newAccountChosen
                && Player.GameId != ""
                && (GameGlobal.DB.HoldsPlayer || GameGlobal.DB.SQL.SetAsideFile is not null)
            )
            {
                AskForNewAccount("login.other_account", () => OnSDKLoginSuccess(uid, token));
                return;
            }
            if (!ClearDeviceForNewAccount())
                return;
        }
        // The id and token are written at once, and make the next start a returning player's. What the saved game
        // holds so far goes into its file first: on a first start, the flag that only the server's record may fill it,
        // which a kill before the frame's writes would otherwise lose, and the next start would play on a blank save.
        GameGlobal.DB.SQL.Flush();
        Player.GameId = uid;
        Player.GameToken = token;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_LOGIN_SUCC);
        SDKLogUtil.getInstance().LogTransformation(SDKLogUtil.ELogTransStep.LoginSdkResult, "Sucess");
    }

    /// <summary>The account's token is gone, and no other would be accepted. Only the player can choose what next.</summary>
    public void OnLocalAccountLost()
    {
        Player.sdkLogining = false;
        AskForNewAccount(
            "login.key_lost",
            () =>
            {
                LocalAccount.Forget();
                SDKLogin();
            }
        );
    }

    void AskForNewAccount(string question, Action startAnew) =>
        TipController.OpenSelectTip(
            GameGlobal.Data.GetLan(Language.netTip),
            GameGlobal.Data.GetLan(TextId.Of(question)),
            sure =>
            {
                if (!sure)
                {
                    GameGlobal.QuitGame();
                    return;
                }
                newAccountChosen = true;
                // The new account's id and token are stored here, as at a first sign-in.
                DBManager.StoreSecrets(startAnew);
            }
        );

    public void OnSDKLoginFail(string message)
    {
        Player.sdkLogining = false;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_LOGIN_FAIL);
        SDKLogUtil.getInstance().LogTransformation(SDKLogUtil.ELogTransStep.LoginSdkResult, "Fail");
    }

    /// <summary>Deletes the stored account's database file and every preference.</summary>
    public static void DeleteDateBase()
    {
        var id = PlayerPreferenceData.DBIdString;
        if (id == "" || !Directory.Exists(DBSqlManager.DBDir))
            return;
        var file = DBSqlManager.PathOf(id);
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Its tables went first, so it holds no player, and the new account's file has a name of its own; a folder
            // that takes no new file is then told as the new one does not open, where the sign-in stopped in silence.
            Log.Warning($"The saved game {file} could not be deleted, and is left without its tables: {error.Message}");
        }
        PreferenceStore.Current.DeleteAll();
        Log.Info($"切换账号成功，进行删库 : {file}");
    }

    /// <returns>False when the disk has no room to give up the old file or to open the new one, which the player has then been told.</returns>
    static bool ClearDeviceForNewAccount()
    {
        var database = GameGlobal.DB;
        // Before anything is forgotten: a disk with no room for it, as at a first start, stops the start with all as
        // it was, where it stopped on an exception with every table's rows forgotten and the next frame's reads failing.
        if (!database.ClearAllTableForNewFile())
            return false;
        database.ClearAllTableCache();
        database.CloseDB();
        DeleteDateBase();
        PlayerPreferenceData.DeleteAll();
        Player.Clear();
        Player.DBId = "";
        Player.RandDBId();
        // The saved game set aside was the other player's: no record takes its place.
        database.SQL.ForgetSetAside();
        if (!database.OpenDB())
            return false;
        DBCustomKey.GenDefaultValue();
        LanguageUtil.Init();
        database.CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);
        return true;
    }
}
