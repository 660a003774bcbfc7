namespace Corvane.Tables;

/// <summary>Attacks and cast skills. Each Add column is gained per level above 1.</summary>
[Table("ActiveSkill")]
public enum ActiveSkillColumn
{
    /// <summary>The skill's id.</summary>
    Id,

    /// <summary>The action that it plays; also the group of a hero's skill.</summary>
    ActionId,

    /// <summary>Skills of one line replace each other by quality; for a hero's skill, the action id again.</summary>
    Line,

    /// <summary>Its icon.</summary>
    [Str, Asset(AssetKind.Sprite, "skill_active/{0}")]
    Icon,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>The description on the upgrade panel, with placeholders in square brackets.</summary>
    [Text]
    Description,

    /// <summary>Its grade.</summary>
    Quality,

    /// <summary>The caster turns to the aim on release.</summary>
    [Flag]
    ChangeRotate,

    /// <summary>It is a weapon's or monster's plain attack.</summary>
    [Flag]
    IsNormalAttack,

    /// <summary>0 near, 1 far.</summary>
    HitRange,

    /// <summary>How it is aimed.</summary>
    [Constant("SkillSelectMode")]
    SelectMode,

    /// <summary>Its reach, in world units.</summary>
    [Fixed]
    AttackRange,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    AttackRangeAdd,

    /// <summary>How far it looks for targets, in world units.</summary>
    [Fixed]
    ViewRange,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    ViewRangeAdd,

    /// <summary>The radius of its effect, in world units.</summary>
    [Fixed]
    EffectRange,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    EffectRangeAdd,

    /// <summary>Seconds between uses.</summary>
    [Fixed]
    Cooldown,

    /// <summary>Seconds taken off per level.</summary>
    [Fixed]
    CooldownReduce,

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

    /// <summary>Extra critical chance.</summary>
    [Fixed]
    CriticalRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    CriticalRateAdd,

    /// <summary>Extra critical damage, as a share.</summary>
    [Fixed]
    CriticalHurtRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    CriticalHurtRateAdd,

    /// <summary>Extra chance to hit.</summary>
    [Fixed]
    HitRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    HitRateAdd,

    /// <summary>A stun breaks the cast.</summary>
    [Flag]
    CanBreakByDizzy,

    /// <summary>A dodge breaks the cast.</summary>
    [Flag]
    CanBreakByJink,

    /// <summary>The cast blocks the hurt reaction.</summary>
    [Flag]
    CanBlockHurt,

    /// <summary>The cast blocks moving.</summary>
    [Flag]
    CanBlockMove,

    /// <summary>The cast blocks turning.</summary>
    [Flag]
    CanBlockRotate,

    /// <summary>The cast blocks other animations.</summary>
    [Flag]
    CanBlockAnim,

    /// <summary>The chance that a melee hit gives the buff; 0 is never, and bullets ignore it.</summary>
    [Fixed]
    AddBuffRate,

    /// <summary>Added to that per level.</summary>
    [Fixed]
    AddBuffRateAdd,

    /// <summary>The buff that hits give.</summary>
    [Ref("Buff")]
    AddBuffId,

    /// <summary>The caster cannot be knocked back meanwhile.</summary>
    [Flag]
    CanBlockHitBack,

    /// <summary>The energy that a cast costs.</summary>
    CostEnergy,

    /// <summary>The description on cards and popups.</summary>
    [Text]
    CardDescription,
}

/// <summary>What a spare skill book breaks into.</summary>
[Table("ActiveSkillBreak")]
public enum ActiveSkillBreakColumn
{
    /// <summary>The book's grade.</summary>
    Grade,

    /// <summary>The item given instead.</summary>
    [Required, Ref("Item")]
    ItemId,
}

/// <summary>The levels of active skills.</summary>
[Table("SkillPosLevelup")]
public enum SkillPosLevelupColumn
{
    /// <summary>The level.</summary>
    Level,

    /// <summary>Experience needed to reach it from the level below.</summary>
    Exp,
}

/// <summary>How passive skills are shown and offered; psData says what they do.</summary>
[Table("PassiveSkill")]
public enum PassiveSkillColumn
{
    /// <summary>The skill's id.</summary>
    Id,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>Its description.</summary>
    [Text]
    Description,

    /// <summary>From 1 to 6: its frame and colour.</summary>
    Grade,

    /// <summary>Its icon.</summary>
    [Str, Asset(AssetKind.Sprite, "skill_passive/{0}")]
    Icon,

    /// <summary>The most copies in a run; 0 is never offered.</summary>
    MaxCount,

    /// <summary>What plays when it is picked: 1 healing, 2 attack, 3 defence, 4 critical.</summary>
    PickEffect = 8,

    /// <summary>Offered only while an active skill is worn.</summary>
    [Flag]
    NeedsActiveSkill,

    /// <summary>How often a pick of it may be doubled in a run.</summary>
    MaxDoubles,

    /// <summary>Its element group.</summary>
    [Ref("PassiveSkillTeam")]
    TeamId,

    /// <summary>As a hard-mode modifier, whom it is for: 1 monsters, 2 bosses, 3 both, 4 the hero.</summary>
    WordType,
}

/// <summary>Sets of passive skills that together grant another.</summary>
[Table("PassiveSkillGroup", TableShape.Keyed)]
public enum PassiveSkillGroupColumn
{
    /// <summary>The row's id.</summary>
    Id,

    /// <summary>The skill granted.</summary>
    [Required, Ref("psData")]
    BonusSkillId,

    /// <summary>The skills needed.</summary>
    [Ref("psData"), Inline]
    NeededSkills,
}

/// <summary>Element groups: picking one member offers the others.</summary>
[Table("PassiveSkillTeam", TableShape.Keyed)]
public enum PassiveSkillTeamColumn
{
    /// <summary>The group's id.</summary>
    Id,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>Its skills.</summary>
    [Many, Ref("PassiveSkill")]
    Members,
}

/// <summary>Pools of level-up offers and of hard-mode modifiers.</summary>
[Table("SkillChoose", TableShape.Keyed)]
[Table("SkillChoose_Monster", TableShape.Keyed)]
public enum SkillChooseColumn
{
    /// <summary>The pool's id.</summary>
    Id,

    /// <summary>Its skills.</summary>
    [Many, Row<SkillWeightColumn>]
    Entries,
}

/// <summary>A passive skill in a pool. The married pair always offers its first two rows.</summary>
[Table("NPCDoubleChoose", TableShape.List)]
[Table("NPCSingleChoose", TableShape.List)]
[Table("NPCMarriedChoose", TableShape.List)]
[Table("NPCAcceptOrReject", TableShape.List)]
public enum SkillWeightColumn
{
    /// <summary>The skill.</summary>
    [Required, Ref("PassiveSkill")]
    SkillId,

    /// <summary>Its relative chance.</summary>
    Weight,
}
