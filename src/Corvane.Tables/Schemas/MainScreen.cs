namespace Corvane.Tables;

/// <summary>The features and their buttons on the main screen.</summary>
[Table("FunctionNodeConfig", TableShape.Keyed)]
public enum FunctionNodeConfigColumn
{
    /// <summary>The function type.</summary>
    Tag,

    /// <summary>The button's name.</summary>
    [Text]
    Name,

    /// <summary>The player level that opens it.</summary>
    RequireLvMin,

    /// <summary>The last player level that has it.</summary>
    RequireLvMax,

    /// <summary>The chapter that opens it.</summary>
    RequireChapterIdMin,

    /// <summary>The room of that chapter.</summary>
    RequirePointIdMin,

    /// <summary>The last chapter that has it.</summary>
    RequireChapterIdMax,

    /// <summary>The room of that chapter.</summary>
    RequirePointIdMax,

    /// <summary>The account's age in days when it opens.</summary>
    CreateDay,

    /// <summary>A fixed opening date.</summary>
    SpecifyDate,

    /// <summary>A weekday on which it opens.</summary>
    Week,

    /// <summary>How long it stays open.</summary>
    ContinueTime,

    /// <summary>How long prizes can be claimed afterwards.</summary>
    PrizeTime,

    /// <summary>The button's icon, with its atlas.</summary>
    [Str, Asset(AssetKind.Sprite)]
    Icon,

    /// <summary>The level from which the button shows.</summary>
    ButtonShowLevel,

    /// <summary>The room from which it shows.</summary>
    ButtonShowPoint,

    /// <summary>The hint before it opens.</summary>
    [Text]
    FunctionPreOpenTips,

    /// <summary>The group of buttons that it is in.</summary>
    ShowArea,

    /// <summary>Its place in the group, lowest first.</summary>
    Rank,

    /// <summary>Its banner, if any.</summary>
    [Str]
    BannerImage,

    /// <summary>The banner's place.</summary>
    BannerRank,

    /// <summary>The banner's title.</summary>
    [Text]
    BannerTitle,

    /// <summary>That title's outline colour.</summary>
    [Str]
    BannerTitleOutlineColor,

    /// <summary>The icon shown when a level opens it.</summary>
    [Str, Asset(AssetKind.Sprite)]
    UnlockIcon,
}

/// <summary>The gift codes. Only the server reads them.</summary>
[Table("GiftCode", TableShape.Keyed)]
public enum GiftCodeColumn
{
    /// <summary>By this the server remembers who has redeemed it: never use one again.</summary>
    Id,

    /// <summary>What the player types, in any letter case.</summary>
    [Str, Required]
    Code,

    /// <summary>The items given.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,
}
