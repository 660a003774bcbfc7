namespace Corvane.Battle.Bullets;

/// <summary>The burning track of a <see cref="HunDunYunShiBullet"/>, which moves its head. It burns down from the tail.</summary>
public sealed class FallTrailingBullet : Bullet
{
    const int StepsToDeadPos = 2;

    /// <summary>The width that it covers unscaled.</summary>
    public float scaleBase = 1;
    public int colliderIndex;

    /// <summary>The seconds for which the box keeps its full length.</summary>
    public float colliderStayTime = 1;

    Vector3 startSize;
    Vector3 startCenter;
    Vector3 startPos;
    float curMoveTime;
    float maxMoveTime;
    Vector3 _deadPos;
    int stepsUntilDeadPos;

    BoxCollider boxCollider => boxColliders[colliderIndex];

    public void InitByMainBullet(float range, float extraLife)
    {
        var width = range / scaleBase;
        if (bulletRender != null)
            bulletRender.Transform.LocalScale = bulletRender.Transform.LocalScale with { X = width };
        startPos = GetCurPos();
        startSize.X = width;
        AliveTime += extraLife;
        curMoveTime = 0;
        stepsUntilDeadPos = 0;
        maxMoveTime = AliveTime - colliderStayTime;
        UpdateBulletMove(0);
    }

    public void UpdatePos(Vector3 position) => Transform.Position = position;

    /// <summary>The ball has broken: the head goes to its last place, and the track has so long left.</summary>
    public void SetOwnerDeadPos(Vector3 position, float remainingLife)
    {
        _deadPos = position;
        stepsUntilDeadPos = StepsToDeadPos;
        AliveTime = remainingLife;
        aliveTimer = 0;
        maxMoveTime = remainingLife - colliderStayTime + curMoveTime;
    }

    protected override void OnWake() => (startSize, startCenter) = (boxCollider.Size, boxCollider.Center);

    protected override void UpdateBulletMove(float delta)
    {
        curMoveTime += delta;
        var burnt = curMoveTime <= colliderStayTime ? 0 : Maths.Clamp01((curMoveTime - colliderStayTime) / maxMoveTime);
        var length = (Vector3.Distance(startPos, GetCurPos()) + startSize.Z) * (1 - burnt);
        boxCollider.Center = startCenter with { Z = -length * 0.5f };
        boxCollider.Size = startSize with { Z = length };
    }

    protected override void EXUpdate(float delta)
    {
        if (stepsUntilDeadPos > 0 && --stepsUntilDeadPos == 0)
            UpdatePos(_deadPos);
    }
}
