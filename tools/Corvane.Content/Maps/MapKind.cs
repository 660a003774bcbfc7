using System.Text;
using Corvane.Battle.Rooms;
using Corvane.Content.Pipeline;

namespace Corvane.Content.Maps;

/// <summary>Compiles the character grids of <c>maps/FEATURE/*.map</c> to the XML files that the game reads.</summary>
public sealed class MapKind : ContentKind
{
    public const string Folder = "maps";

    /// <summary>The game's code that writes maps and tells their tiles apart.</summary>
    internal const string GameCode = "src/Corvane.Game/Battle/World/Map";

    public override IEnumerable<string> CodeDependencies => [GameCode];

    /// <summary>The name of a map's asset, and of the product that later stages read it from.</summary>
    internal static string PathOf(string chapter, int id) => string.Format(MapHelper.TmxPath, chapter, id);

    public override IEnumerable<string> Plan(SourceTree sources) => sources.List(Folder, ".map");

    public override void Compile(ContentJob job)
    {
        foreach (var drawing in MapReader.Read(job))
            job.Try(() =>
            {
                var map = MapBuilder.Build(drawing);
                MapRules.Check(drawing, map);
                ReferToTiles(job, drawing, map);
                var (path, xml) = (PathOf(drawing.Chapter, drawing.Id), TMXUtil.ToXml(map));
                job.AddTextAsset(path, xml, drawing.Location);
                job.AddProduct(path, Encoding.UTF8.GetBytes(xml));
            });
    }

    private static void ReferToTiles(ContentJob job, MapDrawing drawing, RoomMap map)
    {
        var letters = drawing
            .Rows.SelectMany(row => row.Layers)
            .SelectMany(row => row)
            .Concat(drawing.Survival?.Group ?? "");
        foreach (var tile in letters.Distinct().Select(letter => drawing.Key.GetValueOrDefault(letter)))
        {
            foreach (var monster in drawing.MonstersOf(tile))
                job.Refer(Symbol.Row("Monster", monster), drawing.Location);
            if (MapHelper.IsEvent(tile))
                job.Refer(Symbol.Asset(string.Format(MapCreator.GOODS_FORMAT, tile)), drawing.Location);
        }
        // A blessing is announced by its name as it is taken.
        foreach (var buff in map.buffGroup)
            job.Refer(Symbol.Row("Buff_name", buff), drawing.Location);
    }
}
