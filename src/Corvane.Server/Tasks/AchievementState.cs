namespace Corvane.Server.Tasks;

/// <summary>Which achievements are done, since when, and how far up the ladder of prizes the player has claimed.</summary>
internal sealed class AchievementState
{
    /// <summary>Achievement id to the time it was completed, in milliseconds since 1970.</summary>
    public Dictionary<int, long> Completed { get; set; } = [];

    /// <summary>The prizes claimed, from the first in table order.</summary>
    public int PrizesClaimed { get; set; }
}
