namespace Corvane.Battle.Bullets;

/// <summary>Shows itself for a while before it begins to hurt and to age.</summary>
public sealed class DelayPhysicalBullet : Bullet
{
    public float delayTime;

    Countdown arming;

    public override void OnRecycled()
    {
        base.OnRecycled();
        arming.Cancel();
    }

    protected override void RealUse()
    {
        if (delayTime > 0)
            arming.Start(delayTime);
        else
            base.RealUse();
    }

    protected override void PreUpdate(float delta)
    {
        if (arming.Elapses(delta))
            base.RealUse();
    }
}
