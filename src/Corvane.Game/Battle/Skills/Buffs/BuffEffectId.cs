/*
 * Numbers the kinds of effect, as keys into the table of BuffEffectFactory. A number added here
 * without an entry there makes CreateEffect log an error and return null.
 */
namespace Corvane.Battle.Skills;

public static class BuffEffectId
{
    public const int ModifyHp = 1;
    public const int AddEffect = 2;
    public const int AddAttr = 3;
    public const int AddState = 4;
    public const int AddAbsorbCount = 5;
    public const int AddAbsorb = 6;
    public const int AddHidePassiveSkill = 7;
    public const int ReplaceEffectForLayer = 8;
    public const int AddSkillAtt = 9;
    public const int CreateBullet = 10;
    public const int CreateManyCurveBullet = 11;
    public const int CreateLineBullet = 12;
    public const int AddBuff = 13;
    public const int AddAttrByHero = 14;
    public const int CreateMeteoriteBullet = 15;
    public const int BreakSkill = 16;
}
