namespace Corvane.UI;

/// <summary>The mascot, which does without its extra pass on weak machines.</summary>
public sealed class UIOrlixMode : UIHeroMode
{
    public Renderer? tpRender;

    protected override void OnStart()
    {
        var isWeak = QualityManager.Instance.CurQuality == EQualityType.LOW || QualityManager.specialT860;
        if (isWeak && tpRender != null)
            tpRender.Material.SetPassEnabled(ShaderProperty.ShadowPass, false);
    }
}
