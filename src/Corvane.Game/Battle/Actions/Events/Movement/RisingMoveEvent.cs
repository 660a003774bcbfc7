namespace Corvane.Battle.Actions;

/// <summary>A move through the owner's body, whose speed doubles evenly from the step's start to its end.</summary>
public abstract class RisingMoveEvent<TSelf> : ActionEvent<TSelf>
    where TSelf : RisingMoveEvent<TSelf>, new()
{
    const float RushBlur = 0.02f;

    protected float halfSpeed;
    protected float curTime;

    bool isRush;

    /// <summary>Neither the step's clock nor the owner moves while he walks by himself or is frozen.</summary>
    protected bool IsHeld => Owner.mState.IsMoving || Owner.mState.IsFrozen;

    float Progress => Duration == 0 ? 0 : curTime / Duration;

    /// <summary>Only the first move of a rushing attack is a rush, at twice the speed.</summary>
    protected void TryRush()
    {
        if (Skill is not ActiveSkill { isRush: true } skill)
            return;
        skill.isRush = false;
        isRush = true;
        halfSpeed *= 2;
        Owner.OnJinkStart();
    }

    protected void Advance(float step, bool backwards = false)
    {
        curTime += step;
        var distance = halfSpeed * (1 + Progress) * step;
        if (backwards)
            Owner.MoveBack(distance);
        else
            Owner.MoveForward(distance);
        if (isRush)
            Owner.OnJinkUpdate(Owner.MeshTransform.Forward, Progress * RushBlur);
    }

    protected override void Undo()
    {
        if (isRush && Owner != null)
            Owner.OnJinkEnd();
    }
}
