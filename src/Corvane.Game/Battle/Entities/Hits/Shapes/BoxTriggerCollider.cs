/*
 * Queues the colliders that a trigger listener reports between tests, and turns them into hit
 * records at the unit's next test. Setting the collider finds its listener and hooks the callback
 * to it; the callback filters by layer and fills the queue, which the test then empties.
 */
namespace Corvane.Battle.Entities;

/// <summary>Makes no query: it passes on what its collider's <see cref="TriggerListener"/> heard since the last test.</summary>
public sealed class BoxTriggerCollider : ISimplePhysicalCollider, IPoolable
{
    readonly List<Collider> _hitObj = [];
    /// <summary>
    /// Made once per instance, so that reuse from the pool allocates no new delegate.
    /// </summary>
    readonly Action<Collider> triggerAction;
    Collider? boxCollider;
    TriggerListener? _triggerListener;

    public BoxTriggerCollider() => triggerAction = OnTrigger;

    /// <summary>The layers to record. The unit's creator copies the unit's own mask here.</summary>
    public int checkLayer { get; set; }
    public bool CheckMove { get; set; }
    public bool CheckHitPoint { get; set; }
    public float Scale { get; set; }
    public bool IsRecycled { get; set; }

    public Collider? CurCollider
    {
        get => boxCollider;
        set
        {
            boxCollider = value;
            _triggerListener = value == null ? null : value.GetComponent<TriggerListener>();
            if (_triggerListener != null)
                _triggerListener.TriggerAction = triggerAction;
        }
    }

    public void CheckCollider(List<PhyHitInfo> hits, PhysicalUnit unit, float delta)
    {
        foreach (var other in _hitObj)
            PhysicalTool.AddGameObject(hits, other, unit.Id);
        // Each report is passed on once; left here, it would hit again in every later test.
        _hitObj.Clear();
    }

    public void OnUnitEnable(bool enable)
    {
        if (_triggerListener != null)
            _triggerListener.Enabled = enable;
        if (boxCollider != null)
            boxCollider.Enabled = enable;
    }

    public void Release() => PoolHelper.Push(this);

    public void OnRecycled()
    {
        // Unhooked before the reference is dropped, or the listener would go on filling a pooled
        // shape's queue.
        if (_triggerListener != null)
        {
            _triggerListener.TriggerAction = null;
            _triggerListener.Enabled = false;
        }
        _triggerListener = null;
        boxCollider = null;
        checkLayer = 0;
        _hitObj.Clear();
    }

    void OnTrigger(Collider other)
    {
        // Layer 3 gives the bit 8: a mask of 10 records it, a mask of 5 does not.
        if ((checkLayer & 1 << other.SceneObject.Layer) != 0)
            _hitObj.Add(other);
    }
}
