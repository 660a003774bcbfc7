/*
 * Starts and ends the entity's normal attack and tells whether targets are in reach. DoAttack and
 * EndAttack keep the attacking flag in step with the normal skill, and while the flag is set no
 * other normal attack can start. Setting the target and blocking attacks are left to the attack
 * controller, while the range tests use the skill controller's ranges and accept only living
 * targets.
 */
namespace Corvane.Battle.Entities;

// The normal attack, its ranges and its targets.
public sealed partial class EntityLogicController
{
    const float ContinueRangeMargin = 0.5f;

    public float AttackRange => skillCtrl.AttackRange;

    public float ViewRange => skillCtrl.ViewRange;

    public bool CanDoAttack() => !ownerState.attacking && skillCtrl.CanUseNormalSkill();

    public bool CanAnyAttack() => CanDoAttack() || skillCtrl.CanAnySkillUse();

    public void DoAttack(bool forRush)
    {
        if (!CanDoAttack())
            return;
        // Set before the skill starts, so that a call made from within it finds the attack already
        // running.
        ownerState.attacking = true;
        skillCtrl.PlayNormalSkill(forRush);
    }

    /// <param name="step">The step of the combo that it reached, of which the hero is told; below 1 for none.</param>
    public void EndAttack(int step, int reason)
    {
        // The skill can refuse to be broken for this reason, and then the attack goes on.
        if (!ownerState.attacking || !skillCtrl.CanNormalSkillBreak(reason))
            return;
        // Cleared first, so that another EndAttack from within the stop does nothing.
        ownerState.attacking = false;
        skillCtrl.StopNormalSkill();
        if (step > 0 && owner.Type == EntityType.Hero)
            owner.SendActionEventById(ActionMsgId.ActionStep, step);
    }

    /// <summary>
    /// The step of -1 keeps the hero from being told of a combo step.
    /// </summary>
    public void ForceEndAttack() => EndAttack(-1, Skill.BreakReasonForce);

    public void SetAtkEnable(bool enable)
    {
        atkCtrl.SetEnable(enable);
        if (!enable)
            ForceEndAttack();
    }

    public void CheckAutoAttack() => atkCtrl.CheckAutoAttack();

    public void UpdateAtkRangeObj() => atkCtrl.UpdateATKRangeObj();

    public void ResetTarget() => atkCtrl.ResetTarget();

    public void SetTargetNULL() => atkCtrl.SetTarget(null);

    public void AddAtkBlock() => atkCtrl.AddAtkBlock();

    public void RemoveAtkBlock() => atkCtrl.RemoveAtkBlock();

    public void RefreshTargetPos()
    {
        if (ownerState.OwnerTarget != null)
            GetNormalSkill()?.selectPos = ownerState.OwnerTarget.Position;
    }

    public EntityBase? GetNearestTarget() => GetTargetInRange(AttackRange);

    public EntityBase? GetViewRangeTarget() => GetTargetInRange(ViewRange);

    public EntityBase? GetTargetInRange(float range) => GameLogic.Entity.GetNearTarget(owner, range, checkWidth: true);

    /// <summary>
    /// The target's own size widens the reach: with a range of 3 and a check length of 0.5, a
    /// distance of 3.5 still counts.
    /// </summary>
    public bool IsTargetInRange(EntityBase? target, float range) =>
        EntityHelper.IsTargetAlive(target) && DistanceTo(target) <= target.GetCheckLen() + range;

    /// <summary>Measures to the target's centre.</summary>
    public bool IsTargetInRange(EntityBase? target, float minRange, float maxRange) =>
        EntityHelper.IsTargetAlive(target)
        && DistanceTo(target) is var distance
        && distance >= minRange
        && distance <= maxRange;

    public bool IsTargetInAttackRange(EntityBase? target, float offset = 0) =>
        IsTargetInRange(target, AttackRange + offset);

    /// <summary>An entity without a view range sees everything.</summary>
    public bool IsTargetInViewRange(EntityBase? target) => ViewRange <= 0 || IsTargetInRange(target, ViewRange);

    /// <summary>
    /// A view range of 8 beyond an attack range of 3 gives 7.5, so a running attack may reach
    /// further than a new one.
    /// </summary>
    public bool IsTargetInContinueAtkRange(EntityBase? target) =>
        IsTargetInRange(target, ViewRange > AttackRange ? ViewRange - ContinueRangeMargin : AttackRange);

    float DistanceTo(EntityBase target) => Vector3.Distance(OwnerPos, target.PhyPosition);
}
