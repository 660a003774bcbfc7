/*
 * Follows the login progress bar, the loading curtain and the quick room fade through stepped
 * time. The bar is plain arithmetic and is advanced by hand. The curtain and the fade run over
 * frames, so their tests stop between phases and check which steps have been logged so far. The
 * order is the same in both: cover the screen, do the work, uncover, then call the end action.
 */
using System.Collections;

namespace Corvane.Game.Tests.Meta.Account;

public sealed class LoadingTests : GameTest
{
    readonly List<string> steps = [];

    public LoadingTests()
    {
        LoadTables();
        LoadUI();
    }

    [Fact]
    public void The_bar_climbs_to_each_step_in_turn_and_shows_a_download_beside_the_step_that_runs_it()
    {
        var bar = new LoginProgress();
        bar.Enqueue("first", 0.2f);
        bar.Enqueue("second", 0.4f);
        // Eighths are exact in binary, so the progress can be compared for equality.
        bar.Advance(0.125f);
        Assert.Equal((0.125f, "first", ""), (bar.Progress, bar.StepText, bar.DownloadText));

        // The download is the second step's, which has begun: the first is over, though the bar had not reached it.
        bar.ReportUpdate(1023, 1_048_576, 2048, 0.5f);
        // This report has a speed of 0, yet the text keeps the 2KB/S of the one before. Its one
        // more byte brings the size to a whole 1KB.
        bar.ReportUpdate(1024, 1_048_576, 0, 0.5f);
        bar.Advance(0.125f);
        Assert.Equal((0.25f, "second(50%)", "2KB/S   (1KB/1MB)"), (bar.Progress, bar.StepText, bar.DownloadText));

        bar.Enqueue("third", 0.6f);
        for (var frame = 0; frame < 4; frame++)
            bar.Advance(0.125f);
        // From 0.25 three advances reach 0.625, past the last target of 0.6, and the fourth adds
        // nothing.
        Assert.Equal((0.625f, "third", ""), (bar.Progress, bar.StepText, bar.DownloadText));
    }

    [Fact]
    public void The_curtain_closes_other_panels_before_the_task_and_opens_before_the_action()
    {
        WaitingController.Open();
        LoadingController.Start(Load(), () => steps.Add("over"));

        // The curtain is still closing, so the task has not run; half a second later it has, but
        // the action waits for the curtain to open.
        StepSeconds(0.55f);
        Assert.Empty(steps);
        StepSeconds(0.5f);
        Assert.Equal(["loaded"], steps);
        Assert.False(GameGlobal.UIController.IsOpenOrWillOpen(UIConst.WaitingPanel));
        StepSeconds(0.2f);
        Assert.Equal(["loaded", "over"], steps);

        IEnumerator Load()
        {
            yield return null;
            steps.Add("loaded");
        }
    }

    [Fact]
    public void The_end_of_an_earlier_task_does_not_open_the_curtain_on_a_later_one()
    {
        LoadingController.Start(Load("first"), null);
        // Long enough for the first task to be at or near its end when the second starts. Its
        // ending must not bring "over" before "second".
        StepSeconds(0.65f);
        LoadingController.Start(Load("second"), () => steps.Add("over"));

        StepSeconds(2);

        Assert.Equal(["first", "second", "over"], steps);

        IEnumerator Load(string name)
        {
            yield return Wait.RealSeconds(0.1f);
            steps.Add(name);
        }
    }

    [Fact]
    public void The_room_fade_stays_covered_until_the_room_is_built_even_in_a_pause()
    {
        GameLogic.SetPause(true);
        LoadingQuickController.Start(() => steps.Add("covered"), () => steps.Add("end"));
        // A fade is already running, so this call is dropped along with its action.
        LoadingQuickController.Start(() => steps.Add("ignored"), null);

        // Time alone does not lift the cover: three seconds pass and it stays until the event
        // below says that the entities are made. The game is paused all along, so the fade has to
        // run on real time.
        StepSeconds(3);
        Assert.Equal(["covered"], steps);
        Assert.True(LoadingQuickController.IsUpdate());

        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_ENTITY_CREATEASYNC_OVER);
        StepSeconds(0.9f);
        Assert.Equal(["covered", "end"], steps);
        Assert.False(LoadingQuickController.IsUpdate());
    }
}
