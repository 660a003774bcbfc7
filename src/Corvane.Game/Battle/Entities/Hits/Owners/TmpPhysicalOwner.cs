namespace Corvane.Battle.Entities;

/// <summary>Carries a hit shape that a timeline places in the world for one action.</summary>
public sealed class TmpPhysicalOwner : NormalPhysicalOwner, IPoolable
{
    public override Vector3 PhysicalDirection => Transform.Forward;
    public override float PhysicalSpeed => 1;
    public bool IsRecycled { get; set; }

    public void OnRecycled() { }
}
