namespace Corvane.Engine.Widgets;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;

    /// <summary>With neither this nor <see cref="Rows"/>, a row holds as many cells as fit.</summary>
    public int Columns;

    /// <summary>Fixes the number of rows instead; the grid then fills column by column.</summary>
    public int Rows;

    /// <summary>Aligns a short last row by itself, instead of starting it under the first column.</summary>
    public bool AlignLastRow;

    /// <summary>Puts the first column on the right, for a grid that grows from the right edge inwards.</summary>
    public bool RightToLeft;

    bool FillsColumns => Columns <= 0 && Rows > 0;

    protected override SizeRequest MeasureChildren(List<RectTransform> children, LayoutAxis axis)
    {
        var (columns, rows) = Shape(children.Count);
        var length = Length(axis == LayoutAxis.Horizontal ? columns : rows, axis);
        return new(length, length, 0);
    }

    protected override void PlaceChildren(List<RectTransform> children, LayoutAxis axis, float room)
    {
        var (columns, rows) = Shape(children.Count);
        var pitch = (CellSize + Spacing).At((int)axis);
        for (var i = 0; i < children.Count; i++)
        {
            var (column, row) = FillsColumns ? (i / rows, i % rows) : (i % columns, i / columns);
            var inRow = AlignLastRow && !FillsColumns ? Math.Min(columns, children.Count - row * columns) : columns;
            if (RightToLeft)
                column = inRow - 1 - column;
            var (index, count) = axis == LayoutAxis.Horizontal ? (column, inRow) : (row, rows);
            Put(
                children[i],
                axis,
                AlignedStart(axis, room - Length(count, axis)) + index * pitch,
                CellSize.At((int)axis)
            );
        }
    }

    float Length(int cells, LayoutAxis axis) =>
        cells == 0 ? 0 : (cells * CellSize + (cells - 1) * Spacing).At((int)axis);

    (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
            return (0, 0);
        if (FillsColumns)
            return ((count + Rows - 1) / Rows, Math.Min(Rows, count));

        var room = RectTransform.Size.X - Padding.Total(LayoutAxis.Horizontal) + Spacing.X;
        var columns = Math.Clamp(Columns > 0 ? Columns : (int)(room / (CellSize.X + Spacing.X) + 0.001f), 1, count);
        return (columns, (count + columns - 1) / columns);
    }
}
