/*
 * Resolves the rows of the shop page into the entries and products they show, and sums the rewards
 * of products into maps from item id to count. A row has three cells, each naming a table and an
 * id, which GetRowSuitableDatas looks up in the module's lists, registering the row's tab in
 * tabDatasDic on the way. The red point and new flag of a tab go through the same lookup, so
 * asking for them can register a tab too. The reward methods are static and work only on their
 * arguments.
 */
namespace Corvane.Meta.Shop;

/// <summary>What each row of the shop page shows, and the rewards of products.</summary>
public sealed partial class ShopModule
{
    /// <summary>The row's entries and products, cell by cell. A row with goods registers its tab, the first row of a tab naming it.</summary>
    public void GetRowSuitableDatas(
        int layoutId,
        out List<ShopBaseData> oldDatas,
        out List<ShopProductData> productDatas
    )
    {
        (oldDatas, productDatas) = ([], []);
        // An unknown layout id leaves both lists empty and registers no tab.
        if (shopLayoutDataList.Find(layout => layout.dbdata.Id == layoutId) is not { dbdata: var row })
            return;
        // Cells are read in order 1 to 3, but entries and products land in separate lists, so the
        // order between the two kinds is lost.
        FindDatasByProductId(ShopLayoutData.GetSheetTable(row.type_1), row.gift_id_1, oldDatas, productDatas);
        FindDatasByProductId(ShopLayoutData.GetSheetTable(row.type_2), row.gift_id_2, oldDatas, productDatas);
        FindDatasByProductId(ShopLayoutData.GetSheetTable(row.type_3), row.gift_id_3, oldDatas, productDatas);
        if (oldDatas.Count == 0 && productDatas.Count == 0)
            return;
        tabDatasDic.TryAdd(
            row.tab,
            new ShopTabData
            {
                tabId = row.tab,
                tabDesLanID = row.tabDes,
                jumpId = row.tabJumpId,
            }
        );
    }

    public void FindDatasByProductId(
        EShopFindDataType findType,
        int productId,
        List<ShopBaseData> findOldDatas,
        List<ShopProductData> findProductDatas
    )
    {
        // A lookup that finds nothing fails its guard and adds nothing, as does a type without a
        // case, so an empty cell leaves no null in the lists.
        switch (findType)
        {
            case EShopFindDataType.Shop when GetShopDataById(productId) is { } entry:
                findOldDatas.Add(entry);
                break;
            case EShopFindDataType.AA_ServerShop when GetProductDataById(productId) is { } product:
                findProductDatas.Add(product);
                break;
            // Here productId is a group id, and one cell can bring several products, in the order
            // of the product list.
            case EShopFindDataType.AA_ServerShopGroup:
                findProductDatas.AddRange(shopProductDataList.Where(product => product.dbData.groupId == productId));
                break;
        }
    }

    public ShopBaseData? GetShopDataById(int id) => shopDataList.Find(entry => entry.GetId() == id);

    public ShopProductData? GetProductDataById(int id) => shopProductDataList.Find(product => product.dbData.Id == id);

    public List<ShopBoxData> GetShopBoxDataList() => [.. shopDataList.OfType<ShopBoxData>()];

    public static Dictionary<int, int> GetRewardDic(DMallProduct product) =>
        GetRewardDic(product.Diamond, product.Items);

    /// <summary>Diamonds first, then each item; an item named twice sums.</summary>
    public static Dictionary<int, int> GetRewardDic(int diamondCount, IEnumerable<KeyNum> items)
    {
        // The map starts with the diamonds, so an item with the diamond id adds to them. With 100
        // diamonds and items 5:2 and 5:3, the result is 100 diamonds and 5 of item 5.
        var rewards = DiamondsOf(diamondCount);
        foreach (var item in items)
            rewards[item.Key] = rewards.GetValueOrDefault(item.Key) + (int)item.Num;
        return rewards;
    }

    public static Dictionary<int, int> GetRewardDic(DBShopPruduct row) =>
        PairsOf(row.itemStr, DiamondsOf(row.diamondCount));

    /// <summary>Adds the pairs "id:count,id:count" to the map. A pair that is not two numbers is skipped.</summary>
    public static Dictionary<int, int> PairsOf(string text, Dictionary<int, int> into)
    {
        // Counts add to what the map already holds: "10:2,10:3,x:1" into an empty map gives 10 a
        // count of 5, and x:1 is skipped. The map passed in is changed and returned.
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            if (parts.Length == 2 && int.TryParse(parts[0], out var id) && int.TryParse(parts[1], out var count))
                into[id] = into.GetValueOrDefault(id) + count;
        }
        return into;
    }

    /// <summary>
    /// Rows are resolved one at a time, and the search stops at the first with a red point. Of the
    /// entries, only boxes count.
    /// </summary>
    public bool ShowTabRedPoint(int tabId) =>
        RowsOfTab(tabId)
            .Any(goods =>
                goods.Products.Any(product => product.ShowRedPoint())
                || goods.Entries.OfType<ShopBoxData>().Any(box => box.ShowRedPoint())
            );

    public bool ShowTabNewFlag(int tabId) =>
        RowsOfTab(tabId).Any(goods => goods.Products.Any(product => product.ShowNew()));

    IEnumerable<(List<ShopBaseData> Entries, List<ShopProductData> Products)> RowsOfTab(int tabId)
    {
        // The loop runs over a copy, because the callers' checks run between the yields and a
        // change to the live list would break its enumeration.
        foreach (var layout in shopLayoutDataList.Where(layout => layout.dbdata.tab == tabId).ToList())
        {
            GetRowSuitableDatas(layout.dbdata.Id, out var entries, out var products);
            yield return (entries, products);
        }
    }

    /// <summary>
    /// No diamonds gives an empty map rather than a zero count, and each call makes a new map,
    /// which PairsOf and GetRewardDic then fill.
    /// </summary>
    static Dictionary<int, int> DiamondsOf(int count) => count > 0 ? new() { [ItemDefine.Diamond] = count } : [];
}
