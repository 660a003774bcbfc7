namespace Corvane.Game.Tests.Net;

public class ClockHeardTests
{
    const long Minute = 60_000;
    const long Day = 24 * 60 * Minute;
    static readonly long Start = new DateTimeOffset(2026, 3, 7, 22, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    static (List<DClockHeard> Stretches, int Writes) Hear(IEnumerable<long> moments)
    {
        var (stretches, writes) = (new List<DClockHeard>(), 0);
        foreach (var moment in moments)
        {
            if (ClockHeard.Hear(stretches, moment))
                writes++;
            // As the key keeps them between two moments.
            stretches = ClockHeard.Parse(ClockHeard.Format(stretches));
        }
        return (stretches, writes);
    }

    /// <summary>A stretch's end is kept as it passes each quarter hour.</summary>
    static long Quarter(long moment) => moment / (15 * Minute);

    static IEnumerable<long> Heartbeats(long from, long minutes) =>
        Enumerable.Range(0, (int)(minutes * 6)).Select(beat => from + beat * Minute / 6);

    [Fact]
    public void ThreeDaysOfHeartbeatsAreOneStretchWrittenAtEachQuarterHour()
    {
        var (stretches, writes) = Hear(Heartbeats(Start, 3 * 24 * 60));
        var only = Assert.Single(stretches);
        Assert.Equal((Start, Quarter(Start + 3 * Day - Minute / 6)), (only.First, Quarter(only.Last)));
        Assert.Equal(3 * 24 * 4, writes);
    }

    // The clock ahead three days and back, ahead one day and back: each day ahead is a stretch of its own, and the day
    // between, which the clock skipped, lies in none.
    [Fact]
    public void EachDayAheadKeepsAStretchOfItsOwnAndTheDaysSkippedLieInNone()
    {
        var (stretches, _) = Hear([
            .. Heartbeats(Start, 10),
            .. Heartbeats(Start + 3 * Day, 10),
            .. Heartbeats(Start + 20 * Minute, 10),
            .. Heartbeats(Start + Day, 10),
            .. Heartbeats(Start + 40 * Minute, 10),
        ]);
        Assert.Equal(
            [Start, Start + Day, Start + 3 * Day],
            stretches.Select(stretch => stretch.First - stretch.First % Minute)
        );
        Assert.Equal(Quarter(Start + 50 * Minute), Quarter(stretches[0].Last));
    }

    [Fact]
    public void AClockSetToAHundredDaysKeepsTheLatestOneByOneAndJoinsTheEarliest()
    {
        var days = Enumerable.Range(0, 100).Select(day => Start + day * 2 * Day).ToList();
        var (stretches, _) = Hear(days.SelectMany(day => Heartbeats(day, 5)));
        Assert.Equal(ClockHeard.MostKept, stretches.Count);
        Assert.Equal(days[^(ClockHeard.MostKept - 1)..], stretches.Skip(1).Select(stretch => stretch.First));
        Assert.Equal(
            (days[0], Quarter(days[^ClockHeard.MostKept] + 5 * Minute)),
            (stretches[0].First, Quarter(stretches[0].Last))
        );
    }
}
