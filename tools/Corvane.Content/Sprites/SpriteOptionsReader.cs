/*
 * Turns a symbol's attributes into a SpriteImage that has its dimensions and atlas settings but no
 * pixels yet. Read works in steps that build on each other: the size, the density, the whole
 * pixels, and then the slice, which is checked against the size. ViewBox tells which part of the
 * drawing fills the sprite, and its size stands in when none is given. Both take their lists
 * through Numbers.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Engine;

namespace Corvane.Content.Sprites;

/// <summary>Reads the attributes of a symbol that say how it becomes a sprite.</summary>
internal static class SpriteOptionsReader
{
    private const int LargestSide = 4096;

    // Small art is drawn finer than the canvas, so that it stays crisp in a large window.
    private const float FineDensity = 1.5f;
    private const float LargestFineArea = 400 * 400;

    /// <summary>
    /// Not null for any options that Read has accepted, since Read throws when there is neither a
    /// size nor a viewBox.
    /// </summary>
    public static Rect? ViewBox(Dictionary<string, YamlValue> options)
    {
        if (Numbers(options, "viewBox")?.AsVector4() is { } box)
            return new Rect(box.X, box.Y, box.Z, box.W);
        return Numbers(options, "size")?.AsVector2() is { } size ? new Rect(Vector2.Zero, size) : null;
    }

    public static SpriteImage Read(string name, Dictionary<string, YamlValue> options, SourceLocation at)
    {
        var size =
            Numbers(options, "size")?.AsVector2()
            ?? ViewBox(options)?.Size
            ?? throw new ContentException(at, "a sprite needs a size or a viewBox");
        // Without a density, 30 by 20 is drawn at 1.5 as 45 by 30, 31 by 20 at 2 as 62 by 40, and
        // 500 by 400, which is above the area limit, at 1.
        var density = options.GetValueOrDefault("density")?.AsFloat() ?? DefaultDensity(size);
        var (width, height) = ((int)MathF.Round(size.X * density), (int)MathF.Round(size.Y * density));
        if (width is < 1 or > LargestSide || height is < 1 or > LargestSide)
            throw new ContentException(at, $"a sprite cannot be {width} by {height} pixels");

        var slice = Numbers(options, "slice") is { } margins ? Prefabs.Placement.Margins(margins) : default;
        // Slice and size are both in units of the drawing here, not in pixels.
        if (slice.X + slice.Z > size.X || slice.Y + slice.W > size.Y)
            throw options["slice"].Error("the slice's borders overlap");
        // The slice runs left, top, right, bottom, but Border wants the bottom second and the top
        // last.
        return new SpriteImage(name, width, height)
        {
            Border = [slice.X, slice.W, slice.Z, slice.Y],
            Pivot = Numbers(options, "pivot")?.AsFloats(2) ?? [0.5f, 0.5f],
            Density = density,
            PixelsPerUnit = options.GetValueOrDefault("unit")?.AsFloat() ?? 100,
            Repeats = options.GetValueOrDefault("tile")?.AsBool() ?? false,
            Page = options.GetValueOrDefault("page")?.Text ?? "",
        };
    }

    // Whole pixels must come out, or the native size would be off by a fraction.
    private static float DefaultDensity(Vector2 size) =>
        size.X * size.Y > LargestFineArea ? 1
        : size.X % 2 == 0 && size.Y % 2 == 0 ? FineDensity
        : 2;

    /// <summary>
    /// A missing option gives null. The text "8, 4" becomes a list of two, while a single "8" stays
    /// a scalar and a real list is returned as it is.
    /// </summary>
    private static YamlValue? Numbers(Dictionary<string, YamlValue> options, string name)
    {
        if (!options.TryGetValue(name, out var value) || !value.IsScalar)
            return value;
        var words = value.Text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return words.Length == 1
            ? value
            : YamlValue.List(words.Select(word => YamlValue.Scalar(word, value.Location)), value.Location);
    }
}
