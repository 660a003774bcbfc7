namespace Corvane.Battle.Presentation;

// One track at a time, on the camera's source.
public sealed partial class SoundManager
{
    /// <summary>The seconds in which the music fades between screens.</summary>
    public const float MusicFade = 1;

    const string musicKey = "MusicSwitch";
    const string musicVKey = "MusicVolum";

    bool enableMusic = true;
    float musicVolum = 1;
    float maxBgMusicVolumn = 1;
    FadeMode m_fadeMode;
    float FadeInTime;
    float FadeInTimer;
    float FadeOutTime;
    float FadeOutTimer;

    enum FadeMode
    {
        None,
        FadeIn,
        FadeOut,
    }

    static AudioSource Music => GameNode.BgMusicNode!;

    public bool GetMusicSwitch() => enableMusic;

    public float GetMusicVolum() => musicVolum;

    public void SetMusicSwitch(bool open)
    {
        Music.Enabled = enableMusic = open;
        PlayStateMusic();
        PlayerPrefsEX.SetBool(musicKey, open);
    }

    public void ChangeMusic() => SetMusicSwitch(!enableMusic);

    public void SetBgMusicVolume(float volume) => PlayerPrefsEX.SetFloat(musicVKey, Music.Volume = musicVolum = volume);

    /// <summary>Fades in the track that belongs to where the player is.</summary>
    public void PlayStateMusic() => PlayBgMusic(StateTrack(), MusicFade);

    /// <summary>A track that is playing already is not started again.</summary>
    public void PlayBgMusic(int id, float fadeInTime)
    {
        if (!enableMusic)
            return;
        var clip = PathOf(id) is { } path ? GetAudioClip(path) : null;
        if (Music.Clip != clip || !Music.IsPlaying)
        {
            Music.Clip = clip;
            Music.Play();
            // It rises from silence, whatever a fade that was cut short left.
            FadeInTimer = 0;
        }
        else if (m_fadeMode == FadeMode.FadeOut)
        {
            // Wanted again while on its way out: it comes back up from where it is.
            FadeInTimer = fadeInTime * (1 - FadeOutTimer / FadeOutTime);
            FadeOutTimer = 0;
        }
        else
        {
            return;
        }

        maxBgMusicVolumn = GameGlobal.Data.GetSoundVolume(id) / FullVolume;
        FadeInTime = fadeInTime;
        m_fadeMode = fadeInTime > 0 ? FadeMode.FadeIn : FadeMode.None;
        SetMusicLevel(fadeInTime > 0 ? FadeInTimer / fadeInTime : 1);
    }

    public void StopBgMusic(float fadeTime)
    {
        // It goes down from where it stands: from as high as it has risen, or on from where it is on its way down.
        if (m_fadeMode == FadeMode.FadeIn)
            FadeOutTimer = fadeTime * (1 - Maths.Clamp01(FadeInTimer / FadeInTime));
        else if (m_fadeMode == FadeMode.None)
            FadeOutTimer = 0;
        FadeOutTime = fadeTime;
        m_fadeMode = fadeTime > 0 ? FadeMode.FadeOut : FadeMode.None;
        if (fadeTime <= 0)
            Music.Stop();
    }

    public void PauseBgMusic() => Music.Pause();

    public void ResumeBgMusic() => Music.Resume();

    protected override void OnFixedStep()
    {
        if (enableMusic)
            UpdateBGMusic(Time.FixedDelta);
    }

    static int StateTrack()
    {
        if (!GameGlobal.GameState.IsInGame())
            return Sound.BgMainUi;
        var facesBoss = GameGlobal.GetModule<BattleModule>().IsAbyssType() || GameLogic.Entity.Boss != null;
        return facesBoss ? Sound.battle_nian : Sound.BgBattle;
    }

    void InitMusicSwitch() => enableMusic = PlayerPrefsEX.GetBool(musicKey, true);

    void UpdateBGMusic(float step)
    {
        if (m_fadeMode == FadeMode.FadeIn)
        {
            FadeInTimer += step;
            SetMusicLevel(FadeInTimer / FadeInTime);
            if (FadeInTimer >= FadeInTime)
                (m_fadeMode, FadeInTimer) = (FadeMode.None, 0);
        }
        else if (m_fadeMode == FadeMode.FadeOut)
        {
            FadeOutTimer += step;
            SetMusicLevel(1 - FadeOutTimer / FadeOutTime);
            if (FadeOutTimer < FadeOutTime)
                return;
            (m_fadeMode, FadeOutTimer) = (FadeMode.None, 0);
            Music.Stop();
        }
    }

    void SetMusicLevel(float share) => Music.Volume = musicVolum * maxBgMusicVolumn * Maths.Clamp01(share);
}
