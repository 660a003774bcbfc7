/*
 * Builds hit units from an owner's colliders, registers them with the PhysicalManager and points
 * them at one receiver. Units and timers sit in two parallel lists, so a unit's id finds its timer
 * as well. Units are added first, then AddCheckers gives them timers, which UpdateCheckers moves
 * on; Release takes the units out of the manager and returns the timers to the pool.
 */
namespace Corvane.Battle.Entities;

/// <summary>The hit units of one bullet or follower, and their re-hit timers. A unit's id is its index.</summary>
public sealed class HitUnitSet(IActionMsgReceiver receiver)
{
    static readonly List<ISimplePhysicalCollider> PhysicalColliders = [];

    readonly List<PhysicalUnit> physicalUnits = [];
    readonly List<HitChecker> hitCheckers = [];

    /// <summary>Adds a unit for every collider of the owner.</summary>
    public void AddAll(IPhysicalOwner owner, int checkLayer, bool checkMove, bool checkHitPoint)
    {
        owner.AddAllPhyToList(PhysicalColliders);
        foreach (var shape in PhysicalColliders)
            Add(owner, shape, checkLayer, checkMove, checkHitPoint);
        // The list is static and shared between sets, so shapes left in it would be added again by
        // the next call, under the wrong owner.
        PhysicalColliders.Clear();
    }

    public void Add(IPhysicalOwner owner, IPhysicalCollider shape, int checkLayer, bool checkMove, bool checkHitPoint)
    {
        shape.CheckMove = checkMove;
        shape.CheckHitPoint = checkHitPoint;
        if (shape is BoxTriggerCollider trigger)
            trigger.checkLayer = checkLayer;

        var unit = PhysicalFactory.CreatePhysicalUnit();
        unit.CurCollider = shape;
        unit.PreTest = true;
        unit.CheckLayer = checkLayer;
        unit.Owner = owner;
        unit.MsgReceiver = receiver;
        // Read before the unit is appended, so the first unit gets 0 and the id matches its index.
        unit.Id = physicalUnits.Count;
        unit.Enable = true;
        physicalUnits.Add(unit);
        PhysicalManager.Instance.AddPhysicalUnit(unit);
    }

    /// <summary>Gives each unit a timer of its own.</summary>
    public void AddCheckers(float interval)
    {
        // Makes just the missing timers: with 3 units and 1 timer it adds 2, and the older one
        // keeps its interval.
        while (hitCheckers.Count < physicalUnits.Count)
        {
            var checker = PoolHelper.Get<HitChecker>();
            checker.Init(interval);
            hitCheckers.Add(checker);
        }
    }

    /// <summary>
    /// Null when the unit has no timer, as before AddCheckers.
    /// </summary>
    public HitChecker? CheckerOf(int unitId) => unitId < hitCheckers.Count ? hitCheckers[unitId] : null;

    /// <summary>Asks for the set itself at depth 1, and then for its list of timers.</summary>
    public void Prefetch(int depth)
    {
        if (depth <= 2)
            Prefetcher.Load(depth == 1 ? this : hitCheckers, Prefetcher.Small);
    }

    public void UpdateCheckers(float delta)
    {
        foreach (var checker in hitCheckers)
            checker.Update(delta);
    }

    public void SetEnabled(bool enable)
    {
        foreach (var unit in physicalUnits)
            unit.Enable = enable;
    }

    public void Release()
    {
        foreach (var unit in physicalUnits)
        {
            unit.Enable = false;
            PhysicalManager.Instance.RemovePhysicalUnit(unit);
        }
        physicalUnits.Clear();
        foreach (var checker in hitCheckers)
            PoolHelper.Push(checker);
        hitCheckers.Clear();
    }
}
