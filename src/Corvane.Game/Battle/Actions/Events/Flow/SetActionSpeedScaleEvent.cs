namespace Corvane.Battle.Actions;

/// <summary>Speeds the timeline up or slows it, while the step lasts.</summary>
public sealed class SetActionSpeedScaleEvent : ActionEvent<SetActionSpeedScaleEvent>
{
    public float speedScale = 1;

    float old;

    protected override void OnStart()
    {
        old = OwnerAction.speedScale;
        OwnerAction.speedScale = speedScale;
    }

    protected override void Undo() => OwnerAction.speedScale = old;
}
