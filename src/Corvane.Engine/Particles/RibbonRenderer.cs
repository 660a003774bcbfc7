using Corvane.Engine.Rendering;

namespace Corvane.Engine.Particles;

/// <summary>A band through a row of points, turned towards the camera. Its picture runs along it, top first.</summary>
public abstract class RibbonRenderer : FlatRenderer
{
    /// <summary>In local units.</summary>
    public float Width = 0.3f;

    /// <summary>Lays the band flat on the ground instead.</summary>
    public bool LiesFlat;

    // Stops spread evenly from the band's head to its tail.
    public float[] WidthOverLength = [];
    public float[] AlphaOverLength = [];
    public Color[] ColorOverLength = [];

    private protected RibbonRenderer() => Glow = 0.25f;

    private protected abstract int PointCount { get; }

    /// <summary>A point in the world, counted from the head, and how far along the band it is, from 0 to 1.</summary>
    private protected abstract (Vector3 Position, float Fraction) PointAt(int index);

    internal override void Submit(DrawQueue queue)
    {
        var count = PointCount;
        if (count < 2)
            return;
        var current = PointAt(0);
        if (!Begin(queue, current.Position, out var uv))
            return;

        var (tint, halfWidth) = (Tint, Width * Transform.LocalToWorld.X.Length() / 2);
        var before = current.Position;
        var last = default(FlatQueue.Rung);
        for (var i = 0; i < count; i++)
        {
            var next = i + 1 < count ? PointAt(i + 1) : current;
            var side = Across(before - next.Position, queue.View) * (halfWidth * WidthOverLength.At(current.Fraction));
            var color = tint * ColorOverLength.At(current.Fraction);
            color.W *= AlphaOverLength.At(current.Fraction);
            var v = uv.Y + uv.Height * current.Fraction;
            var rung = new FlatQueue.Rung(current.Position - side, current.Position + side, v, color);
            if (i > 0)
                queue.Flats.AddStrip(last, rung, uv);
            (last, before, current) = (rung, current.Position, next);
        }
    }

    Vector3 Across(Vector3 heading, in View view)
    {
        var level = new Vector3(heading.Z, 0, -heading.X);
        return LiesFlat && level != Vector3.Zero ? Vector3.Normalize(level) : Along(heading, view).Right;
    }
}
