namespace Corvane.Server.TimedRewards;

/// <summary>
/// The clock time that has been paid for, in milliseconds since 1970: every moment up to <see cref="Floor"/>, and a
/// few spans above it. Each moment is paid once, whatever the clock does, and one that has not been paid may still
/// be, earlier or later than those that have. Only the latest <see cref="MostKept"/> spans are kept one by one; the
/// gaps below them count as paid.
/// </summary>
internal sealed class PaidTime
{
    public const int MostKept = 32;

    /// <summary>Every moment up to this one has been paid; 0 while nothing has.</summary>
    public long Floor { get; set; }

    /// <summary>The spans paid above <see cref="Floor"/>, in order, apart from one another and from it.</summary>
    public List<PaidSpan> Spans { get; set; } = [];

    public bool IsEmpty => Floor == 0 && Spans.Count == 0;

    /// <summary>How much of the time from <paramref name="from"/> to <paramref name="to"/> has not been paid.</summary>
    public long Unpaid(long from, long to)
    {
        from = Math.Max(from, Floor);
        if (to <= from)
            return 0;
        var unpaid = to - from;
        foreach (var span in Spans)
            unpaid -= Math.Max(0, Math.Min(to, span.To) - Math.Max(from, span.From));
        return unpaid;
    }

    /// <summary>The latest moment at or before <paramref name="moment"/> up to which all was paid, when none after it up to then was.</summary>
    public long PaidUpTo(long moment)
    {
        var latest = Floor;
        foreach (var span in Spans)
            if (span.From <= moment)
                latest = Math.Max(latest, Math.Min(span.To, moment));
        return latest;
    }

    /// <summary>
    /// The first moment from <paramref name="moment"/> on when the <paramref name="window"/> before it holds
    /// <paramref name="unpaid"/> of time not yet paid. As the clock runs on, the window takes in what it passes that is
    /// unpaid, nothing of the time paid ahead of it (as after a clock set back), and lets go of what falls behind it.
    /// </summary>
    public long WhenUnpaidWithin(long moment, long window, long unpaid)
    {
        // Between the moments when the clock or the window's foot crosses an edge of the time paid, what the window
        // holds grows, shrinks or stays at a steady rate.
        var edges = Spans
            .SelectMany(span => new[] { span.From, span.To })
            .Append(Floor)
            .SelectMany(edge => new[] { edge, edge + window })
            .Where(edge => edge > moment)
            .Order();
        var (at, held) = (moment, Unpaid(moment - window, moment));
        foreach (var edge in edges)
        {
            var rate = (IsUnpaid(at) ? 1 : 0) - (IsUnpaid(at - window) ? 1 : 0);
            if (held >= unpaid || rate > 0 && held + (edge - at) >= unpaid)
                break;
            (at, held) = (edge, held + rate * (edge - at));
        }
        // Past the last edge, the whole window is unpaid.
        return held >= unpaid ? at : at + unpaid - held;
    }

    private bool IsUnpaid(long moment) =>
        moment >= Floor && !Spans.Exists(span => span.From <= moment && moment < span.To);

    /// <summary>The time from <paramref name="from"/> to <paramref name="to"/> is paid.</summary>
    public void Pay(long from, long to)
    {
        from = Math.Max(from, Floor);
        if (to <= from)
            return;
        // The spans are in order, so one that meets the span paid is met before any that meets it once it has grown.
        var paid = new PaidSpan { From = from, To = to };
        Spans.RemoveAll(span =>
        {
            if (span.To < paid.From || span.From > paid.To)
                return false;
            (paid.From, paid.To) = (Math.Min(paid.From, span.From), Math.Max(paid.To, span.To));
            return true;
        });
        Spans.Insert(Spans.FindIndex(span => span.From > paid.From) is var at and >= 0 ? at : Spans.Count, paid);
        if (Spans[0].From <= Floor)
            Raise(Spans[0].To);
        while (Spans.Count > MostKept)
            Raise(Spans[0].To);
    }

    /// <summary>Every moment before <paramref name="moment"/> is paid.</summary>
    public void PayAllBefore(long moment)
    {
        if (moment > Floor)
            Raise(moment);
    }

    private void Raise(long floor)
    {
        Floor = Math.Max(Floor, floor);
        Spans.RemoveAll(span => span.To <= Floor);
        if (Spans.Count > 0 && Spans[0].From <= Floor)
        {
            Floor = Spans[0].To;
            Spans.RemoveAt(0);
        }
    }
}

internal sealed class PaidSpan
{
    public long From { get; set; }

    public long To { get; set; }
}
