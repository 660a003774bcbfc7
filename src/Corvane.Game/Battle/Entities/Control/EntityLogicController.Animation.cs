/*
 * Picks and plays the animations for standing, running and dying. The stance, which follows from
 * the weapon, supplies the animation ids, and TrySetIdle chooses between standing and running by
 * whether the entity is moving. SetRunAnim has checks of its own, which OnlyPlayRunAnim goes past,
 * as ForceSetIdle does with the block in TrySetIdle.
 */
namespace Corvane.Battle.Entities;

// Which animation plays while no action has asked for one.
public sealed partial class EntityLogicController
{
    /// <summary>The values of <see cref="SexId"/>.</summary>
    public const int Man = 1;
    public const int Girl = 2;

    const float FadeShare = 0.1f;

    public int SexId { get; set; } = Man;

    public WeaponType OwnerWeaponType { get; set; }

    /// <summary>
    /// Looked up on each read, so a changed weapon counts from the next animation on.
    /// </summary>
    Stance Stance => Stance.Of(OwnerWeaponType, owner.SetBazookaSpellAnim());

    public int GetIdleAnim() => Stance.Idle;

    public int GetRunAnim() => SexId == Girl ? Stance.GirlRun : Stance.Run;

    public int GetDieAnim() => Stance.Die;

    public int GetEnterAnim() => Stance.Enter;

    public float GetAnimLen(int anim) => animCtrl.GetAnimLen(anim);

    public float GetDeadAnimLen() => GetAnimLen(GetDieAnim());

    /// <summary>Goes back to standing or running, unless something holds the animation.</summary>
    public void TrySetIdle()
    {
        if (ownerState.IdleSetBlock)
            return;
        if (!ownerState.IsMoving)
        {
            SetIdleAnim();
            return;
        }
        SetRunAnim();
        ownerState.TryRotateToCache();
    }

    public void SetIdleAnim() => PlayAnim(GetIdleAnim());

    public void ForceSetIdle() => SetIdleAnim();

    public void SetRunAnim()
    {
        var run = GetRunAnim();
        // Without a run animation the entity stands while it moves, and the blocks below are not
        // consulted.
        if (!animCtrl.ContainsAnim(run))
        {
            SetIdleAnim();
            return;
        }
        if (ownerState.IsMoveAndDizzyBlock || ownerState.IsAnimBlock)
            return;
        if (moveCtrl.AdjustMoveAnim)
            animCtrl.SetSpeed(run, moveCtrl.AdjustMoveAnimSpeed);
        PlayAnim(run);
    }

    public void OnlyPlayRunAnim(bool force) => animCtrl.CrossFade(GetRunAnim(), FadeShare, force);

    /// <summary>
    /// Death forces its fade, where PlayAnim does not.
    /// </summary>
    public void PlayDeadAnim() => animCtrl.CrossFade(GetDieAnim(), FadeShare, force: true);

    public void PlayAnim(int anim) => animCtrl.CrossFade(anim, FadeShare, force: false);

    public void OnRun() => followerCtrl.OnOwnerRun();

    public void OnEndRun() => followerCtrl.OnOwnerEndRun();
}
