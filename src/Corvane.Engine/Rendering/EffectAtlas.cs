/*
 * Builds one texture of square cells, one for each effect shape, and gives the texture rectangle
 * to draw a shape from. The shape's enum value picks its cell, both when painting and in the
 * lookup, so the two must use the same layout. Painting runs the cells in parallel and asks for
 * tint, white and alpha at each pixel; those come from signed distances, negative inside an
 * outline, turned into soft edges by one easing function.
 */
namespace Corvane.Engine.Rendering;

/// <summary>
/// Paints the <see cref="EffectShape"/>s. A pixel's red is how much of the tint it shows and its green how much white
/// is added, which lets one picture give a shot of any colour its white core and dark rim.
/// </summary>
public static class EffectAtlas
{
    const int CellSize = 128;
    /// <summary>
    /// The 16 shapes fill this 4 by 4 grid exactly; a 17th would land in row 4, past the end of the
    /// pixel array, unless the grid grows.
    /// </summary>
    const int Columns = 4;
    const int Size = CellSize * Columns;

    // A clear margin keeps neighbouring cells from bleeding in when the texture is filtered.
    const int Margin = 6;

    public static Texture Texture { get; } = new(Size, Size, Paint);

    public static Rect Uv(EffectShape shape)
    {
        var (row, column) = Math.DivRem((int)shape, Columns);
        const float inner = (float)(CellSize - 2 * Margin) / Size;
        var (u, v) = ((float)(column * CellSize + Margin) / Size, (float)(row * CellSize + Margin) / Size);
        // A band looks the same along its length, so its rectangle has no height and samples the
        // cell's middle line. Ribbon, 15, is in row 3, so its v is (384 + 6 + 58) / 512 = 0.875.
        return IsBand(shape) ? new Rect(u, v + inner / 2, inner, 0) : new Rect(u, v, inner, inner);
    }

    static bool IsBand(EffectShape shape) => shape is EffectShape.Beam or EffectShape.Ribbon;

    static byte[] Paint()
    {
        var pixels = new byte[Size * Size * Texture.BytesPerPixel];
        // The tasks share one array without a lock because each writes only the pixels of its own
        // cell.
        Parallel.ForEach(Enum.GetValues<EffectShape>(), shape => PaintCell(shape, pixels));
        return pixels;
    }

    static void PaintCell(EffectShape shape, byte[] pixels)
    {
        var (row, column) = Math.DivRem((int)shape, Columns);
        const float half = CellSize / 2f;
        for (var y = 0; y < CellSize; y++)
        for (var x = 0; x < CellSize; x++)
        {
            // Samples pixel centres and flips y, as row 0 is the top. Dividing by 58 puts ±1 at
            // the margin's inner edge, so margin pixels reach about ±1.09.
            var (tint, white, alpha) = Sample(shape, new Vector2(x + 0.5f - half, half - y - 0.5f) / (half - Margin));
            var at = ((row * CellSize + y) * Size + column * CellSize + x) * Texture.BytesPerPixel;
            // White displaces tint instead of adding to it: tint 1 with white 0.9 leaves red at
            // about 0.1. Blue stays 0.
            pixels[at] = ToByte(tint * (1 - white));
            pixels[at + 1] = ToByte(white);
            pixels[at + 3] = ToByte(alpha);
        }
    }

    /// <param name="p">From (-1, -1) at the bottom left to (1, 1).</param>
    static (float Tint, float White, float Alpha) Sample(EffectShape shape, Vector2 p)
    {
        var r = p.Length();
        var (x, y) = (MathF.Abs(p.X), MathF.Abs(p.Y));
        return shape switch
        {
            EffectShape.Glow => (1, Fade(0.02f, 0.34f, r) * 0.9f, MathF.Pow(Fade(0, 1, r), 1.6f)),
            EffectShape.Soft => (1, 0, Fade(0.35f, 1, r)),
            EffectShape.Disc => (1, 0, Inside(r - 0.97f)),
            EffectShape.Orb => (0.22f + 0.78f * Fade(0.72f, 0.8f, r), Fade(0.3f, 0.56f, r), Inside(r - 0.97f)),
            EffectShape.Ring => (1, Fade(0, 0.04f, MathF.Abs(r - 0.9f)) * 0.6f, Inside(MathF.Abs(r - 0.9f) - 0.06f)),
            EffectShape.Shockwave => (1, Fade(0.97f, 0.86f, r) * 0.7f, Shockwave(r)),
            EffectShape.Star => (1, Fade(0.08f, 0.45f, r), Inside((MathF.Sqrt(x) + MathF.Sqrt(y) - 1) * 0.3f)),
            EffectShape.Spark => (1, Fade(0.2f, 0.6f, x * 2 + y * y), Fade(0.7f, 1, x * 2 + y * y)),
            EffectShape.Smoke => (0.74f + 0.26f * Inside(Puff(p + new Vector2(0.12f, -0.2f))), 0, Inside(Puff(p))),
            EffectShape.Flame => (1, Fade(-0.1f, 0.1f, Drop(p * 1.9f + new Vector2(0, 0.6f))) * 0.7f, Inside(Drop(p))),
            EffectShape.Shard => (
                p.X < 0 ? 1 : 0.7f,
                p is { X: < 0, Y: > 0 } ? 0.5f : 0,
                Inside((x * 1.8f + y - 0.96f) / 2)
            ),
            EffectShape.Square => (1, 0, Inside(MathF.Max(x, y) - 0.97f)),
            EffectShape.Slash => (1, 1 - Fade(0.8f, 0.93f, r), Inside(r - 0.97f) * Crescent(p)),
            EffectShape.Plus => (1, Fade(0, 0.7f, r) * 0.5f, Inside(MathF.Max(MathF.Min(x, y) - 0.28f, r - 0.95f))),
            EffectShape.Beam => (1, Fade(0.14f, 0.42f, x), Fade(0.4f, 1, x)),
            EffectShape.Ribbon => (1, 0, Fade(0.55f, 1, x)),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
    }

    static float Shockwave(float r) => Inside(r - 0.97f) * MathF.Pow(1 - Fade(0.4f, 0.97f, r), 2);

    /// <summary>
    /// Cuts a ball centred below the middle out of the disc and fades the lower part, leaving an
    /// arc at the top.
    /// </summary>
    static float Crescent(Vector2 p) =>
        (1 - Fade(0.98f, 1.22f, Vector2.Distance(p, new Vector2(0, -0.42f)))) * (1 - Fade(-0.2f, 0.3f, p.Y));

    /// <summary>The signed distance to five overlapping balls.</summary>
    static float Puff(Vector2 p)
    {
        var distance = p.Length() - 0.6f;
        for (var i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 5 + 0.3f);
            // The smallest distance joins the balls into one outline. Taking off i % 3 * 0.04
            // gives radii 0.46, 0.42, 0.38, 0.46 and 0.42, so the puff is uneven.
            distance = MathF.Min(distance, Vector2.Distance(p, new Vector2(sin, cos) * 0.5f) - 0.46f + i % 3 * 0.04f);
        }
        return distance;
    }

    /// <summary>Roughly the signed distance to a ball drawn out to a point at the top.</summary>
    static float Drop(Vector2 p)
    {
        const float waist = -0.35f;
        const float radius = 0.6f;
        var rise = (p.Y - waist) / 1.3f;
        // The branch also keeps a negative rise from the fractional power, which would give NaN.
        // Both sides agree at the waist, and the tip is at y = 0.95.
        return rise <= 0
            ? Vector2.Distance(p, new Vector2(0, waist)) - radius
            : MathF.Abs(p.X) - radius * (1 - MathF.Pow(rise, 1.7f));
    }

    static float Inside(float distance) => Fade(-0.02f, 0.02f, distance);

    /// <summary>Eases from 1 at <paramref name="from"/> to 0 at <paramref name="to"/>.</summary>
    static float Fade(float from, float to, float value)
    {
        // Also works with from above to, as Shockwave uses it to brighten outwards, but the two
        // must differ.
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return 1 - t * t * (3 - 2 * t);
    }

    static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
