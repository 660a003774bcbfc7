namespace Corvane.Battle.Hud;

/// <summary>The settings that can be changed in a pause. Only the picture's quality waits for the panel to close.</summary>
public sealed class BattleSettingController : UIController<BattleSettingViewMediator>
{
    /// <summary>The vibration last chosen here. Only a change of it makes a sound.</summary>
    bool? frameShake;

    public override EMaskType MaskType => EMaskType.Default;

    static SoundManager Audio => GameGlobal.Sound;

    public override void RegistEvents()
    {
        base.RegistEvents();
        EventTriggerListener.BindClicked(Mediator.m_CloseBtn, _ => OnCloseClicked());
        EventTriggerListener.BindClicked(Mediator.m_BtnLoginOut, _ => Log.Info("There is no logging out in a battle."));
        BindSwitch(Mediator.m_MusicBtn, Mediator.m_MusiCloseYes, Audio.SetMusicSwitch);
        BindSwitch(Mediator.m_SoundBtn, Mediator.m_SoundCloseYes, Audio.SetSoundSwitch);
        Mediator.m_MusicSlider.ValueChanged.Add(Audio.SetBgMusicVolume);
        Mediator.m_SoundSlider.ValueChanged.Add(Audio.SetSoundVolum);
        foreach (var (index, option) in Mediator.Qualities.Index())
            option.Bind(() => ChooseQuality(index + 1));
        Mediator.ShakeOn.Bind(() => ChooseShake(true));
        Mediator.ShakeOff.Bind(() => ChooseShake(false));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.m_MusicSlider.Value = Audio.GetMusicVolum();
        Mediator.m_SoundSlider.Value = Audio.GetSoundVolum();
        Mediator.m_MusiCloseYes.SetActive(!Audio.GetMusicSwitch());
        Mediator.m_SoundCloseYes.SetActive(!Audio.GetSoundSwitch());
        Mediator.Qualities.ElementAtOrDefault(QualityManager.Instance.CurQuality - 1)?.Choose();
        Mediator.uiAniCurveBase.Run(true);
        (GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.ShakePhone) ? Mediator.ShakeOn : Mediator.ShakeOff).Choose();
    }

    void BindSwitch(SceneObject button, SceneObject offMark, Action<bool> setOn) =>
        EventTriggerListener.BindClicked(
            button,
            _ =>
            {
                PlaySound(UISounds.Button);
                var wasOff = offMark.ActiveSelf;
                offMark.SetActive(!wasOff);
                setOn(wasOff);
            }
        );

    void ChooseQuality(int level)
    {
        if (QualityManager.Instance.SetQuality(level))
            PlaySound(UISounds.Button);
    }

    void ChooseShake(bool on)
    {
        if (frameShake == !on)
            PlaySound(UISounds.Button);
        frameShake = on;
        GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.ShakePhone, on);
    }

    void OnCloseClicked()
    {
        QualityManager.Instance.ApplyQualitySetting();
        Mediator.uiAniCurveBase.Run(false);
        GameGlobal.TimeTask.CreateRealTimeTask(CloseSelf, Mediator.uiAniCurveBase.GetLeftCurTime());
    }
}

public sealed class BattleSettingViewMediator : UIViewMediator
{
    public SceneObject m_CloseBtn { get; private set; } = null!;
    public SceneObject m_BtnLoginOut { get; private set; } = null!;
    public SceneObject m_MusicBtn { get; private set; } = null!;
    public SceneObject m_MusiCloseYes { get; private set; } = null!;
    public SceneObject m_SoundBtn { get; private set; } = null!;
    public SceneObject m_SoundCloseYes { get; private set; } = null!;
    public Slider m_MusicSlider { get; private set; } = null!;
    public Slider m_SoundSlider { get; private set; } = null!;
    public UiAniCurveBase uiAniCurveBase { get; private set; } = null!;

    /// <summary>From the lowest level.</summary>
    public Option[] Qualities { get; private set; } = [];
    public Option ShakeOn { get; private set; } = null!;
    public Option ShakeOff { get; private set; } = null!;

    protected override void OnBind()
    {
        (m_CloseBtn, m_BtnLoginOut) = (Get("CloseBtn"), Get("BtnLoginOut"));
        (m_MusicBtn, m_MusiCloseYes) = (Get("MusicClose"), Get("MusicCloseYes"));
        (m_SoundBtn, m_SoundCloseYes) = (Get("SoundClose"), Get("SoundCloseYes"));
        (m_MusicSlider, m_SoundSlider) = (Get<Slider>("MusicSlider"), Get<Slider>("SoundSlider"));
        uiAniCurveBase = View.GetSelfComponent<UiAniCurveBase>()!;
        Qualities = [GetOption("Low"), GetOption("Medium"), GetOption("High")];
        (ShakeOn, ShakeOff) = (GetOption("Open"), GetOption("Closed"));
    }

    Option GetOption(string key) => new(Get<Toggle>(key), Get(key + "On"));

    /// <summary>One toggle of a group, and its mark.</summary>
    public sealed class Option(Toggle toggle, SceneObject mark)
    {
        public void Choose() => toggle.IsOn = true;

        public void Bind(Action chosen) =>
            EventTriggerListener.BindToggle(
                toggle.SceneObject,
                mark,
                (_, on) =>
                {
                    if (on)
                        chosen();
                }
            );
    }
}
