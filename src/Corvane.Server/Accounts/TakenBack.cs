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
        // The server keeps no run of its own before the game reports one, and then opens it from that report.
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
        return record.CustomInfo.ActionSeqMax;
    }
}
