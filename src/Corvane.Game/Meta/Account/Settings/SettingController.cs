namespace Corvane.Meta.Account;

/// <summary>Sound, picture quality and vibration, and the ways to gift codes, support and the legal pages.</summary>
public sealed class SettingController : WipingController<SettingViewMediator>
{
    const int AnalyticsCode = 4;
    const string ReplyWaits = "1";

    // Null until a script has decided; the prefab holds until then.
    static bool? s_ShowGitState;
    static bool? s_ShowCustomtate;

    bool newReply;

    static bool ShakePhone
    {
        get => GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.ShakePhone);
        set => GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.ShakePhone, value);
    }

    public static void SetGitShowState(bool shown) => s_ShowGitState = shown;

    public static void SetCustomerShowState(bool shown) => s_ShowCustomtate = shown;

    public override void RegistEvents()
    {
        var view = Mediator;
        EventTriggerListener.BindClicked(view.m_CloseBtn, _ => OnCloseClicked());
        EventTriggerListener.BindClicked(view.Music.Button, _ => GameGlobal.Sound.SetMusicSwitch(view.Music.Flip()));
        EventTriggerListener.BindClicked(view.Effects.Button, _ => GameGlobal.Sound.SetSoundSwitch(view.Effects.Flip()));
        view.Music.Volume.ValueChanged.Add(volume => GameGlobal.Sound.SetBgMusicVolume(volume));
        view.Effects.Volume.ValueChanged.Add(volume => GameGlobal.Sound.SetSoundVolum(volume));
        foreach (var (level, toggle) in view.Qualities)
            WhenChosen(toggle, () => QualityManager.Instance.SetQuality(level));
        WhenChosen(view.ShakeOn, () => SetShake(true));
        WhenChosen(view.ShakeOff, () => SetShake(false));

        EventTriggerListener.BindClicked(view.giftCodeBtn, _ => OpenUI(UIConst.GiftKeyPanel, EUILayerType.Dialog2));
        EventTriggerListener.BindClicked(view.serviceBtn, _ => OnServiceClicked());
        BindPage(view.privacyBtn, GameGlobal.Data.GetStrParam(Param.Privacy));
        BindPage(view.permitBtn, GameGlobal.Data.GetStrParam(Param.Policy));

        AttachEvent(UIEvent.UE_FeedBackNewReply);
        AttachEvent(UIEvent.UE_ShowFift);
        AttachEvent(UIEvent.UE_ShowCustomer);
        view.giftCodeBtn.SetActive(s_ShowGitState ?? view.giftCodeBtn.ActiveSelf);
        view.serviceBtn.SetActive(s_ShowCustomtate ?? view.serviceBtn.ActiveSelf);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case UIEvent.UE_FeedBackNewReply when arg.TryGet(out string state):
                Mediator.serviceRedPoint.SetActive(newReply = state == ReplyWaits);
                break;
            case UIEvent.UE_ShowFift when arg.TryGet(out bool shown):
                Mediator.giftCodeBtn.SetActive(shown);
                break;
            case UIEvent.UE_ShowCustomer when arg.TryGet(out bool shown):
                Mediator.serviceBtn.SetActive(shown);
                break;
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var sound = GameGlobal.Sound;
        Mediator.Music.Show(sound.GetMusicSwitch(), sound.GetMusicVolum());
        Mediator.Effects.Show(sound.GetSoundSwitch(), sound.GetSoundVolum());
        Mediator.ShowIdentity();
        if (Mediator.Qualities.TryGetValue(QualityManager.Instance.CurQuality, out var quality))
            quality.IsOn = true;
        (ShakePhone ? Mediator.ShakeOn : Mediator.ShakeOff).IsOn = true;
        Mediator.serviceRedPoint.SetActive(newReply);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsCode, 0);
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

    static void BindPage(SceneObject button, string? address)
    {
        button.SetActive(!string.IsNullOrEmpty(address));
        EventTriggerListener.BindClicked(button, _ => Browser.Open(address!));
    }

    void OnServiceClicked()
    {
        SDKLogUtil.getInstance().LogFeedBack();
        var platform = PluginUserBridge.Instance;
        platform.regsitcFeedBack(ClientPlayer.MainPlayer.UserId.ToString());
        if (!platform.isFeedBackEnable())
        {
            SimpleTipController.OpenTip(SettingTexts.NoFeedback);
            return;
        }
        platform.showUserFeedback();
        Mediator.serviceRedPoint.SetActive(newReply = false);
    }

    void OnCloseClicked()
    {
        QualityManager.Instance.ApplyQualitySetting();
        WipeOutAndClose();
    }
}

static class SettingTexts
{
    public const int UserId = 3002;
    public const int NoFeedback = 3110;
}
