using System.Buffers;
using System.Runtime.CompilerServices;

namespace Corvane.Text;

/// <summary>Turns anti-aliased coverage into signed distances, in time linear in the number of pixels.</summary>
static class DistanceField
{
    /// <summary>The coverage is this many times finer than the field, which keeps curves free of ripples.</summary>
    public const int Oversampling = 2;

    const float Far = 1e9f;

    /// <summary>A field of <paramref name="width"/> by <paramref name="height"/> from oversampled coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] FromCoverage(ReadOnlySpan<byte> coverage, int stride, int width, int height, int spread)
    {
        var (fineWidth, fineHeight) = (width * Oversampling, height * Oversampling);
        var area = fineWidth * fineHeight;
        var buffer = ArrayPool<float>.Shared.Rent(2 * area);
        var toInk = buffer.AsSpan(0, area);
        var toPaper = buffer.AsSpan(area, area);

        for (var y = 0; y < fineHeight; y++)
        for (var x = 0; x < fineWidth; x++)
            (toInk[y * fineWidth + x], toPaper[y * fineWidth + x]) = Seed(coverage[y * stride + x]);
        Propagate(toInk, fineWidth, fineHeight);
        Propagate(toPaper, fineWidth, fineHeight);

        var field = new byte[width * height];
        var perFinePixel = 0.5f / (spread * Oversampling);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var inside = MeanDepth(toInk, toPaper, (y * fineWidth + x) * Oversampling, fineWidth);
            field[y * width + x] = (byte)MathF.Round(255 * Math.Clamp(0.5f + inside * perFinePixel, 0, 1));
        }

        ArrayPool<float>.Shared.Return(buffer);
        return field;
    }

    // Partial coverage tells how far the contour lies from the pixel's centre.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (float ToInk, float ToPaper) Seed(byte coverage)
    {
        var gap = 0.5f - coverage / 255f;
        return coverage switch
        {
            0 => (Far, 0),
            255 => (0, Far),
            _ => gap > 0 ? (gap * gap, 0) : (0, gap * gap),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float MeanDepth(Span<float> toInk, Span<float> toPaper, int corner, int stride)
    {
        var sum = 0f;
        for (var y = 0; y < Oversampling; y++)
        for (var x = 0; x < Oversampling; x++)
            sum += MathF.Sqrt(toPaper[corner + y * stride + x]) - MathF.Sqrt(toInk[corner + y * stride + x]);
        return sum / (Oversampling * Oversampling);
    }

    static void Propagate(Span<float> squared, int width, int height)
    {
        for (var x = 0; x < width; x++)
            PropagateLine(squared[x..], width, height);
        for (var y = 0; y < height; y++)
            PropagateLine(squared[(y * width)..], 1, width);
    }

    // Each sample is the tip of a parabola; the squared distances along the line are their lower envelope.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void PropagateLine(Span<float> line, int stride, int length)
    {
        Span<int> tips = stackalloc int[length];
        Span<float> heights = stackalloc float[length];
        Span<float> starts = stackalloc float[length];
        var count = 0;
        for (var i = 0; i < length; i++)
        {
            var height = line[i * stride];
            // Within a run of zeros only the two ends can be the nearest to anything.
            var isWithinRun =
                height == 0 && i > 0 && i < length - 1 && line[(i - 1) * stride] + line[(i + 1) * stride] == 0;
            if (height >= Far || isWithinRun)
                continue;
            var start = float.NegativeInfinity;
            for (; count > 0; count--)
            {
                var tip = tips[count - 1];
                start = (height - heights[count - 1] + i * i - tip * tip) / (2 * (i - tip));
                if (start > starts[count - 1])
                    break;
            }
            (tips[count], heights[count], starts[count]) = (i, height, start);
            count++;
        }

        for (int i = 0, lowest = 0; count > 0 && i < length; i++)
        {
            if (line[i * stride] == 0)
                continue;
            while (lowest + 1 < count && starts[lowest + 1] < i)
                lowest++;
            var across = i - tips[lowest];
            line[i * stride] = heights[lowest] + across * across;
        }
    }
}
