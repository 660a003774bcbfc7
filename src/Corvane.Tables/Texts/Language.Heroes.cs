/*
 * Fixes ids for hero, skill and stamina texts, so that they hold whatever texts are added under
 * hashed keys.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of heroes, skills and stamina.</summary>
public static partial class Language
{
    public const int SkillCdTips = 904;
    public const int SkillNoUse = 907;
    public const int SkillMax = 3282;
    public const int heroname = 3501;
    /// <summary>
    /// The key "heroname1" and the key "heroname+1" both give 3502, the first by its name and the
    /// second by adding one to 3501.
    /// </summary>
    public const int heroname1 = 3502;
    public const int heroname2 = 3503;
    public const int heroname3 = 3504;
    public const int heroname4 = 3505;
    public const int heroname5 = 3506;
    public const int heroname6 = 3507;
    public const int herodescribe = 3601;
    public const int herodescribe1 = 3602;
    public const int herodescribe2 = 3603;
    public const int herodescribe3 = 3604;
    public const int herodescribe4 = 3605;
    public const int herodescribe5 = 3606;
    public const int herodescribe6 = 3607;
    /// <summary>
    /// Breaks the step of one: "herodescribe6+1" gives 3608, while this id is 3610.
    /// </summary>
    public const int herodescribe7 = 3610;
    public const int SkillShowInfo01 = 700063;
    public const int FunNeedLevel = 700079;
}
