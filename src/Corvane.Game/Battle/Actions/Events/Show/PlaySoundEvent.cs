namespace Corvane.Battle.Actions;

/// <summary>Plays a sound at the owner, pitched to the action's speed.</summary>
public sealed class PlaySoundEvent : ActionEvent<PlaySoundEvent>
{
    public int soundId;

    /// <summary>Draws the sound from <see cref="soundId"/> to <see cref="endSoundId"/>, both included.</summary>
    public bool random;
    public int endSoundId;

    /// <summary>Cuts the sound off with the step.</summary>
    public bool isBreak = true;

    AudioSource? curSource;
    float lastHeardAt;

    public void SetSoundId(int id) => soundId = id;

    public override void OnForceStop() => TryEndCurSound();

    protected override void OnStart()
    {
        var sound = random && soundId != endSoundId ? MathVoq.RandomInt(soundId, endSoundId + 1) : soundId;
        curSource = GameGlobal.Sound.PlaySoundAtPos(sound, OwnerAction.OwnerPos, false, true);
        if (curSource != null)
            curSource.Pitch = OwnerAction.speed;
    }

    protected override void OnUpdate(float delta) => ForgetFinishedSound();

    protected override void Undo() => TryEndCurSound();

    // A source that has stopped, or has started over, may be playing for somebody else.
    void ForgetFinishedSound()
    {
        if (curSource != null && curSource.IsPlaying && curSource.Position >= lastHeardAt)
            lastHeardAt = curSource.Position;
        else
            curSource = null;
    }

    void TryEndCurSound()
    {
        ForgetFinishedSound();
        if (isBreak && curSource != null)
            curSource.Stop();
        curSource = null;
    }
}
