namespace Corvane.Battle.Bullets;

/// <summary>Its first sphere is as wide as its skill's effect range.</summary>
public class ScaleBullet : Bullet
{
    /// <summary>Its look is scaled to match.</summary>
    public bool scaleMode;
    public Transform ScaleTrans = null!;

    /// <summary>The radius that <see cref="ScaleTrans"/> covers unscaled.</summary>
    public float scaleBase = 1;

    protected override void AfterSetSKill(Skill skill)
    {
        if (skill.EffectRange <= 0)
            return;
        sphereColliders[0].Radius = skill.EffectRange;
        if (scaleMode)
            ScaleTrans.LocalScale = new Vector3(skill.EffectRange / scaleBase);
    }
}
