/*
 * Plays one shot as a small state machine inside a single step. OnStart takes the animation from
 * the owner and derives the step's end from it; OnUpdate then goes from muzzle effect to bullet to
 * recoil as the clock passes the times for that animation, and OnEnd closes the action. The timing
 * helpers all read animHash, so it must be set before they are called.
 */
namespace Corvane.Battle.Actions;

/// <summary>The bazooka's whole attack, timed to whichever of its animations the weapon chooses.</summary>
public sealed class BazookaAtkEvent : AnimationEvent<BazookaAtkEvent>
{
    const int ShellBullet = 100501;
    const int MuzzleEffect = 100502;
    const float MuzzleLead = 2 * Frame;

    Stage curState;

    public BazookaAtkEvent() => (crossTime, playSpeed) = (0.1f, 1);

    enum Stage
    {
        /// <summary>
        /// Must stay first: as the enum's zero value it is where curState stands in a new step.
        /// </summary>
        Aiming,
        Flashed,
        Fired,
        Recoiled,
    }

    public override void OnEnd() => AnnounceEnd();

    protected override void OnStart()
    {
        animHash = Owner.GetAtkAnim();
        PlayState();
        // Replaces the end given by the timeline. Update checks the end only after OnStart, so the
        // new one already counts in the first update.
        EndFrameTime = StartFrameTime + GetAtkLen();
        Owner.logicController.RefreshTargetPos();
    }

    protected override void OnUpdate(float delta)
    {
        // At most one stage passes per update, so the recoil comes in the update after the shot.
        // For BazookaAttack2 the flash is due at 0.2 - 2/30, about 0.133, and the bullet at 0.2.
        switch (curState)
        {
            case Stage.Aiming when curFrameTime >= GetShowEffectTime():
                curState = Stage.Flashed;
                CreateEffectHelper.CreateWeaponEffect(MuzzleEffect, Owner.FirstWeapon!.effectPos);
                Owner.SendActionEventById(ActionMsgId.StepStart);
                break;
            case Stage.Flashed when curFrameTime >= GetAtkFrame():
                curState = Stage.Fired;
                BulletHelper.CreateBullet(CreateBulletEvent.InfoFor(OwnerAction, ShellBullet));
                Owner.CostBullet();
                break;
            case Stage.Fired:
                curState = Stage.Recoiled;
                SetHitBackEvent.Recoil(Owner, GetHitBackSpeed(), GetHitBackTime());
                break;
        }
    }

    // Each of the weapon's shot animations has its own timing and kick; the first is the default.
    float GetShowEffectTime() => GetAtkFrame() - MuzzleLead;

    float GetAtkFrame() =>
        animHash == Animconfig.BazookaAttack2 ? 0.2f
        : animHash == Animconfig.BazookaAttack3 ? 0.23333333f
        : 0.43333334f;

    float GetHitBackSpeed() => animHash == Animconfig.BazookaAttack3 ? 6 : 12;

    float GetHitBackTime() => animHash == Animconfig.BazookaAttack3 ? 0.1f : 0.2f;

    float GetAtkLen() =>
        animHash == Animconfig.BazookaAttack2 ? 0.8333333f
        : animHash == Animconfig.BazookaAttack3 ? 1.1666666f
        : 1;
}
