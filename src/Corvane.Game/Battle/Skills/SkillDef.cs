namespace Corvane.Battle.Skills;

/// <summary>A skill's extra attributes, which buffs and passive skills change. Rates and times are in fixed point.</summary>
public static class SkillDef
{
    public const int BaseValue = 1000;
    public const int BaseRate = 1001;
    public const int AttackRange = 1002;
    public const int EffectRange = 1003;
    public const int CdValue = 1004;
    public const int CdPercent = 1005;
    public const int CriticalRate = 1006;
    public const int CriticalHurtRate = 1007;
    public const int HitRate = 1008;
    public const int IceDamage = 1009;
    public const int FireDamage = 1010;
    public const int LightingDamage = 1011;
    public const int PoisonDamage = 1012;
    public const int WindDamage = 1013;
    public const int HurtAddRate = 1014;
    public const int SuckBloodValue = 1015;
    public const int SuckBloodPercent = 1016;
    public const int HealingAddRate = 1017;
    public const int HurtAddForLosingHp = 1018;
    public const int HurtAddForFly = 1019;
    public const int HurtAddForBoss = 1020;
    public const int KillRecoverValue = 1021;
    public const int KillRecoverPerCent = 1022;

    /// <summary>Above 0, the steps that need a higher quality run too.</summary>
    public const int ActiveAllHideEvent = 1023;
    public const int EnergyCost = 1024;

    /// <summary>Not a standing value: whole seconds added to the running cool-down, or 0 to end it.</summary>
    public const int CurCD = 1025;
    public const int Count = 26;

    public static bool IsSkillPercent(int attrType) =>
        attrType
            is BaseRate
                or (>= CdPercent and <= HitRate)
                or HurtAddRate
                or (>= SuckBloodPercent and <= HurtAddForBoss)
                or KillRecoverPerCent;
}
