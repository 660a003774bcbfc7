/*
 * Scrolling tested through queued pointer and wheel input, with the world stepped by hand so that
 * motion has time to run. A plain ScrollView, a MoreBelowHint over one, a RecyclingList and a
 * RecyclingGrid are set up in turn, moved, and then judged by positions on the canvas and by which
 * items exist. A vertical normalized position of 1 is the top of the content and 0 its end. The
 * recycling views come from Hidden, which leaves them inactive until the test has set them up.
 */
using Corvane.Engine.Input;
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Widgets;

public class ScrollTests : WidgetTest
{
    [Fact]
    public void AViewCoastsStretchesAndSpringsBackWhileTheGameIsPaused()
    {
        // With game time stopped, any motion below has to come from a clock that ignores the
        // scale.
        Time.Scale = 0;
        var view = Add<ScrollView>(300, 400);
        var content = view.Content = Add<Image>(300, 3000, view).RectTransform;
        view.VerticalNormalizedPosition = 1;
        var top = content.AnchoredPosition.Y;

        // The content already rests at its top, so pulling it down 200 stretches it past the edge,
        // and it must follow by much less than the finger. The pointer stays down, so the stretch
        // can be measured before it springs back.
        Drag(Middle, new(50, -200), release: false);
        Assert.InRange(top - content.AnchoredPosition.Y, 50, 120);
        Input.PointerUp(InputQueue.Mouse, Middle + new Vector2(50, -200));
        World.Step(90);
        Assert.Equal(top, content.AnchoredPosition.Y, 0.01);
        // The drag also went 50 sideways, which must leave no trace: the content is as wide as the
        // view.
        Assert.Equal(0, content.AnchoredPosition.X);

        // The finger covers 200 but the content must end 600 to 900 further on, so most of the way
        // is coasting after the release. The velocity must then be exactly zero, not merely small.
        Drag(Middle, new(0, 200));
        World.Step(300);
        Assert.InRange(content.AnchoredPosition.Y - top, 600, 900);
        Assert.Equal(Vector2.Zero, view.Velocity);

        // A turn far larger than the content has to stop at its end, without overshoot left after
        // 30 steps.
        Input.Wheel(Middle, -100);
        World.Step(30);
        Assert.Equal(0, view.VerticalNormalizedPosition, 0.001);
    }

    [Fact]
    public void AHintShowsWhileContentIsOutOfSightBelowAndNotForAMarginAndATapOnItPagesDown()
    {
        var view = Add<ScrollView>(300, 400);
        // Only 4 of the 404 units are out of sight, which is too little for the hint to show.
        var content = view.Content = Add<Image>(300, 404, view).RectTransform;
        var hint = Add<MoreBelowHint>(40, 40);
        var arrow = Add<Image>(40, 40, hint);
        hint.View = view;
        view.VerticalNormalizedPosition = 1;
        World.Step();
        Assert.False(arrow.SceneObject.ActiveSelf);

        content.SetSize(LayoutAxis.Vertical, 700);
        view.VerticalNormalizedPosition = 1;
        World.Step();
        Assert.True(arrow.SceneObject.ActiveSelf);

        // A tap on the hint pages down, and stops at the content's end; then the hint goes.
        content.SetSize(LayoutAxis.Vertical, 1000);
        view.VerticalNormalizedPosition = 1;
        World.Step();
        Tap(Middle);
        World.Step(60);
        // With 1000 of content in a view of 400, 600 can be scrolled, so the distance from the top
        // is 600 - 600 * position. One page of 400 leaves the position at 1/3. The second tap has
        // only 200 left to go and stops at 0.
        Assert.Equal(400, view.VerticalNormalizedPosition * -600 + 600, 0.5);
        Assert.True(arrow.SceneObject.ActiveSelf);
        Tap(Middle);
        World.Step(60);
        Assert.Equal(0, view.VerticalNormalizedPosition, 0.001);
        Assert.False(arrow.SceneObject.ActiveSelf);
        // The hint is gone by now, so a tap in its place must move nothing.
        Tap(Middle);
        World.Step(30);
        Assert.Equal(0, view.VerticalNormalizedPosition, 0.001);
    }

    [Theory]
    [InlineData(FlowDirection.TopToBottom)]
    [InlineData(FlowDirection.BottomToTop)]
    [InlineData(FlowDirection.LeftToRight)]
    [InlineData(FlowDirection.RightToLeft)]
    public void AListShowsAnyEntryWithAFewItems(FlowDirection direction)
    {
        var list = Hidden<RecyclingList>();
        (list.Direction, list.Spacing) = (direction, 10);
        list.Init(
            1000,
            index =>
            {
                var item = list.NewItem();
                item.RectTransform.SetSize(direction.Axis(), index % 2 == 0 ? 100 : 60);
                return item;
            }
        );
        list.SceneObject.SetActive(true);

        // Side -1 is where an item starts along the flow and 1 where it ends. Items 0 and 501 can
        // be brought to the list's start; 999 is the last, so the content's end stops it at the
        // list's end instead.
        foreach (var (index, edge) in new[] { (0, -1), (501, -1), (999, 1) })
        {
            list.MoveToItem(index);
            World.Step(30);
            Assert.Equal(Edge(list, edge), Edge(list.GetShownItem(index)!, edge), 0.1);
        }
        Assert.Equal(Edge(list.GetShownItem(998)!, 1) + 10 * direction.Sign(), Edge(list.GetShownItem(999)!, -1), 0.1);
        // Items of 100 and 60 with gaps of 10 take 90 on average, so about five fill the 400 in
        // sight, out of 1000 entries.
        Assert.InRange(list.Content!.ChildCount, 5, 10);

        // The list stands at its far end when it shrinks to two entries, and must still show both
        // although the position is not reset.
        list.SetItemCount(2, resetPosition: false);
        Assert.Equal([0, 1], list.ShownItems.Select(item => item.Index));
        list.SetItemCount(0);
        Assert.Empty(list.GetComponentsInChildren<RecycledItem>());

        float Edge(Widget widget, int side)
        {
            // Multiplying by the direction's sign lets one formula serve all four flows. With a
            // centre of 667, a size of 400 and a sign of -1, side -1 gives 667 + 200 = 867, the
            // upper edge.
            var box = widget.RectTransform.CanvasRect;
            return (box.Center + box.Size / 2 * side * direction.Sign())[(int)direction.Axis()];
        }
    }

    [Fact]
    public void AGridFillsEachCellOnceAsItComesIntoSight()
    {
        var grid = Hidden<RecyclingGrid>();
        grid.Spacing = new(20, 20);
        grid.SceneObject.SetActive(true);
        List<int> filled = [];
        grid.Init(
            50,
            index =>
            {
                filled.Add(index);
                return grid.NewItem();
            }
        );
        // Three cells of 100 with gaps of 20 take 340 of the 400, so the row is centred with 30 to
        // spare on either side. Item 4 is the second cell of the second row: x = 175 + 30 + 120 =
        // 325, and its lower edge is 867 - 120 - 100 = 647.
        Assert.Equal(new Rect(325, 647, 100, 100), grid.GetShownItem(4)!.RectTransform.CanvasRect);

        for (var notch = 0; notch < 30; notch++)
        {
            Input.Wheel(Middle, -1);
            World.Step(5);
        }

        // Equality with the plain range demands the order as well: an item filled twice, skipped
        // or filled early fails here.
        Assert.Equal(Enumerable.Range(0, 50), filled);
        Assert.InRange(grid.Content!.ChildCount, 12, 19);
    }

    T Hidden<T>()
        where T : RecyclingView, new()
    {
        var frame = Add<Image>(400, 400).SceneObject;
        // The frame is switched off before the view is added, so the test can set the view up
        // before activating it.
        frame.SetActive(false);
        Add<Image>(parent: RectTransform.Create("content", frame.Transform));
        return frame.AddComponent<T>();
    }
}
