/*
 * Checks the text form of a room's map and the questions the game asks of its cells. The reading
 * tests parse XML with Read and compare the layers, while the layout tests build a RoomMap in
 * Load, write it with TMXUtil.ToXml and have the shared creator read it back, so they pass through
 * the writer as well. Load replaces the creator's map and must run before any question about
 * cells. One test walks the game's own chapter tables instead.
 */
using System.Text;
using System.Xml;
using Corvane.Game.Tests.Faults;

namespace Corvane.Game.Tests.Battle.Rooms;

public class MapTests : GameTest
{
    /// <summary>
    /// Two more layers follow the first under addition, and the last has neither attribute, so it
    /// reads as condition 0 and argument 0. The trailing comma, the space before 5 and the empty
    /// entry between 30001 and 30002 are all accepted.
    /// </summary>
    const string Waves = """
        <map width="3" height="2">
          <data interval="4">
        1,2,3,
        4, 5,6
        </data>
          <addition><data conditionType="2" interval="70">
        7,8,9
        0,0,0
        </data><data>
        0,0,0
        0,0,0
        </data></addition>
          <surivie allTime="30" delayTime="3" minCount="4" refreshCount="2">30001,,30002,</surivie>
        </map>
        """;

    readonly MapCreator creator = new();

    [Fact]
    public void AFileIsReadFromTheFarRowDownAndSurvivesWriting()
    {
        var written = Read(Waves);
        written.bDifficult = true;
        written.monsterGroups[5].Add(30003);

        var map = Read(TMXUtil.ToXml(written));

        // Cast walks the array with y running fastest, so 4, 1 is column 0 from row 0 to row 1.
        // The first line of text, 1,2,3, is therefore the row with the highest y.
        Assert.Equal([4, 1, 5, 2, 6, 3], map.waveList[0].Cast<int>());
        Assert.Equal([0, 7, 0, 8, 0, 9], map.waveList[1].Cast<int>());
        Assert.Equal([0, 2, 0], map.conditionTypeList);
        Assert.Equal([4, 70, 0], map.argList);
        Assert.Equal((30, 3, 4, 2), (map.allTime, map.delayTime, map.minCount, map.refreshCount));
        Assert.Equal([30001, 30002], map.randomGroup);
        Assert.Equal([30003], map.monsterGroups[5]);
        Assert.Equal(70, TMXUtil.GetRoomWaveInternal(Waves, 1));
    }

    /// <summary>
    /// Each case swaps one piece of Waves for a faulty one: a condition without its interval, a
    /// short row, a row too many or too few, a missing line break at either end of the data, a
    /// missing attribute, a huge height. Assert.Throws wants exactly FormatException, so an
    /// overflow or a failed allocation would not pass.
    /// </summary>
    [Theory]
    [InlineData("interval=\"4\"", "conditionType=\"4\"")]
    [InlineData("1,2,3,", "1,2")]
    [InlineData("1,2,3,", "1,2,3\n1,2,3")]
    [InlineData("<data interval=\"4\">\n", "<data interval=\"4\">")]
    [InlineData("7,8,9\n0,0,0", "7,8,9")]
    [InlineData("4, 5,6\n", "4, 5,6")]
    [InlineData("minCount", "least")]
    [InlineData("height=\"2\"", "height=\"2000000000\"")]
    public void AFaultyFileIsRefused(string good, string bad) =>
        Assert.Throws<FormatException>(() => Read(Waves.Replace(good, bad)));

    [Fact]
    public void TheReaderRefusesCleanly() =>
        Mutations.Feed(
            [Encoding.UTF8.GetBytes(Waves)],
            bytes =>
            {
                try
                {
                    return Read(Encoding.UTF8.GetString(bytes)).waveList.Count > 0;
                }
                catch (Exception fault) when (fault is FormatException or OverflowException or XmlException)
                {
                    // These three kinds of exception count as a refusal; any other escapes the
                    // callback.
                    return false;
                }
            }
        );

    /// <summary>
    /// Column 5 is the middle of 11. An x of -0.5 gives 4.5, which goes up to 5 in GetRoomXY but to
    /// the even 4 in GetRoomXYNoSide; 5.5 gives 10.5, which goes up to 11 and is held at 10, or to
    /// the even 10.
    /// </summary>
    [Theory]
    [InlineData(0.44f, 5, 5)]
    [InlineData(0.5f, 6, 6)]
    [InlineData(-0.5f, 5, 4)]
    [InlineData(5.5f, 10, 10)]
    [InlineData(-5.6f, 0, -1)]
    public void CellsAreRoundedUpInsideTheGridAndToEvenOutsideIt(float x, int clamped, int unclamped)
    {
        Load(11, 15);

        Assert.Equal(new(clamped, 14), creator.GetRoomXY(new Vector3(x, 0, 8.61f)));
        Assert.Equal(new(unclamped, 0), creator.GetRoomXYNoSide(new(x, 0, -8.61f)));
    }

    [Fact]
    public void ObstaclesAndTrapsBlockTheirFootprintsAndMonstersDoNot()
    {
        // The second fence lies under the first, and so marks nothing.
        Load(11, 3, (0, 1, 30001), (1, 1, 90001), (2, 1, 20000), (5, 1, 13001), (6, 1, 13001), (9, 1, 18047));

        // The fence at column 5 covers columns 4 to 6. Had the one at 6 counted, column 7 would be
        // blocked too.
        Assert.Equal(
            "..#.###..#.",
            string.Concat(Enumerable.Range(0, 11).Select(x => creator.IsEmpty(x, 1) ? '.' : '#'))
        );
        Assert.False(creator.IsEmpty_Monster(0, 1));
        Assert.False(creator.ExcuteRelativeDirection(new(0, 1), new(3, 1), out _, fly: false));
        Assert.True(creator.ExcuteRelativeDirection(new(0, 0), new(0, 2), out var step, fly: false));
        // A way towards a higher row comes out as a step with y = -1.
        Assert.Equal(new(0, -1), step);
    }

    [Fact]
    public void EveryMapOfAFightLeavesFreeTheCellsOfWhomTheHeroMeetsBeforeTheDoor()
    {
        LoadTables();
        var blocked = new List<string>();
        // Gathers the blocked cells instead of asserting at once, so that one run names them all.
        void Check(int chapter, int map)
        {
            creator.ReadMap(MapHelper.GetTmxContent(chapter, map));
            blocked.AddRange(
                NormalRoomGenerater
                    .BeforeDoorCells(creator.GetWidth(), creator.GetHeight())
                    .Where(cell => !creator.IsEmpty(cell.X, cell.Y))
                    .Select(cell => $"chapter {chapter}, map {map}, cell {cell}")
            );
        }

        var fights = 0;
        for (var chapter = 1; chapter <= GameGlobal.Data.GetMaxChapterDataId(); chapter++)
        {
            var floor = ChapterDataHelper.GetFloor(GameGlobal.Data.GetChapterData(chapter)!);
            bool IsFight(int point) =>
                !RoomType.IsNPC(new RoomRow(GameGlobal.Data.GetPointData(chapter, point)!).RoomType);
            for (var point = 0; point <= floor; point++)
                if (IsFight(point))
                    foreach (var map in new RoomRow(GameGlobal.Data.GetPointData(chapter, point)!).Maps)
                    {
                        Check(chapter, map);
                        fights++;
                    }
            if (GameGlobal.Data.GetPointSpecialData(chapter) is { } row && new PointSpecialRow(row) is var special)
                if (special.Points.ToArray().Any(IsFight))
                    Check(chapter, special.MapId);
        }

        // Keeps the test from passing on tables that yield hardly any fights, where nothing would
        // be checked.
        Assert.True(fights > 50, $"{fights} maps of fights");
        Assert.Empty(blocked.Distinct());
    }

    [Fact]
    public void SearchesWidenAndThenGiveUp()
    {
        // Fills cells 0 to 23 in row order, which leaves only (4, 4) free.
        Load(5, 5, [.. Enumerable.Range(0, 24).Select(i => (i % 5, i / 5, 11001))]);
        var (free, corner) = (new Vector2Int(4, 4), creator.GetWorldPosition(0, 0));

        // Two tries do not reach the free cell, and the answer falls back to (2, 2), which is
        // itself filled; a third try reaches (4, 4).
        Assert.Equal([new(2, 2)], creator.GetNearEmptyList(corner, null, radius: 1, time: 2, interval: 1));
        Assert.Equal([free], creator.GetNearEmptyList(corner, null, radius: 1, time: 3, interval: 1));
        Assert.Equal(free, creator.GetNearEmpty(new(0, 0), radius: 1, time: 3));
        Assert.Equal(creator.GetWorldPosition(free), creator.RandomPosition());
        Assert.Equal(corner, creator.GetOutEmptyWorldPosition(corner, creator.GetWorldPosition(free), 1, 1, 6));
        Assert.Equal(new(2, 0, 2), creator.GetFarEmptyWorldPosition(Vector3.Zero));

        Load(1, 1, (0, 0, 11001));
        Assert.Equal(Vector3.Zero, creator.RandomPosition());
        Assert.Equal(Vector3.Zero, creator.RandomPosition_Monster());
    }

    /// <summary>
    /// The direction is (1, 0, 1) in each case. Met from low z it loses its z, from low x its x,
    /// and from the corner both are turned.
    /// </summary>
    [Theory]
    [InlineData(0, -2, 1, -1)]
    [InlineData(-2, 0, -1, 1)]
    [InlineData(-2, -2, -1, -1)]
    public void AShotBouncesOffABoxByTheFaceThatItMeets(float x, float z, float outX, float outZ) =>
        Assert.Equal(
            new(outX, 0, outZ),
            MapHelper.ReflectFloat3(Vector3.Zero, Vector3.One, new(x, 1, z), new(1, 0, 1))
        );

    static RoomMap Read(string xml)
    {
        var map = new RoomMap();
        TMXUtil.Read_Wave(xml, map);
        return map;
    }

    /// <summary>
    /// Cells not named stay 0, which is empty, and a cell named twice keeps the later tile.
    /// </summary>
    void Load(int width, int height, params (int X, int Y, int Tile)[] tiles)
    {
        var map = new RoomMap { width = width, height = height };
        map.AddLayer(new int[width, height], 0, 0);
        foreach (var (x, y, tile) in tiles)
            map.waveList[0][x, y] = tile;
        creator.ReadMap(TMXUtil.ToXml(map));
    }
}
