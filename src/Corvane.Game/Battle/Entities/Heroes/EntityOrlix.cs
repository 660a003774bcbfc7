namespace Corvane.Battle.Entities;

/// <summary>A hero who does without her shadow on a weak device.</summary>
public sealed class EntityOrlix : EntityHero
{
    public Renderer? tpRender;

    protected override void OnInit()
    {
        base.OnInit();
        if (tpRender != null && (QualityManager.specialT860 || QualityManager.Instance.CurQuality == EQualityType.LOW))
            tpRender.OwnMaterial.SetPassEnabled(ShaderProperty.ShadowPass, false);
    }
}
