namespace Corvane.Server.ActionLog;

/// <summary>Where the replay stands, besides the next number, which is part of the player's record.</summary>
internal sealed class LogPosition
{
    /// <summary>When the latest action happened, in milliseconds. After offline play that is long before it arrives.</summary>
    public long ActionTime { get; set; }

    /// <summary>The number that last came ahead of its turn, and how often in a row.</summary>
    public long EarlyNumber { get; set; }

    public int EarlyCount { get; set; }

    public void Advance(long actionTime) => (ActionTime, EarlyNumber, EarlyCount) = (actionTime, 0, 0);

    public int CountGap(long offered)
    {
        EarlyCount = offered == EarlyNumber ? EarlyCount + 1 : 1;
        EarlyNumber = offered;
        return EarlyCount;
    }
}
