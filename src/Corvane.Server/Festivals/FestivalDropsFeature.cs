using Corvane.Server.Runs;
using PSpringFun;

namespace Corvane.Server.Festivals;

/// <summary>
/// The spring fair's drops in the chapters. While the fair is on, every heartbeat tells the game the drop group that its
/// monsters roll and the most of an item that one room gives: the game forgets them at each battle's end, and drops
/// nothing of the fair when it has not heard from the server for a few seconds anyway. Once the fair is over it is told
/// once that nothing drops.
/// </summary>
internal sealed class FestivalDropsFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Pushes<STC_SpringFun_WorldDrop_MSG>();
        routes.Observe<STC_Ping_MSG>((player, _) => Tell(player));
    }

    /// <summary>
    /// How long after the fair's end a room may still bring its drops: the game drops them until it hears that they have
    /// stopped, at its next heartbeat, and reports the room when it is cleared.
    /// </summary>
    private const long Grace = 10 * 60_000;

    /// <summary>The fair's drops, while it is on.</summary>
    public static FestivalDrops? Now(Player player) => CalendarFestival.Spring.InPlay(player) ? Terms(player) : null;

    /// <summary>The fair's drops, while it is on or has just ended.</summary>
    public static FestivalDrops? Lately(Player player) =>
        Now(player)
        ?? (
            player.LatestOpening(CalendarFestival.Spring.Kind) is { } last
            && player.Now >= last.End
            && player.Now < last.End + Grace
                ? Terms(player)
                : null
        );

    private static FestivalDrops? Terms(Player player) =>
        CalendarFestival.Spring.Terms(player) is { WorldDrop: > 0, WorldDropCap: > 0 } terms
            ? new(terms.WorldDrop, terms.WorldDropCap)
            : null;

    private static void Tell(Player player)
    {
        var told = player.State<FestivalDropsTold>();
        var drops = Now(player);
        if (drops == null && !told.Told)
            return;
        var push = new STC_SpringFun_WorldDrop_MSG();
        if (drops is { } on)
        {
            push.Item.Add(new DWorldDropItem { WorldDropId = on.Group, Type = CalendarFestival.Spring.Node });
            foreach (var item in on.Items(player))
                push.ItemLimit.Add(new KeyNum { Key = item, Num = on.CapPerRoom });
        }
        told.Told = drops != null;
        player.Push(push);
    }
}

/// <summary>A festival's world drops: the drop group that monsters roll, and the most of an item that a room gives.</summary>
internal sealed record FestivalDrops(int Group, int CapPerRoom)
{
    public IEnumerable<int> Items(Player player) =>
        player.Tables.Find<DropColumn>(Group) is { } drop
            ? new DropRow(drop).Entries.Select(entry => entry.ItemId).Distinct()
            : [];

    /// <summary>
    /// The drops that a room of the open run may bring: the fair's, if it was on when the run began, or is on now, or
    /// ended only minutes ago, for a room cleared before the game heard of its end.
    /// </summary>
    public static FestivalDrops? Of(Player player) =>
        player.State<OpenRun>().FestivalDrops ?? FestivalDropsFeature.Lately(player);
}

/// <summary>Whether the game was last told of drops that are on, so that it is told once when they stop.</summary>
internal sealed class FestivalDropsTold
{
    public bool Told { get; set; }
}
