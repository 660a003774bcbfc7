namespace Corvane.Battle.Bullets;

/// <summary>A growing box whose wait is set in its prefab.</summary>
public sealed class BoxScaleBullet : GrowingBoxBullet
{
    public float delayActiveTime;

    protected override void OnUse()
    {
        base.OnUse();
        if (delayActiveTime > 0)
            Wait(delayActiveTime);
        else
            Strike();
    }
}
