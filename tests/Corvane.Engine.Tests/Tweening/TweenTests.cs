/*
 * Runs tweens on one node frame by frame and compares its position, or a log of callbacks, with
 * values worked out for 60 frames a second. Slide starts a linear move along X, and AssertXAfter
 * advances the world before it reads the position, so successive checks in a test add up on one
 * timeline. xUnit builds a new instance for each test case, so the node starts at zero.
 */
using Corvane.Engine.Tweening;

namespace Corvane.Engine.Tests.Tweening;

public class TweenTests : WorldTest
{
    private readonly Transform node;

    public TweenTests() => node = new SceneObject().Transform;

    private float X => node.LocalPosition.X;

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples are 1/2000 apart and may differ by up to 0.04, which leaves
            // room for steep eases but not for a jump.
            var values = Enumerable.Range(0, 2001).Select(i => ease.Evaluate(i / 2000f)).ToList();
            Assert.Equal((0, 1), (values[0], values[^1]));
            Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.04f));
        }
        Assert.Equal(0.875f, Ease.OutCubic.Evaluate(0.5f));
    }

    [Fact]
    public void ADelayedTweenStartsFromTheValueItFindsAndCompletesOnTime()
    {
        var completions = 0;
        Slide(10, 0.5f).WithDelay(0.5f).OnComplete(() => completions++);
        World.Step(20);
        node.LocalPosition = new(4, 0, 0);
        // Frame 45 is 0.25 s past the delay, halfway from 4 to 10. Had the start been read at
        // creation, X would be 5.
        AssertXAfter(25, 7);
        World.Step(15);
        Assert.Equal((10, 1), (X, completions));
        World.Step(5);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 1, 4)]
    [InlineData(LoopMode.PingPong, 3, 0)]
    public void TweensAndSequencesLoop(LoopMode mode, float inSecondPass, float atEnd)
    {
        Slide(4, 1).WithLoops(2, mode);
        // Frame 75 is a quarter into the second pass: Restart climbs again from 0 to 1, PingPong
        // comes back from 4 to 3.
        AssertXAfter(75, inSecondPass);
        AssertXAfter(60, atEnd);

        node.LocalPosition = default;
        // The two halves join into the same 4 units per second, so the same numbers hold.
        new Sequence().Append(Slide(2, 0.5f)).Append(Slide(4, 0.5f)).WithLoops(2, mode);
        AssertXAfter(75, inSecondPass);
        AssertXAfter(60, atEnd);
    }

    [Fact]
    public void ASequenceRunsItsMembersAndCallsInOrderOncePerPass()
    {
        var log = new List<string>();
        new Sequence()
            .AppendCall(() => log.Add("first"))
            .AppendWait(0.1f)
            .Append(Slide(1, 0.2f).OnComplete(() => log.Add("moved")))
            .Join(node.TweenScale(3, 0.1f).OnComplete(() => log.Add("grown")))
            .AppendCall(() => log.Add("last"))
            .WithLoops(2)
            .OnComplete(() => log.Add("done"));
        // A pass lasts 0.3 s, or 18 frames, so 40 frames cover both. The joined scale starts with
        // the slide and is shorter, hence "grown" before "moved".
        World.Step(40);
        Assert.Equal("first grown moved last first grown moved last done", string.Join(' ', log));
    }

    [Fact]
    public void KillingCompletesOnlyWhenAskedAndADestroyedTargetEndsItsTweens()
    {
        var log = new List<string>();
        Slide(1, 1).OnComplete(() => log.Add("killed"));
        node.KillTweens();
        // Completing runs the callback, which starts a slide to 9; that new tween has to survive
        // the kill that caused it.
        Slide(2, 1).OnComplete(() => Slide(9, 1).OnComplete(() => log.Add("destroyed")));
        node.KillTweens(complete: true);
        Assert.Equal(2, X);
        Assert.True(Tweens.IsTweening(node));

        node.SceneObject.DestroyNow();
        World.Step(90);
        Assert.Empty(log);
    }

    [Fact]
    public void OnlyUnscaledTweensRunInAPauseAndAFaultyOneStopsAlone()
    {
        Time.Scale = 0;
        Tweens.Value(0, 1, 1, _ => throw new InvalidOperationException()).Unscaled();
        node.TweenScale(2, 0.1f);
        node.TweenPath([new(1, 5, 0), new(3, 0, 0)], 0.5f).WithEase(Ease.Linear).Unscaled();
        // Each leg of the path gets half the time whatever its length, so X is 1 after 0.25 s.
        AssertXAfter(15, 1);
        AssertXAfter(15, 3);
        Assert.Equal(Vector3.One, node.LocalScale);
        // A tween that threw is not run again, or these 30 frames would leave more than one error.
        Assert.Single(Errors);
        Errors.Clear();
    }

    private ValueTween Slide(float to, float seconds) => node.TweenLocalX(to, seconds).WithEase(Ease.Linear);

    private void AssertXAfter(int frames, float x)
    {
        World.Step(frames);
        Assert.Equal(x, X, 1e-3f);
    }
}
