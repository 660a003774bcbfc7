namespace Corvane.Server.Calendar;

/// <summary>The latest opening of each calendar kind that a player's requests have run in, by the kind's name.</summary>
internal sealed class OpeningsSeen
{
    public Dictionary<string, SeenOpening> Latest { get; set; } = [];
}

internal sealed class SeenOpening
{
    public int Number { get; set; }

    public long Start { get; set; }

    public long End { get; set; }
}
