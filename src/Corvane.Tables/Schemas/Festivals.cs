namespace Corvane.Tables;

/// <summary>The attractions of both festivals.</summary>
[Table("ActivitiesAll", TableShape.Keyed)]
public enum ActivitiesAllColumn
{
    /// <summary>The attraction's id.</summary>
    Id,

    /// <summary>Its festival's function type.</summary>
    FunctionId,

    /// <summary>Its title picture's name.</summary>
    [Str]
    TitleImage,

    /// <summary>Listed 1 always, 2 never, 3 while open.</summary>
    ShowType,

    /// <summary>Its icon's name.</summary>
    [Str]
    Icon,

    /// <summary>Its slogan.</summary>
    [Text]
    Slogan,

    /// <summary>The rewards shown.</summary>
    [Many, Ref("Item")]
    Prizes,

    /// <summary>Carried, but not used.</summary>
    DropLink,

    /// <summary>Its button's caption, if any.</summary>
    [Text]
    ButtonText,
}

/// <summary>The days of both sign-in calendars.</summary>
[Table("SignIn", TableShape.Keyed)]
public enum SignInColumn
{
    /// <summary>The row's id.</summary>
    Id,

    /// <summary>The calendar: 303 spring, 305 labour.</summary>
    FunctionNodeId,

    /// <summary>The day, from 1.</summary>
    Day,

    /// <summary>Its reward.</summary>
    [Ref("Item")]
    ItemId,

    /// <summary>How many.</summary>
    Count,

    /// <summary>Anything here marks the day as special.</summary>
    [Str]
    Special,

    /// <summary>The cell's background.</summary>
    [Str]
    LockBackground,

    /// <summary>The cell's cover.</summary>
    [Str]
    OpenBackground,
}

/// <summary>The slot machines' prizes.</summary>
[Table("LuckySlots", TableShape.Keyed)]
public enum LuckySlotsColumn
{
    /// <summary>The prize's id.</summary>
    Id,

    /// <summary>The items given.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,

    /// <summary>The count that goes with the prize.</summary>
    Count,
}

/// <summary>The carnival's tasks.</summary>
[Table("Carnival", TableShape.Keyed)]
public enum CarnivalColumn
{
    /// <summary>The task's id.</summary>
    Id,

    /// <summary>Its day, from 1.</summary>
    AppearDay,

    /// <summary>What to do; {0} is the target.</summary>
    [Text]
    Description,

    /// <summary>The count that completes it.</summary>
    Target,

    /// <summary>The page that Go opens; -1 hides the button, and 10 only tells what is left.</summary>
    JumpPage,

    /// <summary>What is pointed at on that page.</summary>
    Remind,

    /// <summary>What it gives.</summary>
    [Row<RewardColumn>, Inline(3)]
    Prizes,
}
