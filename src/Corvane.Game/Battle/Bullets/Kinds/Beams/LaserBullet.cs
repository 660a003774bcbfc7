namespace Corvane.Battle.Bullets;

/// <summary>A beam to the nearest wall. It is drawn at once, while its hit box grows out from the muzzle.</summary>
public sealed class LaserBullet : FollowRotateBullet
{
    /// <summary>The length that one of <see cref="lines"/> covers unscaled.</summary>
    const float RATIO = 0.48f;
    const float RayBehindMuzzle = 0.5f;

    /// <summary>Stretched along their own y.</summary>
    public Transform[] lines = [];
    public int colliderIndex;

    /// <summary>Played where the beam meets a wall.</summary>
    public int effectId;
    public float effectDelayTime;

    /// <summary>How fast the box grows.</summary>
    public float lSpeed;

    /// <summary>How far it looks for a wall; by default, its skill's effect range.</summary>
    public float AtkRange;

    Countdown endEffect;
    Vector3? effPos;
    float reach;
    float range;
    float moveDistance;
    bool isGrowing;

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
        range = skill.EffectRange;
        reach = AtkRange > 0 ? AtkRange : range;
        StretchToWall();
        isGrowing = true;
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        SetLength(0);
        endEffect.Cancel();
        effPos = null;
    }

    protected override void OnFollowed() => StretchToWall();

    protected override void CheckOnHit() => isGrowing = false;

    protected override void UpdateBulletMove(float delta)
    {
        if (isGrowing)
            Grow(delta);
        if (endEffect.Elapses(delta) && effectId > 0 && effPos is { } wall)
            GameLogic.Effect.CreateAsyncPlayOnce(effectId, wall);
    }

    void Grow(float delta)
    {
        moveDistance += lSpeed * delta;
        isGrowing = moveDistance < range;
        if (isGrowing)
            (boxCollider.Center, boxCollider.Size) = (new(0, 0, moveDistance * 0.5f), new(1, 1, moveDistance));
        else
            endEffect.Start(effectDelayTime);
    }

    void StretchToWall()
    {
        var forward = Transform.Forward;
        var origin = GetCurPos() - forward * RayBehindMuzzle;
        if (
            Collisions.Raycast(
                origin,
                forward,
                reach,
                1 << LayerManager.MapOutWall | 1 << LayerManager.Stone,
                out var wall
            )
        )
        {
            range = wall.Distance;
            effPos = origin + forward * range;
        }
        SetLength(range);
    }

    void SetLength(float length)
    {
        foreach (var line in lines)
            line.LocalScale = new Vector3(1, length / RATIO, 1);
    }
}
