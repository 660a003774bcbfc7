namespace Corvane.Server.Pass;

/// <summary>Each pass's season as this player has it, by pass id.</summary>
internal sealed class PassState
{
    public Dictionary<int, PassProgress> Passes { get; set; } = [];
}

/// <summary>One pass in one season: its level, the experience toward the next, the paid track and the claims.</summary>
internal sealed class PassProgress
{
    /// <summary>The calendar's number of the season that this counts; another season starts from nothing.</summary>
    public int Season { get; set; }

    /// <summary>When that season ends, in milliseconds; 0 in a record kept from before it was noted.</summary>
    public long End { get; set; }

    public int Level { get; set; }

    public long Exp { get; set; }

    public bool Paid { get; set; }

    /// <summary>Level rows whose free reward is claimed.</summary>
    public HashSet<int> Common { get; set; } = [];

    /// <summary>Level rows whose paid reward is claimed.</summary>
    public HashSet<int> Pay { get; set; } = [];
}
