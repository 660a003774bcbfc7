namespace Corvane.Battle.Entities;

/// <summary>One contact that a <see cref="PhysicalUnit"/> found.</summary>
public sealed class PhyHitInfo : IPoolable
{
    /// <summary>The <see cref="PhysicalUnit.Id"/> of the unit that found it.</summary>
    public int PhyId;

    /// <summary>Zero, like <see cref="Distance"/>, unless a sweep found it.</summary>
    public Vector3 HitPoint;
    public Collider HitCollider = null!;
    public float Distance;
    public float PreTestDis;

    public bool IsRecycled { get; set; }

    public void OnRecycled() => HitCollider = null!;
}
