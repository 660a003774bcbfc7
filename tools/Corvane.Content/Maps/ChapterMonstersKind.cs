using System.Reflection;
using System.Text;
using Corvane.Battle.Actions;
using Corvane.Battle.Rooms;
using Corvane.Content.Pipeline;
using Corvane.Content.Prefabs;
using Corvane.Content.Tables;
using Corvane.Content.Yaml;
using Corvane.Tables;
using XFrameWork;
using static Corvane.Content.Maps.ChapterRoomsKind;

namespace Corvane.Content.Maps;

/// <summary>
/// Lists, for the server, every monster that a run of each chapter can meet, so that a room's drops may name no other.
/// A run meets the monsters of the maps that its rooms draw (the Point table's, the chapter's special map, and the first
/// battle's maps where they are the chapter's), in every wave and in a survival room's top-ups; then those that each of
/// them bursts into (its prefab's splitter) and calls (the scripts of its attacks and skills), and theirs in turn. A
/// monster that only copies itself adds no one. A list that missed one would have the server refuse an honest run.
/// </summary>
public sealed class ChapterMonstersKind : ContentKind
{
    public const string Table = "ChapterMonster";

    private const string GuideMaps = "GuidePoint";
    private const string ScriptsFolder = "scripts";

    /// <summary>Runs after the maps and the prefabs.</summary>
    public override int Stage => 2;

    // The scripts of attacks and skills may be anywhere in the battle's code, and so may whoever calls a monster.
    public override IEnumerable<string> CodeDependencies =>
        ["src/Corvane.Game/Battle", "tools/Corvane.Content/Tables/", "tools/Corvane.Content/Prefabs/PrefabCompiler.cs"];

    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.List(TableKind.Folder).Any(file => TableKind.TableOf(file) == "Chapter") ? [Table] : [];

    public override void Compile(ContentJob job)
    {
        RefuseCallsFromLua(job);
        var monsters = new Dictionary<int, YamlValue>();
        foreach (var row in Rows(job, "Monster"))
            if (Cell(row, MonsterColumn.Id)?.AsInt() is { } id)
                monsters[id] = row;
        var actions = new Dictionary<int, int>();
        foreach (var row in Rows(job, "ActiveSkill"))
            if (Cell(row, "Id")?.AsInt() is { } id)
                actions[id] = Cell(row, "ActionId")?.AsInt() ?? 0;
        var walk = new Walk(job, monsters, actions);

        var guide = GuideMapIds(job);
        var rows = new List<object?[]>();
        foreach (var chapter in Rows(job, "Chapter"))
        {
            var id = Cell(chapter, "Id")!.AsInt();
            var met = new SortedSet<int>();
            foreach (var map in MapsOf(job, id))
                met.UnionWith(
                    walk.Placed(ReadMap(job, id, map) ?? throw chapter.Error($"chapter {id} has no map {map}"))
                );
            // The first battle takes these maps from the folder of its chapter: those that it has.
            foreach (var map in guide)
                if (ReadMap(job, id, map) is { } lesson)
                    met.UnionWith(walk.Placed(lesson));
            rows.Add([id, walk.Close(met)]);
        }
        TableKind.Publish(job, Table, XDataWriter.WriteRows([.. rows.OrderBy(row => (int)row[0]!)]));
    }

    private static IEnumerable<int> MapsOf(ContentJob job, int chapter)
    {
        bool Of(YamlValue row) => Cell(row, PointColumn.ChapterId)?.AsInt() == chapter;
        foreach (var point in Rows(job, "Point").Where(Of))
        foreach (var room in Items(point, PointColumn.Rooms))
        foreach (var map in Items(room, RoomColumn.Maps))
            yield return map.AsInt();
        foreach (var special in Rows(job, "Point_Special").Where(Of))
            if (Cell(special, PointSpecialColumn.MapId)?.AsInt() is > 0 and var map)
                yield return map;
    }

    private static RoomMap? ReadMap(ContentJob job, int chapter, int id)
    {
        if (job.ReadProduct(MapKind.PathOf($"{chapter}", id)) is not { } xml)
            return null;
        var map = new RoomMap();
        TMXUtil.Read_Wave(Encoding.UTF8.GetString(xml), map);
        return map;
    }

    private static List<int> GuideMapIds(ContentJob job)
    {
        var settings = job.List(TableKind.Folder)
            .Where(file => TableKind.TableOf(file) == "Param" && Path.GetExtension(file) == ".yaml")
            .SelectMany(file => job.ReadYaml(file).Entries)
            .Where(entry => entry.Key.Equals(GuideMaps, StringComparison.OrdinalIgnoreCase));
        return [.. settings.SelectMany(entry => Numbers(entry.Value))];
    }

    /// <summary>
    /// The scripts' steps are read from the game's own definitions; a Lua script's are known only as it runs, so none
    /// of them may call a monster or make one.
    /// </summary>
    private static void RefuseCallsFromLua(ContentJob job)
    {
        foreach (var file in job.List(ScriptsFolder, ".lua"))
        foreach (var (line, maker) in MonsterMakersIn(job.ReadText(file)))
            job.Error(
                new(file, line),
                $"a Lua script may not use {maker}: the server could not know that a chapter's runs meet the monster"
            );
    }

    /// <summary>
    /// What calls or makes a monster: the summoning step, and every placing call of the room's map, each of which makes
    /// the monsters of the tiles that it is given.
    /// </summary>
    internal static readonly string[] MonsterMakers =
    [
        nameof(ActionEventId.Summon),
        .. typeof(MapCreator)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Select(method => method.Name)
            .Where(name =>
                name.StartsWith("Create", StringComparison.Ordinal)
                || name.StartsWith("Place", StringComparison.Ordinal)
            )
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>The lines of a Lua script, from 1, that use a maker outside a comment, with the first that each uses.</summary>
    internal static IEnumerable<(int Line, string Maker)> MonsterMakersIn(string lua)
    {
        var lines = lua.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var code = lines[i].Split("--", 2)[0];
            if (MonsterMakers.FirstOrDefault(maker => code.Contains(maker, StringComparison.Ordinal)) is { } maker)
                yield return (i + 1, maker);
        }
    }

    internal static IEnumerable<int> Numbers(YamlValue cell) =>
        cell.OneOrMany.SelectMany(item =>
            item.Text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(int.Parse)
        );

    private sealed class Walk(ContentJob job, Dictionary<int, YamlValue> monsters, Dictionary<int, int> actions)
    {
        private readonly Dictionary<int, int[]> calls = [];

        /// <summary>Whoever a map places: its waves' cells, a survival room's top-ups and a hard room's groups.</summary>
        public IEnumerable<int> Placed(RoomMap map) =>
            map
                .waveList.SelectMany(layer => layer.Cast<int>())
                .Concat(map.randomGroup)
                .Concat(map.monsterGroups.SelectMany(group => group))
                .Where(monsters.ContainsKey);

        /// <summary>The monsters with all whom they burst into and call, and whom those do, in ascending order.</summary>
        public int[] Close(SortedSet<int> met)
        {
            var waiting = new Queue<int>(met);
            while (waiting.TryDequeue(out var monster))
                foreach (var next in Brings(monster))
                    if (monsters.ContainsKey(next) && met.Add(next))
                        waiting.Enqueue(next);
            return [.. met];
        }

        private int[] Brings(int monster) =>
            calls.TryGetValue(monster, out var known) ? known : calls[monster] = Find(monster);

        private int[] Find(int monster)
        {
            var row = monsters[monster];
            var found = new List<int>();
            var model = Cell(row, MonsterColumn.Model)?.Text ?? "0";
            if (
                MapHelper.IsMonster(monster)
                && job.ReadProduct(PrefabCompiler.HeirOf($"{MapHelper.GetResPath(monster)}{model}")) is { } heir
            )
                found.Add(int.Parse(Encoding.UTF8.GetString(heir)));
            var skills = new[] { MonsterColumn.NormalSkill, MonsterColumn.ActiveSkills }
                .Select(column => Cell(row, column))
                .Where(cell => cell != null)
                .SelectMany(cell => Numbers(cell!));
            foreach (var skill in skills)
                if (actions.GetValueOrDefault(skill) is > 0 and var action)
                    found.AddRange(Called(action));
            return [.. found];
        }

        private static IEnumerable<int> Called(int action)
        {
            if (ActionScripts.Find(action) is not { } script)
                return [];
            var template = new SkillAction();
            script(new Timeline(template));
            var steps = template
                .mainTrack.Steps.Cast<object>()
                .Concat(
                    template
                        .actionListeners.SelectMany(listener => listener.triggers)
                        .SelectMany(trigger => trigger.events)
                );
            return steps.OfType<SummonEvent>().SelectMany(summon => summon.entityIds ?? []);
        }
    }
}
