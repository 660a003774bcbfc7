/*
 * Aim settles the landing point, the facing and the ground speed in OnStart, and OnUpdate then
 * moves the owner along an arc that lasts as long as the step. OnEnd puts him exactly on the
 * landing point, unless the jump was called off. OnEnd and Undo both give the collider back
 * through ResetCollider, whose flag lets only the first call act. The point finally used is
 * written back to the skill.
 */
namespace Corvane.Battle.Actions;

/// <summary>A leap, over any wall, to the skill's chosen point or the nearest free one short of it.</summary>
public sealed class JumpEvent : ActionEvent<JumpEvent>
{
    public const float JumpG = -50;

    const int RetreatSteps = 30;
    const float BodyRadius = 0.45f;

    /// <summary>Lands this far short of the point; backwards, if the point is nearer than that.</summary>
    public float backOffset;

    /// <summary>Never lands inside the boss.</summary>
    public bool checkBoss;

    Vector3 dest;
    bool canJump;
    bool hasResetCollider;
    float jumpTime;
    float jumpSpeed;
    float curSpeedY;
    float speedY;
    float maxSpeedY;
    float curTime;

    public override void OnEnd()
    {
        if (!started)
            return;
        Owner.StartMoveDisCount();
        if (canJump)
            Owner.SetPosition(dest);
        ResetCollider();
    }

    protected override void OnStart()
    {
        if (Owner is EntityHero)
            Schedule().KeepHeroAway(EndFrameTime, forHero: true);
        Owner.SetCollider(false);
        Owner.EndMoveDisCount();
        jumpTime = Duration;
        // Half the time goes up and half down, so the launch speed is 50 times half the duration.
        // A jump of 0.6 seconds starts at 15, peaks after 0.3 seconds, and is back at its first
        // height with -15.
        speedY = maxSpeedY = jumpTime * -JumpG * 0.5f;
        Aim(Owner.Position);
    }

    protected override void OnUpdate(float delta)
    {
        curTime += delta;
        curSpeedY = MathF.Max(speedY + JumpG * curTime, -maxSpeedY);
        Owner.Jump(jumpSpeed, curSpeedY, delta);
    }

    protected override void Undo()
    {
        if (Owner == null)
            return;
        // A step that reached its end has had the distance count restarted by OnEnd; only one cut
        // short needs it here.
        if (!IsEnd)
            Owner.StartMoveDisCount();
        ResetCollider();
    }

    /// <summary>Gives the owner his body back and stands him on the floor, once, however the jump ends.</summary>
    void ResetCollider()
    {
        if (hasResetCollider)
            return;
        hasResetCollider = true;
        Owner.SetCollider(true);
        Owner.FallOnGround();
    }

    void Aim(Vector3 from)
    {
        dest = Skill.selectPos;
        var toPoint = dest - from;
        // With the point 2 away and a backOffset of 3, the remaining length is -1: the landing
        // lies 1 behind the owner, and the jump goes backwards.
        var isBackJump = backOffset > 0 && toPoint.Length() - backOffset < 0;
        if (backOffset > 0)
            dest = from + toPoint.Normalized() * (toPoint.Length() - backOffset);
        // A stride is a thirtieth of the whole way to the point, so 0.2 for a point 6 away.
        // Without a backOffset, all 30 strides lead back to the start.
        var hasRetreated = RetreatToFreeGround(toPoint / RetreatSteps);
        if (IsBesideObstacle())
            dest = Map.GetFixedPos(dest);

        // For a backward jump this is reversed, so that the owner faces the point while the
        // negative speed below carries him away from it.
        var travel = isBackJump ? from - dest : dest - from;
        // Matters only after a retreat: what is left must still be 0.45 long once a body radius is
        // taken off. A way of 1.2 leaves 0.75 and is jumped; 0.7 leaves 0.25 and is not.
        canJump = !hasRetreated || (travel - travel.Normalized() * BodyRadius).Length() >= BodyRadius;
        travel.Y = 0;
        if (!canJump || travel == Vector3.Zero || jumpTime == 0)
        {
            // jumpSpeed stays 0, so the owner rises and falls on the spot, and the skill's point
            // becomes that spot.
            Skill.selectPos = from;
            return;
        }
        Owner.SetRotate(AngleOf(travel));
        jumpSpeed = (isBackJump ? -travel.Length() : travel.Length()) / jumpTime;
        Skill.selectPos = dest;
    }

    bool RetreatToFreeGround(Vector3 stride)
    {
        var steps = 0;
        for (; steps < RetreatSteps && !Map.IsEmpty(dest, checkBoss); steps++)
            dest -= stride;
        return steps > 0;
    }

    bool IsBesideObstacle()
    {
        foreach (var offset in EntityConfig.CheckOffsets)
        {
            if (!Map.IsEmpty(dest + offset, checkBoss))
                return true;
        }
        return false;
    }
}
