/*
 * Checks that typed rows read table cells by the kind of their column, and that reading them
 * allocates nothing. The two enums are the schema, Rows holds two records written and read back in
 * memory, and the tests look at them through SampleRow or a RowList. The written cells carry no
 * column names, so their order must follow SampleColumn.
 */
using XFrameWork;

namespace Corvane.Tables.Tests;

[Table("Sample")]
public enum SampleColumn
{
    Id,

    [Fixed]
    Speed,

    [Flag]
    Loops,

    [Str]
    Icon,

    [Named<BulletLayout>]
    Kind,

    [Many]
    Counts,

    [Row<SamplePartColumn>]
    Part,

    [Many, Row<SamplePartColumn>]
    Parts,

    [Inline(2)]
    Spread,
}

public enum SamplePartColumn
{
    ItemId,

    [Fixed]
    Chance,
}

public class RowTests
{
    /// <summary>
    /// The first row fills the columns up to Parts and the second gives only its id, 8, so that the
    /// later cells are empty. Decimals are written in ten-thousandths: 2500 reads as 0.25 and 6000
    /// as 0.6.
    /// </summary>
    static readonly XData[] Rows = TableFile
        .Read(
            XDataWriter.WriteRows(
                [
                    7,
                    2500,
                    1,
                    "lamp",
                    2,
                    new[] { 1, 2, 3 },
                    new object?[] { 5, 6000 },
                    new object?[][] { [1, 10000], [2, 5000] },
                ],
                [8]
            )
        )
        .ToRows();

    [Fact]
    public void ReadsEachKindOfColumnByItsType()
    {
        var row = new SampleRow(Rows[0]);

        Assert.Equal((7, 0.25f, true, "lamp", BulletLayout.Curve), (row.Id, row.Speed, row.Loops, row.Icon, row.Kind));
        Assert.Equal([1, 2, 3], row.Counts.ToArray());
        Assert.Equal(5, row.Part!.Value.ItemId);
        Assert.Equal(0.6f, row.Part.Value.Chance, 0.0001f);
        Assert.Equal([(1, 1f), (2, 0.5f)], Parts(row));
    }

    [Fact]
    public void EmptyCellsReadAsNothing()
    {
        var row = SampleRow.Of(Rows[1])!.Value;

        Assert.Equal((8, 0f, false, "", BulletLayout.Normal), (row.Id, row.Speed, row.Loops, row.Icon, row.Kind));
        Assert.True(row.Counts.IsEmpty);
        Assert.Null(row.Part);
        Assert.Empty(row.Parts);
        Assert.Null(SampleRow.Of(null));
    }

    [Fact]
    public void ColumnsSpreadOverSeveralSlotsAreLeftToTheRow()
    {
        Assert.Null(typeof(SampleRow).GetProperty(nameof(SampleColumn.Spread)));
    }

    [Fact]
    public void ReadingAllocatesNothing()
    {
        // This first call comes before the count starts, so that one-time costs of running the
        // code are not measured. The loop then takes the full and the short row in turn.
        var total = Sum(Rows[0]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            total += Sum(Rows[i % 2]);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0, total);
    }

    // The game's own rows run their lists' precompiled code, which the tests' rows above do not.
    [Fact]
    public void AGameRowListReadsAllocatingNothing()
    {
        var list = new RowList<BuffEffectRow>(Rows);
        var seen = Count(list);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            seen += Count(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One pass before the measurement and 100 within it give 101 passes over the rows.
        Assert.Equal(101 * Rows.Length, seen);

        static int Count(RowList<BuffEffectRow> list)
        {
            var count = 0;
            // The count is also the index of the next row, so a row adds 1 only when the
            // enumerator and the indexer give the same data.
            foreach (var row in list)
                count += row.Data == list[count].Data ? 1 : 0;
            return count;
        }
    }

    static (int, float)[] Parts(SampleRow row)
    {
        var parts = new List<(int, float)>();
        foreach (var part in row.Parts)
            parts.Add((part.ItemId, part.Chance));
        return [.. parts];
    }

    static float Sum(XData data)
    {
        var row = new SampleRow(data);
        var total = row.Id + row.Speed + row.Icon.Length + (int)row.Kind + row.Counts.Length;
        foreach (var count in row.Counts)
            total += count;
        foreach (var part in row.Parts)
            total += part.ItemId + part.Chance;
        return total + (row.Part?.ItemId ?? 0) + (row.Loops ? 1 : 0);
    }
}
