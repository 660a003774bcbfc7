/*
 * AfterSetSKill places the ball above and behind the skill's point, and UpdateBulletMove runs Fall
 * until Land switches it to Roll. Physics stay off from Init until Land, which also creates the
 * track bullet. Roll slows the ball and pulls the track's head along, and an early Destroy gives
 * the track its last head position. Meteorites of one cast share a start and a sideways direction
 * through the Skill, so the one whose exAngle is zero must be set up first.
 */
namespace Corvane.Battle.Bullets;

/// <summary>
/// The chaos meteorite. It falls onto its skill's chosen point, then rolls on until it comes to rest or meets a wall,
/// and leaves a burning track.
/// </summary>
public sealed class HunDunYunShiBullet : ScaleBullet
{
    const int TrackBullet = 309001;
    const int LandingEffect = 309001;
    const int BreakEffect = 309002;

    public float FallHeight = 10;
    public float FallTime = 1;

    /// <summary>How far behind its landing point it starts, as a share of <see cref="FallHeight"/>.</summary>
    public float FallAngleScale = 0.5f;

    /// <summary>The seconds by which the track outlives the ball.</summary>
    public float followerExTime = 2;
    public float startScale = 3;

    /// <summary>The ball's radius unscaled.</summary>
    public float halfBallScale = 1;

    /// <summary>The gap between the meteorites of one cast.</summary>
    public float exOffset = 3;

    /// <summary>Degrees a second, slowing to nothing over its life.</summary>
    public float startRotate;
    public Renderer? shadowRender;
    public SceneObject fallEffect = null!;
    public SceneObject rollEffect = null!;
    public XuanZhuan[] rotateObj = [];

    BulletRef<FallTrailingBullet> subBullet;
    float bulletScale = 1;
    float curRollTime;
    float maxRollTime;
    Vector3 moveDir;
    Vector3 targetPos;
    Vector3 showEffectPos;
    Vector3 curPos;
    float stepTime;
    bool isRolling;

    protected override bool DestroyOnWall => true;

    float halfR => bulletScale * halfBallScale;

    public override void Init() => SetPhysicalUnit(false);

    public override void Destroy(bool timeEnd)
    {
        // An early end, such as at a wall, releases the track and shows the break effect here. A
        // bullet that is no longer in use does neither.
        if (!timeEnd && inUse)
        {
            // Roll keeps the head one radius behind the ball; this last place is one radius ahead,
            // on the ground, so the track reaches the point of impact.
            if (subBullet.Live != null)
                subBullet.Live.SetOwnerDeadPos(
                    (GetCurPos() + Transform.Forward * halfR) with
                    {
                        Y = 0,
                    },
                    followerExTime
                );
            OnTimeOver();
        }
        base.Destroy(timeEnd);
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        subBullet = default;
        rollEffect.SetActive(false);
        fallEffect.SetActive(false);
    }

    protected override void OnTimeOver() => CreateEffectHelper.CreateWorldEffect(BreakEffect, GetCurPos(), false, null);

    protected override void AfterSetSKill(Skill skill)
    {
        base.AfterSetSKill(skill);
        // The roll gets what the fall leaves of the life: an AliveTime of 5 and a FallTime of 1
        // leave 4 seconds.
        maxRollTime = curRollTime = AliveTime - FallTime;
        if (skill.EffectRange > 0 && scaleMode)
            bulletScale = skill.EffectRange / scaleBase;
        ScaleTrans.LocalScale = new Vector3(startScale * bulletScale);
        // FallStart reads Forward and Right, so the level heading must be set before it, and
        // LookAt may tilt the ball only afterwards.
        Transform.LocalRotation = Maths.Euler(0, skill.angle, 0);

        showEffectPos = skill.selectPos;
        // Raised by the scaled radius so that the ball lands on the ground and not half in it;
        // bulletScale must be set by now.
        targetPos = showEffectPos + Vector3.UnitY * halfR;
        Transform.Position = curPos = FallStart(skill);
        Transform.LookAt(targetPos);
        // Kept level for the roll, because LookAt has just pointed the ball downwards.
        moveDir = ((targetPos - curPos) with { Y = 0 }).Normalized();

        stepTime = 0;
        isRolling = false;
        Restart(fallEffect);
        rollEffect.SetActive(false);
    }

    protected override void UpdateBulletMove(float delta)
    {
        if (isRolling)
            Roll(delta);
        else
            Fall(delta);
        foreach (var spinner in rotateObj)
            spinner.speed.Z = startRotate * (1 - aliveTimer / AliveTime);
    }

    /// <summary>A cast's first meteorite leaves its start in the skill, and the others start on either side of it.</summary>
    Vector3 FallStart(Skill skill)
    {
        // A positive exAngle shifts the start against exDir and a negative one along it, by
        // exOffset either way.
        if (!GameUtils.IsZero(skill.exAngle))
            return skill.exPos - skill.exDir * (exOffset * MathF.Sign(skill.exAngle));
        skill.exDir = Transform.Right;
        // With the default values it starts 10 above the target and 5 behind it.
        return skill.exPos = targetPos + Vector3.UnitY * FallHeight - Transform.Forward * (FallHeight * FallAngleScale);
    }

    void Fall(float delta)
    {
        stepTime += delta;
        // Squared, so that the fall speeds up: after half of FallTime it has covered a quarter of
        // the way, and a startScale of 3 has shrunk to 2.5.
        var progress = stepTime / FallTime * (stepTime / FallTime);
        var curScale = Maths.Lerp(startScale, 1, progress) * bulletScale;
        ScaleTrans.LocalScale = new Vector3(curScale);
        Transform.Position = Maths.Lerp(curPos, targetPos, progress);
        if (progress < 1)
            SetShadow(progress, 1 / curScale);
        else
            Land();
    }

    void Land()
    {
        isRolling = true;
        CameraControlM.CameraShake(true);
        // Takes out the downward tilt of the fall before the track copies this heading.
        Transform.Forward = moveDir;
        CreateEffectHelper.CreateWorldEffect(LandingEffect, showEffectPos, false, null);
        fallEffect.SetActive(false);
        rollEffect.SetActive(true);
        SetPhysicalUnit(true);
        if (!EntityHelper.IsDead(Owner) && SourSkill is { } skill)
            CreateTrack(skill);
    }

    void CreateTrack(Skill skill)
    {
        var info = new BulletInfo { owner = Owner };
        info.SetSourceSkill(skill);
        info.InitByXData(TrackBullet);
        info.offset = GetCurPos();
        var track = (FallTrailingBullet)BulletHelper.CreateBullet(info);
        // InitByMainBullet derives the burning time from AliveTime, so this comes first. A ball
        // aged 1 of 5 seconds, with 2 extra, gives the track 6.
        track.AliveTime = followerExTime + (AliveTime - aliveTimer);
        track.InitByMainBullet(skill.EffectRange, 0);
        track.Transform.Forward = Transform.Forward;
        subBullet = new(track);
    }

    void Roll(float delta)
    {
        curRollTime = MathF.Max(0, curRollTime - delta);
        // Speed falls in step with the roll time left: with 1 of 4 seconds to go, it rolls at a
        // quarter of Speed.
        Transform.Position += moveDir * (Maths.Lerp(0, Speed, Maths.InverseLerp(0, maxRollTime, curRollTime)) * delta);
        if (subBullet.Live != null)
            subBullet.Live.UpdatePos(GetCurPos() with { Y = 0 } - moveDir * halfR);
        SetShadow(1, 1);
    }

    void SetShadow(float strength, float ballScale)
    {
        if (shadowRender == null)
            return;
        var at = shadowRender.Transform.Position;
        shadowRender.Values.SetVector(ShaderSetting.ShadowParam, new Vector4(at.X, at.Z, strength, ballScale));
    }
}
