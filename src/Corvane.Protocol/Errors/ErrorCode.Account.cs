/*
 * Adds these codes to the one partial class ErrorCode, so callers write ErrorCode.MAIL_NULL
 * whichever file declares it. The values are constants, which other assemblies copy in when they
 * are built, so a changed number takes effect there only after a rebuild.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of the account, levels, gift codes, names and mail.</summary>
public static partial class ErrorCode
{
    public const int HUMAN_ID_APPLY_FAILED = 30;

    public const int CDKEY_EXCHANGE_ERROR = 109;
    public const int UPGRADE_ATTRIBUTE_HUMAN_LV_ERROR = 110;
    public const int LEVELUP_REWARD_NONE = 111;
    public const int LEVELUP_REWARD_GET = 112;

    public const int MAIL_NULL = 300;
    public const int MAIL_PICKED_ALREADY = 301;
    public const int MAIL_READ_NOT = 302;

    /// <summary>
    /// Other features' codes break this run: festivals hold 727 to 730, the shop 731 and a skill
    /// 734.
    /// </summary>
    public const int NAME_EMPTY_ERROR = 718;
    public const int NAME_ILLGELAL_ERROR = 719;
    public const int NAME_WEB_TIMEOUT_ERROR = 720;
    public const int NAME_DAILYNUM_ERROR = 721;
    public const int NAME_SDK_RESULT_ERROR = 722;
    public const int NAME_SAME_OLD_ERROR = 723;
    public const int NAME_LEGNTH_LIMIT_ERROR = 724;
    public const int NAME_AWARD_REPEAT_ERROR = 725;
    public const int NAME_AWARD_CONDITION_ERROR = 726;
    public const int NAME_INVISIBLE_ERROR = 732;
    public const int NAME_MARKS_ERROR = 733;
    public const int NAME_SCRIPTS_ERROR = 735;
    public const int NAME_TAKEN_ERROR = 736;
}
