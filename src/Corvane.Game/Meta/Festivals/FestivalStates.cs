namespace Corvane.Meta.Festivals;

/// <summary>The attractions of the festivals' hubs, by their rows' ids.</summary>
public enum ActivitiesAllFunType
{
    None = 0,
    SpringReception = 1,
    SpringUnlimitedJourney = 2,
    SpringRevelryParty = 3,
    SpringAbyssComing = 4,
    SpringGift = 5,
    OrlixPlan = 6,
    LaborSignIn = 7,
    LaborRevelryParty = 8,
    LaborSmallGame = 9,
    LaborShop = 10,
    LaborLive = 11,
}

/// <summary>An attraction's state, as the server gives it.</summary>
public enum FestivalFunState
{
    NoOpen = 0,
    Open = 1,
    Over = 2,
}

/// <summary>The festival as a whole: on, past its play but still paying out, or over.</summary>
public enum FestivalActiveState
{
    Open,
    GetRew,
    Over,
}
