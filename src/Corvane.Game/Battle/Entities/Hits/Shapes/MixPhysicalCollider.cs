/*
 * Passes a unit's test to each member shape in the order of adding, all appending to one list, so
 * a collider that touches two members can be recorded twice. Members are added before the check
 * flags are set, because a flag reaches only those already present.
 */
namespace Corvane.Battle.Entities;

/// <summary>Several shapes tested as one. It owns them.</summary>
public sealed class MixPhysicalCollider : IPhysicalCollider, IPoolable
{
    readonly List<ISimplePhysicalCollider> colliders = [];

    public float Scale { get; set; }
    public bool IsRecycled { get; set; }

    public bool CheckMove
    {
        get;
        set
        {
            foreach (var member in colliders)
                member.CheckMove = value;
            field = value;
        }
    }

    public bool CheckHitPoint
    {
        get;
        set
        {
            foreach (var member in colliders)
                member.CheckHitPoint = value;
            field = value;
        }
    }

    public void AddPhysicalCollider(ISimplePhysicalCollider member) => colliders.Add(member);

    public void CheckCollider(List<PhyHitInfo> hits, PhysicalUnit unit, float delta)
    {
        foreach (var member in colliders)
            member.CheckCollider(hits, unit, delta);
    }

    public void OnUnitEnable(bool enable) { }

    public void Release()
    {
        foreach (var member in colliders)
            member.Release();
        colliders.Clear();
        PoolHelper.Push(this);
    }

    public void OnRecycled()
    {
        // Release has emptied the list by now, so these setters touch no member that is already
        // back in its pool.
        CheckMove = CheckHitPoint = false;
        Scale = 0;
    }
}
