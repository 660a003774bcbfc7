using Corvane.Server.Calendar;
using PSpringFun;
using XFrameWork;

namespace Corvane.Server.Runs;

/// <summary>
/// One telling of a festival's world drops to the game during a run, as it was pushed: the entries that each monster
/// taking part rolls once at its death, and the most of an item that they give in a room. A room's world drops pass only
/// from such an entry, while the opening of the festival in which it was told runs.
/// </summary>
internal sealed class WorldDropsTold
{
    /// <summary>The calendar kind of the festival that owns the drops, by its name.</summary>
    public string Festival { get; set; } = "";

    /// <summary>The festival's opening in which they were told.</summary>
    public int Opening { get; set; }

    public List<DWorldDropItem> Entries { get; set; } = [];

    /// <summary>The most of an item that a room's world drops give: the first limit told for it, as the game takes it.</summary>
    public Dictionary<int, long> Limits { get; set; } = [];

    public static WorldDropsTold Of(CalendarKind festival, CalendarPeriod opening, STC_SpringFun_WorldDrop_MSG told)
    {
        var telling = new WorldDropsTold
        {
            Festival = festival.ToString(),
            Opening = opening.Number,
            Entries = [.. told.Item.Select(entry => entry.Clone())],
        };
        foreach (var limit in told.ItemLimit)
            telling.Limits.TryAdd(limit.Key, limit.Num);
        return telling;
    }

    /// <summary>Whether the festival is on in the opening in which this was told.</summary>
    public bool IsOn(Player player) =>
        Enum.TryParse<CalendarKind>(Festival, out var kind) && player.Opening(kind)?.Number == Opening;

    /// <summary>How often a monster rolls that entry: once for each time that this telling lists it.</summary>
    public int RollsOf(DWorldDropItem entry) => Entries.Count(listed => listed.Equals(entry));

    /// <summary>The most of the item that this telling lets a room give: its limit, or any count when it has none.</summary>
    public long CapOf(int item) => Limits.TryGetValue(item, out var limit) ? limit : long.MaxValue;

    /// <summary>Whether one of its entries' drop groups holds the item.</summary>
    public bool CanGive(Player player, int item) =>
        Entries.Any(entry =>
            player.Tables.Find<DropColumn>(entry.WorldDropId) is { } drop
            && new DropRow(drop).Entries.Any(outcome => outcome.ItemId == item)
        );

    public bool SameAs(WorldDropsTold other) =>
        Festival == other.Festival
        && Opening == other.Opening
        && Entries.SequenceEqual(other.Entries)
        && Limits.Count == other.Limits.Count
        && Limits.All(limit => other.Limits.TryGetValue(limit.Key, out var num) && num == limit.Value);
}
