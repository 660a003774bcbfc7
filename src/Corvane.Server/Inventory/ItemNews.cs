namespace Corvane.Server.Inventory;

/// <summary>Announced for what either side grants, also for items that are never held, such as heroes.</summary>
internal sealed record ItemGained(BagItem Item, int Count);

internal sealed record ItemSpent(BagItem Item, int Count);

/// <summary>
/// Announced for items that a feature gives by mail: the mail feature sends them in the words of the row of the table
/// SystemMail whose trigger is <paramref name="Kind"/>, in place of that row's own items.
/// </summary>
internal sealed record ItemsToMail(int Kind, IReadOnlyList<KeyNum> Items);
