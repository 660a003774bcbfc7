/*
 * Copies the server's shop entries into rows keyed by their Id. UpdateShopData only forwards to
 * SaveByServer, which overwrites the listed columns, and the getters read the same dict.
 */
namespace QVMainDB;

public sealed class DBShopTable() : DBKeyedTable<int, DBShop>(row => row.Id)
{
    public Dictionary<int, DBShop> GetShopTable() => dict;

    /// <summary>
    /// Null when no row has this id, so callers must check.
    /// </summary>
    public DBShop? GetDbShopDataById(int id) => dict.GetValueOrDefault(id);

    public void UpdateShopData(DShop entry) => SaveByServer(entry);

    public void SaveByServer(DShop entry)
    {
        var row = RowToSave(entry.Id);
        row.Id = entry.Id;
        row.Des = entry.Des;
        row.channel = entry.Channel;
        row.ShopType = entry.ShopType;
        row.AdType = entry.AdType;
        // Products and their numbers are flattened separately, each in its own order: 3 and 7
        // become "3,7", and an empty list becomes the empty text.
        row.productId = string.Join(',', entry.ProductId);
        row.productNum = string.Join(',', entry.ProductNum);
        row.MoneyId = entry.MoneyId;
        row.MoneyCost = entry.MoneyCost;
        row.MoneyId2 = entry.MoneyId2;
        row.MoneyCost2 = entry.MoneyCost2;
        row.NeedAdTimes = entry.NeedAdTimes;
        row.DayTimesMax = entry.DayTimesMax;
        row.AdTimesMax = entry.AdTimesMax;
        row.goldNum = entry.GoldNum;
        row.DayTimesLeft = entry.DayTimesLeft;
        row.AdTimesLeft = entry.AdTimesLeft;
        row.Cooldown = entry.Cooldown;
        row.LookAdTimes = entry.LookAdTimes;
        row.LeftGtdTimes = entry.LeftGtdTimes;
    }
}
