using PNpcShop;
using XFrameWork;

namespace Corvane.Server.Merchant;

internal static class MerchantStock
{
    private const int Slots = 6;

    /// <summary>One ware for each slot, by weight, at one of its row's discounts.</summary>
    public static List<DCommodity> Draw(TableStore tables, Random random)
    {
        var bySlot = tables.Rows<NPCShopGoodsColumn>().ToLookup(row => row.GetInt(NPCShopGoodsColumn.Slot));
        return [.. Enumerable.Range(1, Slots).Select(slot => Price(Pick([.. bySlot[slot]], random), random))];
    }

    private static XData Pick(XData[] rows, Random random)
    {
        var roll = random.Next(rows.Sum(row => row.GetInt(NPCShopGoodsColumn.Weight)));
        return Array.Find(rows, row => (roll -= row.GetInt(NPCShopGoodsColumn.Weight)) < 0)
            ?? throw new Refusal(ErrorCode.NPCSHOP_CONFIG_ERROR, "a slot has no ware");
    }

    private static DCommodity Price(XData row, Random random)
    {
        var price = row.GetInt(NPCShopGoodsColumn.Price);
        var discounts = row.GetInts(NPCShopGoodsColumn.Discounts);
        var discount = discounts.Length > 0 ? discounts[random.Next(discounts.Length)] : 0;
        return new()
        {
            Pid = row.GetInt(NPCShopGoodsColumn.Id),
            ItemId = row.GetInt(NPCShopGoodsColumn.ItemId),
            ItemNum = row.GetInt(NPCShopGoodsColumn.Count),
            MoneyId = row.GetInt(NPCShopGoodsColumn.MoneyId),
            PriceOld = price,
            Price = price * (100 - discount) / 100,
        };
    }
}
