namespace Corvane.Battle.Bullets;

/// <summary>A turret that fires a ring of bullets at an interval.</summary>
public sealed class ThrusterBullet : Bullet
{
    static readonly int WarningState = Animator.Hash("attack_2");
    static readonly int FiringState = Animator.Hash("attack_3");

    public int createBulletId;
    public int createBulletCount;
    public float createTimeInterval;
    public float createAngleOffset;
    public bool bRotate;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed;
    public bool bDoAnim;
    public Animator? anim;

    /// <summary>How far into each interval it begins to warn.</summary>
    public float promptTime;

    /// <summary>How far into each interval it begins its firing animation.</summary>
    public float attackTime;

    float createTimer;

    public override void OnRecycled()
    {
        base.OnRecycled();
        createTimer = 0;
        Play(Animconfig.Idle);
    }

    protected override void UpdateBulletMove(float delta)
    {
        base.UpdateBulletMove(delta);
        createTimer += delta;
        if (createTimer >= createTimeInterval)
        {
            CreateRing(
                createBulletId,
                createBulletCount,
                Transform.LocalEulerAngles.Y + createAngleOffset,
                1 << LayerManager.Player
            );
            createTimer = 0;
        }
        else if (createTimer >= attackTime)
        {
            Play(FiringState);
        }
        else if (createTimer >= promptTime)
        {
            Play(WarningState);
        }
        if (bRotate)
            Transform.Rotate(Vector3.UnitY * (rotateSpeed * delta));
    }

    void Play(int state)
    {
        if (bDoAnim && anim != null)
            anim.Play(state);
    }
}
