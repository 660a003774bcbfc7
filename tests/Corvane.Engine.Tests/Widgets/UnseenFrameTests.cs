/*
 * Checks what a step may put off while World.IsFrameSeen is false. The constructor builds a column
 * on the canvas and two animated nodes with a child named "leaf", one on the canvas and one
 * outside it, then takes one step as a common start. The tests add an image to the column and
 * compare its CanvasRect before and after, since it changes once layout has run. Swayed gives the
 * pose expected after a number of steps, the constructor's own included.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Widgets;

public class UnseenFrameTests : WidgetTest
{
    readonly ColumnLayout column;
    readonly RectTransform sway;
    readonly Transform figure;

    public UnseenFrameTests()
    {
        column = Add<ColumnLayout>(100, 400);
        Add<Image>(100, 30, column);
        var swaying = Add<Image>(10, 10);
        Animate(swaying.Transform);
        sway = Add<Image>(10, 10, swaying).RectTransform;
        // Add names an object after its component's type; the clip finds its target by the path
        // "leaf", so the name has to be changed.
        sway.SceneObject.Name = "leaf";
        // This node has no parent on the canvas, which is what sets it apart from the swaying
        // image.
        var moving = new SceneObject("figure");
        Animate(moving.Transform);
        figure = new SceneObject("leaf", moving.Transform).Transform;
        World.Step();
    }

    [Fact]
    public void A_frame_nobody_looks_at_leaves_layout_and_the_canvas_poses_to_the_next_that_is_looked_at()
    {
        var added = Add<Image>(100, 30, column).RectTransform;
        // Taken before layout has placed the new image, so an unchanged value later means that
        // layout has not run.
        var before = added.CanvasRect;
        World.IsFrameSeen = false;
        World.Step(4);

        Assert.Equal(before, added.CanvasRect);
        // The canvas pose stays where the constructor's step left it, at 1, while the figure has
        // gone on through the four unseen steps to 5.
        Assert.Equal(Swayed(1), sway.LocalPosition.X, 1e-3f);
        // A figure's poses move its weapons, which strike: they go on.
        Assert.Equal(Swayed(5), figure.LocalPosition.X, 1e-3f);

        World.IsFrameSeen = true;
        World.Step();

        Assert.NotEqual(before, added.CanvasRect);
        // The clip's time ran on unseen: the pose jumps from 1 to 6 and does not resume at 2.
        Assert.Equal(Swayed(6), sway.LocalPosition.X, 1e-3f);
        Assert.Equal(Swayed(6), figure.LocalPosition.X, 1e-3f);
    }

    [Theory]
    [InlineData("a pointer")]
    [InlineData("the picture")]
    [InlineData("a tool")]
    public void What_looks_at_the_canvases_sooner_finds_them_laid_out(string looker)
    {
        var added = Add<Image>(100, 30, column).RectTransform;
        World.IsFrameSeen = false;
        // This unseen step leaves the layout outstanding. No step follows it, so the call in the
        // switch alone must bring the layout about.
        World.Step();
        var before = added.CanvasRect;

        var canvases = World.GetSystem<CanvasSystem>();
        switch (looker)
        {
            case "a pointer":
                canvases.Raycast(Middle);
                break;
            case "the picture":
                canvases.BuildDrawList();
                break;
            default:
                canvases.CollectShown([]);
                break;
        }

        Assert.NotEqual(before, added.CanvasRect);
    }

    // One pass of the sway is a second, along 60 units: a unit a frame.
    static float Swayed(int frames) => frames % Time.FramesPerSecond;

    /// <summary>
    /// Gives the node a graph with one looping state whose clip moves the child, not the node
    /// itself. The curve is linear, so the expected position follows from the count of steps.
    /// </summary>
    static void Animate(Transform node)
    {
        var animator = node.SceneObject.AddComponent<Animator>();
        animator.Graph = new AnimationGraph
        {
            States =
            [
                new()
                {
                    Name = "sway",
                    Clip = new AnimationClip
                    {
                        Loop = true,
                        Tracks =
                        [
                            new()
                            {
                                Path = "leaf",
                                Property = "position.x",
                                Curve = Curve.Linear(new(0, 0), new(1, Time.FramesPerSecond)),
                            },
                        ],
                    },
                },
            ],
        };
    }
}
