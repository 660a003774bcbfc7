/*
 * Keeps a list of the entities accepted lately, each with its own age: CheckHit adds those not yet
 * listed and refuses the rest, while Update ages the entries and returns the expired ones to the
 * pool.
 */
namespace Corvane.Battle.Entities;

/// <summary>Lets each entity be hit once, then refuses it until an interval has passed.</summary>
public sealed class HitChecker : IPoolable
{
    readonly LinkUpdater<HitCheckUnit> hittedEntitys = new();
    float _maxTime = 0.3f;

    public bool IsRecycled { get; set; }

    /// <summary>
    /// The interval survives recycling, so a checker taken from the pool must be given its own.
    /// </summary>
    public void Init(float seconds) => _maxTime = seconds;

    public bool CheckHit(EntityBase entity)
    {
        foreach (var known in hittedEntitys)
        {
            // A refusal leaves the entry's age alone, so steady contact can hit again once the
            // interval is over.
            if (known.id == entity.uniqueId)
                return false;
        }
        var unit = PoolHelper.Get<HitCheckUnit>();
        unit.id = entity.uniqueId;
        hittedEntitys.Add(unit);
        return true;
    }

    public void Update(float delta)
    {
        foreach (var unit in hittedEntitys)
        {
            unit.UpdateNode(delta);
            // With an interval of 0.25 and steps of 0.125, the second update reaches 0.25 and
            // frees the entity.
            if (unit.curTime >= _maxTime)
                ReleaseUnit(unit);
        }
    }

    public void OnRecycled()
    {
        foreach (var unit in hittedEntitys)
            ReleaseUnit(unit);
    }

    void ReleaseUnit(HitCheckUnit unit)
    {
        hittedEntitys.Remove(unit);
        PoolHelper.Push(unit);
    }
}

/// <summary>How long ago a <see cref="HitChecker"/> accepted one entity.</summary>
public sealed class HitCheckUnit : IPoolable, ILinkUpdaterNode<HitCheckUnit>
{
    public int id;
    public float curTime;

    public HitCheckUnit? Pre { get; set; }
    public HitCheckUnit? Next { get; set; }
    public bool IsRecycled { get; set; }

    public void UpdateNode(float delta) => curTime += delta;

    public void OnRecycled() => curTime = 0;
}
