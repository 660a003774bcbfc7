namespace Corvane.Tables;

/// <summary>The five layouts of a bullet's row. Emitters and triggers can fire only the first three.</summary>
public enum BulletLayout
{
    Normal,
    Line,
    Curve,
    Snake,
    Reflect,
}

/// <summary>Bullets. The first four columns are common; the rest are those of the normal layout.</summary>
[Table("Bullet")]
public enum BulletColumn
{
    /// <summary>The bullet's id; a hero skill's is its skill id over 100, times 10000.</summary>
    Id,

    /// <summary>Which columns follow.</summary>
    [Named<BulletLayout>]
    [When<LineBulletColumn>(BulletLayout.Line)]
    [When<CurveBulletColumn>(BulletLayout.Curve)]
    [When<SnakeBulletColumn>(BulletLayout.Snake)]
    [When<ReflectBulletColumn>(BulletLayout.Reflect)]
    Kind,

    /// <summary>Its prefab, whose component gives its behaviour.</summary>
    [Required, Asset(AssetKind.Prefab, "Prefabs/Bullets/{0}")]
    ResId,

    /// <summary>The prefab from skill quality 6.</summary>
    [Asset(AssetKind.Prefab, "Prefabs/Bullets/{0}")]
    ResIdEx,

    /// <summary>
    /// It starts at 0 the mesh, 1 a weapon, 2 the centre, 3 the world, 4 the aimed point, 5 the feet, 6 a
    /// muzzle.
    /// </summary>
    BindType,

    /// <summary>That weapon's slot.</summary>
    WeaponIndex,

    /// <summary>Its shift to the right, in world units.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Its shift upwards.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Its shift forwards.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>Its yaw, in degrees.</summary>
    [Fixed]
    Angle,

    /// <summary>World units a second.</summary>
    [Fixed]
    Speed,

    /// <summary>Hits destroy it, and it reacts to walls.</summary>
    [Flag]
    DestroyOnHit,

    /// <summary>It detects targets only.</summary>
    [Flag]
    CheckNone,

    /// <summary>It passes stones, but not outer walls or shields.</summary>
    [Flag]
    CanThroughWall,

    /// <summary>Walls bounce it.</summary>
    [Flag]
    CanReflect,

    /// <summary>How often.</summary>
    ReflectCount,

    /// <summary>After a hit it turns to the next enemy.</summary>
    [Flag]
    CanReflectEnemy,

    /// <summary>How often.</summary>
    ReflectEnemyCount,

    /// <summary>Only the nearest contact of a check counts.</summary>
    [Flag]
    HitOnce,

    /// <summary>Seconds that it lives; 0 is unbounded.</summary>
    [Fixed]
    AliveTime,

    /// <summary>Seconds between hits on one target.</summary>
    [Fixed]
    CheckInterval,

    /// <summary>Seconds before it is active.</summary>
    [Fixed]
    DelayActiveTime,

    /// <summary>Played when it is destroyed.</summary>
    [Asset(AssetKind.Effect)]
    HitEffect,

    /// <summary>Played when it is made.</summary>
    [Asset(AssetKind.Effect)]
    CreateEffect,

    /// <summary>0 box, 1 capsule, 2 sphere, 3 all of its prefab's.</summary>
    ColliderType,

    /// <summary>Which collider of that type.</summary>
    ColliderIndex,

    /// <summary>The share added to its damage.</summary>
    [Fixed]
    HurtAdjust,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType,

    /// <summary>Its hits cause no hurt reaction.</summary>
    [Flag]
    BlockHurt,

    /// <summary>Its direction: 0 the binding's forward, 1 away from the owner, 2 forward along the ground.</summary>
    FixDirType,

    /// <summary>Above 0, it is part of a volley.</summary>
    BulletGroup,

    /// <summary>1 counts as near, 0 or 2 as far.</summary>
    HitRange,

    /// <summary>Bullets of this id hurt a target once a frame.</summary>
    [Flag]
    CanNotHurtInOneFrame,

    /// <summary>Seconds after which it flies on harmlessly; 0 is never.</summary>
    [Fixed]
    AdvanceTime,

    /// <summary>The knock-back's speed.</summary>
    [Fixed]
    HitBackSpeed,

    /// <summary>Its seconds; 0 for none.</summary>
    [Fixed]
    HitBackTime,

    /// <summary>Its turn, in degrees.</summary>
    [Fixed]
    HitBackRotate,

    /// <summary>Given to each target.</summary>
    [Ref("Buff")]
    HitBuffId,

    /// <summary>Made where it is destroyed.</summary>
    [Ref("Bullet")]
    DestroyBulletId,

    /// <summary>Made at each target.</summary>
    [Ref("Bullet")]
    HitBulletId,

    /// <summary>Above 0, the hit bullet is a line to each enemy so near.</summary>
    [Fixed]
    HitSearchRange,

    /// <summary>It knocks back even the steadfast.</summary>
    [Flag]
    ForceHitBack,

    /// <summary>It ends when its owner dies.</summary>
    [Flag]
    DestroyByOwnerDead,

    /// <summary>Its pitch, in degrees.</summary>
    [Fixed]
    AngleX,

    /// <summary>Only walls destroy it.</summary>
    [Flag]
    DontDestroyOnHit,

    /// <summary>It only gives its buff, to the owner's side.</summary>
    [Flag]
    OnlyCheckSelf,

    /// <summary>Of all obstacles only shields stop it.</summary>
    [Flag]
    CheckShield,

    /// <summary>Its hits are merged per target.</summary>
    [Flag]
    DelayHurt,

    /// <summary>The share of damage added per merged hit.</summary>
    [Fixed]
    ExCountHurt,

    /// <summary>Seconds of life per skill quality above 2.</summary>
    [Fixed]
    AliveAddForQuality,
}

/// <summary>A beam between two entities.</summary>
public enum LineBulletColumn
{
    /// <summary>Read, but without effect.</summary>
    [Fixed]
    OffsetY = 4,

    /// <summary>Played on a hit.</summary>
    [Asset(AssetKind.Effect)]
    HitEffect,

    /// <summary>Seconds that it lives; 0 is unbounded.</summary>
    [Fixed]
    AliveTime,

    /// <summary>Seconds between hits on one target.</summary>
    [Fixed]
    CheckInterval,

    /// <summary>Seconds before it is active.</summary>
    [Fixed]
    DelayActiveTime,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType,

    /// <summary>Given to each target.</summary>
    [Ref("Buff")]
    HitBuffId,

    /// <summary>The share added to its damage.</summary>
    [Fixed]
    HurtAdjust,

    /// <summary>Its hits cause no hurt reaction.</summary>
    [Flag]
    BlockHurt,

    /// <summary>Made where it ends.</summary>
    [Ref("Bullet")]
    DestroyBulletId,
}

/// <summary>A lobbed bullet.</summary>
public enum CurveBulletColumn
{
    /// <summary>Played on hits and on landing.</summary>
    [Asset(AssetKind.Effect)]
    HitEffect = 4,

    /// <summary>Played where it starts.</summary>
    [Asset(AssetKind.Effect)]
    CreateEffect,

    /// <summary>Seconds of flight.</summary>
    [Fixed]
    AliveTime,

    /// <summary>
    /// It starts at 0 the mesh, 1 a weapon, 2 the centre, 3 the world, 4 the aimed point, 5 the feet, 6 a
    /// muzzle.
    /// </summary>
    BindType,

    /// <summary>That weapon's slot.</summary>
    WeaponIndex,

    /// <summary>Its shift to the right, in world units.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Its shift upwards.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Its shift forwards.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>Its yaw, in degrees.</summary>
    [Fixed]
    Angle,

    /// <summary>World units a second.</summary>
    [Fixed]
    Speed,

    /// <summary>Its first hit destroys it.</summary>
    [Flag]
    DestroyOnHit,

    /// <summary>It hits each target once.</summary>
    [Flag]
    HitOnce,

    /// <summary>The share added to its damage.</summary>
    [Fixed]
    HurtAdjust,

    /// <summary>The height of the arc's middle point.</summary>
    [Fixed]
    Height,

    /// <summary>The nearest that it lands when aimed at the hero.</summary>
    [Fixed]
    MinDistance,

    /// <summary>It passes walls.</summary>
    [Flag]
    CanThroughWall,

    /// <summary>Made where it lands.</summary>
    [Ref("Bullet")]
    DestroyBulletId,

    /// <summary>Made on a hit.</summary>
    [Ref("Bullet")]
    HitBulletId,

    /// <summary>That bullet's search range.</summary>
    [Fixed]
    HitSearchRange,

    /// <summary>Its target: 0 a fixed point, 1 the hero, 2 ahead at the skill's effect range.</summary>
    PositionType,

    /// <summary>Its warning: 0 none, 1 from the start, 2 after the delay.</summary>
    ShowPromptMode,

    /// <summary>The warning's shape.</summary>
    [Constant("PromptType")]
    PromptType,

    /// <summary>The warning's size, in world units.</summary>
    [Fixed]
    PromptRange,

    /// <summary>Scatters the arc's middle point.</summary>
    [Flag]
    RandomXZ,

    /// <summary>Seconds before it is active.</summary>
    [Fixed]
    DelayActiveTime,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType,

    /// <summary>Given to each target.</summary>
    [Ref("Buff")]
    HitBuffId,

    /// <summary>It ends, with its warning, when its owner dies.</summary>
    [Flag]
    DestroyByOwnerDead,

    /// <summary>Its damage is counted at the end.</summary>
    [Flag]
    DelayHurt,

    /// <summary>The share of damage added per merged hit.</summary>
    [Fixed]
    ExCountHurt,

    /// <summary>It hurts nothing on its way; only what it leaves where it lands does.</summary>
    [Flag]
    HarmlessInFlight,
}

/// <summary>A bullet that hops from enemy to enemy.</summary>
public enum SnakeBulletColumn
{
    /// <summary>The hops.</summary>
    MaxReflectCount = 4,

    /// <summary>
    /// It starts at 0 the mesh, 1 a weapon, 2 the centre, 3 the world, 4 the aimed point, 5 the feet, 6 a
    /// muzzle.
    /// </summary>
    BindType,

    /// <summary>That weapon's slot.</summary>
    WeaponIndex,

    /// <summary>Its shift to the right, in world units.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Its shift upwards.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Its shift forwards.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>Its yaw, in degrees.</summary>
    [Fixed]
    Angle,

    /// <summary>World units a second.</summary>
    [Fixed]
    Speed,

    /// <summary>Seconds before it is active.</summary>
    [Fixed]
    DelayActiveTime,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType,

    /// <summary>The share added to its damage.</summary>
    [Fixed]
    HurtAdjust,

    /// <summary>The share of damage added per hop made.</summary>
    [Fixed]
    ReflectAttack,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    ReflectAttackAdd,

    /// <summary>The share of damage that heals the owner.</summary>
    [Fixed]
    StealHp,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    StealHpAdd,

    /// <summary>Hops per skill quality above 2.</summary>
    MaxReflectAdd,

    /// <summary>Played on a hit.</summary>
    [Asset(AssetKind.Effect)]
    HitEffect,
}

/// <summary>A bullet that bounces, and may return.</summary>
public enum ReflectBulletColumn
{
    /// <summary>The bounces.</summary>
    MaxReflectCount = 4,

    /// <summary>It returns afterwards.</summary>
    [Flag]
    BackToOwner,

    /// <summary>Seconds that it lives; 0 is unbounded.</summary>
    [Fixed]
    AliveTime,

    /// <summary>Seconds between hits on one target.</summary>
    [Fixed]
    CheckInterval,

    /// <summary>Seconds before it is active.</summary>
    [Fixed]
    DelayActiveTime,

    /// <summary>0 box, 1 capsule, 2 sphere, 3 all of its prefab's.</summary>
    ColliderType,

    /// <summary>Which collider of that type.</summary>
    ColliderIndex,

    /// <summary>
    /// It starts at 0 the mesh, 1 a weapon, 2 the centre, 3 the world, 4 the aimed point, 5 the feet, 6 a
    /// muzzle.
    /// </summary>
    BindType,

    /// <summary>That weapon's slot.</summary>
    WeaponIndex,

    /// <summary>Its shift to the right, in world units.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Its shift upwards.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Its shift forwards.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>Its yaw, in degrees.</summary>
    [Fixed]
    Angle,

    /// <summary>World units a second.</summary>
    [Fixed]
    Speed,

    /// <summary>Hits destroy it.</summary>
    [Flag]
    DestroyOnHit,

    /// <summary>Only the nearest contact of a check counts.</summary>
    [Flag]
    HitOnce,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType = 21,

    /// <summary>The share added to its damage.</summary>
    [Fixed]
    HurtAdjust,

    /// <summary>Given to each target.</summary>
    [Ref("Buff")]
    HitBuffId,
}

/// <summary>Things that stand in the room and fire.</summary>
[Table("Emitter")]
public enum EmitterColumn
{
    /// <summary>The emitter's id.</summary>
    Id,

    /// <summary>Its prefab in Prefabs/BulletEmitter; 1 stands for the hero's id.</summary>
    [Required]
    ResId,

    /// <summary>The prefab from skill quality 6.</summary>
    [Asset(AssetKind.Prefab, "Prefabs/BulletEmitter/{0}")]
    ResIdEx,

    /// <summary>What it fires.</summary>
    [Required, Ref("Bullet")]
    BulletId,

    /// <summary>Line or curve bullets a shot; 1 aims at the nearest target only.</summary>
    MaxBulletCount,

    /// <summary>Seconds that it lives; 0 is unbounded.</summary>
    [Fixed]
    AliveTime,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    AliveTimeAdd,

    /// <summary>Seconds per point of skill quality.</summary>
    [Fixed]
    AliveTimeAddByQuality,

    /// <summary>Seconds between shots.</summary>
    [Fixed]
    SendBulletInterval,

    /// <summary>Seconds that it takes to appear and to vanish.</summary>
    [Fixed]
    ShowEffectTime,

    /// <summary>Line bullets start anywhere in a box.</summary>
    [Flag]
    RandomPos,

    /// <summary>Half that box's width.</summary>
    [Fixed]
    OffsetX,

    /// <summary>Half its height.</summary>
    [Fixed]
    OffsetY,

    /// <summary>Half its depth.</summary>
    [Fixed]
    OffsetZ,

    /// <summary>A shot's later bullets wait a random while.</summary>
    [Flag]
    RandomDelayUse,

    /// <summary>The longest wait, in seconds.</summary>
    [Fixed]
    RandomTime,

    /// <summary>How far it looks; 0 is the skill's effect range.</summary>
    [Fixed]
    AttackRange,
}
