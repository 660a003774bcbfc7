namespace Corvane.Meta.Account;

/// <summary>Sound, picture quality and vibration. Only the quality waits for the panel to close.</summary>
public abstract class PreferencesController<TMediator> : WipingController<TMediator>
    where TMediator : PreferencesViewMediator
{
    static bool ShakePhone
    {
        get => GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.ShakePhone);
        set => GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.ShakePhone, value);
    }

    public override void RegistEvents()
    {
        var view = Mediator;
        EventTriggerListener.BindClicked(view.m_CloseBtn, _ => OnCloseClicked());
        EventTriggerListener.BindClicked(view.m_MusicBtn, _ => GameGlobal.Sound.SetMusicSwitch(view.FlipMusic()));
        EventTriggerListener.BindClicked(view.m_SoundBtn, _ => GameGlobal.Sound.SetSoundSwitch(view.FlipSound()));
        view.m_MusicSlider.ValueChanged.Add(volume => GameGlobal.Sound.SetBgMusicVolume(volume));
        view.m_SoundSlider.ValueChanged.Add(volume => GameGlobal.Sound.SetSoundVolum(volume));
        foreach (var (level, toggle) in view.Qualities)
            WhenChosen(toggle, () => QualityManager.Instance.SetQuality(level));
        WhenChosen(view.m_ShakeOpenGo, () => SetShake(true));
        WhenChosen(view.m_ShakeClosedGo, () => SetShake(false));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var sound = GameGlobal.Sound;
        Mediator.ShowMusic(sound.GetMusicSwitch(), sound.GetMusicVolum());
        Mediator.ShowSound(sound.GetSoundSwitch(), sound.GetSoundVolum());
        foreach (var (level, toggle) in Mediator.Qualities)
        {
            if (level == QualityManager.Instance.CurQuality)
                toggle.IsOn = true;
        }
        (ShakePhone ? Mediator.m_ShakeOpenGo : Mediator.m_ShakeClosedGo).IsOn = true;
    }

    static bool SetShake(bool on)
    {
        var changed = ShakePhone != on;
        ShakePhone = on;
        return changed;
    }

    /// <param name="choose">Tells whether it changed anything, which earns the click.</param>
    static void WhenChosen(Toggle toggle, Func<bool> choose) =>
        toggle.ValueChanged.Add(on =>
        {
            if (on && choose())
                UISounds.Play(UISounds.Button);
        });

    protected virtual void OnCloseClicked()
    {
        QualityManager.Instance.ApplyQualitySetting();
        WipeOutAndClose();
    }
}
