using Corvane.Server.Runs;

namespace Corvane.Server.Progress;

/// <summary>What a run leaves behind: experience, the furthest room, and the items of the result screen.</summary>
internal sealed class ProgressFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Replay<DBattleChapterEnd>(EActionType.BattleChapterEnd, Account);
        routes.Replay<DLevelUpReward>(EActionType.LevelUpReward, RewardLevels);
        routes.Replay<DBattleChapterAward>(EActionType.BattleChapterAward, TakeCard);
        routes.Replay<DBattleChapterAdDouble>(
            EActionType.BattleChapterAdDouble,
            (player, action) =>
                ReportedChanges.Apply(player, action.Rewards, player.State<OpenRun>().Double(action.ChapterId))
        );

        // The record replaces the game's, levels and bag: see LevelsRewarded.GivenBelow.
        routes.Observe<DUserInfo>(
            (player, _) =>
            {
                var rewarded = player.State<LevelsRewarded>();
                rewarded.GivenBelow |= player.Record.Level < rewarded.Through;
            }
        );

        // A draw only moves the random counters, which every action carries. The card is granted when it is turned.
        routes.Replay<DBattleChapterRandom>(EActionType.BattleChapterRandom, (_, _) => { });
    }

    private static void Account(Player player, DBattleChapterEnd end)
    {
        Refusal.ConflictUnless(end is { ChapterPId: >= 1, PointId: >= 0 }, "the run ended in no room");

        // The end is that of a run paid for, in a chapter that the record has opened, and counts no room beyond the
        // chapter's last. A run that the server holds from its start counts none beyond those that its reports have
        // cleared, the room it fell in being the one after them; one that it had lost, as a record given back loses
        // it, is opened and paid for by its end, or was by the report that opened it, and the rooms that it cleared
        // before then are not known.
        var open = player.State<OpenRun>();
        var held =
            open.Info is { Type: OpenRun.NormalType } run && run.ChapterId == end.ChapterId && !open.OpenedMidway;
        var cleared = OpenRun.Ending(player, end.ChapterPId, end.ChapterId).PointId;
        var endedIn = Math.Min(
            held ? Math.Min(end.PointId, cleared + 1) : end.PointId,
            OpenRun.RoomsOf(player, end.ChapterPId)
        );
        if (end.EChange != null)
            PlayerLevel.Follow(player, end.EChange, end.ChapterPId, endedIn);
        ReportedChanges.Apply(player, end.Rewards, open.LootOf(end.ChapterId));
        open.Account(end.ChapterId);

        if (end.ChapterPId < player.Record.ChapterId)
            return;
        if (end.Pass)
            Unlock(player, end);
        else // The room of the defeat does not count.
            player.Record.PointId = Math.Max(player.Record.PointId, endedIn - 1);
    }

    /// <summary>
    /// The rewards of the levels that the game reached, each level's once, up to what the run under way could bring:
    /// the game rewards a level before it reports the run's end.
    /// </summary>
    private static void RewardLevels(Player player, DLevelUpReward levelUp)
    {
        var rewarded = player.State<LevelsRewarded>();
        if (player.Record.Level >= rewarded.Through)
            rewarded.GivenBelow = false;
        var standing = Math.Max(levelUp.SourceLevel, player.Record.Level);
        var from = Math.Max(standing, rewarded.Through);
        // A game given the record below levels that an earlier report paid, and standing there, pays them again as it
        // reaches them: once. Those paid again already the game holds as its own, and the server pays them no third
        // time; refused, they would take the run's end with them, and every later run's that reaches them, so the game
        // takes the record behind the log instead.
        var paidTwiceThrough = 0;
        if (rewarded.GivenBelow && levelUp.SourceLevel <= player.Record.Level && rewarded.Through > standing)
        {
            from = Math.Max(standing, Math.Min(rewarded.PaidAgainThrough, rewarded.Through));
            paidTwiceThrough = from;
        }
        var chapter = player.State<OpenRun>().Info is { Type: OpenRun.NormalType } run
            ? run.ChapterPid
            : player.Record.ChapterId;
        var reached = Math.Min(levelUp.DestLevel, PlayerLevel.MostReached(player, chapter));
        var (allowance, held) = (new Allowance(), new Allowance());
        // Levels that a grant of the server's paid before the game, which ran without hearing of it, reports them.
        var (grantedFrom, grantedTo) = rewarded.PaidByGrant(
            levelUp.SourceLevel,
            levelUp.DestLevel,
            player.Record.Level
        );
        foreach (var level in player.Tables.Rows<HeroLevelColumn>())
        {
            var number = new HeroLevelRow(level).Level;
            if (number > from && number <= reached)
                allowance.Add(LevelRewardFeature.RewardsOf(level));
            else if (number > grantedFrom && number <= grantedTo)
                held.Add(LevelRewardFeature.RewardsOf(level));
            else if (number > standing && number <= Math.Min(paidTwiceThrough, reached))
            {
                held.Add(LevelRewardFeature.RewardsOf(level));
                player.RecordOwed = true;
            }
        }
        ReportedChanges.Apply(player, levelUp.Rewards, allowance, held);
        if (from < rewarded.Through)
            rewarded.PaidAgainThrough = Math.Max(rewarded.PaidAgainThrough, Math.Min(reached, rewarded.Through));
        rewarded.Through = Math.Max(rewarded.Through, reached);
        if (grantedTo > grantedFrom)
            (rewarded.GrantOvertaken, rewarded.OvertakenAt) = (true, grantedTo);
    }

    /// <summary>
    /// A card gives what one of its chapter's cards holds, or the tutorial's first card, once its run has ended: the
    /// free card and then the advert card, once each.
    /// </summary>
    private static void TakeCard(Player player, DBattleChapterAward card)
    {
        var allowance = Allowance.Nothing;
        if (
            card.Kv is { Key: > 0, Num: > 0 } pair
            && IsCard(player, card.ChapterPId, pair)
            && player.State<OpenRun>().TakeCard(card.ChapterId, card.Ad)
        )
            allowance = new Allowance().Add(pair.Key, pair.Num);
        ReportedChanges.Apply(player, card.Rewards, allowance);
    }

    private static bool IsCard(Player player, int chapterId, KeyNum pair)
    {
        if (pair.Key == player.Tables.GetIntParam(Param.FirstBattleReward) && pair.Num == 1)
            return true;
        if (player.Tables.Rows<ChapterColumn>().RowNumber(chapterId) is not { } chapter)
            return false;
        var drops = new ChapterRow(chapter);
        int[] decks = [drops.WinDrop, drops.WinAdDrop, drops.LoseDrop, drops.LoseAdDrop];
        return decks
            .Select(deck => ChapterDropRow.Of(player.Tables.Find<ChapterDropColumn>(deck)))
            .OfType<ChapterDropRow>()
            .SelectMany(deck => deck.Entries)
            .Any(entry => entry.ItemId == pair.Key && entry.Count >= pair.Num);
    }

    private static void Unlock(Player player, DBattleChapterEnd won)
    {
        var record = player.Record;
        var chapters = player.Tables.Rows<ChapterColumn>();
        var chapter = new ChapterRow(
            chapters.RowNumber(won.ChapterPId) ?? throw Refusal.Conflict($"there is no chapter {won.ChapterPId}")
        );
        if (won.ChapterPId == chapters.Length)
            (record.ChapterId, record.PointId) = (won.ChapterPId, chapter.Floor);
        else
        {
            (record.ChapterId, record.PointId) = (won.ChapterPId + 1, 0);
            player.Custom.SelectChapter = record.ChapterId;
        }
    }
}
