/*
 * Adds the codes of tasks, achievements, the pass and timed rewards to the shared ErrorCode class,
 * each group in its own run of numbers.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of tasks, achievements, the pass and timed rewards.</summary>
public static partial class ErrorCode
{
    /// <summary>
    /// This run is full: the bags' codes end at 46 and the chapters' begin at 51.
    /// </summary>
    public const int HANG_FUNCTION_OPEN_ERROR = 47;
    public const int HANG_AD_NUM_ERROR = 48;
    public const int HANG_AD_CD_ERROR = 49;
    public const int HANG_CD_ERROR = 50;

    /// <summary>
    /// The next number, 467, is MSG_CLOSED.
    /// </summary>
    public const int DAILYTASK_UNKNOWN_ERROR = 463;
    public const int DAILYTASK_UNFINISHED_ERROR = 464;
    public const int DAILYTASK_CLAIMED_ERROR = 465;
    public const int DAILYTASK_ACTIVTIY_ERROR = 466;

    public const int ACHIEVE_PRIZE_REPEATED_ERROR = 500;
    public const int ACHIEVE_PRIZE_POINT_ERROR = 501;
    public const int ACHIEVE_FUNC_OPEN_ERROR = 502;
    /// <summary>
    /// The merchant's codes fill 513 to 519, which is why the next one here is 520.
    /// </summary>
    public const int ONLINE_AWARD_WAIT_ERROR = 510;
    public const int ONLINE_AWARD_FUNCTION_ERROR = 511;
    public const int ONLINE_AWARD_END_ERROR = 512;
    public const int ADGOLD_DAYTIME_ERROR = 520;
    public const int AWARD_FAILURE_ERROR = 521;

    public const int BATTLEPASS_CONFIG_ERROR = 604;
    public const int BATTLEPASS_OPEN_ERROR = 605;
    public const int BATTLEPASS_PAY_REPEATE_ERROR = 606;
    public const int BATTLEPASS_PAY_NO_ERROR = 607;
    public const int BATTLEPASS_LEVEL_ERROR = 608;
    public const int BATTLEPASS_REWARD_REPEATE_ERROR = 609;
    public const int BATTLEPASS_REWARD_EMPTY_ERROR = 610;
    public const int BATTLEPASS_MAXLV_ERROR = 611;
    /// <summary>
    /// 619 stands apart from the pass's run of 604 to 611, and 620 already begins the first-payment
    /// codes.
    /// </summary>
    public const int BATTLEPASS_FUNC_ERROR = 619;
}
