namespace Corvane.Tables;

/// <summary>Monsters, bosses and towers. Each Growth column is gained per level above 1.</summary>
[Table("Monster")]
public enum MonsterColumn
{
    /// <summary>Its id, which is its tile in maps.</summary>
    Id,

    /// <summary>Its prefab, in Prefabs/Monster or, for a tower, Prefabs/Tower.</summary>
    [Required, Asset(AssetKind.Prefab, "Prefabs/Monster/{0}")]
    [Asset(AssetKind.Prefab, "Prefabs/Tower/{0}", FromKey = 80000)]
    Model,

    /// <summary>It cannot be knocked back.</summary>
    [Flag]
    NoHitBack,

    /// <summary>It is a boss.</summary>
    [Flag]
    IsBoss,

    /// <summary>It flies over obstacles.</summary>
    [Flag]
    IsFly,

    /// <summary>Each is rolled when it dies.</summary>
    [Many, Ref("Drop")]
    DropGroups,

    /// <summary>Rolled for extra drops.</summary>
    [Many, Ref("Drop")]
    ExtraDropGroups,

    /// <summary>Its plain attack.</summary>
    [Ref("ActiveSkill")]
    NormalSkill,

    /// <summary>Its skills; the AI names them by position from 0.</summary>
    [Many, Ref("ActiveSkill")]
    ActiveSkills,

    /// <summary>Its passive skills.</summary>
    [Many, Ref("psData")]
    PassiveSkills,

    /// <summary>Its behaviour.</summary>
    [Ref("AIAction")]
    AiMode,

    /// <summary>Its model's scale.</summary>
    [Fixed, Default(1)]
    Scale,

    /// <summary>It attacks from 1 near, 2 far.</summary>
    [Default(1)]
    HitRange,

    /// <summary>Seconds between hurt reactions.</summary>
    [Fixed]
    HurtCooldown,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HurtCooldownGrowth,

    /// <summary>The hard-mode energy that killing it gives.</summary>
    DieEnergy,

    /// <summary>It takes part in the world drop.</summary>
    [Flag]
    InWorldDrop,

    /// <summary>Hit points.</summary>
    MaxHp,

    /// <summary>Added to that per level.</summary>
    MaxHpGrowth,

    /// <summary>Speed, in world units a second.</summary>
    [Fixed]
    MoveSpeed,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    MoveSpeedGrowth,

    /// <summary>Turning speed.</summary>
    RotateSpeed,

    /// <summary>Added to that per level.</summary>
    RotateSpeedGrowth,

    /// <summary>Attack.</summary>
    Attack,

    /// <summary>Added to that per level.</summary>
    AttackGrowth,

    /// <summary>Defence.</summary>
    Defense,

    /// <summary>Added to that per level.</summary>
    DefenseGrowth,

    /// <summary>Attack speed, a whole number.</summary>
    AttackSpeed,

    /// <summary>Added to that per level.</summary>
    AttackSpeedGrowth,

    /// <summary>The chance of a critical hit.</summary>
    [Fixed]
    CriticalRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    CriticalRateGrowth,

    /// <summary>Critical damage, as a share.</summary>
    [Fixed]
    CriticalHurtRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    CriticalHurtRateGrowth,

    /// <summary>Taken off attackers' critical chance.</summary>
    [Fixed]
    CriticalResistanceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    CriticalResistanceRateGrowth,

    /// <summary>Taken off attackers' critical damage, as a share.</summary>
    [Fixed]
    CriticalHurtResistanceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    CriticalHurtResistanceRateGrowth,

    /// <summary>Damage reduction, as a share.</summary>
    [Fixed]
    DamageReductionRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    DamageReductionRateGrowth,

    /// <summary>Taken off targets' chance to dodge.</summary>
    [Fixed]
    HitRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HitRateGrowth,

    /// <summary>The chance to dodge.</summary>
    [Fixed]
    MissRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    MissRateGrowth,

    /// <summary>Ice damage.</summary>
    IceDamage,

    /// <summary>Added to that per level.</summary>
    IceDamageGrowth,

    /// <summary>Fire damage.</summary>
    FireDamage,

    /// <summary>Added to that per level.</summary>
    FireDamageGrowth,

    /// <summary>Lightning damage.</summary>
    LightingDamage,

    /// <summary>Added to that per level.</summary>
    LightingDamageGrowth,

    /// <summary>Poison damage.</summary>
    PoisonDamage,

    /// <summary>Added to that per level.</summary>
    PoisonDamageGrowth,

    /// <summary>Wind damage.</summary>
    WindDamage,

    /// <summary>Added to that per level.</summary>
    WindDamageGrowth,

    /// <summary>Ice damage, as a share.</summary>
    [Fixed]
    IceDamageRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    IceDamageRateGrowth,

    /// <summary>Fire damage, as a share.</summary>
    [Fixed]
    FireDamageRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    FireDamageRateGrowth,

    /// <summary>Lightning damage, as a share.</summary>
    [Fixed]
    LightingDamageRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    LightingDamageRateGrowth,

    /// <summary>Poison damage, as a share.</summary>
    [Fixed]
    PoisonDamageRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    PoisonDamageRateGrowth,

    /// <summary>Wind damage, as a share.</summary>
    [Fixed]
    WindDamageRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    WindDamageRateGrowth,

    /// <summary>Ice resistance.</summary>
    IceResistance,

    /// <summary>Added to that per level.</summary>
    IceResistanceGrowth,

    /// <summary>Fire resistance.</summary>
    FireResistance,

    /// <summary>Added to that per level.</summary>
    FireResistanceGrowth,

    /// <summary>Lightning resistance.</summary>
    LightingResistance,

    /// <summary>Added to that per level.</summary>
    LightingResistanceGrowth,

    /// <summary>Poison resistance.</summary>
    PoisonResistance,

    /// <summary>Added to that per level.</summary>
    PoisonResistanceGrowth,

    /// <summary>Wind resistance.</summary>
    WindResistance,

    /// <summary>Added to that per level.</summary>
    WindResistanceGrowth,

    /// <summary>Ice resistance, as a share.</summary>
    [Fixed]
    IceResistanceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    IceResistanceRateGrowth,

    /// <summary>Fire resistance, as a share.</summary>
    [Fixed]
    FireResistanceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    FireResistanceRateGrowth,

    /// <summary>Lightning resistance, as a share.</summary>
    [Fixed]
    LightingResistanceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    LightingResistanceRateGrowth,

    /// <summary>Poison resistance, as a share.</summary>
    [Fixed]
    PoisonResistanceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    PoisonResistanceRateGrowth,

    /// <summary>Wind resistance, as a share.</summary>
    [Fixed]
    WindResistanceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    WindResistanceRateGrowth,

    /// <summary>Extra damage dealt, as a share.</summary>
    [Fixed]
    HurtAddRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HurtAddRateGrowth,

    /// <summary>Less damage taken, as a share.</summary>
    [Fixed]
    HurtReduceRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HurtReduceRateGrowth,

    /// <summary>Range damage reduction, as a share.</summary>
    [Fixed]
    RangeDamageReductionRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    RangeDamageReductionRateGrowth,

    /// <summary>Near damage reduction, as a share.</summary>
    [Fixed]
    NearDamageReductionRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    NearDamageReductionRateGrowth,

    /// <summary>Hit points gained a hit.</summary>
    SuckBloodValue,

    /// <summary>Added to that per level.</summary>
    SuckBloodValueGrowth,

    /// <summary>Damage returned as hit points, as a share.</summary>
    [Fixed]
    SuckBloodPercent,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    SuckBloodPercentGrowth,

    /// <summary>Extra healing, as a share.</summary>
    [Fixed]
    HealingAddRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HealingAddRateGrowth,

    /// <summary>Extra damage for lost hit points, as a share.</summary>
    [Fixed]
    HurtAddForLosingHp,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HurtAddForLosingHpGrowth,

    /// <summary>The chance to reflect damage.</summary>
    [Fixed]
    HurtReflect,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HurtReflectGrowth,

    /// <summary>Damage reflected, as a share.</summary>
    [Fixed]
    HurtReflectPercent,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HurtReflectPercentGrowth,

    /// <summary>Extra bullet speed, as a share.</summary>
    [Fixed]
    BulletSpeedAdd,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    BulletSpeedAddGrowth,
}

/// <summary>The hero's summoned helpers.</summary>
[Table("Summon")]
public enum SummonColumn
{
    /// <summary>Its id.</summary>
    Id,

    /// <summary>Its model's number, which nothing reads.</summary>
    Model,

    /// <summary>Its attack.</summary>
    [Ref("ActiveSkill")]
    SkillId,

    /// <summary>Seconds that it lives.</summary>
    [Fixed]
    AliveTime,

    /// <summary>Enemies cannot see it.</summary>
    [Flag]
    Invisible,

    /// <summary>It follows into the next room.</summary>
    [Flag]
    CanGoNextRoom,
}

/// <summary>Monster behaviours. Each cell is an integer array.</summary>
[Table("AIAction")]
public enum AIActionColumn
{
    /// <summary>The behaviour's id.</summary>
    Id,

    /// <summary>How each skill is used.</summary>
    [Row<AISkillColumn>, Packed, Inline(8)]
    Skills,

    /// <summary>How the plain attack is used; its index is not read.</summary>
    [Row<AISkillColumn>, Packed, Default("[0]")]
    NormalAttack = 9,

    /// <summary>How it moves: the first route that works.</summary>
    [Row<AIRouteColumn>, Packed, Inline(5)]
    Routes,

    /// <summary>Where its phases change.</summary>
    [Row<AIHpStepColumn>, Packed, Inline(5)]
    HpSteps = 15,
}

/// <summary>The nodes that lead to one attack.</summary>
public enum AISkillColumn
{
    /// <summary>The position among the monster's active skills, from 0.</summary>
    SkillIndex,

    /// <summary>Run in sequence.</summary>
    [Row<AINodeColumn>, Inline]
    Nodes,
}

/// <summary>One way of moving.</summary>
public enum AIRouteColumn
{
    /// <summary>2 keeps its distance; any other closes in.</summary>
    RouteType,

    /// <summary>In hundredths of a unit; 0 is the plain attack's range.</summary>
    Distance,

    /// <summary>Run in sequence.</summary>
    [Row<AINodeColumn>, Inline]
    Nodes,
}

/// <summary>A phase boundary.</summary>
public enum AIHpStepColumn
{
    /// <summary>The share of hit points left.</summary>
    [Fixed]
    Threshold,
}

/// <summary>One node of a behaviour tree.</summary>
public enum AINodeColumn
{
    /// <summary>What it does.</summary>
    [Named<ActionIndex>]
    Node,

    /// <summary>Its first argument.</summary>
    D1,

    /// <summary>Its second.</summary>
    D2,

    /// <summary>Its third.</summary>
    D3,

    /// <summary>Its fourth.</summary>
    D4,

    /// <summary>Its fifth.</summary>
    D5,
}

/// <summary>The nodes that a behaviour can name.</summary>
public enum ActionIndex
{
    None = 0,
    CheckCanNormalAttack = 1,
    CheckHpBetweenPercent = 2,
    CheckHpHighPercent = 3,
    CheckHpLowPercent = 4,
    CheckInDistance = 5,
    CheckNormalAttackDistance = 6,
    CheckOutDistance = 7,
    CheckPlayerBuff = 8,
    CheckPlayerHaveSkill = 9,
    CheckPlayerThreeAttack = 10,
    CheckRidiusHaveAI = 11,
    CheckSkillCd = 12,
    CheckSomeOneDistance = 13,
    CheckUseCount = 14,
    CheckYesNo = 15,
    CheckPlayerHpBetween = 16,
    CheckPlayerHpHigh = 17,
    CheckPlayerHpLow = 18,
    CheckAllAttackInCd = 19,
    CheckNormalAttackInCd = 20,
    CheckHurtCountInTime = 21,
    CheckOwnerBuff = 22,
    FailAction = 301,
    SuccessAction = 302,
    Sequence = 401,
    Selector = 402,
    FaceToPlayerAction = 501,
    TriggerMoveType = 502,
    TriggerMoveDistance = 503,
    TriggerSkill = 504,
}
