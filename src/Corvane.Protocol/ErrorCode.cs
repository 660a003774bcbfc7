namespace Corvane.Protocol;

/// <summary>
/// The codes that the server puts in an envelope or a reply. The game shows text 2000000 plus the code. Each feature
/// keeps its own in an <c>Errors/ErrorCode.Feature.cs</c>; a test checks that no two share a value.
/// </summary>
public static partial class ErrorCode
{
    public const int SUCCESS = 0;
    public const int NET_NOT_CONNECTED = 1;
    public const int CONF_ERROR = 2;
    public const int ILLEGAL_CHARACTER = 3;

    public const int PROTOCOL_NO_SUCH_USER = 11;
    public const int PROTOCOL_INVALID_TOKEN = 12;
    public const int PROTOCOL_PARSER_ERROR = 13;
    public const int PROTOCOL_MSG_SEQ_ERROR = 14;
    public const int PROTOCOL_LOGIN_OTHER_DEVEICE = 15;
    public const int PROTOCOL_CONCURRENT_SAME_DEVEICE = 16;
    public const int PROTOCOL_MSG_HANDLER_TIMEOUT = 17;
    public const int PROTOCOL_SERVER_MAINTAIN = 18;
    public const int PROTOCOL_CTS_MSG_MAX_OUT = 19;
    public const int PROTOCOL_OLD_CLIENT_VERSION = 20;
    public const int PROTOCOL_OLD_RES_VERSION = 21;
    public const int PROTOCOL_NO_SERVER_STARTUP = 22;
    public const int PORTOCOL_DISPATCH_ERROR = 23;

    /// <summary>The built-in server has no record of this account, and asks for the game's own.</summary>
    public const int PROTOCOL_RECORD_WANTED = 24;

    /// <summary>A server apart from the game has no record of this account, and makes no blank one over the game's.</summary>
    public const int PROTOCOL_ACCOUNT_LOST = 25;

    /// <summary>
    /// The server's disk had no room to store a batch, which was undone as a whole; the same batch may go again once
    /// there is room. The built-in server's disk is the player's own.
    /// </summary>
    public const int PROTOCOL_SERVER_DISK_FULL = 26;

    public const int CLIENT_SERVER_CONFICT_ERROR = 45;

    public const int STC_SYNC_ERROR = 405;
    public const int MSG_CLOSED = 467;
}
