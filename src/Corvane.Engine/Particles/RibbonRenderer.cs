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
        if (!Begin(queue, current.Position, out var uv, out var kind, isBand: true))
            return;

        var isBand = kind == FlatKind.Band;
        // A band along a straight stretch is shaded the same from its two ends as through every point between them.
        var mergesStraight =
            isBand && WidthOverLength.Length <= 2 && AlphaOverLength.Length <= 2 && ColorOverLength.Length <= 2;
        var (tint, halfWidth) = (Tint, Width * Transform.LocalToWorld.X.Length() / 2);
        var before = current.Position;
        var last = default(FlatQueue.Rung);
        var laid = current;
        for (var i = 0; i < count; i++)
        {
            var next = i + 1 < count ? PointAt(i + 1) : current;
            if (mergesStraight && i > 0 && i + 1 < count && IsBetween(laid, current, next))
            {
                (before, current) = (current.Position, next);
                continue;
            }
            var width = halfWidth * WidthOverLength.At(current.Fraction);
            var side = Across(before - next.Position, queue.View) * width;
            var color = tint * ColorOverLength.At(current.Fraction);
            color.W *= AlphaOverLength.At(current.Fraction);
            var v = isBand ? MathF.Abs(width) : uv.Y + uv.Height * current.Fraction;
            var rung = new FlatQueue.Rung(current.Position - side, current.Position + side, v, color);
            if (i > 0 && isBand)
                queue.Flats.AddBand(last, rung);
            else if (i > 0)
                queue.Flats.AddStrip(last, rung, uv);
            (last, laid, before, current) = (rung, current, current.Position, next);
        }
    }

    /// <summary>
    /// Whether a point lies on the straight way between two others, as far along it as its fraction of the band says.
    /// </summary>
    static bool IsBetween(
        (Vector3 Position, float Fraction) from,
        (Vector3 Position, float Fraction) point,
        (Vector3 Position, float Fraction) to
    )
    {
        // A thousandth of a unit, and of the band's length: well under a pixel, and under a step of its colour.
        const float Tolerance = 1e-3f;
        var (way, along) = (to.Position - from.Position, point.Position - from.Position);
        var length = way.LengthSquared();
        if (length < Tolerance * Tolerance)
            return false;
        var share = Vector3.Dot(along, way) / length;
        return share is > 0 and < 1
            && (along - way * share).LengthSquared() < Tolerance * Tolerance
            && MathF.Abs(float.Lerp(from.Fraction, to.Fraction, share) - point.Fraction) < Tolerance;
    }

    Vector3 Across(Vector3 heading, in View view)
    {
        var level = new Vector3(heading.Z, 0, -heading.X);
        return LiesFlat && level != Vector3.Zero ? Vector3.Normalize(level) : Along(heading, view).Right;
    }
}
