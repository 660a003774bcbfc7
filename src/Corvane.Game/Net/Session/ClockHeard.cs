using System.Globalization;

namespace Corvane.Net;

/// <summary>
/// The stretches of the server clock that the game has heard, which the record carries: a server that lost its data
/// counts every day that they cover as had, though the clock has gone back since, so that no day ahead gives its rights
/// twice, and a day that the clock skipped, which no stretch covers, is kept from no one. Two moments heard less than a
/// day apart leave no day between them that neither lies in, so they are one stretch.
/// </summary>
static class ClockHeard
{
    /// <summary>Stretches kept one by one. Beyond them the two earliest become one, and the days between count as had.</summary>
    public const int MostKept = 32;

    /// <summary>Shorter than any day, a short one with its clocks put forward among them.</summary>
    const long Joined = 20 * 60 * 60 * 1000L;

    /// <summary>
    /// Days turn at a whole hour of the server's zone, and every zone lies a whole number of quarter hours off, so a
    /// moment in the quarter hour of a stretch's end lies in its day, and the stretch is written only as it passes one.
    /// </summary>
    const long QuarterHour = 15 * 60 * 1000L;

    /// <summary>Adds a moment heard; returns whether the stretches changed.</summary>
    public static bool Hear(List<DClockHeard> stretches, long moment)
    {
        if (moment <= 0)
            return false;
        var quarter = moment / QuarterHour;
        if (stretches.Exists(kept => kept.First / QuarterHour <= quarter && quarter <= kept.Last / QuarterHour))
            return false;
        if (stretches.Find(kept => kept.Last < moment && moment - kept.Last <= Joined) is { } before)
            before.Last = moment;
        else if (stretches.Find(kept => moment < kept.First && kept.First - moment <= Joined) is { } after)
            after.First = moment;
        else
            stretches.Add(new DClockHeard { First = moment, Last = moment });

        stretches.Sort((one, other) => one.First.CompareTo(other.First));
        for (var next = 1; next < stretches.Count; )
        {
            if (stretches.Count > MostKept || stretches[next].First - stretches[next - 1].Last <= Joined)
            {
                stretches[next - 1].Last = Math.Max(stretches[next - 1].Last, stretches[next].Last);
                stretches.RemoveAt(next);
            }
            else
                next++;
        }
        return true;
    }

    /// <summary>As the key keeps them: "first-last" in milliseconds, separated by spaces.</summary>
    public static string Format(IEnumerable<DClockHeard> stretches) =>
        string.Join(' ', stretches.Select(kept => FormattableString.Invariant($"{kept.First}-{kept.Last}")));

    /// <summary>What <see cref="Format"/> wrote; an unreadable stretch is left out.</summary>
    public static List<DClockHeard> Parse(string? kept)
    {
        var stretches = new List<DClockHeard>();
        foreach (var stretch in (kept ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = stretch.Split('-');
            if (
                ends.Length == 2
                && long.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
                && long.TryParse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
                && 0 < first
                && first <= last
            )
                stretches.Add(new DClockHeard { First = first, Last = last });
        }
        return stretches;
    }
}
