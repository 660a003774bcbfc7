/*
 * Checks that audio sources keep real time and reach the mixer, and that streamed clips sound like
 * clips held in memory. Tests of sources go through the world: Play starts a source on a new scene
 * object, and MixFrame steps the world, then renders the block of output belonging to that frame.
 * The mixer hears those sources once it is provided as the world's IAudioOutput. The stream tests
 * start voices on a mixer directly. Tones are constant at 16384, half of full scale, so an
 * expected level is 0.5 times the volume.
 */
using Corvane.Engine.Audio;

namespace Corvane.Engine.Tests.Audio;

public class AudioTests : WorldTest
{
    private readonly Mixer mixer = new();

    /// <summary>
    /// At 60 frames a second and pitch 1, 10 frames before the pause and 49 after it make 59 of 60,
    /// so the clip still plays; two more pass its end. At pitch 2 the sum is 10 + 19 = 29 of 30.
    /// The 100 paused frames must not count, and a time scale of zero must not hold the sound back.
    /// </summary>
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
        // About 80 samples at 8000 Hz are shorter than one frame's block, so the loop has to wrap
        // inside the block.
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
            // Each step builds on the state left by those before it. The block's last frame is
            // read, so that a change has the whole block to take hold.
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
        // The loop and the 100 tones sum to 101 * 0.5 = 50.5 times full scale, yet the output must
        // stay loud without passing 1.
        Assert.All(MixFrame(), frame => Assert.InRange(frame.X, 0.9f, 1));
        for (var i = 0; i < 120; i++)
            MixFrame();
        // The short tones end after three frames; two seconds later the loop alone must be back at
        // its own level.
        Assert.Equal(0.5f, MixFrame()[0].X, 0.01f);
    }

    // A slow voice asks for a frame again across a block's end, and a loop blends its last frame into its first.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(1.7f)]
    public void AStreamedTrackSoundsAsItWouldHeldWholeThroughEveryLoop(float pitch)
    {
        // At the mixer's own rate, pitch 1 takes one clip frame per output frame. The length is
        // one frame more than 75 blocks of 4000, so the loop point falls inside a block.
        var held = new AudioClip
        {
            Channels = 2,
            SampleRate = Mixer.SampleRate,
            Samples = [.. Enumerable.Range(0, 2 * 300_001).Select(i => (short)(i * 7919 % 30011 - 15000))],
        };
        var streamed = StoredClip.Read(() => new MemoryStream(WaveFile.Write(held)));
        Assert.True(streamed.IsStreamed);
        Assert.Equal(held.FrameCount, streamed.FrameCount);
        Assert.Equal(held.Samples, streamed.ReadSamples());
        Assert.False(StoredClip.Read(() => new MemoryStream(WaveFile.Write(Tone(0.5f)))).IsStreamed);

        var (heldMix, streamedMix) = (new Mixer(), new Mixer());
        heldMix.Start(held, new VoiceSettings(1, pitch, Loop: true));
        streamedMix.Start(streamed, new VoiceSettings(1, pitch, Loop: true));
        var (heard, expected) = (new Vector2[4000], new Vector2[4000]);
        // Two and a half clip lengths, 188 blocks at pitch 1, carry both voices over the loop
        // point twice.
        for (var block = 0; block < 2.5 * held.FrameCount / pitch / heard.Length; block++)
        {
            heldMix.Render(expected);
            streamedMix.Render(heard);
            Assert.Equal(expected, heard);
        }
    }

    [Fact]
    public void AStreamThatCannotBeReadEndsItsVoiceInSilence()
    {
        var wave = WaveFile.Write(Tone(40, channels: 2));
        var opened = 0;
        // The first opening serves Read itself; a later one fails, as if the source had been
        // closed.
        var clip = StoredClip.Read(() =>
            ++opened == 1 ? new MemoryStream(wave) : throw new ObjectDisposedException("bundle")
        );
        mixer.Start(clip, new VoiceSettings(1, Loop: true));
        mixer.Start(Tone(10), new VoiceSettings(0.5f));
        // The second voice gives 0.5 * 0.5 = 0.25. Anything from the failed stream would raise
        // that, and an exception out of Render would fail the test.
        Assert.All(MixFrame(), frame => Assert.Equal(0.25f, frame.X, 1e-3f));
    }

    private static AudioClip Tone(float seconds, int channels = 1) =>
        new()
        {
            Channels = channels,
            SampleRate = 8000,
            Samples = [.. Enumerable.Repeat((short)16384, (int)(8000 * seconds) * channels)],
        };

    private Vector2[] MixFrame()
    {
        // The step comes first, so that changes made to sources since the last block reach the
        // mixer before it renders.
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
