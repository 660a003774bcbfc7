using System.Reflection;
using Corvane.Engine.Widgets;
using Corvane.Text;

namespace Corvane.Engine.Tests.Widgets;

public class TextTests : WidgetTest
{
    [Theory]
    [InlineData("one two three", "one two|three")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("unbreakable", "unbreaka|ble")]
    [InlineData("well-known", "well-|known")]
    [InlineData("hp was -120", "hp was|-120")]
    [InlineData("提升攻擊。力", "提升攻|擊。力")]
    [InlineData("提升攻「擊」", "提升攻|「擊」")]
    [InlineData("攻擊力120%", "攻擊力|120%")]
    // A character that a wrap would leave alone on a paragraph's last line takes one from the line before.
    [InlineData("提升攻擊力", "提升攻|擊力")]
    [InlineData("提升攻擊力量大上。", "提升攻擊|力量|大上。")]
    [InlineData("提升攻擊\n力", "提升攻擊|力")]
    [InlineData("提升攻擊力\n提升", "提升攻|擊力|提升")]
    // So does a word, where the line before keeps two of its own: one would stand alone there instead.
    [InlineData("a b one two", "a b|one two")]
    // A number keeps with its unit, though the word before it stands alone.
    [InlineData("Up 20 HP.", "Up|20 HP.")]
    // Nor is a number or a character left alone above in its place, at a paragraph's start or after a line of its own.
    [InlineData("+5 to all", "+5 to|all")]
    [InlineData("a\n+5 to all", "a|+5 to|all")]
    [InlineData("攻 to all", "攻 to|all")]
    [InlineData("a b one\ntwo", "a b one|two")]
    [InlineData("<color=#f00><b>one</b></color> two", "one two")]
    [InlineData("<size=40>one</size> two", "one|two")]
    [InlineData("a<b <i>c", "a<b c")]
    // A name with its count stays whole on a line, in either script.
    [InlineData("東西：<nobr>金幣 ×28</nobr>", "東西：|金幣 ×28")]
    [InlineData("one <nobr>two six</nobr>", "one|two six")]
    // What is longer than a line breaks between its words as if untagged, never inside one.
    [InlineData("a <nobr>one twelve</nobr>", "a|one|twelve")]
    public void LinesBreakWhereAReaderExpects(string text, string expected)
    {
        var label = Add<Label>(80, 500);
        (label.FontSize, label.Text) = (20, text);

        var layout = label.Fit();

        var lines = layout.Lines.ToArray().Select(line => layout.Chars[line.Start..line.End].ToArray());
        Assert.Equal(
            expected,
            string.Join('|', lines.Select(line => string.Concat(line.Select(each => (char)each.CodePoint))))
        );
    }

    [Theory]
    [InlineData("fits", 40)]
    [InlineData("unbreakable", 20)]
    [InlineData(
        "a text that is far too long for even the smallest size to make it fit into this little box, by a long way",
        12
    )]
    public void ShrinkingFindsTheLargestSizeThatKeepsWordsWhole(string text, float size)
    {
        var label = Add<Label>(110, 60);
        (label.FontSize, label.ShrinkToFit, label.Text) = (40, true, text);

        Assert.InRange(label.DrawnFontSize, size - 0.5f, size + 0.01f);
    }

    [Theory]
    // Seven characters of an em at 22 overrun a box of 140 by one; the least size of 18 holds all seven on one line.
    [InlineData("日光石戒指碎片", 18, 1, 20)]
    // Where even the least size would leave it alone, the text keeps its own size.
    [InlineData("日光石戒指碎片", 21, 2, 22)]
    [InlineData("日光石戒指", 18, 1, 22)]
    // So does a line of its own below a heading.
    [InlineData("說明\n日光石戒指碎片", 18, 2, 20)]
    // A longer paragraph that would end in one character has room, keeps its size, and its last line takes a second.
    [InlineData("日光石戒指碎片日光石戒指碎", 18, 3, 22)]
    [InlineData("說明\n日光石戒指碎片日光石戒指碎", 18, 4, 22)]
    public void ShrinkingTakesBackACharacterThatAWrapLeftAlone(string text, float least, int lines, float size)
    {
        var label = Add<Label>(140, 120);
        (label.FontSize, label.MinFontSize, label.ShrinkToFit, label.Wrap, label.Text) = (22, least, true, true, text);

        var layout = label.Fit();

        Assert.Equal(lines, layout.Lines.Length);
        Assert.InRange(layout.FontSize, size - 0.5f, size + 0.01f);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(24, false)]
    public void ChineseTitlesAreThickenedAndTheirOutlinesWithThem(float size, bool thickened)
    {
        var label = Add<Label>(400, 200);
        (label.FontSize, label.OutlineWidth, label.Text) = (size, 4, "A中");

        // An outline quad and a letter quad for each character, in that order; a lower edge is a thicker glyph.
        var edges = label.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Edge).ToArray();

        Assert.Equal(4, edges.Length);
        Assert.Equal(thickened, edges[1] < edges[0] - 0.01f);
        Assert.Equal(thickened, edges[3] < edges[2] - 0.01f);
    }

    [Fact]
    public void ChineseInkWithoutAnOutlineKeepsItsWeightAtAnySize()
    {
        // A button's caption of dense characters: thickened, its strokes would run together.
        var label = Add<Label>(400, 200);
        (label.FontSize, label.Text) = (60, "A繼");

        var edges = label.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Edge).ToArray();

        Assert.Equal(2, edges.Length);
        Assert.Equal(edges[0], edges[1], 0.01f);
    }

    [Fact]
    public void ThickeningLeavesTheGapsOfADenseCharacterOpen()
    {
        // The strokes of 圖 lie two or three pixels apart on the atlas: grown as far as those of 示, they filled every
        // gap, and the title showed a solid block.
        using var glyphs = new SystemGlyphSource();
        World.Provide<IGlyphSource>(glyphs);
        var label = Add<Label>(400, 200);
        (label.FontSize, label.OutlineWidth, label.Text) = (60, 4, "示圖");

        // The outlines' quads, then the letters'.
        var edges = label.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Edge).ToArray();
        Assert.Equal(4, edges.Length);
        Assert.True(edges[2] < 0.49f, "the open character is thickened");

        var atlas = World.GetSystem<GlyphAtlas>();
        var rows = DistancesOf(atlas, atlas.Find('圖'));
        bool Ink(byte distance) => distance >= 128;
        var (inkRows, inkColumns) = (
            Enumerable.Range(0, rows.Length).Where(y => rows[y].Any(Ink)).ToArray(),
            Enumerable.Range(0, rows[0].Length).Where(x => rows.Any(row => Ink(row[x]))).ToArray()
        );
        var within = inkRows
            .SelectMany(y => rows[y][inkColumns[0]..(inkColumns[^1] + 1)])
            .Where(distance => !Ink(distance))
            .ToArray();
        var open = within.Count(distance => distance / 255f < edges[3]);
        Assert.InRange(open, within.Length * 2 / 5, within.Length);
    }

    [Fact]
    public void OutlinesLieBeneathAllLettersAndKeepTheirColour()
    {
        var label = Add<Label>();
        (label.Text, label.OutlineWidth, label.OutlineColor, label.Alpha) = (
            "a<color=#00FF00>b</color>",
            2,
            Color.Blue,
            0.5f
        );
        var gradient = label.SceneObject.AddComponent<GradientTint>();
        gradient.Top = gradient.Bottom = Color.Black;
        Assert.Equal([Color.Blue, Color.Blue, Color.Black, Color.Black], QuadColors());

        gradient.Enabled = false;
        Assert.Equal([Color.Blue, Color.Blue, Color.White, Color.Green], QuadColors());
        Assert.All(label.Mesh.Vertices.ToArray(), vertex => Assert.Equal(0.5f, vertex.Color.A));

        Color[] QuadColors() => [.. label.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color.WithAlpha(1))];
    }

    [Fact]
    public void LettersTintedInTheShadeOfTheOutlineGoWithoutIt()
    {
        var label = Add<Label>();
        (label.Text, label.OutlineWidth, label.OutlineColor) = (
            "1<color=#5c331a>/5</color><color=#fd5858>0</color>",
            2,
            Color.FromBytes(0x2a, 0x1d, 0x3a, 0xff)
        );

        string[] drawn = [.. label.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color.ToString())];

        Assert.Equal(["#2A1D3AFF", "#2A1D3AFF", "#FFFFFFFF", "#5C331AFF", "#5C331AFF", "#FD5858FF"], drawn);
    }

    [Fact]
    public void LabelsFindTheirGlyphsAgainAfterTheAtlasGrowsAndAfterItFillsUp()
    {
        var atlas = World.GetSystem<GlyphAtlas>();
        atlas.Find('z');
        Add<Label>().Text = "a";
        Draw();
        var distances = DistancesOf(atlas, atlas.Find('a'));

        // The page grows twice, to its full height, and is then emptied.
        var codePoint = 0x4E00;
        for (var generation = 1; generation <= 3; generation++)
        {
            for (; atlas.Generation < generation; codePoint++)
                atlas.Find(codePoint);

            var quad = Draw().Vertices;
            var glyph = atlas.Find('a');
            Assert.Equal(0, Vector2.Distance(quad[0].Uv + quad[2].Uv, glyph.UvAtMin + glyph.UvAtMax), tolerance: 1e-6f);
            Assert.Equal(distances, DistancesOf(atlas, glyph));
        }
    }

    /// <summary>A glyph's field as it lies on the atlas's page.</summary>
    static byte[][] DistancesOf(GlyphAtlas atlas, AtlasGlyph glyph)
    {
        var page = atlas.Texture;
        var size = new Vector2(page.Width, page.Height);
        var (left, top) = (Vector2.Round(glyph.UvAtMin * size), Vector2.Round(glyph.UvAtMax * size));
        var (width, height) = ((int)(top.X - left.X), (int)(left.Y - top.Y));
        return
        [
            .. Enumerable
                .Range((int)top.Y, height)
                .Select(y => page.Pixels.AsSpan(y * page.Width + (int)left.X, width).ToArray()),
        ];
    }

    // A number that changes with every hit is shown from its digits, without a text made for each.
    [Fact]
    public void ANumberShowsAsItsTextWould_WithoutMakingOne()
    {
        var (number, written) = (Add<Label>(), Add<Label>());
        number.SetNumber(1234567);
        written.Text = "1234567";
        Assert.Equal(written.PreferredWidth, number.PreferredWidth);
        Assert.Equal(written.Fit().Lines.Length, number.Fit().Lines.Length);
        Assert.True(number.HasText);

        number.SetNumber(-9876543210);
        _ = number.PreferredWidth;
        var allocated = AllocatedBy(() =>
        {
            for (var hit = 0; hit < 20; hit++)
            {
                number.SetNumber(99_999_000 - hit * 37);
                _ = number.PreferredWidth;
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal("99998297", number.Text);

        number.Text = "";
        Assert.False(number.HasText);
        number.SetNumber(0);
        Assert.Equal(("0", true), (number.Text, number.HasText));
    }

    // What is set over a number, nothing among it, is shown and read as it would be over any text.
    [Fact]
    public void ATextSetOverANumberReplacesIt()
    {
        var (label, empty) = (Add<Label>(), Add<Label>());
        label.SetNumber(42);
        label.Text = null;
        Assert.Equal(("", false), (label.Text, label.HasText));
        Assert.Equal(empty.PreferredWidth, label.PreferredWidth);

        label.SetNumber(42);
        label.Text = "42";
        label.SetNumber(7);
        Assert.Equal("7", label.Text);
        label.Text = "42";
        Assert.Equal(("42", true), (label.Text, label.HasText));
    }

    [Fact]
    public void InstalledFontsGiveDistanceFieldsForBothScripts()
    {
        using var glyphs = new SystemGlyphSource();
        Assert.True(glyphs.Advance('W') > 2 * glyphs.Advance('i'));
        Assert.Equal(1, glyphs.Advance('一'), 0.01);
        Assert.Equal(0, glyphs.Rasterise(' ', 48, 8).Width);

        // Both are one bar. Towards its middle the distance climbs by half the range over the spread.
        foreach (var (codePoint, downwards) in new[] { ('I', false), ('一', true) })
        {
            var image = glyphs.Rasterise(codePoint, 48, 8);
            var (edge, step, length) = downwards
                ? (image.Width / 2, image.Width, image.Height)
                : (image.Height / 2 * image.Width, 1, image.Width);
            Assert.InRange(image.Distances[edge], 0, 12);
            Assert.InRange(image.Distances[edge + 6 * step] - image.Distances[edge + 2 * step], 62, 66);
            Assert.InRange(image.Distances[edge + length / 2 * step], 140, 200);
        }
    }

    [Fact]
    public void InstalledFontsLeaveNothingToTheFinalizer()
    {
        // Skia keeps a table of its live objects behind one lock; an object left to the finalizer takes that lock on
        // the finalizer's thread, while the game's thread measures text under it.
        var table = (System.Collections.ICollection)
            typeof(SkiaSharp.SKObject)
                .Assembly.GetType("SkiaSharp.HandleDictionary")!
                .GetField("instances", BindingFlags.NonPublic | BindingFlags.Static)!
                .GetValue(null)!;
        // The first source makes Skia's own lasting objects (its font manager, colour space and the like).
        using (var first = new SystemGlyphSource())
            Use(first);
        var before = Settled(table);

        using (var glyphs = new SystemGlyphSource())
        {
            Use(glyphs);
            var inUse = table.Count;
            Assert.Equal(inUse, Settled(table));
        }
        Assert.Equal(before, Settled(table));

        static void Use(SystemGlyphSource glyphs)
        {
            foreach (var (left, right) in new[] { ('A', 'V'), ('T', 'o'), ('一', '二'), ('W', 'a') })
            {
                glyphs.Kerning(left, right);
                glyphs.Rasterise(left, 48, 8);
            }
        }

        static int Settled(System.Collections.ICollection table)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return table.Count;
        }
    }
}
