namespace Corvane.Battle.Actions;

/// <summary>Speeds the owner's animator up or slows it, until the step's end.</summary>
public sealed class SetAnimSpeedScaleEvent : ActionEvent<SetAnimSpeedScaleEvent>
{
    public float speedScale;

    AnimatorController? animator;

    public override void OnEnd() => animator?.ResetSpeedScale();

    protected override void OnStart()
    {
        animator = OwnerAction.GetAnimator();
        animator.SetSpeedScale(speedScale);
    }
}
