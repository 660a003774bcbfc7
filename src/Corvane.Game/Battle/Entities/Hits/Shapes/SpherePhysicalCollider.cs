namespace Corvane.Battle.Entities;

/// <summary>Its sweep starts where the sphere was a frame ago. Its overlap is where it stands.</summary>
public sealed class SpherePhysicalCollider : QueryPhysicalCollider<SphereCollider>
{
    public override void Release() => PoolHelper.Push(this);

    protected override bool OverlapLooksBack => false;

    protected override Shape SweepStart(SphereCollider sphere, Vector3 lastStep)
    {
        var transform = sphere.Transform;
        return Shape.Sphere(transform.TransformPoint(sphere.Center) - lastStep, transform.WorldScale.X * sphere.Radius);
    }

    protected override int Overlap(SphereCollider sphere, Vector3 lastStep, int layers) =>
        Overlap(ShapeOf(sphere), layers);

    /// <summary>Whether the sphere, where it stands, touches anything of those layers.</summary>
    internal static bool Touches(SphereCollider sphere, int layers) => Overlap(ShapeOf(sphere), layers) > 0;

    // A bullet's sphere mostly stands at its origin, and a bullet under a holder at the world's origin knows its
    // position without working out its matrix. The matrix would only add zeros to a coordinate other than 0. One
    // method, since this runs for every sphere in every frame.
    static Shape ShapeOf(SphereCollider sphere)
    {
        var transform = sphere.Transform;
        var center = sphere.Center == Vector3.Zero ? transform.Position : default;
        if (
            sphere.Center != Vector3.Zero
            || center.X == 0
            || center.Y == 0
            || center.Z == 0
            || !float.IsFinite(center.Length())
        )
            center = transform.TransformPoint(sphere.Center);
        return Shape.Sphere(center, transform.WorldScale.X * sphere.Radius);
    }
}
