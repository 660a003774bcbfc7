namespace Corvane.Battle.Bullets;

/// <summary>A line hazard: it warns for as long as its sender says, and then strikes along its line.</summary>
public sealed class ZodiacBullet : GrowingBoxBullet
{
    const float HurtTime = 0.4f;
    const float StrikeTime = 0.5f;
    const float LingerTime = 0.05f;

    public SceneObject WaringObj = null!;
    public SceneObject LineObj = null!;

    /// <summary>The <see cref="LineDirection"/> that it was sent with.</summary>
    public int direction { get; private set; }

    public void Send(int dir, float delay)
    {
        direction = dir;
        AliveTime = delay + StrikeTime + LingerTime;
        AdvanceTime = delay + HurtTime;
        CheckAlive = true;
        Restart(WaringObj);
        LineObj.SetActive(false);
        Wait(delay);
    }

    protected override void Strike()
    {
        LineObj.SetActive(true);
        WaringObj.SetActive(false);
        base.Strike();
    }
}
