/*
 * Counts down the length of a one-shot clip, then hands its object to the callback, or destroys it
 * when none is set. Init copies despawnTime into the running countdown, so SetDespawnTime must
 * come before it; enabling the object also calls Init and starts the count afresh.
 */
namespace Corvane.Battle.Presentation;

/// <summary>Hands a sound's object back when its clip has played out. A looping sound stays.</summary>
public sealed class SoundAutoDespawn : Component
{
    float despawnTime = 1;
    SoundManager.SoundData? soundData;
    Action<string, SoundManager.SoundData>? callback;
    float pDespawnTime;
    bool startFlag;
    bool scaledTime;
    bool soundIsPause;

    public void Init() => (startFlag, pDespawnTime) = (true, despawnTime);

    public void SetDespawnTime(float seconds) => despawnTime = seconds;

    public void SetSoundData(SoundManager.SoundData data) => soundData = data;

    public void SetCallback(Action<string, SoundManager.SoundData>? callback) => this.callback = callback;

    /// <param name="scaledtime">Whether the sound holds while the game's time stands still.</param>
    public void SetUnScaledTime(bool scaledtime) => (scaledTime, soundIsPause) = (scaledtime, false);

    protected override void OnEnable() => Init();

    protected override void OnUpdate()
    {
        if (!startFlag || soundData == null || soundData.audioSource == null || soundData.audioSource.Loop)
            return;
        var step = scaledTime ? Time.Delta : Time.UnscaledDelta;
        // A step of zero means that the chosen clock stands still: the source pauses and the
        // countdown holds with it, until the first step above zero resumes it.
        if (step == 0)
            soundData.audioSource.Pause();
        else if (soundIsPause)
            soundData.audioSource.Resume();
        soundIsPause = step == 0;

        pDespawnTime -= step;
        if (pDespawnTime > 0)
            return;
        // Lowered first, so that one Init leads to one hand-back.
        startFlag = false;
        if (callback != null)
            callback(Name, soundData);
        else
            SceneObject.Destroy();
    }
}
