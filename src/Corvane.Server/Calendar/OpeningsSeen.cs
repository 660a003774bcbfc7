namespace Corvane.Server.Calendar;

/// <summary>
/// The openings of each calendar kind that a player's requests have run in, by the kind's name: the latest, and those
/// that have had their turn. As with the days, an opening that has had its turn never begins again, and one that has
/// not may still run, earlier or later than the latest: a clock once set ahead keeps no earlier opening from him.
/// </summary>
internal sealed class OpeningsSeen
{
    /// <summary>Openings kept one by one for each kind; every one below them counts as had.</summary>
    public const int MostKept = 30;

    public Dictionary<string, SeenOpening> Latest { get; set; } = [];

    /// <summary>The numbers of the openings begun above the kind's floor.</summary>
    public Dictionary<string, List<int>> Had { get; set; } = [];

    /// <summary>Every opening of the kind up to this number has had its turn.</summary>
    public Dictionary<string, int> Floor { get; set; } = [];

    /// <summary>Whether that opening of the kind has had its turn.</summary>
    public bool HasHad(string kind, int number) =>
        HadOf(kind).Contains(number)
        || number <= Floor.GetValueOrDefault(kind)
        || Latest.GetValueOrDefault(kind)?.Number == number;

    /// <summary>Whether that opening of the kind has run and is among those kept one by one.</summary>
    public bool IsKept(string kind, int number) => HadOf(kind).Contains(number);

    /// <summary>The opening runs now, and is the latest.</summary>
    public void Begin(string kind, CalendarPeriod opening)
    {
        var had = HadOf(kind);
        Latest[kind] = new SeenOpening
        {
            Number = opening.Number,
            Start = opening.Start,
            End = opening.End,
        };
        if (had.Contains(opening.Number))
            return;
        had.Add(opening.Number);
        if (had.Count <= MostKept)
            return;
        var earliest = had.Min();
        had.Remove(earliest);
        Floor[kind] = Math.Max(Floor.GetValueOrDefault(kind), earliest);
    }

    private List<int> HadOf(string kind)
    {
        if (Had.TryGetValue(kind, out var had))
            return had;
        // Kept before the openings were kept one by one: the latest seen, and nothing of those before it.
        if (Latest.TryGetValue(kind, out var latest))
            Floor[kind] = latest.Number;
        return Had[kind] = [];
    }
}

internal sealed class SeenOpening
{
    public int Number { get; set; }

    public long Start { get; set; }

    public long End { get; set; }
}
