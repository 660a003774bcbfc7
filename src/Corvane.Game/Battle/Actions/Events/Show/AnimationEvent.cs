namespace Corvane.Battle.Actions;

/// <summary>A step that plays one of the owner's animation states, at the action's speed.</summary>
public abstract class AnimationEvent<TSelf> : ActionEvent<TSelf>
    where TSelf : AnimationEvent<TSelf>, new()
{
    public int animHash;
    public float crossTime;
    public float playSpeed;

    protected AnimatorController animator = null!;

    float backUpSpeed;

    // A monster learns on its own bus that its attack is over.
    public override void OnForceStop() => TellOwnerOfEnd();

    protected void PlayState()
    {
        animator = OwnerAction.GetAnimator();
        backUpSpeed = animator.GetSpeed(animHash);
        animator.SetSpeed(animHash, playSpeed * OwnerAction.speed);
        animator.CrossFade(animHash, crossTime, true);
    }

    protected override void Undo()
    {
        animator?.SetSpeed(animHash, backUpSpeed);
        animator?.ReSetRealSpeed(1);
    }
}
