/*
 * Moves a sword through hovering, swooping and fading, all driven by UpdateNode. OnCreate ties it
 * to its post and starts the reveal, and it hovers there while BlockUpdate is set. SetTarget plans
 * the length and the curve of the swoop, which tracks the target as it moves. Damage is dealt in
 * OnTimeOver at the landing, after which the blade fades until the inherited countdown releases
 * it.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A flying sword. It hovers at its post until it is sent, then swoops on its target from one side.</summary>
public sealed class SwardBullet : CurveBullet
{
    const float ShortestFlight = 0.1f;
    const float LongestFlight = 1;
    const float LeastBend = 2;

    static readonly int ScaleSpeedKey = ShaderProperty.Id("_ScaleSpeed");

    /// <summary>The seconds that the blade takes to appear.</summary>
    public float ShowEffectTime;

    /// <summary>The height up to which the blade is revealed.</summary>
    public float SwardLen;

    readonly EntityWatch _target;
    Renderer _renderer = null!;
    NoParentFollower? _follower;
    Hover hover;
    bool startShow;
    float curShowTime;
    float curEndTime;

    public SwardBullet() => _target = new(ActionMsgId.Dead, OnTargetDead);

    public override void OnCreate(Transform bindTransform)
    {
        _follower = GetFollower();
        _follower.SetTarget(bindTransform);
        hover.Randomise(highestBob: 0.03f, fastestFlow: 6, fastestTurn: 7);
        _renderer.Values.SetFloat(ScaleSpeedKey, MathVoq.RandomFloat(0.15f, 0.35f));
        (startShow, curShowTime) = (true, 0);
    }

    public override void SetTarget(EntityBase target)
    {
        _target.Watch(target);
        StartPos = GetCurPos();
        TargetPos = target.Center;
        var halfWay = Vector3.Distance(StartPos, TargetPos) * 0.5f;
        // The row's time is that of a flight of ten units.
        AliveTime = Maths.Clamp(AliveTime * halfWay * 0.2f, ShortestFlight, LongestFlight);
        // Over 10 units the bend is between 3.75 and 10. Over 2 units it is 2, since the least
        // bend outweighs the random range.
        var bend = MathF.Max(MathVoq.RandomFloat(halfWay * 0.75f, halfWay * 2), LeastBend);
        // Even posts bend to the left and odd ones to the right, so neighbours come in from
        // different sides.
        topPos = BendPoint(StartPos, TargetPos, Index % 2 == 0 ? bend : -bend) + Vector3.UnitY * Height;
    }

    public override void OnEnterDoor()
    {
        if (_follower != null)
            _follower.TryFollow();
    }

    public override void UpdateNode(float delta)
    {
        UpdateReveal(delta);
        if (bDelayDestory)
        {
            curEndTime += delta;
            Reveal.Vanishing(curEndTime / delayDestoryTime, 0, SwardLen).ShowOn(_renderer);
            // Runs the rest countdown that CurveBullet started at the landing. Without this call
            // the faded sword would not be released.
            EXUpdate(delta);
        }
        else if (!BlockUpdate)
        {
            // The move reads the timer before this frame's time is added, so the last step stops
            // short and OnTimeOver has to place the sword on its target.
            UpdateBulletMove(delta);
            UpdateBulletLive(delta);
        }
        else if (_follower != null)
        {
            hover.Follow(_follower, delta);
        }
    }

    /// <summary>
    /// The strike must come before the base ends the bullet, because recycling clears the watched
    /// target. A sword that ends before its time is up does not strike.
    /// </summary>
    public override void Destroy(bool timeEnd)
    {
        // Its row takes no contacts in flight: the landing is its one strike.
        if (timeEnd && inUse && aliveTimer >= AliveTime)
            OnTimeOver();
        base.Destroy(timeEnd);
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        _follower = null;
        _target.Clear();
    }

    protected override void OnWake() => _renderer = bulletRender!.GetComponent<Renderer>()!;

    protected override void OnTimeOver()
    {
        Transform.Position = TargetPos;
        // A target that died on the way has already been cleared, so the sword then lands at its
        // last known point without a strike.
        if (_target.Entity != null)
            DoAttack(_target.Entity, Vector3.Zero, 0, out _);
    }

    /// <summary>
    /// Called once at the landing, and restarts the clock that the fading in UpdateNode reads.
    /// </summary>
    protected override void ShowDestroyEffect() => curEndTime = 0;

    protected override void UpdateBulletMove(float delta)
    {
        if (_target.Entity != null)
            TargetPos = _target.Entity.Center;
        var time = aliveTimer / AliveTime;
        // The fourth power makes it linger and then rush: at half the time the curve has advanced
        // by 0.0625, and at 0.9 of it by about 0.66.
        var point = CalculateCubicBezierPoint(time * time * time * time, StartPos, topPos, TargetPos);
        Transform.Forward = Maths.RotateTowards(Transform.Forward, point - GetCurPos(), hover.RotateSpeed * delta * 2);
        Transform.Position = point;
    }

    void UpdateReveal(float delta)
    {
        if (!startShow)
            return;
        curShowTime += delta;
        startShow = curShowTime < ShowEffectTime;
        Ready |= !startShow;
        // The last call passes exactly 1, so the blade ends fully shown even if the frame
        // overshot, and a ShowEffectTime of zero is not divided by.
        Reveal.Appearing(startShow ? curShowTime / ShowEffectTime : 1, 0, SwardLen).ShowOn(_renderer);
    }

    void OnTargetDead(ActionMsg msg) => _target.Clear();
}
