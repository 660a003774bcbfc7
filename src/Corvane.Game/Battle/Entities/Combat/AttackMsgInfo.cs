namespace Corvane.Battle.Entities;

/// <summary>The payload of the messages that tell of a hit or a death.</summary>
public sealed class AttackMsgInfo : IActionMsgInfo, IPoolable
{
    public EntityBase? attacker;
    public EntityBase target = null!;

    /// <summary>Set on <see cref="ActionMsgId.BeHit"/> only, as is <see cref="BeHitSource"/>.</summary>
    public HitType BeHitType;
    public HitSourceType BeHitSource;

    public bool IsRecycled { get; set; }

    public void OnRecycled() => (attacker, target) = (null, null!);

    public void Release() => PoolHelper.Push(this);
}
