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

    /// <summary>The fair's drops, while it is on.</summary>
    public static FestivalDrops? Now(Player player)
    {
        var fair = CalendarFestival.Spring;
        if (!fair.InPlay(player))
            return null;
        var terms = fair.Terms(player);
        return terms is { WorldDrop: > 0, WorldDropCap: > 0 } ? new(terms.WorldDrop, terms.WorldDropCap) : null;
    }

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
    /// The drops that a run may bring: the fair's, if it was on when the run began or is on now, as a room of a run begun
    /// in its last minutes is reported after its end.
    /// </summary>
    public static FestivalDrops? Of(Player player) =>
        FestivalDropsFeature.Now(player) ?? player.State<OpenRun>().FestivalDrops;
}

/// <summary>Whether the game was last told of drops that are on, so that it is told once when they stop.</summary>
internal sealed class FestivalDropsTold
{
    public bool Told { get; set; }
}
