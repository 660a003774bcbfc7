/*
 * Gets followers from FollowerManger by id and copies the settings of an info object onto them.
 * CreateAttackFollower has CreateFollower do the common settings, then adds those for hits, ranges
 * and the source skill.
 */
namespace Corvane.Battle.Entities;

/// <summary>Makes followers. They come unbound: the caller attaches them through the entity's logic controller.</summary>
public static class FollowerHelper
{
    public static Follower CreateFollower(FollowerInfo info)
    {
        var follower = FollowerManger.Instance.GetFollower(info.followerId);
        follower.NeedRotate = info.canRotate;
        follower.RotateSpeed = info.rotateSpeed;
        follower.AliveTime = info.aliveTime;
        // A time of zero or less means no limit: the countdown stays off, and age alone does not
        // release the follower.
        follower.CheckAlive = info.aliveTime > 0;
        follower.RotateGroup = info.rotateGroup;
        follower.rotateDir = info.rotateDir;
        follower.BindOffset = info.offset;
        return follower;
    }

    public static AttackFollower CreateAttackFollower(AttackFollowerInfo info)
    {
        // The id must belong to an attack follower, or the cast throws.
        var follower = (AttackFollower)CreateFollower(
            new FollowerInfo
            {
                followerId = info.followerId,
                offset = info.offset,
                rotateSpeed = info.rotateSpeed,
                aliveTime = info.aliveTime,
                rotateGroup = info.rotateGroup,
                canRotate = info.canRotate,
                rotateDir = info.rotateDir,
            }
        );
        follower.HitOnce = info.hitOnce;
        follower.HitEffect = info.hitEffect;
        follower.AddBuffId = info.addBufId;
        follower.elementType = info.elementType;
        follower.runRange = info.runRange;
        follower.idleRange = info.idleRange;
        follower.moveSpeed = info.moveSpeed;
        follower.SetCheckInterval(info.checkInterval);
        // Needed for any damage, as CheckHurtTarget returns early without a source skill.
        follower.SetSourceSkill(info.sourSkill);
        return follower;
    }
}
