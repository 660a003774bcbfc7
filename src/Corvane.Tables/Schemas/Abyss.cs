namespace Corvane.Tables;

/// <summary>
/// The abyss's damage tiers, which the server sends with each start and pays out at the end. Every tier holds a lucky bag,
/// since a run that won none ends without asking for its rewards.
/// </summary>
[Table("AbyssTier", TableShape.Keyed)]
public enum AbyssTierColumn
{
    /// <summary>The tier's number; tiers go in its order.</summary>
    Id,

    /// <summary>The summed damage that reaches it.</summary>
    [Required]
    Hurt,

    /// <summary>The percentage shown when it is the last reached.</summary>
    Rate,

    /// <summary>What it gives.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,
}
