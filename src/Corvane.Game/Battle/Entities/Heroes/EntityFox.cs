namespace Corvane.Battle.Entities;

/// <summary>A hero whose look needs the camera that draws into a texture.</summary>
public sealed class EntityFox : EntityHero
{
    public override void OnRecycle()
    {
        base.OnRecycle();
        CameraControlM.Instance.DisRtCamera();
    }

    protected override void OnInit()
    {
        base.OnInit();
        CameraControlM.Instance.EnableRtCamera();
    }
}
