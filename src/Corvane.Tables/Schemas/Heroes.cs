namespace Corvane.Tables;

/// <summary>The hero's base attributes, one row per player level. Column c is attribute c + 5.</summary>
[Table("Hero", TableShape.Numbered, NumberedBy = "Level")]
public enum HeroColumn
{
    /// <summary>Hit points.</summary>
    MaxHp,

    /// <summary>Speed, in world units a second.</summary>
    [Fixed]
    MoveSpeed,

    /// <summary>Turning speed.</summary>
    RotateSpeed,

    /// <summary>Attack.</summary>
    Attack,

    /// <summary>Defence.</summary>
    Defense,

    /// <summary>Attack speed, a whole number.</summary>
    AttackSpeed,

    /// <summary>The chance of a critical hit.</summary>
    [Fixed]
    CriticalRate,

    /// <summary>Critical damage, as a share.</summary>
    [Fixed]
    CriticalHurtRate,

    /// <summary>Taken off attackers' critical chance.</summary>
    [Fixed]
    CriticalResistanceRate,

    /// <summary>Taken off attackers' critical damage, as a share.</summary>
    [Fixed]
    CriticalHurtResistanceRate,

    /// <summary>Damage reduction, as a share.</summary>
    [Fixed]
    DamageReductionRate,

    /// <summary>Taken off targets' chance to dodge.</summary>
    [Fixed]
    HitRate,

    /// <summary>The chance to dodge.</summary>
    [Fixed]
    MissRate,

    /// <summary>Ice damage.</summary>
    IceDamage,

    /// <summary>Fire damage.</summary>
    FireDamage,

    /// <summary>Lightning damage.</summary>
    LightingDamage,

    /// <summary>Poison damage.</summary>
    PoisonDamage,

    /// <summary>Wind damage.</summary>
    WindDamage,

    /// <summary>Ice damage, as a share.</summary>
    [Fixed]
    IceDamageRate,

    /// <summary>Fire damage, as a share.</summary>
    [Fixed]
    FireDamageRate,

    /// <summary>Lightning damage, as a share.</summary>
    [Fixed]
    LightingDamageRate,

    /// <summary>Poison damage, as a share.</summary>
    [Fixed]
    PoisonDamageRate,

    /// <summary>Wind damage, as a share.</summary>
    [Fixed]
    WindDamageRate,

    /// <summary>Ice resistance.</summary>
    IceResistance,

    /// <summary>Fire resistance.</summary>
    FireResistance,

    /// <summary>Lightning resistance.</summary>
    LightingResistance,

    /// <summary>Poison resistance.</summary>
    PoisonResistance,

    /// <summary>Wind resistance.</summary>
    WindResistance,

    /// <summary>Ice resistance, as a share.</summary>
    [Fixed]
    IceResistanceRate,

    /// <summary>Fire resistance, as a share.</summary>
    [Fixed]
    FireResistanceRate,

    /// <summary>Lightning resistance, as a share.</summary>
    [Fixed]
    LightingResistanceRate,

    /// <summary>Poison resistance, as a share.</summary>
    [Fixed]
    PoisonResistanceRate,

    /// <summary>Wind resistance, as a share.</summary>
    [Fixed]
    WindResistanceRate,

    /// <summary>Extra damage dealt, as a share.</summary>
    [Fixed]
    HurtAddRate,

    /// <summary>Less damage taken, as a share.</summary>
    [Fixed]
    HurtReduceRate,

    /// <summary>Range damage reduction, as a share.</summary>
    [Fixed]
    RangeDamageReductionRate,

    /// <summary>Near damage reduction, as a share.</summary>
    [Fixed]
    NearDamageReductionRate,

    /// <summary>Hit points gained a hit.</summary>
    SuckBloodValue,

    /// <summary>Damage returned as hit points, as a share.</summary>
    [Fixed]
    SuckBloodPercent,

    /// <summary>Extra healing, as a share.</summary>
    [Fixed]
    HealingAddRate,

    /// <summary>Extra damage for lost hit points, as a share.</summary>
    [Fixed]
    HurtAddForLosingHp,

    /// <summary>The chance to reflect damage.</summary>
    [Fixed]
    HurtReflect,

    /// <summary>Damage reflected, as a share.</summary>
    [Fixed]
    HurtReflectPercent,

    /// <summary>Extra bullet speed, as a share.</summary>
    [Fixed]
    BulletSpeedAdd,

    /// <summary>Extra damage to fliers, as a share.</summary>
    [Fixed]
    HurtAddForFly,

    /// <summary>Extra damage to bosses, as a share.</summary>
    [Fixed]
    HurtAddForBoss,

    /// <summary>Extra in-run experience, as a share.</summary>
    [Fixed]
    ExpAddRate,

    /// <summary>Hit points gained a kill.</summary>
    KillRecoverValue,

    /// <summary>Maximum hit points gained a kill, as a share.</summary>
    [Fixed]
    KillRecoverPerCent,

    /// <summary>The chance of an instant kill.</summary>
    [Fixed]
    SecKillPerCent,

    /// <summary>Extra drops from bosses.</summary>
    BossExDropCount,

    /// <summary>Extra lives.</summary>
    ReliveCount,

    /// <summary>Extra damage to melee enemies, as a share.</summary>
    [Fixed]
    HurtAddForNear,

    /// <summary>Extra damage to ranged enemies, as a share.</summary>
    [Fixed]
    HurtAddForFar,

    /// <summary>Starting energy.</summary>
    CurEnergy,

    /// <summary>Most energy.</summary>
    MaxEnergy,

    /// <summary>Extra critical chance for lost hit points.</summary>
    [Fixed]
    CirAddForLosingHp,

    /// <summary>Extra dodging for lost hit points, as a share.</summary>
    [Fixed]
    MissAddForLosingHp,

    /// <summary>Extra healing for lost hit points, as a share.</summary>
    [Fixed]
    HealAddForLosingHp,

    /// <summary>Extra damage of skills, as a share.</summary>
    [Fixed]
    HurtAddForSkill,

    /// <summary>The chance to sunder armour.</summary>
    [Fixed]
    SunderArmor,

    /// <summary>The chance of a follow-up hit.</summary>
    [Fixed]
    Chase,

    /// <summary>The chance of a lucky hit.</summary>
    [Fixed]
    LuckyAttack,

    /// <summary>Defence ignored, as a share.</summary>
    [Fixed]
    ReduceDef,

    /// <summary>Extra follow-up damage, as a share.</summary>
    [Fixed]
    ExChaseHurt,

    /// <summary>Taken off targets' chance to parry.</summary>
    [Fixed]
    Penetrate,

    /// <summary>The chance to parry.</summary>
    [Fixed]
    Parry,

    /// <summary>Extra damage through a parry, as a share.</summary>
    [Fixed]
    PenetrateHurt,

    /// <summary>Less damage on a parry, as a share.</summary>
    [Fixed]
    ParryReduce,

    /// <summary>Less elemental damage taken, as a share.</summary>
    [Fixed]
    ElementReduce,

    /// <summary>Change to the time between hurt reactions, as a share.</summary>
    [Fixed]
    HurtCdReduce,

    /// <summary>Extra defence for lost hit points, as a share.</summary>
    [Fixed]
    DefAddByLosingHp,
}

/// <summary>The heroes that can be played.</summary>
[Table("Heroskin")]
public enum HeroskinColumn
{
    /// <summary>The hero id.</summary>
    Id,

    /// <summary>
    /// The event that unlocks him: 101 battle pass, 301 carnival, 901 spring, 902 labour; 0 when he is bought.
    /// </summary>
    ActivityId,

    /// <summary>His name, as shown when a run lends his form.</summary>
    [Text]
    NameId,

    /// <summary>The currency: 1 coins, 2 diamonds, 3 not for sale.</summary>
    PriceType,

    /// <summary>The price.</summary>
    PriceValue,

    /// <summary>Bonus hit points.</summary>
    AddHp,

    /// <summary>Bonus defence.</summary>
    AddDefense,

    /// <summary>Bonus attack.</summary>
    AddAttack,

    /// <summary>His description.</summary>
    [Text]
    Description,

    /// <summary>His own passive skill.</summary>
    [Ref("PassiveSkill")]
    SkillId,

    /// <summary>The shard that unlocks him.</summary>
    [Ref("Item")]
    NeedChipId,

    /// <summary>How many shards.</summary>
    NeedChipCount,

    /// <summary>The worn armour picks the model: hero id times 10000 plus the armour's model id.</summary>
    [Flag]
    CanChangeClothes,

    /// <summary>The sprite behind his list entry.</summary>
    [Str, Asset(AssetKind.Sprite, "role_change/{0}")]
    Background,

    /// <summary>The name shown everywhere.</summary>
    [Text]
    Name,

    /// <summary>The sprite of his list entry.</summary>
    [Str, Asset(AssetKind.Sprite, "role_change/{0}")]
    NormalIcon,

    /// <summary>That sprite while selected.</summary>
    [Str, Asset(AssetKind.Sprite, "role_change/{0}")]
    SelectedIcon,

    /// <summary>The list icon's sideways shift, in pixels.</summary>
    XOffset,

    /// <summary>His model, when armour does not pick it.</summary>
    [Asset(AssetKind.Prefab, "Prefabs/Player/{0}")]
    Model,

    /// <summary>1 for the male model and animations.</summary>
    Sex,

    /// <summary>Keeps him off the hero list.</summary>
    [Flag]
    Hide,

    /// <summary>The hint on how to get him.</summary>
    [Text]
    GetTip,

    /// <summary>His icon on other screens.</summary>
    [Str, Asset(AssetKind.Sprite, "chapter_rew/{0}")]
    Icon,

    /// <summary>Its place in the list of heroes; a new account owns the first.</summary>
    SortOrder,
}

/// <summary>The player's levels.</summary>
[Table("HeroLevel")]
public enum HeroLevelColumn
{
    /// <summary>The level.</summary>
    Level,

    /// <summary>Experience needed to reach it from the level below.</summary>
    Exp,

    /// <summary>The stamina cap.</summary>
    MaxStamina,

    /// <summary>What reaching it grants.</summary>
    [Row<RewardColumn>, Inline(5)]
    Rewards,

    /// <summary>The rights that it grants.</summary>
    [Many, Ref("HeroLevelRights")]
    Rights = 13,

    /// <summary>The talent points that it grants.</summary>
    TalentPoints,

    /// <summary>The highest active-skill level allowed.</summary>
    MaxSkillLevel,
}

/// <summary>Lasting perks of player levels.</summary>
[Table("HeroLevelRights")]
public enum HeroLevelRightsColumn
{
    /// <summary>The right's id.</summary>
    Id,

    /// <summary>Its icon.</summary>
    [Str, Asset(AssetKind.Sprite, "level/{0}")]
    Icon = 2,

    /// <summary>What it improves; its description is text 2300 plus this.</summary>
    [Constant("LevelRightsType")]
    Type,

    /// <summary>By how much; ten-thousandths for the types that are shares.</summary>
    Value,
}

/// <summary>The attribute upgrades that the player buys.</summary>
[Table("HeroLevelAttribute")]
public enum HeroLevelAttributeColumn
{
    /// <summary>The upgrade level.</summary>
    Level,

    /// <summary>The whole attack bonus at this level.</summary>
    Attack = 2,

    /// <summary>What pays for it.</summary>
    [Ref("Item")]
    AttackCurrency,

    /// <summary>Its price.</summary>
    AttackCost,

    /// <summary>The whole defence bonus at this level.</summary>
    Defense,

    /// <summary>What pays for it.</summary>
    [Ref("Item")]
    DefenseCurrency,

    /// <summary>Its price.</summary>
    DefenseCost,

    /// <summary>The whole hit-point bonus at this level.</summary>
    Life,

    /// <summary>What pays for it.</summary>
    [Ref("Item")]
    LifeCurrency,

    /// <summary>Its price.</summary>
    LifeCost,
}

/// <summary>The groups of talents.</summary>
[Table("TalentTeam", TableShape.Keyed)]
public enum TalentTeamColumn
{
    /// <summary>The group's id, which is its talents' type.</summary>
    Id,

    /// <summary>The title picture.</summary>
    [Str, Asset(AssetKind.Sprite, "talent/{0}")]
    TitleImage,

    /// <summary>The chapter that opens it.</summary>
    UnlockChapter,

    /// <summary>How many of its talents can be active: at most 3.</summary>
    MaxActive,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>Its background.</summary>
    [Str, Asset(AssetKind.Sprite, "talent/{0}")]
    Background,

    /// <summary>The frame of its slots and raised talents.</summary>
    [Str, Asset(AssetKind.Sprite, "talent/{0}")]
    SlotFrame,
}

/// <summary>The talents.</summary>
[Table("Talent", TableShape.Keyed)]
public enum TalentColumn
{
    /// <summary>The talent's id.</summary>
    Id,

    /// <summary>Its group.</summary>
    [Required, Ref("TalentTeam")]
    TeamId,

    /// <summary>Its passive skill; the text after that skill's description is the short form.</summary>
    [Required, Ref("PassiveSkill")]
    SkillId,

    /// <summary>Its highest level.</summary>
    MaxLevel,
}
