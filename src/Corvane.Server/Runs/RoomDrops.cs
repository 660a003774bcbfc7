using XFrameWork;

namespace Corvane.Server.Runs;

/// <summary>
/// What a cleared room's monsters may have dropped. They are monsters that a run of its chapter can meet, and each rolls
/// each of its drop groups once, its extra groups once for every extra roll that the hero's skills give, and each roll
/// gives at most one entry of its group. Only the chapter's rooms drop anything. A festival's world drops come only of
/// entries that the server lists to the game for the run (message 2811), and it lists none, so a room that reports any
/// is refused whichever group it names.
/// </summary>
internal static class RoomDrops
{
    /// <summary>
    /// The most monsters that one room reports. The maps place at most a few dozen, and summons add some; no room
    /// comes near this, which is there so that one report cannot fill the run.
    /// </summary>
    public const int MostMonsters = 200;

    /// <summary>
    /// The most extra rolls of a boss's extra drops. Skills stack the attribute that gives them one at a time, and no
    /// run holds more than a few such skills.
    /// </summary>
    public const int MostExtraRolls = 5;

    public static IEnumerable<KeyNum> All(DMonsterDrop monster) =>
        [.. monster.Drop1, .. monster.ExtraDrop, .. monster.WorldDrop.SelectMany(festival => festival.WorldDrop)];

    /// <summary>The rooms of a chapter, numbered from 1.</summary>
    public static int RoomsOf(Player player, int chapter) =>
        ChapterRow.Of(player.Tables.Rows<ChapterColumn>().RowNumber(chapter))?.Floor
        ?? throw Refusal.Conflict($"there is no chapter {chapter}");

    public static void Check(Player player, DBattlePointEnd room)
    {
        var floor = RoomsOf(player, room.ChapterPId);
        Refusal.ConflictUnless(
            room.PointPid >= 1 && room.PointPid <= floor,
            $"chapter {room.ChapterPId} has no room {room.PointPid}"
        );
        Refusal.ConflictUnless(room.Mdrops.Count <= MostMonsters, $"no room holds {room.Mdrops.Count} monsters");
        var met = MetIn(player, room.ChapterPId);
        foreach (var monster in room.Mdrops)
        {
            Refusal.ConflictUnless(
                met.BinarySearch(monster.MonsterPid) >= 0,
                $"no run of chapter {room.ChapterPId} meets monster {monster.MonsterPid}"
            );
            Check(player, monster);
        }
    }

    /// <summary>
    /// Every monster that a run of the chapter can meet, in ascending order: the content build follows its maps, and
    /// whom their monsters burst into and call.
    /// </summary>
    private static int[] MetIn(Player player, int chapter) =>
        ChapterMonsterRow.Of(player.Tables.Find<ChapterMonsterColumn>(chapter))?.Monsters.ToArray()
        ?? throw Refusal.Conflict($"chapter {chapter} has no list of its monsters");

    private static void Check(Player player, DMonsterDrop monster)
    {
        var row =
            player.Tables.Find<MonsterColumn>(monster.MonsterPid)
            ?? throw Refusal.Conflict($"there is no monster {monster.MonsterPid}");
        var groups = new MonsterRow(row);
        Within(player, monster.Drop1, groups.DropGroups.ToArray(), rolls: 1);
        Within(player, monster.ExtraDrop, groups.ExtraDropGroups.ToArray(), MostExtraRolls);
        Refusal.ConflictUnless(
            monster.WorldDrop.Count == 0,
            $"monster {monster.MonsterPid} reports world drops, and the run was listed none"
        );
    }

    /// <summary>Each item as often as the groups' rolls could give it, at its largest count.</summary>
    private static void Within(Player player, IEnumerable<KeyNum> drops, IEnumerable<int> groups, int rolls)
    {
        var allowance = new Allowance();
        foreach (var group in groups)
        {
            if (player.Tables.Find<DropColumn>(group) is not { } drop)
                continue;
            foreach (var item in new DropRow(drop).Entries.GroupBy(entry => entry.ItemId))
                allowance.Add(item.Key, (long)rolls * item.Max(entry => entry.Count));
        }
        foreach (var drop in drops)
        {
            Refusal.ConflictUnless(drop.Num >= 0, "a count is negative");
            allowance.Take(drop.Key, drop.Num);
        }
    }
}
