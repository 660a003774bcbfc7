namespace Corvane.Tables;

/// <summary>The entries sold for in-game currency or adverts. The game gets them from the server.</summary>
[Table("Shop", TableShape.Keyed)]
public enum ShopColumn
{
    /// <summary>The entry's id.</summary>
    Id,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>1 box, 2 coins, 3 diamonds.</summary>
    ShopType,

    /// <summary>The variant within the type, 1 to 3.</summary>
    AdType,

    /// <summary>What it gives: items, or a box's draw groups (its pool, then its guaranteed pool).</summary>
    [Many]
    ProductIds,

    /// <summary>How many of each.</summary>
    [Many]
    ProductCounts,

    /// <summary>Its currency.</summary>
    [Ref("Item")]
    MoneyId,

    /// <summary>Its price.</summary>
    MoneyCost,

    /// <summary>A voucher that pays instead.</summary>
    [Ref("Item")]
    VoucherId,

    /// <summary>Its price in vouchers.</summary>
    VoucherCost,

    /// <summary>The adverts that one exchange takes.</summary>
    NeedAdTimes,

    /// <summary>Purchases a day.</summary>
    DayTimesMax,

    /// <summary>Adverts a day.</summary>
    AdTimesMax,

    /// <summary>Minutes to wait after an advert before the next.</summary>
    AdCooldown,

    /// <summary>For a box, every so many draws the second group gives the prize; 0 for never.</summary>
    GuaranteeEvery,
}

/// <summary>What the server draws from for boxes.</summary>
[Table("Gacha", TableShape.Keyed)]
public enum GachaColumn
{
    /// <summary>The group's id.</summary>
    Id,

    /// <summary>One is drawn.</summary>
    [Many, Row<GachaEntryColumn>]
    Entries,
}

/// <summary>One prize of a box.</summary>
public enum GachaEntryColumn
{
    /// <summary>The item.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    Count,

    /// <summary>Its relative chance.</summary>
    Weight,
}

/// <summary>The coins in the shop's packs.</summary>
[Table("LevelGoldPack")]
public enum LevelGoldPackColumn
{
    /// <summary>The player's level.</summary>
    Level,

    /// <summary>Coins in variant 1.</summary>
    SmallPack,

    /// <summary>Coins in variant 2.</summary>
    LargePack,
}

/// <summary>The tiers of top-up rewards, each of three items.</summary>
[Table("RMB_Reward", TableShape.Numbered)]
public enum RmbRewardColumn
{
    /// <summary>The tier.</summary>
    Id,

    /// <summary>The items given.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,

    /// <summary>Its title picture.</summary>
    [Str, Asset(AssetKind.Sprite, "topup/{0}")]
    TitleImage,

    /// <summary>The whole units of the made-up currency paid in all that reach the tier. Only the server reads it.</summary>
    [Required]
    Amount,
}
