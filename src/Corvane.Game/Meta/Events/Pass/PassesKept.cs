namespace Corvane.Meta.Events;

/// <summary>
/// The passes' seasons as the server last told them, kept with the save for one use: they go back with the record to
/// a server that has lost its own, so that a running season keeps the level and the rewards earned in it, and what
/// was claimed is not claimed again. The pass's panels never read them; their records are built from the replies.
/// </summary>
static class PassesKept
{
    const int Claimed = 2;

    static DBCustomTable Table => GameGlobal.DB.CustomTable;

    /// <summary>What the server kept of the passes, as a record brings it whole; none leaves the kept one.</summary>
    public static void KeepAll(DPasses? passes)
    {
        if (passes != null)
            Write(passes);
    }

    /// <summary>A pass as its info tells it. Within one season the claims only grow, so none told before is forgotten.</summary>
    public static void Keep(DBattlePassInfo info)
    {
        var passes = Read() ?? new DPasses();
        var kept = passes.Seasons.FirstOrDefault(season => season.Pid == info.Pid);
        if (kept == null || kept.Season != info.Season)
        {
            if (kept != null)
                passes.Seasons.Remove(kept);
            kept = new DPassSeason { Pid = info.Pid, Season = info.Season };
            passes.Seasons.Add(kept);
        }
        (kept.Lv, kept.Exp) = (info.Lv, info.Exp);
        foreach (var level in info.Lvs)
            AddClaims(kept, level);
        Write(passes);
    }

    /// <summary>The levels that a claim's reply tells, of the season kept for that pass.</summary>
    public static void Keep(int pid, IEnumerable<DBattlePassLv> levels)
    {
        if (Read() is not { } passes || passes.Seasons.FirstOrDefault(season => season.Pid == pid) is not { } kept)
            return;
        foreach (var level in levels)
            AddClaims(kept, level);
        Write(passes);
    }

    static void AddClaims(DPassSeason kept, DBattlePassLv level)
    {
        if (level.CommonStatus == Claimed && !kept.CommonClaimed.Contains(level.Pid))
            kept.CommonClaimed.Add(level.Pid);
        if (level.PayStatus == Claimed && !kept.PayClaimed.Contains(level.Pid))
            kept.PayClaimed.Add(level.Pid);
    }

    static void Write(DPasses passes) =>
        Table.SetStringValue(DBCustomKey.Pass_Seasons, Convert.ToBase64String(passes.ToByteArray()));

    /// <summary>What the server last told of the passes; null before it told any, or when what was kept cannot be read.</summary>
    public static DPasses? Read()
    {
        var kept = Table.GetStringValue(DBCustomKey.Pass_Seasons);
        if (kept == DBCustomKey.NothingKept)
            return null;
        try
        {
            return DPasses.Parser.ParseFrom(Convert.FromBase64String(kept));
        }
        catch (Exception fault) when (fault is FormatException or InvalidProtocolBufferException)
        {
            Log.Error($"The passes' seasons kept cannot be read ({fault.Message}), and are left out of the record.");
            return null;
        }
    }
}
