/*
 * Connects the channel service to the game: InitSDK starts the channel and attaches handlers for
 * its events. A start result becomes a dispatched game event, and a login result goes to
 * SDKManager, which decides whether the account is accepted. A session that turns invalid leads
 * straight back to PLLogin. The role id and name are static and are filled by a successful login,
 * so ReportGameData sends empty strings before one.
 */
namespace Corvane.App;

/// <summary>Starts the distribution channel's account service and turns its callbacks into the game's events.</summary>
public sealed class PLGameSDK
{
    public const string Orientation = "PORTRAIT";

    PLGameSDKAPI? api;

    public static string game_role_id { get; private set; } = "";
    public static string game_role_name { get; private set; } = "";
    public static bool isFirstCreate { get; set; }

    static PLGameSDKAPI Channel => PlatformServices.Channel;

    public void InitSDK()
    {
        var settings = GameGlobal.Settings.Channel;
        Channel.initGame(settings.appId, settings.appKey, Orientation, "ONLINE", "RELEASE");
        // InitSDK may run more than once, but the handlers are attached only the first time;
        // attached twice, each login would be answered twice.
        if (api == null)
        {
            api = Channel;
            api.Started += OnStarted;
            api.LoginAnswered += OnLoginAnswered;
            api.SessionInvalid += PLLogin;
            api.Exited += GameGlobal.QuitGame;
        }
        PluginUserBridge.Instance.GetDeviceOaid();
    }

    public void PLLogin() => Channel.Login();

    public void QuitSDK() => Channel.exitGame();

    public void ReportGameData(string uid) =>
        Channel.reportGameData(
            new Dictionary<string, string> { ["game_role_id"] = game_role_id, ["game_role_name"] = game_role_name },
            isFirstCreate
        );

    public void SetOAID(string id)
    {
        Log.Info($"setoaid: {id}");
        Channel.setOAID(id);
    }

    public void ShowRatingDialog() => PLUniAppRater.ShowRatingDialog();

    public void SetRaterLimit(int score) => PLUniAppRater.setScoreLimit(score);

    static void OnStarted(int status)
    {
        if (status == PLGameSDKAPI.InitSuccess)
        {
            Log.Info("----InitGame success");
            GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_INIT_SUCC);
            PluginUserBridge.Instance.GetAndroidOAID();
            return;
        }
        Log.Info("----InitGame failed");
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_SDK_INIT_FAIL);
        // Only this status ends the game. Another status that is not success dispatches the
        // failure event and leaves the game running.
        if (status == PLGameSDKAPI.InitFailure)
            GameGlobal.QuitGame();
    }

    static void OnLoginAnswered(ChannelLogin login)
    {
        Log.Info($"Channel login: {login}");
        if (login.Status != PLGameSDKAPI.LoginSuccess)
        {
            var outcome = login.Status == PLGameSDKAPI.LoginCancelled ? "cancelled" : "failed";
            GameGlobal.SDK.OnSDKLoginFail($"Login {outcome}: {login.Status}");
            return;
        }
        // Set before the success call, so that code reacting to the sign-in already sees the new
        // role.
        game_role_id = game_role_name = login.Uid;
        GameGlobal.SDK.OnSDKLoginSuccess(login.Uid, login.AccessToken);
    }
}
