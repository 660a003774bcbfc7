/*
 * Adds the festivals' codes to the shared ErrorCode class, in two runs, 700 to 716 and 727 to 730,
 * with the codes of the shop and of names between them. Each number also picks the text that the
 * player sees, so moving a code means moving its text: 706 shows text 2000706.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of the festivals.</summary>
public static partial class ErrorCode
{
    public const int SPRING_FUN_SIGNIN_COLSED = 700;
    public const int SPRING_FUN_SIGNIN_OVER = 701;
    public const int SPRING_FUN_SIGNIN_STATUS_ERROR = 702;
    public const int SPRING_FUN_SIGNIN_REISSUE_MAX = 703;
    public const int SPRING_FUN_SIGNIN_REISSUE_NOHAVE = 704;
    public const int SPRING_FUN_SIGNIN_REISSUE_TYPE_ERROR = 705;
    public const int SPRING_FUN_SHOP_LIMIT_OVER = 706;
    public const int SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH = 707;
    public const int SPRING_FUN_DEEP_REWARD_OVER = 708;
    public const int SPRING_FUN_DEEP_LOW = 709;
    public const int SPRING_FUN_SIGN_LOAD = 710;
    public const int SPRING_FUN_DEEP_TIMES_OVER = 711;
    public const int SPRING_FUN_DEEP_REWARD_ZERO = 712;
    public const int SPRING_FUN_SIGNIN_MAX = 713;
    public const int SIGNIN_NOT_OPEN = 714;
    public const int SIGNIN_NOT_ACTIVE = 715;
    public const int SIGNIN_ERROR_SIGNINED = 716;
    /// <summary>
    /// The run resumes here because 717 is SHOP_SPEEDUP_NUM_ERROR and names hold 718 to 726.
    /// </summary>
    public const int ACTIVITY51_REWARD_REACH = 727;
    public const int Activity51_COLSED = 728;
    public const int Activity51_DFTZP_REWARD_NUM_ILLEGAL = 729;
    public const int Activity51_DFTZ_REWARD_OVER = 730;
}
