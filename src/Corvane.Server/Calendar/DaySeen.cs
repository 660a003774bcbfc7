namespace Corvane.Server.Calendar;

/// <summary>The latest server day that a player's requests have run in, which the day never falls back behind.</summary>
internal sealed class DaySeen
{
    public DateOnly Latest { get; set; }
}
