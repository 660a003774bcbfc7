using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Desktop.Tests.Windowing;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;
using Corvane.Text;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>
/// Small text, as a window smaller than the canvas shows it, keeps the narrow gaps of its letters at any place on the
/// pixels: the dot of an i stays apart from its stem.
/// </summary>
[Collection(nameof(GameWindowTests))]
public sealed class TextGapTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    const int Side = 24;
    const int Phases = 16;

    // Of 255: how much lighter than the ink on either side the gap must be, in one column at least. Where it closed up,
    // it was lighter by a few.
    const int LeastGap = 20;

    [VirtualScreenFact]
    public void TheDotOfAnIStaysApartFromItsStemAtEveryPlaceOnThePixels()
    {
        using var painting = Painting.Open(screen);
        using var glyphs = new SystemGlyphSource();
        var world = new World();
        world.Provide<IGlyphSource>(glyphs);
        var closed = new List<string>();
        // A card's words in a window about half as tall as the canvas, where the gap is about a pixel.
        foreach (var size in new[] { 10f, 11f, 12f, 13f })
            for (var across = 0; across < Phases / 2; across++)
            for (var up = 0; up < Phases; up++)
            {
                var place = new Vector2(4 + across * 2f / Phases, 2 + (float)up / Phases);
                var gap = DeepestGap(Draw(painting, world, size, place));
                if (gap < LeastGap)
                    closed.Add($"{size} px at ({place.X}, {place.Y}): {gap}");
            }
        Assert.True(closed.Count == 0, "The dot closes up with the stem at " + string.Join("; ", closed));
    }

    /// <summary>In the column that shows it best, how much less ink the gap has than the least of the ink around it.</summary>
    static int DeepestGap(byte[] pixels)
    {
        var deepest = 0;
        for (var x = 0; x < Side; x++)
        {
            var column = Enumerable.Range(0, Side).Select(y => (int)pixels[(y * Side + x) * 4 + 3]).ToArray();
            for (var y = 1; y < Side - 1; y++)
            {
                var around = Math.Min(column[..y].Max(), column[(y + 1)..].Max());
                deepest = Math.Max(deepest, around - column[y]);
            }
        }
        return deepest;
    }

    static byte[] Draw(Painting painting, World world, float size, Vector2 place)
    {
        var style = new TextStyle
        {
            FontSize = size,
            Wrap = false,
            Color = Color.White,
        };
        var mesh = new WidgetMesh();
        TextMesher.Build(world, "i", style, new Rect(place.X, place.Y, Side - 8, Side - 4), mesh);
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
        var boxToDevice = Matrix4x4.CreateScale(2f / Side) * Matrix4x4.CreateTranslation(-1, -1, 0);
        var atlas = world.GetSystem<GlyphAtlas>().Texture;
        return Painting.Read(
            painting.Device,
            new RenderTexture(Side, Side, isHdr: false),
            () => painting.Flats.Draw(triangles, atlas, FlatKind.Glyph, boxToDevice, Vector4.One)
        );
    }
}
