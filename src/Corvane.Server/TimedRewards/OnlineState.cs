namespace Corvane.Server.TimedRewards;

/// <summary>The player's time online in one server day, as the server has seen it, and the rewards claimed.</summary>
internal sealed class OnlineState
{
    public DateOnly Day { get; set; }

    public long Seconds { get; set; }

    /// <summary>When the player was last heard from, in milliseconds; 0 never.</summary>
    public long LastSeen { get; set; }

    public HashSet<int> Claimed { get; set; } = [];

    /// <summary>The last red point pushed, so that only a change is pushed.</summary>
    public bool Claimable { get; set; }
}
