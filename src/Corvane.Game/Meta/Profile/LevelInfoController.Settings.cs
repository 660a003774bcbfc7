namespace Corvane.Meta.Profile;

// The settings tab: the preferences that the settings panel shares, a single vibration switch, the gift codes, support,
// the language button and the player's id.
public sealed partial class LevelInfoController
{
    const int AnalyticsSettingsPage = 4;
    const string ReplyWaits = "1";

    // Null until the server has said; the prefab holds until then.
    static bool? s_ShowGitState;
    static bool? s_ShowCustomtate;

    bool newReply;

    static bool ShakePhone
    {
        get => GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.ShakePhone);
        set => GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.ShakePhone, value);
    }

    /// <summary>The server's feature switch, kept for a panel that is made after it came.</summary>
    public static void SetGitShowState(bool state) => s_ShowGitState = state;

    public static void SetCustomerShowState(bool state) => s_ShowCustomtate = state;

    void OnCreateSetting()
    {
        var view = Mediator;
        // A log-out that does nothing is no button to offer.
        view.BtnLoginOut.SetActive(false);
        EventTriggerListener.BindClicked(view.ShakeClose, _ => OnShakeCloseClicked());
        EventTriggerListener.BindClicked(view.giftCodeBtn, _ => OpenUI(UIConst.GiftKeyPanel, EUILayerType.Dialog2));
        EventTriggerListener.BindClicked(view.serviceBtn, _ => OnServiceBtnClicked());
        EventTriggerListener.BindClicked(view.languageBtn, _ => OnChangeLanOpen());
        view.m_ShakeOpenGo.ValueChanged.Add(on =>
        {
            if (on)
                view.ShakeCloseYes.SetActive(false);
        });
        view.m_ShakeClosedGo.ValueChanged.Add(on =>
        {
            if (on)
                view.ShakeCloseYes.SetActive(true);
        });
        AttachAppEvents();
        InitShowState();
    }

    void InitShowState()
    {
        Mediator.giftCodeBtn.SetActive(s_ShowGitState ?? Mediator.giftCodeBtn.ActiveSelf);
        Mediator.serviceBtn.SetActive(s_ShowCustomtate ?? Mediator.serviceBtn.ActiveSelf);
    }

    void OnOpenSetting()
    {
        Mediator.ShowIdentity();
        Mediator.ShakeCloseYes.SetActive(!ShakePhone);
        Mediator.serviceRedPoint.SetActive(newReply);
        RefreshLanguageBtnDes();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsSettingsPage, 0);
    }

    void OnFeedBackNewReply(string state) => Mediator.serviceRedPoint.SetActive(newReply = state == ReplyWaits);

    void OnShowGift(bool shown) => Mediator.giftCodeBtn.SetActive(shown);

    void OnShowServer(bool shown) => Mediator.serviceBtn.SetActive(shown);

    // The single switch flips the choice that the two toggles show.
    void OnShakeCloseClicked()
    {
        var on = Mediator.ShakeCloseYes.ActiveSelf;
        if (ShakePhone != on)
            UISounds.Play(UISounds.Button);
        ShakePhone = on;
        Mediator.ShakeCloseYes.SetActive(!on);
        (on ? Mediator.m_ShakeOpenGo : Mediator.m_ShakeClosedGo).SetWithoutNotify(true);
        (on ? Mediator.m_ShakeClosedGo : Mediator.m_ShakeOpenGo).SetWithoutNotify(false);
    }

    void OnServiceBtnClicked()
    {
        SDKLogUtil.getInstance().LogFeedBack();
        var platform = PluginUserBridge.Instance;
        platform.regsitcFeedBack(ClientPlayer.MainPlayer.UserId.ToString());
        if (!platform.isFeedBackEnable())
        {
            SimpleTipController.OpenTip(ProfileText.NoFeedback);
            return;
        }
        platform.showUserFeedback();
        Mediator.serviceRedPoint.SetActive(newReply = false);
    }
}
