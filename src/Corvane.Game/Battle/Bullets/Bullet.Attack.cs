/*
 * Gives a bullet its side and its attack, and carries out what follows a hit. Setting the skill
 * builds a private attack record from it; each attack then runs that record through the entity
 * logic and passes the outcome on, which leads to knockback, buffs, follow-up bullets, the combo
 * count, and the bullet's end or turn. The owner's death drops owner and skill but keeps the
 * record, so the bullet can still hurt. An attack may end the bullet midway, so code after one
 * must check that the bullet or record is still the same.
 */
namespace Corvane.Battle.Bullets;

// Whose the bullet is, and what it does to a target.
public partial class Bullet
{
    /// <summary>The slot of element damage that is dealt once as each of the first four elements.</summary>
    const int AllElementsSlot = 5;
    const int SplitElements = 4;
    const float NextEnemyRange = 20;

    /// <summary>Shared by all bullets, and good for one call.</summary>
    protected static readonly XList<EntityBase> allTarget = new();

    EntityBase? owner;
    Skill? sourceSkill;
    /// <summary>
    /// The owner's bonus to bullet speed, saved at its death; movement falls back on it once there
    /// is no owner to ask.
    /// </summary>
    int _iSpeedAddOnDead;

    public bool DestoryByOwnerDead { get; set; }
    public int HurtAdjust { get; set; }
    public int elementType { get; set; }
    public int hitRange { get; set; } = HitRange.Range;
    public bool blockHurt { get; set; }
    public float HurtScale { get; set; }
    public int hitBuffId { get; set; }
    public float hitBackSpeed { get; set; }
    public float hitBackTime { get; set; }
    public float hitBackRotate { get; set; }
    public bool forceHitBack { get; set; }
    public int HitBulletId { get; set; }

    /// <summary>Above 0, the hit bullet is a beam to each of the target's fellows so near.</summary>
    public float HitSearchRange { get; set; }
    public bool CanReflectInEnemy { get; set; }
    /// <summary>
    /// Turns left; each successful turn towards another enemy takes one.
    /// </summary>
    public int ReflectEnemyCount { get; set; }

    /// <summary>The damage added for each hit that was merged into this bullet's.</summary>
    public int ExCountHurt { get; set; }

    /// <summary>The bullet's own record, which goes back to its pool when the bullet ends.</summary>
    public AttackData? AtkData { get; set; }

    /// <summary>None once the owner has died. Setting it applies the owner's extra bullet attributes.</summary>
    public EntityBase? Owner
    {
        get => owner;
        set
        {
            owner = value;
            Mirror();
            if (value == null)
                return;
            ownerHurtLayer = value.GetCheckLayer();
            // An owner already dead is not watched, as its death message has passed; Use orphans
            // such a bullet instead.
            if (!EntityHelper.IsDead(value))
                ownerDeath.Watch(value);
            value.CheckBulletModify(this);
        }
    }

    /// <summary>Setting it builds the attack record, so the element and the other hurt settings must come first.</summary>
    public Skill? SourSkill
    {
        get => sourceSkill;
        set
        {
            sourceSkill = value;
            if (value == null)
                return;
            skillQuality = value.quality;
            level = value.Level;
            AtkData = CopyAttackOf(value);
            // The skill's buff only fills a gap: a bullet that already has a buff keeps its own.
            if (value.addBuffId > 0 && hitBuffId < 1)
                hitBuffId = value.addBuffId;
            AfterSetSKill(value);
        }
    }

    protected int skillQuality { get; private set; }
    protected int level { get; private set; }

    /// <summary>
    /// A bullet that deals no damage still counts as a hit if it leaves a buff or a bullet.
    /// </summary>
    bool CountHit => !blockHurt || hitBuffId != 0 || HitBulletId != 0;

    /// <summary>
    /// Replaces the earlier value instead of adding to it, and does nothing before the attack
    /// record exists.
    /// </summary>
    public void ModifyTmpAttr(int attr, int value)
    {
        if (attr == BulletTmpAttr.Hurt)
            AtkData?.tmpHurtAdd = value;
        else if (attr == BulletTmpAttr.Cri)
            AtkData?.tmpCirAdd = value;
    }

    /// <summary>Tells the owner how many hits the coming attack stands for.</summary>
    public void SendHitCountMsg(int exCount)
    {
        if (owner == null)
            return;
        var msg = ActionMsgFactory.GetActionMsg(ActionMsgId.BulletHitCount, null);
        // The attack itself is one hit, so 2 merged hits are reported as 3.
        msg.msgValue = exCount + 1;
        ActionMsgFactory.AddExInfo<BulletHitMsgInfo>(msg).curBullet = this;
        owner.SendActionEvent(msg);
    }

    /// <param name="hp">The change of the target's HP: negative for damage.</param>
    public void DoAttack(EntityBase target, Vector3 hitPoint, int exCount, out int hp)
    {
        hp = 0;
        if (AtkData is not { } attack)
            return;
        // With 2 merged hits at 50 each, 100 is added. Without merged hits, a value set through
        // ModifyTmpAttr stays in force.
        if (exCount > 0)
            attack.tmpHurtAdd = exCount * ExCountHurt;
        var generation = Generation;
        var result =
            attack.elementDamages[AllElementsSlot] < 1
                ? GameLogic.Entity.DoAttack(target, attack, out hp)
                : AttackWithEachElement(target, attack, out hp);
        // Reflected damage can kill the owner, and so end the bullet.
        if (generation == Generation)
            OnAtkResult(result, target);
    }

    protected virtual void AfterSetSKill(Skill skill) { }

    /// <summary>After each attack that hurt.</summary>
    protected virtual void AfterHit(EntityBase target) { }

    protected virtual void OnAddBuff(EntityBase target) { }

    protected virtual void OnOwnerDead(ActionMsg msg)
    {
        // Must be read before Orphan clears the owner. Destroy comes after both, so a bullet left
        // behind here has no owner or skill.
        _iSpeedAddOnDead = BulletHelper.SpeedAddOf(owner);
        Mirror();
        Orphan();
        if (DestoryByOwnerDead)
            Destroy(timeEnd: true);
    }

    protected void AddBuffTarget(EntityBase target)
    {
        // The attack just made may have killed the target, so its death is checked here.
        if (hitBuffId <= 0 || EntityHelper.IsDead(target))
            return;
        BuffHelper.AddBuffTo(owner, target, hitBuffId, level, skillQuality, sourceSkill, AtkData, 0);
        OnAddBuff(target);
    }

    protected void ShowHitEffectOn(EntityBase target)
    {
        if (HitEffect > 0)
            CreateEffectHelper.CreateHitEffect(HitEffect, target, false, 0, false);
    }

    /// <summary>Fires bullets evenly all round, each with a copy of this one's attack.</summary>
    protected void CreateRing(int bulletId, int count, float firstAngle, int hurtLayer)
    {
        // Four bullets from 45 degrees head for 45, 135, 225 and 315. Each needs its own clone,
        // because a bullet returns its record to the pool when it ends.
        for (var i = 0; i < count; i++)
            HitBulletHelper.CreateBullet(
                bulletId,
                owner,
                AtkData?.Clone(),
                hurtLayer,
                GetCurPos(),
                false,
                firstAngle + 360f / count * i % 360,
                null
            );
    }

    /// <summary>
    /// The clone outlives this bullet, whose own record goes back to the pool right after a destroy
    /// bullet is made.
    /// </summary>
    void CreateOnGround(int bulletId) =>
        HitBulletHelper.CreateBullet(
            bulletId,
            owner,
            AtkData?.Clone(),
            ownerHurtLayer,
            GetCurPos(),
            true,
            0,
            sourceSkill
        );

    AttackData CopyAttackOf(Skill skill)
    {
        // Cloned so that the changes below stay off the skill's data. They are taken once: setting
        // hitRange or blockHurt later does not reach the record.
        var attack = skill.GetAttackData().Clone();
        if (elementType > 0)
            HitRules.ConvertToElement(attack, elementType);
        attack.hitRange = hitRange;
        attack.blockHurt = blockHurt;
        attack.countHit = CountHit;
        if (HurtAdjust > 0)
            attack.finalHurtPre += HurtAdjust;
        return attack;
    }

    HitType AttackWithEachElement(EntityBase target, AttackData attack, out int hp)
    {
        hp = 0;
        var result = HitType.Fail;
        // A slot value of 30 makes four attacks of 30, as elements 1 to 4, and hp sums their
        // changes. If one of them ends the bullet, AtkData no longer matches and the rest are
        // dropped.
        for (var slot = 0; slot < SplitElements && AtkData == attack; slot++)
        {
            var single = attack.Clone();
            single.elementDamages[slot] = attack.elementDamages[AllElementsSlot];
            single.elementType = slot + 1;
            var outcome = GameLogic.Entity.DoAttack(target, single, out var change);
            PoolHelper.Push(single);
            hp += change;
            // A later miss does not erase an earlier success; Fail remains only if no element
            // landed.
            if (HitRules.Landed(outcome))
                result = outcome;
        }
        // After the bullet's end the record belongs to the pool and must not be written to.
        if (AtkData == attack)
            attack.elementType = 0;
        return result;
    }

    void OnAtkResult(HitType result, EntityBase target)
    {
        // Must precede CheckOnHit, which can end the bullet and so clear the owner, skill and
        // record that the follow-ups use.
        if (HitRules.Landed(result))
            OnLanded(target);
        if (DestroyWhenHit)
            CheckOnHit();
        if (result != HitType.Fail && CanReflectInEnemy && ReflectEnemyCount > 0)
            TurnToFellowOf(target);
    }

    void OnLanded(EntityBase target)
    {
        if (!blockHurt)
            target.logicController?.SetHurt(HurtScale > 0 ? HurtScale : 1);
        // Forcing skips the target's own say, but a knockback time above 0 is still required.
        if (hitBackTime > 0 && (forceHitBack || (target.CanHitBack && !target.BlockHitBack)))
            CheckHitHelper.CheckHitBack(
                GetCurPos(),
                target,
                null,
                hitBackSpeed,
                hitBackTime,
                hitBackRotate,
                GetCurPos()
            );
        AddBuffTarget(target);
        CreateHitBullet(target);
        AfterHit(target);
        CountCombo(target);
        sourceSkill?.AddHurtCount(1, target.uniqueId);
    }

    void CreateHitBullet(EntityBase target)
    {
        // An orphaned bullet has no skill and so leaves no hit bullet, though it can still leave
        // its destroy bullet.
        if (HitBulletId <= 0 || sourceSkill == null)
            return;
        if (HitSearchRange > 0)
            BulletHelper.CreateChain(HitBulletId, target, HitSearchRange, owner, sourceSkill, elementType);
        else
            CreateOnGround(HitBulletId);
    }

    /// <summary>
    /// Counts only normal attacks that strike the hero's current target.
    /// </summary>
    void CountCombo(EntityBase target)
    {
        var hero = GameLogic.Hero;
        if (
            !CountHit
            || sourceSkill is not ActiveSkill { isNormalAttack: true }
            || hero == null
            || hero.mState == null
            || hero.mState.OwnerTarget != target
        )
            return;
        EntityState.HeroBatter++;
        hero.SendActionEventById(ActionMsgId.HeroBatter);
    }

    void TurnToFellowOf(EntityBase target)
    {
        var next = GameLogic.Entity.GetNearTeamMember(target, NextEnemyRange);
        // With nobody in range it keeps both its course and its remaining turns.
        if (next == null)
            return;
        // Height is dropped to keep the flight level: an offset of (3, 1, 4) becomes the direction
        // (0.6, 0, 0.8).
        MoveDir = ((next.Position - GetCurPos()) with { Y = 0 }).Normalized();
        Transform.LookAt(GetCurPos() + MoveDir);
        ReflectEnemyCount--;
    }

    void Orphan()
    {
        // The record itself also lets go of the owner, since it stays in use for later hits.
        AtkData?.ClearOwner();
        ReleaseOwner();
    }

    void ReleaseOwner()
    {
        ownerDeath.Clear();
        // Sets the fields directly, as the walk then needs telling only once, by the Mirror below.
        owner = null;
        sourceSkill = null;
        Mirror();
    }

    void ReleaseAttack()
    {
        ReleaseOwner();
        PoolHelper.Push(AtkData);
        // Runs when the bullet ends and again when it is recycled; clearing the reference keeps
        // the same record from entering the pool twice.
        AtkData = null;
        ReleaseHitUnits();
    }
}
