/*
 * Checks how an Animator turns tracks and state graphs into changes on a small scene, a figure
 * holding a body that holds an arm. Tests build one-second clips with State and Ramp, install them
 * through Use, then step the world and compare the arm or the current state. The expected numbers
 * rest on 60 frames to the second, so 30 frames are half a clip.
 */
using Corvane.Engine.Animation;

namespace Corvane.Engine.Tests.Animation;

public class AnimatorTests : WorldTest
{
    private readonly Animator animator;
    private readonly Transform arm;

    public AnimatorTests()
    {
        animator = new SceneObject("figure").AddComponent<Animator>();
        arm = new SceneObject("arm", new SceneObject("body", animator.Transform).Transform).Transform;
        // Position and scale differ from 0 and 1, so that offsets, factors and absolute values
        // give different results.
        arm.LocalPosition = new(1, 2, 3);
        arm.LocalScale = new(2);
    }

    [Fact]
    public void TracksAreOffsetsFromRestAndMissingBonesAreSkipped()
    {
        // Halfway, x is 1 + 2 = 3 and the y scale 2 * 1.5 = 3: positions add to rest, scales
        // multiply it. Both the full path and the bare name reach the arm.
        Use(
            State(
                "swing",
                Ramp("body/arm", "position.x", 0, 4),
                Ramp("arm", "scale.y", 1, 2),
                Ramp("arm", "rotation.y", 0, 90),
                Ramp("tail", "position.x", 0, 1)
            )
        );
        World.Step(15);
        // No track drives z, so a value set between frames must outlast the writes to x.
        arm.LocalPosition = arm.LocalPosition with { Z = 9 };
        World.Step(15);

        Assert.True(Vector3.Distance(new(3, 2, 9), arm.LocalPosition) < 1e-3f);
        Assert.Equal(3, arm.LocalScale.Y, 1e-3f);
        Assert.Equal(45, arm.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void AFadeTakesItsShareOfTheOutgoingStateAndCanBeInterruptedWithoutAJump()
    {
        var raised = State("raised", Ramp("arm", "position.y", 10, 10));
        raised.Speed = 0.5f;
        Use(raised, State("rest"));
        World.Step();
        // Raised lasts 1 / 0.5 = 2 seconds, and 0.25 of that is 30 frames: 15 of them leave half
        // the offset, 2 + 5 = 7.
        animator.CrossFade("rest", 0.25f);
        World.Step(15);
        Assert.Equal(7, arm.LocalPosition.Y, 1e-3f);

        // The new fade sets out from the 7 reached so far: halfway to 12 is 9.5.
        animator.CrossFade("raised", 0.5f);
        World.Step(15);
        Assert.Equal(9.5f, arm.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void ParametersAndClipEndsDriveTransitionsAndSwitchingOffRestarts()
    {
        var (idle, shake, open) = (State("idle"), State("shake"), State("open"));
        idle.Transitions = [new() { To = "shake", Parameter = "poke" }, new() { To = "open", Parameter = "open" }];
        // Without a parameter the transition waits for the clip's end, 60 frames on.
        shake.Transitions = [new() { To = "idle" }];
        Use(idle, shake, open);

        animator.SetTrigger("poke");
        AssertStateAfter(59, "shake");
        AssertStateAfter(5, "idle");
        animator.SetBool("open", true);
        AssertStateAfter(1, "open");
        animator.Enabled = false;
        animator.Enabled = true;
        AssertStateAfter(1, "open");
        // Unlike disabling the component, this goes back to the first state, and the bool set
        // earlier has not moved it on after one frame.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        AssertStateAfter(1, "idle");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5f)]
    public void OnlyAnUnscaledAnimatorLoopsOnThroughAPause(bool unscaled, float offset)
    {
        Use(State("idle", Ramp("arm", "position.x", 0, 1)));
        animator.States[0].Clip!.Loop = true;
        (animator.Unscaled, animator.Speed, Time.Scale) = (unscaled, 3, 0);
        // Unscaled, half a second at speed 3 is 1.5 seconds of clip, which wraps to 0.5.
        World.Step(30);
        Assert.Equal(1 + offset, arm.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void ClipsDriveComponentMembersAndActivity()
    {
        var lamp = arm.SceneObject.AddComponent<Lamp>();
        Use(
            State(
                "out",
                Ramp("arm", "Lamp.Tint.A", 1, 0),
                Ramp("arm", "Lamp.Power", 4, 8),
                Ramp("body", "active", 1, 0)
            )
        );
        lamp.Tint = Color.Red;
        // At 0.75 the alpha is 0.25 and the power 4 + 3 = 7, not added to its initial 1; an
        // activity of 0.25 counts as off.
        World.Step(45);

        Assert.Equal(Color.Red, lamp.Tint.WithAlpha(1));
        Assert.Equal(0.25f, lamp.Tint.A, 1e-3f);
        Assert.Equal(7, lamp.Power, 1e-3f);
        Assert.False(arm.SceneObject.ActiveInHierarchy);
    }

    private void AssertStateAfter(int frames, string state)
    {
        World.Step(frames);
        Assert.Equal(Animator.Hash(state), animator.CurrentStateHash);
    }

    private void Use(params AnimationState[] states) => animator.Graph = new AnimationGraph { States = states };

    private static AnimationState State(string name, params AnimationTrack[] tracks) =>
        new()
        {
            Name = name,
            Clip = new AnimationClip { Tracks = tracks },
        };

    private static AnimationTrack Ramp(string path, string property, float from, float to) =>
        new()
        {
            Path = path,
            Property = property,
            Curve = Curve.Linear(new(0, from), new(1, to)),
        };

    private sealed class Lamp : Component
    {
        public float Power = 1;
        public Color Tint { get; set; }
    }
}
