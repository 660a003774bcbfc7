/*
 * Compares text whose shadow has the outline's colour with the same text whose shadow colour
 * differs too little to see, which keeps the shadow in a layer of its own. Each case is meshed and
 * drawn both ways. The corner counts show whether the layers were merged, and the pixels must
 * agree either way. All cases share one world, with its glyph source and atlas.
 */
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Desktop.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;
using Corvane.Text;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>A hard shadow in the outline's colour, drawn in the outline's layer, looks as the two layers of its own did.</summary>
[Collection(nameof(GameWindowTests))]
public sealed class TextShadowTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    /// <summary>
    /// The size of both the text's box and the target, so one unit of layout is one pixel.
    /// </summary>
    const int Width = 160;
    const int Height = 72;

    static readonly Color Ink = new(0.09f, 0.07f, 0.18f);

    // What the text is, how it is set, and whether its shadow and outline come as one layer a letter.
    static readonly (string What, string Text, float Drop, float Alpha, bool Italic, bool Merged)[] Texts =
    [
        ("opaque, below", "12 3", -3, 1, false, true),
        ("faded, where the layers overlap most", "12 3", -3, 0.4f, false, true),
        ("above", "45", 3, 1, false, true),
        ("italic, drawn apart", "12", -3, 1, true, false),
        ("farther than the glyphs' margin, drawn apart", "12", -9, 1, false, false),
    ];

    [VirtualScreenFact]
    public void AShadowInTheOutlinesLayerLooksAsItsOwnLayerDid()
    {
        using var painting = Painting.Open(screen);
        using var glyphs = new SystemGlyphSource();
        var world = new World();
        world.Provide<IGlyphSource>(glyphs);
        foreach (var (what, text, drop, alpha, italic, merged) in Texts)
            Compare(painting, world, what, italic ? $"<i>{text}</i>" : text, drop, alpha, merged);
    }

    /// <summary>
    /// Meshes and draws one case in both styles, then checks in turn the number of corners, the
    /// likeness of the pictures, and that there was a shadow or outline to compare.
    /// </summary>
    static void Compare(Painting painting, World world, string what, string text, float drop, float alpha, bool merged)
    {
        var style = new TextStyle
        {
            FontSize = 44,
            Wrap = false,
            RichText = true,
            Color = Color.White.WithAlpha(alpha),
            OutlineWidth = 4,
            OutlineColor = Ink,
            ShadowOffset = new(0, drop),
            ShadowColor = Ink,
        };
        // The same shadow a hair's breadth of colour away is drawn in a layer of its own.
        var apart = style with
        {
            ShadowColor = Ink with { B = Ink.B + 1e-4f },
        };

        // The added blue is 0.0001 of full brightness, about 0.03 of one step in 255, so it parts
        // the layers without showing in the pixels.
        var (oneLayer, twoLayers) = (Mesh(world, text, style), Mesh(world, text, apart));
        var (shown, measure) = (Draw(painting, world, oneLayer), Draw(painting, world, twoLayers));

        // The less-than binds before the equality, so this reads as merged == (one < two). A
        // merged case must have fewer corners than its twin, and a case drawn apart must not.
        Assert.True(
            merged == oneLayer.Vertices.Length < twoLayers.Vertices.Length,
            $"{what}: {oneLayer.Vertices.Length} corners in one layer, {twoLayers.Vertices.Length} in two."
        );
        var differences = shown.Zip(measure, (first, second) => Math.Abs(first - second)).ToArray();
        Assert.True(differences.Max() <= 2, $"{what}: a channel differs by {differences.Max()}.");
        // The ink's red is about 23 of 255, while white letters are far lighter even at 0.4
        // opacity, about 102, so a red below 60 picks out the dark layers. Two blank pictures
        // would agree perfectly and fail only here.
        var shadowed = measure.Chunk(4).Count(pixel => pixel[3] > 0 && pixel[0] < 60);
        Assert.True(shadowed > 200, $"{what}: only {shadowed} pixels of outline and shadow are drawn.");
    }

    static WidgetMesh Mesh(World world, string text, in TextStyle style)
    {
        var mesh = new WidgetMesh();
        TextMesher.Build(world, text, style, new Rect(0, 0, Width, Height), mesh);
        return mesh;
    }

    static byte[] Draw(Painting painting, World world, WidgetMesh mesh)
    {
        // Unrolls the indexed mesh into a plain list, three corners to a triangle, as the flat
        // painter is given no indices. A corner shared by two triangles is repeated.
        var vertices = mesh.Vertices.ToArray();
        var triangles = mesh
            .Indices.ToArray()
            .Select(index => vertices[index])
            .Select(corner => new FlatVertex(
                new(corner.Position, 0),
                corner.Uv,
                corner.Color.ToVector(),
                new(corner.Edge, corner.Softness)
            ))
            .ToArray();
        // Scales first and shifts after, taking x from 0 to 160 onto -1 to 1: 80 becomes 1, then
        // 0. In the other order the shift would be scaled too, and the text would land off its
        // place.
        var boxToDevice = Matrix4x4.CreateScale(2f / Width, 2f / Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
        var atlas = world.GetSystem<GlyphAtlas>().Texture;
        return Painting.Read(
            painting.Device,
            new RenderTexture(Width, Height, isHdr: false),
            () => painting.Flats.Draw(triangles, atlas, FlatKind.Glyph, boxToDevice, Vector4.One)
        );
    }
}
