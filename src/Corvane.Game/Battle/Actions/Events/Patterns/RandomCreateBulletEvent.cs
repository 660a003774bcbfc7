namespace Corvane.Battle.Actions;

/// <summary>Scatters warned bullets over free cells. Its times count from its own start.</summary>
public sealed class RandomCreateBulletEvent : PatternEvent<RandomCreateBulletEvent>
{
    public int count;
    public int bulletId;
    public float bulletTime;
    public int effectId;
    public float effectTime;
    public int promptType;
    public float promptTime;
    public float promptRange;

    /// <summary>Spares the hero's cell and those around it.</summary>
    public bool excudeAroundHero = true;

    protected override void OnStart()
    {
        var now = curFrameTime;
        cells.Refill(spared: excudeAroundHero && LivingHero != null ? HeroPosition : null);
        for (var i = 0; i < count && cells.TryDraw(out var point); i++)
        {
            Warn((now, now + promptTime), point, promptRange, promptType, needSetSkill: true);
            Schedule().Bullet(now + bulletTime, bulletId, offset: point);
            if (effectId > 0)
                ShowAt(now + effectTime, effectId, point);
        }
    }
}
