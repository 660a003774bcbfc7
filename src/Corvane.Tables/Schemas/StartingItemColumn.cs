namespace Corvane.Tables;

/// <summary>What the server puts into a new account's bag.</summary>
[Table("StartingItem", TableShape.List)]
public enum StartingItemColumn
{
    /// <summary>The item.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many. A currency gets its stack even for 0, so that both sides add to the same one.</summary>
    Count,

    /// <summary>Equipment, or a book's skill, that starts in its slot.</summary>
    [Flag]
    Worn,
}
