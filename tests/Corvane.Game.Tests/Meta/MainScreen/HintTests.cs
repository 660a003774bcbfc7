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
}
