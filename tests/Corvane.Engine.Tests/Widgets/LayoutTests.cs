/*
 * Sets up anchored rectangles, rows, columns, grids and fitters, steps the world or calls the
 * layout directly, and compares the resulting positions and sizes. The canvas is 750 by 1334, and
 * widgets start out around its middle at (375, 667). Positions inside a group are those of cell
 * centres counted from the group's top left corner, which is why Y is negative there. Changes to
 * children show up after the next step, so tests alternate between the two.
 */
using Corvane.Engine.Widgets;

namespace Corvane.Engine.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void RectanglesFollowTheirAnchorsAndSurviveCloning()
    {
        var panel = Add<Image>(400, 200).RectTransform;
        var bar = Add<Image>(parent: panel).RectTransform;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0, 1), new(1, 1), new(0, 1));
        (bar.OffsetMin, bar.OffsetMax) = (new(10, -50), new(-10, 0));
        panel.Size = new(600, 400);
        // The panel now spans 75 to 675 across and 467 to 867 up. The bar is inset by 10 at each
        // side, so it starts at 85 and is 580 wide, and its lower edge is at 867 - 50 = 817.
        Assert.Equal(new Rect(85, 817, 580, 50), bar.CanvasRect);

        bar.Position += new Vector3(5, -5, 0);
        // With the pivot at the top left, the bar's position was (10, 0) before the move.
        Assert.Equal(new Vector2(15, -5), bar.AnchoredPosition);

        var copy = SceneObject.Instantiate(panel.SceneObject.CloneAsTemplate(), Root);
        Assert.Equal(bar.CanvasRect, ((RectTransform)copy.Transform.GetChild(0)).CanvasRect);
    }

    [Fact]
    public void NestedFittersSettleInOneFrameAroundWrappedText()
    {
        var column = Add<ColumnLayout>(120, 10);
        (column.Padding, column.Spacing, column.ControlWidth, column.ExpandWidth) = (new(10, 10, 5, 5), 4, true, true);
        column.SceneObject.AddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        var label = Add<Label>(parent: column);
        (label.FontSize, label.Text) = (20, "aaaa bbbb cccc");
        // Padding leaves the label 100 of the column's 120, where the text wraps into two lines of
        // 24. The label's height depends on that width, and the column's height on the label's, so
        // one frame has to settle them in that order.
        label.SceneObject.AddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        // Neither this hidden image nor the ignored child below adds height or spacing to the
        // column.
        Add<Image>(parent: column).SceneObject.SetActive(false);
        Add<LayoutSize>(parent: column).Ignore = true;
        var last = Add<Image>(10, 30, column).RectTransform;

        World.Step();

        Assert.Equal(5 + 48 + 4 + 30 + 5, column.RectTransform.Size.Y, 0.01);
        // The column controls widths, so 10 becomes 100, but leaves the height of 30 alone.
        Assert.Equal(new Vector2(100, 30), last.Size);
        Assert.Equal(column.RectTransform.CanvasRect.Y + 5, last.CanvasRect.Y, 0.01);
    }

    /// <summary>
    /// At 400 the 200 beyond the preferred widths goes to the flexible cell. At 150 both cells
    /// stand halfway between minimum and preferred. At 60 not even the minimums fit, and the cells
    /// overflow rather than go below 50.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 300)]
    [InlineData(150, 75, 75)]
    [InlineData(60, 50, 50)]
    public void ARowSharesItsRoom(float room, float first, float second)
    {
        var row = Add<RowLayout>(room);
        row.ControlWidth = true;
        LayoutSize[] cells = [Add<LayoutSize>(parent: row), Add<LayoutSize>(parent: row)];
        foreach (var cell in cells)
            (cell.MinWidth, cell.PreferredWidth) = (50, 100);
        cells[1].FlexibleWidth = 1;

        Layouts.Rebuild(row.Transform);

        Assert.Equal([first, second], cells.Select(cell => ((RectTransform)cell.Transform).Size.X));
    }

    [Fact]
    public void AGridWrapsAndLeavesMovedCellsAloneUntilItChanges()
    {
        var grid = Add<GridLayout>(330, 300);
        (grid.Spacing, grid.Alignment, grid.AlignLastRow) = (new(10, 10), Alignment.Top, true);
        var cells = Enumerable.Range(0, 4).Select(_ => Add<Image>(1, 1, grid).RectTransform).ToArray();
        World.Step();
        // Three cells and two gaps take 320 of the 330, so the row starts 5 in and the first
        // centre is at 55. The fourth cell wraps and is centred alone in its row, 100 + 10 + 50
        // down.
        Assert.Equal(new Vector2(55, -50), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(165, -160), cells[3].AnchoredPosition);

        cells[3].AnchoredPosition = Vector2.Zero;
        World.Step();
        Assert.Equal(Vector2.Zero, cells[3].AnchoredPosition);

        // A pooled cell that is taken back and used again within one frame.
        cells[3].SceneObject.SetActive(false);
        cells[3].SceneObject.SetActive(true);
        World.Step();
        Assert.Equal(new Vector2(165, -160), cells[3].AnchoredPosition);

        // The three cells left fit into one row, which puts the last at 5 + 220 + 50 = 275.
        cells[0].SceneObject.SetActive(false);
        World.Step();
        Assert.Equal(new Vector2(275, -50), cells[3].AnchoredPosition);
    }

    [Fact]
    public void AGridOfFixedRowsFillsColumnsFromTheRightWhenAskedTo()
    {
        // Two columns need 200 of the 300; the rest stays empty on the left.
        var grid = Add<GridLayout>(300, 300);
        (grid.Rows, grid.CellSize, grid.Alignment, grid.RightToLeft) = (2, new(100, 100), Alignment.TopRight, true);
        var cells = Enumerable.Range(0, 3).Select(_ => Add<Image>(1, 1, grid).RectTransform).ToArray();
        World.Step();
        // Column by column: the first two down the right edge, the third to their left.
        Assert.Equal(new Vector2(250, -50), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(250, -150), cells[1].AnchoredPosition);
        Assert.Equal(new Vector2(150, -50), cells[2].AnchoredPosition);
    }

    [Fact]
    public void AGroupFindsItsChildrenAgainWhicheverWayTheyChange()
    {
        var row = Add<RowLayout>(600, 100);
        var cells = Enumerable.Range(0, 3).Select(_ => Add<LayoutSize>(parent: row)).ToArray();
        var other = Add<RowLayout>(600, 100);
        float[] Starts() => [.. cells.Select(cell => ((RectTransform)cell.Transform).AnchoredPosition.X)];
        World.Step();
        Assert.Equal([50, 150, 250], Starts());

        // Each change, then where the three cells stand after the frame that follows it.
        (Action Change, float[] Starts)[] steps =
        [
            (() => cells[0].SceneObject.SetActive(false), [50, 50, 150]),
            (() => cells[0].SceneObject.SetActive(true), [50, 150, 250]),
            (() => cells[1].Ignore = true, [50, 150, 150]),
            (() => cells[1].Enabled = false, [50, 150, 250]),
            (() => cells[1].Enabled = true, [50, 150, 150]),
            (() => cells[1].Ignore = false, [50, 150, 250]),
            (() => cells[2].Transform.SetAsFirstSibling(), [150, 250, 50]),
            (() => cells[2].Transform.SetParent(other.Transform, keepWorldPose: false), [50, 150, 50]),
            (() => cells[0].SceneObject.DestroyNow(), [50, 50, 50]),
        ];
        // The steps build on one another. A cell that is hidden, ignored or destroyed keeps the
        // position it last had, so hiding the first of three gives 50, 50, 150. Switching off the
        // component that carries Ignore puts its cell back into the row.
        foreach (var (change, starts) in steps)
        {
            change();
            World.Step();
            Assert.Equal(starts, Starts());
        }
    }

    [Fact]
    public void AGroupSwitchedOffMissesNothingDoneToItsChildrenMeanwhile()
    {
        var holder = Add<Image>(600, 100);
        var row = Add<RowLayout>(600, 100, holder);
        var cells = Enumerable.Range(0, 2).Select(_ => Add<Image>(100, 100, row).RectTransform).ToArray();
        World.Step();

        // Measured while out of the scene, as code that sizes a panel before showing it does.
        holder.SceneObject.SetActive(false);
        Assert.Equal(200, Layouts.Measure(row.RectTransform, LayoutAxis.Horizontal).Preferred);
        cells[0].SceneObject.SetActive(false);
        // Measuring sees the change but must not use it up: the row still has to be laid out when
        // its holder returns, or the second cell would stay at 150.
        Assert.Equal(100, Layouts.Measure(row.RectTransform, LayoutAxis.Horizontal).Preferred);
        holder.SceneObject.SetActive(true);
        World.Step();

        Assert.Equal(50, cells[1].AnchoredPosition.X);
    }

    [Fact]
    public void AFitterAddedToASettledGroupStillRunsFirst()
    {
        var column = Add<ColumnLayout>(100, 10);
        column.Alignment = Alignment.Center;
        var cell = Add<Image>(100, 30, column).RectTransform;
        World.Step();

        column.SceneObject.AddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        // The fitter has to make the column 30 high before the group centres the cell. The other
        // way round, the cell would be placed for a height of 10 and miss the column's rectangle.
        World.Step();

        Assert.Equal(30, column.RectTransform.Size.Y);
        Assert.Equal(column.RectTransform.CanvasRect, cell.CanvasRect);
    }
}
