namespace Corvane.App;

/// <summary>The ids of the shader values that the battle sets, and the textures that all materials share.</summary>
public static class ShaderSetting
{
    public const string DissolveTexturePath = "UI/Sprites/Normal/shader/T_wenli_006.png";

    public static readonly int RTTexture = ShaderProperty.Id("_RTTexture");
    public static readonly int ShadowParam = ShaderProperty.Shadow;
    public static readonly int EffectPre = ShaderProperty.Shine;
    public static readonly int EffectColor = ShaderProperty.ShineColor;
    public static readonly int EffectColor2 = ShaderProperty.Id("_EffectColor2");
    public static readonly int HeightKey = ShaderProperty.GhostHeight;
    public static readonly int HeightKey1 = ShaderProperty.SolidHeight;
    public static readonly int BallScale = ShaderProperty.Id("_ballScale");
    public static readonly int DitherAlpha = ShaderProperty.DitherAlpha;
    public static readonly int RimPower = ShaderProperty.Flash;
    public static readonly int Hight = ShaderProperty.DissolveHeight;
    public static readonly int DissColor = ShaderProperty.DissolveColor;
    public static readonly int DissolveyTex = ShaderProperty.Id("_DissolveyTex");

    static bool hasInit;

    public static void Init()
    {
        if (hasInit)
            return;
        hasInit = true;
        // No shared texture has to be loaded: the renderer works out the ragged edge of a dissolve by itself.
    }

    public static void SetRtTexture(Texture? texture) => RenderSystem.Current.Globals.SetTexture(RTTexture, texture);
}
