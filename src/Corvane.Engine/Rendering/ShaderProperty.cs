namespace Corvane.Engine.Rendering;

/// <summary>The ids of named shader values. Any name may be set; those listed here are the ones that are drawn.</summary>
public static class ShaderProperty
{
    /// <summary>The material keyword that burns a mesh away above <see cref="DissolveHeight"/>.</summary>
    public const string DissolveKeyword = "Dissolvey";

    /// <summary>The material keyword that draws after-images along <see cref="MotionDirection"/>.</summary>
    public const string MotionKeyword = "Motion";

    /// <summary>The material pass that draws the soft shadow.</summary>
    public const string ShadowPass = "Always";

    /// <summary>What a sprite or image turns while <see cref="Warning"/> is set.</summary>
    public static readonly Color WarningColor = new(1, 0.25f, 0.22f);

    // Meshes.
    public static readonly int Flash = Id("_rimPower");
    public static readonly int Shine = Id("_EffectPre");
    public static readonly int ShineColor = Id("_EffectColor");
    public static readonly int LightOffset = Id("_PosOffset");
    public static readonly int DitherAlpha = Id("_DitherAlpha");
    public static readonly int DissolveHeight = Id("_Hight");
    public static readonly int DissolveColor = Id("_DissColor");
    public static readonly int GhostHeight = Id("_ShowHeight");
    public static readonly int SolidHeight = Id("_ShowHeight1");
    public static readonly int PropGhostHeight = Id("_Height");
    public static readonly int PropSolidHeight = Id("_Height2");
    public static readonly int MotionDirection = Id("_Movedirection");
    public static readonly int MotionColor = Id("_MotionColor");
    public static readonly int Shadow = Id("_ShadowParam");

    // Meshes, sprites and images.
    public static readonly int Grey = Id("_Gray");
    public static readonly int Warning = Id("_ChangeColor");

    // Particles.
    public static readonly int Picture = Id("_diff");

    // Images.
    public static readonly int Scroll = Id("_Offset");
    public static readonly int Fill = Id("_FillProgress");
    public static readonly int Sweep = Id("_V_MoveDis");
    public static readonly int ScanLineJitter = Id("_ScanLineJitter");
    public static readonly int ColorDrift = Id("_ColorDrift");

    /// <summary>
    /// The sprite's rectangle in its texture (min u, min v, max u, max v): the frame of the values above and of
    /// <see cref="Round"/>, in place of the drawn part's, which a filled or sliced image makes smaller.
    /// </summary>
    public static readonly int UvRect = Id("_UvRect");

    /// <summary>Above 0, the picture is cut to the round inside its sprite's frame.</summary>
    public static readonly int Round = Id("_Round");

    // Screen passes.
    public static readonly int Threshold = Id("_ColorThreshold");
    public static readonly int ThresholdCurve = Id("_Curve");
    public static readonly int BlurOffsets = Id("_offsets");
    public static readonly int BlurTexture = Id("_BlurTex");
    public static readonly int BloomFactor = Id("_bloomFactor");
    public static readonly int RadialFactor = Id("_RadialFactor");

    /// <summary>The id of a name: its FNV-1a hash, so no table is needed and every run agrees.</summary>
    public static int Id(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }
}
