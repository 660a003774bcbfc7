/*
 * Checks how a set of spring lines hands rows and columns to its waves and takes them back. Start
 * packs the wave tuples into a table row in memory, reads it back and starts a set on it, so
 * placement goes through the table format. The tests then read realPos from the waves, or work the
 * set's position flags directly.
 */
namespace Corvane.Game.Tests.Battle.Abyss;

/// <summary>A set on the arena's grid, 11 columns by 15 rows. Waves are (direction, pos, rule, delay).</summary>
public sealed class LineTests : GameTest
{
    static readonly (int Direction, int Pos, int Rule, float Delay)[] Spread =
    [
        (0, 0, 1, 0),
        (0, 0, 1, 0),
        (0, 0, 1, 0),
    ];

    public LineTests() => LoadTables();

    public static TheoryData<(int, int, int, float)[], int[]> Placements =>
        new()
        {
            // Three evenly spread rows: step 15 / 4, offset (15 mod 4) / 2.
            { Spread, [4, 7, 10] },
            // Past the set's fixed rows, then the first free one from the edge.
            { [(1, 2, 0, 0), (1, 5, 0, 0), (0, 0, 3, 0), (3, 0, 4, 0)], [2, 5, 6, 0] },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Waves_of_delay_zero_take_their_places_as_the_set_starts((int, int, int, float)[] waves, int[] places)
    {
        var set = Start(waves);
        Assert.Equal(places, set.Waves.Select(wave => wave.realPos));
    }

    [Fact]
    public void A_random_line_finds_the_only_free_column_wherever_its_scan_starts()
    {
        // Columns 1 to 10 are marked as taken, which leaves only column 0. Repeated draws keep a
        // lucky starting point from hiding a scan that misses it.
        var set = Start([]);
        for (var column = 1; column < set.mapW; column++)
            set.SetPosFlag(3, column, 1);
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(0, set.GetPosForRandomPos(3));
    }

    [Fact]
    public void A_wave_without_a_place_frees_nothing_when_its_time_is_up()
    {
        // The second wave comes from the opposite edge but shares the columns, so it skips column
        // 0 and gets 1. Column 20 lies outside the 11, so the third gets NoPos and logs the one
        // error.
        var set = Start([(2, 0, 0, 0), (3, 0, 4, 0), (2, 20, 0, 0)]);
        Assert.Equal([0, 1, SpringLineWave.NoPos], set.Waves.Select(wave => wave.realPos));
        Assert.Single(TakeErrors());

        set.Update(SpringLineWave.MinLineTime + 0.1f);
        Assert.Equal([0, 0], set.WPoses.Take(2));
        Assert.All(set.Waves, wave => Assert.True(wave.isDisappear));
    }

    static SpringLines Start((int Direction, int Pos, int Rule, float Delay)[] waves)
    {
        // A delay is stored as whole ten-thousandths, so 0.5 becomes 5000.
        object[] rows =
        [
            .. waves.Select(wave =>
                (object)new object[] { wave.Direction, wave.Pos, wave.Rule, (int)(wave.Delay * 10000), 0, 0, 0, 0, 0 }
            ),
        ];
        var row = TableFile.Read(XDataWriter.WriteRows([1, rows])).ToRows()[0];
        var set = new SpringLines();
        set.Start(0, row, 0, 11, 15);
        return set;
    }
}
