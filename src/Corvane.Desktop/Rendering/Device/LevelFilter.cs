using System.Runtime.CompilerServices;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Makes the smaller levels of a picture as the graphics library does: each texel of a level filtered bilinearly at the
/// place in the level above where its centre falls, edges clamped, from premultiplied texels.
/// </summary>
static class LevelFilter
{
    /// <summary>The size of the level below, as the graphics library gives it.</summary>
    public static int Half(int side) => Math.Max(1, side / 2);

    /// <returns>The first of the two texels of the picture that a texel of the level falls between, and the weight of
    /// the second, in 256ths.</returns>
    public static (int First, int Weight) Sample(int texel, int pictureSide, int levelSide)
    {
        var at = Math.Max(0, (texel + 0.5) * pictureSide / levelSide - 0.5);
        var first = Math.Min((int)at, pictureSide - 1);
        return (first, (int)Math.Round((at - first) * 256));
    }

    /// <summary>The columns of a level of this width, as pairs of <see cref="Sample"/>'s first texel and weight.</summary>
    public static void SampleColumns(int pictureWidth, Span<int> columns)
    {
        var levelWidth = columns.Length / 2;
        for (var x = 0; x < levelWidth; x++)
            (columns[2 * x], columns[2 * x + 1]) = Sample(x, pictureWidth, levelWidth);
    }

    /// <summary>Makes the level below one of this size, whole.</summary>
    public static void Shrink(ReadOnlySpan<uint> level, int width, int height, Span<uint> into, Span<int> columns)
    {
        var (smallerWidth, smallerHeight) = (Half(width), Half(height));
        var sampled = columns[..(2 * smallerWidth)];
        SampleColumns(width, sampled);
        for (var y = 0; y < smallerHeight; y++)
        {
            var (top, weight) = Sample(y, height, smallerHeight);
            var bottom = Math.Min(top + 1, height - 1);
            Blend(
                level.Slice(top * width, width),
                level.Slice(bottom * width, width),
                weight,
                sampled,
                into.Slice(y * smallerWidth, smallerWidth)
            );
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(
        ReadOnlySpan<uint> above,
        ReadOnlySpan<uint> below,
        int belowWeight,
        ReadOnlySpan<int> columns,
        Span<uint> into
    )
    {
        var last = above.Length - 1;
        for (var x = 0; x < into.Length; x++)
        {
            var (left, rightWeight) = (columns[2 * x], columns[2 * x + 1]);
            var right = Math.Min(left + 1, last);
            uint pixel = 0;
            for (var shift = 0; shift < 32; shift += 8)
            {
                var top = Lerp(Channel(above[left], shift), Channel(above[right], shift), rightWeight);
                var bottom = Lerp(Channel(below[left], shift), Channel(below[right], shift), rightWeight);
                pixel |= (uint)((top * (256 - belowWeight) + bottom * belowWeight + 32768) >> 16) << shift;
            }
            into[x] = pixel;
        }

        static int Channel(uint pixel, int shift) => (int)(pixel >> shift) & 0xFF;

        static int Lerp(int from, int to, int weight) => from * (256 - weight) + to * weight;
    }

    // Filtering straight alpha would drag the colour of clear pixels into every edge.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(Span<uint> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            var factor = (pixel >> 24) + 1;
            var redAndBlue = (pixel & 0xFF00FF) * factor >> 8 & 0xFF00FF;
            var green = (pixel & 0xFF00) * factor >> 8 & 0xFF00;
            pixel = pixel & 0xFF000000 | redAndBlue | green;
        }
    }
}
