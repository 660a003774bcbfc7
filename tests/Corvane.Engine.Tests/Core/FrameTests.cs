/*
 * Checks what a frame does with time: routines and their waits, completions of tasks, and the
 * random sequence of a seeded world. The tests step the world by hand and compare the frame
 * numbers or names that the callbacks record.
 */
using System.Collections;

namespace Corvane.Engine.Tests.Core;

public sealed class FrameTests : WorldTest
{
    [Fact]
    public void RoutinesStartAtOnce_Nest_AndShareWaits()
    {
        var halfSecond = Wait.Seconds(0.5f);
        var frames = new List<int>();

        World.StartRoutine(Outer());
        World.Step(100);

        // Outer runs at once in frame 0. Each Inner waits half a second, 30 frames, on the same
        // wait object, so the second ends at 60 only if the wait keeps no state of the first. The
        // end of the frame is still 60, and a null waits for 61.
        Assert.Equal([0, 30, 60, 60, 61], frames);

        IEnumerator Outer()
        {
            frames.Add(Time.Frame);
            yield return Inner();
            yield return World.StartRoutine(Inner());
            yield return Wait.EndOfFrame;
            frames.Add(Time.Frame);
            yield return null;
            frames.Add(Time.Frame);
        }

        IEnumerator Inner()
        {
            yield return halfSecond;
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void AtScaleZeroOnlyRealTimePasses_AndSwitchingOffEndsARoutine()
    {
        var host = new SceneObject();
        Time.Scale = 0;
        var scaled = host.Transform.StartRoutine(new[] { Wait.Seconds(0.1f) }.GetEnumerator());
        var real = host.Transform.StartRoutine(new[] { Wait.RealSeconds(0.1f) }.GetEnumerator());

        // Six frames are 0.1 seconds of real time; scaled time has not moved, so only the real
        // wait is over.
        World.Step(6);
        Assert.True(real.IsDone);
        Assert.False(scaled.IsDone);

        host.SetActive(false);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void CompletionsArriveOnTheNextFrame_InTheOrderAskedFor()
    {
        var seen = new List<string>();
        World.WhenDone(Task.Delay(30), () => seen.Add("slow"));
        World.WhenDone(Task.CompletedTask, () => seen.Add("done already"));
        // The await has to begin within the main-thread scope, so that its continuation comes back
        // to the world rather than to a pool thread. The thread number in the text checks this.
        using (World.EnterMainThread())
            _ = AwaitDelay();
        Assert.Empty(seen);

        World.Step();

        // A single step delivers all three in the order of asking, though the first takes 30 ms
        // and the second was done beforehand.
        Assert.Equal(["slow", "done already", $"delay on {Environment.CurrentManagedThreadId}"], seen);

        async Task AwaitDelay()
        {
            await World.Delay(TimeSpan.Zero);
            seen.Add($"delay on {Environment.CurrentManagedThreadId}");
        }
    }

    [Fact]
    public void OneSeedGivesOneSequence()
    {
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));

        static int[] Draw(int seed)
        {
            // The static Rng draws from the world just made, so each call starts the seed's
            // sequence afresh.
            using var world = new World(new() { Seed = seed });
            return [.. Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000))];
        }
    }
}
