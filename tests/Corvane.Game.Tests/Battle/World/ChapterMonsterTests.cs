namespace Corvane.Game.Tests.Battle.Rooms;

/// <summary>
/// The server refuses a room's drops of a monster that its chapter's list lacks, so the list must hold every monster
/// that a run can meet. Here the game finds them its own way: the maps that it draws for each room, read as it reads
/// them, the splitters' heirs from their loaded prefabs, and the calls from the actions as it loads them (Lua too).
/// </summary>
public sealed class ChapterMonsterTests : GameTest
{
    [Fact]
    public void EachChaptersListHoldsEveryMonsterThatItsRunsCanMeet()
    {
        LoadTables();
        var lists = TableStore.Open(ContentFolder.Find());
        var data = GameGlobal.Data;
        var missed = new List<string>();
        for (var chapter = 1; chapter <= data.GetMaxChapterDataId(); chapter++)
        {
            var listed = ChapterMonsterRow.Of(lists.Find<ChapterMonsterColumn>(chapter))?.Monsters.ToArray() ?? [];
            var met = Meets(chapter);
            Assert.NotEmpty(met);
            missed.AddRange(met.Except(listed).Select(monster => $"chapter {chapter}: {monster}"));
        }
        Assert.True(missed.Count == 0, string.Join('\n', missed));
    }

    [Fact]
    public void TheWalkFindsSplittersHeirsAndBossesCalls()
    {
        LoadTables();
        // The Blot bursts into Droplets; a Nesting Doll opens into two, and each of those into two more.
        Assert.Contains(30005, Meets(1));
        Assert.Superset(new HashSet<int> { 30704, 30705 }, Meets(7));
        // Queen Vixen calls her kits.
        Assert.Superset(new HashSet<int> { 31501, 31502, 31503, 31504 }, Meets(5));
        Assert.DoesNotContain(31501, Meets(1));
    }

    static HashSet<int> Meets(int chapter)
    {
        var data = GameGlobal.Data;
        var maps = new HashSet<int>();
        var floor = ChapterDataHelper.GetFloor(data.GetChapterData(chapter)!);
        for (var point = 0; point <= floor; point++)
            maps.UnionWith(new RoomRow(data.GetPointData(chapter, point)!).Maps.ToArray());
        if (data.GetPointSpecialData(chapter) is { } special)
            maps.Add(new PointSpecialRow(special).MapId);
        // The first battle is the first chapter's.
        if (chapter == 1)
            maps.UnionWith(
                data.GetStrParam(Param.GuidePoint).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)
            );

        var met = new HashSet<int>();
        var waiting = new Queue<int>();
        void Meet(int monster)
        {
            if (data.GetMonsterData(monster) != null && met.Add(monster))
                waiting.Enqueue(monster);
        }
        foreach (var id in maps)
        {
            var map = new RoomMap();
            TMXUtil.Read_Wave(MapHelper.GetTmxContent(chapter, id), map);
            foreach (var tile in map.waveList.SelectMany(layer => layer.Cast<int>()))
                Meet(tile);
            map.randomGroup.ForEach(Meet);
            foreach (var group in map.monsterGroups)
                group.ForEach(Meet);
        }
        while (waiting.TryDequeue(out var monster))
        {
            var path = new MapCreator.CreateData { entityid = monster }.Path;
            var prefab = GameGlobal.Resources.LoadAsset<SceneObject>(path)!;
            var splitter = prefab.GetComponent<EntityMonsterDivide>();
            if (splitter != null)
                Meet(splitter.divideEntityId);
            var row = new MonsterRow(data.GetMonsterData(monster)!);
            foreach (var skill in row.ActiveSkills.ToArray().Append(row.NormalSkill))
            {
                if (ActiveSkillRow.Of(data.GetActiveSkillData(skill)) is not { ActionId: > 0 and var actionId })
                    continue;
                var action = SkillActionManger.Instance.GetAcion(actionId);
                var steps = action
                    .mainTrack.Steps.Cast<object>()
                    .Concat(action.actionListeners.SelectMany(l => l.triggers).SelectMany(t => t.events));
                foreach (var summon in steps.OfType<SummonEvent>())
                foreach (var called in summon.entityIds ?? [])
                    Meet(called);
            }
        }
        return met;
    }
}
