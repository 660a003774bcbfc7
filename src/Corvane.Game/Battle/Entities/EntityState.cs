namespace Corvane.Battle.Entities;

/// <summary>
/// What changes about an entity from frame to frame. It decides nothing by itself: the controllers, skills and buffs
/// write it, and ask it what the entity may do.
/// </summary>
public sealed partial class EntityState : IPoolable
{
    /// <summary>The hero's hits in a row on one target.</summary>
    public static int HeroBatter;

    public bool attacking;

    /// <summary>The entity can be staggered.</summary>
    public bool canHurtBreak = true;

    /// <summary>Searches for a target may pick this entity.</summary>
    public bool canBeSelected = true;

    /// <summary>A factor on the attack speed; 0 for none.</summary>
    public float WeaponSpeed;

    /// <summary>A hold has ended, so the next move step picks the run or the idle animation again.</summary>
    public bool tryResumRunIdle;
    public Action? OnHurtEnd;

    const float ShortestHurtCd = 0.00001f;

    bool isHurt;
    float hurtTime;
    float lastHurtTime;

    public bool IsRecycled { get; set; }

    public EntityData entityData { get; private set; } = null!;

    public EntityBase entityBase { get; private set; } = null!;

    public EntityBase? OwnerTarget { get; set; }

    /// <summary>The weapon is out of ammunition.</summary>
    public bool BulletBlock { get; set; }

    public bool IsEntityDead => Hp < 1;

    public bool CanRotate => !IsEntityDead && !IsDizzy && !InJink;

    public bool CanAttack => CanRotate && !IsAttackBlock && !BulletBlock && !IsMoving;

    public bool CanUseSkill => CanRotate && !IsSilence && !IsSkillBlock && !InForceHitBack;

    public bool IdleSetBlock => isHurt || IsEntityDead || IsAnimBlock;

    public bool InHurt => isHurt;

    public void SetEntityData(EntityData data) => entityData = data;

    public void SetEntityBase(EntityBase entity) => entityBase = entity;

    /// <summary>Starts a stagger of that many seconds, and its cool-down.</summary>
    public void SetHurt(float time) => (isHurt, hurtTime, lastHurtTime) = (true, time, GameTimer.Instance.logicTime);

    public void UpdateHurt(float delta)
    {
        if (!isHurt || (hurtTime -= delta) > 0)
            return;
        isHurt = false;
        OnHurtEnd?.Invoke();
    }

    /// <summary>An entity that has no cool-down is always in it, and so never staggers.</summary>
    public bool IsHurtInCD()
    {
        if (entityData.hurtCd <= 0)
            return true;
        var cooldown = entityData.hurtCd * Rates.Lowered(GetIntAttr(AttrDef.HurtCdReduce));
        return GameTimer.Instance.logicTime - lastHurtTime < (cooldown > 0 ? cooldown : ShortestHurtCd);
    }

    public void ClearHurtState() => (isHurt, hurtTime) = (false, 0);

    public void ClearHurt() => (isHurt, OnHurtEnd, lastHurtTime) = (false, null, 0);

    public void ClearState()
    {
        attacking = tryResumRunIdle = false;
        canHurtBreak = canBeSelected = true;
        WeaponSpeed = 0;
        OnMoveEnd();
    }

    public void ClearEntityData()
    {
        PoolHelper.Push(entityData);
        entityData = null!;
    }

    public void OnRecycled()
    {
        OwnerTarget = null;
        ClearMove();
        InJinkEnding = false;
        ClearAngle();
        ClearHitBack();
        ClearHurt();
        ClearState();
        ClearAllBlock();
        ClearEntityData();
    }
}
