namespace Corvane.Engine.Collision;

/// <summary>
/// An upright capsule that slides along walls and other controllers. Only its motion over the ground is blocked: it
/// neither climbs nor falls, and it pushes nothing.
/// </summary>
public sealed class CapsuleController : CapsuleCollider
{
    /// <summary>Kept from whatever it runs into, so that it does not catch on the seams of a tiled wall.</summary>
    private const float Skin = 0.01f;
    private const int MostSlides = 3;
    private const float Negligible = 1e-5f;

    /// <summary>A surface whose normal has less than this along the ground is a floor or a ceiling.</summary>
    private const float LeastWallSlope = 0.1f;

    public CapsuleController() => IsBody = true;

    /// <summary>Returns whether something was in the way. A disabled controller does not move.</summary>
    public bool Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.LengthSquared()))
            return false;
        var start = WorldShape;
        var shape = start with { Center = start.Center + new Vector3(0, motion.Y, 0) };
        var overGround = motion with { Y = 0 };
        var system = World.Current.GetSystem<CollisionSystem>();
        var reach = shape with { Radius = shape.Radius + overGround.Length() + MostSlides * Skin };
        var nearby = system.Gather(reach.Bounds(), system.LayersMeeting(SceneObject.Layer));

        var blocked = Slide(ref shape, overGround, nearby);
        LeaveWalls(ref shape, nearby);
        Transform.Position += shape.Center - start.Center;
        return blocked;
    }

    private bool Slide(ref Shape shape, Vector3 motion, ReadOnlySpan<ColliderProxy> nearby)
    {
        var wanted = motion;
        for (var slide = 0; slide < MostSlides; slide++)
        {
            // Sliding against the wanted direction would make it tremble in a corner.
            var length = motion.Length();
            if (length < Negligible || Vector3.Dot(motion, wanted) <= 0)
                return slide > 0;
            var direction = motion / length;
            var (travel, wall) = FindWall(shape, direction, length, nearby);
            shape = shape with { Center = shape.Center + direction * travel };
            if (wall == default)
                return slide > 0;
            motion = direction * (length - travel);
            motion -= wall * Vector3.Dot(motion, wall);
        }
        return true;
    }

    /// <summary>How far it can go, and the normal of what stops it there (zero for nothing).</summary>
    private (float Travel, Vector3 Wall) FindWall(
        in Shape shape,
        Vector3 direction,
        float length,
        ReadOnlySpan<ColliderProxy> nearby
    )
    {
        var (travel, wall) = (length, Vector3.Zero);
        foreach (var other in nearby)
        {
            if (!IsBlockedBy(other.Collider) || !shape.Sweep(direction, length + Skin, other.Shape, out var hit))
                continue;
            var normal = AlongGround(hit.Normal);
            var closing = -Vector3.Dot(normal, direction);
            // It may always move out of, or along, something that it already touches.
            if (closing <= 1e-3f)
                continue;
            var clear = MathF.Max(hit.Distance - Skin / MathF.Max(closing, 0.25f), 0);
            if (clear < travel)
                (travel, wall) = (clear, normal);
        }
        return (travel, wall);
    }

    /// <summary>Walls also push it out, for it may have been put down in one. Other controllers do not.</summary>
    private void LeaveWalls(ref Shape shape, ReadOnlySpan<ColliderProxy> nearby)
    {
        foreach (var other in nearby)
        {
            if (other.Collider is CapsuleController || !IsBlockedBy(other.Collider))
                continue;
            var depth = shape.DepthIn(other.Shape, out var wayOut) + Skin / 2;
            if (depth > 0)
                shape = shape with { Center = shape.Center + AlongGround(wayOut) * depth };
        }
    }

    private bool IsBlockedBy(Collider other) => !other.IsTrigger && !other.Transform.IsChildOf(Transform);

    private static Vector3 AlongGround(Vector3 normal)
    {
        var flat = normal with { Y = 0 };
        return flat.Length() < LeastWallSlope ? default : Vector3.Normalize(flat);
    }
}
