/*
 * Checks the server's calendar against the compiled content tables, always in UTC and mostly from
 * one fixed Monday morning. The first two tests ask which opening is current, on or next at a
 * given moment, first on the plain clock and then with a shift. The last writes a calendar row of
 * its own into a temporary folder and expects loading to fail.
 */
using Corvane.Server.Calendar;
using XFrameWork;

namespace Corvane.Server.Tests.Calendar;

public sealed class CalendarTests
{
    private static readonly long Week = (long)TimeSpan.FromDays(7).TotalMilliseconds;

    // A Monday, nine in the morning.
    private static readonly long Monday = new DateTimeOffset(
        2026,
        3,
        2,
        9,
        0,
        0,
        TimeSpan.Zero
    ).ToUnixTimeMilliseconds();

    private static ServerCalendar Calendar(TimeSpan shift = default) =>
        new(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, shift);

    [Fact]
    public void SeasonsFollowEachOtherAndTheFestivalsTakeTurns()
    {
        var calendar = Calendar();
        var season = calendar.Current(CalendarKind.HardSeason, Monday)!.Value;
        // The end lies strictly after the moment asked about, and at most one week on.
        Assert.InRange(season.End - Monday, 1, Week);

        for (var week = 0; week < 4; week++)
        {
            var now = Monday + week * Week;
            Assert.Equal(season.Number + week, calendar.Current(CalendarKind.HardSeason, now)!.Value.Number);
            var spring = calendar.IsOn(CalendarKind.SpringFestival, now);
            Assert.NotEqual(spring, calendar.IsOn(CalendarKind.LabourFestival, now));
            Assert.Equal(week % 2 == 0, spring);
        }

        var labour = calendar.Next(CalendarKind.LabourFestival, Monday)!.Value;
        Assert.Equal(calendar.Current(CalendarKind.SpringFestival, Monday)!.Value.End, labour.Start);
        // Asked at the very moment an opening starts, Next passes over it and gives the one two
        // weeks later.
        Assert.Equal(labour.Start + 2 * Week, calendar.Next(CalendarKind.LabourFestival, labour.Start)!.Value.Start);
    }

    [Fact]
    public void AShiftMovesTheFestivalsAndTellsTheirTimesOnTheClock()
    {
        var spring = Calendar().Current(CalendarKind.SpringFestival, Monday)!.Value;
        var moved = Calendar(TimeSpan.FromDays(7));
        Assert.False(moved.IsOn(CalendarKind.SpringFestival, Monday));
        // With the shift, Monday reads as a week later, when the labour festival runs; its start
        // is told in unshifted clock time, so it comes out a week earlier.
        Assert.Equal(spring.End - Week, moved.Current(CalendarKind.LabourFestival, Monday)!.Value.Start);

        // Move adds to the shift already held: 7 - 7 = 0 days, so the unshifted opening returns.
        moved.Move(TimeSpan.FromDays(-7));
        Assert.Equal(spring, moved.Current(CalendarKind.SpringFestival, Monday));
    }

    /// <summary>
    /// In turn: a month 13, a length of 8 days in a cycle of 7, and a cycle of zero.
    /// </summary>
    [Theory]
    [InlineData("2025-13-01", 7, 7)]
    [InlineData("2025-01-06", 7, 8)]
    [InlineData("2025-01-06", 0, 0)]
    public void ARowThatCannotBeReadStopsTheServer(string start, int cycle, int length)
    {
        var folder = Directory.CreateTempSubdirectory("corvane-calendar-").FullName;
        try
        {
            var tables = TestTables.WriteTo(folder);
            File.WriteAllBytes(
                Path.Combine(tables, TableStore.PathOf("Calendar")),
                XDataWriter.WriteRows([1, (int)CalendarKind.HardSeason, start, cycle, length])
            );
            Assert.Throws<InvalidDataException>(() =>
                new ServerCalendar(TableStore.Open(tables), TimeZoneInfo.Utc, default)
            );
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
