using System.Runtime.InteropServices;
using Corvane.Engine.Assets;

namespace Corvane.Content.Sprites;

/// <summary>One texture of an atlas, filled shelf by shelf.</summary>
internal sealed class AtlasPage
{
    private const int LargestSide = 2048;

    // Each sprite's edge is repeated this far outwards, so that filtering never reaches its neighbour.
    private const int Gutter = 4;

    private readonly List<(SpriteImage Image, int X, int Y)> placed = [];
    private int gutter = Gutter;
    private int shelfTop;
    private int shelfUsed;
    private int width;
    private int height;

    /// <summary>The bytes of an atlas, as <see cref="SpriteAtlas"/> reads them.</summary>
    /// <remarks>
    /// Sprites of a named page are packed apart from the rest. A renderer that keeps a page at half its size while no
    /// sprite on it is drawn at its full detail then keeps the rest halved when a few of them, a stretched bar or a
    /// glow, are drawn larger; and of pictures that are shown one at a time, only the one shown is on the device.
    /// </remarks>
    public static byte[] Pack(IEnumerable<SpriteImage> images)
    {
        List<AtlasPage> pages = [];
        foreach (var group in images.GroupBy(image => image.Page).OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            pages.Add(new());
            foreach (var image in group.OrderByDescending(image => image.Height))
                while (!pages[^1].TryPlace(image))
                    pages.Add(new());
        }
        return Write(pages);
    }

    /// <summary>An atlas that is this one picture from edge to edge.</summary>
    public static byte[] PackAlone(SpriteImage image)
    {
        var page = new AtlasPage { gutter = 0 };
        page.TryPlace(image);
        return Write([page]);
    }

    private static byte[] Write(List<AtlasPage> pages)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(pages.Count);
        foreach (var page in pages)
            page.Write(writer);
        return stream.ToArray();
    }

    // An empty page takes an image of any size.
    private bool TryPlace(SpriteImage image)
    {
        var (across, down) = (image.Width + 2 * gutter, image.Height + 2 * gutter);
        if (shelfUsed > 0 && shelfUsed + across > LargestSide)
            (shelfTop, shelfUsed) = (height, 0);
        if (placed.Count > 0 && shelfTop + down > LargestSide)
            return false;
        placed.Add((image, shelfUsed + gutter, shelfTop + gutter));
        shelfUsed += across;
        (width, height) = (Math.Max(width, shelfUsed), Math.Max(height, shelfTop + down));
        return true;
    }

    private void Write(BinaryWriter writer)
    {
        var packed = BundleEntry.Pack(MemoryMarshal.AsBytes(Paint().AsSpan()));
        writer.Write(width);
        writer.Write(height);
        writer.Write(gutter == 0 && placed[0].Image.Repeats);
        writer.Write(packed.Length);
        writer.Write(packed);
        writer.Write(placed.Count);
        foreach (var (image, x, y) in placed)
        {
            writer.Write(image.Name);
            float[] numbers =
            [
                x,
                y,
                image.Width,
                image.Height,
                .. image.Border,
                .. image.Pivot,
                image.Density,
                image.PixelsPerUnit,
                .. OpaqueCore(image),
            ];
            Array.ForEach(numbers, writer.Write);
        }
    }

    // Filtering, and a page held at half its size, blend a texel with its neighbours this far off.
    private const int FilterReach = 8;

    /// <summary>
    /// The largest rectangle of the sprite in which every texel is opaque, as parts of its size from the bottom left (left,
    /// bottom, right, top), kept clear of the texels that filtering blends with the rest; zeros when there is none.
    /// </summary>
    /// <remarks>
    /// Row by row, each column's run of opaque texels down to that row stands as a bar, and every rectangle under those
    /// bars is weighed by what filtering leaves of it; the largest is kept. So a sprite that fades out at its ends, or is
    /// rounded at its corners, keeps the opaque middle that it paints, whatever the shape of its rim.
    /// </remarks>
    internal static float[] OpaqueCore(SpriteImage image)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        var (width, height) = (image.Width, image.Height);
        var runs = new int[width];
        var open = new int[width + 1];
        var (best, left, top, right, bottom) = (0L, 0, 0, 0, 0);
        for (var row = 0; row < height; row++)
        {
            for (var x = 0; x < width; x++)
                runs[x] = IsOpaque(pixels[row * width + x]) ? runs[x] + 1 : 0;
            // The columns whose bars still rise, lowest first; a lower bar closes the rectangles of the taller ones.
            var count = 0;
            for (var x = 0; x <= width; x++)
            {
                var run = x < width ? runs[x] : 0;
                while (count > 0 && runs[open[count - 1]] >= run)
                {
                    var tall = runs[open[--count]];
                    var from = count > 0 ? open[count - 1] + 1 : 0;
                    // What is left once filtering's reach is taken off every side.
                    var (across, down) = (x - from - 2 * FilterReach, tall - 2 * FilterReach);
                    if (across > 0 && down > 0 && (long)across * down > best)
                        (best, left, top, right, bottom) = ((long)across * down, from, row + 1 - tall, x, row + 1);
                }
                open[count++] = x;
            }
        }
        if (best == 0)
            return [0, 0, 0, 0];
        (left, top, right, bottom) = (left + FilterReach, top + FilterReach, right - FilterReach, bottom - FilterReach);
        var (wide, high) = ((float)width, (float)height);
        return [left / wide, 1 - bottom / high, right / wide, 1 - top / high];
    }

    // Pixels are RGBA, so alpha is a pixel's highest byte.
    private static bool IsOpaque(uint pixel) => pixel >> 24 == 0xFF;

    private uint[] Paint()
    {
        var page = new uint[width * height];
        foreach (var (image, x, y) in placed)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
            for (var row = -gutter; row < image.Height + gutter; row++)
            {
                var from = pixels.Slice(Math.Clamp(row, 0, image.Height - 1) * image.Width, image.Width);
                var to = page.AsSpan((y + row) * width + x - gutter, image.Width + 2 * gutter);
                to[..gutter].Fill(from[0]);
                from.CopyTo(to[gutter..]);
                to[^gutter..].Fill(from[^1]);
            }
        }
        return page;
    }
}
