namespace Corvane.Server.Abyss;

/// <summary>A player's fights with the abyss's beast: today's count and bags, and the run that a start has opened.</summary>
internal sealed class AbyssState
{
    /// <summary>The day that the counts belong to, as yyyy-MM-dd.</summary>
    public string Day { get; set; } = "";

    public int FightsToday { get; set; }

    public int BagsToday { get; set; }

    /// <summary>The tiers sent with the last start, by id; empty once its end has been claimed.</summary>
    public List<int> OpenTiers { get; set; } = [];

    /// <summary>A start has been answered and its end not yet claimed.</summary>
    public bool Open { get; set; }

    /// <summary>When the open run was started, in milliseconds: its damage is bounded by the time since.</summary>
    public long StartedAt { get; set; }

    public void RollTo(DateOnly today)
    {
        var day = today.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        if (Day == day)
            return;
        (Day, FightsToday, BagsToday) = (day, 0, 0);
    }
}
