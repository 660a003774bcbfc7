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
        foreach (var animator in thisFrame)
        {
            try
            {
                if (animator.IsActiveAndEnabled)
                    animator.Advance(animator.Unscaled ? Time.UnscaledDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
