namespace Corvane.Net;

/// <summary>Replaces this device's copy of the player with the server's, after a login or a resync.</summary>
static class ServerRecord
{
    /// <summary>Rewrites the local tables, and leaves the modules torn down.</summary>
    public static void Store(DUserInfo record)
    {
        // The record rewinds the action counter, so a waiting batch would use up the numbers of new actions.
        GameGlobal.Net.netSender.ClearAllActionInCacheList();
        DBCustomKey.SetDataByServer(record);
        GameGlobal.GameModule.Destruct();
        GameGlobal.GameModule.SetDataByServer(record);
    }

    /// <summary>The player as this device's tables hold them: what <see cref="Store"/> would have written.</summary>
    public static DUserInfo Read()
    {
        var record = new DUserInfo { Id = ClientPlayer.MainPlayer.UserId };
        GameGlobal.GameModule.AddToRecord(record);
        return record;
    }

    /// <summary>
    /// The server has taken this device's record, which holds every action before <paramref name="nextAction"/>, in place
    /// of the one that it lost. Only play after that is left to send.
    /// </summary>
    public static void TakenBack(long nextAction)
    {
        ClientPlayer.MainPlayer.OffersRecord = false;
        GameGlobal.Net.netSender.ClearAllActionInCacheList();
        GameGlobal.GetModule<GameActionModule>().ClearActions(nextAction - 1);
        var told = NetHelper.ErrorcodeToTips(ErrorCode.PROTOCOL_RECORD_WANTED);
        Log.Warning($"The server had no record of player {ClientPlayer.MainPlayer.UserId}, and took this device's.");
        TipController.OpenNotice(told);
    }

    /// <summary>
    /// Keeps the server clock that a reply has told, which the record carries (<see cref="ClockHeard"/>): a server that
    /// lost its data counts the days heard as had, though the clock has gone back since, so that no day ahead gives its
    /// rights twice. The latest clock heard goes beside them, for a server that reads no more than that.
    /// </summary>
    /// <param name="stamp">The server's milliseconds; 0 for no clock.</param>
    public static void Heard(long stamp)
    {
        const long QuarterHour = 15 * 60 * 1000;
        var table = GameGlobal.DB.CustomTable;
        var kept = table.GetLongValue(DBCustomKey.LATEST_SERVER_TIME);
        if (stamp / QuarterHour > kept / QuarterHour)
            table.SetLongValue(DBCustomKey.LATEST_SERVER_TIME, stamp);
        var stretches = ClockHeard.Parse(table.GetStringValue(DBCustomKey.SERVER_CLOCK_HEARD));
        if (ClockHeard.Hear(stretches, stamp))
            table.SetStringValue(DBCustomKey.SERVER_CLOCK_HEARD, ClockHeard.Format(stretches));
    }

    /// <summary>Reloads everything from the tables, and has the open panels redraw.</summary>
    public static void RestartModules()
    {
        RandUtils.StartUp();
        GameGlobal.GameModule.StartUp();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DSyncDCustomInfo);
    }
}
