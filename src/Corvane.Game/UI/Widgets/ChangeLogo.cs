namespace Corvane.UI;

/// <summary>Gives an effect that is authored with the English logo the one of the current language.</summary>
public sealed class ChangeLogo : Component
{
    public static readonly int Diff = ShaderProperty.Picture;

    public ParticleSystem ps = null!;

    protected override void OnStart()
    {
        if (LanguageUtil.LanguageIndex != LanguageUtil.Lan_En)
            ps.OwnMaterial.SetTexture(Diff, BuiltInResources.Load<Texture>(LanguageUtil.GetLocalLogoName()));
    }
}
