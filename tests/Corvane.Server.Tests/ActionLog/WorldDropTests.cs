using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.ActionLog;

/// <summary>
/// A room's festival world drops: the server lists none to any run, so a room that reports one is a conflict that keeps
/// nothing, whatever group it names and whether or not its monster takes part in world drops.
/// </summary>
public sealed class WorldDropTests : ServerTest
{
    private const long RunId = 2;

    [Fact]
    public void A_room_brings_no_world_drop_that_the_server_never_listed()
    {
        var ann = LoggedIn();
        var before = ann.Play(
            new DBattleChapterStart
            {
                ChapterPId = 1,
                ChapterId = RunId,
                Tili = TestTables.Stamina,
            }
        );
        (string Kind, DMonsterDrop Monster)[] hostile =
        [
            ("a group of its own", Fair(TestTables.Monster, TestTables.FairDrop, Pair(Items.Diamonds, 3))),
            ("a world-drop group", Fair(TestTables.FairMonster, TestTables.FairDrop, Pair(Items.Diamonds, 3))),
            ("a monster's drop group", Fair(TestTables.FairMonster, 1, Pair(Items.Coins, 40))),
            ("no group at all", Fair(TestTables.FairMonster, 0, Pair(Items.Ore, 1))),
        ];
        foreach (var (kind, monster) in hostile)
        {
            var reply = ann.Send([Numbered(ann.NextAction, ClearedRoom(RunId, 1, monster))]);
            Assert.True(reply.ErrorCode == ErrorCode.CLIENT_SERVER_CONFICT_ERROR, kind);
        }
        Assert.Equal(before, ann.Resync());

        // The same monster's own drops pass.
        ann.Play(
            ClearedRoom(
                RunId,
                1,
                new DMonsterDrop { MonsterPid = TestTables.FairMonster, Drop1 = { Pair(Items.Ore, 1) } }
            )
        );
    }

    private static DMonsterDrop Fair(int monster, int group, KeyNum item) =>
        new()
        {
            MonsterPid = monster,
            WorldDrop =
            {
                new DWorldDrop
                {
                    Item = new DWorldDropItem { WorldDropId = group },
                    WorldDrop = { item },
                },
            },
        };
}
