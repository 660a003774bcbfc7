namespace Corvane.Engine.Widgets;

/// <summary>Cells of one size in lines across the scrolling direction; the block of cells is centred in the view.</summary>
public class RecyclingGrid : RecyclingView
{
    /// <summary>The first template's size when zero.</summary>
    public Vector2 CellSize;
    public Vector2 Spacing;

    /// <summary>The columns of a vertical grid, or the rows of a horizontal one; as many as fit when zero.</summary>
    public int CellsPerLine;

    protected override float Length => ItemCount > 0 ? StartOf(ItemCount - 1) + Cell.At(Along) : 0;

    Vector2 Cell => CellSize == Vector2.Zero && Templates.Count > 0 ? Templates[0].Size : CellSize;
    Vector2 Pitch => Vector2.Max(Cell + Spacing, Vector2.One);
    float Room => View.Size.At(Across) - Padding.Total((LayoutAxis)Across);
    int PerLine =>
        CellsPerLine > 0 ? CellsPerLine : Math.Max(1, (int)((Room + Spacing.At(Across)) / Pitch.At(Across) + 0.001f));

    protected override float StartOf(int index) => index / PerLine * Pitch.At(Along);

    protected override (int First, int End) EntriesBetween(float from, float to) =>
        (
            Math.Clamp(Maths.FloorToInt(from / Pitch.At(Along)) * PerLine, 0, ItemCount),
            Math.Clamp(Maths.CeilToInt(to / Pitch.At(Along)) * PerLine, 0, ItemCount)
        );

    protected override bool Place(IReadOnlyList<RecycledItem> items)
    {
        var (perLine, across) = (PerLine, (LayoutAxis)Across);
        var margin = Padding.Start(across) + (Room - perLine * Pitch.At(Across) + Spacing.At(Across)) / 2;
        for (var i = 0; i < items.Count; i++)
        {
            var (cell, index) = (items[i].RectTransform, items[i].Index);
            cell.PlaceFromTopLeft(across, margin + index % perLine * Pitch.At(Across), Cell.At(Across));
            cell.SetSize(Direction.Axis(), Cell.At(Along));
            PlaceAlong(cell, StartOf(index));
        }
        return false;
    }
}
