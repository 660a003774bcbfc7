namespace Corvane.UI;

/// <summary>The fox, whose look needs the picture of the battle camera's render texture.</summary>
public sealed class UIFoxMode : UIHeroMode
{
    // TODO(presentation): OnEnable enables CameraControlM's render-texture camera; OnDisable disables it, if the camera still exists.
}
