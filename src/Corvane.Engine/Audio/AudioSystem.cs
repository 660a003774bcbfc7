namespace Corvane.Engine.Audio;

/// <summary>Keeps the sources' time and passes their changes to the output, once a frame.</summary>
internal sealed class AudioSystem : WorldSystem
{
    private readonly List<AudioSource> sources = [];

    public void Add(AudioSource source) => sources.Add(source);

    public void Remove(AudioSource source) => sources.Remove(source);

    public override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Presentation)
            return;
        var output = World.Service<IAudioOutput>();
        foreach (var source in sources)
            source.Advance(Time.UnscaledDelta, output);
    }
}
