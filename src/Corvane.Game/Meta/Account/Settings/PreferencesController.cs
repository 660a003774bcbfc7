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
        EventTriggerListener.BindClicked(view.Music.Button, _ => GameGlobal.Sound.SetMusicSwitch(view.Music.Flip()));
        EventTriggerListener.BindClicked(
            view.Effects.Button,
            _ => GameGlobal.Sound.SetSoundSwitch(view.Effects.Flip())
        );
        view.Music.Volume.ValueChanged.Add(volume => GameGlobal.Sound.SetBgMusicVolume(volume));
        view.Effects.Volume.ValueChanged.Add(volume => GameGlobal.Sound.SetSoundVolum(volume));
        foreach (var (level, toggle) in view.Qualities)
            WhenChosen(toggle, () => QualityManager.Instance.SetQuality(level));
        WhenChosen(view.ShakeOn, () => SetShake(true));
        WhenChosen(view.ShakeOff, () => SetShake(false));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var sound = GameGlobal.Sound;
        Mediator.Music.Show(sound.GetMusicSwitch(), sound.GetMusicVolum());
        Mediator.Effects.Show(sound.GetSoundSwitch(), sound.GetSoundVolum());
        if (Mediator.Qualities.TryGetValue(QualityManager.Instance.CurQuality, out var quality))
            quality.IsOn = true;
        (ShakePhone ? Mediator.ShakeOn : Mediator.ShakeOff).IsOn = true;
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
