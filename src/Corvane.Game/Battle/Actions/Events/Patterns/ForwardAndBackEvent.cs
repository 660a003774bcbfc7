namespace Corvane.Battle.Actions;

/// <summary>Lays a line of warned strikes ahead of the owner, as far as the ground is free.</summary>
public sealed class ForwardAndBackEvent : PatternEvent<ForwardAndBackEvent>
{
    const float Radius = 1;
    const float WarningTime = 0.5f;
    const float StrikeTime = 0.6f;

    /// <summary>The distance between the strikes.</summary>
    public float moveSpeed = 30;
    public float count = 6;
    public int effectId;
    public int phyOwnerId_1;
    public int unitId_1;

    /// <summary>The time between the strikes.</summary>
    public float promptInterval;

    /// <summary>Has no effect.</summary>
    public float effectInterval;

    /// <summary>Has no effect.</summary>
    public float bulletId;

    protected override void OnStart()
    {
        for (var i = 0; i < count; i++)
        {
            var point = (Owner.Position + Owner.MeshTransform.Forward * moveSpeed * (i + 1)) with { Y = 0 };
            if (!Map.IsEmpty(point, false))
                return;
            var start = StartFrameTime + i * promptInterval;
            var strike = start + StrikeTime;
            Warn((start, start + WarningTime), point, Radius, needSetSkill: true);
            ShowAt(strike, effectId, point);
            Strike((strike, strike + Frame), point, Radius, phyOwnerId_1, unitId_1);
        }
    }
}
