/*
 * Adds the codes from 400 to 407 for developer commands and bans to the shared ErrorCode class.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of developer commands and bans.</summary>
public static partial class ErrorCode
{
    public const int GM_PARAM_ERROR = 400;
    public const int GM_TIMEOUT_ERROR = 401;
    public const int GM_UID_ERROR = 402;
    public const int GM_BANNED_TYPE_ERROR = 403;
    public const int GM_BANNED_LOGIN_ERROR = 404;
    /// <summary>
    /// The run skips 405, which STC_SYNC_ERROR holds.
    /// </summary>
    public const int GM_BANNED_FORGET_ERROR = 406;
    public const int GM_BANNED_LOCK_ERRROR = 407;
}
