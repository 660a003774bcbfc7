/*
 * Checks that smoothing the edges of chosen patches gives the same picture as the full-screen
 * anti-alias pass. A generated picture is copied to a target, which then goes once through the
 * full-screen pass and once through the patch pass. Inside the patches the two results must agree
 * closely, and outside them the patch result must equal the unsmoothed picture. A last count makes
 * sure that smoothing changed something at all.
 */
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Desktop.Windowing;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>
/// The edges around figures are smoothed from the nine pixels around each, as the full-screen pass smooths them with
/// filtered reads.
/// </summary>
[Collection(nameof(GameWindowTests))]
public sealed class EdgeSmoothingTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    const int Width = 96;
    const int Height = 64;

    /// <summary>
    /// The result target gets nothing before SmoothEdges, so that call has to bring over the
    /// untouched remainder of the picture as well as the patches.
    /// </summary>
    [VirtualScreenFact]
    public void PatchesAreSmoothedAsTheWholePictureIs()
    {
        using var painting = Painting.Open(screen);
        var device = painting.Device;
        var passes = new ScreenPainter(device);
        var source = Edges();
        var (picture, result, measure) = (Target(), Target(), Target());

        passes.Blit(source, picture);
        var unsmoothed = device.Resident(picture).ReadPixels();
        passes.Blit(picture, measure, ScreenPass.AntiAlias);
        var filtered = device.Resident(measure).ReadPixels();
        // The left half, and a rectangle of the right that touches the bottom edge.
        passes.SmoothEdges(picture, result, [new(0, 0, 0.5f, 1), new(0.75f, 0.5f, 1, 1)]);
        var smoothed = device.Resident(result).ReadPixels();

        var (inPatches, outside) = (new List<int>(), new List<int>());
        for (var i = 0; i < smoothed.Length; i++)
        {
            // Each byte index becomes its pixel's centre as a fraction of the picture: byte 576 is
            // pixel 144, column 48 of row 1, so x is 48.5 / 96, about 0.505, just outside the left
            // patch. Centres never fall on a patch border, so no pixel is in doubt.
            var (x, y) = ((float)(i / 4 % Width + 0.5f) / Width, (float)(i / 4 / Width + 0.5f) / Height);
            if (x < 0.5f || x > 0.75f && y > 0.5f)
                inPatches.Add(Math.Abs(smoothed[i] - filtered[i]));
            else
                outside.Add(Math.Abs(smoothed[i] - unsmoothed[i]));
        }
        Assert.True(inPatches.Max() <= 2, $"A channel differs from the filtered pass by {inPatches.Max()}.");
        Assert.True(outside.Max() == 0, "A pixel outside the patches changed.");
        // Counts bytes, not pixels, and asks for more than 307 of the 24576. Without it, a pass
        // that smoothed nothing could go unnoticed where the filtered pass did little.
        var changed = unsmoothed.Zip(smoothed).Count(pair => pair.First != pair.Second);
        Assert.True(changed > Width * Height / 20, $"Only {changed} channels were smoothed.");
    }

    static RenderTexture Target() => new(Width, Height, isHdr: false);

    /// <summary>Hard edges of every slant, between colours of every brightness.</summary>
    static Texture Edges()
    {
        var pixels = new byte[Width * Height * Texture.BytesPerPixel];
        var random = new Random(7);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // Measured from the centre, so the disc's rim has every slant and the stripe one fixed
            // slope. The stripe wins where both apply: at (48, 36) the offset is (0, 4), inside
            // both, and the pixel is dark.
            var at = new Vector2(x - Width / 2f, y - Height / 2f);
            var inDisc = at.Length() < 22;
            var inStripe = MathF.Abs(0.6f * at.X + at.Y - 4) < 5;
            var i = (y * Width + x) * Texture.BytesPerPixel;
            (pixels[i], pixels[i + 1], pixels[i + 2]) =
                inStripe ? ((byte)20, (byte)20, (byte)40)
                : inDisc ? ((byte)240, (byte)200, (byte)60)
                : ((byte)random.Next(90, 140), (byte)random.Next(120, 170), (byte)200);
            pixels[i + 3] = 255;
        }
        return new Texture(Width, Height, pixels);
    }
}
