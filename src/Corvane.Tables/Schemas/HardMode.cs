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

/// <summary>The goods of the hard mode's exchange shop, six of which are drawn each day. Only the server reads it.</summary>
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
}
