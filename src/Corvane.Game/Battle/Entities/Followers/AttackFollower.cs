/*
 * Attacks the entities that its sides touch, with the attack data of its source skill. OnBind
 * registers the sides with hitUnits and adds the checkers, which _Update advances. Hits arrive in
 * ReceiveActionMsg and go through CheckHit to CheckHurtTarget, which attacks and then applies
 * stagger, buff and effect. Nothing is hurt without both an owner and a source skill.
 */
namespace Corvane.Battle.Entities;

/// <summary>A pair of balls that circle their owner and hurt what they touch.</summary>
public partial class AttackFollower : Follower, IActionMsgReceiver
{
    /// <summary>The left side, the right side, and any others.</summary>
    public NormalPhysicalOwner[] physicalOwners = [];

    readonly HitUnitSet hitUnits;
    /// <summary>
    /// Kept in a field so that no new delegate is made for each message.
    /// </summary>
    readonly Action<PhyHitInfo> checkHit;
    float maxCheckTime = 0.3f;

    public AttackFollower()
    {
        hitUnits = new(this);
        checkHit = CheckHit;
    }

    /// <summary>The element that its hits are turned into; 0 for none.</summary>
    public int elementType { get; set; }
    public bool HitOnce { get; set; }
    public int HitEffect { get; set; }
    public int AddBuffId { get; set; }

    /// <summary>
    /// Read by OnBind, so it must be set before binding, and again on each use, because recycling
    /// sets the interval to 0.
    /// </summary>
    public void SetCheckInterval(float seconds) => maxCheckTime = seconds;

    public override void OnBind()
    {
        base.OnBind();
        foreach (var side in physicalOwners)
            hitUnits.AddAll(side, Owner!.GetCheckLayer(), checkMove: false, checkHitPoint: false);
        hitUnits.AddCheckers(maxCheckTime);
        BindBalls();
    }

    public override void _Update(float delta)
    {
        base._Update(delta);
        hitUnits.UpdateCheckers(delta);
        UpdateRange(delta);
        UpdateShowEffect(delta);
    }

    public void ReceiveActionMsg(ActionMsg msg)
    {
        if (!EntityHelper.IsDead(Owner))
            CheckHitHelper.CheckHits(ActionMsgFactory.GetExInfo<HitInfoList>(msg)!, HitOnce, checkHit);
        // Released on both paths, also when the owner is dead and the hits are skipped.
        ActionMsgFactory.ReleaseActionMsg(msg);
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        hitUnits.Release();
        maxCheckTime = 0;
        hasShowEffect = startShowEffect = moving = false;
    }

    /// <summary>After each attack that neither failed nor missed.</summary>
    protected virtual void OnHit(EntityBase target) { }

    void CheckHit(PhyHitInfo hit) => CheckHurtTarget(hit.HitCollider.SceneObject, hit.PhyId);

    void CheckHurtTarget(SceneObject touched, int unitId)
    {
        var owner = Owner;
        var target = GameLogic.Entity.GetEntityByObj(touched);
        // The checker is asked last, so only for a touch that has an owner, a target and a skill.
        // Comparing with true makes a missing checker count as a refusal.
        if (
            owner == null
            || target == null
            || sourceSkill is not { } skill
            || hitUnits.CheckerOf(unitId)?.CheckHit(target) != true
        )
            return;

        var result = GameLogic.Entity.DoAttack(target, AttackOf(owner, skill), out _);
        if (result is HitType.Fail or HitType.Miss)
            return;
        // An Add result causes no stagger, but still goes on to the buff, the effect and OnHit.
        if (result != HitType.Add)
            target.logicController?.SetHurt(1);
        if (AddBuffId > 0)
            BuffHelper.AddBuffTo(owner, target, AddBuffId, skill.Level, skill.quality, skill, null, 0);
        if (HitEffect > 0)
            CreateEffectHelper.CreateHitEffect(HitEffect, target, false, 0, false);
        OnHit(target);
    }

    /// <summary>
    /// Takes the skill's attack data, converts it if an element is set, and adds the owner's bonus
    /// for the rotate group; a negative bonus counts as 0.
    /// </summary>
    AttackData AttackOf(EntityBase owner, Skill skill)
    {
        var attack = skill.GetAttackData();
        if (elementType != 0)
            HitRules.ConvertToElement(attack, elementType);
        // Bonuses are kept for the groups from 1 on.
        if (RotateGroup > 0)
            attack.finalHurtAdd += Math.Max(0, owner.GetGroupHurt(RotateGroup));
        return attack;
    }
}
