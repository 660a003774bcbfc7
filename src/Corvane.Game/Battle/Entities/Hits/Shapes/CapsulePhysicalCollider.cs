namespace Corvane.Battle.Entities;

/// <summary>Always upright, and of unscaled height. It is tested a step ahead of where it stands.</summary>
public sealed class CapsulePhysicalCollider : QueryPhysicalCollider<CapsuleCollider>
{
    public override void Release() => PoolHelper.Push(this);

    protected override Shape SweepStart(CapsuleCollider capsule, Vector3 lastStep)
    {
        var transform = capsule.Transform;
        var middle = transform.TransformPoint(capsule.Center + lastStep);
        var halfAxis = Vector3.UnitY * (capsule.Height * 0.5f);
        return Shape.Capsule(middle - halfAxis, middle + halfAxis, transform.LocalScale.X * capsule.Radius);
    }

    protected override int Overlap(CapsuleCollider capsule, Vector3 lastStep, int layers) =>
        Overlap(SweepStart(capsule, lastStep), layers);
}
