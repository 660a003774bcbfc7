namespace Corvane.UI;

/// <summary>The panels of heroes, skills, talents and stamina.</summary>
public static partial class UIConst
{
    public const int MainSkillInfoPanel = 18;
    public const int BuyStrengthPanel = 20;
    public const int MainSkillGradePanel = 21;
    public const int CarnivalHeroPanel = 40;
    public const int RoleChangePanel = 41;
}
