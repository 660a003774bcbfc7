/*
 * Drives the bird by setting its body's velocity outright, and leaves contacts to the physics.
 * InitData brings the run's figures, SetPos places the bird and Run frees the body; Fly then
 * starts each climb, and OnUpdate turns it into a fall at the height that Fly recorded. A contact
 * goes through Die to the panel's FlyBirdController, which either ends the run or calls back into
 * SetPos and ApplyDownSpeed to put the bird in an opening.
 */
using Corvane.Engine.Physics2D;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The bird: a tap lifts it by a fixed height at its rising speed, and then it falls at its falling speed. Any solid
/// thing it touches ends the run, or, while it is invincible, puts it back into the nearest opening.
/// </summary>
public sealed class Bird : Component, ICollisionEnter2D
{
    public const string Idle = "idle";
    public const string FlyAnimation = "Fly";
    public const string HitAnimation = "Hit";

    static readonly Vector2 AddedOffset = new(48, 33);
    const float AddedRadius = 45;

    /// <summary>
    /// Unless set from outside, null until the first Fly adds it; SetCollider does nothing before
    /// then.
    /// </summary>
    public CircleCollider2D? collider2D;
    public BirdSkeleton sgh = null!;
    public SceneObject wudiEffect = null!;

    /// <summary>Leans with its speed, which the physics leaves upright.</summary>
    public Transform? tilt;

    Body2D rb2D = null!;
    FlyBirdController? flyBirdController;

    public float upDis { get; private set; } = 100;
    public float upSpeed { get; private set; } = 100;
    public float downSpeed { get; private set; } = 100;
    public float upMaxHeight { get; private set; } = float.MaxValue;
    public bool beRun { get; private set; }

    public Body2D Body => rb2D;

    protected override void OnWake()
    {
        rb2D = GetComponent<Body2D>()!;
        rb2D.Velocity = Vector2.Zero;
        rb2D.IsKinematic = true;
        flyBirdController = GameGlobal.UIController.GetUIController(UIConst.FlyBirdPanel) as FlyBirdController;
    }

    public void InitData(float upDis, float upSpeed, float downSpeed)
    {
        (this.upDis, this.upSpeed, this.downSpeed) = (upDis, upSpeed, downSpeed);
        (upMaxHeight, beRun) = (float.MaxValue, false);
    }

    /// <summary>
    /// Clears the bird's motion with the move, so a caller that wants it falling must set the speed
    /// afterwards; hold leaves the body kinematic.
    /// </summary>
    public void SetPos(float x, float y, bool hold)
    {
        Transform.LocalPosition = new(x, y, Transform.LocalPosition.Z);
        Transform.LocalRotation = Quaternion.Identity;
        rb2D.AngularVelocity = 0;
        rb2D.Velocity = Vector2.Zero;
        rb2D.IsKinematic = hold;
    }

    public void Run()
    {
        beRun = true;
        rb2D.Velocity = Vector2.Zero;
        rb2D.IsKinematic = false;
        PlayAni(Idle, loop: true);
    }

    public void Stop()
    {
        beRun = false;
        rb2D.Velocity = Vector2.Zero;
        rb2D.IsKinematic = true;
    }

    public void ApplyDownSpeed(bool down) => rb2D.Velocity = new(0, down ? -downSpeed : upSpeed);

    public void Fly()
    {
        PlayAni(FlyAnimation, loop: true);
        // Measured from the height at the tap, not from the last ceiling: at 40 with upDis 100 the
        // climb ends past 140, and a second tap at 90 moves that to 190.
        upMaxHeight = Transform.LocalPosition.Y + upDis;
        rb2D.Velocity = new(0, upSpeed);
        if (collider2D == null)
        {
            collider2D = SceneObject.AddComponent<CircleCollider2D>();
            (collider2D.Offset, collider2D.Radius) = (AddedOffset, AddedRadius);
        }
        UISounds.PlayScaled(FlyBirdSounds.Flap);
    }

    public void ResetAni() => PlayAni(Idle, loop: true);

    public void PlayAni(string name, bool loop) => sgh.SetAnimation(0, name, loop);

    public void SetCollider(bool on)
    {
        if (collider2D != null)
            collider2D.Enabled = on;
    }

    public void ShowWudiEff(bool on) => wudiEffect.SetActive(on);

    public void OnCollisionEnter2D(Collider2D other) => Die();

    void Die()
    {
        PlayAni(HitAnimation, loop: false);
        // The effect's object is itself the record of invincibility, so switching it on or off
        // changes what a contact does.
        if (wudiEffect.ActiveSelf)
            Controller()?.WudiResetPos();
        else
            Controller()?.GameOver();
    }

    protected override void OnUpdate()
    {
        if (beRun && Transform.LocalPosition.Y > upMaxHeight)
            rb2D.Velocity = new(0, -downSpeed);
        if (tilt != null)
        {
            // A rise of 300 leans 12 degrees; a fall of 1000 would give -40 and is held at -35.
            var lean = beRun ? Math.Clamp(rb2D.Velocity.Y * 0.04f, -35f, 20f) : 0;
            tilt.LocalRotation = Maths.Euler(new Vector3(0, 0, lean));
        }
    }

    FlyBirdController? Controller() =>
        flyBirdController ??= GameGlobal.UIController.GetUIController(UIConst.FlyBirdPanel) as FlyBirdController;
}
