namespace Corvane.Battle.Actions;

/// <summary>Plays an animation state. Without an end, it lasts as long as the clip does at speed 1.</summary>
public sealed class PlayAnimEvent : AnimationEvent<PlayAnimEvent>
{
    public bool forceLoop;

    /// <summary>Ends the action when the step ends.</summary>
    public bool sendEndMsg;

    public override void OnEnd()
    {
        if (sendEndMsg)
            AnnounceEnd();
    }

    protected override void OnStart()
    {
        PlayState();
        if (EndFrameTime < 0)
            EndFrameTime = StartFrameTime + animator.GetAnimLen(animHash);
    }

    protected override void OnUpdate(float delta)
    {
        if (forceLoop && animator.IsAnimEnd(animHash))
            animator.Play(animHash, 0, 0, true);
    }
}
