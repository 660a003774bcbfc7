/*
 * Gives the base class's test a box posed from the collider's current transform, the same for
 * sweep and overlap.
 */
namespace Corvane.Battle.Entities;

/// <summary>An overlap that finds nothing is tried again where the box was a frame ago.</summary>
public sealed class BoxPhysicalCollider : QueryPhysicalCollider<BoxCollider>
{
    public override void Release() => PoolHelper.Push(this);

    protected override Shape SweepStart(BoxCollider box, Vector3 lastStep)
    {
        var transform = box.Transform;
        var halfExtents = box.Size * (transform.WorldScale.X * 0.5f);
        // A recycled shape has Scale 0, which leaves the size as it is.
        if (Scale > 0)
            halfExtents *= Scale;
        return Shape.Box(transform.TransformPoint(box.Center), halfExtents, transform.Rotation);
    }

    protected override int Overlap(BoxCollider box, Vector3 lastStep, int layers)
    {
        var shape = SweepStart(box, lastStep);
        var count = Overlap(shape, layers);
        // Without a step the second query would only repeat the first.
        return count > 0 || GameUtils.IsZero(lastStep.Length())
            ? count
            : Overlap(shape with { Center = shape.Center - lastStep }, layers);
    }
}
