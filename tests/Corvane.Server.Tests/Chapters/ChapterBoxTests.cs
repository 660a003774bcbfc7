/*
 * Exercises the claims on chapter boxes, the second share of a doubled box and the record that
 * carries both. The constructor passes chapter 1 and claims box 1 with Ad set, so each test starts
 * with one box claimed and its second share still open. Replies tell the last box claimed in
 * RewardIdx and the second shares taken as bits in AppendAwards.
 */
using PChapter;

namespace Corvane.Server.Tests.Chapters;

/// <summary>The first chapter's two boxes are reached by passing it; the third lies in the second chapter.</summary>
public sealed class ChapterBoxTests : ServerTest
{
    // Box 1 has been doubled, which leaves its second share: no bit of the first word is set.
    private static readonly long[] NoneTwice = [0];

    // Box 1 has had its second share: bit 1 of the first word.
    private static readonly long[] FirstTwice = [1L << 1];

    private readonly Client ann;

    public ChapterBoxTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find() });
        ann = LoggedIn();
        // The pass has to come first, since it is what puts box 1 within reach.
        ann.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = 1,
                Pass = true,
            }
        );
        Assert.Equal(0, Claim(1, ad: true).ErrorCode);
    }

    [Fact]
    public void A_refused_claim_tells_the_claims_as_they_stand()
    {
        (int Box, int Code)[] refused =
        [
            (1, ErrorCode.CHAPTER_BOX_REPEAT_ERROR),
            (3, ErrorCode.CHAPTER_BOX_PRE_ERROR),
            (999, ErrorCode.CHAPTER_BOX_CONFIG_ERROR),
        ];
        // Messages compare by value, so a refusal that carried anything more, such as items, would
        // fail here.
        foreach (var (box, code) in refused)
            Assert.Equal(Refused(code, lastClaimed: 1), Claim(box));

        Assert.Equal(0, Claim(2).ErrorCode);
        // Box 3 was first refused because box 2 was unclaimed. With that done, the same request
        // meets the next condition, the unpassed second chapter.
        Assert.Equal(Refused(ErrorCode.CHAPTER_BOX_PASS_ERROR, lastClaimed: 2), Claim(3));

        static STC_ChapterBoxAward_MSG Refused(int code, int lastClaimed) =>
            new()
            {
                ErrorCode = code,
                RewardIdx = lastClaimed,
                AppendAwards = { NoneTwice },
            };
    }

    [Fact]
    public void A_doubled_box_keeps_its_second_share_once()
    {
        var second = AskAgain(1);
        Assert.Equal((0, 1), (second.ErrorCode, second.RewardIdx));
        Assert.Equal(FirstTwice, second.AppendAwards);
        Assert.NotEmpty(second.ItemSync.Items);

        // The repeat still reports the bit as set, and the whole-message comparison shows that it
        // pays no items.
        Assert.Equal(
            new STC_ChapterAppendAward_MSG
            {
                ErrorCode = ErrorCode.CHAPTER_BOX_REPEAT_ERROR,
                RewardIdx = 1,
                AppendAwards = { FirstTwice },
            },
            AskAgain(1)
        );

        STC_ChapterAppendAward_MSG AskAgain(int box) =>
            ann.Ask<STC_ChapterAppendAward_MSG>(new CTS_ChapterAppendAward_MSG { RewardIdx = box });
    }

    [Fact]
    public void The_record_that_replaces_the_games_carries_the_claims()
    {
        Assert.Equal(
            0,
            ann.Ask<STC_ChapterAppendAward_MSG>(new CTS_ChapterAppendAward_MSG { RewardIdx = 1 }).ErrorCode
        );
        // Both ways of getting the record, a resync and a login that asks for it, must show box 1
        // as claimed and its second share as taken.
        var claims = new DChapterBoxes { RewardIdx = 1, AppendAwards = { FirstTwice } };

        Assert.Equal(claims, ann.Resync().ChapterBoxes);
        Assert.Equal(claims, ann.LogIn(askForRecord: true).UserInfo.ChapterBoxes);
    }

    private STC_ChapterBoxAward_MSG Claim(int box, bool ad = false) =>
        ann.Ask<STC_ChapterBoxAward_MSG>(new CTS_ChapterBoxAward_MSG { RewardIdx = box, Ad = ad });
}
