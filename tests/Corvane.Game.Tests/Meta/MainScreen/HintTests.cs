namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class HintTests : MainScreenTest
{
    // A player quicker than the hint: before it starts, or before its finger shows.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_hint_that_ends_before_its_finger_shows_never_shows_it(float endsAfter)
    {
        var (screen, target) = ((IMainScreen)Screen, RectTransform.Create("tab").Transform);
        screen.StartHint(EWeakGuideStep.MainSkill, target);
        StepSeconds(endsAfter);
        Events.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainSkill);
        StepSeconds(3);
        Assert.Equal(0, target.ChildCount);

        screen.StartHint(EWeakGuideStep.MainSkill, target);
        StepSeconds(2.5f);
        Assert.Equal(1, target.ChildCount);
    }

    // A battle's end discards every timer and hands their ids out again from 0: a hint that was waiting then must not
    // stop, as it ends, a timer that has taken its timer's id since.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_hint_whose_wait_a_battles_end_discarded_stops_no_timer_made_since(float discardedAfter)
    {
        var (screen, target) = ((IMainScreen)Screen, RectTransform.Create("tab").Transform);
        DiscardAllTimers();
        screen.StartHint(EWeakGuideStep.MainSkill, target);
        StepSeconds(discardedAfter);
        DiscardAllTimers();

        var fired = 0;
        for (var i = 0; i < 50; i++)
            GameGlobal.TimeTask.CreateTimeTask(() => fired++, 0.5f);
        Events.Dispatch(UIEvent.UE_GuideWeakEnd, (int)EWeakGuideStep.MainSkill);
        StepSeconds(1);
        Assert.Equal((50, 0), (fired, target.ChildCount));
    }

    void DiscardAllTimers()
    {
        GameGlobal.TimeTask.SetStop();
        World.Step();
    }
}
