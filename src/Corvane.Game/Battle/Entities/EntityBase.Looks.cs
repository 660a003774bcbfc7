/*
 * Shows hurt, death and shadow through the materials of the entity's renderers. SetHurtRim starts
 * a flash, UpdateHurtRim fades it and EndHurtRim puts the model straight. ShowDieEffect starts the
 * dissolve when the death animation ends, and UpdateDieEffect moves it on. Undoing a dissolve
 * takes both ClearDieEffect, which stops its clock, and ResetDieEffect, which restores the
 * materials.
 */
namespace Corvane.Battle.Entities;

// The hurt flash, the shadow and the dissolve.
public partial class EntityBase
{
    const float HurtRimDuration = 0.2f;
    const float FullRimPower = 2;
    const float WobblePeriod = 0.1f;
    const float WobbleDegrees = 3;

    static readonly Vector3 DissColorRed = new(7.25f, 1.9f, 0.8f);

    float hurtRimTime;
    float dieTime;

    public bool inDieEffect { get; private set; }

    /// <summary>How many of <see cref="renders"/> flash and cast the shadow.</summary>
    protected int renderCount { get; set; }

    protected int old_renderCount { get; private set; }

    /// <summary>
    /// How many renderers flash, counted from the start of renders. It must not exceed the array,
    /// and those entries must not be null, as SetRimPower does not check.
    /// </summary>
    protected virtual int RimCount => renderCount;

    /// <summary>Keeps the model from wobbling when hurt.</summary>
    protected virtual bool blocHurtRotate => false;

    public virtual void SetHurtRim()
    {
        // A new hit restarts the flash at full strength; hits do not add up.
        hurtRimTime = HurtRimDuration;
        SetRimPower(FullRimPower);
    }

    /// <summary>
    /// OnRecycle also calls this in mid-flash, so that the pooled model keeps neither glow nor
    /// tilt.
    /// </summary>
    public void EndHurtRim()
    {
        hurtRimTime = 0;
        SetRimPower(0);
        SetMeshRotate(0);
    }

    public void ActiveBindEffects(bool active)
    {
        foreach (var effect in effects)
        {
            if (effect != null)
                effect.SetActive(active);
        }
    }

    public void ShowDieEffect()
    {
        inDieEffect = DeadAnimOver = true;
        OnDeadAnimOver();
        dieTime = 0;
        SetDissolving(true);
        SetShaderValue(ShaderSetting.Hight, new(entityHeight, 0, 0, 0));
        SetShaderValue(ShaderSetting.DissColor, new(DissColorRed, 0));
        ActiveBindEffects(false);
    }

    /// <summary>
    /// The height falls from entityHeight + 1 to 1 over dieEffectTime, which must not be 0. For an
    /// entity 2 high and 1.5 s, it is 2 * 0.5 + 1 = 2 after 0.75 s.
    /// </summary>
    public void SetDieEffect() =>
        SetShaderValue(ShaderSetting.Hight, new(entityHeight * (1 - dieTime / dieEffectTime) + 1, 0, 0, 0));

    public void ResetDieEffect() => SetDissolving(false);

    public void ClearDieEffect() => (inDieEffect, dieTime) = (false, 0);

    /// <summary>Sets a value on the materials of all renderers.</summary>
    public void SetShaderValue(int id, Vector4 value)
    {
        foreach (var render in renders)
        {
            if (render != null)
                render.OwnMaterial.SetVector(id, value);
        }
    }

    protected void SetShaderKeyword(string keyword, bool on)
    {
        foreach (var render in renders)
        {
            if (render == null)
                continue;
            if (on)
                render.OwnMaterial.EnableKeyword(keyword);
            else
                render.OwnMaterial.DisableKeyword(keyword);
        }
    }

    protected virtual void UpdateShadowPos()
    {
        // Packs the ground position and the range into one vector: X, Z, then shadowRange. Height
        // is left out.
        var shadow = new Vector3(Position.X, Position.Z, shadowRange);
        foreach (var render in renders.AsSpan(0, renderCount))
            render.Values.SetVector(ShaderSetting.ShadowParam, new(shadow, 0));
        foreach (var weapon in AllWeapons)
        {
            if (weapon != null)
                weapon.SetShadowParam(shadow);
        }
    }

    void UpdateHurtRim(float deltaTime)
    {
        if (hurtRimTime <= 0)
            return;
        hurtRimTime -= deltaTime;
        // Ending here keeps elapsed below the full duration, so the power never turns negative.
        if (hurtRimTime <= 0)
        {
            EndHurtRim();
            return;
        }
        var elapsed = HurtRimDuration - hurtRimTime;
        SetRimPower((1 - elapsed / HurtRimDuration) * FullRimPower);
        // The sine takes degrees and completes a swing every 0.1 s, so a flash has two. At 0.025 s
        // the angle is 90, the tilt 3 degrees and the rim power 1.75.
        if (!blocHurtRotate)
            SetMeshRotate(MathVoq.Sin(elapsed / WobblePeriod * 360) * WobbleDegrees);
    }

    void SetRimPower(float power)
    {
        foreach (var render in renders.AsSpan(0, RimCount))
            render.OwnMaterial.SetFloat(ShaderSetting.RimPower, power);
    }

    void UpdateDieEffect(float deltaTime)
    {
        if (!inDieEffect)
            return;
        dieTime += deltaTime;
        SetDieEffect();
    }

    /// <summary>
    /// The keyword and the shadow pass switch together: a dissolving model casts no shadow through
    /// that pass, and ending the dissolve brings it back.
    /// </summary>
    void SetDissolving(bool dissolving)
    {
        SetShaderKeyword(ShaderProperty.DissolveKeyword, dissolving);
        foreach (var render in renders)
        {
            if (render != null)
                render.OwnMaterial.SetPassEnabled(ShaderProperty.ShadowPass, !dissolving);
        }
    }
}
