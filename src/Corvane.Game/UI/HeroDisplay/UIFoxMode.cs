namespace Corvane.UI;

/// <summary>The fox, whose look needs the picture of the battle camera's render texture.</summary>
public sealed class UIFoxMode : UIHeroMode
{
    protected override void OnEnable()
    {
        base.OnEnable();
        CameraControlM.Instance.EnableRtCamera();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (CameraControlM.Exists)
            CameraControlM.Instance.DisRtCamera();
    }
}
