/*
 * Init measures how far it may fly, and UpdateBulletMove moves the head and stretches the box
 * behind it. A Speed of 0 ends the flight but not the bullet. The owner's BeforeAttack message
 * runs CutShort, which removes it or pulls the limit in.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Its box stretches back over all the way that it has flown. The owner's next attack cuts the flight short.</summary>
public sealed class TrailingBullet : Bullet
{
    const float RANGE_OFFSET = 1.5f;
    const float CENTER_OFFSET_Z = 0.6f;
    const float STOP_OFFSET = 0.5f;
    const float ShortestTrail = 0.15f;
    const float RayHeight = 0.5f;
    const float RayBehindHead = 0.5f;

    public int colliderIndex;

    readonly EntityWatch ownerAttack;
    float range;
    float moveDistance;

    public TrailingBullet() => ownerAttack = new(ActionMsgId.BeforeAttack, _ => CutShort());

    BoxCollider boxCollider => boxColliders[colliderIndex];

    public override void Init()
    {
        base.Init();
        if (SourSkill is not { } skill)
        {
            Destroy(timeEnd: true);
            return;
        }
        (boxCollider.Center, boxCollider.Size) = (Vector3.Zero, Vector3.One);
        moveDistance = 0;
        // It stops short of the wall or of the skill's range: a distance of 8 allows a flight of
        // 6.5.
        range = DistanceToWall(skill.EffectRange) - RANGE_OFFSET;
        ownerAttack.Watch(Owner);
        AtkData?.sourceType = HitSourceType.Bullet;
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        ownerAttack.Clear();
    }

    protected override void UpdateBulletMove(float delta)
    {
        if (Speed <= 0)
            return;
        var step = MoveDir * Speed * delta;
        Transform.Position += step;
        if (Owner != null && Owner.mState is { IsHeiDong: true })
        {
            Speed = 0;
            return;
        }
        moveDistance += step.Length();
        // After 3 units this is 2.4: the box is centred at -1.2 with length 3.4, and so reaches
        // from 0.5 ahead of the head to 2.9 behind it.
        var behind = moveDistance - CENTER_OFFSET_Z;
        if (moveDistance >= range)
            Speed = 0;
        else
            (boxCollider.Center, boxCollider.Size) = (new(0, 0, -behind * 0.5f), new(1, 1, behind + 1));
    }

    protected override void CheckOnHit()
    {
        if (moveDistance > range)
            Speed = 0;
    }

    float DistanceToWall(float limit)
    {
        // Starting behind the head lets the ray find a wall that the head already touches.
        var origin = GetCurPos() with { Y = RayHeight } - Transform.Forward * RayBehindHead;
        return Collisions.Raycast(origin, Transform.Forward, limit, 1 << LayerManager.MapOutWall, out var wall)
            ? wall.Distance
            : limit;
    }

    void CutShort()
    {
        // A trail that has barely begun is removed. A longer one flies half a unit further: at 2
        // the limit becomes 2.5.
        if (moveDistance < ShortestTrail)
            Destroy(timeEnd: true);
        else if (Speed > 0)
            range = moveDistance + STOP_OFFSET;
    }
}
