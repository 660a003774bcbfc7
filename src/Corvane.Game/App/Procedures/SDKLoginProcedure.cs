/*
 * Listens for login results and login buttons, then signs in at once or waits for a press. Success
 * announces the coming main screen, stores the login time and ends the step. A failure or a
 * missing network lets the player try again, with the step still listening.
 */
namespace QVMain;

/// <summary>Signs in to the platform: at once for a returning player, else when a login button is pressed.</summary>
public sealed class SDKLoginProcedure() : StartupStep(LocalText.SigningIn, 0.9f)
{
    public static void ShowNetErrorTips() =>
        TipController.OpenOnlyTip(
            GameGlobal.Data.GetLan(Language.ShowTip01),
            GameGlobal.Data.GetLan(Language.netNoEnable),
            _ => GameGlobal.QuitGame(),
            EUILayerType.Dialog3
        );

    public override void PreHandle()
    {
        Listen(GameEvent.GE_SDK_LOGIN_SUCC, OnSDKLoginSucc);
        Listen(GameEvent.GE_SDK_LOGIN_FAIL, _ => OfferLoginAgain());
        Listen(UIEvent.UE_ONCLICK_LOGIN_BUTTON, OnClickLoginButton);
        Listen(UIEvent.UE_LOGIN_TYPE_BTN_CLICKED, OnLoginTypeBtn);
    }

    protected override void Begin()
    {
        // A first login starts nothing here and waits for a button. While the flag is set,
        // ServerLoginProcedure does not enter offline.
        if (ClientPlayer.MainPlayer.IsUserFirstLogin())
            GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);
        else
            SignIn(GameGlobal.SDK.SDKLogin);
    }

    static void OnLoginTypeBtn(EventCommArg? arg)
    {
        // Without a network this raises the same event as a failed login, which the listener from
        // PreHandle answers with OfferLoginAgain.
        if (CheckNetwork())
            SignIn(() => GameGlobal.SDK.SDKLoginWithType(((EventOneArg<int>)arg!).t));
        else
            GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_LOGIN_FAIL);
    }

    static void OnClickLoginButton(EventCommArg? _)
    {
        if (CheckNetwork())
            SignIn(GameGlobal.SDK.SDKLogin);
        else
            OfferLoginAgain();
    }

    // A first sign-in stores the new account's id and token.
    static void SignIn(Action signIn) => DBManager.StoreSecrets(signIn);

    static bool CheckNetwork()
    {
        if (NetHelper.NetEnable())
            return true;
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.netNoEnable));
        return false;
    }

    static void OfferLoginAgain()
    {
        LoginPanelControl.ClickJustOnce(true);
        LoginPanelControl.CloseEffect();
    }

    void OnSDKLoginSucc(EventCommArg? _)
    {
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_GAME_WILL_ENTER_MAIN);
        GameGlobal.DB.CustomTable.SetStringValue(DBCustomKey.LAST_LOGIN_TIME, $"{World.Current.Clock.GetLocalNow():s}");
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_HideLoginTypePanel);
        // Comes last, as it removes this step's listeners and starts the next step before it
        // returns.
        HandleNext();
    }
}
