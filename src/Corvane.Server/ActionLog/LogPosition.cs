namespace Corvane.Server.ActionLog;

/// <summary>Where the replay stands, besides the next number, which is part of the player's record.</summary>
internal sealed class LogPosition
{
    /// <summary>When the latest action happened, in milliseconds. After offline play that is long before it arrives.</summary>
    public long ActionTime { get; set; }

    /// <summary>The number that last came ahead of its turn, and how often in a row.</summary>
    public long EarlyNumber { get; set; }

    public int EarlyCount { get; set; }

    /// <summary>The game holds play that the server has refused.</summary>
    public bool InConflict { get; set; }

    public void Advance(long actionTime)
    {
        ActionTime = actionTime;
        Agree();
    }

    public void Agree() => (EarlyNumber, EarlyCount, InConflict) = (0, 0, false);

    public int CountGap(long offered)
    {
        EarlyCount = offered == EarlyNumber ? EarlyCount + 1 : 1;
        EarlyNumber = offered;
        return EarlyCount;
    }
}
