namespace Corvane.Server.Runs;

/// <summary>A festival's drops in the chapters' rooms: the drop group that monsters roll, and the most of an item that a room gives.</summary>
internal sealed record WorldDrops(int Group, int CapPerRoom)
{
    public IEnumerable<int> Items(Player player) =>
        player.Tables.Find<DropColumn>(Group) is { } drop
            ? new DropRow(drop).Entries.Select(entry => entry.ItemId).Distinct()
            : [];
}

/// <summary>
/// Asked of the festivals as a run begins, for the drops that are on, and as a room of a run that began without them is
/// checked, for those on or ended only minutes ago (a room cleared before the game heard of their end).
/// </summary>
internal sealed class WorldDropsAsked(bool lately)
{
    public bool Lately => lately;

    public WorldDrops? Drops { get; set; }
}
