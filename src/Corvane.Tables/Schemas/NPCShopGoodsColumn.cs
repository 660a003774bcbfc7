namespace Corvane.Tables;

/// <summary>What the travelling merchant may have in each of his six slots. Only the server reads it.</summary>
[Table("NPCShopGoods", TableShape.Keyed)]
public enum NPCShopGoodsColumn
{
    /// <summary>The ware's id.</summary>
    Id,

    /// <summary>From 1 to 6.</summary>
    [Required]
    Slot,

    /// <summary>Its relative chance within the slot.</summary>
    [Required]
    Weight,

    /// <summary>What is sold.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    [Required]
    Count,

    /// <summary>The currency.</summary>
    [Required, Ref("Item")]
    MoneyId,

    /// <summary>The full price.</summary>
    [Required]
    Price,

    /// <summary>Percentages off, of which one is drawn. The shop shows them to the nearest ten.</summary>
    [Many]
    Discounts,
}
