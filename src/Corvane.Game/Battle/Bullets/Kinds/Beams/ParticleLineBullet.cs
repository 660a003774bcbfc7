namespace Corvane.Battle.Bullets;

/// <summary>A beam of particles, stretched from its start transform to the target.</summary>
public sealed class ParticleLineBullet : LineBullet
{
    public ParticleSystem curParticle = null!;

    /// <summary>The particles' scale along z for each unit of the beam's length.</summary>
    public float sizeScale;

    protected override void UpdatePos()
    {
        if (startTrans != null)
            Transform.Position = startTrans.Position;
        if (target == null)
            return;
        curParticle.Transform.LocalScale = new Vector3(1, 1, Vector3.Distance(GetCurPos(), target.Center) * sizeScale);
        Transform.LookAt(target.Center);
    }

    protected override void AfterHit(EntityBase victim) => ShowHitEffectOn(victim);
}
