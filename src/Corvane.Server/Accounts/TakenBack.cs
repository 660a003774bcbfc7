using System.Globalization;
using Corvane.Server.ActionLog;
using Corvane.Server.Calendar;

namespace Corvane.Server.Accounts;

/// <summary>
/// The game's own record, for an account that the game's own server has lost: the same machine and the same player, so
/// its save is the best record there is. The features' own states begin afresh.
/// </summary>
internal static class TakenBack
{
    /// <returns>The number of the game's next action, which the record holds every action before.</returns>
    public static long GiveTo(Player player, CTS_AccountLogin_MSG login)
    {
        var record = player.Record;
        record.MergeFrom(login.Record);
        record.Id = player.UserId;
        // The run under way is the runs' own to open again, from what the game keeps of it.
        var run = record.BattleInfo;
        record.BattleInfo = null;
        record.CustomInfo ??= new DCustomInfo();
        record.Bag ??= new DBag();
        var next = login.HasNextActionSeq ? login.NextActionSeq : record.CustomInfo.ActionSeqMax;
        record.CustomInfo.ActionSeqMax = (int)Math.Clamp(next, 0, int.MaxValue);
        player.State<AppliedActions>().HeldByRecord = record.CustomInfo.ActionSeqMax;

        // The server's stacks go on past the game's record of them.
        var ids = player.State<ServerItemIds>();
        foreach (var stack in record.Bag.Items.Where(stack => ServerItemIds.IsOne(stack.Id)))
            ids.Issued = Math.Max(ids.Issued, (stack.Id + 1) / 2);

        // Which days the lost states had is told by the days of the server clock that the game heard, which have had
        // their turn though the clock went back since; a game that tells none had the latest that it heard and the
        // latest that it saw, and none before that begins again. What they gave once, or today, each feature counts as
        // given.
        var custom = record.CustomInfo;
        var latest = IsMoment(custom.LatestServerTime) ? player.DateOf(custom.LatestServerTime) : (DateOnly?)null;
        player.GiveBackDays(SeenByGame(player, custom), latest, HeardByGame(player, custom));
        custom.LatestServerTime = 0;
        custom.ClockHeard.Clear();
        // The runs tell their own.
        custom.EndedRun = 0;
        player.Announce(new RecordGivenBack(record.Purchases?.Clone(), run));
        return record.CustomInfo.ActionSeqMax;
    }

    /// <summary>
    /// The server days later than the clock's that the game heard the clock read, earliest first: the latest of them, as
    /// many as are kept one by one and one more, the day up to which every day counts as had where there are more than
    /// that, as the days had are kept (<see cref="DaySeen"/>); none for a game that tells no stretches of the clock
    /// heard. Taken from the latest down, a stretch however long walks no more days than those.
    /// </summary>
    private static List<DateOnly>? HeardByGame(Player player, DCustomInfo custom)
    {
        if (custom.ClockHeard.Count == 0)
            return null;
        const int most = DaySeen.MostKept + 1;
        var after = player.DateOf(player.Now);
        var days = new SortedSet<DateOnly>();
        foreach (var stretch in custom.ClockHeard.Take(MostStretches))
        {
            if (!IsMoment(stretch.First) || !IsMoment(stretch.Last) || stretch.Last < stretch.First)
                continue;
            var first = player.DateOf(stretch.First);
            var earliest = first > after ? first : after.AddDays(1);
            for (var day = player.DateOf(stretch.Last); day >= earliest; day = day.AddDays(-1))
            {
                if (days.Count == most && day <= days.Min)
                    break;
                if (days.Add(day) && days.Count > most)
                    days.Remove(days.Min);
            }
        }
        return [.. days];
    }

    /// <summary>Twice what the game keeps, whose record is read no further.</summary>
    private const int MostStretches = 64;

    /// <summary>Whether the milliseconds name a moment whose day and the days after it have dates.</summary>
    private static bool IsMoment(long milliseconds) => milliseconds is > 0 and < LatestMoment;

    /// <summary>The start of the year 9000.</summary>
    private const long LatestMoment = 221_845_392_000_000;

    /// <summary>
    /// The latest server day that the game's save names: the day of its last count of the advert refills, which the
    /// game keeps as the server's date and time, or as the server's day where the server gave it.
    /// </summary>
    private static DateOnly? SeenByGame(Player player, DCustomInfo custom)
    {
        var stored = custom.LastLoginMainTime;
        if (DateOnly.TryParseExact(stored, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return day;
        if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return DateOnly.FromDateTime(time.AddHours(-player.Options.DayResetHour));
        return null;
    }
}
