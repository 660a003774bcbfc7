namespace Corvane.Battle.Entities;

/// <summary>Reports no movement, so its shapes always test where they stand.</summary>
public sealed class SimplePhysicalOwner : NormalPhysicalOwner
{
    public override Vector3 PhysicalDirection => Transform.Forward;
    public override float PhysicalSpeed => 0;
}
