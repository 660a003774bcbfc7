/*
 * Keeps two sets of claims over the chapter boxes, both held in ChapterBoxClaims: a first claim,
 * taken strictly in order, and a second one, taken once for each box that has had its first. Both
 * claim handlers describe the current claims first, look the box up through Box, run their checks,
 * and only then mark the box, grant its items and answer with the new claims. Refusals in either
 * carry the earlier description. The claims are also copied into each outgoing user record and
 * read back from a returned one.
 */
using Corvane.Server.Accounts;
using PChapter;
using XFrameWork;

namespace Corvane.Server.Chapters;

/// <summary>The chosen chapter, and the boxes that progress earns.</summary>
internal sealed class ChapterFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Answer<CTS_ChapterChoose_MSG>(Choose);
        routes.Answer<CTS_ChapterBoxInfo_MSG>((player, _) => Describe(player.State<ChapterBoxClaims>()));
        routes.Answer<CTS_ChapterBoxAward_MSG>(Claim);
        routes.Answer<CTS_ChapterAppendAward_MSG>(ClaimAgain);

        // A record that replaces the game's copy of the player replaces its claims too, and one given back brings
        // them back, which the server keeps apart from the record.
        routes.Observe<DUserInfo>((player, record) => record.ChapterBoxes = Claims(player.State<ChapterBoxClaims>()));
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                // A record without box claims leaves the stored ones as they are. The number of
                // reward rows caps what is taken over, so a returned index beyond the last box
                // ends at the last box.
                if (player.Record.ChapterBoxes is { } given)
                    player
                        .State<ChapterBoxClaims>()
                        .GiveBack(given, player.Tables.Rows<ChapterStageRewardColumn>().Length);
                player.Record.ChapterBoxes = null;
            }
        );
    }

    /// <summary>Any chapter will do: the choice is only where the main screen opens.</summary>
    private static STC_ChapterChoose_MSG Choose(Player player, CTS_ChapterChoose_MSG request)
    {
        // An unknown chapter is refused before the choice is stored, so SelectChapter is only set
        // here to a chapter that has a row.
        if (player.Tables.Rows<ChapterColumn>().RowNumber(request.ChapterPid) == null)
            throw new Refusal(ErrorCode.CONF_ERROR, $"there is no chapter {request.ChapterPid}");
        player.Custom.SelectChapter = request.ChapterPid;
        return new STC_ChapterChoose_MSG { ChapterPid = request.ChapterPid };
    }

    private static STC_ChapterBoxInfo_MSG Describe(ChapterBoxClaims claims) =>
        new() { RewardIdx = claims.LastClaimed, AppendAwards = { claims.SecondClaimWords() } };

    private static DChapterBoxes Claims(ChapterBoxClaims claims) =>
        new() { RewardIdx = claims.LastClaimed, AppendAwards = { claims.SecondClaimWords() } };

    private static STC_ChapterBoxAward_MSG Claim(Player player, CTS_ChapterBoxAward_MSG request)
    {
        var claims = player.State<ChapterBoxClaims>();
        var id = request.RewardIdx;
        // Built before anything changes, so a refusal below reports the claims that still hold.
        var state = new STC_ChapterBoxAward_MSG
        {
            RewardIdx = claims.LastClaimed,
            AppendAwards = { claims.SecondClaimWords() },
        };
        var box = Box(player, id, state);
        var chapterStageReward = new ChapterStageRewardRow(box);
        var place = (chapterStageReward.ChapterId, chapterStageReward.Stage);
        // Together with the next check this lets exactly one box through: with LastClaimed at 4,
        // box 4 is a repeat, box 6 is too early and box 5 passes.
        if (id <= claims.LastClaimed)
            throw Refuse(ErrorCode.CHAPTER_BOX_REPEAT_ERROR, $"box {id} is claimed", state);
        if (id > claims.LastClaimed + 1)
            throw Refuse(ErrorCode.CHAPTER_BOX_PRE_ERROR, $"box {id} is not the next", state);
        // Tuples compare by chapter first and by stage only on a tie. A player at chapter 3, point
        // 10 reaches a box at (3, 10) or (2, 30), but not one at (3, 11) or (4, 1).
        if (place.CompareTo((player.Record.ChapterId, player.Record.PointId)) > 0)
            throw Refuse(ErrorCode.CHAPTER_BOX_PASS_ERROR, $"box {id} is not reached", state);

        // A box doubled by its advert keeps its second share, which another advert claims.
        claims.LastClaimed = id;
        Grant(player, box, times: request.Ad ? 2 : 1);
        return new STC_ChapterBoxAward_MSG
        {
            RewardIdx = id,
            Ad = request.Ad,
            ItemSync = player.Bag.TakeChanges(),
            AppendAwards = { claims.SecondClaimWords() },
        };
    }

    private static STC_ChapterAppendAward_MSG ClaimAgain(Player player, CTS_ChapterAppendAward_MSG request)
    {
        var claims = player.State<ChapterBoxClaims>();
        var id = request.RewardIdx;
        var state = new STC_ChapterAppendAward_MSG { RewardIdx = id, AppendAwards = { claims.SecondClaimWords() } };
        var box = Box(player, id, state);
        // Since first claims run in order, comparing with the last one is enough to know that this
        // box has had its own.
        if (id > claims.LastClaimed)
            throw Refuse(ErrorCode.CHAPTER_BOX_PRE_ERROR, $"box {id} has not had its first claim", state);
        // Add returns false for a box already in the set, so the test and the marking are one step
        // and a repeat changes nothing.
        if (!claims.ClaimedTwice.Add(id))
            throw Refuse(ErrorCode.CHAPTER_BOX_REPEAT_ERROR, $"box {id} has had its second claim", state);

        Grant(player, box, times: 1);
        return new STC_ChapterAppendAward_MSG
        {
            RewardIdx = id,
            ItemSync = player.Bag.TakeChanges(),
            AppendAwards = { claims.SecondClaimWords() },
        };
    }

    /// <summary>
    /// Boxes are found by row number, the same numbering from 1 that LastClaimed counts in.
    /// </summary>
    private static XData Box(Player player, int id, IMessage state) =>
        player.Tables.Rows<ChapterStageRewardColumn>().RowNumber(id)
        ?? throw Refuse(ErrorCode.CHAPTER_BOX_CONFIG_ERROR, $"there is no box {id}", state);

    /// <summary>A refused claim tells the claims as they stand, so that the game can show the right box next.</summary>
    private static Refusal Refuse(int code, string reason, IMessage state) => new(code, reason) { Reply = state };

    private static void Grant(Player player, XData box, int times)
    {
        // Items and counts are two parallel lists paired by position, and Zip stops at the
        // shorter. The count is widened before multiplying, so doubling cannot overflow an int.
        var reward = new ChapterStageRewardRow(box);
        foreach (var (itemId, count) in reward.ItemIds.ToArray().Zip(reward.Counts.ToArray()))
            player.Bag.Grant(itemId, (long)count * times);
    }
}
