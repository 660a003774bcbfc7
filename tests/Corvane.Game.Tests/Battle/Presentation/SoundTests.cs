/*
 * Checks the game's sounds through SoundManager: the clips themselves, stored volumes, fades,
 * pauses and restarts. The constructor loads the tables and steps the world once, which a restart
 * inside a test has to repeat. Music is looked up at each use, so it gives the current node's
 * source after a restart as well. The fade tests step part of a fade's time and compare the volume
 * with the share that has passed.
 */
namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class SoundTests : GameTest
{
    /// <summary>
    /// An id listed here is held to a tune's rules: streamed, 25 to 120 seconds long, and looping
    /// without a jump. Any other id must be a short sound of at most 5 seconds.
    /// </summary>
    static readonly int[] Tunes = [Sound.BgMainUi, Sound.BgBattle, Sound.battle_nian, Sound.bgm_PeakChallenge];

    public SoundTests()
    {
        LoadTables();
        World.Step();
    }

    static SoundManager Sounds => GameGlobal.Sound;

    static AudioSource Music => GameNode.BgMusicNode!;

    [Fact]
    public void Every_id_has_a_clip_of_its_own_that_is_heard_and_neither_clips_nor_clicks()
    {
        var heard = new HashSet<string>();
        Assert.All(
            typeof(Sound).GetFields(),
            field =>
            {
                var id = (int)field.GetValue(null)!;
                var clip = Sounds.PlayVolumSound(id, false, false)!.Clip!;
                var stored = clip.ReadSamples();
                var samples = Array.ConvertAll(stored, sample => sample / 32768f);
                // The key is the first 20000 stored samples, so two clips that differ only after
                // those count as copies.
                Assert.True(heard.Add(string.Join(',', stored.Take(20000))), $"{field.Name} is a copy.");
                Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.8f);

                // A tune's end leads into its start; any other sound's into silence.
                var isTune = Tunes.Contains(id);
                // The channels' samples are interleaved, so this index is the first channel of the
                // last frame, the same channel as samples[0].
                Assert.InRange(samples[^clip.Channels] - (isTune ? samples[0] : 0), -0.05f, 0.05f);
                Assert.InRange(clip.Length, isTune ? 25 : 0.03f, isTune ? 120 : 5);
                Assert.Equal(isTune, clip.IsStreamed);
            }
        );
    }

    [Theory]
    [InlineData("loud", 1f)]
    [InlineData("999", 1f)]
    [InlineData("-5", 0f)]
    [InlineData("0.25", 0.25f)]
    public void A_volume_written_into_the_preferences_by_hand_is_taken_as_a_share_of_the_full_one(
        string stored,
        float volume
    )
    {
        PlayerPrefsEX.SetString("MusicVolum", stored);
        PlayerPrefsEX.SetString("SoundVolum", stored);

        Sounds.Init();

        Assert.Equal((volume, volume), (Sounds.GetMusicVolum(), Sounds.GetSoundVolum()));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_track_asked_for_while_it_fades_out_plays_on()
    {
        Sounds.PlayBgMusic(Sound.BgBattle, 0);
        Sounds.StopBgMusic(1);
        StepSeconds(0.5f);
        Sounds.PlayBgMusic(Sound.BgBattle, 1);
        Assert.Equal(0.5f, Music.Volume, 0.03f);

        StepSeconds(2);
        Assert.True(Music.IsPlaying);
        // 0.5 seconds before the second request and 2 after it: the track went on and did not
        // start over.
        Assert.Equal(2.5f, Music.Position, 0.05f);
        Assert.Equal(1, Music.Volume);

        Sounds.StopBgMusic(1);
        StepSeconds(0.9f);
        Assert.True(Music.IsPlaying);
        StepSeconds(0.2f);
        Assert.False(Music.IsPlaying);
    }

    // The main screen's tune is cut short as a battle's starts, and the battle's as soon as the fight is left.
    [Fact]
    public void A_fade_takes_its_whole_time_from_where_the_music_stands_whatever_an_earlier_fade_left()
    {
        Sounds.PlayBgMusic(Sound.BgMainUi, 0);
        Sounds.StopBgMusic(1);
        StepSeconds(0.8f);
        Sounds.PlayBgMusic(Sound.BgBattle, 1);
        StepSeconds(0.5f);
        Assert.Equal(0.5f, Music.Volume, 0.03f);

        Sounds.StopBgMusic(1);
        StepSeconds(0.25f);
        Assert.True(Music.IsPlaying);
        // The fade falls by a full volume a second, 0.5 - 0.25 = 0.25; spreading the remaining
        // half over the whole second would give 0.375.
        Assert.Equal(0.25f, Music.Volume, 0.03f);

        Sounds.PlayBgMusic(Sound.battle_nian, 1);
        StepSeconds(0.25f);
        // The new tune climbs from silence; carried on from the old one's 0.25 it would stand at
        // 0.5.
        Assert.Equal(0.25f, Music.Volume, 0.03f);
    }

    [Fact]
    public void Players_are_reused_at_their_own_pitch_and_only_battle_sounds_hold_in_a_pause()
    {
        var held = Sounds.PlayVolumSound(Sound.hit0, false, scaledtime: true)!;
        var free = Sounds.PlayVolumSound(Sound.hit0, false, scaledtime: false)!;
        free.Pitch = 2;
        Time.Scale = 0;
        StepSeconds(2);
        Time.Scale = 1;
        World.Step();
        Assert.Equal((true, false), (held.IsPlaying, free.IsPlaying));

        // The player that ran out is handed out again, with the pitch of 2 set on it undone.
        Assert.Same(free, Sounds.PlayVolumSound(Sound.hit0, false, false));
        Assert.Equal(1, free.Pitch);
    }

    [Fact]
    public void The_switches_and_volumes_outlast_a_restart()
    {
        Sounds.SetSoundSwitch(false);
        Sounds.SetBgMusicVolume(0.25f);
        Restart();
        LoadTables();
        World.Step();

        Assert.Null(Sounds.PlayVolumSound(Sound.hit0, false, false));
        Sounds.PlayBgMusic(Sound.BgMainUi, 0);
        Assert.Equal(0.25f, Music.Volume);
    }
}
