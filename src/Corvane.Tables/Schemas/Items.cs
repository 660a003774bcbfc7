namespace Corvane.Tables;

/// <summary>Everything that can be dropped, granted or held.</summary>
[Table("Item")]
public enum ItemColumn
{
    /// <summary>The item's id; a skill book's is its skill's.</summary>
    Id,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>Its icon.</summary>
    [Str, Asset(AssetKind.Sprite, "item/{0}")]
    Icon,

    /// <summary>What lies on the floor when it drops.</summary>
    [Asset(AssetKind.Prefab, "Prefabs/Foods/{0}")]
    DropModel,

    /// <summary>Its description.</summary>
    [Text]
    Description,

    /// <summary>Its quality, from 1 (grey) to 7 and beyond.</summary>
    Grade = 6,

    /// <summary>
    /// 0 never held, 1 equipment, 2 skill book, 3 currency, 5 equipment material, 6 gift box, 7 equipment shard,
    /// 8 event prop.
    /// </summary>
    Type,

    /// <summary>
    /// 1 to 6 equipment slot, 101 skill material, 102 active book, 103 passive book, 104 merge material, 201
    /// hero shard, 202 hero, 301 month card, 998 and 999 display only.
    /// </summary>
    Subtype,

    /// <summary>The most in one stack; 0 is unbounded, and equipment has 1.</summary>
    StackSize,

    /// <summary>By kind: share healed in ten-thousandths, energy, buff id or hero id.</summary>
    ExValue,

    /// <summary>The experience that one gives a skill.</summary>
    AddExp,

    /// <summary>The passive skill that equipment gives, or the active skill that a book feeds (0 for any).</summary>
    SkillId,

    /// <summary>The weapon's prefab, or the armour's part of the hero's model id.</summary>
    ModelId,

    /// <summary>Equipment's attributes; the first without an index ends the list.</summary>
    [Row<ItemAttributeColumn>, Inline(10)]
    Attributes,

    /// <summary>What its shards merge into.</summary>
    [Ref("Item")]
    ComposeId = 44,

    /// <summary>The shards that one merge takes.</summary>
    ComposeCount,

    /// <summary>The most that a player may hold; 0 is unbounded.</summary>
    MaxCount,
}

/// <summary>One attribute of a piece of equipment.</summary>
public enum ItemAttributeColumn
{
    /// <summary>The attribute.</summary>
    [Required, Constant("AttrDef")]
    Attr,

    /// <summary>The flat amount; ten-thousandths for rates.</summary>
    Value,

    /// <summary>The share added.</summary>
    [Fixed]
    Percent,
}

/// <summary>An amount of an item.</summary>
public enum RewardColumn
{
    /// <summary>The item; 0 for none.</summary>
    [Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    Count,
}

/// <summary>How attributes are shown.</summary>
[Table("Attributes")]
public enum AttributesColumn
{
    /// <summary>The attribute.</summary>
    [Constant("AttrDef")]
    Attr,

    /// <summary>Its name on flat lines.</summary>
    [Text]
    Name,

    /// <summary>1 shows flat values as percentages.</summary>
    DisplayKind,

    /// <summary>Its name on percentage lines.</summary>
    [Text]
    PercentName,
}

/// <summary>The levels of the six equipment slots.</summary>
[Table("EquipPosLevelUp", TableShape.Keyed)]
public enum EquipPosLevelUpColumn
{
    /// <summary>1 weapon, 2 armour, 3 necklace, 4 belt, 5 ring, 6 shoes.</summary>
    Slot,

    /// <summary>Its levels, from 1 up.</summary>
    [Many, Row<EquipLevelColumn>]
    Levels,
}

/// <summary>One level of an equipment slot.</summary>
public enum EquipLevelColumn
{
    /// <summary>The level.</summary>
    Level,

    /// <summary>The player level needed.</summary>
    PlayerLevel,

    /// <summary>The coins that reaching it costs.</summary>
    Coins,

    /// <summary>The material that it costs.</summary>
    [Ref("Item")]
    MaterialId,

    /// <summary>How much of it.</summary>
    MaterialCount,

    /// <summary>The share added to the worn item's flat hit points, attack and defence.</summary>
    [Fixed]
    Bonus,
}

/// <summary>Merge lines. The ids of one line must follow each other.</summary>
[Table("EquipComposite")]
public enum EquipCompositeColumn
{
    /// <summary>The equipment merged.</summary>
    [Ref("Item")]
    Id,

    /// <summary>What it becomes; -1 ends the line.</summary>
    [Ref("Item")]
    TargetId,
}

/// <summary>One possible content of a gift box.</summary>
[Table("GiftBox", TableShape.Keyed)]
public enum GiftBoxColumn
{
    /// <summary>The row's id.</summary>
    Id,

    /// <summary>The box.</summary>
    [Required, Ref("Item")]
    BoxItemId,

    /// <summary>1 all of it, 2 the player's choice, 3 one at random, 4 each by its own chance.</summary>
    BoxType,

    /// <summary>The content.</summary>
    [Required, Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    Count,

    /// <summary>The server's weight; ten-thousandths for type 4.</summary>
    Rate,
}
