using System.Globalization;

namespace Corvane.Server.Calendar;

/// <summary>
/// When seasons and festivals are on, from the calendar table. It can be moved against the clock, by a setting or at
/// run time, so that a test or a tour reaches next week's festival without moving the day.
/// </summary>
internal sealed class ServerCalendar
{
    private const long MillisecondsPerDay = 86_400_000;

    private readonly Entry[] entries;
    private long shiftMilliseconds;

    public ServerCalendar(TableStore tables, TimeZoneInfo zone, TimeSpan shift, int dayResetHour = 0)
    {
        var reset = new TimeOnly(dayResetHour, 0);
        entries = [.. tables.Rows<CalendarColumn>().Select(row => Entry.Of(new CalendarRow(row), zone, reset))];
        shiftMilliseconds = (long)shift.TotalMilliseconds;
    }

    /// <summary>How far the calendar runs ahead of the clock; negative when behind.</summary>
    public TimeSpan Shift => TimeSpan.FromMilliseconds(Interlocked.Read(ref shiftMilliseconds));

    public void Move(TimeSpan by) => Interlocked.Add(ref shiftMilliseconds, (long)by.TotalMilliseconds);

    /// <summary>The opening of that kind that holds <paramref name="now"/> (milliseconds since 1970), if one does.</summary>
    public CalendarPeriod? Current(CalendarKind kind, long now)
    {
        var shift = Interlocked.Read(ref shiftMilliseconds);
        foreach (var entry in entries)
            if (entry.Kind == kind && entry.Holding(now + shift) is { } period)
                return period.Shifted(-shift);
        return null;
    }

    public bool IsOn(CalendarKind kind, long now) => Current(kind, now) != null;

    /// <summary>The first opening of that kind that begins after <paramref name="now"/>; null if none ever will.</summary>
    public CalendarPeriod? Next(CalendarKind kind, long now)
    {
        var shift = Interlocked.Read(ref shiftMilliseconds);
        CalendarPeriod? soonest = null;
        foreach (var entry in entries)
            if (entry.Kind == kind && entry.After(now + shift) is { } period)
                if (soonest is not { } best || period.Start < best.Start)
                    soonest = period;
        return soonest?.Shifted(-shift);
    }

    private readonly record struct Entry(CalendarKind Kind, long Start, long Cycle, long Length)
    {
        public static Entry Of(CalendarRow row, TimeZoneInfo zone, TimeOnly reset)
        {
            if (!DateOnly.TryParseExact(row.Start, "yyyy-MM-dd", CultureInfo.InvariantCulture, default, out var date))
                throw new InvalidDataException($"Calendar row {row.Id} starts on \"{row.Start}\", which is no date.");
            if (row.Cycle < 1 || row.Length < 1 || row.Length > row.Cycle)
                throw new InvalidDataException($"Calendar row {row.Id} must last 1 to {row.Cycle} days of its cycle.");
            // An opening begins with the server day of its date.
            var midnight = date.ToDateTime(reset, DateTimeKind.Unspecified);
            var start = new DateTimeOffset(midnight, zone.GetUtcOffset(midnight)).ToUnixTimeMilliseconds();
            return new(row.Kind, start, row.Cycle * MillisecondsPerDay, row.Length * MillisecondsPerDay);
        }

        public CalendarPeriod? Holding(long time)
        {
            if (time < Start)
                return null;
            var index = (time - Start) / Cycle;
            var period = Opening(index);
            return time < period.End ? period : null;
        }

        public CalendarPeriod After(long time) => Opening(time < Start ? 0 : (time - Start) / Cycle + 1);

        private CalendarPeriod Opening(long index) =>
            new((int)(index + 1), Start + index * Cycle, Start + index * Cycle + Length);
    }
}

/// <summary>One opening: its number from the first (1 up), its start and its end, in milliseconds since 1970.</summary>
internal readonly record struct CalendarPeriod(int Number, long Start, long End)
{
    public CalendarPeriod Shifted(long by) => this with { Start = Start + by, End = End + by };
}
