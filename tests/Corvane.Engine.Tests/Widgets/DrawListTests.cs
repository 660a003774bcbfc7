/*
 * Builds small widget trees, draws them and inspects the resulting batches, indices and vertices.
 * Some tests compare the batches' kind, index count and clip; others use Coverage, which turns the
 * drawn triangles into an area and a centre relative to the middle of the canvas. Coverage reads
 * geometry alone, so what a clip rectangle hides would still count. The allocation test repeats
 * whole frames instead and measures their cost in memory.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Widgets;

public class DrawListTests : WidgetTest
{
    /// <summary>
    /// The border cuts the sprite into nine quads of six indices each, so an image using it takes
    /// 54.
    /// </summary>
    readonly Sprite frame = new(new Texture(40, 40)) { Border = new(10) };

    [Fact]
    public void BatchesFollowTheTreeAndBreakOnlyWhereTheStateChanges()
    {
        Add<Image>().Sprite = frame;
        Add<Image>().Sprite = frame;
        var mask = Add<RectMask>(50, 50);
        mask.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var figure = new SceneObject("figure", mask.Transform).AddComponent<MeshRenderer>();
        Add<Label>(parent: mask).Text = "hi";
        // At 200 to the side the image lies wholly outside the 50-wide mask, so it adds no
        // indices.
        Add<Image>(parent: mask).RectTransform.AnchoredPosition = new(200, 0);
        Add<Image>().Grey = true;

        // The two framed images merge into 2 * 54 = 108 indices, the mesh renderer gets a batch
        // without indices, and "hi" takes 2 * 6.
        var list = Draw();

        Assert.Equal(
            [
                (BatchKind.Sprites, 108, 750f),
                (BatchKind.Scene, 0, 50f),
                (BatchKind.Glyphs, 12, 50f),
                (BatchKind.Sprites, 6, 750f),
            ],
            list.Batches.ToArray().Select(batch => (batch.Kind, batch.IndexCount, batch.Clip.Width))
        );
        Assert.Same(figure, Assert.Single(list.RenderersOf(list.Batches[1]).ToArray()));
        Assert.Equal(0.5f, list.Vertices[list.Indices[list.Batches[2].FirstIndex]].Color.A);
    }

    // A number that waits for room is shrunk to nothing: it is not listed, so the words on either side of it stay one batch.
    [Fact]
    public void WhatIsShrunkToNothingIsNotListedAndPartsNoBatch()
    {
        Add<Label>().Text = "1";
        var waiting = Add<Image>();
        waiting.Sprite = frame;
        Add<Label>(parent: waiting).Text = "2";
        Add<Label>().Text = "3";

        waiting.Transform.LocalScale = default;
        Assert.Equal(
            [(BatchKind.Glyphs, 12)],
            Draw().Batches.ToArray().Select(batch => (batch.Kind, batch.IndexCount))
        );
        // At full size the image parts the words: "1" comes before it, while "2" and "3" follow it
        // and share a batch.
        waiting.Transform.LocalScale = Vector3.One;
        Assert.Equal(
            [BatchKind.Glyphs, BatchKind.Sprites, BatchKind.Glyphs],
            Draw().Batches.ToArray().Select(batch => batch.Kind)
        );
    }

    /// <summary>
    /// The signs tell on which side of the middle the covered area's centre lies, with Y upward.
    /// Three quarters anticlockwise from the top leave the upper right open, which puts the centre
    /// near (-8, -8).
    /// </summary>
    [Theory]
    [InlineData(FillMethod.FromLeft, 0.25f, -1, 0)]
    [InlineData(FillMethod.FromTop, 0.5f, 0, 1)]
    [InlineData(FillMethod.Clockwise, 0.25f, 1, 1)]
    [InlineData(FillMethod.Anticlockwise, 0.75f, -1, -1)]
    public void AFillUncoversItsShareOnTheRightSide(FillMethod method, float amount, int sideX, int sideY)
    {
        var image = Add<Image>();
        (image.Sprite, image.Fill, image.FillAmount) = (frame, method, amount);

        var (area, centre) = Coverage();

        Assert.Equal(amount * 100 * 100, area, 1.0);
        // Rounding first turns float noise around zero into a true 0.
        Assert.Equal((sideX, sideY), (MathF.Sign(MathF.Round(centre.X)), MathF.Sign(MathF.Round(centre.Y))));
    }

    [Fact]
    public void ARoundedMaskCutsACircle()
    {
        Add<Image>(200, 200, Add<RoundedMask>());

        // The mask has to cut the triangles themselves to pass here. The tolerance allows for a
        // circle made of straight edges.
        Assert.Equal(MathF.PI * 50 * 50, Coverage().Area, 40.0);
    }

    [Fact]
    public void AButtonLooksSquashedOnlyWhilePressed()
    {
        AddSolid<Button>();

        Drag(Middle, Vector2.Zero, frames: 20, release: false);
        Assert.InRange(Coverage().Area, 8000, 9200);
        Input.PointerUp(0, Middle);
        World.Step(60);
        Assert.Equal(10000, Coverage().Area);
    }

    [Fact]
    public void AStillFrameAllocatesNothing()
    {
        var list = Add<RecyclingList>(400, 400);
        var row = AddSolid<RowLayout>(400, 100, list);
        row.ControlWidth = true;
        Add<Label>(parent: row).Text = "<color=red>row</color>";
        Add<Image>(parent: AddSolid<Button>(parent: Add<RoundedMask>(parent: row))).Sprite = frame;
        list.Templates.Add(row.RectTransform);
        list.Init(100, _ => list.NewItem());
        // A first run gets one-time work, such as building the rows, done before the counting.
        Frames();

        Assert.Equal(0, AllocatedBy(Frames));

        void Frames()
        {
            for (var i = 0; i < 10; i++)
            {
                World.Step();
                Draw();
                Pointers.HitTest(Middle);
            }
        }
    }

    (float Area, Vector2 Centre) Coverage()
    {
        // Areas are signed, so opposite windings cancel and overlaps count twice. The centre is
        // the area-weighted mean of the triangles' centroids and has no meaning when nothing is
        // drawn.
        var list = Draw();
        var (area, moment) = (0f, Vector2.Zero);
        foreach (
            var triangle in list.Indices.ToArray().Select(index => list.Vertices[index].Position - Middle).Chunk(3)
        )
        {
            // For corners (0, 0), (10, 0) and (0, 10) the cross product is 100 and the area 50.
            var part = Vector2.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]) / 2;
            (area, moment) = (area + part, moment + part * (triangle[0] + triangle[1] + triangle[2]) / 3);
        }
        return (area, moment / area);
    }
}
