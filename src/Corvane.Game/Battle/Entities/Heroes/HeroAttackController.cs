/*
 * Picks the hero's target, marks it with a flag and starts or continues attacks. Update goes
 * through AutoAttack, which attacks a target in reach or rushes at one in view, while
 * CheckAutoAttack decides whether an attack goes on. Target changes here pass through SetTarget,
 * which keeps the flag, the death handler and the boss display in step. Init must run before a
 * target can be set, and Release hands back the flag and the controller.
 */
namespace Corvane.Battle.Entities;

/// <summary>Aims for the hero, and attacks whenever he stands still.</summary>
public sealed class HeroAttackController : AttackController
{
    const int RushLineSteps = 30;
    const float RushReachMargin = 0.25f;

    // A range that covers the room is not worth a ring.
    const float UnmarkedRange = 10;

    readonly Action<ActionMsg> onTargetDead;
    Transform? rangeObj;
    SceneObject? targetFlag;
    TargetFollower targetFlagFollower = null!;
    bool _enable = true;
    /// <summary>
    /// Counted apart from _enable: two blocks need two removals, and both gates must be open for an
    /// attack.
    /// </summary>
    int _blockCount;

    public HeroAttackController() => onTargetDead = OnTargetDead;

    bool IsAllowed => _enable && _blockCount < 1;

    bool GunLike => LogicController.OwnerWeaponType is WeaponType.Gun or WeaponType.Bazooka;

    public override void Init()
    {
        targetFlag = LogicController.GetTargetObj();
        targetFlagFollower = targetFlag.EnsureComponent<TargetFollower>();
        targetFlag.SetActive(false);
    }

    public override void UpdateATKRangeObj()
    {
        rangeObj = LogicController.GetAtkRangeObj();
        if (rangeObj == null)
            return;
        var range = LogicController.AttackRange;
        rangeObj.SceneObject.SetActive(range < UnmarkedRange);
        rangeObj.LocalScale = new(range);
    }

    public override void Update(float delta)
    {
        AutoAttack();
        if (targetFlag != null && targetFlag.ActiveSelf)
            targetFlagFollower.TryFollow();
    }

    public override void CheckAutoAttack()
    {
        // The gates come first because TryGoOnAttacking may turn the hero and change his target.
        if (IsAllowed && !OwnerState.BulletBlock && TryGoOnAttacking())
            return;
        LogicController.ForceEndAttack();
        LogicController.TrySetIdle();
    }

    public override void SetTarget(EntityBase? target)
    {
        // Without a flag, before Init or after Release, the call does nothing; naming the same
        // target again leaves HeroBatter as it is.
        if (OwnerState == null || target == OwnerState.OwnerTarget || targetFlag == null)
            return;
        base.SetTarget(target);
        EntityState.HeroBatter = 0;
        targetFlag.SetActive(target != null);
        if (target == null)
        {
            OwnerState.OwnerTarget = null;
            return;
        }

        // Coming back to an earlier target must not pile up handlers on it.
        target.UnRegisterMsgHandler(ActionMsgId.Dead, onTargetDead);
        target.RegisterMsgHandler(ActionMsgId.Dead, onTargetDead);
        targetFlagFollower.SetTarget(target.Transform);
        targetFlagFollower.SetSacle(target.RealScale);
        targetFlagFollower.OnSetTarget(target);
        LogicController.RefreshTargetPos();
        DispatchUISelectBossEvent(target);
    }

    /// <summary>
    /// With nobody near, the present target is kept, since TryAimAt refuses null.
    /// </summary>
    public override void ResetTarget() => TryAimAt(LogicController.GetNearestTarget());

    public override void SetEnable(bool enable)
    {
        _enable = enable;
        if (!enable)
            SetTarget(null);
    }

    public override void AddAtkBlock() => _blockCount++;

    /// <summary>
    /// Stops at 0, so a removal too many does not cancel the next block.
    /// </summary>
    public override void RemoveAtkBlock() => _blockCount = Math.Max(0, _blockCount - 1);

    public override void Release()
    {
        RecyclableGameObject.Recycle(targetFlag);
        (targetFlag, targetFlagFollower, rangeObj) = (null, null!, null);
        (_enable, _blockCount) = (true, 0);
        // Comes last, once the fields are back to their first state, because the next taker can
        // get this same object.
        PoolHelper.Push(this);
    }

    static void DispatchUISelectBossEvent(EntityBase target)
    {
        if (target.Type == EntityType.Boss)
            GameGlobal.EVDispatcher.Dispatch(
                UIEvent.UE_SELECT_BOSS_CHANGE_HP,
                target.uniqueId,
                target.mState.Hp,
                target.mState.MaxHp
            );
    }

    void OnTargetDead(ActionMsg msg) => SetTarget(null);

    void AutoAttack()
    {
        // A target that was cleared away with its room sends no word of it.
        if (OwnerState.OwnerTarget != null && OwnerState.OwnerTarget.mState == null)
            SetTarget(null);
        if (!GameLogic.EnableHeroAttack || !IsAllowed)
            return;
        // Guns aim at the nearest enemy on each allowed update, even when CanAttack is false;
        // other weapons keep a target while it is in range.
        if (GunLike)
            ResetTarget();
        if (!OwnerState.CanAttack)
            return;

        // The && binds before the ||: a gun attacks only a target in range, while another weapon
        // may switch to the nearest one first. If neither holds, a rush is tried, unless a dodge
        // is still ending.
        if (
            LogicController.IsTargetInAttackRange(OwnerState.OwnerTarget)
            || !GunLike && TryAimAt(LogicController.GetNearestTarget())
        )
            TryAttack(forRush: false);
        else if (!OwnerState.InJinkEnding)
            TryRush();
    }

    bool TryAimAt(EntityBase? target)
    {
        if (target == null)
            return false;
        SetTarget(target);
        return true;
    }

    void TryRush()
    {
        var target = LogicController.GetViewRangeTarget();
        if (target == null || !CanRushTo(target))
            return;
        SetTarget(target);
        TryAttack(forRush: true);
    }

    // An obstacle on the way is no hindrance when the weapon reaches over it.
    bool CanRushTo(EntityBase target)
    {
        var point = LogicController.OwnerPos;
        var step = (target.Position - point) / RushLineSteps;
        for (var i = 0; i < RushLineSteps; i++, point += step)
        {
            // The first blocked step decides by reach. With a target 6 away each step is 0.2; if
            // the point at 4.2 is blocked, 2 remain from 4, and a width of 0.5 with a range of 2
            // gives a limit of 0.5 - 0.25 + 2 = 2.25, so he may rush.
            if (!GameLogic.MapCreator.IsEmpty(point + step, false))
                return Vector3.Distance(point, target.Position)
                    < target.Width - RushReachMargin + LogicController.AttackRange;
        }
        return true;
    }

    void TryAttack(bool forRush)
    {
        OwnerState.InJinkEnding = false;
        LogicController.TryRotateTarget(OwnerState.OwnerTarget!);
        // The attack waits for the turn to finish; until then later updates can come back here and
        // turn him further.
        if (LogicController.RotateOver())
            LogicController.DoAttack(forRush);
    }

    bool TryGoOnAttacking()
    {
        var target = OwnerState.OwnerTarget;
        if (GunLike || !LogicController.IsTargetInContinueAtkRange(target))
            target = LogicController.GetNearestTarget();
        if (target == null || !LogicController.IsTargetInContinueAtkRange(target))
            return false;
        // Measured before the turn, so a target outside the angle ends this attack even if he now
        // turns towards it.
        var isAhead = LogicController.IsTargetInAtkAngle(target);
        if (!OwnerState.IsMoving)
            LogicController.TryRotateTarget(target);
        return isAhead && TryAimAt(target);
    }
}
