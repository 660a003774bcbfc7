/*
 * Turns what a physics query left in one of two shared buffers into pooled hit records on the
 * caller's list, and picks one record out of such a list. A shape runs its query into a buffer,
 * then passes the count to the matching add method before another query overwrites that buffer.
 */
namespace Corvane.Battle.Entities;

/// <summary>The buffers that all of a battle's queries share, and the making of hit records from them.</summary>
public static class PhysicalTool
{
    const int MaxResults = 30;
    /// <summary>
    /// Also the widest gap accepted: if each hit's gap is above this, GetMiniHit returns null, as
    /// for an empty list.
    /// </summary>
    const float FarthestHit = 10000;

    public static readonly CastHit[] CachedHitResult = new CastHit[MaxResults];
    public static readonly Collider[] CachedCollider = new Collider[MaxResults];

    public static void AddHit(List<PhyHitInfo> list, int hitCount, float preTestDis, int id)
    {
        foreach (var hit in CachedHitResult.AsSpan(0, hitCount))
            list.Add(Record(hit.Collider, hit.Distance, hit.Point, preTestDis, id));
    }

    public static void AddColliderHit(
        List<PhyHitInfo> list,
        int hitCount,
        float distance,
        Vector3 point,
        float preTestDis,
        int id
    )
    {
        for (var i = 0; i < hitCount; i++)
            list.Add(Record(CachedCollider[i], distance, point, preTestDis, id));
    }

    public static void AddGameObject(List<PhyHitInfo> list, Collider collider, int id) =>
        list.Add(Record(collider, 0, Vector3.Zero, 0, id));

    /// <summary>The hit nearest to where the collider stands now; of equals, the last.</summary>
    public static PhyHitInfo? GetMiniHit(List<PhyHitInfo> list)
    {
        PhyHitInfo? nearest = null;
        var best = FarthestHit;
        foreach (var hit in list)
        {
            // A sphere's sweep starts PreTestDis behind it, so a hit at distance 5 with a pre-test
            // of 2 is 3 away.
            var gap = MathF.Abs(hit.Distance - hit.PreTestDis);
            if (gap <= best)
                (nearest, best) = (hit, gap);
        }
        return nearest;
    }

    static PhyHitInfo Record(Collider collider, float distance, Vector3 point, float preTestDis, int id)
    {
        // Recycling clears only the collider, so each field is written here, or a reused record
        // would keep old values.
        var hit = PoolHelper.Get<PhyHitInfo>();
        hit.HitCollider = collider;
        hit.Distance = distance;
        hit.HitPoint = point;
        hit.PreTestDis = preTestDis;
        hit.PhyId = id;
        return hit;
    }
}
