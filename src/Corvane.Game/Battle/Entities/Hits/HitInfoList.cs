namespace Corvane.Battle.Entities;

/// <summary>The payload of <see cref="ActionMsgId.OnCollider"/>. It owns its records.</summary>
public sealed class HitInfoList : IPoolable, IActionMsgInfo
{
    public readonly List<PhyHitInfo> hits = [];

    public bool IsRecycled { get; set; }

    public void OnRecycled()
    {
        foreach (var hit in hits)
            PoolHelper.Push(hit);
        hits.Clear();
    }

    public void Release() => PoolHelper.Push(this);
}
