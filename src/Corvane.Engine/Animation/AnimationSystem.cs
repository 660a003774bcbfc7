using Corvane.Engine.Widgets;

namespace Corvane.Engine.Animation;

/// <summary>Advances every enabled animator, between update and late update.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animator> animators = [];
    private readonly List<Animator> thisFrame = [];

    public AnimatedMembers Members { get; } = new();

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
            return;
        // A clip can switch objects, and with them other animators, on and off.
        thisFrame.Clear();
        thisFrame.AddRange(animators);
        var seen = World.IsFrameSeen;
        foreach (var animator in thisFrame)
        {
            try
            {
                if (!animator.IsActiveAndEnabled)
                    continue;
                var seconds = animator.Unscaled ? Time.UnscaledDelta : Time.Delta;
                // What an animator poses on a canvas shows only in a picture: a frame that nobody looks at leaves it to
                // the next one that is looked at, with the time between. Figures go on every frame, since their
                // weapons strike with the poses.
                if (!seen && animator.Transform is RectTransform)
                    animator.Defer(seconds);
                else
                    animator.Advance(animator.TakeDeferred() + seconds);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
