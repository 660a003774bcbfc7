/*
 * Checks what RenderSystem puts into a DrawQueue: mesh batches, runs of flat vertices, their order
 * and the number of draw calls. Tests build a scene with Add and Figure, call Collect and inspect
 * the queue. A figure is two meshes and a soft shadow, three draw calls when alone, and that
 * number is the baseline for several tests. Where order matters, a rank is written to Intensity
 * and read back from the vertices' red channel.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Rendering;

public class DrawQueueTests : DrawingTest
{
    /// <summary>
    /// The two meshes have equal contents but are separate objects, so a figure's head and body
    /// fall into separate batches.
    /// </summary>
    readonly Mesh head = Triangle();
    readonly Mesh body = Triangle();
    readonly Sprite strip = new(new Texture(100, 100)) { Border = new(10), Pivot = new(0.5f, 0) };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenPointsAgreeWithWhatIsDrawnAndLeadBackToTheWorld(bool orthographic)
    {
        Camera.Orthographic = orthographic;
        var point = new Vector3(2, 0, 3);

        var onScreen = Camera.WorldToScreenPoint(point);

        // The point lies to the right of the origin, which the camera looks at, and farther away,
        // so it shows right of and above the middle; screen y therefore grows upwards.
        Assert.True(onScreen.X > Screen.Width / 2 && onScreen.Y > Screen.Height / 2);
        var clip = Vector4.Transform(point, Camera.View.WorldToClip);
        // Dividing by W gives -1 to 1, which is moved to 0 to 1 and scaled to the screen. Z is
        // copied from the value under test, so this line checks x and y, and the way back on the
        // next line checks the depth.
        AssertNear(onScreen, new((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, onScreen.Z));
        AssertNear(point, Camera.ScreenToWorldPoint(onScreen));
    }

    [Fact]
    public void ACrowdedFightIsAFewDrawCallsAndAllocatesNothing()
    {
        // A different Flash value for each figure must not split the batches; all 40 are still
        // expected as instances of the same two.
        for (var i = 0; i < 40; i++)
            Figure().OwnMaterial.SetFloat(ShaderProperty.Flash, i / 20f);
        for (var i = 0; i < 1000; i++)
        {
            var shot = Add<SpriteRenderer>(new(0, 1, i / 100f - 5));
            (shot.Sprite, shot.Shape) = (i % 2 == 0 ? strip : null, EffectShape.Orb);
        }
        // This first pass lets the queue grow to the size of the scene, so that growth is not
        // counted below.
        Collect();

        // The least of three: a runtime that compiles a method anew on a busy machine may allocate once, and an
        // allocation of the queue's own shows every time.
        var queue = Collect();
        var allocated = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            queue = Collect();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        Assert.Equal([40, 40], queue.Meshes.Solid.Select(batch => batch.Instances.Length));
        // Two calls go to the mesh batches, which leaves three for 40 shadows and 1000 shots,
        // although the shots alternate between a sprite and a built-in shape.
        Assert.Equal(5, queue.DrawCalls);
    }

    [Theory]
    [InlineData("pooled")]
    [InlineData("masked")]
    [InlineData("off screen")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("moved into a panel")]
    public void AFigureIsLeftOutWhenItIs(string state)
    {
        var figure = Figure();
        Assert.Equal(3, Collect().DrawCalls);

        // The change is applied after the figure has been collected once. As the same queue is
        // filled again, a result of zero also shows that nothing stays in it from the pass before.
        Action change = state switch
        {
            "pooled" => () =>
                Array.ForEach(
                    figure.GetComponentsInChildren<Renderer>(),
                    each => each.SceneObject.Layer = Layers.Hidden
                ),
            "masked" => () => Camera.CullingMask = Layers.MaskOf("Effect1"),
            "off screen" => () => figure.Transform.Position = new(0, 0, 30),
            "disabled" => () => figure.Enabled = false,
            "destroyed" => figure.SceneObject.DestroyNow,
            _ => () => figure.Transform.SetParent(RectTransform.Create("Panel"), keepWorldPose: true),
        };
        change();

        Assert.Equal(0, Collect().DrawCalls);
    }

    [Fact]
    public void ADyingFigureDissolvesWithoutItsShadowAndLeavesItsClonesAlone()
    {
        var dying = Figure();
        SceneObject.Instantiate(dying.SceneObject);

        // The clone already exists when the material is changed, so the test fails if the two
        // share one material.
        dying.OwnMaterial.EnableKeyword(ShaderProperty.DissolveKeyword);
        dying.OwnMaterial.SetPassEnabled(ShaderProperty.ShadowPass, false);
        dying.OwnMaterial.SetFloat(ShaderProperty.DissolveHeight, 3);
        dying.Values.SetFloat(ShaderProperty.DissolveHeight, 1.5f);

        var queue = Collect();
        var byCut = queue.Meshes.Solid.ToLookup(batch => batch.Style.IsCut);
        // Both of the dying figure's meshes must get the same cut height, although the head sits
        // one unit above the body.
        Assert.Equal([0.5f, 0.5f], byCut[true].Select(batch => batch.Instances[0].CutHeight));
        Assert.Equal(2, byCut[false].Count());
        // Six vertices are one quad: the clone's shadow remains and the dying figure's is gone.
        Assert.Equal(6, queue.Flats.Vertices.Length);
    }

    [Fact]
    public void FlatThingsGoByLayerThenOrderThenFromFarToNear()
    {
        (string Layer, int Order, float Z)[] backToFront =
        [
            ("MapBg", 9, -5),
            ("Default", -1, -5),
            ("Default", 0, 5),
            ("Default", 0, -5),
            ("Default", 1, 5),
            ("SkillEffect", -9, 5),
        ];
        // The marks are added front to back, the reverse of the expected order, so the order of
        // creation cannot make the test pass.
        foreach (var (rank, (layer, order, z)) in backToFront.Index().Reverse())
        {
            var mark = Add<SpriteRenderer>(new(0, 0, z));
            (mark.Shape, mark.SortingLayer, mark.SortingOrder, mark.Intensity) = (EffectShape.Disc, layer, order, rank);
        }

        // Each mark gives several vertices of one rank, and Distinct reduces them to one in order
        // of first appearance. Of two marks alike in layer and order, the one at z 5 comes first,
        // being farther from the camera.
        Assert.Equal(
            [0, 1, 2, 3, 4, 5],
            Collect().Flats.Vertices.ToArray().Select(vertex => vertex.Color.X).Distinct()
        );
    }

    [Fact]
    public void BuiltInShapesOfAnOrderGoByShapeAndTheNextOrdersJoinARunOfTheirShape()
    {
        (EffectShape Shape, int Order, float Z, int Drawn)[] shots =
        [
            (EffectShape.Spark, 0, 5, 1),
            (EffectShape.Star, 0, -5, 0),
            (EffectShape.Spark, 0, 0, 2),
            (EffectShape.Spark, 1, -5, 3),
        ];
        foreach (var (shape, order, z, drawn) in shots)
        {
            var shot = Add<SpriteRenderer>(new(0, 0, z));
            (shot.Shape, shot.SortingOrder, shot.Intensity) = (shape, order, drawn);
        }

        var queue = Collect();
        // The star is drawn first although it is nearest, since within an order the shape counts
        // before the distance. The spark of order 1 follows the two of order 0 directly and joins
        // them, so the run has 3 * 6 = 18 vertices.
        Assert.Equal(
            [(EffectShape.Star, 6), (EffectShape.Spark, 18)],
            queue.Flats.Runs.ToArray().Select(run => (run.Shape, run.Count))
        );
        Assert.Equal([0, 1, 2, 3], queue.Flats.Vertices.ToArray().Select(vertex => vertex.Color.X).Distinct());
    }

    [Fact]
    public void ASlicedStripGrowsFromItsPivotAndKeepsItsBorder()
    {
        var prompt = SceneObject.Instantiate(Add<SpriteRenderer>());
        (prompt.Sprite, prompt.Facing) = (new Sprite(new Texture(50, 300)), Facing.Ground);
        // No size has been set yet, so it follows the sprite: 50 by 300 pixels at 100 pixels a
        // unit.
        Assert.Equal(new Vector2(0.5f, 3), prompt.Size);

        (prompt.Sprite, prompt.Size) = (strip, new Vector2(2, 6));

        // The pivot is in the middle of the near edge, so a size of 2 by 6 reaches from -1 to 1
        // across and from 0 to 6 away from the origin.
        Assert.Equal((new Vector3(-1, 0, 0), new Vector3(1, 0, 6)), FlatBounds());
        // The border of 10 pixels stays 0.1 units wide however long the strip is, so its inner
        // line lies at 6 - 0.1 = 5.9, and at 10 / 100 = 0.1 of the texture.
        var farBorder = Collect().Flats.Vertices.ToArray().First(vertex => vertex.Position.Z is > 5 and < 6);
        Assert.Equal(5.9, farBorder.Position.Z, 4);
        Assert.Equal(0.1, farBorder.Uv.Y, 4);
        Assert.Equal(prompt.Size, SceneObject.Instantiate(prompt).Size);
    }

    static Mesh Triangle() =>
        new([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], new Vector3[3], new Color[3], [0, 1, 2]);

    /// <summary>
    /// The two meshes are children of the figure, so moving, disabling or destroying the figure is
    /// expected to affect them as well.
    /// </summary>
    FigureRenderer Figure()
    {
        var figure = Add<FigureRenderer>();
        figure.SceneObject.AddComponent<SoftShadow>();
        Add<MeshRenderer>(parent: figure).Mesh = body;
        Add<MeshRenderer>(Vector3.UnitY, figure).Mesh = head;
        return figure;
    }
}
