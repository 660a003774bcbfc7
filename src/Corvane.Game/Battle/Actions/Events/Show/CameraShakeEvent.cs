namespace Corvane.Battle.Actions;

public sealed class CameraShakeEvent : ActionEvent<CameraShakeEvent>
{
    /// <summary>Even if the camera shook a moment ago.</summary>
    public bool force;

    protected override void OnStart() => CameraControlM.CameraShake(force);
}
