namespace Corvane.Battle.Bullets;

/// <summary>Can be set to play its hit effect only when it strikes something.</summary>
public sealed class ShowHitEffectOnDestroyBullet : Bullet
{
    public bool timeEndNoDestroyEffect;

    protected override bool TimeEndNoDestroyEffect => timeEndNoDestroyEffect;
}
