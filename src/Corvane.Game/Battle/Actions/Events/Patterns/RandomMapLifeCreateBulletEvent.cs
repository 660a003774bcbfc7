namespace Corvane.Battle.Actions;

/// <summary>Puts bullets of random lifetimes on free cells, one cell after another.</summary>
public sealed class RandomMapLifeCreateBulletEvent : PatternEvent<RandomMapLifeCreateBulletEvent>
{
    public int count;
    public int bulletId;
    public float height;
    public float minLife;
    public float maxLife;
    public bool beShowPrompt;
    public float range = 1;

    /// <summary>A warning lasts as long as its bullet, not for <see cref="showPromptTime"/>.</summary>
    public bool bePromptTimeEqualRandom;
    public float showPromptTime;
    public bool beNeedRecycle;
    public bool beNeedSetSkill;

    /// <summary>A warning lasts for <see cref="preShowPromptTime"/>, and its bullet waits for it.</summary>
    public bool beShowBulletAfterPrompt;
    public float preShowPromptTime;
    public float timeInter;

    /// <summary>Each cell gets a second bullet.</summary>
    public bool beHaveTwo;
    public int bulletIdTwo;
    public float bulletTwoTimeDelay;
    public float minLifeTwo;
    public float maxLifeTwo;

    protected override void OnStart()
    {
        cells.Refill();
        for (var i = 0; i < count && cells.TryDraw(out var point); i++)
            Create(point, timeInter * i);
    }

    void Create(Vector3 point, float delay)
    {
        var life = MathVoq.RandomFloat(minLife, maxLife);
        var waits = beShowPrompt && beShowBulletAfterPrompt;
        var fired = (waits ? curFrameTime + preShowPromptTime : curFrameTime) + delay;
        Fire(fired, bulletId, point, life);
        if (beHaveTwo)
            Fire(fired + bulletTwoTimeDelay, bulletIdTwo, point, MathVoq.RandomFloat(minLifeTwo, maxLifeTwo));
        if (!beShowPrompt)
            return;
        var warned = curFrameTime + delay;
        var length =
            waits ? preShowPromptTime
            : bePromptTimeEqualRandom ? life
            : showPromptTime;
        Warn((warned, warned + length), point, range, needSetSkill: beNeedSetSkill, needRecycle: beNeedRecycle);
    }

    void Fire(float time, int bullet, Vector3 point, float life) =>
        Schedule().Bullet(time, bullet, offset: point + Vector3.UnitY * height, forceSetLifeTime: true, lifeTime: life);
}
