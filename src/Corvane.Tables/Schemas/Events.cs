namespace Corvane.Tables;

/// <summary>The daily tasks.</summary>
[Table("DailyTask", TableShape.Keyed)]
public enum DailyTaskColumn
{
    /// <summary>The task's id.</summary>
    Id,

    /// <summary>What to do; {0} is the target.</summary>
    [Text]
    Description,

    /// <summary>The count that completes it.</summary>
    Target,

    /// <summary>The page that Go opens; -1 hides the button, and 10 only tells what is left.</summary>
    JumpPage,

    /// <summary>What is pointed at on that page.</summary>
    Remind,

    /// <summary>The activity points that it gives.</summary>
    Point,

    /// <summary>What else it gives.</summary>
    [Row<RewardColumn>, Inline(3)]
    Prizes,
}

/// <summary>The boxes earned by activity points. The game gets them from the server.</summary>
[Table("ActivityPoint", TableShape.Keyed)]
public enum ActivityPointColumn
{
    /// <summary>The box's id.</summary>
    Id,

    /// <summary>The points needed.</summary>
    Points,

    /// <summary>The items given.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,
}

/// <summary>The achievements.</summary>
[Table("AchievementPoint", TableShape.Keyed)]
public enum AchievementPointColumn
{
    /// <summary>The achievement's id.</summary>
    Id,

    /// <summary>Its name.</summary>
    [Text]
    Name,

    /// <summary>Its description.</summary>
    [Text]
    Description,

    /// <summary>Its group.</summary>
    GroupId,

    /// <summary>The value that completes it.</summary>
    Target,

    /// <summary>The points that it gives.</summary>
    Point,

    /// <summary>Its picture's name.</summary>
    [Str]
    Icon,

    /// <summary>It is not loaded.</summary>
    [Flag]
    IsOff,

    /// <summary>Its frame: 1 silver, 2 gold.</summary>
    Level,
}

/// <summary>The prizes for achievement points.</summary>
[Table("AchievementPrize", TableShape.Keyed)]
public enum AchievementPrizeColumn
{
    /// <summary>The prize's id.</summary>
    Id,

    /// <summary>The total needed.</summary>
    Points,

    /// <summary>The items given.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,
}

/// <summary>The rewards for time online. Only the first item counts.</summary>
[Table("ActivityTime", TableShape.Keyed)]
public enum ActivityTimeColumn
{
    /// <summary>The minutes needed.</summary>
    Minutes,

    /// <summary>The items given.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,

    /// <summary>1 for the special row.</summary>
    LayoutType,
}

/// <summary>The battle passes.</summary>
[Table("BattlePass")]
public enum BattlePassColumn
{
    /// <summary>The pass's id.</summary>
    Id,

    /// <summary>1 limited, 2 general.</summary>
    Kind,

    /// <summary>Its list of rewards.</summary>
    RewardId,

    /// <summary>One to three "item,count", separated by semicolons.</summary>
    [Str]
    Showcase,

    /// <summary>The panel's background.</summary>
    [Str, Asset(AssetKind.Sprite, "passcheck_normal/{0}")]
    Background,

    /// <summary>A second picture, kept but not shown.</summary>
    [Str]
    RechargeImage,

    /// <summary>The offer's background.</summary>
    [Str, Asset(AssetKind.Sprite, "passcheck_normal/{0}")]
    OfferBackground,

    /// <summary>The offer's button.</summary>
    [Str, Asset(AssetKind.Sprite, "case/{0}")]
    OfferButton,

    /// <summary>The colour of its price.</summary>
    [Str]
    PriceColor,

    /// <summary>The value claimed, in hundredths.</summary>
    OfferValue,

    /// <summary>The main screen's banner, with its atlas.</summary>
    [Str, Asset(AssetKind.Sprite)]
    Banner = 11,

    /// <summary>The percentage claimed.</summary>
    OfferPercent,

    /// <summary>"colour/outline,second colour".</summary>
    [Str]
    TitleColors,

    /// <summary>"colour/outline,colour/outline".</summary>
    [Str]
    ValueColors,

    /// <summary>The offer's text.</summary>
    [Text]
    OfferDescription,

    /// <summary>Its plate's width, in hundredths of a pixel.</summary>
    OfferDescriptionWidth,

    /// <summary>The banner's title.</summary>
    [Text]
    BannerTitle,

    /// <summary>That title's outline colour.</summary>
    [Str]
    BannerTitleOutlineColor,
}
