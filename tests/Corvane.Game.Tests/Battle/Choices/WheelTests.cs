/*
 * Checks the prize wheel on three levels: the arithmetic of a spin, the drawing and placing of the
 * prizes, and the running panel with its skip and its failures. Panel tests begin with Spin, which
 * opens the wheel and presses its button, and then step time. RandUtils.count serves as the
 * measure of how many seeded draws were spent, and setting it back repeats a draw.
 */
using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Game.Tests.Battle.Choices;

public sealed class WheelTests : ChoiceTest
{
    [Fact]
    public void EverySpinEndsOnItsTargetAfterFiveTurns()
    {
        // For cell 0 the phases make 32 + 31 + 28 + 6 = 97 steps, and minOneStep and the last step
        // fill them up to 100. A later target adds its own index.
        for (var cell = 0; cell < RouletteBoard.CellCount; cell++)
            Assert.Equal(
                cell + 100,
                new RouletteSpin(cell, 0).Phases.Sum(phase => phase.Steps) + RouletteSpin.minOneStep + 1
            );

        var (slow, fast) = (new RouletteSpin(0, 0), new RouletteSpin(0, 3));
        Assert.Equal([(32, 12), (31, 24), (28, 60), (6, 84)], slow.Phases.Select(p => (p.Steps, p.StepTime)));
        // Each step takes two thirds of the slow time, as 12 becomes 8 and 84 becomes 56, while
        // the step counts do not enter into it.
        Assert.Equal([8, 16, 40, 56], fast.Phases.Select(phase => phase.StepTime));
        Assert.Equal((292, 278, 500), (slow.ApproachWait(1), fast.ApproachWait(1), fast.ApproachWait(2)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ABoardIsFullWithoutAnySkillAndOnlyItsDrawIsSeeded(int group)
    {
        ExhaustSkillsExcept();
        var start = RandUtils.count;

        var drawn = RouletteBoard.GetRandNpcTurnDataByGroupId(group);
        var ring = RouletteBoard.Place(drawn);

        Assert.Equal(RouletteBoard.CellCount, ring.Distinct().Count(prize => prize.isItem));
        Assert.Equal(Enumerable.Range(0, ring.Count), ring.Select(prize => prize.sortIndex));
        // The prizes that must appear lead the list and cost no draw; each one after them costs
        // one. The count is read after Place, so placing must not spend any either.
        Assert.Equal(drawn.SkipWhile(prize => prize.isMust).Count(), RandUtils.count - start);
        RandUtils.count = start;
        Assert.Equal(drawn, RouletteBoard.GetRandNpcTurnDataByGroupId(group));
    }

    [Fact]
    public void EqualItemsSideBySideArePartedButNotAcrossTheSeam()
    {
        var items = GameGlobal
            .GetModule<RouletteUIModule>()
            .npcTurnDataList.Where(prize => prize.itemId > 0)
            .DistinctBy(prize => prize.itemId)
            .ToArray();
        var (a, b, c, d) = (items[0], items[1], items[2], items[3]);

        // The first and the last entry change places, which parts the pair at either end. In the
        // third list the two equal items meet only where the ring closes, and nothing moves.
        Assert.Equal([d, a, b, c, a], RouletteBoard.ChackList([a, a, b, c, d]));
        Assert.Equal([d, b, c, d, a], RouletteBoard.ChackList([a, b, c, d, d]));
        Assert.Equal([a, b, c, a], RouletteBoard.ChackList([a, b, c, a]));
    }

    [Fact]
    public void ASkipShowsThePrizeAtOnceAndLeadsToOneSecondBoard()
    {
        var wheel = Spin();
        var prize = wheel.targetNpcTurnData!;
        StepSeconds(0.5f);

        // Both taps fall within one hold of the main thread, so the second arrives before the
        // wheel can move on.
        using (World.EnterMainThread())
        {
            Tap(wheel.Mediator.ImageskipAnim);
            Tap(wheel.Mediator.ImageskipAnim);
        }
        StepSeconds(1);
        Assert.Equal([prize], wheel.Mediator.rouletteArrs.Where(cell => cell.IsLit).Select(cell => cell.data));

        StepUntil(() => wheel.Mediator.skipAdButton.ActiveSelf, 3);
        var draws = RandUtils.count;
        // Were the second tap to count as another skip, the state or the number of draws would
        // change in this time.
        StepSeconds(10);
        Assert.Equal((RouletteState.FreeAniEnd, draws), (wheel.rouletteState, RandUtils.count));
    }

    [Fact]
    public void ABoardThatKeepsFailingIsClosed()
    {
        var wheel = Spin();
        var cells = wheel.Mediator.rouletteArrs;
        var cell = cells[0];

        // A missing cell makes the running wheel throw.
        cells[0] = null!;
        StepUntil(() => Errors.Count > 0, 1);
        cells[0] = cell;

        // The end step failed on the same cell, which leaves only the way out.
        AssertResumes(UIConst.RoulettePanel);
        // One error comes from the spin and one from the end step. More would mean that the wheel
        // kept on trying.
        Assert.Equal(2, TakeErrors().Count());
    }

    [Fact]
    public void APrizeThatCannotBeShownStillLeadsToTheSecondBoard()
    {
        var wheel = Spin();
        // Without this component showing the prize throws, yet the button for the second board
        // must still appear.
        wheel.Mediator.View.GetUIComponent<GradientTint>("rewardName")!.DestroyComponent();

        StepUntil(() => wheel.Mediator.skipAdButton.ActiveSelf);
        Tap(wheel.Mediator.skipAdButton);

        AssertResumes(UIConst.RoulettePanel);
        Assert.Contains(nameof(NullReferenceException), Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Calls the button's handlers directly, down before up. The prize is already drawn on return,
    /// so a caller can read targetNpcTurnData without stepping.
    /// </summary>
    RouletteController Spin()
    {
        using var scope = World.EnterMainThread();
        var wheel = Open<RouletteController>(UIConst.RoulettePanel);
        var button = EventTriggerListener.Get(wheel.Mediator.button);
        button.onPointDown!(wheel.Mediator.button, null!);
        button.onPointUp!(wheel.Mediator.button, null!);
        return wheel;
    }
}
