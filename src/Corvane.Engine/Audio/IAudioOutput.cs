namespace Corvane.Engine.Audio;

/// <summary>Makes clips audible. A world without this service is silent and otherwise behaves the same.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and returns its id, which is never 0.</summary>
    int Start(AudioClip clip, VoiceSettings settings);

    /// <summary>Does nothing for a voice that has ended.</summary>
    void Adjust(int voice, VoiceSettings settings);

    void Stop(int voice);
}

public readonly record struct VoiceSettings(float Volume, float Pitch = 1, bool Loop = false, bool Paused = false);
