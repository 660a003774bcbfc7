/*
 * Answers the request by storing each waiting stack anew through Bag, which returns to the
 * temporary bag whatever still does not fit.
 */
using PItem;

namespace Corvane.Server.Inventory;

/// <summary>Moves what fits from the temporary bag into the bag, the highest grades first.</summary>
internal sealed class TemporaryBagFeature : IFeature
{
    public void Register(Routes routes) => routes.Answer<CTS_CleanTempBag_MSG>((player, _) => Clean(player));

    private static STC_CleanTempBag_MSG Clean(Player player)
    {
        var bag = player.Bag;
        var waiting = player
            .Record.Bag.Items.Where(stack => (BagKind)stack.Type == BagKind.Temporary)
            .Select(stack => (Stack: stack, Item: BagItem.Of(player.Tables, stack.Pid)))
            .OrderByDescending(entry => entry.Item.Row.Grade)
            .ToList();
        foreach (var (stack, item) in waiting)
        {
            // A full part still takes units while a held stack has space; with no stacks held, All
            // is true and the item waits.
            if (bag.Room(item.Kind) <= 0 && bag.StacksOf(item.Id).All(held => held.Num >= item.StackSize))
                continue;
            // Removed first, or Store could top up this very stack with what is left over.
            bag.Remove(stack);
            bag.Store(item, stack.Num);
        }

        var changes = bag.TakeChanges();
        // An empty temporary bag is no error.
        if (waiting.Count > 0 && changes.Items.Count == 0)
            throw new Refusal(ErrorCode.CONTAINER_SPACE_ERROR, "nothing in the temporary bag fits");
        return new STC_CleanTempBag_MSG { ItemSync = changes };
    }
}
