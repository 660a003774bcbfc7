namespace Corvane.Tables;

/// <summary>What passive skills do.</summary>
[Table("psData")]
public enum PsDataColumn
{
    /// <summary>The passive skill's id.</summary>
    Id,

    /// <summary>The triggers' counts start again after so many rooms; 0 is never.</summary>
    ResetCondition,

    /// <summary>The skill leaves after so many rooms; 0 is never.</summary>
    DeActiveCondition,

    /// <summary>Its triggers, in order.</summary>
    [Many, Row<TriggerColumn>]
    Triggers,
}

/// <summary>When a passive skill fires.</summary>
public enum TriggerColumn
{
    /// <summary>The message that fires it; 0 fires once, when the skill is gained.</summary>
    [Constant("ActionMsgId")]
    Condition,

    /// <summary>The condition's first argument.</summary>
    ConditionParam,

    /// <summary>Its second.</summary>
    ConditionParam2,

    /// <summary>Its third.</summary>
    ConditionParam3,

    /// <summary>The chance to fire; 0 is always.</summary>
    [Fixed]
    Chance,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    ChanceAdd,

    /// <summary>Fires on every so-manieth message.</summary>
    ForceTriggerCount,

    /// <summary>The most firings between resets; 0 is unbounded.</summary>
    MaxTriggerCount,

    /// <summary>Played on firing.</summary>
    [Asset(AssetKind.Effect)]
    Effect,

    /// <summary>The effect stays where it started.</summary>
    [Flag]
    EffectDetach,

    /// <summary>Where it is attached: 0 feet, 1 head, 2 centre, 3 weapon, 4 without turning.</summary>
    EffectBindPos,

    /// <summary>The effect loops.</summary>
    [Flag]
    EffectLoop,

    /// <summary>Seconds between firings.</summary>
    [Fixed]
    Cooldown,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    CooldownAdd,

    /// <summary>What happens, in order.</summary>
    [Many, Row<TriggerEventColumn>]
    Events,

    /// <summary>It is silent while its owner blocks this group.</summary>
    GroupId,
}

/// <summary>One thing that a trigger does. The type gives the other columns.</summary>
public enum TriggerEventColumn
{
    /// <summary>The kind of event.</summary>
    [Constant("TriggerType")]
    [When<AttrEventColumn>(0, 7)]
    [When<BuffEventColumn>(1)]
    [When<BulletEventColumn>(3)]
    [When<EffectEventColumn>(4)]
    [When<AttackFollowerEventColumn>(5, 9)]
    [When<SkillAttrChangeColumn>(6)]
    [When<FollowerEventColumn>(8)]
    [When<LineBulletEventColumn>(10)]
    [When<BulletAttrEventColumn>(11)]
    [When<EmitterEventColumn>(12)]
    [When<SearchAndHurtEventColumn>(14)]
    [When<AttackDataEventColumn>(15, 20)]
    [When<BulletsFollowerEventColumn>(16)]
    [When<RemoveSkillEventColumn>(17)]
    [When<GroupEventColumn>(18, 19, 21)]
    [When<ActivateWeaponEventColumn>(22)]
    [When<EmitterFollowerEventColumn>(23)]
    [When<DropItemEventColumn>(24)]
    [When<SearchAndBuffEventColumn>(25)]
    [When<RebornEffectEventColumn>(27)]
    [When<NotDropItemEventColumn>(28)]
    [When<CountEventColumn>(29, 30)]
    [When<AllMonsterBuffEventColumn>(31)]
    Type,
}

/// <summary>Changes an attribute of the owner, or of the whole other side; also the attribute buff effect.</summary>
public enum AttrEventColumn
{
    /// <summary>The attribute.</summary>
    [Required, Constant("AttrDef")]
    Attr = 1,

    /// <summary>The flat amount; ten-thousandths for rates.</summary>
    Value,

    /// <summary>Added to that per level.</summary>
    ValueAdd,

    /// <summary>The share added.</summary>
    [Fixed]
    Percent,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    PercentAdd,
}

/// <summary>Gives a buff.</summary>
public enum BuffEventColumn
{
    /// <summary>The buff.</summary>
    [Required, Ref("Buff")]
    BuffId = 1,

    /// <summary>Who gets it.</summary>
    [Constant("BindKind")]
    Target,

    /// <summary>Who gives it.</summary>
    [Constant("BindKind")]
    Caster,

    /// <summary>Bosses are spared.</summary>
    [Flag]
    NotForBoss,
}

/// <summary>Gives every monster a buff.</summary>
public enum AllMonsterBuffEventColumn
{
    /// <summary>The buff.</summary>
    [Required, Ref("Buff")]
    BuffId = 1,

    /// <summary>Who gives it.</summary>
    [Constant("BindKind")]
    Caster,

    /// <summary>Bosses are spared.</summary>
    [Flag]
    NotForBoss,
}

/// <summary>Fires a bullet.</summary>
public enum BulletEventColumn
{
    /// <summary>The bullet.</summary>
    [Required, Ref("Bullet")]
    BulletId = 1,

    /// <summary>Where it starts.</summary>
    [Constant("BindKind")]
    Binder,

    /// <summary>Whose it is.</summary>
    [Constant("BindKind")]
    Owner,

    /// <summary>Its yaw, in degrees.</summary>
    [Fixed]
    Angle,

    /// <summary>Draws the yaw.</summary>
    [Flag]
    RandomAngle,

    /// <summary>Above 0, it is part of a volley.</summary>
    BulletGroup,

    /// <summary>Damage as a share of attack; 0 keeps the bullet's own.</summary>
    [Fixed]
    BaseRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    BaseRateAdd,

    /// <summary>
    /// Its range: 0 its own, 1 ModifyRange, 2 that plus the binder's width, 3 the skill's effect range.
    /// </summary>
    ModifyType,

    /// <summary>That range, in world units.</summary>
    [Fixed]
    ModifyRange,

    /// <summary>Its pitch, in degrees.</summary>
    [Fixed]
    AngleX,

    /// <summary>Draws the pitch.</summary>
    [Flag]
    RandomX,

    /// <summary>Its roll, in degrees.</summary>
    [Fixed]
    AngleZ,

    /// <summary>Draws the roll.</summary>
    [Flag]
    RandomZ,

    /// <summary>Scatters its start.</summary>
    [Flag]
    RandomOffset,
}

/// <summary>Plays an effect.</summary>
public enum EffectEventColumn
{
    /// <summary>The effect.</summary>
    [Required, Asset(AssetKind.Effect)]
    EffectId = 1,

    /// <summary>It stays where it started.</summary>
    [Flag]
    Detach,

    /// <summary>It plays once.</summary>
    [Flag]
    Once,

    /// <summary>Seconds that it lasts.</summary>
    [Fixed]
    Time,

    /// <summary>Scatters its place.</summary>
    [Flag]
    Random,

    /// <summary>Where it is attached: 0 feet, 1 head, 2 centre, 3 weapon, 4 without turning.</summary>
    BindPos,

    /// <summary>Its shift to the right, in world units.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Its shift upwards.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Its shift forwards.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>On whom.</summary>
    [Constant("BindKind")]
    Binder,
}

/// <summary>Adds a follower that hurts by touch or, with a bullet, shoots.</summary>
public enum AttackFollowerEventColumn
{
    /// <summary>The follower.</summary>
    [Required, Asset(AssetKind.Prefab, "Prefabs/Followers/{0}")]
    FollowerId = 1,

    /// <summary>Flat damage.</summary>
    BaseValue,

    /// <summary>Added to that per level.</summary>
    BaseValueAdd,

    /// <summary>Damage as a share of attack.</summary>
    [Fixed]
    BaseRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    BaseRateAdd,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType,

    /// <summary>One contact a check.</summary>
    [Flag]
    HitOnce,

    /// <summary>Seconds that it lives.</summary>
    [Fixed]
    AliveTime,

    /// <summary>Seconds between hits on one target.</summary>
    [Fixed]
    CheckInterval,

    /// <summary>The buff that its hits give.</summary>
    [Ref("Buff")]
    AddBuffId,

    /// <summary>Played on a hit.</summary>
    [Asset(AssetKind.Effect)]
    HitEffect,

    /// <summary>Whom it follows.</summary>
    [Constant("BindKind")]
    Binder,

    /// <summary>Its shift to the right, in world units.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Its shift upwards.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Its shift forwards.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>It circles.</summary>
    [Flag]
    CanRotate,

    /// <summary>How fast it circles.</summary>
    [Fixed]
    Speed,

    /// <summary>The followers of a group share a circle.</summary>
    RotateGroup,

    /// <summary>Which way it circles.</summary>
    RotateDir,

    /// <summary>The distance at which it catches up.</summary>
    [Fixed]
    RunRange,

    /// <summary>The distance at which it rests.</summary>
    [Fixed]
    IdleRange,

    /// <summary>World units a second.</summary>
    [Fixed]
    MoveSpeed,

    /// <summary>What a shooting follower fires.</summary>
    [Ref("Bullet")]
    BulletId,

    /// <summary>How far it shoots, in world units.</summary>
    [Fixed]
    AttackRange,
}

/// <summary>Adds a harmless follower, such as a shield.</summary>
public enum FollowerEventColumn
{
    /// <summary>The follower.</summary>
    [Required, Asset(AssetKind.Prefab, "Prefabs/Followers/{0}")]
    FollowerId = 1,

    /// <summary>Whom it follows.</summary>
    [Constant("BindKind")]
    Binder,

    /// <summary>Its shift to the right, in world units.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Its shift upwards.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Its shift forwards.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>It circles.</summary>
    [Flag]
    CanRotate,

    /// <summary>How fast it circles.</summary>
    [Fixed]
    Speed,

    /// <summary>The followers of a group share a circle.</summary>
    RotateGroup,

    /// <summary>Which way it circles.</summary>
    RotateDir,

    /// <summary>Whole seconds that it lives.</summary>
    AliveTime,
}

/// <summary>Adds a follower that gathers bullets and then sends them.</summary>
public enum BulletsFollowerEventColumn
{
    /// <summary>The follower.</summary>
    [Required, Asset(AssetKind.Prefab, "Prefabs/Followers/{0}")]
    FollowerId = 1,

    /// <summary>Whom it follows.</summary>
    [Constant("BindKind")]
    Binder,

    /// <summary>The bullets.</summary>
    [Many, Ref("Bullet")]
    Bullets,

    /// <summary>Seconds before it starts.</summary>
    [Fixed]
    DelayInitTime,

    /// <summary>Seconds between making bullets.</summary>
    [Fixed]
    CreateBulletTime,

    /// <summary>Seconds between sending them.</summary>
    [Fixed]
    SendBulletTime,

    /// <summary>It circles.</summary>
    [Flag]
    CanRotate,

    /// <summary>How fast it circles.</summary>
    [Fixed]
    Speed,

    /// <summary>The followers of a group share a circle.</summary>
    RotateGroup,

    /// <summary>Which way it circles.</summary>
    RotateDir,

    /// <summary>Whole seconds that it lives.</summary>
    AliveTime,
}

/// <summary>Adds a follower that carries an emitter.</summary>
public enum EmitterFollowerEventColumn
{
    /// <summary>The follower.</summary>
    [Required, Asset(AssetKind.Prefab, "Prefabs/Followers/{0}")]
    FollowerId = 1,

    /// <summary>The emitter.</summary>
    [Required, Ref("Emitter")]
    EmitterId,
}

/// <summary>Changes an attribute of active skills, as an event or as a buff effect.</summary>
public enum SkillAttrChangeColumn
{
    /// <summary>The skill is named by its id.</summary>
    [Flag]
    UseSkillId = 1,

    /// <summary>That id; otherwise its position, or 10000 for all.</summary>
    SkillId,

    /// <summary>The skill attribute, 1000 to 1025.</summary>
    [Constant("SkillDef")]
    Attr,

    /// <summary>The amount; ten-thousandths for rates and times.</summary>
    Value,

    /// <summary>Added to that per level.</summary>
    ValueAdd,
}

/// <summary>Draws line bullets to nearby enemies.</summary>
public enum LineBulletEventColumn
{
    /// <summary>The line bullet.</summary>
    [Required, Ref("Bullet")]
    BulletId = 1,

    /// <summary>Where it starts.</summary>
    [Constant("BindKind")]
    Binder,

    /// <summary>Whose it is.</summary>
    [Constant("BindKind")]
    Owner,

    /// <summary>How far it reaches, in world units.</summary>
    [Fixed]
    AttackRange,

    /// <summary>Damage as a share of attack.</summary>
    [Fixed]
    BaseRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    BaseRateAdd,

    /// <summary>The most targets.</summary>
    MaxCount,
}

/// <summary>Changes one bullet of the owner for good.</summary>
public enum BulletAttrEventColumn
{
    /// <summary>The bullet.</summary>
    [Ref("Bullet")]
    BulletId = 1,

    /// <summary>The bullet attribute.</summary>
    [Constant("BulletAtt")]
    Attr,

    /// <summary>The amount; ten-thousandths for rates.</summary>
    Value,

    /// <summary>Added to that per level.</summary>
    ValueAdd,
}

/// <summary>Changes the attack or the bullet that the message carries.</summary>
public enum AttackDataEventColumn
{
    /// <summary>
    /// For an attack: 1 ignore defence, 2 damage, 3 critical, 4 instant kill; for a bullet, a temporary
    /// attribute.
    /// </summary>
    [Constant("ModifyAtkDataEvent")]
    Attr = 1,

    /// <summary>The amount; ten-thousandths for rates.</summary>
    Value,

    /// <summary>Added to that per level.</summary>
    ValueAdd,
}

/// <summary>Places an emitter.</summary>
public enum EmitterEventColumn
{
    /// <summary>The emitter.</summary>
    [Required, Ref("Emitter")]
    EmitterId = 1,

    /// <summary>Who must exist.</summary>
    [Constant("BindKind")]
    Binder,

    /// <summary>Where it stands.</summary>
    [Constant("BindKind")]
    ShowAt,
}

/// <summary>Strikes nearby enemies.</summary>
public enum SearchAndHurtEventColumn
{
    /// <summary>The most targets.</summary>
    SearchCount = 1,

    /// <summary>How far it looks; 0 is the whole room.</summary>
    [Fixed]
    SearchDistance,

    /// <summary>Played on each.</summary>
    [Asset(AssetKind.Effect)]
    HitEffect,

    /// <summary>Given to each.</summary>
    [Ref("Buff")]
    BuffId,

    /// <summary>A normal or curve bullet dropped on each.</summary>
    [Ref("Bullet")]
    BulletId,

    /// <summary>The hit effect of that buff's damage.</summary>
    [Asset(AssetKind.Effect)]
    ExBuffEffect,
}

/// <summary>Gives buffs to nearby enemies.</summary>
public enum SearchAndBuffEventColumn
{
    /// <summary>The most targets.</summary>
    SearchCount = 1,

    /// <summary>How far it looks; 0 is the whole room.</summary>
    [Fixed]
    SearchDistance,

    /// <summary>The first buff.</summary>
    [Ref("Buff")]
    BuffId,

    /// <summary>How many targets get it; 0 for all.</summary>
    Count,

    /// <summary>The second buff.</summary>
    [Ref("Buff")]
    BuffId2,

    /// <summary>How many of the rest get it; 0 for all.</summary>
    Count2,

    /// <summary>Bosses are spared.</summary>
    [Flag]
    NotHurtBoss,
}

/// <summary>Takes a passive skill away.</summary>
public enum RemoveSkillEventColumn
{
    /// <summary>The skill.</summary>
    [Ref("psData")]
    SkillId = 1,

    /// <summary>Forces the removal.</summary>
    [Flag]
    IsReborn,
}

/// <summary>Strengthens or restyles a group of followers, or blocks a group of triggers.</summary>
public enum GroupEventColumn
{
    /// <summary>The group.</summary>
    GroupId = 1,

    /// <summary>The share of damage that followers gain.</summary>
    [Fixed]
    HurtAdd,
}

/// <summary>Switches a monster's weapon on.</summary>
public enum ActivateWeaponEventColumn
{
    /// <summary>The monster.</summary>
    [Ref("Monster")]
    ToEntityId = 1,

    /// <summary>The weapon's slot.</summary>
    WeaponIndex,
}

/// <summary>Drops items.</summary>
public enum DropItemEventColumn
{
    /// <summary>0 one at random, 1 all.</summary>
    DropType = 1,

    /// <summary>The items.</summary>
    [Many, Ref("Item")]
    Items,

    /// <summary>How far they scatter, in world units.</summary>
    [Fixed]
    DropRange,
}

/// <summary>Keeps items from dropping.</summary>
public enum NotDropItemEventColumn
{
    /// <summary>The items.</summary>
    [Many, Ref("Item")]
    Items = 1,
}

/// <summary>Replaces the revive effect.</summary>
public enum RebornEffectEventColumn
{
    /// <summary>The effect.</summary>
    [Asset(AssetKind.Effect)]
    EffectId = 1,
}

/// <summary>Splits the owner, or adds monsters to waves.</summary>
public enum CountEventColumn
{
    /// <summary>How many.</summary>
    Count = 1,
}
