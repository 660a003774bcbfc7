/*
 * Draws SVG elements into raw pixels with Skia. Draw sets the target size on the element, paints
 * it on a transparent surface, converts the result to straight alpha, and finally has BleedColors
 * fill in the colour of clear pixels.
 */
using System.Xml.Linq;
using Corvane.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Content.Sprites;

internal static class Rasterizer
{
    private const int Alpha = 3;
    private const int Channels = 4;

    /// <summary>RGBA with straight alpha, top row first.</summary>
    public static byte[] Draw(XElement drawing, Rect viewBox, int width, int height)
    {
        // These calls change the caller's element, replacing any size and view box it had.
        drawing.SetAttributeValue("width", width);
        drawing.SetAttributeValue("height", height);
        drawing.SetAttributeValue("viewBox", $"{viewBox.X} {viewBox.Y} {viewBox.Width} {viewBox.Height}");
        // The view box is stretched to fill the whole target, even if their proportions differ.
        drawing.SetAttributeValue("preserveAspectRatio", "none");

        using var svg = new SKSvg();
        // The canvas blends in premultiplied alpha; ReadPixels below converts to the straight
        // alpha of its destination.
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(layout);
        surface.Canvas.Clear(SKColors.Transparent);
        // Without a picture the result stays fully transparent.
        if (svg.FromSvg(drawing.ToString(SaveOptions.DisableFormatting)) is { } picture)
            surface.Canvas.DrawPicture(picture);

        using var straight = new SKBitmap(layout.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        var pixels = straight.Bytes;
        BleedColors(pixels, width);
        return pixels;
    }

    /// <summary>Gives clear pixels a visible neighbour's colour, or filtering would darken every edge.</summary>
    private static void BleedColors(byte[] pixels, int width)
    {
        var row = width * Channels;
        ReadOnlySpan<int> neighbours =
        [
            -Channels,
            Channels,
            -row,
            row,
            -row - Channels,
            -row + Channels,
            row - Channels,
            row + Channels,
        ];
        for (var pixel = 0; pixel < pixels.Length; pixel += Channels)
        {
            if (pixels[pixel + Alpha] != 0)
                continue;
            foreach (var step in neighbours)
            {
                // As a uint, a negative offset becomes huge, so one comparison guards both ends of
                // the array.
                if ((uint)(pixel + step) >= pixels.Length || pixels[pixel + step + Alpha] == 0)
                    continue;
                // Only the three colour bytes are copied. Alpha stays 0, so a filled pixel never
                // serves as a source itself and colour spreads by just one pixel.
                Array.Copy(pixels, pixel + step, pixels, pixel, Alpha);
                break;
            }
        }
    }
}
