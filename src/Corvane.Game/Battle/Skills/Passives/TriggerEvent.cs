namespace Corvane.Battle.Skills;

/// <summary>One thing that a trigger does when it fires.</summary>
public abstract class TriggerEvent : IPoolable
{
    public Skill sourceSkill = null!;

    /// <summary>The skill's level when it was built, and its later levels for the kinds that follow them.</summary>
    public int level;

    public bool IsRecycled { get; set; }

    /// <summary>Its row, whose columns depend on the kind; see <see cref="TriggerEventColumn"/>.</summary>
    protected XData Row { get; private set; } = null!;

    public virtual void InitByData(XData row) => Row = row;

    public abstract void Tick(ActionMsg msg, bool isRestore);

    /// <summary>Takes back the last firing, for the kinds that can. Losing the skill does not call it.</summary>
    public virtual void OnRemove() { }

    public virtual void OnAddLevel() { }

    public abstract void OnRecycled();
    public abstract void Release();

    /// <summary>A column's value at <see cref="level"/>; the next column is its step.</summary>
    protected int Grown<T>(T column)
        where T : unmanaged, Enum => Leveled.Read(Row, column).At(level);

    /// <summary>The entity that a column's <see cref="BindKind"/> names.</summary>
    protected EntityBase? Bound<T>(ActionMsg msg, T column)
        where T : unmanaged, Enum => TriggerEventHelper.GetBindTarget(msg, Row.GetInt(column));

    protected Vector3 Offset<T>(T x, T y, T z)
        where T : unmanaged, Enum => new(Row.GetFixed(x), Row.GetFixed(y), Row.GetFixed(z));

    protected void GiveBuff(EntityBase caster, EntityBase target, int buffId, int hitEffect = 0)
    {
        if (buffId > 0)
            BuffHelper.AddBuffTo(caster, target, buffId, level, sourceSkill.quality, sourceSkill, null, hitEffect);
    }
}

/// <summary>Pools a kind of event. Recycling resets every field that is not read-only.</summary>
public abstract class TriggerEvent<TSelf> : TriggerEvent, IPooledByFields
    where TSelf : TriggerEvent<TSelf>, new()
{
    public sealed override void Release() => PoolHelper.Push((TSelf)this);

    public override void OnRecycled() => PooledFields.Reset((TSelf)this);
}
