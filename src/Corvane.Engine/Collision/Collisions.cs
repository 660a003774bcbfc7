namespace Corvane.Engine.Collision;

/// <summary>
/// Queries of the current world's colliders, as they are at this moment. Results go into the caller's buffer, nearest
/// first; those that do not fit are dropped. Nothing allocates.
/// </summary>
public static class Collisions
{
    private const float LongestCast = 1e4f;

    private static CollisionSystem Colliders => World.Current.Colliders;

    /// <summary>Sweeps a shape and returns the number of hits. What it touches at the start is a hit at distance 0.</summary>
    public static int Cast(in Shape shape, Vector3 direction, float distance, int layerMask, Span<CastHit> hits) =>
        Sweep(shape, direction, distance, layerMask, hits, skipTouching: false);

    /// <summary>Whether a swept shape hits anything, and the nearest hit.</summary>
    public static bool Cast(in Shape shape, Vector3 direction, float distance, int layerMask, out CastHit nearest)
    {
        nearest = default;
        return Cast(shape, direction, distance, layerMask, new Span<CastHit>(ref nearest)) > 0;
    }

    /// <summary>Returns the number of hits. A ray does not see the colliders that it starts in.</summary>
    public static int Raycast(Vector3 origin, Vector3 direction, float distance, int layerMask, Span<CastHit> hits) =>
        Sweep(Shape.Sphere(origin, 0), direction, distance, layerMask, hits, skipTouching: true);

    public static bool Raycast(Vector3 origin, Vector3 direction, float distance, int layerMask, out CastHit nearest)
    {
        nearest = default;
        return Raycast(origin, direction, distance, layerMask, new Span<CastHit>(ref nearest)) > 0;
    }

    /// <summary>Returns the number of colliders that the shape overlaps; nearest means by their centres.</summary>
    public static int Overlap(in Shape shape, int layerMask, Span<Collider> colliders)
    {
        var system = Colliders;
        system.Hits.Clear();
        foreach (var other in system.Gather(shape.Bounds(), layerMask))
        {
            if (shape.Overlaps(other.Shape))
                AddInOrder(
                    system.Hits,
                    new(other.Collider, Vector3.Distance(shape.Center, other.Shape.Center), default, default)
                );
        }
        var count = Math.Min(system.Hits.Count, colliders.Length);
        for (var i = 0; i < count; i++)
            colliders[i] = system.Hits[i].Collider;
        return count;
    }

    /// <summary>Sets whether two layers block controllers and set off triggers. At first all do. Queries ignore this.</summary>
    public static void SetLayersMeet(int first, int second, bool meet) => Colliders.SetLayersMeet(first, second, meet);

    private static int Sweep(
        in Shape shape,
        Vector3 direction,
        float distance,
        int layerMask,
        Span<CastHit> hits,
        bool skipTouching
    )
    {
        direction = direction.Normalized();
        distance = Math.Clamp(distance, 0, LongestCast);
        var system = Colliders;
        system.Hits.Clear();
        // The box round a long diagonal sweep holds most of the room, and the sweep itself is a few steps of the exact
        // distance for each shape in it: so a shape that the sweep's capsule of reach passes by is not swept at all.
        foreach (var other in system.Gather(shape.Bounds(direction * distance), layerMask))
        {
            if (!shape.MayMeetAlong(direction, distance, other.Shape))
                continue;
            if (shape.Sweep(direction, distance, other.Shape, out var hit) && !(skipTouching && hit.Distance == 0))
                AddInOrder(system.Hits, hit with { Collider = other.Collider });
        }
        var count = Math.Min(system.Hits.Count, hits.Length);
        for (var i = 0; i < count; i++)
            hits[i] = system.Hits[i];
        return count;
    }

    private static void AddInOrder(List<CastHit> hits, in CastHit hit)
    {
        var place = hits.Count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        hits.Insert(place, hit);
    }
}
