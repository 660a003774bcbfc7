using System.Globalization;
using Corvane.Server.ActionLog;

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

        // Which days the lost states had cannot be told: none before the latest that the game saw begins again, and the
        // day of the latest clock that it heard has had its turn, though the clock went back since. What they gave
        // once, or today, each feature counts as given.
        var heard = record.CustomInfo.LatestServerTime;
        record.CustomInfo.LatestServerTime = 0;
        player.GiveBackDays(SeenByGame(player, record.CustomInfo), heard > 0 ? player.DateOf(heard) : null);
        player.Announce(new RecordGivenBack(record.Purchases?.Clone(), run));
        return record.CustomInfo.ActionSeqMax;
    }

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
