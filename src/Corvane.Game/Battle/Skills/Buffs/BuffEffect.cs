namespace Corvane.Battle.Skills;

/// <summary>One thing that a buff does.</summary>
public abstract class BuffEffect : IPoolable
{
    public bool IsRecycled { get; set; }

    protected Buff Buff { get; private set; } = null!;
    protected EntityBase Owner => Buff.GetOwner();

    public virtual void InitByXData(XData row) { }

    public void OnStart(Buff buff)
    {
        Buff = buff;
        Start();
    }

    /// <param name="delta">The buff's interval, or 0 for a tick at its start.</param>
    public virtual void Tick(float delta) { }

    public virtual void OnEnd() { }

    public virtual void OnAddLayer(Buff buff) { }

    public virtual void OnAddLevel(int newLevel, int layerCount) { }

    public virtual void OnReadFromDb(int newLevel, int layerCount) { }

    /// <summary>From how many saved layers <see cref="OnDbLayerLoad"/> is due; 0 for never.</summary>
    public virtual int GetDbLayerLimit() => 0;

    public virtual void OnDbLayerLoad() { }

    public abstract void OnRecycled();
    public abstract void Release();

    protected virtual void Start() { }
}

/// <summary>Pools a kind of effect. Recycling resets every field that is not read-only.</summary>
public abstract class BuffEffect<TSelf> : BuffEffect, IPooledByFields
    where TSelf : BuffEffect<TSelf>, new()
{
    public sealed override void Release() => PoolHelper.Push((TSelf)this);

    public override void OnRecycled() => PooledFields.Reset((TSelf)this);
}
