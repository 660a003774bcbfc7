/*
 * Checks every chapter's rooms against the compiled maps that they name, and publishes nothing
 * itself: its results are errors and references to scenery. Compile takes each chapter in turn,
 * CheckChapter compares its Floor with its rooms, and CheckRoom reads each map and judges it by
 * the room's type. Rows, Cell and Items read the tables and also serve the other checks of
 * chapters and hard mode.
 */
using System.Text;
using Corvane.Battle.Rooms;
using Corvane.Content.Pipeline;
using Corvane.Content.Tables;
using Corvane.Content.Yaml;
using Corvane.Tables;

namespace Corvane.Content.Maps;

/// <summary>Checks that each chapter's rooms have maps that suit them, and scenery of those maps' heights.</summary>
public sealed class ChapterRoomsKind : ContentKind
{
    private const string ChapterTable = "Chapter";
    private const int ColouringCount = 3;

    /// <summary>
    /// CheckRoom reads maps as finished products, so they must have been compiled in an earlier
    /// stage.
    /// </summary>
    public override int Stage => 1;

    public override IEnumerable<string> CodeDependencies => [MapKind.GameCode, "tools/Corvane.Content/Tables/"];

    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.List(TableKind.Folder).Any(file => TableKind.TableOf(file) == ChapterTable) ? [ChapterTable] : [];

    public override void Compile(ContentJob job)
    {
        foreach (var chapter in Rows(job, ChapterTable))
            job.Try(() => CheckChapter(job, chapter));
    }

    private static void CheckChapter(ContentJob job, YamlValue chapter)
    {
        var id = Cell(chapter, "Id")?.Text;
        YamlValue? RowOf(string table) =>
            Rows(job, table).FirstOrDefault(row => Cell(row, PointColumn.ChapterId)?.Text == id);

        var rooms = Items(RowOf("Point"), PointColumn.Rooms);
        // Rooms are numbered from 0 to Floor, so a Floor of 5 needs 6 rooms, and a missing Floor
        // counts as 0. The throw also protects the indexing of rooms by special points further
        // down.
        var floor = Cell(chapter, ChapterColumn.Floor)?.AsInt() ?? 0;
        if (rooms.Count != floor + 1)
            throw chapter.Error($"a Floor of {floor} needs {floor + 1} rooms in Point, and there are {rooms.Count}");
        foreach (var room in rooms)
        {
            if (Items(room, RoomColumn.Maps).Count == 0)
                job.Error(room.Location, "the room has no map");
            foreach (var map in Items(room, RoomColumn.Maps))
                job.Try(() => CheckRoom(job, chapter, room, map));
        }

        if (RowOf("Point_Special") is not { } special)
            return;
        var points = Items(special, PointSpecialColumn.Points).Select(point => point.AsInt()).ToList();
        if (points.Count == 0 || points.Any(point => point < 0 || point > floor))
            throw special.Error($"Points must name rooms from 0 to {floor}");
        // The special map must suit each room that it is listed for, so it is checked once per
        // point, against that room's type and colour.
        foreach (var point in points)
            CheckRoom(job, chapter, rooms[point], Cell(special, PointSpecialColumn.MapId) ?? special);
    }

    private static void CheckRoom(ContentJob job, YamlValue chapter, YamlValue room, YamlValue mapId)
    {
        var (chapterId, id) = (Cell(chapter, "Id")!.Text, mapId.AsInt());
        var xml =
            job.ReadProduct(MapKind.PathOf(chapterId, id)) ?? throw mapId.Error($"chapter {chapterId} has no map {id}");
        var map = new RoomMap();
        TMXUtil.Read_Wave(Encoding.UTF8.GetString(xml), map);

        var type = TypeOf(room);
        var hasMonsters = map.waveList.Any(MapRules.HasMonsters);
        // One comparison catches both mistakes: monsters in an NPC room, and none in a room of
        // another type.
        if (hasMonsters == RoomType.IsNPC(type))
            throw mapId.Error(
                hasMonsters
                    ? $"map {id} has monsters, which never appear in a room of type NPC"
                    : $"map {id} has no monsters, so its door opens only in a room of type NPC"
            );
        if (RoomType.IsBoss(type) && !map.waveList.Any(MapRules.HasBoss))
            throw mapId.Error($"map {id} has no boss");

        // A room without a Colour takes the first colouring. The range is checked before the
        // number is used to pick the chapter's column.
        var colour = Cell(room, RoomColumn.Colour)?.AsInt() ?? 1;
        if (colour is < 1 or > ColouringCount)
            throw room.Error($"Colour runs from 1 to {ColouringCount}");
        var (art, colouring) = (Cell(chapter, ChapterColumn.ResName), Cell(chapter, ChapterColumn.ResName + colour));
        var scenery = string.Format(MapHelper.PrefabPath, art?.Text, map.width, map.height, colouring?.Text);
        // The scenery's name combines the art, the map's width and height, and the colouring. It
        // is only referred to here, at the map id's location, so changing a map's size asks for a
        // different asset.
        job.Refer(Symbol.Asset(scenery), mapId.Location);
    }

    /// <summary>
    /// A type may be written as a number or as a name in either case. A missing type, or a name
    /// other than NPC or Boss, counts as Normal.
    /// </summary>
    private static int TypeOf(YamlValue room) =>
        Cell(room, RoomColumn.RoomType) switch
        {
            null => RoomType.Normal,
            var type when type.TryGetNumber(out var number) => (int)number,
            var type when IsNamed(type.Text, nameof(RoomType.NPC)) => RoomType.NPC,
            var type when IsNamed(type.Text, nameof(RoomType.Boss)) => RoomType.Boss,
            _ => RoomType.Normal,
        };

    /// <summary>
    /// The query is lazy, so each enumeration lists the files and calls RowSource.Read again.
    /// </summary>
    internal static IEnumerable<YamlValue> Rows(ContentJob job, string table) =>
        job.List(TableKind.Folder)
            .Where(file => TableKind.TableOf(file) == table && RowSource.IsSource(file))
            .SelectMany(file => RowSource.Read(job, file));

    /// <summary>
    /// The column may be a string or an enum value, since it is compared by its text, ignoring
    /// case. The first match wins, and an absent column gives null.
    /// </summary>
    internal static YamlValue? Cell(YamlValue row, object column) =>
        row.Entries.Where(cell => IsNamed(cell.Key, $"{column}")).Select(cell => cell.Value).FirstOrDefault();

    /// <summary>
    /// A missing row or cell gives an empty list, so a chapter with no Point row fails the room
    /// count instead of meeting a null.
    /// </summary>
    internal static IReadOnlyList<YamlValue> Items(YamlValue? row, Enum column) =>
        row != null && Cell(row, column) is { } cell ? cell.OneOrMany : [];

    private static bool IsNamed(string written, string name) =>
        written.Equals(name, StringComparison.OrdinalIgnoreCase);
}
