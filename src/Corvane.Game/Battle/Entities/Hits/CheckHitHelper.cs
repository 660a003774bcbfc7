namespace Corvane.Battle.Entities;

/// <summary>What the receivers of hit messages share.</summary>
public static class CheckHitHelper
{
    /// <summary>Acts on every contact, or with <paramref name="hitOnce"/> on the nearest.</summary>
    public static void CheckHits(HitInfoList list, bool hitOnce, Action<PhyHitInfo> action)
    {
        if (list.hits.Count == 1)
            action(list.hits[0]);
        else
            CheckMore(list.hits, hitOnce, action);
    }

    public static void CheckMore(List<PhyHitInfo> hits, bool hitOnce, Action<PhyHitInfo> action)
    {
        if (hitOnce)
            CheckNearestHit(hits, action);
        else
            CheckAllHit(hits, action);
    }

    public static void CheckNearestHit(List<PhyHitInfo> hits, Action<PhyHitInfo> action)
    {
        if (PhysicalTool.GetMiniHit(hits) is { } nearest)
            action(nearest);
    }

    public static void CheckAllHit(List<PhyHitInfo> hits, Action<PhyHitInfo> action)
    {
        // An action may end the receiver, which then releases the list.
        for (int i = 0, count = hits.Count; i < count && i < hits.Count; i++)
            action(hits[i]);
    }

    /// <summary>Pushes the target along the ground, away from the source.</summary>
    /// <param name="getSource">If given, it replaces <paramref name="source"/>.</param>
    public static void CheckHitBack(
        Vector3 source,
        EntityBase? target,
        Func<Vector3>? getSource,
        float hitBackSpeed,
        float hitBackTime,
        float hitBackRotate,
        Vector3 rotatePos
    )
    {
        if (target == null || target.mState is null or { InForceHitBack: true })
            return;
        var away = target.MeshTransform.Position - (getSource?.Invoke() ?? source);
        target.SetHitBack(
            (away with { Y = 0 }).Normalized(),
            hitBackSpeed,
            hitBackTime,
            hitBackRotate,
            rotatePos,
            false
        );
    }
}
