/*
 * Draws the merchant's wares from the goods table: Draw groups the rows by slot, Pick chooses one
 * for each slot, and Price turns it into a ware on sale.
 */
using PNpcShop;

namespace Corvane.Server.Merchant;

internal static class MerchantStock
{
    private const int Slots = 6;

    /// <summary>One ware for each slot, by weight, at one of its row's discounts.</summary>
    public static List<DCommodity> Draw(TableStore tables, Random random)
    {
        var bySlot = tables.Rows<NPCShopGoodsColumn>().Select(NPCShopGoodsRow.Over).ToLookup(ware => ware.Slot);
        return [.. Enumerable.Range(1, Slots).Select(slot => Price(Pick([.. bySlot[slot]], random), random))];
    }

    private static NPCShopGoodsRow Pick(NPCShopGoodsRow[] wares, Random random)
    {
        // Weights 30 and 70 roll 0 to 99: a 45 falls to 15, then to -55, which picks the second.
        // An empty slot rolls 0 and reaches the refusal.
        var roll = random.Next(wares.Sum(ware => ware.Weight));
        foreach (var ware in wares)
            if ((roll -= ware.Weight) < 0)
                return ware;
        throw new Refusal(ErrorCode.NPCSHOP_CONFIG_ERROR, "a slot has no ware");
    }

    private static DCommodity Price(NPCShopGoodsRow ware, Random random)
    {
        // Without discounts the full price stands; 200 at 15 percent off costs 200 * 85 / 100 =
        // 170.
        var price = ware.Price;
        var discounts = ware.Discounts;
        var discount = discounts.Length > 0 ? discounts[random.Next(discounts.Length)] : 0;
        return new()
        {
            Pid = ware.Id,
            ItemId = ware.ItemId,
            ItemNum = ware.Count,
            MoneyId = ware.MoneyId,
            PriceOld = price,
            Price = price * (100 - discount) / 100,
        };
    }
}
