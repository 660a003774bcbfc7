/*
 * Checks the order in which the frame loop runs its slots, and what a thrown exception or a pause
 * leaves running. The constructor registers callbacks that each add a word to one list, and the
 * tests step the world and compare that list.
 */
namespace Corvane.Game.Tests.App;

public sealed class FrameLoopTests : GameTest
{
    readonly List<string> calls = [];

    public FrameLoopTests()
    {
        // Registered in the reverse of the expected order, so the slot and not the registration
        // must decide.
        Loop.AddLateUpdateAction(LateSlot.HitDetection, _ => calls.Add("hits"));
        Loop.AddLateUpdateAction_NoPause(NoPauseSlot.Database, _ => calls.Add("save"));
        Loop.AddUpdateAction(UpdateSlot.Deaths, _ => calls.Add("deaths"));
        Loop.AddUpdateAction(UpdateSlot.AI, _ => calls.Add("ai"));
    }

    static GameUpdateManager Loop => GameGlobal.GameUpdater;

    [Fact]
    public void Slots_run_in_order_and_a_failure_ends_only_its_phase()
    {
        World.Step();
        // Bullets runs after AI and before Deaths, so the second frame loses "deaths" but still
        // saves and detects hits.
        Loop.AddUpdateAction(UpdateSlot.Bullets, _ => throw new InvalidOperationException());
        World.Step();

        Assert.Equal(["ai", "deaths", "save", "hits", "ai", "save", "hits"], calls);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_pause_stops_the_slots_and_logic_time_but_not_saving_or_the_other_clocks()
    {
        Time.Scale = 0.1f;
        StepSeconds(1);
        GameLogic.SetPause(true);
        calls.Clear();
        TimeUtil.ResetServerTime(1);

        StepSeconds(1);

        Assert.Equal(Enumerable.Repeat("save", Time.FramesPerSecond), calls);
        // A tenth of the one unpaused second; the paused one adds nothing.
        Assert.Equal(0.1, GameTimer.Instance.logicTime, 3);
        Assert.Equal(1.1, GameTimer.Instance.runningTime, 3);
        Assert.Equal(1, TimeUtil.GetServerTimeOffset(), 2);
    }
}
