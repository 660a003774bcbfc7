/*
 * Compiles the fenced examples of the manual and checks that the resulting prefabs, sprites and
 * scenes have the values it describes. The constructor extracts the examples, writes them as
 * sources and opens the built library, which the tests then load from or instantiate out of. The
 * expected names and numbers come from the manual's text, so an edit to an example there can break
 * a test here.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Particles;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Content.Tests.Prefabs;

/// <summary>The examples of the authors' manual compile, and mean what it says.</summary>
public class ManualTests : ContentTest
{
    private readonly AssetLibrary library;

    /// <summary>
    /// xUnit constructs the class anew for each test, so the manual is extracted and built once per
    /// test.
    /// </summary>
    public ManualTests()
    {
        var manual = File.ReadAllText(Path.Combine(ContentFolder.Find(), "../../docs/content.md"));
        // The lazy match stops at the next fence, and Singleline lets it run over line breaks. One
        // counter numbers both kinds: a yaml block followed by an xml block gives prefabs/0.yaml
        // and art/1.svg. The examples share one build, so they can refer to one another but must
        // not declare the same name twice.
        foreach (var (i, example) in Regex.Matches(manual, "```(yaml|xml)(.*?)```", RegexOptions.Singleline).Index())
            Write(
                example.Groups[1].Value == "xml" ? $"art/{i}.svg" : $"prefabs/{i}.yaml",
                example.Groups[2].Value.TrimStart()
            );
        library = BuildAndOpen();
    }

    [Fact]
    public void TemplatesTakeArgumentsOverridesAndSlottedChildren()
    {
        var offer = Instantiate("Manual/Offer").Transform;
        Assert.Equal(["Ribbon", "Title", "Icon", "Body"], offer.Children.Select(child => child.Name));
        var title = offer.Find("Title")!.GetComponent<Label>()!;
        Assert.Equal(("Daily offer", 36f, Color.Parse("1E1B3A")), (title.Text, (float)title.FontSize, title.Color));
        // Both rectangles start at x 191 and are 368 wide. Body spans y 533 to 737, which leaves a
        // gap of 16 before Title at 753.
        Assert.Equal(new Rect(191, 753, 368, 48), ((RectTransform)title.Transform).CanvasRect);
        Assert.Equal(new Rect(191, 533, 368, 204), ((RectTransform)offer.Find("Body")!).CanvasRect);
        Assert.Same(
            library.Load<SpriteAtlas>("atlas/manual.spriteatlas")!.GetSprite("card"),
            offer.GetComponent<Image>()!.Sprite
        );

        var row = Instantiate("Manual/OfferRow").Transform;
        Assert.Equal("60", row.Find("Left/Body/Price")!.GetComponent<Label>()!.Text);
        Assert.Null(row.Find("Right/Icon"));
        Assert.Null(row.Find("Right")!.GetComponent<Image>());
    }

    [Fact]
    public void RepeatsMakeNodesAndPrefabs()
    {
        var stars = Instantiate("Manual/Stars").Transform;
        Assert.Equal(["Star1", "Star2", "Star3", "Day5", "Day7"], stars.Children.Select(child => child.Name));
        Assert.Equal(-60, stars.GetChild(0).LocalPosition.X);
        var spark = Instantiate("Manual/Spark2").GetComponent<ParticleSystem>()!;
        Assert.Equal((Color.Parse("FF5A3C"), new FloatRange(2, 4)), (spark.Color, spark.Speed));
    }

    [Fact]
    public void PairedBonesMirrorTheirPlacesPartsAndTracks()
    {
        var imp = Instantiate("Manual/FrostImp").Transform;
        // The world must run before the pose is read. An armR angle above 1 shows that the arm has
        // turned, so the mirror check compares a moving pose.
        World.Step(10);
        // Multiplying by this mirrors a point across the plane x = 0: (2, 3, 4) becomes (-2, 3,
        // 4).
        var flip = new Vector3(-1, 1, 1);
        Assert.True(imp.FindDeep("armR")!.LocalEulerAngles.Z > 1);
        Assert.Equal(
            0,
            Vector3.Distance(imp.FindDeep("handR")!.Position * flip, imp.FindDeep("handL")!.Position),
            1e-4
        );
        Assert.Equal(MeshOf("armR").Center * flip, MeshOf("armL").Center);

        var attack = imp.GetComponentInChildren<Animator>()!.States.Single(state => state.Name == "attack");
        Assert.Equal((0.4f, "idle"), (attack.Length, attack.Transitions.Single().To));
        // Curves are evaluated at a time, not at a fraction of the clip: 45% of a length of 0.4 is
        // 0.18.
        Assert.Equal(
            -30,
            attack.Clip!.Tracks.Single(track => track.Property == "rotation.x").Curve.Evaluate(0.45f * 0.4f),
            1e-2
        );

        Mesh MeshOf(string bone) => imp.FindDeep(bone)!.GetComponent<MeshRenderer>()!.Mesh!;
    }

    [Fact]
    public void SpritesKeepTheirSizeBordersAndOwnColours()
    {
        // The folder is written "atlas" in an earlier test and "Atlas" here; both must load, so
        // the case of a path does not matter.
        var atlas = library.Load<SpriteAtlas>("Atlas/manual.spriteatlas")!;
        Assert.Equal(
            (new Vector2(96), new Vector4(28)),
            (atlas.GetSprite("card")!.Size, atlas.GetSprite("card")!.Border)
        );
        Assert.Equal(
            [0, 1, 2],
            new[] { "gem_red", "gem_1", "gem_2" }.Select(name => StrongestChannel(atlas.GetSprite(name)!))
        );
        Assert.Equal(750, library.Load<Texture>("UI/Sprites/Normal/manual_sky.png")!.Width);

        static int StrongestChannel(Sprite sprite)
        {
            // Pixels lie row by row, four bytes to a pixel. In a texture 256 wide, the centre (10,
            // 2) starts at byte (2 * 256 + 10) * 4 = 2088. The casts come before the
            // multiplication, so a fractional centre cannot shift the row.
            var middle = ((int)sprite.Region.Center.Y * sprite.Texture.Width + (int)sprite.Region.Center.X) * 4;
            // Three channels are compared, so the alpha of an opaque pixel cannot win.
            return Enumerable.Range(0, 3).MaxBy(channel => sprite.Texture.Pixels[middle + channel]);
        }
    }

    [Fact]
    public void DataAssetsAreSharedAndScenesReplaceTheWorld()
    {
        var pane = Instantiate("Manual/Pane");
        Assert.Same(library.Load<Material>("Shader/ManualGlass.mat"), pane.GetComponent<MeshRenderer>()!.Material);
        // The scene takes the world's place during the step that follows, not before. Pane,
        // instantiated above, must then be gone from the roots.
        Scenes.LoadAsync("arena", additive: false);
        World.Step();
        Assert.Equal(["Torch"], World.Roots.Select(root => root.Name));
    }
}
