/*
 * Tests the compiling of drawn room maps, and the refusal of those that could not be played. Each
 * test writes a map of 11 rows, and sometimes tables that refer to it, then runs a build with just
 * the map and room kinds. Surroundings stands in for the monsters, buffs and prefabs that the maps
 * name. Accepted maps are read back through TMXUtil.Read_Wave, as a RoomMap whose layers are
 * indexed by x from the left and y from the bottom; refused ones are known by their error text.
 */
using Corvane.Battle.Rooms;
using Corvane.Content.Maps;
using Corvane.Content.Pipeline;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests.Maps;

public class MapTests : ContentTest
{
    /// <summary>
    /// One free row of 11 cells.
    /// </summary>
    private const string Floor = "...........";
    /// <summary>
    /// Three lines, so the map's own line is the 4th of the file and its top row the 5th, which the
    /// expected error positions count on.
    /// </summary>
    private const string Key = "chapter 1\nc is 30001\nB is 50001\n";

    [Fact]
    public void ADrawingBecomesTilesWithFencesJoinedAndBanksShaped()
    {
        // WriteMap puts the first of these rows third from the top, which is y = 8, and the next
        // ones at 7, 6 and 5. A fence of three cells becomes one tile on its middle cell: columns
        // 0 to 2 give 13001 at x = 1.
        var layer = Compile("", "#@.......c2", "===.^.---..", "~~.......~.", "~~.........").waveList.Single();

        int[] Row(int y) => [.. Enumerable.Range(0, 11).Select(x => layer[x, y])];
        Assert.Equal([11001, 11002, 0, 0, 0, 0, 0, 0, 0, 30001, 90002], Row(8));
        Assert.Equal([0, 13001, 0, 0, 20000, 0, 0, 13002, 0, 0, 0], Row(7));
        // Masks 28 (east to south), 112, 7 and 193 around the pond, and 0 for the puddle.
        Assert.Equal(
            [18011, 18027, 18005, 18035, 18001],
            [layer[0, 6], layer[1, 6], layer[0, 5], layer[1, 5], layer[9, 6]]
        );
    }

    [Theory]
    [InlineData("waves 2 9", ERoomGenTaskType.WaveAndWave, 2, 9, 11001)]
    [InlineData("boss 60", ERoomGenTaskType.BossHP, 0, 60, 0)]
    [InlineData("survive 30 every 3 below 4 add 2 of cB", ERoomGenTaskType.FixedTime, 0, 0, 0)]
    public void OnlyATimedWaveBringsTheObstaclesAgain(
        string rule,
        ERoomGenTaskType kind,
        int first,
        int second,
        int stone
    )
    {
        // The second grid repeats the stone at x = 0 but not the one at x = 1. With waves both are
        // there, so the first grid's obstacles are carried over; with the other rules even the
        // repeated one is dropped.
        var map = Compile(rule, "##...B..... | #........c.");

        Assert.Equal(kind, RoomGenTaskHelper.GetTaskType(map));
        // A survive rule leaves both arguments zero and fills the fields checked at the end
        // instead.
        Assert.Equal([first, second], map.argList);
        Assert.Equal([stone, stone, 30001], [map.waveList[1][0, 8], map.waveList[1][1, 8], map.waveList[1][9, 8]]);
        if (kind != ERoomGenTaskType.FixedTime)
            return;
        // In the order of the rule's words: survive 30, every 3, below 4, add 2; its letters cB
        // become the two monsters of the key.
        Assert.Equal((30, 3, 4, 2), (map.allTime, map.delayTime, map.minCount, map.refreshCount));
        Assert.Equal([30001, 50001], map.randomGroup);
    }

    /// <summary>
    /// The blessings line stands before the map and reaches it only if an energy tower, drawn as 8,
    /// is there: with c alone the list stays empty. 312 fails because Surroundings declares only
    /// 310 and 311.
    /// </summary>
    [Theory]
    [InlineData("blessings 310 311\n", "8..........", new[] { 310, 311 }, null)]
    [InlineData("", "8..........", new int[0], "an energy tower needs a line 'blessings BUFF...'")]
    [InlineData("blessings 310\n", "c..........", new int[0], null)]
    [InlineData("blessings 312\n", "8..........", new[] { 312 }, "there is no Buff_name row '312'")]
    public void AnEnergyTowersMapNamesTheBlessingsThatItsLightBrings(
        string line,
        string row,
        int[] blessings,
        string? reason
    )
    {
        // The row goes third from the top, as in WriteMap, which cannot be used here because the
        // extra line must come before the map's.
        var rows = Enumerable.Range(0, 11).Select(i => i == 2 ? row : Floor);
        Write("maps/a/a.map", $"{Key}{line}map 1\n{string.Join('\n', rows)}");

        var errors = BuildMaps();

        if (reason != null)
        {
            // Exactly one error, so that a mistake is not reported again by a later check.
            Assert.Contains(reason, Assert.Single(errors));
            return;
        }
        Assert.Empty(errors);
        AssetLibrary.Current.Folder = Output;
        var map = new RoomMap();
        TMXUtil.Read_Wave(AssetLibrary.Current.OpenAll().Load<TextAsset>("Maps/Datas/Chapter1/1.txt")!.Text, map);
        Assert.Equal(blessings, map.buffGroup);
    }

    [Theory]
    [InlineData("", Floor, ":4: map 1: the first grid is empty")]
    [InlineData("", "c.........", ":7: a row has 11 cells")]
    [InlineData("", "..x........", ":7: map 1, column 3: 'x' is not in the key")]
    [InlineData("", "====.......", "column 4: a fence is 3 cells long")]
    [InlineData("", "c.......... | c..........", "needs 'waves', 'boss' or 'survive'")]
    [InlineData("waves 1", "c.......... | c..........", "2 grids need 2 waits")]
    [InlineData("waves 1 5", "c.......... | ...........", "grid 2 has no monster")]
    [InlineData("waves 1 5", "c.......... | c#.........", "grid 2, column 2: a later grid adds only monsters")]
    [InlineData("boss 50", "B===....... | .c.........", "the monster stands on an obstacle")]
    [InlineData("boss 50", "c.......... | c..........", "has no boss")]
    [InlineData("boss 100", "B.......... | c..........", "must descend")]
    [InlineData("boss 40 70", "B.......... | c.......... | c..........", "must descend")]
    [InlineData("", "===~~~#@===", "no way leads from the entry to the door")]
    [InlineData(
        "",
        ".~......... / ~c~........ / .~.........",
        ":8: map 1, column 2: a hero on foot cannot reach this monster"
    )]
    [InlineData("", "#.......... / .#......... / #..........", "cannot reach this cell")]
    [InlineData("", "/////// .....^.....", "the entry must be free")]
    public void AMapThatCouldLockThePlayerInIsRefused(string rule, string rows, string reason)
    {
        WriteMap(rule, rows.Split('/'));

        Assert.Contains(reason, Assert.Single(BuildMaps()));
    }

    /// <summary>
    /// After a fight somebody may rise before the door, on the top middle cell and those around it, and the hero walks up
    /// to him from either side.
    /// </summary>
    [Theory]
    [InlineData("......#....", Floor, "c..........", ":5: map 1, column 7: whom the hero meets")]
    [InlineData(Floor, "....#......", "c..........", ":6: map 1, column 5: whom the hero meets")]
    [InlineData(Floor, "......^....", "c..........", "column 7: whom the hero meets")]
    [InlineData(Floor, ".......#...", "c..........", ":6: map 1, column 8: whom the hero meets")]
    [InlineData("..#.....#..", "..#.....#..", "...#...#..c", null)]
    [InlineData("......#....", "....#......", "#..........", null)]
    public void WhereSomebodyMayRiseBeforeTheDoorNoObstacleStands(
        string top,
        string second,
        string third,
        string? reason
    )
    {
        Write("maps/a/a.map", $"{Key}map 1\n{string.Join('\n', [top, second, third, .. Enumerable.Repeat(Floor, 8)])}");

        var errors = BuildMaps();

        if (reason == null)
            Assert.Empty(errors);
        else
            Assert.Contains(reason, Assert.Single(errors));
    }

    /// <summary>
    /// A map without monsters passes only in an NPC room, and one with them passes in a room that
    /// names no type. The sixth case, Colour 2, picks the night scenery, which Surroundings does
    /// not declare. Floor 1 asks for two rooms where one is listed, so the other cases use 0.
    /// </summary>
    [Theory]
    [InlineData("{Maps: [1]}", "c..........", 0, null)]
    [InlineData("{Maps: [1], RoomType: NPC}", "#..........", 0, null)]
    [InlineData("{Maps: [1]}", "#..........", 0, "its door opens only in a room of type NPC")]
    [InlineData("{Maps: [1], RoomType: 3}", "c..........", 0, "never appear")]
    [InlineData("{Maps: [1], RoomType: Boss}", "c..........", 0, "has no boss")]
    [InlineData("{Maps: [1, 2]}", "c..........", 0, "chapter 1 has no map 2")]
    [InlineData("{Maps: [1], Colour: 2}", "c..........", 0, "map_11_11_night")]
    [InlineData("{Maps: [1]}", "c..........", 1, "needs 2 rooms")]
    public void ARoomNeedsAMapOfItsTypeAndSceneryForIt(string room, string row, int floor, string? reason)
    {
        WriteMap("", row);
        Write("tables/a/Chapter.csv", $"Id,Floor,ResName,ColName1,ColName2\n1,{floor},lawn,day,night");
        Write("tables/a/Point.yaml", $"- {{ChapterId: 1, Rooms: [{room}]}}");

        var errors = BuildMaps();

        if (reason == null)
            Assert.Empty(errors);
        else
            Assert.Contains(reason, Assert.Single(errors));
    }

    [Fact]
    public void AGroupsLetterStandsForOneOfItsMembers()
    {
        // Map 1 of these draws A, which stands for 30001 or 30002.
        WriteHardMaps();
        Assert.Empty(BuildHardMaps());
        AssetLibrary.Current.Folder = Output;
        var map = new RoomMap();
        TMXUtil.Read_Wave(
            AssetLibrary.Current.OpenAll().Load<TextAsset>("Maps/Datas/ChapterDifficult/1.txt")!.Text,
            map
        );

        Assert.True(map.bDifficult);
        Assert.Equal([30001, 30002], map.monsterGroups[0]);
        // The cell keeps the group's mark and not a monster's number; the choice is left to
        // whoever reads the group's list.
        Assert.Equal(MapCreator.DIFFICULT_GROUP_A, map.waveList[0][5, 8]);
        Assert.All(map.monsterGroups.Skip(1), Assert.Empty);
    }

    /// <summary>
    /// Map 1 holds walkers, map 2 surely a boss, and map 3 either, so 3 cannot serve as a
    /// champion's room. The one accepted case opens 1 and gives 2 to the champion.
    /// </summary>
    [Theory]
    [InlineData("[1]", "[2]", null)]
    [InlineData("[1, 2]", "[2]", "map 2 is an open room, and a boss in it would shut its door")]
    [InlineData("[1]", "[1]", "map 1 is a champion's room, and holds no cell that is surely a boss")]
    [InlineData("[1]", "[3]", "map 3 is a champion's room")]
    [InlineData("[4]", "[2]", "the hard mode has no map 4")]
    [InlineData("[1]", "[2]", "map_11_11_night", "day,night")]
    public void TheHardModesRoomsAreOpenOrSurelyAChampionsAndExist(
        string open,
        string champions,
        string? reason,
        string colourings = "day,day"
    )
    {
        WriteHardMaps();
        // The colourings go in unquoted, because their comma parts two columns; the lists below
        // are quoted, because theirs must not. The default names day twice, the one scenery that
        // is declared.
        Write("tables/a/Chapter.csv", $"Id,Floor,ResName,ColName1,ColName2\n1,0,lawn,{colourings}");
        Write("tables/a/Chapter_Difficult.csv", $"Id,MaxEnergy,BossMaps\n1,100,\"{champions}\"");
        Write("tables/a/Point_Difficult.csv", $"Layer,ChapterId,Maps\n1,1,\"{open}\"");

        var errors = BuildHardMaps();

        if (reason == null)
            Assert.Empty(errors);
        else
        {
            // Unlike in the other tests, one cause may be reported more than once, but nothing
            // else may be reported beside it. The check for a non-empty list is needed because
            // Assert.All passes on an empty one.
            Assert.NotEmpty(errors);
            Assert.All(errors, error => Assert.Contains(reason, error));
        }
    }

    /// <summary>An open room of walkers, a champion's room, and one whose champion may be a walker.</summary>
    private void WriteHardMaps()
    {
        // Puts the row third from the top among ten free ones. The rows of maps 2 and 3 bring a
        // key line with them, which does not count as a row of the grid.
        string Room(string id, string row) =>
            $"map {id}\n{string.Join('\n', Enumerable.Range(0, 11).Select(i => i == 2 ? row : Floor))}\n";
        Write(
            "maps/a/hard.map",
            "chapter Difficult\nA is one of 30001 30002\n"
                + Room("1", ".....A.....")
                + Room("2", "B is one of 50001\n.....B.....")
                + Room("3", "C is one of 50001 30001\n.....C.....")
        );
    }

    /// <summary>
    /// Runs the hard mode's own room check in place of the ordinary chapters' one.
    /// </summary>
    private string[] BuildHardMaps() =>
        [
            .. ContentBuild
                .Run(Sources, Output, [new MapKind(), new DifficultRoomsKind(), new Surroundings()])
                .Errors.Select(error => error.ToString()),
        ];

    /// <summary>A map of 11 rows, with the given ones from the third on.</summary>
    private void WriteMap(string rule, params string[] rows)
    {
        // Filler rows need as many grids as the given ones: a first row with one bar makes two
        // free grids, side by side.
        var blank = string.Join('|', Enumerable.Repeat(Floor, rows[0].Count('|') + 1));
        // Counts from -2 to 8, so indices -2 and -1 find no row and leave the top two free. An
        // empty string counts as not given.
        var lines = Enumerable
            .Range(-2, 11)
            .Select(i => rows.ElementAtOrDefault(i) is { Length: > 0 } row ? row : blank);
        // The trailing comment is there to be skipped by the parser in every test that writes its
        // map this way.
        Write("maps/a/a.map", $"{Key}map 1 {rule} // A comment.\n{string.Join('\n', lines)}");
    }

    /// <summary>
    /// Gives the errors as text, with file position and reason; an empty array means that the maps
    /// were accepted.
    /// </summary>
    private string[] BuildMaps() =>
        [
            .. ContentBuild
                .Run(Sources, Output, [new MapKind(), new ChapterRoomsKind(), new Surroundings()])
                .Errors.Select(error => error.ToString()),
        ];

    /// <summary>
    /// For maps that must be accepted: any error fails the test here. The path read back follows
    /// from chapter 1 in the key and map 1 in WriteMap.
    /// </summary>
    private RoomMap Compile(string rule, params string[] rows)
    {
        WriteMap(rule, rows);
        Assert.Empty(BuildMaps());
        AssetLibrary.Current.Folder = Output;
        var map = new RoomMap();
        TMXUtil.Read_Wave(AssetLibrary.Current.OpenAll().Load<TextAsset>("Maps/Datas/Chapter1/1.txt")!.Text, map);
        return map;
    }

    /// <summary>Declares what the maps refer to.</summary>
    private sealed class Surroundings : ContentKind
    {
        public override IEnumerable<string> Plan(SourceTree sources) => ["surroundings"];

        /// <summary>
        /// Whatever a map or room refers to beyond these names is an error, which the tests of buff
        /// 312 and of the night scenery rely on. A test that uses a new monster or buff needs it
        /// declared here.
        /// </summary>
        public override void Compile(ContentJob job)
        {
            job.Declare(Symbol.Row("Monster", 30001), new(job.Name));
            job.Declare(Symbol.Row("Monster", 50001), new(job.Name));
            job.Declare(Symbol.Row("Monster", 30002), new(job.Name));
            job.Declare(Symbol.Prefab("Prefabs/Goods/90002"), new(job.Name));
            job.Declare(Symbol.Prefab("Prefabs/Goods/90008"), new(job.Name));
            job.Declare(Symbol.Row("Buff_name", 310), new(job.Name));
            job.Declare(Symbol.Row("Buff_name", 311), new(job.Name));
            job.Declare(Symbol.Prefab("Maps/Prefabs/Chapter_lawn/Map_11_11_day"), new(job.Name));
        }
    }
}
