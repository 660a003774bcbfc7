/*
 * Takes the beast through appearing, running and dissolving. EXUpdate times the first and last
 * stages, while UpdateBulletMove carries it along the run that RunTo has planned. PickTarget links
 * them once the appearing is over. Dissolve is reached from the end of the run or from the life
 * timer, whichever is first, and switches on the physical unit that was off until then. When the
 * dissolving is over, the bullet is destroyed.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A summoned beast. It appears, runs at a random enemy and leaps on it, and hurts as it dissolves there.</summary>
public sealed class DogBullet : Bullet
{
    const float SearchRange = 30;
    const float RiseShareOfLongestRun = 0.075f;
    const float GreatestRiseShare = 0.15f;

    public float modeHeight;
    public float startHeight;

    /// <summary>The seconds that it takes to appear, and to dissolve.</summary>
    public float showEffectTime;

    /// <summary>The shortest run, in seconds.</summary>
    public float miniJumpTime;
    public float maxRunTime;
    public float maxJumpHeight;

    /// <summary>The length of the leap that ends a long run.</summary>
    public float maxJumDis;

    /// <summary>On a longer run than this its legs go faster, up to <see cref="maxAnimSpeed"/>.</summary>
    public float normalSpeedDis;
    public float maxAnimSpeed;
    public Animator? dogAnimator;
    public float shadowRange = 0.35f;

    Renderer _bulletRender = null!;
    Stage effectState;
    Reveal reveal;
    /// <summary>
    /// Shared by the appearing and the dissolving, and set to zero at the start of each.
    /// </summary>
    float curShowTime;
    bool hasTarget;
    Vector3 startPos;
    Vector3 targetPos;
    float curJumpTime;
    float maxJumpTime;
    float maxY;

    /// <summary>The share of the way at which the leap begins.</summary>
    float YStart;

    /// <summary>The share of the leap that it spends rising.</summary>
    float YPre;

    enum Stage
    {
        Appearing,
        Running,
        Dissolving,
    }

    public override void Init()
    {
        base.Init();
        Animate(Animconfig.Idle, 1);
        hasTarget = false;
        (effectState, curShowTime) = (Stage.Appearing, 0);
        reveal = new Reveal(startHeight, startHeight);
        Draw(0);
        SetPhysicalUnit(false);
    }

    protected override void OnWake() => _bulletRender = bulletRender!.GetComponent<Renderer>()!;

    protected override void OnUse()
    {
        base.OnUse();
        // Switched off again after the base call, so that it stays off until Dissolve whatever
        // that call has set.
        SetPhysicalUnit(false);
    }

    protected override void UpdateBulletMove(float delta)
    {
        if (!hasTarget)
            return;
        curJumpTime += delta;
        // Squared, so that the run speeds up: at half the time it has covered a quarter of the
        // way.
        var progress = MathF.Min(curJumpTime / maxJumpTime * (curJumpTime / maxJumpTime), 1);
        if (progress >= 1)
        {
            hasTarget = false;
            Dissolve();
        }
        // The height comes from the leap alone, so the heights of the two ends play no part. On
        // arrival this still runs once more and puts the beast on its goal.
        var curY = LeapHeight(progress);
        Transform.Position = Maths.Lerp(startPos, targetPos, progress) with { Y = curY };
        Draw(curY);
    }

    protected override void UpdateBulletLive(float delta)
    {
        if (!CheckAlive)
            return;
        aliveTimer += delta;
        // Starts early enough for the dissolving to fit into the life: with AliveTime 5 and
        // showEffectTime 1, it begins at 4 seconds.
        if (aliveTimer >= AliveTime - showEffectTime)
            Dissolve();
    }

    protected override void EXUpdate(float delta)
    {
        // The reveal keeps its last state during the run, when UpdateBulletMove does the drawing.
        if (effectState == Stage.Running)
            return;
        curShowTime += delta;
        var appearing = effectState == Stage.Appearing;
        var (progress, top) = (curShowTime / showEffectTime, startHeight + modeHeight);
        reveal = appearing
            ? Reveal.Appearing(progress, startHeight, top)
            : Reveal.Vanishing(progress, startHeight, top);
        Draw(0);
        if (curShowTime <= showEffectTime)
            return;
        if (appearing)
            PickTarget();
        else
            Destroy(timeEnd: true);
    }

    void PickTarget()
    {
        effectState = Stage.Running;
        allTarget.Clear();
        if (Owner != null)
            GameLogic.Entity.FillNearOpponent(allTarget, Owner, GetCurPos(), SearchRange);
        // With no opponent in range hasTarget stays false, and the beast waits where it is until
        // the life timer dissolves it.
        if (allTarget.Count > 0)
            RunTo(allTarget[MathVoq.RandomInt(0, allTarget.Count)].Position);
    }

    void RunTo(Vector3 goal)
    {
        (hasTarget, startPos, targetPos, curJumpTime) = (true, GetCurPos(), goal, 0);
        Transform.LookAt(goal);
        var distance = Vector3.Distance(startPos, goal);
        maxY = MathF.Min(distance * 0.5f, maxJumpHeight);
        // With a distance of 10 and maxJumDis 4 the leap begins at 0.6 of the way. At 4 or less
        // the whole way is a leap.
        YStart = distance > maxJumDis ? 1 - maxJumDis / distance : 0;
        maxJumpTime = Maths.Clamp(distance / Speed, miniJumpTime, maxRunTime);
        // A shorter run spends a larger share of its leap rising: with maxRunTime 3, a run of 3
        // seconds gives 0.075, one of 2 gives 0.1125, and one of 1.5 or less gives 0.15.
        YPre = MathF.Min(RiseShareOfLongestRun / (maxJumpTime / maxRunTime), GreatestRiseShare);
        Animate(Animconfig.Run, distance > normalSpeedDis ? MathF.Min(distance / normalSpeedDis, maxAnimSpeed) : 1);
    }

    float LeapHeight(float progress)
    {
        if (progress <= YStart)
            return 0;
        // Rescales what is left of the way to between 0 and 1: with YStart 0.6, a progress of 0.8
        // is halfway through the leap.
        var leap = (progress - YStart) / (1 - YStart);
        return leap <= YPre ? Maths.Lerp(0, maxY, leap / YPre) : Maths.Lerp(maxY, 0, (leap - YPre) / (1 - YPre));
    }

    void Dissolve()
    {
        // A run can go on after the life timer has started the dissolving, and its arrival must
        // not start it again.
        if (effectState == Stage.Dissolving)
            return;
        (effectState, curShowTime, CheckAlive) = (Stage.Dissolving, 0, false);
        SetPhysicalUnit(true);
    }

    void Draw(float lift)
    {
        reveal.ShowOn(_bulletRender, lift);
        var at = GetCurPos();
        _bulletRender.Values.SetVector(ShaderSetting.ShadowParam, new Vector4(at.X, at.Z, shadowRange, 0));
    }

    void Animate(int state, float animSpeed)
    {
        if (dogAnimator == null)
            return;
        dogAnimator.Speed = animSpeed;
        dogAnimator.Play(state);
    }
}
