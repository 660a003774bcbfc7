namespace Corvane.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It keeps its own time, in real seconds, so what the game sees does not depend on a device.
/// </summary>
public sealed class AudioSource : Component
{
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool PlayOnEnable;

    private IAudioOutput? output;
    private VoiceSettings sent;
    private int voice;
    private bool started;
    private bool paused;
    private bool appPaused;

    /// <summary>Changing the clip stops the source.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool IsPlaying => started && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    private VoiceSettings Settings => new(Math.Clamp(Volume, 0, 1), MathF.Max(Pitch, 0), Loop, paused || appPaused);

    /// <summary>Plays the clip from its start. The voice starts at the frame's end, with the settings it has then.</summary>
    public void Play()
    {
        Stop();
        started = Clip != null && Clip.FrameCount > 0 && IsActiveAndEnabled;
    }

    public void Pause() => paused = started;

    public void Resume() => paused = false;

    public void Stop()
    {
        output?.Stop(voice);
        Forget();
    }

    protected override void OnEnable()
    {
        World.Current.GetSystem<AudioSystem>().Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        World.Current.GetSystem<AudioSystem>().Remove(this);
        Stop();
        appPaused = false;
    }

    // No frame may run until the app resumes, so the output is told now.
    protected override void OnAppPause(bool isPaused)
    {
        appPaused = isPaused && IsActiveAndEnabled;
        output?.Adjust(voice, sent = Settings);
    }

    internal void Advance(float seconds, IAudioOutput? device)
    {
        if (!started || Clip == null)
            return;
        Send(Clip, device);
        if (Settings.Paused)
            return;
        Position += seconds * Settings.Pitch;
        if (Position < Clip.Length)
            return;
        if (Loop)
            Position %= Clip.Length;
        else
            Forget(); // The device runs a little behind: let it play the tail.
    }

    private void Send(AudioClip clip, IAudioOutput? device)
    {
        if (output == null && device != null)
            (output, voice) = (device, device.Start(clip, Settings));
        else if (Settings != sent)
            output?.Adjust(voice, Settings);
        sent = Settings;
    }

    private void Forget() => (output, started, paused, Position) = (null, false, false, 0);
}
