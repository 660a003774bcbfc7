namespace QVMainDB;

/// <summary>A shop entry that is bought with game currency or adverts.</summary>
[SQLite.Table("tb_shop")]
public sealed class DBShop : DBRow
{
    [SQLite.PrimaryKey]
    public int Id { get; set; }
    public string Des { get; set; } = "";
    public string channel { get; set; } = "";
    public int ShopType { get; set; }
    public int AdType { get; set; }

    /// <summary>Item ids, joined by commas.</summary>
    public string productId { get; set; } = "";

    /// <summary>Their counts, in the same order.</summary>
    public string productNum { get; set; } = "";
    public int MoneyId { get; set; }
    public int MoneyCost { get; set; }
    public int MoneyId2 { get; set; }
    public int MoneyCost2 { get; set; }
    public int NeedAdTimes { get; set; }
    public int DayTimesMax { get; set; }
    public int AdTimesMax { get; set; }
    public int goldNum { get; set; }
    public int DayTimesLeft { get; set; }
    public int AdTimesLeft { get; set; }
    public long Cooldown { get; set; }
    public int LookAdTimes { get; set; }
    public int LeftGtdTimes { get; set; }
}
