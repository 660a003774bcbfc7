namespace Corvane.Server.Festivals;

/// <summary>A player's flying game: today's plays, doubled claims and medals, and the run that a start has opened.</summary>
internal sealed class FlyBirdState
{
    /// <summary>The day that the counts belong to, as yyyy-MM-dd.</summary>
    public string Day { get; set; } = "";

    public int PlaysToday { get; set; }

    public int DoubledToday { get; set; }

    public int MedalsToday { get; set; }

    /// <summary>When the open run was started, in milliseconds; 0 when no run waits for its end.</summary>
    public long RunStarted { get; set; }

    public void RollTo(DateOnly today)
    {
        var day = today.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        if (Day == day)
            return;
        (Day, PlaysToday, DoubledToday, MedalsToday) = (day, 0, 0, 0);
    }
}
