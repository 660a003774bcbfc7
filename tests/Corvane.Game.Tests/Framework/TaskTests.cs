/*
 * Drives the game's timers and coroutine tasks through stepped frames and reads what happened from
 * one list of calls. Callbacks append to the list as they fire, so a single comparison checks
 * order, number and absence together. Timers come in two kinds, scaled game time and real time,
 * and the tests set the time scale or step part of a wait to tell them apart.
 */
using System.Collections;

namespace Corvane.Game.Tests.Framework;

public sealed class TaskTests : GameTest
{
    readonly List<string> calls = [];

    static TimeTaskManager Timers => GameGlobal.TimeTask;

    [Fact]
    public void Game_timers_stand_still_in_a_pause_and_real_ones_do_not()
    {
        Timers.CreateTimeTask(() => calls.Add("game"), 1);
        Timers.CreateRealTimeTask(() => calls.Add("real"), 500, count: 3, TimeUnit.Millisecond);
        Time.Scale = 0;
        StepSeconds(3);
        Assert.Equal(["real", "real", "real"], calls);

        Time.Scale = 1;
        // The three paused seconds count for nothing: 0.9 s of the one-second delay is still short
        // of it.
        StepSeconds(0.9f);
        Assert.DoesNotContain("game", calls);
        StepSeconds(2);
        Assert.Single(calls, "game");
    }

    [Fact]
    public void A_timer_made_in_a_callback_waits_a_frame_and_one_can_stop_itself()
    {
        var id = -1;
        // The callback reads id when it fires, not when it is made, so the assignment is done by
        // then. A count of 0 repeats without end, which makes the stop inside the callback the
        // only thing that ends it.
        id = Timers.CreateTimeTask(
            () =>
            {
                calls.Add("endless");
                Timers.CreateTimeTask(() => calls.Add("inner"), 0);
                Assert.True(Timers.StopTimeTask(id));
            },
            0,
            count: 0
        );
        Assert.True(Timers.StopTimeTask(Timers.CreateTimeTask(() => calls.Add("never"), 0)));
        // An id from a game timer is not found among the real-time ones.
        Assert.False(Timers.StopRealTimeTask(id));

        World.Step();
        Assert.Equal(["endless"], calls);
        World.Step(5);
        Assert.Equal(["endless", "inner"], calls);
        Assert.False(Timers.StopTimeTask(id));
    }

    [Fact]
    public void A_timer_that_throws_fires_once_and_does_not_starve_the_others()
    {
        Timers.CreateTimeTask(() => throw new InvalidOperationException(), 0);
        Timers.CreateTimeTask(() => calls.Add("next"), 0);

        World.Step(5);

        Assert.Single(TakeErrors());
        Assert.Equal(["next"], calls);
    }

    [Fact]
    public void Stopping_all_also_drops_timers_made_after_the_request_and_restarts_the_ids()
    {
        Timers.CreateRealTimeTask(() => calls.Add("before"), 0);
        // The stop is only a request until the next frame, so the timer made after it is swept
        // away too.
        Timers.SetStop();
        Timers.CreateTimeTask(() => calls.Add("after"), 0);

        World.Step(3);

        Assert.Empty(calls);
        Assert.Equal(0, Timers.CreateTimeTask(null, 1));
    }

    [Theory]
    [InlineData(false, "first second finished:False")]
    [InlineData(true, "first finished:True")]
    public void A_task_starts_at_once_and_reports_its_end_after_its_wait(bool stop, string expected)
    {
        // The steps run up to their first yield inside this call, so even a task stopped on the
        // next line has logged "first". The stop does not shorten the wait of one second: nothing
        // is reported at 0.9 s, and the end comes by 1.1 s.
        var task = GameGlobal.CoroutineTask.CreatCoroutineTask(Steps(), manual => calls.Add("finished:" + manual));
        if (stop)
            task.Stop();

        StepSeconds(0.9f);
        Assert.Equal(["first"], calls);
        StepSeconds(0.2f);
        Assert.Equal(expected, string.Join(' ', calls));

        IEnumerator Steps()
        {
            calls.Add("first");
            yield return CoroutineTaskManager.OneSecond;
            calls.Add("second");
        }
    }
}
