/*
 * Starts a wave at once and then one after each further 0.8 seconds of update time. A wave
 * collects the owner's opponents around the chosen point, sends a laser at each one's position,
 * and tops the number up with random points on the disc. The range and the count limits are worked
 * out in OnStart, so they stay fixed for the waves that follow.
 */
namespace Corvane.Battle.Actions;

/// <summary>Rains lasers in waves on the circle at the skill's chosen point: one on each foe, the rest anywhere.</summary>
public sealed class NewLaserArrayEvent : ActionEvent<NewLaserArrayEvent>
{
    const int bulletId = 301000;
    const float preWaveTime = 0.8f;

    // Lasers in a wave, for each unit of the circle's radius.
    const int minDropCount = 2;
    const int maxDropCount = 3;

    const float minDelayTime = 0.1f;
    const float maxDelayTime = 0.9f;
    const float startOffset = 40;
    const float FlyTime = 0.3f;

    readonly XList<EntityBase> allTarget = new();
    Vector3 selectPos;
    float skillRange;
    float skillRangePow2;
    int minRangeCount;
    int maxRangeCount;
    float curTime;

    protected override void OnStart()
    {
        skillRange = Skill.EffectRange;
        selectPos = Skill.selectPos;
        // The cast drops the fraction: a range of 4.5 gives 9 here and 13 below.
        minRangeCount = (int)(minDropCount * skillRange);
        maxRangeCount = (int)(maxDropCount * skillRange);
        skillRangePow2 = skillRange * skillRange;
        CreateBullet();
    }

    protected override void OnUpdate(float delta)
    {
        curTime += delta;
        if (curTime < preWaveTime)
            return;
        // Keeps the overshoot, so the rhythm does not drift: at 0.85 the next wave starts with
        // 0.05 on the clock. An update makes at most one wave; a longer delay is worked off in
        // later updates.
        curTime -= preWaveTime;
        CreateBullet();
    }

    /// <summary>One wave.</summary>
    void CreateBullet()
    {
        GameLogic.Entity.FillNearOpponent(allTarget, Owner, selectPos, skillRange);
        foreach (var target in allTarget)
            CreateSingeBullet(target.Position);
        var count = MathVoq.RandomInt(minRangeCount, maxRangeCount);
        // Foes count towards the total: 4 foes and a count of 12 leave 8 random lasers. With more
        // foes than the count, none are added, yet each foe still gets his own.
        for (var i = allTarget.Count; i < count; i++)
        {
            // The root spreads them evenly over the disc.
            var radius = MathF.Sqrt(MathVoq.RandomFloat(0, skillRangePow2));
            var angle = MathVoq.RandomFloat(0, 360);
            CreateSingeBullet(selectPos + new Vector3(radius * MathVoq.Sin(angle), 0, radius * MathVoq.Cos(angle)));
        }
        allTarget.Clear();
    }

    void CreateSingeBullet(Vector3 point)
    {
        if (BulletHelper.CreateBullet(CreateBulletEvent.InfoFor(OwnerAction, bulletId)) is FallLaserBullet laser)
            laser.StartDrop(point, startOffset, MathVoq.RandomFloat(minDelayTime, maxDelayTime), FlyTime);
    }
}
