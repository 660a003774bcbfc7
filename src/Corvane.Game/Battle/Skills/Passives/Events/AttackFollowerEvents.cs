/*
 * Builds a follower from the event's row and hands it to the entity that Binder selects. Both
 * events go through AddFollower, which may first set the skill's value and rate, then creates the
 * follower with that skill. The bullet variant afterwards fills in the beam settings on the
 * follower it gets back.
 */
using Column = Corvane.Tables.AttackFollowerEventColumn;

namespace Corvane.Battle.Skills;

/// <summary>Gives an entity a follower that hurts by touch, with the skill's attack.</summary>
public abstract class AttackFollowerEvent<TSelf> : TriggerEvent<TSelf>
    where TSelf : AttackFollowerEvent<TSelf>, new()
{
    /// <summary>
    /// Returns null, with the skill untouched, when Binder selects no entity.
    /// </summary>
    protected AttackFollower? AddFollower(ActionMsg msg)
    {
        var target = Bound(msg, Column.Binder);
        if (target == null)
            return null;
        var (value, rate) = (Leveled.Read(Row, Column.BaseValue), Leveled.Read(Row, Column.BaseRate));
        // One non-zero First replaces both pairs: a value of 50 with a rate of 0 sets the skill's
        // rate to 0 too. With both at 0 the skill keeps its own numbers. The new ones stay on the
        // skill, which the follower receives as sourSkill.
        if (value.First != 0 || rate.First != 0)
            ((sourceSkill.baseValue, sourceSkill.baseValueAdd), (sourceSkill.baseRate, sourceSkill.baseRateAdd)) = (
                value,
                rate
            );
        var attackFollowerEvent = new AttackFollowerEventRow(Row);
        var follower = FollowerHelper.CreateAttackFollower(
            new()
            {
                followerId = attackFollowerEvent.FollowerId,
                offset = Offset(Column.OffsetX, Column.OffsetY, Column.OffsetZ),
                rotateSpeed = attackFollowerEvent.Speed,
                hitEffect = attackFollowerEvent.HitEffect,
                aliveTime = attackFollowerEvent.AliveTime,
                checkInterval = attackFollowerEvent.CheckInterval,
                rotateGroup = attackFollowerEvent.RotateGroup,
                canRotate = attackFollowerEvent.CanRotate,
                rotateDir = attackFollowerEvent.RotateDir,
                hitOnce = attackFollowerEvent.HitOnce,
                addBufId = attackFollowerEvent.AddBuffId,
                elementType = attackFollowerEvent.ElementType,
                runRange = attackFollowerEvent.RunRange,
                idleRange = attackFollowerEvent.IdleRange,
                moveSpeed = attackFollowerEvent.MoveSpeed,
                sourSkill = sourceSkill,
            }
        );
        target.logicController.AddFollower(follower);
        return follower;
    }
}

public sealed class AddAtkFollowerTriggerEvent : AttackFollowerEvent<AddAtkFollowerTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore) => AddFollower(msg);
}

/// <summary>The follower's hits also send beams on to the enemies near.</summary>
public sealed class AddBulletAtkFollowerTriggerEvent : AttackFollowerEvent<AddBulletAtkFollowerTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var attackFollowerEvent = new AttackFollowerEventRow(Row);
        // The follower is attached whatever its type; one that is not a BulletAttackFollower goes
        // without the beam settings.
        if (AddFollower(msg) is BulletAttackFollower follower)
            (follower.bulletId, follower.attackRange) = (attackFollowerEvent.BulletId, attackFollowerEvent.AttackRange);
    }
}
