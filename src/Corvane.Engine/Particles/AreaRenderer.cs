using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

/// <summary>
/// Marks a circle, ring, fan or box on the ground, with a crisp edge and a see-through body that fills up. It is all
/// triangles, so it has any size and angle without a picture, and costs only the pixels that it covers.
/// </summary>
public sealed class AreaRenderer : FlatRenderer, IAdvancingEffect
{
    const float FullCircle = 360;
    const float DegreesPerSegment = 7.5f;
    const float FadeIn = 0.1f;
    const float EmptyAlpha = 0.24f;
    const float FilledAlpha = 0.36f;
    const float FrontAlpha = 0.62f;

    public float Radius = 1;

    /// <summary>The radius of the safe middle of a ring.</summary>
    public float Hole;

    /// <summary>The degrees that a fan spans, about +z.</summary>
    public float Arc = FullCircle;

    /// <summary>Width and length. Given these, it is a box.</summary>
    public Vector2 Size;

    /// <summary>Whether a box starts at the transform and fills along +z, or lies around it and fills outwards.</summary>
    public bool Reaches;
    public float Edge = 0.06f;

    /// <summary>Seconds until it is full, as it then stays; 0 for an area that does not fill.</summary>
    public float Duration = 1;
    public float SimulationSpeed = 1;

    EffectClock clock = null!;
    int clockSlot = -1;
    float age;
    int advancedIn;

    public AreaRenderer()
    {
        Shape = EffectShape.Square;
        SortingOrder = -1;
    }

    public float Fill => Duration > 0 ? Maths.Clamp01(age / Duration) : 0;

    public void Restart() => age = 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        clock = EffectClock.Current;
        clock.Follow(this);
        Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        clock.Follow(this);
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
        // Frames are missed only on the hidden layer, so it has just come out of a pool.
        if (Time.Frame > advancedIn + 1)
            Restart();
        advancedIn = Time.Frame;
        age += Time.Delta * SimulationSpeed;
    }

    internal override void Submit(DrawQueue queue)
    {
        var matrix = Transform.LocalToWorld;
        if (!Begin(queue, matrix.Translation, out var uv))
            return;
        var tint = Tint;
        tint.W *= Maths.Clamp01(age / FadeIn);
        var pen = new Pen(queue.Flats, matrix, new Rect(uv.X + uv.Width / 2, uv.Y + uv.Height / 2, 0, 0), tint);
        if (Size == Vector2.Zero)
            DrawRound(pen);
        else
            DrawBox(pen);
    }

    void DrawRound(in Pen pen)
    {
        var front = float.Lerp(Hole, Radius, Fill);
        pen.Band(Arc, Hole, front, FilledAlpha, FrontAlpha);
        pen.Band(Arc, front, Radius, EmptyAlpha, EmptyAlpha);
        pen.Band(Arc, Radius - Edge, Radius, 1, 1);
        if (Hole > 0)
            pen.Band(Arc, Hole, Hole + Edge, 1, 1);
        if (Arc >= FullCircle)
            return;
        for (var side = -1; side <= 1; side += 2)
        {
            var along = Heading(side * Arc / 2);
            var inwards = Heading(side * (Arc / 2 - 90)) * Edge;
            pen.Quad(along * Hole, along * Hole + inwards, along * Radius, along * Radius + inwards, 1, 1);
        }
    }

    void DrawBox(in Pen pen)
    {
        var min = new Vector2(-Size.X / 2, Reaches ? 0 : -Size.Y / 2);
        var max = min + Size;
        if (Reaches)
        {
            pen.Box(min, max with { Y = Size.Y * Fill }, FilledAlpha, FrontAlpha);
            pen.Box(min with { Y = Size.Y * Fill }, max, EmptyAlpha, EmptyAlpha);
        }
        else
        {
            pen.Box(min, max, EmptyAlpha, EmptyAlpha);
            pen.Box(min * Fill, max * Fill, FilledAlpha, FilledAlpha);
        }
        pen.Box(min, max with { X = min.X + Edge }, 1, 1);
        pen.Box(min with { X = max.X - Edge }, max, 1, 1);
        pen.Box(min, max with { Y = min.Y + Edge }, 1, 1);
        pen.Box(min with { Y = max.Y - Edge }, max, 1, 1);
    }

    static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(sin, cos);
    }

    /// <summary>Draws on the transform's x/z plane, each shape fading from a near alpha to a far one.</summary>
    readonly struct Pen(FlatQueue flats, Matrix4x4 matrix, Rect uv, Vector4 tint)
    {
        public void Band(float arc, float inner, float outer, float near, float far)
        {
            var segments = outer > inner ? (int)MathF.Ceiling(arc / DegreesPerSegment) : 0;
            var from = Heading(-arc / 2);
            for (var i = 1; i <= segments; i++)
            {
                var to = Heading(arc * i / segments - arc / 2);
                Quad(from * inner, to * inner, from * outer, to * outer, near, far);
                from = to;
            }
        }

        public void Box(Vector2 min, Vector2 max, float near, float far) =>
            Quad(min, new(max.X, min.Y), new(min.X, max.Y), max, near, far);

        public void Quad(
            Vector2 nearLeft,
            Vector2 nearRight,
            Vector2 farLeft,
            Vector2 farRight,
            float near,
            float far
        ) => flats.AddStrip(Rung(nearLeft, nearRight, near), Rung(farLeft, farRight, far), uv);

        FlatQueue.Rung Rung(Vector2 left, Vector2 right, float alpha) =>
            new(Place(left), Place(right), uv.Y, tint with { W = tint.W * alpha });

        Vector3 Place(Vector2 point) => Vector3.Transform(new Vector3(point.X, 0, point.Y), matrix);
    }
}
