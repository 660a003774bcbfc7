namespace Corvane.Battle.Bullets;

/// <summary>Each of its hits sends a beam from the target to every fellow near it.</summary>
public sealed class BulletAttackFollower : AttackFollower
{
    public float attackRange;

    /// <summary>A row of the line layout.</summary>
    public int bulletId;

    protected override void OnHit(EntityBase target)
    {
        if (sourceSkill != null)
            BulletHelper.CreateChain(bulletId, target, attackRange, Owner, sourceSkill, elementType);
    }
}
