/*
 * Drives the console's chapter unlock and compares the player that the game holds with the one
 * that the server stores. Each request is followed by Settle before anything is read, so that both
 * sides have taken it. The first test goes on into the hard mode, which the unlock must have
 * opened; the second asks for chapters out of range.
 */
using Corvane.Game.Tests.Meta;

namespace Corvane.Game.Tests.DevConsole;

/// <summary>The console's chapter unlock, against the real server and tables, for a new player.</summary>
public sealed class UnlockChapterTests : PlayerTest
{
    static DifficultChapterModule Hard => GameGlobal.GetModule<DifficultChapterModule>();

    [Fact]
    public void The_fourth_chapter_opened_here_is_opened_on_the_server_too_and_the_hard_mode_lets_the_player_in()
    {
        GMConsolePageCSTool.UnlockChapter(4);
        Settle();
        // The game's chapter and point come first, then the server's; chapter 4 stands at point 0
        // on both.
        Assert.Equal(
            (4, 0, 4, 0),
            (
                User.GetUserChapterPId(),
                User.GetUserPointId(),
                Server.ReadPlayer(Player.UserId)!.ChapterId,
                Server.ReadPlayer(Player.UserId)!.PointId
            )
        );
        Assert.True(Hard.IsUnlock());

        Hard.SendDiffBattleMainMsg();
        Settle();
        // Counted only after the main message has settled, so that the difference of one below is
        // the price of entering.
        var tickets = Bag.GetItemCount(ItemDefine.DifficultEnergy);
        Hard.SendDiffBattleEnterMsg();
        Settle();

        Assert.DoesNotContain(Failures, failure => failure.Code == ErrorCode.DIFFBATTLE_FUNCTIONOPEN_ERROR);
        Assert.Equal(tickets - 1, Bag.GetItemCount(ItemDefine.DifficultEnergy));
    }

    [Fact]
    public void A_chapter_below_the_one_reached_is_no_step_back_and_one_past_the_last_completes_the_last_on_both_sides()
    {
        GMConsolePageCSTool.UnlockChapter(4);
        Settle();
        GMConsolePageCSTool.UnlockChapter(2);
        Settle();
        Assert.Equal((4, 4), (User.GetUserChapterPId(), Server.ReadPlayer(Player.UserId)!.ChapterId));

        var last = User.GetChapterLangth();
        // Five past the end must land on the last chapter at its highest point, not on a chapter
        // that has no table row.
        GMConsolePageCSTool.UnlockChapter(last + 5);
        Settle();
        var onServer = Server.ReadPlayer(Player.UserId)!;
        Assert.Equal((last, User.GetChapterMaxFloor(last)), (User.GetUserChapterPId(), User.GetUserPointId()));
        Assert.Equal((last, User.GetChapterMaxFloor(last)), (onServer.ChapterId, onServer.PointId));
    }
}
