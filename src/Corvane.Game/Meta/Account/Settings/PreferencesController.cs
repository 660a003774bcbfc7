using Corvane.Engine.Audio;

namespace Corvane.Meta.Account;

/// <summary>Sound, picture quality and vibration, each applied as it is chosen.</summary>
public abstract class PreferencesController<TMediator> : WipingController<TMediator>
    where TMediator : PreferencesViewMediator
{
    const int ShakeOff = 1;
    const int ShakeOn = 2;

    /// <summary>A remembered switch of the server's for a button: 0 while it has not said.</summary>
    protected const int ShowState_Show = 1;
    protected const int ShowState_Hide = 2;

    // The last vibration choice made on this kind of panel, 0 before the first: the choice that its opening makes for
    // it earns no click. Each closed type keeps its own, so the profile page and the settings panel do not share it.
    static int frameShake;

    protected static bool ShakePhone
    {
        get => GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.ShakePhone);
        set => GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.ShakePhone, value);
    }

    public override void RegistEvents()
    {
        var view = Mediator;
        EventTriggerListener.BindClicked(view.m_CloseBtn, _ => OnCloseClicked());
        EventTriggerListener.BindClicked(view.m_MusicBtn, _ => OnMusicCloseClicked());
        EventTriggerListener.BindClicked(view.m_SoundBtn, _ => OnSoundCloseClicked());
        view.m_MusicSlider.ValueChanged.Add(MusicChanged);
        view.m_SoundSlider.ValueChanged.Add(SoundChanged);
        view.m_Low.ValueChanged.Add(OnLowClicked);
        view.m_Meduim.ValueChanged.Add(OnMeduimClicked);
        view.m_High.ValueChanged.Add(OnHighClicked);
        view.m_ShakeOpenGo.ValueChanged.Add(on =>
        {
            if (on)
                OnShakeOpenClicked();
        });
        view.m_ShakeClosedGo.ValueChanged.Add(on =>
        {
            if (on)
                OnShakeClosedClicked();
        });
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Open_MusicAndSound();
        Open_Quality();
        RefreshShakePhone();
    }

    protected void Open_MusicAndSound()
    {
        var sound = GameGlobal.Sound;
        Mediator.ShowMusic(sound.GetMusicSwitch(), sound.GetMusicVolum());
        Mediator.ShowSound(sound.GetSoundSwitch(), sound.GetSoundVolum());
        // The window gives the world its sound output only when the machine has a device to play on.
        Mediator.ShowSoundDevice(World.Current.Service<IAudioOutput>() != null);
    }

    /// <summary>Chooses the toggle of the current level, as a click would; a level outside the three chooses none.</summary>
    protected void Open_Quality()
    {
        foreach (var (level, toggle) in Mediator.Qualities)
        {
            if (level == QualityManager.Instance.CurQuality)
                toggle.IsOn = true;
        }
    }

    protected static int ShowState(bool shown) => shown ? ShowState_Show : ShowState_Hide;

    /// <summary>Shows the button as the server last said, or as the prefab has it before it has said.</summary>
    protected static void InitShowState(SceneObject button, int state)
    {
        if (state != 0)
            button.SetActive(state == ShowState_Show);
    }

    protected virtual void RefreshShakePhone() =>
        (ShakePhone ? Mediator.m_ShakeOpenGo : Mediator.m_ShakeClosedGo).IsOn = true;

    protected static void OnPlayNormalClick() => UISounds.Play(UISounds.Button);

    // A shown off-mark means that the press turns the channel on.
    void OnMusicCloseClicked()
    {
        OnPlayNormalClick();
        GameGlobal.Sound.SetMusicSwitch(Mediator.FlipMusic());
    }

    void OnSoundCloseClicked()
    {
        OnPlayNormalClick();
        GameGlobal.Sound.SetSoundSwitch(Mediator.FlipSound());
    }

    static void MusicChanged(float volume) => GameGlobal.Sound.SetBgMusicVolume(volume);

    static void SoundChanged(float volume) => GameGlobal.Sound.SetSoundVolum(volume);

    static void OnLowClicked(bool on)
    {
        if (on)
            JudeFrameQualityOnClickSound(EQualityType.LOW);
    }

    static void OnMeduimClicked(bool on)
    {
        if (on)
            JudeFrameQualityOnClickSound(EQualityType.MEDIUM);
    }

    static void OnHighClicked(bool on)
    {
        if (on)
            JudeFrameQualityOnClickSound(EQualityType.HIGH);
    }

    /// <summary>
    /// Applies and stores the level at once, so that it holds however the panel goes: closed by a re-login, or with the
    /// game quit while it is open. Only a change earns the click.
    /// </summary>
    static void JudeFrameQualityOnClickSound(int level)
    {
        if (!QualityManager.Instance.SetQuality(level))
            return;
        QualityManager.Instance.ApplyQualitySetting();
        OnPlayNormalClick();
    }

    protected virtual void OnShakeOpenClicked()
    {
        JudeFrameShakeyOnClickSound(ShakeOn);
        ShakePhone = true;
    }

    protected virtual void OnShakeClosedClicked()
    {
        JudeFrameShakeyOnClickSound(ShakeOff);
        ShakePhone = false;
    }

    static void JudeFrameShakeyOnClickSound(int frame)
    {
        if (frame != frameShake && frameShake != 0)
            OnPlayNormalClick();
        frameShake = frame;
    }

    protected virtual void OnCloseClicked()
    {
        QualityManager.Instance.ApplyQualitySetting();
        WipeOutAndClose();
    }
}
