namespace Corvane.Tables;

/// <summary>
/// What the festivals' shops sell: the labour festival's exchange for medals and the spring festival's gifts for lucky
/// bags. Only the server reads it; the game is told the positions.
/// </summary>
[Table("FestivalGoods", TableShape.Keyed)]
public enum FestivalGoodsColumn
{
    /// <summary>The position's id, which a purchase names.</summary>
    Id,

    /// <summary>The festival's function type: 303 spring, 305 labour.</summary>
    [Required]
    Festival,

    /// <summary>What is sold.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    [Required]
    Count,

    /// <summary>The price, in the festival's own currency.</summary>
    [Required]
    Price,

    /// <summary>How often it may be bought in one window.</summary>
    [Required]
    Limit,

    /// <summary>The window of the limit: 0 the whole festival, 1 one server day.</summary>
    RefreshType,
}
