using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>
/// A software renderer's texture let go of serves the next copy of its shape, and shows that copy's picture alone; one
/// that no copy takes again is deleted once the next picture has been painted.
/// </summary>
[Collection(nameof(GameWindowTests))]
public sealed class SpareTextureTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    [VirtualScreenFact]
    public void ACopyOfTheSameShapeTakesTheTextureLetGoOfAndShowsItsOwnPicture()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        // Too small to be halved. Drawn at its size the full-size level alone is read; at a third of it, the smaller
        // levels too, which the first drawing so gives the copy.
        var (picture, other) = (Opaque(200, 120, seed: 1), Opaque(200, 120, seed: 2));
        foreach (var (width, height) in new[] { (200, 120), (66, 40) })
        {
            var target = new RenderTexture(width, height);
            var fresh = Draw(picture);
            var id = Id(picture);
            device.Free(picture);
            Assert.Single(device.TexturesOnDevice, each => each.Name == "spare");

            Draw(other);
            Assert.Equal(id, Id(other));
            device.Free(other);
            // The same picture from the texture that held the other one.
            Assert.Equal(fresh, Draw(picture));
            Assert.Equal(id, Id(picture));
            device.Free(picture);

            // Another shape has a texture of its own, and the spare waits.
            var narrower = Opaque(200, 118, seed: 3);
            Draw(narrower);
            Assert.NotEqual(id, Id(narrower));
            Assert.Single(device.TexturesOnDevice, each => each.Name == "spare");
            device.Free(narrower);
            device.Free(target);
            WaitOut();

            byte[] Draw(Texture texture) =>
                Painting.Read(
                    device,
                    target,
                    () => flats.Draw(WholeQuad, texture, FlatKind.Picture, Matrix4x4.Identity, Vector4.One)
                );
        }

        uint Id(Texture texture) => device.Resident(texture, TexelDensity.FullSizeOnly).Id;

        // A picture not drawing it ends its wait.
        void WaitOut()
        {
            device.BeginFrame(0);
            device.EndFrame(0);
            Assert.DoesNotContain(device.TexturesOnDevice, each => each.Name == "spare");
        }
    }

    [VirtualScreenFact]
    public void ASpareLastsUntilThePictureAfterItsLettingGoHasEnded()
    {
        using var painting = Painting.Open(screen);
        var device = painting.Device;
        // Let go of between two pictures, as a screen torn down lets go of its pages, or within a picture.
        foreach (var withinPicture in new[] { false, true })
        {
            var texture = Opaque(64, 48, seed: 4);
            device.Resident(texture, TexelDensity.FullSizeOnly);
            if (withinPicture)
                device.BeginFrame(0);
            device.Free(texture);
            if (!withinPicture)
                device.BeginFrame(0);
            device.EndFrame(0);
            Assert.Equal(withinPicture, HasSpare());

            device.BeginFrame(1);
            device.EndFrame(1);
            Assert.False(HasSpare());
        }

        bool HasSpare() => device.TexturesOnDevice.Any(each => each.Name == "spare");
    }

    static readonly FlatVertex[] WholeQuad = Painting.Quad(
        (x, y) => new Vector3(x, y, 0),
        Painting.WholeTexture,
        Vector4.One
    );

    /// <summary>Random colours, opaque, so that the device's premultiplied copy holds them as they are.</summary>
    static Texture Opaque(int width, int height, int seed)
    {
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        new Random(seed).NextBytes(pixels);
        for (var alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new Texture(width, height, pixels);
    }
}
