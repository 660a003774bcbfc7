using Corvane.Engine.Audio;

namespace Corvane.Engine.Tests.Audio;

public class AudioTests : WorldTest
{
    private readonly Mixer mixer = new();

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    public void ASourceKeepsRealTimeWithoutADevice(float pitch, int frames)
    {
        Time.Scale = 0;
        var source = Play(seconds: 1);
        source.Pitch = pitch;
        World.Step(10);
        source.Pause();
        World.Step(100);
        source.Resume();
        World.Step(frames - 11);
        Assert.True(source.IsPlaying);
        World.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheOutputFollowsALoopingSource()
    {
        World.Provide<IAudioOutput>(mixer);
        var source = Play(seconds: 0.01f);
        source.Loop = true;
        (Action Change, float Level)[] steps =
        [
            (() => { }, 0.5f),
            (() => source.Volume = 0.5f, 0.25f),
            (source.Pause, 0),
            (source.Resume, 0.25f),
            (() => World.NotifyPause(true), 0),
            (() => World.NotifyPause(false), 0.25f),
            (() => source.Enabled = false, 0),
        ];
        foreach (var (change, level) in steps)
        {
            change();
            Assert.Equal(level, MixFrame()[^1].Y, 1e-3f);
        }
    }

    [Fact]
    public void ACrowdOfSoundsNeitherClipsNorDisplacesTheMusic()
    {
        World.Provide<IAudioOutput>(mixer);
        Play(seconds: 1).Loop = true;
        for (var i = 0; i < 100; i++)
            Play(seconds: 0.05f);
        Assert.All(MixFrame(), frame => Assert.InRange(frame.X, 0.9f, 1));
        for (var i = 0; i < 120; i++)
            MixFrame();
        Assert.Equal(0.5f, MixFrame()[0].X, 0.01f);
    }

    private Vector2[] MixFrame()
    {
        World.Step();
        var frames = new Vector2[Mixer.SampleRate / Time.FramesPerSecond];
        mixer.Render(frames);
        return frames;
    }

    private static AudioSource Play(float seconds)
    {
        var source = new SceneObject().AddComponent<AudioSource>();
        source.Clip = new AudioClip
        {
            SampleRate = 8000,
            Samples = [.. Enumerable.Repeat((short)16384, (int)(8000 * seconds))],
        };
        source.Play();
        return source;
    }
}
