using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

/// <summary>A ribbon along the way that its object has lately come.</summary>
public sealed class TrailRenderer : RibbonRenderer, IAdvancingEffect
{
    const int TypicalPoints = 16;

    /// <summary>How long a point of the trail lasts, in seconds.</summary>
    public float Lifetime = 0.2f;

    /// <summary>How far the object moves between two points.</summary>
    public float Spacing = 0.3f;

    /// <summary>While false, the trail fades away and no more is laid.</summary>
    public bool Emitting = true;
    public bool UnscaledTime;

    // Oldest first. The last is the head, which follows the object until it is far enough from the one before. Made
    // with room for a trail's points, so that a fight grows none of them: an empty list reads the list's static empty
    // array, whose static constructor has no precompiled code and was compiled in the frame of the first trail.
    readonly List<(Vector3 Position, float Time)> points = new(TypicalPoints);
    EffectClock clock = null!;
    int clockSlot = -1;
    float now;

    public TrailRenderer()
    {
        Shape = EffectShape.Ribbon;
        WidthOverLength = [1, 0.15f];
        AlphaOverLength = [1, 0];
    }

    public int PositionCount => points.Count;

    private protected override int PointCount => points.Count;

    public void Clear()
    {
        points.Clear();
        now = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        clock = EffectClock.Current;
        clock.Follow(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        clock.Follow(this);
        Clear();
    }

    void IPrefetching.Prefetch(int depth)
    {
        if (depth == 1)
            Prefetcher.Load(SceneObject, Prefetcher.Small);
        Prefetcher.LoadList(points, depth);
        Transform.PrefetchUpwards(depth);
    }

    int IAdvancingEffect.ClockSlot
    {
        get => clockSlot;
        set => clockSlot = value;
    }

    void IHidingAware.OnHidingChanged()
    {
        if (IsActiveAndEnabled)
            clock.Follow(this);
    }

    void IAdvancingEffect.Advance()
    {
        now += UnscaledTime ? Time.UnscaledDelta : Time.Delta;

        // One point past its time is kept, so that the tail can slide towards the next instead of jumping to it.
        while (points.Count > 1 && now - points[1].Time >= Lifetime)
            points.RemoveAt(0);
        if (!Emitting)
            return;

        var head = (Transform.Position, now);
        if (points.Count > 1 && Vector3.DistanceSquared(points[^1].Position, points[^2].Position) < Spacing * Spacing)
            points[^1] = head;
        else
            points.Add(head);
    }

    private protected override (Vector3 Position, float Fraction) PointAt(int index)
    {
        var (position, time) = points[^(index + 1)];
        var overdue = now - time - Lifetime;
        if (overdue <= 0 || index == 0)
            return (position, MathF.Min(1, (now - time) / Lifetime));
        var newer = points[^index];
        // Not Vector3.Lerp, which has no precompiled code: this would be compiled in the frame of the first trail.
        return (position + (newer.Position - position) * (overdue / (newer.Time - time)), 1);
    }
}
