using System.Text.Json;
using Corvane.Server.Calendar;

namespace Corvane.Server.Tests.Calendar;

public sealed class DaySeenTests
{
    private static readonly DateOnly First = new(2030, 1, 1);

    [Fact]
    public void ADayRunsOnceAndOneNeverHadMayStillRun()
    {
        var seen = new DaySeen();
        // The clock's day, with the day that runs and the next that may.
        (int Clock, int Runs, int Next)[] steps =
        [
            (0, 0, 1),
            // The days before the player's first have had no turn for him, but are not his to begin.
            (-40, 0, 1),
            (30, 30, 31),
            (1, 1, 2),
            (29, 29, 31),
            (0, 29, 2),
            (30, 29, 31),
            (31, 31, 32),
        ];
        foreach (var (clock, runs, next) in steps)
            Assert.Equal((clock, (First.AddDays(runs), First.AddDays(next))), (clock, seen.Take(First.AddDays(clock))));
    }

    [Fact]
    public void OnlyTheLatestDaysAreKeptAndNoneBelowThemBegins()
    {
        var seen = new DaySeen();
        var last = 2 * (DaySeen.MostKept + 50);
        // Every other day, so that the days between have not had their turn.
        for (var day = 0; day < last; day += 2)
            Take(seen, day);
        Assert.Equal(DaySeen.MostKept, seen.Given.Count);

        // A day between those kept may still run; one below them never does.
        Assert.Equal(First.AddDays(last - 3), Take(seen, last - 3).Running);
        Assert.Equal(First.AddDays(last - 3), Take(seen, 1).Running);
    }

    /// <summary>
    /// Every day up to a floor far ahead of the clock has had its turn, as after a record given back that heard the
    /// clock read thousands of years of days: the day running runs on, and the next that may begin is the first past
    /// the floor and the days kept above it.
    /// </summary>
    [Fact]
    public void AFloorFarAheadOfTheClockLeavesTheFirstDayPastItAndTheDaysAboveItNext()
    {
        var floor = new DateOnly(8999, 6, 30);
        var seen = new DaySeen
        {
            Latest = First,
            Floor = floor,
            Given = [First, floor.AddDays(1), floor.AddDays(2), floor.AddDays(5)],
        };

        Assert.Equal((First, floor.AddDays(3)), Take(seen, 0));
        Assert.Equal((First, floor.AddDays(3)), Take(seen, 40));
        Assert.Equal((floor.AddDays(3), floor.AddDays(4)), seen.Take(floor.AddDays(3)));
    }

    [Fact]
    public void ADayStoredBeforeTheDaysWereKeptOneByOneBeginsNoneBeforeIt()
    {
        var seen = JsonSerializer.Deserialize<DaySeen>("""{"Latest":"2030-01-31"}""")!;

        Assert.Equal(new DateOnly(2030, 1, 31), Take(seen, 2).Running);
        Assert.Equal(First.AddDays(31), Take(seen, 31).Running);
    }

    [Fact]
    public void AnOpeningStoredBeforeTheOpeningsWereKeptOneByOneBeginsNoneBeforeIt()
    {
        var seen = JsonSerializer.Deserialize<OpeningsSeen>(
            """{"Latest":{"SignInEvent":{"Number":5,"Start":0,"End":0}}}"""
        )!;

        Assert.Equal(
            (true, false, false),
            (seen.IsBehind("SignInEvent", 4), seen.IsBehind("SignInEvent", 5), seen.IsBehind("SignInEvent", 6))
        );
        Assert.False(seen.IsBehind("Carnival", 1));
    }

    private static (DateOnly Running, DateOnly Next) Take(DaySeen seen, int day) => seen.Take(First.AddDays(day));
}
