using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>The built-in shapes that are worked out where they are drawn look as the effects' texture paints them.</summary>
[Collection(nameof(GameWindowTests))]
public sealed class WorkedShapeTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    // A texel of the atlas's cells on each pixel, where the texture is read as painted.
    const int Side = 116;

    // Not white, so that the tint and the white are told apart.
    static readonly Vector4 Tint = new(0.9f, 0.3f, 0.5f, 1);

    [VirtualScreenFact]
    public void EachWorkedShapeIsItsPictureInTheTexture()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var target = new RenderTexture(Side, Side, isHdr: false);

        foreach (var shape in FlatPainter.WorkedShapes.Append(EffectShape.Ribbon))
        {
            var cell = Cell(EffectAtlas.Uv(shape));
            var read = Draw(device, flats, target, cell, FlatKind.Shape, null);
            var worked =
                shape == EffectShape.Ribbon
                    ? Draw(device, flats, target, Band(), FlatKind.Band, null)
                    : Draw(device, flats, target, cell, FlatKind.Shape, shape);

            var differences = read.Zip(worked, (first, second) => Math.Abs(first - second)).ToArray();
            // Edges are smoothed over a pixel, where the texture has them over about half of one.
            Assert.True(
                differences.Average() < 1.5,
                $"{shape}: a channel differs by {differences.Average():F2} on average."
            );
            Assert.True(differences.Max() <= 60, $"{shape}: a channel differs by {differences.Max()}.");
            Assert.True(worked.Max() > 200, $"{shape} is not drawn.");
        }
    }

    // What each quad is, how far it is turned, its half sizes across and along, and how much its far end narrows.
    static readonly (string What, float Turn, float Across, float Along, float Narrowing)[] Quads =
    [
        ("upright, in the middle", 0, 0.3f, 0.8f, 0),
        ("turned and stretched", 0.7f, 0.15f, 0.9f, 0),
        ("turned, short and wide", 2.2f, 0.6f, 0.35f, 0),
        ("tapering, as a strip of a trail", 0.4f, 0.4f, 0.7f, 0.5f),
    ];

    /// <summary>
    /// A shape drawn on one triangle around it shows what its quad shows, however the quad is turned and stretched; a
    /// quad that is no parallelogram is drawn as it is.
    /// </summary>
    [VirtualScreenFact]
    public void AShapeOnOneTriangleIsItsQuad()
    {
        using var painting = Painting.Open(screen);
        var (device, flats) = (painting.Device, painting.Flats);
        var target = new RenderTexture(Side, Side, isHdr: false);
        var uv = EffectAtlas.Uv(EffectShape.Spark);

        foreach (var (what, turn, across, along, narrowing) in Quads)
        {
            var (right, up) = (
                new Vector2(MathF.Cos(turn), MathF.Sin(turn)),
                new Vector2(-MathF.Sin(turn), MathF.Cos(turn))
            );
            var quad = Painting.Quad(
                (x, y) => new(right * x * across * (1 - narrowing * (y + 1) / 2) + up * y * along, 0),
                (x, y) => new(uv.X + (x + 1) / 2 * uv.Width, uv.Y + (1 - y) / 2 * uv.Height),
                Tint
            );

            // A triangle alone is drawn as it is, so the quad drawn a triangle at a time is the measure.
            var apart = Painting.Read(
                device,
                target,
                () =>
                {
                    foreach (var half in quad.Chunk(3))
                        flats.Draw(
                            half,
                            EffectAtlas.Texture,
                            FlatKind.Shape,
                            Matrix4x4.Identity,
                            Vector4.One,
                            EffectShape.Spark
                        );
                }
            );
            var enclosed = Draw(device, flats, target, quad, FlatKind.Shape, EffectShape.Spark);

            var differences = apart.Zip(enclosed, (first, second) => Math.Abs(first - second)).ToArray();
            Assert.True(differences.Max() <= 2, $"{what}: a channel differs by {differences.Max()}.");
            Assert.True(enclosed.Max() > 200, $"{what}: the spark is not drawn.");
        }
    }

    static byte[] Draw(
        GraphicsDevice device,
        FlatPainter flats,
        RenderTexture target,
        FlatVertex[] quad,
        FlatKind kind,
        EffectShape? shape
    )
    {
        return Painting.Read(
            device,
            target,
            () => flats.Draw(quad, EffectAtlas.Texture, kind, Matrix4x4.Identity, Vector4.One, shape)
        );
    }

    /// <summary>Two triangles over the whole target that show a cell of the atlas, its top at the top.</summary>
    static FlatVertex[] Cell(Rect uv) =>
        Quad((x, y) => new(uv.X + (x + 1) / 2 * uv.Width, uv.Y + (1 - y) / 2 * uv.Height));

    /// <summary>A band across the target from left to right, of half width 0.5 all along.</summary>
    static FlatVertex[] Band() => Quad((x, _) => new(x * 0.5f, 0.5f));

    static FlatVertex[] Quad(Func<float, float, Vector2> uv) => Painting.Quad((x, y) => new(x, y, 0), uv, Tint);
}
