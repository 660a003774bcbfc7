namespace Corvane.Tables;

/// <summary>What clearing a hard-mode layer pays, granted by the server. Only the server reads it.</summary>
[Table("DifficultLayerReward", TableShape.Keyed)]
public enum DifficultLayerRewardColumn
{
    /// <summary>The layer, from 1.</summary>
    Layer,

    /// <summary>A plain clear's items.</summary>
    [Many, Row<RewardColumn>]
    Items,

    /// <summary>A clear with time to spare: its items, in place of the plain ones.</summary>
    [Many, Row<RewardColumn>]
    PerfectItems,
}

/// <summary>The season's reward bands, by the highest layer passed. Only the server reads it.</summary>
[Table("DifficultSeasonReward", TableShape.Keyed)]
public enum DifficultSeasonRewardColumn
{
    /// <summary>The band's id, in the order shown.</summary>
    Id,

    /// <summary>The band's first layer.</summary>
    [Required]
    LayersMin,

    /// <summary>Its last layer.</summary>
    [Required]
    LayersMax,

    /// <summary>What it pays.</summary>
    [Many, Row<RewardColumn>]
    Items,
}

/// <summary>
/// The exchange shop's daily sets of goods, which the days take in turn, and how each sells. Only the server reads it.
/// </summary>
[Table("DifficultShopSet", TableShape.Keyed)]
public enum DifficultShopSetColumn
{
    /// <summary>The set's id; the days go round the sets in the order of their ids.</summary>
    Id,

    /// <summary>1 when a position sells its whole bundle at once, 2 when the buyer picks how many.</summary>
    [Required]
    SellType,
}

/// <summary>
/// The goods of the hard mode's exchange shop, six of which are drawn each day from the day's set. Only the server reads
/// it.
/// </summary>
[Table("DifficultShopGoods", TableShape.Keyed)]
public enum DifficultShopGoodsColumn
{
    /// <summary>The goods' id.</summary>
    Id,

    /// <summary>What is sold.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many are on offer.</summary>
    [Required]
    ItemNum,

    /// <summary>The price of one.</summary>
    [Required]
    Price,

    /// <summary>The currency; the shop's own, 15, when left out.</summary>
    [Ref("Item"), Default(15)]
    MoneyId,

    /// <summary>The odds of being drawn, against the others.</summary>
    [Default(1)]
    Weight,

    /// <summary>The daily set that offers it.</summary>
    [Ref("DifficultShopSet"), Default(1)]
    Set,
}
