namespace Corvane.Framework;

/// <summary>Ids of application-level events: app life cycle, login and network.</summary>
public static class GameEvent
{
    public const int GE_TEST = 10000;

    /// <summary>The app goes to the background.</summary>
    public const int GE_APP_HOME = 10001;

    /// <summary>The app returns to the foreground.</summary>
    public const int GE_APP_RESUME = 10002;

    /// <summary>The app quits.</summary>
    public const int GE_APP_QUIT = 10003;

    /// <summary>The channel SDK reports a successful login.</summary>
    public const int GE_SDK_LOGIN_SUCC = 10004;

    /// <summary>The channel SDK reports a failed login, or the player picks another login type.</summary>
    public const int GE_SDK_LOGIN_FAIL = 10005;

    /// <summary>The server login has ended (true: succeeded; false: failed). Carries a bool.</summary>
    public const int GE_Server_Login_Finish = 10006;

    /// <summary>The channel SDK finished initialising.</summary>
    public const int GE_SDK_INIT_SUCC = 10007;

    /// <summary>The channel SDK failed to initialise.</summary>
    public const int GE_SDK_INIT_FAIL = 10008;

    /// <summary>The SDK login step has succeeded.</summary>
    public const int GE_GAME_WILL_ENTER_MAIN = 10100;

    /// <summary>A server was chosen in the server list or the server-login step goes on.</summary>
    public const int GE_GAME_SELECTED_SERVER_FINISHED = 10101;

    /// <summary>The server acknowledged the player-action log.</summary>
    public const int GE_Game_Action_Sync_Finished = 10102;

    /// <summary>A request failed with a plain error code, once per failed packet. Carries the message id (MessageID) and error code (int).</summary>
    public const int GE_HTTP_SEND_ERROR = 10103;

    /// <summary>The login request failed with a plain error code. Carries the error code (int).</summary>
    public const int GE_Server_Login_Error = 10104;
    public const int GE_GUIDE_Enter_ROOM = 11000;
    public const int GE_GUIDE_EXIT_ROOM = 11001;
    public const int GE_GUIDE_JUST_SAVE_DB = 11002;

    /// <summary>All monsters of a room or wave have been created.</summary>
    public const int GE_ENTITY_CREATEASYNC_OVER = 11003;

    /// <summary>The server's reply that opens the main screen data has arrived.</summary>
    public const int GE_MainUI_SERVERBACK = 12002;

    /// <summary>The stamina-purchase or idle-reward panel closes.</summary>
    public const int GE_MainUI_GETMESSAGE = 12004;

    /// <summary>A heartbeat reply has arrived. Carries the the reply message.</summary>
    public const int GE_HeartPing_ServerBack = 13000;
    public const int GE_HeartPing_ForceSynData = 13001;

    /// <summary>
    /// The server clock went back by more than a minute at once: the date or time was set back, which the heartbeat (or
    /// the host's clock) tells. Ends and times left that replies gave since may belong to a later time.
    /// </summary>
    public const int GE_ServerClockSetBack = 13002;

    /// <summary>
    /// The device's clock moved against the host's steady clock: its date or time was set, or the machine slept, which
    /// the steady clock does not count. The server's clock, which the game reckons on the steady one, is to be heard
    /// again.
    /// </summary>
    public const int GE_DeviceClockMoved = 13003;
}
