namespace Corvane.Tables;

/// <summary>
/// What each festival's sign-in calendar and slot machine deal out, by the festival's function type. Only the server
/// reads it: the game is told what it may do.
/// </summary>
[Table("FestivalPlay", TableShape.Keyed)]
public enum FestivalPlayColumn
{
    /// <summary>The festival: 303 spring, 305 labour.</summary>
    Id,

    /// <summary>Free spins of the slot machine in each server day.</summary>
    FreeSpins,

    /// <summary>What a paid spin costs.</summary>
    [Ref("Item")]
    SpinItem,

    /// <summary>How many of it.</summary>
    SpinCount,

    /// <summary>A missed day is made up for the price below; otherwise for an advert.</summary>
    [Flag]
    MakeUpPaid,

    /// <summary>The price of a make-up, when it has one: coins (1) or diamonds (2).</summary>
    [Ref("Item")]
    MakeUpItem,

    /// <summary>How many of it.</summary>
    MakeUpCount,

    /// <summary>Make-ups in one opening of the festival.</summary>
    MakeUpMax,

    /// <summary>Make-ups for an advert in one server day.</summary>
    MakeUpAdverts,
}

/// <summary>The slot machines' odds: each prize level of a festival, how often it comes, and what it pays.</summary>
[Table("FestivalSlotOdds", TableShape.Keyed)]
public enum FestivalSlotOddsColumn
{
    /// <summary>The row's id.</summary>
    Id,

    /// <summary>The festival: 303 spring, 305 labour.</summary>
    Festival,

    /// <summary>The level that the reply names: spring 1 to 6, labour 7 to 12, the run first.</summary>
    Level,

    /// <summary>Its share of the draws, against the festival's other levels.</summary>
    Weight,

    /// <summary>What it pays.</summary>
    [Ref("LuckySlots")]
    Prize,
}
