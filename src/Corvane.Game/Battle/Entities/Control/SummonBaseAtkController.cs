namespace Corvane.Battle.Entities;

/// <summary>Holds a summon's target. The summon itself starts its attacks.</summary>
public sealed class SummonBaseAtkController : AttackController
{
    public bool canAttack;

    public override void SetTarget(EntityBase? target)
    {
        if (target != OwnerState.OwnerTarget)
            base.SetTarget(target);
    }

    public override void Release() => PoolHelper.Push(this);

    protected override void OnRelease() => canAttack = false;
}
