namespace Corvane.UI;

/// <summary>A hero's figure on show in a panel: its lighting, its extra effects, and a shine when it changes.</summary>
public class UIHeroMode : Component
{
    public const float NormalOffset = 0;

    public static readonly int PosOffset = ShaderProperty.LightOffset;

    /// <summary>Where the weapon's model hangs.</summary>
    public Transform? WeaponPos;

    /// <summary>The light offset in the hero-change panel.</summary>
    public float showOffset = 1.5f;
    public Animator? modeAnimator;
    public SceneObject[] spEffect = [];
    public Renderer[] modeRenders = [];

    /// <summary>The length of the shine, in seconds of game time.</summary>
    public float maxShowTime = 0.5f;

    bool inShowEffect;
    float curShowTime;

    public void ShowEquipEffect() => (inShowEffect, curShowTime) = (true, 0);

    public void ShowEffect() => SetEffectsActive(true);

    public void HideEffect() => SetEffectsActive(false);

    public void SetLightNormal() => SetLightOffset(NormalOffset);

    public void SetLightShow()
    {
        var screenScale = MathF.Min(Screen.Aspect / ScreenSizeFit.standardSize, 1);
        SetLightOffset(showOffset * screenScale * screenScale);
    }

    public void SetLightOffset(float offset) => SetShaderValue(PosOffset, offset);

    protected virtual void ExUpdate() { }

    protected override void OnUpdate()
    {
        if (inShowEffect)
        {
            curShowTime += Time.Delta;
            inShowEffect = curShowTime < maxShowTime;
            SetShaderValue(ShaderSetting.EffectPre, inShowEffect ? 1 - curShowTime / maxShowTime : 0);
        }
        ExUpdate();
    }

    void SetEffectsActive(bool active)
    {
        foreach (var effect in spEffect)
            effect.SetActiveGracefully(active);
    }

    void SetShaderValue(int id, float value)
    {
        foreach (var renderer in modeRenders)
            renderer.Values.SetFloat(id, value);
    }
}
