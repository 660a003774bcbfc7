namespace Corvane.Battle.Bullets;

/// <summary>Flies an arc to a point, and lands when its time runs out.</summary>
public class CurveBullet : Bullet
{
    /// <summary>It tumbles, at <see cref="rotateSpeed"/> degrees a second, instead of facing along its path.</summary>
    public bool bRotate;
    public float rotateSpeed;

    /// <summary>The seconds for which it stays where it has landed.</summary>
    public float delayDestoryTime;

    Countdown rest;

    public Vector3 StartPos { get; set; }
    public Vector3 TargetPos { get; set; }
    public float Height { get; set; }

    /// <summary>The arc bends a random way.</summary>
    public bool RandomXZ { get; set; }

    /// <summary>
    /// It takes no contacts on its way, so that a lob hurts where its warning is, by what it leaves there, and a sword
    /// strikes its target once as it lands, and neither hurts whoever it passes through in the frames before.
    /// </summary>
    public bool HarmlessInFlight { get; set; }

    /// <summary>Whether the <see cref="BulletsFollower"/> that holds it may send it.</summary>
    public bool Ready { get; protected set; } = true;

    /// <summary>Its post at that follower.</summary>
    public int Index { get; set; }

    protected Vector3 topPos { get; set; }

    /// <summary>It has landed, and waits to be released.</summary>
    protected bool bDelayDestory { get; private set; }

    /// <summary>A follower has made it, to hold it at this post.</summary>
    public virtual void OnCreate(Transform bindTransform) { }

    /// <summary>That follower sends it.</summary>
    public virtual void SetTarget(EntityBase target) { }

    public virtual void OnEnterDoor() { }

    public override void Init()
    {
        base.Init();
        topPos = GetTopCenter();
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        RandomXZ = bDelayDestory = HarmlessInFlight = false;
        Ready = true;
        rest.Cancel();
    }

    /// <summary>The control point of a hop that bends <paramref name="aside"/> to the left, early in its way.</summary>
    internal static Vector3 BendPoint(Vector3 from, Vector3 to, float aside)
    {
        var ahead = ((to - from) with { Y = 0 }).Normalized();
        return from + (to - from) * 0.25f + new Vector3(-ahead.Z, 0, ahead.X) * aside;
    }

    protected virtual Vector3 GetTopCenter()
    {
        var top = (StartPos + TargetPos) / 2 + Vector3.UnitY * Height;
        if (!RandomXZ)
            return top;
        var scatter = Vector3.Distance(StartPos, TargetPos) / 2;
        return top
            + new Vector3(
                MathVoq.RandomFloat(-scatter, scatter),
                MathVoq.RandomFloat(-scatter, scatter),
                MathVoq.RandomFloat(-scatter, scatter)
            );
    }

    protected virtual void ShowDestroyEffect() { }

    protected override void OnUse()
    {
        if (HarmlessInFlight)
            StartLife();
        else
            base.OnUse();
    }

    protected override void UpdateBulletMove(float delta)
    {
        if (bDelayDestory || AliveTime <= 0)
            return;
        var point = CalculateCubicBezierPoint(aliveTimer / AliveTime, StartPos, topPos, TargetPos);
        UpdateRotate(delta, point);
        Transform.Position = point;
    }

    protected override void EXUpdate(float delta)
    {
        if (rest.Elapses(delta))
            RealDestroy();
    }

    // One that ends with its owner in mid-flight lands nothing.
    protected override bool NeedCreateSome(bool timeEnd) => !timeEnd || aliveTimer >= AliveTime || aliveTimer == 0;

    public override void Destroy(bool timeEnd)
    {
        // The last step of the flight ends a frame short of the point that its warning has marked.
        if (timeEnd && inUse && CheckAlive && aliveTimer >= AliveTime)
            Transform.Position = TargetPos;
        base.Destroy(timeEnd);
    }

    protected override void OnTimeEndDestroy()
    {
        if (delayDestoryTime <= 0)
        {
            RealDestroy();
            return;
        }
        bDelayDestory = true;
        Transform.LookAt(TargetPos);
        ShowDestroyEffect();
        rest.Start(delayDestoryTime);
    }

    void UpdateRotate(float delta, Vector3 point)
    {
        if (bRotate)
            Transform.Rotate(Vector3.UnitX * (rotateSpeed * delta));
        else
            Transform.LookAt(point);
    }

    void RealDestroy() => BulletManager.Instance.ReleaseBullet(this, true);
}
