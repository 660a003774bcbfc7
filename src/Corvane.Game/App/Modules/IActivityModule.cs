namespace Corvane.App;

/// <summary>How the heroes of an activity are to be had now.</summary>
public enum ActivityHeroes
{
    /// <summary>Not at all.</summary>
    Hidden,

    /// <summary>By taking part in the activity.</summary>
    Won,

    /// <summary>As any other hero, for its price.</summary>
    Sold,
}

/// <summary>
/// A module that runs one of the activities whose heroes are won by taking part (the pass, the carnival, a festival).
/// A hero of an activity asks the module that runs it how it is to be had; one that no module runs is sold.
/// </summary>
public interface IActivityModule
{
    /// <summary>The activity, as the heroes' table names it.</summary>
    int ActivityId { get; }

    ActivityHeroes Heroes { get; }

    /// <summary>Opens where the activity's heroes are won, for hero selection's way there.</summary>
    void ShowWhereWon();

    /// <summary>
    /// Hero selection leads to another activity: whatever of this one lies under it goes first. Only the carnival
    /// opens hero selection over its own hub.
    /// </summary>
    void Leave() { }
}
