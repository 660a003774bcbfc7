/*
 * Wraps the shop's rows in records that answer for prices, counts, cooldowns, texts and red
 * points. ShopBaseData.Of picks the record for goods sold for currencies or adverts,
 * UpdateProductData fills the record of a paid product, and ShopMallFundData holds the growth
 * fund's steps. The records keep the row itself, so answers read from it follow its changes; id
 * lists, advert types and a product's type are taken once, when the row is handed over. Names,
 * icons, held currencies and the player's level are looked up through GameGlobal at each call.
 */
namespace Corvane.Meta.Shop;

/// <summary>Where a cell of the shop page finds its goods.</summary>
public enum EShopFindDataType
{
    None = 0,
    Shop = 1,
    AA_ServerShop = 2,
    AA_ServerShopGroup = 3,
}

/// <summary>One entry sold for currencies or adverts. The row is shared with the table, so a purchase shows at once.</summary>
public class ShopBaseData
{
    public readonly DBShop data;
    public string moneyName = "";
    public readonly List<int> productIdList;
    public readonly List<int> productNumList;

    public ShopBaseData(DBShop row)
    {
        data = row;
        productIdList = IdsOf(row.productId);
        productNumList = IdsOf(row.productNum);
    }

    /// <summary>A record of the entry's kind, or none for a kind that the shop does not sell.</summary>
    public static ShopBaseData? Of(DBShop row, ShopModule module) =>
        row.ShopType switch
        {
            1 => new ShopBoxData(row, module),
            2 => new ShopCoinData(row),
            3 => new ShopDiamondData(row),
            _ => null,
        };

    public int GetId() => data.Id;

    /// <summary>A name that is not a text id is logged and shown empty.</summary>
    public string GetName() => ShopModule.TextOf(data.Des, $"shop entry {data.Id}");

    public int GetItemType() => data.ShopType;

    /// <summary>
    /// AdType is more than an advert's number: a box takes its model from it, and a coin pack its
    /// small or large size.
    /// </summary>
    public int GetItemSubType() => data.AdType;

    public string GetMoney1Name() => ItemName(data.MoneyId) ?? "";

    public string GetMoney1ImageName() => ItemIcon(data.MoneyId);

    public int GetMoney1Cost() => data.MoneyCost;

    public int GetResId() => data.MoneyId2;

    public string GetResImageName() => ItemIcon(data.MoneyId2);

    public string GetResName()
    {
        // A failed lookup leaves the name found last, or the empty one at the start, so the result
        // is not null.
        if (ItemName(data.MoneyId2) is { } name)
            moneyName = name;
        return moneyName;
    }

    /// <summary>
    /// Asks whether the second currency has a price and is held at all; the amount held is not
    /// compared with MoneyCost2.
    /// </summary>
    public bool HasDaiBi() =>
        data.MoneyCost2 != 0 && GameGlobal.GetModule<BagModule>().GetCurrencyCount(data.MoneyId2) > 0;

    /// <summary>
    /// With costs of 300 and 1, a player holding the second currency is shown 1, and one without it
    /// 300.
    /// </summary>
    public int GetSuitableMoneyCost() => HasDaiBi() ? data.MoneyCost2 : data.MoneyCost;

    protected static int Clamped(int value) => Math.Max(0, value);

    /// <summary>
    /// Null stands for a missing item as well as a missing text; GetMoney1Name turns it into an
    /// empty name, GetResName into the last one found.
    /// </summary>
    static string? ItemName(int id) =>
        ItemRow.Of(GameGlobal.Data.GetItemData(id)) is { } item ? GameGlobal.Data.GetLan(item.Name) : null;

    static string ItemIcon(int id) => ItemRow.Of(GameGlobal.Data.GetItemData(id)) is { } item ? item.Icon : "";

    /// <summary>
    /// "12,x,,7" becomes 12, 0, 7: an unreadable part keeps its place as 0, while an empty part is
    /// dropped and the later ones move up. An empty text gives an empty list, so callers check
    /// Count before taking the first entry.
    /// </summary>
    static List<int> IdsOf(string text) =>
        [
            .. text.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(part => int.TryParse(part, out var id) ? id : 0),
        ];
}

public sealed class ShopBoxData(DBShop row, ShopModule module) : ShopBaseData(row)
{
    public readonly ShopModule shopModule = module;

    public readonly EADType adType = row.AdType switch
    {
        1 => EADType.ShopSupplyNormal,
        2 => EADType.ShopSupplyEquip,
        3 => EADType.ShopSupplySkill,
        _ => default,
    };

    public EADType AdType => adType;

    /// <summary>Seconds of the advert's cooldown left; 0 offline, so the button may light up until the server says.</summary>
    public float GetAdCdLeft()
    {
        // Cooldown is an end time in milliseconds, cut here to whole seconds to match the server
        // time below. An end of 90500 becomes 90, which at second 60 leaves 30; an end already
        // past gives 0.
        var end = data.Cooldown / 1000;
        if (!ShopModule.IsConnectServer() || end == 0)
            return 0;
        return Math.Max(0, end - TimeUtil.GetServerTime());
    }

    public int GetLeftSeriesCount() => data.LeftGtdTimes;

    public int GetLeftBuyCount() => Clamped(data.DayTimesLeft);

    public int GetADLeftLookCount() => Clamped(data.AdTimesLeft);

    public int GetADMaxLookCount() => data.AdTimesMax;

    public bool ShowAdGreyBtn() => data.AdTimesLeft < 1 || GetAdCdLeft() > 0;

    /// <summary>
    /// The exact opposite of ShowAdGreyBtn, so a change to one condition belongs in both.
    /// </summary>
    public bool ShowRedPoint() => GetAdCdLeft() <= 0 && data.AdTimesLeft > 0;

    public string GetModelName() =>
        data.AdType switch
        {
            1 => "ShopBlueBox.prefab",
            2 or 3 => "ShopPurpleBox.prefab",
            _ => "",
        };

    public bool CanDuiHuan() => data.MoneyCost != 0 && data.MoneyCost2 != 0;

    /// <summary>
    /// CanDuiHuan keeps a zero MoneyCost2 out of the division, which drops the remainder: 300 by 2
    /// gives 150, 100 by 30 gives 3.
    /// </summary>
    public int NeedDuiHuanOneCount() => CanDuiHuan() ? data.MoneyCost / data.MoneyCost2 : 0;
}

public sealed class ShopCoinData(DBShop row) : ShopBaseData(row)
{
    /// <summary>
    /// -1 means that no id has been read; GetProductId also returns it when the row lists no
    /// product.
    /// </summary>
    int coinId = -1;

    /// <summary>
    /// What the pack gives at the player's level as it is now: a level may rise on the main screen, long after the
    /// records were made.
    /// </summary>
    public int GetCoinCount()
    {
        var level = GameGlobal.GetModule<UserModule>().GetUserLevel();
        // A level without a row fails the `{ } pack` pattern and gives 0, as does an AdType other
        // than 1 or 2.
        return (LevelGoldPackRow.Of(GameGlobal.Data.GetLevelGoldPack(level)), data.AdType) switch
        {
            ({ } pack, 1) => pack.SmallPack,
            ({ } pack, 2) => pack.LargePack,
            _ => 0,
        };
    }

    public int GetProductId()
    {
        if (coinId == -1 && productIdList.Count > 0)
            coinId = productIdList[0];
        return coinId;
    }
}

public sealed class ShopDiamondData(DBShop row) : ShopBaseData(row)
{
    public readonly EADType adType = row.AdType switch
    {
        1 => EADType.DiamondExchange1Type,
        2 => EADType.DiamondExchange2Type,
        3 => EADType.DiamondExchange3Type,
        _ => default,
    };

    public EADType AdType => adType;

    public int diamondId => productIdList.Count > 0 ? productIdList[0] : -1;

    public int GetDiamondCount() => productNumList.Count > 0 ? productNumList[0] : -1;

    public int GetNeedAdCount() => data.NeedAdTimes;

    /// <summary>
    /// With NeedAdTimes at 3, a LookAdTimes of 0 reads as 3 until `reseted` is true, then as 0.
    /// Other counts are returned as they are.
    /// </summary>
    public int GetAd2LookCount(bool reseted) => reseted || data.LookAdTimes != 0 ? data.LookAdTimes : data.NeedAdTimes;

    public int GetLeftExchargeCount() => Clamped(data.AdTimesLeft);
}

/// <summary>One product paid through the payment, or claimed over days.</summary>
public sealed class ShopProductData
{
    /// <summary>
    /// The values 1 to 3 must equal the row's type numbers, because UpdateProductData casts one to
    /// the other.
    /// </summary>
    public enum EProductType
    {
        charegDiamon = 0,
        normalGift = 1,
        seriesGift = 2,
        foundation = 3,
        max = 1000,
    }

    /// <summary>
    /// Starts as an empty row instead of null, so the record can be asked before its first update.
    /// </summary>
    public DBShopPruduct dbData { get; private set; } = new();
    public EProductType type { get; private set; } = EProductType.max;

    public void UpdateProductData(DBShopPruduct row)
    {
        dbData = row;
        // Any other number leaves `type` as it was, which is max on a new record; GetProductType
        // still returns the row's own number.
        if (row.type is >= 1 and <= 3)
            type = (EProductType)row.type;
    }

    public int GetProductType() => dbData.type;

    public bool IsMonthCard() => type == EProductType.seriesGift && dbData.typeParam == 2;

    public bool IsFoundation() => type == EProductType.foundation;

    /// <summary>
    /// Label type 2 shows without a name, type 1 only with one.
    /// </summary>
    public bool ShowLabel() => dbData.LabelType == 2 || (dbData.LabelType == 1 && dbData.LabelName.Length > 0);

    /// <summary>
    /// A buyTimeMax of 0 means no limit. With a limit of 3 the third purchase sells the product
    /// out, but a month card is never shown as sold out.
    /// </summary>
    public bool ShowSellOutBtn() => !IsMonthCard() && dbData.buyTimeMax != 0 && dbData.buyTimes >= dbData.buyTimeMax;

    public bool ShowDetail() => dbData.ShowDetail == 1;

    public bool ShowNew() => GameGlobal.GetModule<ShopModule>().IsNew(dbData.Id);

    public int GetGiftBagStatus() => dbData.cpStatus;

    public bool GiftBagHasBuy() => dbData.cpStatus != 0;

    public int GetFoundationStatus() => dbData.foundationStatus;

    public bool FoundationHasBuy() => dbData.foundationStatus != 0;

    /// <summary>In memory only: the stored row keeps the server's value.</summary>
    public void UpdateFundStatus(int value) => dbData.foundationStatus = value;

    public string GetFoundationTip() => $"{dbData.foundationChapter}--{dbData.foundationPoint}";

    /// <summary>
    /// Milliseconds cut to whole seconds, so 1999 left gives 1. A product without an end also gives
    /// 0; NeedCheckOffShelf tells it from one whose time is over.
    /// </summary>
    public long GetLeftTime() =>
        Math.Max(0, (dbData.offShelfTimeStamp - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)) / 1000);

    public bool NeedCheckOffShelf() => dbData.offShelfTimeStamp != 0;

    public bool NeedShowOldPrice() => dbData.OldPrice != dbData.NowPrice;

    /// <summary>
    /// Prices are held in hundredths: 499 gives 4.99.
    /// </summary>
    public float GetOldPrice() => dbData.OldPrice / 100f;

    public float GetNowPrice() => dbData.NowPrice / 100f;

    public Dictionary<int, int> GetImmediRewardsDic() => ShopModule.GetRewardDic(dbData);

    public Dictionary<int, int> GetCpDailyItems() => ShopModule.PairsOf(dbData.cpDailyItems, new());

    public bool NeedShowBuyLimited() => dbData.buyCycle != 0;

    public string GetBuyLimitedDes()
    {
        // A series gift returns before its buyCycle is looked at, and its text takes the days as
        // well as the purchase counts.
        if (type == EProductType.seriesGift)
            return Format(Language.shopDayBuyLimited, dbData.cpDays, dbData.buyTimes, dbData.buyTimeMax);
        // The guarded 0 comes first: without a cycle, a maximum of 0 gives no text, while a
        // maximum of 5 gets the plain limit text.
        return dbData.buyCycle switch
        {
            0 when dbData.buyTimeMax == 0 => "",
            0 => Format(Language.shopBuyLimitedDes, dbData.buyTimes, dbData.buyTimeMax),
            1 => Format(Language.shopBuyLimitedDesDay, dbData.buyTimes, dbData.buyTimeMax),
            2 => Format(Language.shopBuyLimitedDesWeek, dbData.buyTimes, dbData.buyTimeMax),
            3 => Format(Language.shopBuyLimitedDesMonth, dbData.buyTimes, dbData.buyTimeMax),
            _ => "",
        };
    }

    public string GetSendDes()
    {
        // Automatic delivery takes precedence over the cycle; without it, a text appears only for
        // a product with a buyCycle.
        if (dbData.cpAutoObtain == 1)
            return Format(Language.shopDaySendLimited, dbData.cpDays);
        return dbData.buyCycle == 0 ? "" : Format(Language.shopDayClaimLimited, dbData.cpDays);
    }

    /// <summary>
    /// The statuses differ by type: a fund lights at 1, a series gift at 2. A series gift at 1
    /// counts as bought but shows no red point.
    /// </summary>
    public bool ShowRedPoint() =>
        type switch
        {
            EProductType.foundation => dbData.foundationStatus == 1,
            EProductType.seriesGift => dbData.cpStatus == 2,
            _ => GameGlobal.GetModule<ShopModule>().IsReset(dbData.Id),
        };

    static string Format(int textId, params object[] values) =>
        StrUtil.Format(GameGlobal.Data.GetLan(textId) ?? "", values);
}

public sealed class ShopLayoutData(DBShopLayout row)
{
    public readonly DBShopLayout dbdata = row;

    /// <summary>
    /// The arms are tried in order: 91 and above give Shop, 80 the group, and the rest from 0 to 90
    /// the server shop.
    /// </summary>
    public static EShopFindDataType GetSheetTable(int type) =>
        type switch
        {
            < 0 => EShopFindDataType.None,
            > 90 => EShopFindDataType.Shop,
            80 => EShopFindDataType.AA_ServerShopGroup,
            _ => EShopFindDataType.AA_ServerShop,
        };

    public int GetTabDes() => dbdata.tabDes;
}

public sealed class ShopTabData
{
    public int tabId;
    public int tabDesLanID;
    public int jumpId;
}

/// <summary>The growth fund that its panel shows.</summary>
public sealed class ShopMallFundData
{
    public int mallId;
    public readonly List<DMallGrowthFund> foundationItem = [];
    /// <summary>
    /// 0 is not bought; any other value is bought, and only 1 offers the claim of everything at
    /// once.
    /// </summary>
    public int status;

    public bool HasBuyed() => status != 0;

    public bool ShowBuyBtn() => status == 0;

    public bool ShowOneKeyClaimBtn() => status == 1;

    public int GetSuitableLocationIndex()
    {
        if (!HasBuyed())
            return 0;
        // Finds the first step whose status is below 2: statuses 2, 2, 1, 0 give 2. When none is
        // left the result is Count, one past the last step, so check it before using it as an
        // index.
        var index = foundationItem.FindIndex(step => step.Status < 2);
        return index < 0 ? foundationItem.Count : index;
    }

    /// <summary>
    /// Changes the held step in place, so whoever holds that object sees the new values. A step
    /// whose Id is not held is ignored, not added.
    /// </summary>
    public void UpdateFoundItem(DMallGrowthFund step)
    {
        foreach (var held in foundationItem.Where(held => held.Id == step.Id))
        {
            // Without the clearing, each update would add the rewards again. `step` must be
            // another object than the held one, or its items would be emptied before they are
            // copied.
            held.Items.Clear();
            held.Items.Add(step.Items);
            (held.UnlockLevelMin, held.UnlockLevelMax, held.Status) = (
                step.UnlockLevelMin,
                step.UnlockLevelMax,
                step.Status
            );
        }
    }
}
