namespace Corvane.Server.Progress;

/// <summary>What a run leaves behind: experience, the furthest room, and the items of the result screen.</summary>
internal sealed class ProgressFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Replay<DBattleChapterEnd>(EActionType.BattleChapterEnd, Account);
        routes.Replay<DLevelUpReward>(
            EActionType.LevelUpReward,
            (player, action) => ReportedChanges.Apply(player, action.Rewards)
        );
        routes.Replay<DBattleChapterAward>(
            EActionType.BattleChapterAward,
            (player, action) => ReportedChanges.Apply(player, action.Rewards)
        );
        routes.Replay<DBattleChapterAdDouble>(
            EActionType.BattleChapterAdDouble,
            (player, action) => ReportedChanges.Apply(player, action.Rewards)
        );

        // A draw only moves the random counters, which every action carries. The card is granted when it is turned.
        routes.Replay<DBattleChapterRandom>(EActionType.BattleChapterRandom, (_, _) => { });
    }

    private static void Account(Player player, DBattleChapterEnd end)
    {
        Refusal.ConflictUnless(end is { ChapterPId: >= 1, PointId: >= 0 }, "the run ended in no room");
        if (end.EChange != null)
            PlayerLevel.Follow(player, end.EChange);
        ReportedChanges.Apply(player, end.Rewards);

        if (end.ChapterPId < player.Record.ChapterId)
            return;
        if (end.Pass)
            Unlock(player, end);
        else // The room of the defeat does not count.
            player.Record.PointId = Math.Max(player.Record.PointId, end.PointId - 1);
    }

    private static void Unlock(Player player, DBattleChapterEnd won)
    {
        var record = player.Record;
        var chapters = player.Tables.Rows<ChapterColumn>();
        var chapter =
            chapters.RowNumber(won.ChapterPId) ?? throw Refusal.Conflict($"there is no chapter {won.ChapterPId}");
        if (won.ChapterPId == chapters.Length)
            (record.ChapterId, record.PointId) = (won.ChapterPId, chapter.GetInt(ChapterColumn.Floor));
        else
        {
            (record.ChapterId, record.PointId) = (won.ChapterPId + 1, 0);
            player.Custom.SelectChapter = record.ChapterId;
        }
    }
}
