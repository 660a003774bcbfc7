namespace Corvane.Tables;

/// <summary>Timed states of an entity.</summary>
[Table("Buff")]
public enum BuffColumn
{
    /// <summary>The buff's id.</summary>
    Id,

    /// <summary>Shown on the owner while it lasts.</summary>
    [Asset(AssetKind.Effect)]
    Effect,

    /// <summary>Shown instead from quality 6.</summary>
    [Asset(AssetKind.Effect)]
    HighQualityEffect,

    /// <summary>Where it is attached: 0 feet, 1 head, 2 centre, 3 weapon, 4 without turning.</summary>
    EffectBindPos,

    /// <summary>
    /// On a second one: 0 both stay, 1 replace, 2 restart, 3 add time, 4 add a layer, 5 add a layer and restart,
    /// 6 ignore.
    /// </summary>
    [Constant("Buff")]
    ReplaceType,

    /// <summary>The most layers.</summary>
    MaxLayerCount,

    /// <summary>A category that nothing reads.</summary>
    BuffType,

    /// <summary>It ends when its caster dies.</summary>
    [Flag]
    RemoveOnOwnerDead,

    /// <summary>It can be dispelled.</summary>
    [Flag]
    CanDispel,

    /// <summary>Seconds that it lasts; 0 is untimed.</summary>
    [Fixed]
    AliveTime,

    /// <summary>Seconds between ticks.</summary>
    [Fixed]
    TickInterval,

    /// <summary>It also ticks at once.</summary>
    [Flag]
    TickOnStart,

    /// <summary>The kind of change to hit points; 0 for none, 3 for a shield.</summary>
    ModifyType,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType,

    /// <summary>The value is 0 flat, 1 ten-thousandths of an attribute.</summary>
    ModifyValueType,

    /// <summary>The amount.</summary>
    ModifyValue,

    /// <summary>Added to that per level.</summary>
    ModifyValueAdd,

    /// <summary>That attribute.</summary>
    [Constant("AttrDef")]
    ModifyBaseAttr,

    /// <summary>It is 0 the owner's, 1 the caster's.</summary>
    ModifyBaseTarget,

    /// <summary>Above 0, a factor on bosses.</summary>
    [Fixed]
    BossAdjust,

    /// <summary>Each tick of damage plays the hurt reaction.</summary>
    [Flag]
    ShowHurtAnim,

    /// <summary>Not 0: it ends after the caster's next attack.</summary>
    DestroyAfterAttack,

    /// <summary>It is saved with the run and survives death.</summary>
    [Flag]
    SaveToDb,

    /// <summary>Played when it ends.</summary>
    [Asset(AssetKind.Effect)]
    DestroyEffect,

    /// <summary>Where it is attached: 0 feet, 1 head, 2 centre, 3 weapon, 4 without turning.</summary>
    DestroyEffectPos,

    /// <summary>Its place on the health bar: 0 none, 1 to 5 an icon, 6 the layer counter.</summary>
    ShowFlag,

    /// <summary>The icon shows the seconds left.</summary>
    [Flag]
    ShowFlagTime,

    /// <summary>It ends when the caster enters the next room.</summary>
    [Flag]
    EndsWithRoom,

    /// <summary>What else it does, in order.</summary>
    [Many, Row<BuffEffectColumn>]
    Effects,
}

/// <summary>One thing that a buff does. The type gives the other columns.</summary>
public enum BuffEffectColumn
{
    /// <summary>The kind of effect.</summary>
    [Constant("BuffEffectId")]
    [When<ModifyHpEffectColumn>(1)]
    [When<AttrEventColumn>(3)]
    [When<StateEffectColumn>(4)]
    [When<AbsorbCountEffectColumn>(5)]
    [When<PassiveSkillEffectColumn>(7)]
    [When<LayerEffectColumn>(8)]
    [When<SkillAttrChangeColumn>(9)]
    [When<BulletEffectColumn>(10)]
    [When<CurveBulletsEffectColumn>(11)]
    [When<LineBulletEffectColumn>(12)]
    [When<AddBuffEffectColumn>(13)]
    [When<AttrByHeroEffectColumn>(14)]
    [When<MeteoriteEffectColumn>(15)]
    [When<BreakSkillEffectColumn>(16)]
    Type,
}

/// <summary>Hurts or heals on every tick.</summary>
public enum ModifyHpEffectColumn
{
    /// <summary>The kind of change to hit points; 0 for none.</summary>
    ModifyType = 1,

    /// <summary>0 none, 1 ice, 2 fire, 3 lightning, 4 poison, 5 wind, 6 all.</summary>
    ElementType,

    /// <summary>The value is 0 flat, 1 ten-thousandths of an attribute.</summary>
    ModifyValueType,

    /// <summary>The amount.</summary>
    ModifyValue,

    /// <summary>Added to that per level.</summary>
    ModifyValueAdd,

    /// <summary>That attribute.</summary>
    [Constant("AttrDef")]
    ModifyBaseAttr,

    /// <summary>It is 0 the owner's, 1 the caster's.</summary>
    ModifyBaseTarget,

    /// <summary>Above 0, a factor on bosses.</summary>
    [Fixed]
    BossAdjust,

    /// <summary>Each tick of damage plays the hurt reaction.</summary>
    [Flag]
    ShowHurtAnim,
}

/// <summary>Puts the owner in a state.</summary>
public enum StateEffectColumn
{
    /// <summary>1 stunned, 2 silenced, 3 invincible, 4 frozen, 5 pulled in, 6 steadfast.</summary>
    [Required, Constant("BuffState")]
    StateType = 1,
}

/// <summary>Absorbs whole hits.</summary>
public enum AbsorbCountEffectColumn
{
    /// <summary>How many.</summary>
    Count = 1,

    /// <summary>Added to that per level.</summary>
    CountAdd,
}

/// <summary>Lends a passive skill.</summary>
public enum PassiveSkillEffectColumn
{
    /// <summary>The skill.</summary>
    [Required, Ref("psData")]
    SkillId = 1,
}

/// <summary>Changes the buff's look at a number of layers.</summary>
public enum LayerEffectColumn
{
    /// <summary>The layers.</summary>
    LayerCount = 1,

    /// <summary>The effect shown.</summary>
    [Asset(AssetKind.Effect)]
    EffectId,

    /// <summary>Where it is attached: 0 feet, 1 head, 2 centre, 3 weapon, 4 without turning.</summary>
    BindPos,
}

/// <summary>Fires bullets on every tick.</summary>
public enum BulletEffectColumn
{
    /// <summary>The bullet.</summary>
    [Required, Ref("Bullet")]
    BulletId = 1,

    /// <summary>How many.</summary>
    Count,

    /// <summary>Damage as a share of attack; 0 keeps the bullet's own.</summary>
    [Fixed]
    BaseRate = 5,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    BaseRateAdd,

    /// <summary>Scatters them.</summary>
    [Flag]
    RandomOffset,

    /// <summary>The warning's shape.</summary>
    [Constant("PromptType")]
    PromptType,

    /// <summary>The warning's size, in world units.</summary>
    [Fixed]
    Range,

    /// <summary>Seconds from warning to bullet.</summary>
    [Fixed]
    DelayTime,

    /// <summary>They stay when the owner dies.</summary>
    [Flag]
    OutlivesOwner,
}

/// <summary>Lobs bullets on every tick.</summary>
public enum CurveBulletsEffectColumn
{
    /// <summary>The curve bullet.</summary>
    [Required, Ref("Bullet")]
    BulletId = 1,

    /// <summary>How many.</summary>
    Count,

    /// <summary>The warning's shape.</summary>
    [Constant("PromptType")]
    PromptType,

    /// <summary>The warning's size, in world units.</summary>
    [Fixed]
    Range,
}

/// <summary>Draws line bullets to nearby enemies on every tick.</summary>
public enum LineBulletEffectColumn
{
    /// <summary>The line bullet.</summary>
    [Required, Ref("Bullet")]
    BulletId = 1,

    /// <summary>How far it reaches, in world units.</summary>
    [Fixed]
    AttackRange,

    /// <summary>The most targets.</summary>
    MaxCount,

    /// <summary>Damage as a share of attack; 0 keeps the skill's.</summary>
    [Fixed]
    BaseRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    BaseRateAdd,
}

/// <summary>Gives another buff.</summary>
public enum AddBuffEffectColumn
{
    /// <summary>The buff.</summary>
    [Required, Ref("Buff")]
    BuffId = 1,

    /// <summary>Bosses get it too.</summary>
    [Flag]
    CanAddToBoss,
}

/// <summary>Raises two attributes, the more the higher one of the hero's is.</summary>
public enum AttrByHeroEffectColumn
{
    /// <summary>The hero's attribute.</summary>
    [Constant("AttrDef")]
    Attr = 1,

    /// <summary>So many points of it make one step.</summary>
    PointsPerStep,

    /// <summary>The share that each step adds to both.</summary>
    [Fixed]
    PercentPerStep,

    /// <summary>The first attribute raised.</summary>
    [Constant("AttrDef")]
    AddAttr1,

    /// <summary>The share added to it before any steps.</summary>
    [Fixed]
    AddPercent1,

    /// <summary>The second attribute raised.</summary>
    [Constant("AttrDef")]
    AddAttr2,

    /// <summary>The share added to it before any steps.</summary>
    [Fixed]
    AddPercent2,
}

/// <summary>Rains bullets on every tick.</summary>
public enum MeteoriteEffectColumn
{
    /// <summary>The bullet.</summary>
    [Required, Ref("Bullet")]
    BulletId = 1,

    /// <summary>The width of the ring in which they fall; 0 drops them on the owner.</summary>
    RoundCheckCount,

    /// <summary>How many bullets fall.</summary>
    RoundCreateCount,

    /// <summary>Damage as a share of attack; 0 keeps the bullet's own.</summary>
    [Fixed]
    BaseRate = 6,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    BaseRateAdd,

    /// <summary>The warning's shape.</summary>
    [Constant("PromptType")]
    PromptType,

    /// <summary>The warning's size, in world units.</summary>
    [Fixed]
    Range,

    /// <summary>Seconds from warning to bullet.</summary>
    [Fixed]
    DelayTime,

    /// <summary>Seconds between bullets.</summary>
    [Fixed]
    IntervalTime,
}

/// <summary>Breaks the owner's cast.</summary>
public enum BreakSkillEffectColumn
{
    /// <summary>The reason given to the skill.</summary>
    BreakReason = 1,

    /// <summary>Bosses suffer it too.</summary>
    [Flag]
    CanAddToBoss,
}

/// <summary>The names announced for picked-up buffs.</summary>
[Table("Buff_name")]
public enum BuffNameColumn
{
    /// <summary>The buff.</summary>
    [Ref("Buff")]
    Id,

    /// <summary>Its name.</summary>
    [Text]
    Name,
}
