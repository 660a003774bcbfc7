using System.Collections;
using XFrameWork;

namespace Corvane.Tables;

/// <summary>
/// The nested rows of one cell, each seen through its layout's view. A <c>foreach</c> over it allocates nothing; a query
/// over it sees it as a sequence.
/// </summary>
public readonly struct RowList<TRow>(XData[]? rows) : IReadOnlyList<TRow>
    where TRow : struct, ITableRow<TRow>
{
    private readonly XData[] rows = rows ?? [];

    public int Count => rows.Length;

    public TRow this[int index] => default(TRow).Over(rows[index]);

    public Enumerator GetEnumerator() => new(rows);

    IEnumerator<TRow> IEnumerable<TRow>.GetEnumerator()
    {
        foreach (var row in rows)
            yield return default(TRow).Over(row);
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<TRow>)this).GetEnumerator();

    public struct Enumerator(XData[] rows)
    {
        private int index = -1;

        public readonly TRow Current => default(TRow).Over(rows[index]);

        public bool MoveNext() => ++index < rows.Length;
    }
}
