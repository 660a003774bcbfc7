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
    /// A rectangle of the sprite in which every texel is opaque, as parts of its size from the bottom left (left,
    /// bottom, right, top), kept clear of the texels that filtering blends with the rest; zeros when there is none.
    /// </summary>
    /// <remarks>The rectangle's sides move in, in turn, for as long as one of them runs over a texel that is not opaque.</remarks>
    internal static float[] OpaqueCore(SpriteImage image)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        var (left, top, right, bottom) = (0, 0, image.Width, image.Height);
        for (var moved = true; moved && left < right && top < bottom; )
        {
            moved = false;
            if (!Covers(pixels, image.Width, left, top, right, top + 1))
                (top, moved) = (top + 1, true);
            if (top < bottom && !Covers(pixels, image.Width, left, bottom - 1, right, bottom))
                (bottom, moved) = (bottom - 1, true);
            if (top < bottom && !Covers(pixels, image.Width, left, top, left + 1, bottom))
                (left, moved) = (left + 1, true);
            if (left < right && top < bottom && !Covers(pixels, image.Width, right - 1, top, right, bottom))
                (right, moved) = (right - 1, true);
        }
        // Sides that all cross opaque texels may still enclose a hole.
        if (left >= right || top >= bottom || !Covers(pixels, image.Width, left, top, right, bottom))
            return [0, 0, 0, 0];
        (left, top, right, bottom) = (left + FilterReach, top + FilterReach, right - FilterReach, bottom - FilterReach);
        if (left >= right || top >= bottom)
            return [0, 0, 0, 0];
        var (width, height) = ((float)image.Width, (float)image.Height);
        return [left / width, 1 - bottom / height, right / width, 1 - top / height];
    }

    // Pixels are RGBA, so alpha is a pixel's highest byte.
    private static bool Covers(ReadOnlySpan<uint> pixels, int width, int left, int top, int right, int bottom)
    {
        for (var row = top; row < bottom; row++)
            foreach (var pixel in pixels.Slice(row * width + left, right - left))
                if (pixel >> 24 != 0xFF)
                    return false;
        return true;
    }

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
