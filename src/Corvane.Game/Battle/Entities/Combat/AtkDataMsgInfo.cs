namespace Corvane.Battle.Entities;

/// <summary>The payload of the messages that come before a hit, whose handlers may still change the attack.</summary>
public sealed class AtkDataMsgInfo : IActionMsgInfo, IPoolable
{
    public AttackData AtkData = null!;
    public EntityBase Target = null!;

    public bool IsRecycled { get; set; }

    public void OnRecycled() => (AtkData, Target) = (null!, null!);

    public void Release() => PoolHelper.Push(this);
}
