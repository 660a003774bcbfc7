using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvane.Engine.Collision;

/// <summary>
/// A convex shape in the world: a box grown by a radius. A sphere's box is a point and a capsule's is a segment.
/// </summary>
public readonly record struct Shape(Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, float Radius)
{
    private const float Touching = 5e-4f;
    private const int MostSweepSteps = 24;

    public static Shape Sphere(Vector3 center, float radius) =>
        new(center, Quaternion.Identity, default, MathF.Abs(radius));

    public static Shape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(center, rotation, Vector3.Abs(halfExtents), 0);

    /// <summary>The two points are the centres of the round ends.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float radius) =>
        new(
            (from + to) / 2,
            Maths.LookRotation(to - from),
            new(0, 0, Vector3.Distance(from, to) / 2),
            MathF.Abs(radius)
        );

    /// <summary>The axis-aligned box around everything that the shape touches along a motion.</summary>
    internal JBoundingBox Bounds(Vector3 motion = default)
    {
        var axes = Matrix4x4.CreateFromQuaternion(Rotation);
        var reach =
            Vector4.Abs(axes.X) * HalfExtents.X
            + Vector4.Abs(axes.Y) * HalfExtents.Y
            + Vector4.Abs(axes.Z) * HalfExtents.Z;
        var half = reach.AsVector3() + new Vector3(Radius + Touching);
        return new(Center - half + Vector3.Min(motion, default), Center + half + Vector3.Max(motion, default));
    }

    internal bool Overlaps(in Shape other) => GapTo(other, out _, out _) <= 0;

    /// <summary>The distance between the surfaces, negative when they overlap.</summary>
    /// <param name="normal">Out of the other shape, towards this one; zero when their inner boxes overlap.</param>
    /// <param name="point">The nearest point of the other shape.</param>
    // Never taken into a caller, as neither is DepthIn: the collision library's generic code over Core has no code of its
    // own in the precompiled image, only these two's copies of it. The runtime optimises a hot caller again, and one that
    // took this in ran out of room for inlining halfway through the library's code: the call that it left out to the
    // support map was compiled in the frame that first made it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal float GapTo(in Shape other, out Vector3 normal, out Vector3 point)
    {
        // Measuring between the inner boxes is exact in a step or two, where round surfaces would only converge.
        var apart = NarrowPhase.Distance(
            new Core(HalfExtents),
            new Core(other.HalfExtents),
            Rotation,
            other.Rotation,
            default,
            other.Center - Center,
            out _,
            out var onOther,
            out var towardsOther,
            out var distance
        );
        normal = apart ? -(Vector3)towardsOther : default;
        point = apart ? Center + (Vector3)onOther + normal * other.Radius : Center;
        return distance - Radius - other.Radius;
    }

    /// <summary>As <see cref="GapTo"/>, and also finds the way out of a deep overlap.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal float DepthIn(in Shape other, out Vector3 wayOut)
    {
        var gap = GapTo(other, out wayOut, out _);
        if (wayOut != default)
            return -gap;
        NarrowPhase.MprEpa(
            new Core(HalfExtents + new Vector3(Touching)),
            new Core(other.HalfExtents),
            Rotation,
            other.Rotation,
            default,
            other.Center - Center,
            out _,
            out _,
            out var towardsOther,
            out var depth
        );
        wayOut = -(Vector3)towardsOther;
        return depth + Radius + other.Radius;
    }

    /// <summary>
    /// Whether moving along a unit direction could bring it to touch the other shape: whether the balls that hold the
    /// two meet anywhere along the way. Never false where <see cref="Sweep"/> hits, and a few multiplications.
    /// </summary>
    internal bool MayMeetAlong(Vector3 direction, float length, in Shape other)
    {
        var toOther = other.Center - Center;
        var along = Math.Clamp(Vector3.Dot(toOther, direction), 0, length);
        // A sweep hits within its touching distance, and rounding may take a little more.
        var reach = (HalfExtents.Length() + Radius + other.HalfExtents.Length() + other.Radius) * 1.001f + 4 * Touching;
        return Vector3.DistanceSquared(toOther, direction * along) <= reach * reach;
    }

    /// <summary>Moves along a unit direction until it touches the other shape. The hit names no collider.</summary>
    internal bool Sweep(Vector3 direction, float length, in Shape other, out CastHit hit)
    {
        hit = default;
        for (var step = 0; step < MostSweepSteps; step++)
        {
            var moved = this with { Center = Center + direction * hit.Distance };
            var gap = moved.GapTo(other, out var normal, out var point);
            if (normal == default)
                return true;
            hit = hit with { Normal = normal, Point = point };
            if (gap <= Touching)
                return true;
            // Nothing of a convex shape lies before the plane through its nearest point, so advance to just short of it.
            var closing = -Vector3.Dot(normal, direction);
            if (closing * (length - hit.Distance) < gap - Touching / 2)
                return false;
            hit = hit with { Distance = hit.Distance + (gap - Touching / 2) / closing };
        }
        return false;
    }

    private readonly struct Core(Vector3 half) : ISupportMappable
    {
        // Component by component: the runtime's vector CopySign has no precompiled code, and every caller of it would
        // be compiled in the frame of the first collision that asks.
        public void SupportMap(in JVector direction, out JVector result) =>
            result = new Vector3(
                MathF.CopySign(half.X, direction.X),
                MathF.CopySign(half.Y, direction.Y),
                MathF.CopySign(half.Z, direction.Z)
            );

        public void GetCenter(out JVector point) => point = default;
    }
}
