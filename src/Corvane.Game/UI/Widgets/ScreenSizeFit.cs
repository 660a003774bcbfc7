namespace Corvane.UI;

/// <summary>Moves its object up or down on a screen that is wider than the design.</summary>
public sealed class ScreenSizeFit : Component
{
    public const float standardSize = (float)ResolutionHelper.DesignWidth / ResolutionHelper.DesignHeight;

    public bool isUp = true;
    public float offMultipleY = 50;

    public void RefreshSize()
    {
        if (Screen.Size.X / Screen.Size.Y > standardSize)
            Transform.LocalPosition += Vector3.UnitY * (isUp ? offMultipleY : -offMultipleY);
    }

    protected override void OnStart() => RefreshSize();
}
