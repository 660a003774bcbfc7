namespace Corvane.Server.Runs;

/// <summary>Rebuilds a hard-mode run from its actions.</summary>
internal sealed class HardRunFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Replay<DDiffBattleStart>(EActionType.DiffBattleStart, Start);
        routes.Replay<DDiffBattleUpdate>(EActionType.DiffBattleUpdate, Update);
        routes.Replay<DDiffBattleRandom>(
            EActionType.DiffBattleRandom,
            (player, offer) => RunOf(player, offer.Layers)?.RandSkills.ReplaceWith(offer.RandSkills)
        );
    }

    public static DBattleInfo Begin(Player player, int layer)
    {
        Refusal.ConflictUnless(layer >= 1, $"there is no layer {layer}");
        return player
            .State<OpenRun>()
            .Begin(
                new DBattleInfo
                {
                    Type = OpenRun.HardType,
                    ChapterPid = layer,
                    LastTimes = player.Tables.GetIntParam(Param.DifficultCountdown),
                }
            );
    }

    private static void Start(Player player, DDiffBattleStart start)
    {
        // A run that was begun but not yet played is this one; any other is an old one.
        var open = player.State<OpenRun>();
        if ((open.CanResume ? Begin(player, start.Layers) : RunOf(player, start.Layers)) is not { } run)
            return;
        run.Mp = start.Mp;
        if (start.Hp > 0)
            open.ReportHp(start.Hp);
    }

    private static void Update(Player player, DDiffBattleUpdate update)
    {
        Refusal.ConflictUnless(update is { CostTimes: >= 0, LastTimes: >= 0, KillNum: >= 0 }, "a count is negative");
        if (RunOf(player, update.Layers) is not { } run)
            return;
        run.CostTimes = update.CostTimes;
        run.LastTimes = update.LastTimes;
        run.Mp = update.Mp;
        run.Power = update.Power;
        run.DiffKillBoss = update.KillBoss;
        run.Words.ReplaceWith(update.Words);
        run.BuffIds.ReplaceWith(update.Buffs);
        run.SetSkills(update.PskillIds, update.PskillLvs, update.Lvall);

        // Picks are not logged in this mode; they are among the skills by now.
        run.RandSkills.Clear();
        player.State<OpenRun>().ReportHp(update.Hp);
    }

    /// <summary>
    /// The open run of the layer. The game's own copy of a run outlives a server that lost its start, so an action
    /// opens one; but not for the layer whose run has had its result, which the game has left: none, then.
    /// </summary>
    private static DBattleInfo? RunOf(Player player, int layer)
    {
        var open = player.State<OpenRun>();
        if (open.Info is { Type: OpenRun.HardType } run && run.ChapterPid == layer)
            return run;
        return layer == open.EndedHardLayer ? null : Begin(player, layer);
    }
}
