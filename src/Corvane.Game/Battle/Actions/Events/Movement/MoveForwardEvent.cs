/*
 * Carries the owner forward, or back if backDir is set, a little each update until curTime reaches
 * Duration; a blocked update leaves curTime as it is.
 */
namespace Corvane.Battle.Actions;

/// <summary>A lunge, ending at <see cref="moveSpeed"/>. It never carries the hero into his target.</summary>
public sealed class MoveForwardEvent : RisingMoveEvent<MoveForwardEvent>
{
    const float ReachMargin = 0.75f;

    public float moveSpeed;
    public bool backDir;

    protected override void OnStart()
    {
        // Advance multiplies this by 1 plus the progress, so a moveSpeed of 10 climbs from 5 to
        // 10. Set it before TryRush, which doubles it.
        halfSpeed = moveSpeed * 0.5f;
        TryRush();
    }

    protected override void OnUpdate(float delta)
    {
        if (IsHeld || Owner is EntityHero && (Owner.mState.InHitBack || IsTargetWithinReach()))
            return;
        // Cuts the last step short: with 0.02 left, a delta of 0.03 moves for 0.02.
        var step = MathF.Min(delta, Duration - curTime);
        if (step > 0)
            Advance(step, backDir);
    }

    bool IsTargetWithinReach()
    {
        var target = Owner.mState.OwnerTarget;
        return target != null
            && Vector3.Distance(target.PhyPosition, Owner.Position)
                < Owner.logicController.AttackRange + target.GetCheckLen() - ReachMargin;
    }
}
