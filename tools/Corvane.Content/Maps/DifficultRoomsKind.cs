/*
 * Checks the hard mode's maps, which come from three places: the layers, the champions' rules and
 * the first map set in Param. Compile gathers the chapters' scenery pairs once, then passes each
 * map to Check with a flag telling whether it is a champion's room. Check reads the compiled map,
 * works out which monsters each tile can become, applies the boss rules and refers to scenery for
 * every pair. It publishes nothing itself.
 */
using System.Text;
using Corvane.Battle.Rooms;
using Corvane.Content.Pipeline;
using Corvane.Content.Tables;
using Corvane.Content.Yaml;
using Corvane.Tables;

namespace Corvane.Content.Maps;

/// <summary>
/// Checks that the hard mode's layers name maps that exist, that only its champions' rooms hold a champion and that each
/// of them surely does, and that every chapter's art has scenery of their heights, since a run may draw any.
/// </summary>
public sealed class DifficultRoomsKind : ContentKind
{
    private const string LayerTable = "Point_Difficult";
    private const string RulesTable = "Chapter_Difficult";
    private const string FirstMap = nameof(Param.FirstDifficult);

    public override int Stage => 1;

    public override IEnumerable<string> CodeDependencies => [MapKind.GameCode, "tools/Corvane.Content/Tables/"];

    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.List(TableKind.Folder).Any(file => TableKind.TableOf(file) == LayerTable) ? [LayerTable] : [];

    public override void Compile(ContentJob job)
    {
        // Each chapter offers up to three pairs of art and colouring. Blank colourings are
        // dropped, and chapters that share a pair yield it once.
        var arts = ChapterRoomsKind
            .Rows(job, "Chapter")
            .SelectMany(chapter =>
                Enumerable
                    .Range(1, 3)
                    .Select(i =>
                        (
                            ChapterRoomsKind.Cell(chapter, ChapterColumn.ResName)?.Text,
                            ChapterRoomsKind.Cell(chapter, ChapterColumn.ResName + i)?.Text
                        )
                    )
            )
            .Where(art => !string.IsNullOrEmpty(art.Item2))
            .Distinct()
            .ToList();

        foreach (var layer in ChapterRoomsKind.Rows(job, LayerTable))
        foreach (var map in Numbers(ChapterRoomsKind.Cell(layer, PointDifficultColumn.Maps)))
            job.Try(() => Check(job, map, boss: false, arts));
        foreach (var rules in ChapterRoomsKind.Rows(job, RulesTable))
        foreach (var map in Numbers(ChapterRoomsKind.Cell(rules, ChapterDifficultColumn.BossMaps)))
            job.Try(() => Check(job, map, boss: true, arts));
        foreach (var first in FirstMaps(job))
            job.Try(() => Check(job, first, boss: false, arts));
    }

    /// <summary>A list of YAML, or the cell of a CSV file that writes one, in brackets or with spaces between.</summary>
    private static IEnumerable<YamlValue> Numbers(YamlValue? cell) =>
        cell is not { IsScalar: true }
            ? cell?.OneOrMany ?? []
            : cell
                .Text.Split(['[', ']', ',', ' '], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => YamlValue.Scalar(number, cell.Location));

    /// <summary>
    /// The key must match in exact case, and only YAML files of Param are read.
    /// </summary>
    private static IEnumerable<YamlValue> FirstMaps(ContentJob job) =>
        job.List(TableKind.Folder)
            .Where(file => TableKind.TableOf(file) == nameof(Param) && Path.GetExtension(file) == ".yaml")
            .SelectMany(file => job.ReadYaml(file).Entries)
            .Where(entry => entry.Key == FirstMap)
            .Select(entry => entry.Value);

    private static void Check(ContentJob job, YamlValue mapId, bool boss, List<(string? Art, string? Colouring)> arts)
    {
        var id = mapId.AsInt();
        // Hard mode maps are stored under their own name where other maps have a chapter's id.
        var xml =
            job.ReadProduct(MapKind.PathOf(MapHelper.STR_DIFFICULT, id))
            ?? throw mapId.Error($"the hard mode has no map {id}: draw it under 'chapter {MapHelper.STR_DIFFICULT}'");
        var map = new RoomMap();
        TMXUtil.Read_Wave(Encoding.UTF8.GetString(xml), map);

        var tiles = map.waveList.SelectMany(layer => layer.Cast<int>()).Where(MapRules.IsMonster).Distinct().ToList();
        // A tile may stand for a group from which one monster is drawn, so the rules below look at
        // everything that it could become.
        var standsFor = tiles.Select(tile => MonstersOf(map, tile)).ToList();
        // A champion's room needs one tile whose every candidate is a boss. A group of a boss and
        // a common monster does not count, as the draw might miss the boss; the count test is
        // there because All is true of an empty group.
        if (boss && !standsFor.Any(monsters => monsters.Count > 0 && monsters.All(MapHelper.IsBoss)))
            throw mapId.Error($"map {id} is a champion's room, and holds no cell that is surely a boss");
        // Here a single possible boss is enough to refuse the map, so that same mixed group fails
        // in an open room too.
        if (!boss && standsFor.Any(monsters => monsters.Any(MapHelper.IsBoss)))
            throw mapId.Error($"map {id} is an open room, and a boss in it would shut its door");
        // Only the first map may be without monsters.
        if (!boss && tiles.Count == 0 && id != FirstMapId(job))
            throw mapId.Error($"map {id} has no monsters to fill the gauge");

        // Any pair may be drawn with any map, so 2 arts of 3 colourings make 6 references for each
        // map.
        foreach (var (art, colouring) in arts)
            job.Refer(
                Symbol.Asset(string.Format(MapHelper.PrefabPath, art, map.width, map.height, colouring)),
                mapId.Location
            );
    }

    /// <summary>
    /// Without a setting this is 0, and then no map with another id is excused from having
    /// monsters.
    /// </summary>
    private static int FirstMapId(ContentJob job) => FirstMaps(job).Select(value => value.AsInt()).FirstOrDefault();

    /// <summary>
    /// Group tiles are numbered in sequence from DIFFICULT_GROUP_A: that tile reads group 0 and the
    /// next one group 1, so the map must hold a group for each such tile. An ordinary tile stands
    /// only for itself.
    /// </summary>
    private static List<int> MonstersOf(RoomMap map, int tile) =>
        MapHelper.IsDifficult(tile) ? map.monsterGroups[tile - MapCreator.DIFFICULT_GROUP_A] : [tile];
}
