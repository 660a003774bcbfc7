namespace Corvane.UI;

/// <summary>The mascot, which does without its extra pass on weak machines.</summary>
public sealed class UIOrlixMode : UIHeroMode
{
    public Renderer? tpRender;

    protected override void OnStart()
    {
        var isWeak = QualityManager.Instance.CurQuality == EQualityType.LOW || QualityManager.specialT860;
        // Its own copy: the shared one would keep the weak look for every later showing, at any level.
        if (isWeak && tpRender != null)
            tpRender.OwnMaterial.SetPassEnabled(ShaderProperty.ShadowPass, false);
    }
}
