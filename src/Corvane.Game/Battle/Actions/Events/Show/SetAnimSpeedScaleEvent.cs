namespace Corvane.Battle.Actions;

/// <summary>Speeds the owner's animator up or slows it, until the step's end.</summary>
public sealed class SetAnimSpeedScaleEvent : ActionEvent<SetAnimSpeedScaleEvent>
{
    public float speedScale;

    AnimatorController? animator;

    protected override void OnStart()
    {
        animator = OwnerAction.GetAnimator();
        animator.SetSpeedScale(speedScale);
    }

    // Also when the action is broken off before the step's end.
    protected override void Undo() => animator?.ResetSpeedScale();
}
