namespace Corvane.Battle.Bullets;

/// <summary>Takes entities before walls, so that a shot which reaches both in one frame still hurts.</summary>
public sealed class HeroGunBullet : ScaleAnimBullet
{
    public static bool IsEntity(int layer) =>
        layer == LayerManager.Player || layer == LayerManager.Enemy || layer == LayerManager.Boss;

    protected override void SortHitList(List<PhyHitInfo> hits)
    {
        var entities = 0;
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            if (!IsEntity(hit.HitCollider.SceneObject.Layer))
                continue;
            hits.RemoveAt(i);
            hits.Insert(entities++, hit);
        }
    }
}
