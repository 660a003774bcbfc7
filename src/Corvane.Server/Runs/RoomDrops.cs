using XFrameWork;

namespace Corvane.Server.Runs;

/// <summary>
/// What a cleared room's monsters may have dropped: each monster rolls each of its drop groups once, its extra groups
/// once for every extra roll that the hero's skills give, and a festival's world drops when it takes part in them, and
/// each roll gives at most one entry of its group. Only the chapter's rooms drop anything. A world drop comes only of
/// an entry that the game was told of for the run, while the festival that owns it is on: each monster rolls each
/// such entry once, each roll gives one item, and a room gives no more of an item than the telling's limit for it.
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
        var told = player.State<OpenRun>().WorldDrops.Where(telling => telling.IsOn(player)).ToList();
        foreach (var monster in room.Mdrops)
            Check(player, monster, told);
        WithinLimits(player, room, told);
    }

    private static void Check(Player player, DMonsterDrop monster, List<WorldDropsTold> told)
    {
        var row =
            player.Tables.Find<MonsterColumn>(monster.MonsterPid)
            ?? throw Refusal.Conflict($"there is no monster {monster.MonsterPid}");
        var groups = new MonsterRow(row);
        Within(player, monster.Drop1, groups.DropGroups.ToArray(), rolls: 1);
        Within(player, monster.ExtraDrop, groups.ExtraDropGroups.ToArray(), MostExtraRolls);
        Refusal.ConflictUnless(
            monster.WorldDrop.Count == 0 || groups.InWorldDrop,
            $"monster {monster.MonsterPid} takes no part in world drops"
        );
        foreach (var entry in monster.WorldDrop.GroupBy(drop => drop.Item ?? new DWorldDropItem()))
        {
            var rolls = told.Select(telling => telling.RollsOf(entry.Key)).DefaultIfEmpty(0).Max();
            Refusal.ConflictUnless(
                rolls > 0,
                $"no festival that is on told the run of world drop {entry.Key.WorldDropId}"
            );
            Refusal.ConflictUnless(
                entry.Count() <= rolls,
                $"a monster rolls world drop {entry.Key.WorldDropId} no more than {rolls} times"
            );
            foreach (var roll in entry)
            {
                Refusal.ConflictUnless(roll.WorldDrop.Count <= 1, "a roll of a world drop gives one item");
                Within(player, roll.WorldDrop, [entry.Key.WorldDropId], rolls: 1);
            }
        }
    }

    /// <summary>
    /// A room's world drops of an item, within the limit of a telling that could give it: the game holds each telling's
    /// drops of a room to its limit, and a room may have rolled under more than one.
    /// </summary>
    private static void WithinLimits(Player player, DBattlePointEnd room, List<WorldDropsTold> told)
    {
        var given = room.Mdrops.SelectMany(monster => monster.WorldDrop).SelectMany(roll => roll.WorldDrop);
        foreach (var item in given.GroupBy(drop => drop.Key))
        {
            var cap = told.Where(telling => telling.CanGive(player, item.Key))
                .Select(telling => telling.CapOf(item.Key))
                .DefaultIfEmpty(0)
                .Max();
            Refusal.ConflictUnless(
                item.Sum(drop => (long)drop.Num) <= cap,
                $"a room's world drops give at most {cap} of item {item.Key}"
            );
        }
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
