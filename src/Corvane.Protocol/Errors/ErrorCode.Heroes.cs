/*
 * Adds the codes of heroes, skills, skins and stamina to the shared ErrorCode class, in short runs
 * among other features' numbers.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of heroes, skills and stamina.</summary>
public static partial class ErrorCode
{
    public const int HEROSKIN_NOT_ACITVE = 108;

    public const int SKILL_POS_EXIST_ERROR = 200;
    public const int SKILL_CONFIG_ERROR = 201;
    public const int SKILL_EXIST_ERROR = 202;
    public const int TILI_MAX_ERROR = 250;
    public const int TILI_AD_DAILY_ERROR = 251;
    /// <summary>
    /// The jump from 251 passes over the bags' 252 and 253.
    /// </summary>
    public const int SKILL_OWN_ERROR = 254;
    public const int SKILL_AWARD_REPEAT_ERROR = 255;
    public const int SKILL_AWARD_EMPTY_ERROR = 256;
    public const int SKILL_LEVEL_ERROR = 257;

    public const int SKIN_ERROR_ALREADY = 628;
    public const int SKIN_ERROR_ACTIVITY_OVER = 629;

    /// <summary>
    /// Lies between two name codes, 733 and 735.
    /// </summary>
    public const int SKILL_CONSUME_EMPTY_ERROR = 734;
}
