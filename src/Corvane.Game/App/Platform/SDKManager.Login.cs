namespace Corvane.App;

public sealed partial class SDKManager
{
    static ClientPlayer Player => ClientPlayer.MainPlayer;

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
        if (Player.GameId != uid && !ClearDeviceForNewAccount())
            return;
        Player.GameId = uid;
        Player.GameToken = token;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_LOGIN_SUCC);
        SDKLogUtil.getInstance().LogTransformation(SDKLogUtil.ELogTransStep.LoginSdkResult, "Sucess");
    }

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
        File.Delete(file);
        PreferenceStore.Current.DeleteAll();
        Log.Info($"切换账号成功，进行删库 : {file}");
    }

    /// <returns>False when the new database cannot be opened, which the player has then been told.</returns>
    static bool ClearDeviceForNewAccount()
    {
        var database = GameGlobal.DB;
        database.ClearAllTableCache();
        database.ClearAllTable();
        database.CloseDB();
        DeleteDateBase();
        PlayerPreferenceData.DeleteAll();
        Player.Clear();
        Player.DBId = "";
        Player.RandDBId();
        if (!database.OpenDB())
            return false;
        DBCustomKey.GenDefaultValue();
        LanguageUtil.Init();
        database.CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);
        return true;
    }
}
