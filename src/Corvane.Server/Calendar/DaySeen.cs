namespace Corvane.Server.Calendar;

/// <summary>
/// The server days that have had their turn for a player, so that none is begun twice whatever the clock does, and
/// none that has not had its turn is kept from him. The day running is the latest day begun: a clock that comes to a
/// day that has had its turn keeps that day running, with its counts, and one that comes to a day that has not begins
/// it, earlier or later. Only the latest <see cref="MostKept"/> days are kept one by one; every day up to
/// <see cref="Floor"/> counts as had, so a clock set far back begins nothing.
/// </summary>
internal sealed class DaySeen
{
    /// <summary>Days kept one by one: several times what a day-by-day pack lasts, so that its days are counted by those had.</summary>
    public const int MostKept = 120;

    /// <summary>The day running: the latest day begun.</summary>
    public DateOnly Latest { get; set; }

    /// <summary>The days begun above <see cref="Floor"/>, at most <see cref="MostKept"/>, in no order.</summary>
    public List<DateOnly> Given { get; set; } = [];

    /// <summary>Every day up to this one has had its turn.</summary>
    public DateOnly Floor { get; set; }

    /// <summary>Whether that day has had its turn.</summary>
    public bool Had(DateOnly day) => day <= Floor || day == Latest || Given.Contains(day);

    /// <summary>The latest day that has had its turn, which may lie ahead of the one running.</summary>
    public DateOnly LatestHad => Given.Append(Latest).Append(Floor).Max();

    /// <summary>Whether that day or a later one has had its turn.</summary>
    public bool HadFrom(DateOnly day) => day <= Floor || day <= Latest || Given.Exists(given => given >= day);

    /// <summary>
    /// The day that runs while the clock reads <paramref name="clock"/>, begun now if it has not had its turn, and the
    /// first day after the clock's that has not: the next one that may run.
    /// </summary>
    public (DateOnly Running, DateOnly Next) Take(DateOnly clock)
    {
        // Kept before the days were kept one by one: the latest day seen, and nothing of those before it.
        if (Given.Count == 0 && Latest != default && Floor < Latest)
            Floor = Latest;
        // A player's first day: those before it were never his, and a clock set back to them begins none.
        if (Given.Count == 0 && Latest == default && Floor < clock.AddDays(-1))
            Floor = clock.AddDays(-1);
        if (!Had(clock))
            Begin(clock);
        // Every day up to the floor has had its turn, however far ahead of the clock it lies (a record given back that
        // heard many days ahead), so the search starts past it: beyond it only the days kept one by one are had.
        var next = clock.AddDays(1);
        if (next <= Floor)
            next = Floor.AddDays(1);
        while (Had(next))
            next = next.AddDays(1);
        return (Latest, next);
    }

    /// <summary>Every day before <paramref name="day"/> has had its turn, and that day runs, as for a record given back.</summary>
    public void GivenBack(DateOnly day)
    {
        if (day.AddDays(-1) > Floor)
            Floor = day.AddDays(-1);
        Given.RemoveAll(given => given <= Floor);
        if (Latest < day)
            Begin(day);
    }

    /// <summary>
    /// That day has had its turn, as the day seen far ahead by a record given back had, though another runs: when the
    /// clock comes to it, the latest day begun runs on.
    /// </summary>
    public void CountAsHad(DateOnly day)
    {
        if (!Had(day))
            Keep(day);
    }

    private void Begin(DateOnly day)
    {
        Latest = day;
        Keep(day);
    }

    private void Keep(DateOnly day)
    {
        Given.Add(day);
        if (Given.Count <= MostKept)
            return;
        var earliest = Given.Min();
        Given.Remove(earliest);
        if (earliest > Floor)
            Floor = earliest;
    }
}
