/*
 * Copies the server's mall products into rows keyed by MallId; UpdateShopData is the same save
 * under another name. Most values go over as they come, while ItemText flattens item lists to text
 * and ParseTextId turns text ids into numbers. Lookups by id and the whole-table getter both read
 * the same dict.
 */
namespace QVMainDB;

public sealed class DBShopPruductTable() : DBKeyedTable<int, DBShopPruduct>(row => row.Id)
{
    /// <summary>
    /// Hands out dict itself and not a copy, so rows that a caller removes are gone for
    /// GetDbProductDataById too.
    /// </summary>
    public Dictionary<int, DBShopPruduct> GetShopPruductTable() => dict;

    public DBShopPruduct? GetDbProductDataById(int id) => dict.GetValueOrDefault(id);

    /// <summary>The row stays in the cache, for the caller to remove once it has walked it.</summary>
    public void DeleteFromTable(int id) => DeleteStoredRow(id);

    public void UpdateShopData(DMallProduct product) => SaveByServer(product);

    public void SaveByServer(DMallProduct product)
    {
        var row = RowToSave(product.MallId);
        row.Id = product.MallId;
        row.Name = product.Name;
        row.Pic = product.Pic;
        row.NowPrice = product.Price;
        row.OldPrice = product.OldPrice;
        row.LabelType = product.LabelType;
        row.serverLableName = product.LableName;
        row.serverLableNameAppend = product.LableNameAppend;
        row.ShowDetail = product.ShowDetail.IntValue();
        row.type = product.Type;
        row.typeParam = product.TypeParam;
        row.diamondCount = product.Diamond;
        row.firstExtraReward = product.FirstExtraReward.IntValue();
        row.firstExtraDiamondCount = product.ExtraDiamond;
        row.showAfter = product.ShowAfter;
        row.groupId = product.GroupId;
        row.order = product.Order;
        row.buyCycle = product.BuyCycle;
        row.buyTimeMax = product.BuyTimesMax;
        row.buyTimes = product.BuyTimes;
        row.offShelfTimeStamp = product.OffShelfTimestamp;
        row.cpDays = product.CpDays;
        row.cpAutoObtain = product.CpAutoObtain.IntValue();
        row.cpStatus = product.CpStatus;
        row.foundationStatus = product.GrowthStatus;
        row.foundationChapter = product.GrowthChpater;
        row.foundationPoint = product.GrowthPoint;
        // Description and title arrive as text but are stored as numeric ids, and a bad one costs
        // only its own column: the rest of the row is still filled.
        row.desLanId = ParseTextId(product, product.Desc);
        row.titleID = ParseTextId(product, product.Title);
        row.itemStr = ItemText(product.Items);
        row.cpDailyItems = ItemText(product.CpDailyItems);
        // The shop module compares the cycle's start before it saves, to mark a renewed product.
        row.cycleStartTime = product.CycleStarttime;
    }

    /// <summary>
    /// Keeps the order of the items: key 101 with 5 and key 102 with 1 give "101:5,102:1", and no
    /// items give the empty text.
    /// </summary>
    static string ItemText(IEnumerable<KeyNum> items) =>
        string.Join(',', items.Select(item => $"{item.Key}:{item.Num}"));

    static int ParseTextId(DMallProduct product, string text)
    {
        if (!int.TryParse(text, out var id))
            Log.Error($"Product {product.MallId} has \"{text}\" where a text id belongs.");
        // TryParse leaves 0 in id when it fails, so "1203" gives 1203, while "abc" or an empty
        // text is logged and gives 0.
        return id;
    }
}
