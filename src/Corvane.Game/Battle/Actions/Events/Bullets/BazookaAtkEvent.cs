namespace Corvane.Battle.Actions;

/// <summary>The bazooka's whole attack, timed to whichever of its animations the weapon chooses.</summary>
public sealed class BazookaAtkEvent : AnimationEvent<BazookaAtkEvent>
{
    const int ShellBullet = 100501;
    const int MuzzleEffect = 100502;
    const float MuzzleLead = 2 * Frame;

    Stage curState;
    Shot shot;

    public BazookaAtkEvent() => (crossTime, playSpeed) = (0.1f, 1);

    enum Stage
    {
        Aiming,
        Flashed,
        Fired,
        Recoiled,
    }

    public override void OnEnd() => AnnounceEnd();

    protected override void OnStart()
    {
        animHash = Owner.GetAtkAnim();
        shot = ShotOf(animHash);
        PlayState();
        EndFrameTime = StartFrameTime + shot.Length;
        Owner.logicController.RefreshTargetPos();
    }

    protected override void OnUpdate(float delta)
    {
        switch (curState)
        {
            case Stage.Aiming when curFrameTime >= shot.FireTime - MuzzleLead:
                curState = Stage.Flashed;
                CreateEffectHelper.CreateWeaponEffect(MuzzleEffect, Owner.FirstWeapon!.effectPos);
                Owner.SendActionEventById(ActionMsgId.StepStart);
                break;
            case Stage.Flashed when curFrameTime >= shot.FireTime:
                curState = Stage.Fired;
                BulletHelper.CreateBullet(CreateBulletEvent.InfoFor(OwnerAction, ShellBullet));
                Owner.CostBullet();
                break;
            case Stage.Fired:
                curState = Stage.Recoiled;
                SetHitBackEvent.Recoil(Owner, shot.RecoilSpeed, shot.RecoilTime);
                break;
        }
    }

    static Shot ShotOf(int state) =>
        state == Animconfig.BazookaAttack2 ? new(0.2f, 12, 0.2f, 0.8333333f)
        : state == Animconfig.BazookaAttack3 ? new(0.23333333f, 6, 0.1f, 1.1666666f)
        : new(0.43333334f, 12, 0.2f, 1);

    readonly record struct Shot(float FireTime, float RecoilSpeed, float RecoilTime, float Length);
}
