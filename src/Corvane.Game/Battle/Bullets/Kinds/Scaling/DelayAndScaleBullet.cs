/*
 * OnUse turns physics off while a delay is set. EXUpdate counts it down, then turns physics on
 * once and lets the base class grow it.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Stays small and harmless for a while, and then grows.</summary>
public sealed class DelayAndScaleBullet : ScaleAnimBullet
{
    public float delayActiveTime;

    float curDelayTime;
    bool needSetPhy;

    protected override void OnUse()
    {
        base.OnUse();
        curDelayTime = delayActiveTime;
        needSetPhy = delayActiveTime > 0;
        SetPhysicalUnit(!needSetPhy);
    }

    protected override void EXUpdate(float delta)
    {
        if (curDelayTime > 0)
        {
            curDelayTime -= delta;
            // The step that ends the delay returns too; growth starts on the next.
            return;
        }
        if (needSetPhy)
            SetPhysicalUnit(true);
        needSetPhy = false;
        base.EXUpdate(delta);
    }
}
