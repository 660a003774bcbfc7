namespace Corvane.Battle.Entities;

/// <summary>Chooses an entity's target and starts its attacks. This one, for monsters, leaves both to their AI.</summary>
public class AttackController : IPoolable
{
    public bool IsRecycled { get; set; }

    public EntityState OwnerState { get; set; } = null!;

    public EntityLogicController LogicController { get; set; } = null!;

    /// <summary>Ignores a target that is not alive.</summary>
    public virtual void SetTarget(EntityBase? target)
    {
        if (EntityHelper.IsTargetAlive(target))
            OwnerState.OwnerTarget = target;
    }

    public virtual void Init() { }

    public virtual void UpdateATKRangeObj() { }

    public virtual void Update(float delta) { }

    /// <summary>Ends the running attack unless it has something left to hit.</summary>
    public virtual void CheckAutoAttack() { }

    public virtual void ResetTarget() { }

    public virtual void SetEnable(bool enable) { }

    public virtual void AddAtkBlock() { }

    public virtual void RemoveAtkBlock() { }

    public virtual void Release() => PoolHelper.Push(this);

    public virtual void OnRecycled()
    {
        OnRelease();
        (OwnerState, LogicController) = (null!, null!);
    }

    protected virtual void OnRelease() { }
}
