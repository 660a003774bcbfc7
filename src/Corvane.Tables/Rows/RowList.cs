using XFrameWork;

namespace Corvane.Tables;

/// <summary>The nested rows of one cell, each seen through its layout's view. Enumerating it allocates nothing.</summary>
public readonly struct RowList<TRow>(XData[]? rows)
    where TRow : struct, ITableRow<TRow>
{
    private readonly XData[] rows = rows ?? [];

    public int Count => rows.Length;

    public TRow this[int index] => TRow.Over(rows[index]);

    public Enumerator GetEnumerator() => new(rows);

    public struct Enumerator(XData[] rows)
    {
        private int index = -1;

        public readonly TRow Current => TRow.Over(rows[index]);

        public bool MoveNext() => ++index < rows.Length;
    }
}
