/*
 * Passes static switches on to the one camera control's cameras and their BloomEffect, and runs a
 * second camera that draws into a small texture. The switches set flags, and BloomEffect decides
 * at drawing which of them wins. The second camera is counted: the first EnableRtCamera starts it
 * and the last matching DisRtCamera stops it.
 */
namespace Corvane.Battle.Presentation;

// The switches for how the picture is finished, and the second camera.
public sealed partial class CameraControlM
{
    /// <summary>
    /// Two halvings make each side a quarter of the camera's.
    /// </summary>
    const int RenderTextureHalvings = 2;

    BloomEffect _bloomEffect = null!;
    RenderTexture? _renderTexture;
    SceneObject? foxEffect;
    int rtCameraCount;

    static BloomEffect Bloom => Instance._bloomEffect;

    /// <summary>
    /// Takes a layer's number, not a mask: 5 sets the bit worth 32 and leaves the others as they
    /// were.
    /// </summary>
    public static void OpenCullingMask(int layer) => Instance.camera.CullingMask |= 1 << layer;

    public static void CloseCullingMask(int layer) => Instance.camera.CullingMask &= ~(1 << layer);

    public static void OpenHDR() => Instance.AllowHdr(true);

    public static void CloseHDR() => Instance.AllowHdr(false);

    /// <summary>
    /// Turns the finishing pass as a whole on; the switches below choose what it draws.
    /// </summary>
    public static void EnableEffect() => Bloom.Enabled = true;

    public static void DisableEffect() => Bloom.Enabled = false;

    public static void EnableBloom() => Bloom.enableBloom = true;

    public static void DisableBloom() => Bloom.enableBloom = false;

    public static void EnableRadialBlur() => Bloom.enableRadialBlur = true;

    public static void DisableRadialBlur() => Bloom.enableRadialBlur = false;

    /// <summary>
    /// Also holds back the radial blur, which BloomEffect skips while this is on.
    /// </summary>
    public static void EnableUseBoxBlur() => Bloom.useBoxBlur = true;

    public static void DisableUseBoxBlur() => Bloom.useBoxBlur = false;

    public static void SetOnlyColorFix(bool flag) => Bloom.onlyFixColor = flag;

    public static void SetAA(int level) => Bloom.AntiLv = level;

    public static void SetFxAA(bool flag) => Bloom.enableFxAA = flag;

    public static void EnableUIRadialBlur() => Instance.BlurUI(true);

    public static void DisableUIRadialBlur() => Instance.BlurUI(false);

    /// <summary>Starts the small picture that the fox's coat shows. Each call needs a <see cref="DisRtCamera"/>.</summary>
    public void EnableRtCamera()
    {
        // Counted before the early return, so a call that finds the camera running still needs its
        // own DisRtCamera.
        rtCameraCount++;
        if (_renderTexture != null)
            return;
        rtCamera.AllowHdr = false;
        rtCamera.TargetTexture = _renderTexture = RenderTexture.GetTemporary(
            rtCamera.PixelWidth >> RenderTextureHalvings,
            rtCamera.PixelHeight >> RenderTextureHalvings
        );
        ShaderSetting.SetRtTexture(_renderTexture);
        rtCamera.SceneObject.SetActive(true);
        // Made once and kept. As a child of the second camera it goes inactive with it, and the
        // next start shows it again.
        if (foxEffect != null)
            return;
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(EffectManager.GetName(EffectDefine.FoxEffect));
        if (template == null)
            return;
        foxEffect = SceneObject.Instantiate(template);
        foxEffect.SetParentNormal(rtCamera.Transform);
    }

    public void DisRtCamera()
    {
        // Stops at 0, so a call too many does not cancel a later start. After two starts and one
        // stop the camera keeps running.
        rtCameraCount = Math.Max(rtCameraCount - 1, 0);
        if (rtCameraCount > 0)
            return;
        // Camera and shader let go of the texture before it goes back to the temporary pool, where
        // others may take it.
        rtCamera.TargetTexture = null;
        rtCamera.SceneObject.SetActive(false);
        ShaderSetting.SetRtTexture(null);
        if (_renderTexture != null)
            RenderTexture.ReleaseTemporary(_renderTexture);
        _renderTexture = null;
    }

    void AllowHdr(bool allow)
    {
        camera.AllowHdr = allow;
        if (UICamera != null)
            UICamera.AllowHdr = allow;
    }

    /// <summary>
    /// Works on the interface camera's own BloomEffect, and does nothing if either is absent. The
    /// whole effect goes on and off with the blur.
    /// </summary>
    void BlurUI(bool blur)
    {
        var effect = UICamera != null ? UICamera.GetComponent<BloomEffect>() : null;
        if (effect != null)
            effect.Enabled = effect.enableRadialBlur = blur;
    }
}
