/*
 * Widens a camera's orthographic size over time from OnUpdate, once SetCamera and then Begin have
 * been called.
 */
namespace Corvane.Battle.Presentation;

/// <summary>One zoom from close by to the usual view.</summary>
public sealed class CameraStartCtrl
{
    const float Duration = 0.35f;
    const float CloseSize = 6;

    public Action? OnEnd;

    readonly float startsize = CameraControlM.FitToScreen(CloseSize);
    readonly float endsize = CameraControlM.FitToScreen(CameraControlM.ViewSize);
    Camera camera = null!;
    bool bInit;
    float starttime;

    public void SetCamera(Camera camera) => this.camera = camera;

    public void Begin() => (bInit, starttime) = (true, Time.Now);

    public void OnUpdate()
    {
        if (!bInit)
            return;
        // At 0.07 s this is 0.2, a size of 6.9 before fitting to the screen.
        var progress = (Time.Now - starttime) / Duration;
        camera.OrthographicSize = Maths.Lerp(startsize, endsize, progress);
        if (progress < 1)
            return;
        // Stopped before the callback, so that a Begin made there holds.
        DeInit();
        OnEnd?.Invoke();
    }

    /// <summary>
    /// Stopping early leaves the size as it stands and OnEnd uncalled.
    /// </summary>
    public void DeInit() => bInit = false;
}
