namespace Corvane.Tables;

/// <summary>The products paid through the payment: diamonds, packs, day-by-day packs and the growth fund. Only the server reads it.</summary>
[Table("MallProduct", TableShape.Keyed)]
public enum MallProductColumn
{
    /// <summary>The product's id, which the game calls its mall id.</summary>
    Id,

    /// <summary>Its title.</summary>
    [Text]
    Title,

    /// <summary>Its description.</summary>
    [Text]
    Desc,

    /// <summary>Its picture in the shop's atlas.</summary>
    [Str, Asset(AssetKind.Sprite, "shop/{0}")]
    Pic,

    /// <summary>Its price, in hundredths of the made-up currency.</summary>
    [Required]
    Price,

    /// <summary>The price shown struck through; 0 for none.</summary>
    OldPrice,

    /// <summary>1 a label shown when its text is not empty, 2 a label always shown.</summary>
    LabelType,

    /// <summary>The label's text; with label type 1 a format for <see cref="LabelArg"/>.</summary>
    [Text]
    Label,

    /// <summary>What fills the label's {0}.</summary>
    [Str]
    LabelArg,

    /// <summary>Its buy button opens the details first.</summary>
    [Flag]
    ShowDetail,

    /// <summary>0 diamonds, 1 gift pack, 2 day-by-day pack, 3 growth fund.</summary>
    Type,

    /// <summary>2 on a day-by-day pack marks the month card.</summary>
    TypeParam,

    /// <summary>The diamonds given at once.</summary>
    Diamond,

    /// <summary>The items given at once.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,

    /// <summary>The products of one group share a layout cell; 0 for none.</summary>
    GroupId,

    /// <summary>The group's title, on one product of the group.</summary>
    [Text]
    GroupName,

    /// <summary>Its place among the products.</summary>
    Order,

    /// <summary>How often the limit renews: 0 never, 1 daily, 2 weekly, 3 monthly.</summary>
    BuyCycle,

    /// <summary>Purchases in a cycle; 0 for no limit.</summary>
    BuyTimesMax,

    /// <summary>The days of a day-by-day pack.</summary>
    CpDays,

    /// <summary>What a day-by-day pack gives on each of its days.</summary>
    [Many, Ref("Item")]
    DailyItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(DailyItemIds))]
    DailyCounts,

    /// <summary>The main-screen pack button that offers it, while one of its products is not sold out; 0 for none.</summary>
    Node,

    /// <summary>Its sale ends with its buying cycle, and the game counts down to that end; it is back with the next.</summary>
    [Flag]
    Timed,
}

/// <summary>The steps of a growth fund, each unlocked at a player level and claimed once. Only the server reads it.</summary>
[Table("MallGrowthFund", TableShape.Keyed)]
public enum MallGrowthFundColumn
{
    /// <summary>The step, numbered from 1 in the order in which they unlock.</summary>
    Id,

    /// <summary>The fund that it belongs to.</summary>
    [Required]
    MallId,

    /// <summary>The player level at which it unlocks.</summary>
    Level,

    /// <summary>What it gives.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,
}

/// <summary>The rows of the shop page, in page order, each with up to three cells. Only the server reads it.</summary>
[Table("MallLayout", TableShape.Keyed)]
public enum MallLayoutColumn
{
    /// <summary>The row's id, which orders the page.</summary>
    Id,

    /// <summary>Its tab, from 1 in strip order.</summary>
    [Required]
    Tab,

    /// <summary>The tab's name, read from the tab's first row.</summary>
    [Text]
    TabName,

    /// <summary>1 on the coin tab's first row, 2 on the diamond tab's, which the top bar jumps to.</summary>
    Link,

    /// <summary>The row's template, "shopRowPrefabN.prefab".</summary>
    [Str, Required]
    Prefab,

    /// <summary>A cell's kind: above 90 a shop entry, 80 a product group, 0 to 79 a product, below 0 empty.</summary>
    [Default(-1)]
    Type1,
    Gift1,

    [Default(-1)]
    Type2,
    Gift2,

    [Default(-1)]
    Type3,
    Gift3,
}
