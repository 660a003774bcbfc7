/*
 * Builds small scenes by hand, steps the world frame by frame, and checks the child helpers by the
 * tree they leave and the frame rate display by its label's text.
 */
namespace Corvane.Game.Tests.Framework;

public sealed class SceneHelperTests : GameTest
{
    [Fact]
    public void Children_are_found_depth_first_and_leave_in_the_frame_they_are_destroyed()
    {
        var root = new SceneObject("root");
        var first = new SceneObject("first", root.Transform);
        var second = new SceneObject("second") { Transform = { LocalPosition = Vector3.One, LocalScale = new(2) } };
        second.SetParentNormal(root);
        new SceneObject("nested", first.Transform).SetActive(false);

        Assert.Equal(["first", "nested", "second"], root.GetComponentsInChildrens<Transform>().Select(t => t.Name));
        // Identity shows that SetParentNormal cleared the offset of one and the scale of 2 set
        // above.
        Assert.Equal(Matrix4x4.Identity, second.Transform.LocalToWorld);

        GameUtils.DestroyChildren(root.Transform);
        Assert.Equal(0, root.Transform.ChildCount);
        World.Step();
        Assert.True(first == null && second == null);
    }

    [Fact]
    public void The_frame_rate_display_overlooks_one_stall_but_not_two()
    {
        var label = RectTransform.Create("FPS").SceneObject.AddComponent<Label>();
        label.SceneObject.AddComponent<FPSDisplay>();

        World.Step(31);
        Assert.Equal("60.0fps, 16.7ms", label.Text);
        StepSeconds(2);
        Stall();
        Assert.EndsWith("\nms:16.7, 16.7, 16.7", label.Text);
        Stall();
        // A stalled frame lasts 500 + 16.7 = 516.7 ms; the middle figure, 116.7, is what one such
        // frame and four of 16.7 average to.
        Assert.EndsWith("\nms:16.7, 116.7, 516.7", label.Text);

        void Stall()
        {
            Clock.Advance(TimeSpan.FromSeconds(0.5));
            World.Step();
        }
    }
}
