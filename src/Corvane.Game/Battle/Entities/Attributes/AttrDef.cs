/*
 * Numbers the attributes and sorts them into kinds, which together steer how EntityData computes
 * final values. An index addresses the same attribute in the base, skill, buff and room layers and
 * in the final arrays. EntityData.UpdateAtt looks the kind up in AttTypes to decide whether
 * percentages scale the sum and how the float is derived from it. The numbers also set the columns
 * read from hero and monster rows, so reordering them would load the wrong values.
 */
namespace Corvane.Battle.Entities;

/// <summary>The indices of an entity's attributes, and the kind of value that each holds.</summary>
public static class AttrDef
{
    public const int CurHp = 1;
    public const int LosingHp = 2;
    public const int CurHpPercent = 3;
    public const int LosingHpPercent = 4;
    /// <summary>
    /// Table columns count from here. Attack, at 8, is column 3 of a hero's row; in a monster's row
    /// it lies 6 past EnemyAttrStart, with its growth at 7.
    /// </summary>
    public const int MaxHp = 5;
    public const int MoveSpeed = 6;
    public const int RotateSpeed = 7;
    public const int Attack = 8;
    public const int Defense = 9;
    public const int AttackSpeed = 10;
    public const int CriticalRate = 11;
    public const int CriticalHurtRate = 12;
    public const int CriticalResistanceRate = 13;
    public const int CriticalHurtResistanceRate = 14;
    public const int DamageReductionRate = 15;
    public const int HitRate = 16;
    public const int MissRate = 17;
    public const int IceDamage = 18;
    public const int FireDamage = 19;
    public const int LightingDamage = 20;
    public const int PoisonDamage = 21;
    public const int WindDamage = 22;
    public const int IceDamageRate = 23;
    public const int FireDamageRate = 24;
    public const int LightingDamageRate = 25;
    public const int PoisonDamageRate = 26;
    public const int WindDamageRate = 27;
    public const int IceResistance = 28;
    public const int FireResistance = 29;
    public const int LightingResistance = 30;
    public const int PoisonResistance = 31;
    public const int WindResistance = 32;
    public const int IceResistanceRate = 33;
    public const int FireResistanceRate = 34;
    public const int LightingResistanceRate = 35;
    public const int PoisonResistanceRate = 36;
    public const int WindResistanceRate = 37;
    public const int HurtAddRate = 38;
    public const int HurtReduceRate = 39;
    public const int RangeDamageReductionRate = 40;
    public const int NearDamageReductionRate = 41;
    public const int SuckBloodValue = 42;
    public const int SuckBloodPercent = 43;
    public const int HealingAddRate = 44;
    public const int HurtAddForLosingHp = 45;
    public const int HurtReflect = 46;
    public const int HurtReflectPercent = 47;
    public const int BulletSpeedAdd = 48;
    public const int HurtAddForFly = 49;
    public const int HurtAddForBoss = 50;
    public const int ExpAddRate = 51;
    public const int KillRecoverValue = 52;
    public const int KillRecoverPerCent = 53;
    public const int SecKillPerCent = 54;
    public const int BossExDropCount = 55;
    public const int ReliveCount = 56;
    public const int HurtAddForNear = 57;
    public const int HurtAddForFar = 58;
    public const int CurEnergy = 59;
    public const int MaxEnergy = 60;
    public const int CirAddForLosingHp = 61;
    public const int MissAddForLosingHp = 62;
    public const int HealAddForLosingHp = 63;
    public const int HurtAddForSkill = 64;
    public const int SunderArmor = 65;
    public const int Chase = 66;
    public const int LuckyAttack = 67;
    public const int ReduceDef = 68;
    public const int ExChaseHurt = 69;
    public const int Penetrate = 70;
    public const int Parry = 71;
    public const int PenetrateHurt = 72;
    public const int ParryReduce = 73;
    public const int ElementReduce = 74;
    public const int HurtCdReduce = 75;
    public const int DefAddByLosingHp = 76;

    /// <summary>
    /// One past the highest index. EntityData sizes its arrays by it, so a new attribute at the end
    /// needs it raised.
    /// </summary>
    public const int AttrCount = 77;

    /// <summary>The first attribute that is built from layers; those below follow the hit points.</summary>
    public const int Start = MaxHp;

    /// <summary>Monsters have table values for the attributes below this one.</summary>
    public const int EnemyAttrCount = 49;

    /// <summary>Ice, fire, lightning, poison and wind, in that order.</summary>
    public const int ElementCount = 5;
    /// <summary>
    /// A length, not an index: AttackData's element arrays use slots 0 to 4 for the elements and
    /// slot 5 for damage of all elements.
    /// </summary>
    public const int AllElement = 6;

    /// <summary>
    /// EntityData.GetAttArray returns null for this layer, so AddAttr leaves it alone; base values
    /// are written when an entity is initialized.
    /// </summary>
    public const int AttrIndexBase = 0;
    public const int AttrIndexSkill = 1;
    public const int AttrIndexBuff = 2;

    /// <summary>An attribute's name is the text with this id plus its index.</summary>
    public const int ATTR__LAN_START = 1000;

    public const int AttrNone = -1;
    public const int AttrInt = 0;
    /// <summary>
    /// Counted in ten-thousandths but still scaled by percentages: a sum of 30000 with none gives
    /// the float 3.
    /// </summary>
    public const int AttrFix = 1;
    /// <summary>
    /// The layers' percentages are ignored: a sum of 2500 gives the float 0.25.
    /// </summary>
    public const int AttrPercent = 2;
    /// <summary>
    /// UpdateAtt skips this kind, because RefreshHpData writes these shares from the hit points.
    /// </summary>
    public const int AttrFloat = 3;

    public static readonly int[] AttTypes = [.. Enumerable.Range(0, AttrCount).Select(KindOf)];

    public static bool IsBaseAttr(int index) => index is MaxHp or Attack or Defense;

    /// <summary>
    /// The two ranges cover the flat element values, 18 to 22 and 28 to 32; their rates, 23 to 27
    /// and 33 to 37, drop to the last arm. A new attribute counts as a percentage unless it is
    /// named here.
    /// </summary>
    static int KindOf(int index) =>
        index switch
        {
            0 => AttrNone,
            CurHpPercent or LosingHpPercent => AttrFloat,
            MoveSpeed => AttrFix,
            CurHp or LosingHp or MaxHp or RotateSpeed or Attack or Defense or AttackSpeed => AttrInt,
            >= IceDamage and <= WindDamage or >= IceResistance and <= WindResistance => AttrInt,
            SuckBloodValue or KillRecoverValue or BossExDropCount or ReliveCount or CurEnergy or MaxEnergy => AttrInt,
            _ => AttrPercent,
        };
}
