namespace Corvane.Server.Calendar;

/// <summary>
/// The openings of each calendar kind that a player's requests have run in, by the kind's name: the latest, and the
/// latest <see cref="MostKept"/> one by one. Each feature keeps its state for each of those (<see cref="ByOpening"/>),
/// so any of them may run again, and one that has not run may run, earlier or later than the latest: a clock once set
/// ahead keeps no opening from him. Only one behind those kept, whose states are gone, never runs again.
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

    /// <summary>
    /// Whether that opening of the kind is behind those kept one by one: it has had its turn, and what the features kept
    /// of it is gone, so it never runs again.
    /// </summary>
    public bool IsBehind(string kind, int number)
    {
        var had = HadOf(kind);
        return number <= Floor.GetValueOrDefault(kind)
            && !had.Contains(number)
            && Latest.GetValueOrDefault(kind)?.Number != number;
    }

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
