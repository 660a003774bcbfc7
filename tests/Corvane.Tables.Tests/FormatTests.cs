/*
 * Checks the binary table reader against hand-written hex, against bytes made by XDataWriter, and
 * against damaged input. Good bytes go through TableFile.Read and then ToRows, ToRecord or ToMap,
 * while Root hands a single record straight to XDataReader. Bad bytes must end in
 * InvalidDataException, which names the table's path when they are read through a TableStore. The
 * tests of nesting, cutting, damage and mutation share the one static Nested sample.
 */
using CsCheck;
using XFrameWork;

namespace Corvane.Tables.Tests;

public class FormatTests
{
    const string SwordAndShield =
        "01 02 01 03 04 02 05 53776F7264 06 536869656C64 03 02 02 00 03 00 E9 07 05 02 00 03 00 EA 07 25";

    /// <summary>
    /// Row 0 mixes a number, a text, an integer array and an array of records whose second is
    /// empty; row 1 is 2 followed by the 70 integers from -20 to 49.
    /// </summary>
    static readonly byte[] Nested = XDataWriter.WriteRows(
        [1, "a", new[] { 1, -2, 300 }, new object?[][] { [5, new object?[] { "b", 70000 }], [] }],
        [2, .. Enumerable.Range(-20, 70).Cast<object>()]
    );

    [Fact]
    public void ReadsRowsAndTheirTexts()
    {
        var rows = TableFile.Read(Bytes(SwordAndShield)).ToRows();

        Assert.Equal([(1001, "Sword"), (1002, "Shield")], rows.Select(row => (row.GetInt(0), row.GetString(1))));
        // Slots outside the record don't throw: as an integer they read 0, and as a text they give
        // the file's first text, so even the Shield row answers "Sword".
        Assert.Equal((0, 0, "Sword"), (rows[1].GetInt(-1), rows[1].GetInt(2), rows[1].GetString(9)));
    }

    [Theory]
    [InlineData("10 05", -5)]
    [InlineData("75", -3)]
    [InlineData("16 02", -200)]
    [InlineData("07 02", 2000)]
    [InlineData("08 03", 30000)]
    [InlineData("09", 0)]
    public void ReadsEachFormOfInteger(string slot, int value)
    {
        var record = Root("00 01 00 01" + slot);

        // The two ways to read a bool differ for negatives: -5 is true by slot but false from the
        // enumerator.
        Assert.Equal(
            (value, value != 0, value > 0),
            (record.GetInt(0), record.GetBool(0), record.GetEnumerator().NextBool())
        );
    }

    [Fact]
    public void EmptyAndSurplusChildrenKeepTheirNumbers()
    {
        var record = Root("00 03 02 07  02 00  02 01 2A  02 01 2B");

        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(record.GetInt));
        Assert.Equal([null, [42], null], Enumerable.Range(0, 3).Select(record.GetIntArray));
    }

    [Fact]
    public void MappedRowsReadByNameUntilOneIsCleared()
    {
        var rows = TableFile
            .Read(Bytes("02 02 01 03  0A 02 01 61 01 62  03 02  02 00 03 25 45  02 00 03 65 85"))
            .ToRows();

        Assert.Equal((4, 3), (rows[1].GetInt("b"), rows[1].GetInt("unknown")));
        // The rows share their column names, so clearing row 0 makes "b" in row 1 read 3, just as
        // an unknown name does.
        rows[0].Clear();
        Assert.Equal(3, rows[1].GetInt("b"));
    }

    [Fact]
    public void AnyIntegersSurviveWriting() =>
        Gen.OneOf(Gen.Int, Gen.Int[-9, 9], Gen.Int[-999, 999].Select(n => n * 100), Gen.Const(int.MinValue))
            .Array[1, 100]
            .Sample(values =>
            {
                // Each value takes its own slot and the whole array follows in the last, hence the
                // index values.Length below.
                var record = TableFile.Read(XDataWriter.WriteRecord([.. values.Cast<object>(), values])).ToRecord()!;
                Assert.Equal(values, values.Select((_, slot) => record.GetInt(slot)));
                Assert.Equal(values, record.GetIntArray(values.Length));
            });

    [Fact]
    public void NestedRowsSurviveWriting()
    {
        var row = TableFile.Read(Nested).ToRows()[0];
        var inner = row.GetXDataArray(3)![0].GetXData(1)!;

        Assert.Equal(
            ("a", "b", 70000, ""),
            (row.GetString(1), inner.GetString(0), inner.GetInt(1), inner.GetString(2))
        );
    }

    [Fact]
    public void AFileCutAnywhereIsRefusedByName()
    {
        // Starts at 1 because the empty file is tried in the next test.
        for (var length = 1; length < Nested.Length; length++)
        {
            var store = new TableStore(_ => Nested[..length]);
            Assert.Contains(
                "Data/Item.bytes",
                Assert.Throws<InvalidDataException>(() => store.Rows<ItemColumn>()).Message
            );
        }
    }

    [Fact]
    public void AFileEmptiedZeroedOrWithMoreThanItsDataIsRefusedByName()
    {
        // In turn: no bytes, zeros of the same length, and a whole file with one byte left over.
        byte[][] damaged =
        [
            [],
            new byte[Nested.Length],
            [.. Nested, 0],
        ];
        foreach (var bytes in damaged)
        {
            var store = new TableStore(_ => bytes);
            Assert.Contains(
                "Data/Item.bytes",
                Assert.Throws<InvalidDataException>(() => store.Rows<ItemColumn>()).Message
            );
        }
    }

    [Theory]
    [InlineData("04 00")] // An unknown kind.
    [InlineData("00 01 00 01 00 FF FF FF FF 1F")] // A number of 33 bits.
    [InlineData("00 FF FF FF FF 07 00 00")] // Two billion absent slots.
    [InlineData("00 FF FF FF FF 0F")] // A negative count.
    [InlineData("00 01 01 01 02 FF FF FF 7F")] // An array longer than the file.
    public void ImpossibleFilesAreRefused(string file) => Assert.Throws<InvalidDataException>(() => Root(file));

    [Fact]
    public void EndlessNestingIsRefused() =>
        Assert.Throws<InvalidDataException>(() => Root("00" + string.Concat(Enumerable.Repeat("01010101", 100_000))));

    [Fact]
    public void AMutatedFileIsReadOrRefusedWithinBoundedMemory() =>
        Gen.Select(Gen.Int[0, Nested.Length - 1], Gen.OneOf(Gen.Byte, Gen.Const(byte.MaxValue)))
            .Array[1, 8]
            .Sample(
                changes =>
                {
                    // A copy, since Nested is shared with the other tests.
                    var bytes = Nested.ToArray();
                    foreach (var (at, value) in changes)
                        bytes[at] = value;
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var error = Record.Exception(() => TableFile.Read(bytes).ToMap());
                    Assert.True(error is null or InvalidDataException, $"{error}");
                    // At most 1 MiB, so a corrupted count can't cause a huge allocation before it
                    // is refused.
                    Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
                },
                iter: 20_000
            );

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    static XData Root(string hex)
    {
        var reader = new XDataReader(new DfaultXDataCreator());
        reader.Init(new MemoryStream(Bytes(hex)));
        return reader.ReadPackedData(encode: false)!;
    }
}
