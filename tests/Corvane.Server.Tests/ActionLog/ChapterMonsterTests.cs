using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.ActionLog;

/// <summary>
/// A room's drops may name only monsters that a run of its chapter can meet, as the content's maps, splitters and
/// calls decide: in the shipped content, a room of chapter 1 that names a late boss would otherwise be paid his drops.
/// </summary>
public sealed class ChapterMonsterTests : ServerTest
{
    private const long RunId = 2;

    private readonly TableStore tables = TableStore.Open(CompiledContent.Find());

    public ChapterMonsterTests() => Restart(Options with { ContentFolder = CompiledContent.Find() });

    [Fact]
    public void A_room_of_chapter_1_pays_its_own_monsters_drops_and_refuses_those_of_later_chapters()
    {
        var ann = LoggedIn();
        var before = ann.Play(
            new DBattleChapterStart
            {
                ChapterPId = 1,
                ChapterId = RunId,
                Tili = 0,
            }
        );
        (string Kind, int Monster)[] elsewhere =
        [
            ("the last chapter's boss", 50068),
            ("the second chapter's first boss", 50002),
            ("a monster that only a splitter of chapter 2 bursts into", 30203),
            ("a monster that only a boss of chapter 5 calls", 31501),
        ];
        foreach (var (kind, monster) in elsewhere)
        {
            var reply = ann.Send([Numbered(ann.NextAction, ClearedRoom(RunId, 1, OwnDrops(monster)))]);
            Assert.True(reply.ErrorCode == ErrorCode.CLIENT_SERVER_CONFICT_ERROR, kind);
        }
        Assert.Equal(before, ann.Resync());

        // A placed monster, the boss, and the droplets that a blot bursts into, each with a drop of its own.
        int[] own = [30001, 50001, 30005];
        var after = ann.Play([.. own.Select((monster, i) => ClearedRoom(RunId, 1 + i, OwnDrops(monster)))]);
        var dropped = own.Select(OwnDrops).SelectMany(drops => drops.Drop1).GroupBy(drop => drop.Key);
        foreach (var item in dropped)
            Assert.Equal(
                item.Sum(drop => drop.Num),
                after.BattleInfo.Items.Where(i => i.Key == item.Key).Sum(i => i.Num)
            );
    }

    /// <summary>The first entry of the monster's first drop group, which its own table allows.</summary>
    private DMonsterDrop OwnDrops(int monster)
    {
        var row = new MonsterRow(tables.Find<MonsterColumn>(monster)!);
        var drops = new DMonsterDrop { MonsterPid = monster };
        var groups = row.DropGroups.ToArray();
        if (groups.Length > 0 && tables.Find<DropColumn>(groups[0]) is { } drop)
            foreach (var entry in new DropRow(drop).Entries.Take(1))
                drops.Drop1.Add(Pair(entry.ItemId, entry.Count));
        return drops;
    }
}
