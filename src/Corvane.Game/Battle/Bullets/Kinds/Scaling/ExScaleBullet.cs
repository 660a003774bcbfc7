namespace Corvane.Battle.Bullets;

/// <summary>Its look, colliders of any shape and its show effect are scaled to its skill's effect range.</summary>
public sealed class ExScaleBullet : Bullet
{
    public Transform ScaleTrans = null!;
    public Transform? colliderTrans;
    public float scaleBase = 1;
    public bool resetAnim;

    float realScale;

    public override void Init()
    {
        base.Init();
        if (resetAnim)
            Restart(SceneObject);
    }

    public override void CreateShowEffect(int effectId) => PlayEffect(effectId, Transform, upright: false, realScale);

    protected override void AfterSetSKill(Skill skill)
    {
        if (skill.EffectRange <= 0)
            return;
        realScale = skill.EffectRange / scaleBase;
        ScaleTrans.LocalScale = new Vector3(realScale);
        if (colliderTrans != null)
            colliderTrans.LocalScale = new Vector3(realScale);
    }
}
