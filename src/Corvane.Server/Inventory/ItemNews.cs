namespace Corvane.Server.Inventory;

/// <summary>Announced for what either side grants, also for items that are never held, such as heroes.</summary>
internal sealed record ItemGained(BagItem Item, int Count);

internal sealed record ItemSpent(BagItem Item, int Count);
