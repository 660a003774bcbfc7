/*
 * Draws the camera's source picture to its destination with one final pass, chosen from the
 * switches. OnRenderImage keeps the passes and the source in fields for the helpers, and DoBloom
 * picks the pass. For bloom it first has one of two blurs make a smaller, blurred picture, which
 * the final pass reads as a texture. Buffers for this come from Borrow and are released together
 * when the frame is drawn.
 */
namespace Corvane.Battle.Presentation;

/// <summary>
/// A camera's finishing pass. Of colour fix, bloom, anti-aliasing and radial blur, the first that is switched on is
/// drawn; bloom takes the anti-aliasing along.
/// </summary>
public sealed class BloomEffect : ImageEffect
{
    const int MaxBuffSize = 8;

    static readonly int ColorThreshold = ShaderProperty.Id("_ColorThreshold");
    static readonly int Offsets = ShaderProperty.Id("_offsets");
    static readonly int BlurTex = ShaderProperty.Id("_BlurTex");
    static readonly int BloomFactor = ShaderProperty.Id("_bloomFactor");
    static readonly int KneeCurve = ShaderProperty.Id("_Curve");
    static readonly int RadialFactor = ShaderProperty.Id("_RadialFactor");

    public bool onlyFixColor;
    public bool enableFxAA;
    public bool enableBloom;

    /// <summary>Heeded only without <see cref="useBoxBlur"/>.</summary>
    public bool enableRadialBlur;

    /// <summary>How many times the Gaussian blur's buffers are halved.</summary>
    public int downSample = 1;
    public int samplerScale = 1;
    public float colorThreshold = 1;
    public float bloomFactor = 0.25f;
    public float radialFactor = 10;
    public int AntiLv = 4;

    /// <summary>Blurs by halving the picture again and again, in place of the Gaussian blur.</summary>
    public bool useBoxBlur;
    public int iterations = 2;
    public float softKnee = 0.5f;
    public float radius = 4;

    readonly List<RenderTexture> borrowed = [];
    IScreenPasses passes = null!;
    RenderTexture curRt = null!;

    public override void OnRenderImage(IScreenPasses passes, RenderTexture source, RenderTexture? destination)
    {
        (this.passes, curRt) = (passes, source);
        DoBloom(destination);
        // Not before DoBloom has returned, since its final pass still reads the blurred buffer.
        foreach (var buffer in borrowed)
            RenderTexture.ReleaseTemporary(buffer);
        borrowed.Clear();
    }

    /// <summary>
    /// Takes in all the public settings of this class; one left out would change the picture
    /// without changing the fingerprint.
    /// </summary>
    protected override void AddSettings(PictureFingerprint fingerprint)
    {
        foreach (
            var setting in (ReadOnlySpan<bool>)[onlyFixColor, enableFxAA, enableBloom, enableRadialBlur, useBoxBlur]
        )
            fingerprint.Add(setting);
        foreach (var setting in (ReadOnlySpan<int>)[downSample, samplerScale, AntiLv, iterations])
            fingerprint.Add(setting);
        foreach (var setting in (ReadOnlySpan<float>)[colorThreshold, bloomFactor, radialFactor, softKnee, radius])
            fingerprint.Add(setting);
    }

    void DoBloom(RenderTexture? destination)
    {
        // Stays Copy when nothing is switched on, so the destination still gets the picture.
        var pass = ScreenPass.Copy;
        if (onlyFixColor)
        {
            pass = ScreenPass.ColorFix;
        }
        else if (enableBloom)
        {
            // Set ahead of the blur, which is drawn with this same Material while the next call's
            // argument is worked out.
            Material.SetFloat(ColorThreshold, colorThreshold);
            Material.SetTexture(BlurTex, useBoxBlur ? BlurWithBox() : BlurWithGaussian());
            Material.SetFloat(BloomFactor, bloomFactor);
            pass = enableFxAA ? ScreenPass.CombineAntiAliased : ScreenPass.Combine;
        }
        else if (enableFxAA)
        {
            pass = ScreenPass.AntiAlias;
        }
        else if (enableRadialBlur && !useBoxBlur)
        {
            Material.SetFloat(RadialFactor, radialFactor);
            pass = ScreenPass.RadialBlur;
        }
        passes.Blit(curRt, destination, pass, Material);
    }

    RenderTexture BlurWithBox()
    {
        // For a height of 1080 and a radius of 4 this is log2(540) + 4 - 8, cut to 5; iterations
        // of 2 then limit it to 2 levels. As the lower limit is 1, iterations must be at least 1.
        var spread = (int)(MathF.Log2(curRt.Height / 2) + radius - MaxBuffSize);
        var levels = Maths.Clamp(spread, 1, Math.Min(iterations, MaxBuffSize));
        // A threshold of 1 and a softKnee of 0.5 give a knee of about 0.5 and the vector (0.5, 1,
        // 0.5). FloatLimit leaves something to divide by when softKnee is 0.
        var knee = colorThreshold * softKnee + GameUtils.FloatLimit;
        Material.SetVector(KneeCurve, new(colorThreshold - knee, 2 * knee, 0.25f / knee, 0));

        var current = curRt;
        // Three levels go down to 1/2, 1/4 and 1/8, then up to 1/4 and 1/2, so the result has half
        // the source's size. One level needs no way up.
        for (var level = 0; level < levels; level++)
            current = Draw(current, Borrow(level + 1), level == 0 ? ScreenPass.SoftThreshold : ScreenPass.DownSample);
        for (var level = levels - 2; level >= 0; level--)
            current = Draw(current, Borrow(level + 1), ScreenPass.UpSample);
        return current;
    }

    /// <summary>
    /// Two buffers take turns, since a pass cannot read the buffer it draws to: copy to a,
    /// threshold to b, blur along Y to a, then along X to b.
    /// </summary>
    RenderTexture BlurWithGaussian()
    {
        var (a, b) = (Borrow(downSample), Borrow(downSample));
        Draw(curRt, a, ScreenPass.Copy);
        Draw(a, b, ScreenPass.Threshold);
        Material.SetVector(Offsets, new(0, samplerScale, 0, 0));
        Draw(b, a, ScreenPass.Blur);
        // Changed between the two draws because both use the one Material.
        Material.SetVector(Offsets, new(samplerScale, 0, 0, 0));
        return Draw(a, b, ScreenPass.Blur);
    }

    RenderTexture Draw(RenderTexture from, RenderTexture to, ScreenPass pass)
    {
        passes.Blit(from, to, pass, Material);
        return to;
    }

    /// <summary>
    /// Each halving is a shift: 1920 by 1080 with 2 gives 480 by 270, and no side goes below 1. The
    /// buffer is listed for release, so callers must not release it themselves.
    /// </summary>
    RenderTexture Borrow(int halvings)
    {
        var (width, height) = (Math.Max(curRt.Width >> halvings, 1), Math.Max(curRt.Height >> halvings, 1));
        borrowed.Add(RenderTexture.GetTemporary(width, height, curRt.IsHdr));
        return borrowed[^1];
    }
}
