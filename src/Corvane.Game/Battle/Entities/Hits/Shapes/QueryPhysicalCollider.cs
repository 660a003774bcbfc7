namespace Corvane.Battle.Entities;

/// <summary>A shape that makes one query a test: a sweep when it moves and is asked to, else an overlap.</summary>
public abstract class QueryPhysicalCollider<T> : ISimplePhysicalCollider, IPoolable
    where T : Collider
{
    T? collider;

    public bool CheckMove
    {
        get;
        set
        {
            field = value;
            User?.ForgetPlainSphere();
        }
    }

    public bool ReadsOwner => CheckMove || OverlapLooksBack;
    public bool CheckHitPoint { get; set; }
    public float Scale { get; set; }
    public bool IsRecycled { get; set; }

    public Collider? CurCollider
    {
        get => collider;
        set
        {
            User?.Unwatch(collider);
            collider = value as T;
            User?.ForgetPlainSphere();
        }
    }

    /// <summary>The unit that tests this shape, which hears of a change that the hit pass must know of.</summary>
    internal PhysicalUnit? User { get; set; }

    public void CheckCollider(List<PhyHitInfo> hits, PhysicalUnit unit, float delta)
    {
        if (collider == null)
            return;
        if (!CheckMove && !OverlapLooksBack)
        {
            // The owner is read only for what it touched: most of a crowd of bullets touch nothing.
            var count = Overlap(collider, Vector3.Zero, unit.CheckLayer);
            if (count > 0)
                PhysicalTool.AddColliderHit(
                    hits,
                    count,
                    0,
                    Vector3.Zero,
                    unit.PreTest ? unit.Owner.PhysicalSpeed * delta : 0,
                    unit.Id
                );
            return;
        }
        var direction = unit.Owner.PhysicalDirection;
        var speed = unit.Owner.PhysicalSpeed;
        var preTest = unit.PreTest ? speed * delta : 0;
        var lastStep = direction * preTest;
        if (speed > 0 && CheckMove)
        {
            var count = Collisions.Cast(
                SweepStart(collider, lastStep),
                direction,
                preTest + speed * delta,
                unit.CheckLayer,
                PhysicalTool.CachedHitResult
            );
            PhysicalTool.AddHit(hits, count, preTest, unit.Id);
        }
        else
        {
            PhysicalTool.AddColliderHit(
                hits,
                Overlap(collider, lastStep, unit.CheckLayer),
                0,
                Vector3.Zero,
                preTest,
                unit.Id
            );
        }
    }

    void IPrefetching.Prefetch(int depth)
    {
        if (depth == 1)
            Prefetcher.Load(collider, Prefetcher.Small);
        else if (collider != null)
            collider.Transform.PrefetchUpwards(depth - 1);
    }

    public void OnUnitEnable(bool enable) { }

    public abstract void Release();

    public void OnRecycled()
    {
        User?.Unwatch(collider);
        collider = null;
        CheckMove = false;
        Scale = 0;
    }

    /// <summary>Whether an overlap reads how far the owner moved since the last test.</summary>
    protected virtual bool OverlapLooksBack => true;

    /// <param name="lastStep">How far the owner has moved since the last test; zero without a pre-test.</param>
    protected abstract Shape SweepStart(T collider, Vector3 lastStep);

    protected abstract int Overlap(T collider, Vector3 lastStep, int layers);

    protected static int Overlap(in Shape shape, int layers) =>
        Collisions.Overlap(shape, layers, PhysicalTool.CachedCollider);
}
