namespace Corvane.Server.ActionLog;

/// <summary>Replays the game's numbered log of what happened, each action exactly once.</summary>
internal sealed class ActionLogFeature : IFeature
{
    /// <summary>An acknowledgement makes the game start again from its oldest action, so a gap that stays is real.</summary>
    private const int GapsBeforeConflict = 5;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Action_MSG>(Replay);
        routes.Observe<STC_AccountLogin_MSG>(SettleConflict);

        // The record replaces the game's log and its counter.
        routes.Observe<DUserInfo>((player, _) => player.State<LogPosition>().Agree());
    }

    /// <summary>
    /// After a conflict the game logs in again without asking for the record. Left at that, it would keep
    /// the refused play and a counter that is ahead for good.
    /// </summary>
    private static void SettleConflict(Player player, STC_AccountLogin_MSG login)
    {
        if (player.State<LogPosition>().InConflict)
            (login.UserInfo, login.AppVersionChanged) = (player.FullRecord(), false);
    }

    private static STC_Action_MSG Replay(Player player, CTS_Action_MSG batch)
    {
        var expectedBefore = player.Custom.ActionSeqMax;
        var news = player.State<SkillNews>();
        // A batch that starts again below the actions whose acknowledgement told of lines shows that it never came, and
        // one that goes on past them that it did.
        var again = batch.Actions.Count > 0 && batch.Actions[0].Seq < news.ToldBefore;
        if (batch.Actions.Count > 0 && !again)
            news.Told.Clear();
        try
        {
            foreach (var action in batch.Actions)
            {
                if (action.Seq < player.Custom.ActionSeqMax)
                {
                    Refusal.ConflictUnless(
                        player.State<AppliedActions>().IsRepeat(action),
                        $"action {action.Seq} came again with other content"
                    );
                    continue;
                }
                if (action.Seq > player.Custom.ActionSeqMax)
                {
                    NoteGap(player, action.Seq);
                    break;
                }
                Apply(player, action);
            }
            return new STC_Action_MSG
            {
                SeqMax = player.Custom.ActionSeqMax,
                TakeRecord = player.RecordOwed,
                ItemSync = TellLines(player, news, again),
            };
        }
        catch (Refusal refusal)
        {
            // The game takes any other code for success, and would offer the same action for ever.
            throw new Refusal(ErrorCode.CLIENT_SERVER_CONFICT_ERROR, refusal.Message)
            {
                Reply = new STC_Action_MSG { SeqMax = expectedBefore },
                Aftermath = refused => refused.State<LogPosition>().InConflict = true,
            };
        }
    }

    /// <summary>
    /// The lines that the log's books changed, and those told with an acknowledgement that the game never heard: it sends
    /// the same actions again. They stay told until a batch goes on past these actions.
    /// </summary>
    private static DItemSync? TellLines(Player player, SkillNews news, bool again)
    {
        List<int> lines = [.. (again ? news.Told : []).Union(news.Untold)];
        if (lines.Count == 0)
            return null;
        if (news.Untold.Count > 0)
        {
            news.Told = [.. news.Told.Union(news.Untold)];
            news.Untold.Clear();
            news.ToldBefore = player.Custom.ActionSeqMax;
        }
        var sync = new DItemSync();
        SkillBooks.Tell(player, sync, lines);
        return sync;
    }

    private static void Apply(Player player, DAction action)
    {
        var replay = player.Routes.ReplayOf(action.Type) ?? throw Refusal.Conflict($"{action.Type} is no action type");
        Refusal.ConflictUnless(
            action is { RandNum: >= 0, MonsterRandNum: >= 0, Timestamp: >= 0 },
            "a counter is negative"
        );
        player.State<LogPosition>().Advance(action.Timestamp);
        try
        {
            replay(player, action);
        }
        catch (Refusal refusal)
        {
            // The log says which action it was, since most refusals read alike.
            throw new Refusal(refusal.Code, $"action {action.Seq} ({action.Type}): {refusal.Message}")
            {
                Reply = refusal.Reply,
                Aftermath = refusal.Aftermath,
            };
        }
        player.State<AppliedActions>().Note(action);

        var custom = player.Custom;
        custom.Randcount = action.RandNum;
        custom.RandNumMonsterDrop = action.MonsterRandNum;
        custom.FirstLogin = false;
        custom.ActionSeqMax++;
    }

    private static void NoteGap(Player player, long offered) =>
        Refusal.ConflictUnless(
            player.State<LogPosition>().CountGap(offered) < GapsBeforeConflict,
            $"actions {player.Custom.ActionSeqMax} to {offered - 1} never came"
        );
}
