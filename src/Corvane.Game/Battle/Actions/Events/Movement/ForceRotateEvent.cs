/*
 * Sets a custom angle once in OnStart; the other types go through FollowHero, which OnUpdate
 * repeats while followTime lasts. Each time it works out the angle to the hero afresh, then either
 * snaps to it or lets RotateToHeroLerp turn a little towards it. Without a living hero the owner
 * keeps his facing.
 */
namespace Corvane.Battle.Actions;

/// <summary>Turns the owner: to the hero or to an angle at once, or slowly after the hero.</summary>
public sealed class ForceRotateEvent : ActionEvent<ForceRotateEvent>
{
    public const int RotataType_Hero = 0;
    public const int RotataType_Custom = 1;
    public const int RotataType_Lerp = 2;

    const float DegreesPerSecond = 50;
    const float Reached = 0.01f;

    public int rotateType;
    public float angle;

    /// <summary>For how long the owner keeps turning, if the step lasts.</summary>
    public float followTime;

    float curAngle;
    float targetAngle;

    protected override void OnStart()
    {
        if (rotateType == RotataType_Custom)
            Owner.logicController.ForceRotate(angle);
        else
            FollowHero(0);
    }

    protected override void OnUpdate(float delta)
    {
        // A followTime of 0 leaves only the turn made in OnStart. A custom angle is not set again
        // here, since FollowHero acts on the other two types only.
        if (followTime <= 0)
            return;
        followTime -= delta;
        FollowHero(delta);
    }

    void FollowHero(float delta)
    {
        if (LivingHero == null)
            return;
        var toHero = AngleOf(HeroPosition - Owner.Position);
        if (rotateType == RotataType_Hero)
            Owner.logicController.ForceRotate(toHero);
        else if (rotateType == RotataType_Lerp)
            RotateToHeroLerp(toHero, delta);
    }

    void RotateToHeroLerp(float toHero, float delta)
    {
        var facing = Owner.MeshTransform.LocalEulerAngles.Y;
        // Zero stands for not yet set, so the slow turn begins from the way the owner faces.
        if (curAngle == 0)
            curAngle = facing;
        if (targetAngle == 0 || facing - targetAngle < Reached)
            targetAngle = toHero;
        // At most 50 degrees a second: a frame of 0.02 seconds turns 1 degree, and the zero delta
        // from OnStart none.
        curAngle = MathVoq.MoveTowardsAngle(curAngle, targetAngle, DegreesPerSecond * delta);
        Owner.SetRotate(curAngle);
    }
}
