/*
 * Draws into render textures on a real device and reads the pixels back to check two things about
 * them. The first test counts depth buffers as targets are drawn into and freed, and proves by
 * drawing that the shared one still works for its last user. The second paints the same noise on a
 * full layer and on a layer holding a part of it, lays each over a cleared target and compares the
 * two.
 */
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Desktop.Windowing;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>Render textures share their depth buffers, and a layer may hold only a part of the picture.</summary>
[Collection(nameof(GameWindowTests))]
public sealed class RenderTargetTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    /// <summary>
    /// The counts follow the sizes: three targets of 64 by 48 and one of 32 by 48 make two buffers.
    /// Freeing two of the three leaves the count at two, and freeing the third leaves the other
    /// size's buffer alone.
    /// </summary>
    [VirtualScreenFact]
    public void TargetsOfASizeShareADepthBufferThatLastsAsLongAsOneOfThem()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var targets = new[] { new RenderTexture(64, 48), new RenderTexture(64, 48), new RenderTexture(64, 48) };
        foreach (var target in targets)
            device.DrawInto(target);
        device.DrawInto(new RenderTexture(32, 48));
        Assert.Equal(2, device.DepthBufferCount);

        device.Free(targets[0]);
        device.Free(targets[1]);
        Assert.Equal(2, device.DepthBufferCount);

        // The last of them still tests depths: the nearer quad, drawn first, stays in front.
        var survivor = targets[2];
        device.DrawInto(survivor);
        device.Clear(Engine.Color.Clear);
        // Blending is off, so a quad that passes the depth test replaces the colour outright. If
        // the shared buffer had gone with the first two targets, the red quad, drawn last, would
        // cover the blue one.
        GraphicsDevice.SetState(blend: false, testDepth: true, writeDepth: true);
        flats.DrawBlank(Quad(depth: -0.5f), Matrix4x4.Identity, new Vector4(0, 0, 1, 1));
        flats.DrawBlank(Quad(depth: 0.5f), Matrix4x4.Identity, new Vector4(1, 0, 0, 1));
        var pixels = device.Resident(survivor).ReadPixels();
        Assert.Equal([0, 0, 255, 255], pixels[..4]);

        device.Free(survivor);
        Assert.Equal(1, device.DepthBufferCount);
    }

    [VirtualScreenFact]
    public void APartOfThePictureOnALayerOfItsOwnIsLaidOverAsTheWholeLayerWouldBe()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var painter = new ScreenPainter(device);
        var texture = Painting.Noise(40, 30, seed: 3);
        // A picture of 64 by 48 pixels, its layers at twice that; the part from (16, 8), 24 by 32 pixels, on a layer
        // larger than it needs.
        var (left, top, width, height) = (16, 8, 24, 32);
        // At two layer pixels to one of the picture, the part needs 48 by 64 of its layer's 64 by
        // 80. The overlay is therefore told to read only 0.75 of the width and 0.8 of the height;
        // reading the whole layer would squeeze the noise.
        var whole = new RenderTexture(128, 96);
        var part = new RenderTexture(64, 80);

        DrawNoise(whole, 0, 0);
        DrawNoise(part, 2 * left, 2 * top);
        var fromWhole = new RenderTexture(64, 48);
        var fromPart = new RenderTexture(64, 48);
        Lay(fromWhole, () => painter.Overlay(whole, opacity: 1));
        Lay(
            fromPart,
            () => painter.Overlay(part, 1, left, top, width, height, new Vector2(2f * width / 64, 2f * height / 80))
        );

        var (expected, actual) = (device.Resident(fromWhole).ReadPixels(), device.Resident(fromPart).ReadPixels());
        // Rows as the device counts them, from the picture's top.
        var worst = 0;
        for (var y = 0; y < 48; y++)
        for (var x = 0; x < 64; x++)
        {
            // Columns 16 to 39 and rows 8 to 39 count as inside. There the part must match the
            // full layer; elsewhere it must be zero in every channel, which catches an overlay
            // that spills past its rectangle.
            var inside = x >= left && x < left + width && y >= top && y < top + height;
            for (var channel = 0; channel < Texture.BytesPerPixel; channel++)
            {
                var at = (y * 64 + x) * Texture.BytesPerPixel + channel;
                worst = Math.Max(worst, Math.Abs((inside ? expected[at] : 0) - actual[at]));
            }
        }
        Assert.True(worst <= 1, $"A channel differs by {worst}.");

        void DrawNoise(RenderTexture layer, int x, int y)
        {
            // The layer acts as a window onto a picture of 128 by 96 whose corner is at x and y.
            // The quad spans that whole picture both times, so the part gets the same noise at the
            // same scale, beginning at (32, 16), and not a shrunken copy.
            device.DrawInto(layer, x, y, 128, 96);
            device.Clear(Engine.Color.Clear);
            GraphicsDevice.SetState(blend: true);
            flats.Draw(Quad(depth: 0), texture, FlatKind.Picture, Matrix4x4.Identity, Vector4.One);
        }

        // Clearing first means that what is read back comes from the overlay alone.
        void Lay(RenderTexture target, Action overlay)
        {
            device.DrawInto(target);
            device.Clear(Engine.Color.Clear);
            overlay();
        }
    }

    /// <summary>Two triangles that cover the viewport at a depth.</summary>
    static FlatVertex[] Quad(float depth) =>
        Painting.Quad((x, y) => new(x, y, depth), Painting.WholeTexture, Vector4.One);
}
