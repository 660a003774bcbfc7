namespace Corvane.Battle.Bullets;

/// <summary>Falls on a slant along x.</summary>
public sealed class MeteoriteBullet : FallingBullet
{
    /// <summary>How far it drifts.</summary>
    public float offset_x = 5;

    /// <summary>The drift is drawn anew each time, to either side.</summary>
    public bool randomOffset;

    /// <summary>It starts to one side and lands below where it was made, instead of the other way round.</summary>
    public bool offsetForTop;

    protected override Vector3 GetDir()
    {
        var drift = Vector3.UnitX * (randomOffset ? MathVoq.RandomFloat(-offset_x, offset_x) : offset_x);
        var targetPos = GetCurPos() with { Y = 0 };
        if (offsetForTop)
            Transform.Position -= drift;
        else
            targetPos -= drift;
        return (targetPos - GetCurPos()).Normalized();
    }
}
