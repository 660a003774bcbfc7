namespace Corvane.Battle.Entities;

// Walking, dodging, facing and being knocked back. Angles are degrees about the vertical.
public sealed partial class EntityState
{
    public const float JinkSPeed = 8;
    public const float MaxJinkTime = 0.3f;
    public const float RotateOverAngle = 1;
    public const float EndAttackAngle = 90;

    const float LeastTurn = 0.000001f;
    const float JinkSmearTime = 0.02f;

    /// <summary>Called once, when a forced knock-back ends.</summary>
    public Action? ForceHitBakAction;

    Vector3 jinkDir;
    float jinkTime;
    float cachedAngle;
    bool needCacheAngle;
    bool inHitBack;
    bool isForceHitBack;
    Vector3 hitBackDir;
    float hitBackTime;
    float curHitBackTime;
    float hitBackSpeed;
    float curHitBackSpeed;
    float hitbackRotate;

    public bool IsMoving { get; set; }

    /// <summary>The direction of the walk, as it was given.</summary>
    public Vector3 moveDir { get; private set; }

    /// <summary>The velocity of the walk.</summary>
    public Vector3 moveDirection { get; private set; }

    /// <summary>The velocity in force: a knock-back overrides the walk.</summary>
    public Vector3 MoveDir => inHitBack ? HitBackDir : moveDirection;

    public bool InJink { get; set; }

    /// <summary>A dodge ended a moment ago, and the hero does not rush yet.</summary>
    public bool InJinkEnding { get; set; }

    public float JinkEndTime { get; set; }

    public bool IsJinkEnd => jinkTime <= 0;

    public Vector3 JinkLIneDir => jinkDir * JinkSmearTime;

    public float JinkPre => (MaxJinkTime - jinkTime) / MaxJinkTime;

    public float curAngleY { get; private set; }

    public float targetAngle { get; private set; }

    public bool NeedRotate => MathF.Abs(curAngleY - targetAngle) > LeastTurn;

    public bool IsRotateOver => MathF.Abs(curAngleY - targetAngle) < RotateOverAngle;

    public bool InHitBack => inHitBack;

    public bool InForceHitBack => isForceHitBack && inHitBack;

    public bool HitBackRotate => hitbackRotate > 0;

    public Vector3 HitBackDir => hitBackDir * curHitBackSpeed;

    /// <summary>The centre of a swirl.</summary>
    public Vector3 RotatePos { get; set; }

    /// <summary>The entity's position during a swirl.</summary>
    public Vector3 CurPos { get; set; }

    public void UpdateDirection(Vector3 dir) => (moveDir, moveDirection) = (dir, dir * MoveSpeed);

    public void OnMoveEnd() => moveDir = moveDirection = Vector3.Zero;

    public void ClearMove() => InJink = IsMoving = false;

    public void OnJinkStart(Vector3 dir, float angle)
    {
        (InJink, jinkDir, jinkTime) = (true, dir * JinkSPeed, MaxJinkTime);
        ForceSetAngel(angle);
    }

    /// <returns>This frame's step of the dodge.</returns>
    public Vector3 UpdateJinkTime(float delta)
    {
        jinkTime -= delta;
        return jinkDir * delta;
    }

    public bool IsAngleInAttack(float angle) => EntityHelper.AngleBetween(curAngleY, angle) < EndAttackAngle;

    public void ClearAngle()
    {
        SetAngle(0);
        needCacheAngle = false;
    }

    public void SetAngle(float a) => curAngleY = cachedAngle = targetAngle = a;

    public void SetTargetAngle(float a) => targetAngle = a;

    public void ForceSetAngel(float a) => curAngleY = targetAngle = a;

    public void EndRotate() => curAngleY = targetAngle;

    public void UpdateRotate(float deltaTime) =>
        curAngleY = MathVoq.MoveTowardsAngle(curAngleY, targetAngle, RotateSpeed * deltaTime);

    /// <summary>Turns towards the walk, or keeps the angle until turning is allowed again.</summary>
    public void SetMoveRotate(float a)
    {
        needCacheAngle = IsRotateBlock;
        if (needCacheAngle)
            cachedAngle = a;
        else
            targetAngle = a;
    }

    public void TryRotateToCache()
    {
        if (needCacheAngle && CanRotate)
            curAngleY = cachedAngle;
        needCacheAngle = false;
    }

    public void SetHitBack(Vector3 dir, float speed, float time, float rotate, Vector3 rPos, Vector3 cPos, bool isForce)
    {
        if (InForceHitBack && !isForce)
            return;
        (inHitBack, isForceHitBack) = (true, isForce);
        (hitBackDir, hitBackSpeed, hitBackTime) = (dir, speed, time);
        (hitbackRotate, RotatePos, CurPos) = (rotate, rPos, cPos);
        curHitBackTime = curHitBackSpeed = 0;
    }

    /// <summary>A swirl keeps its speed; a straight knock-back slows evenly to a stop.</summary>
    public void UpdateHitBack(float delta)
    {
        if (!inHitBack)
            return;
        curHitBackTime += delta;
        if (HitBackRotate)
        {
            var outwards = CurPos - RotatePos;
            hitBackDir = (outwards + new Vector3(outwards.Z, 0, -outwards.X) * hitbackRotate).Normalized();
            curHitBackSpeed = hitBackSpeed;
        }
        else
        {
            var left = MathF.Max(0, hitBackTime - curHitBackTime);
            if (hitBackSpeed * (isForceHitBack ? left + delta : left) is >= 0 and var speed)
                curHitBackSpeed = speed;
        }
        if (curHitBackTime >= hitBackTime)
            ClearHitBack();
    }

    public void ClearHitBack()
    {
        if (isForceHitBack)
        {
            ForceHitBakAction?.Invoke();
            (isForceHitBack, ForceHitBakAction) = (false, null);
        }
        (inHitBack, hitBackDir) = (false, Vector3.Zero);
    }
}
