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
        CountTouching(sphere, layers);

    /// <summary>How many colliders of those layers the sphere touches where it stands.</summary>
    /// <remarks>
    /// A bullet's sphere mostly stands at its origin, and a bullet under a holder at the world's origin knows its
    /// position without working out its matrix. The matrix would only add zeros to a coordinate other than 0. One
    /// method, its shape and its query together, since this runs for every sphere in every frame.
    /// </remarks>
    internal static int CountTouching(SphereCollider sphere, int layers)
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
        return Collisions.Overlap(
            Shape.Sphere(center, transform.WorldScale.X * sphere.Radius),
            layers,
            PhysicalTool.CachedCollider
        );
    }

    /// <summary>
    /// <see cref="CountTouching"/> for a sphere at its object's origin, of the radius given, read from neither the
    /// sphere nor its unit.
    /// </summary>
    /// <remarks>
    /// The hit pass calls it for every plain sphere in every frame, and only while no hook at all is set: a hook of its
    /// own could never be called, and its test would cost every sphere.
    /// </remarks>
    [NoHotFix]
    internal static int CountTouchingAt(Transform transform, float radius, int layers)
    {
        var center = transform.Position;
        if (center.X == 0 || center.Y == 0 || center.Z == 0 || !float.IsFinite(center.Length()))
            center = transform.TransformPoint(Vector3.Zero);
        return Collisions.Overlap(
            Shape.Sphere(center, transform.WorldScale.X * radius),
            layers,
            PhysicalTool.CachedCollider
        );
    }
}
