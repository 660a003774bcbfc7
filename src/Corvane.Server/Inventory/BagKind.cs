namespace Corvane.Server.Inventory;

/// <summary>The part of the bag that a stack lies in.</summary>
internal enum BagKind
{
    /// <summary>Never held: heroes, experience, cards.</summary>
    None,
    Equipment,
    SkillBook,
    Currency,

    /// <summary>Catches what the other parts have no room for.</summary>
    Temporary,
    Material,
    GiftBox,
    Shard,
    Prop,
}
