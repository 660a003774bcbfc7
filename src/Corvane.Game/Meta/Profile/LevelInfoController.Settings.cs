namespace Corvane.Meta.Profile;

// The settings tab: the preferences that the settings panel shares, a single vibration switch, the gift codes, support,
// the language button and the player's id.
public sealed partial class LevelInfoController
{
    const int AnalyticsSettingsPage = 4;
    const string ReplyWaits = "1";

    static int s_ShowGitState;
    static int s_ShowCustomtate;

    bool newReply;

    /// <summary>The server's feature switch, kept for a panel that is made after it came.</summary>
    public static void SetGitShowState(bool state) => s_ShowGitState = ShowState(state);

    public static void SetCustomerShowState(bool state) => s_ShowCustomtate = ShowState(state);

    void OnCreateSetting()
    {
        var view = Mediator;
        // A log-out that does nothing is no button to offer.
        view.BtnLoginOut.SetActive(false);
        EventTriggerListener.BindClicked(view.ShakeClose, _ => OnShakeCloseClicked());
        EventTriggerListener.BindClicked(view.giftCodeBtn, _ => OnGiftCodeBtnClicked());
        EventTriggerListener.BindClicked(view.serviceBtn, _ => OnServiceBtnClicked());
        EventTriggerListener.BindClicked(view.languageBtn, _ => OnChangeLanOpen());
        AttachAppEvents();
        InitShowState();
    }

    void InitShowState()
    {
        InitShowState(Mediator.giftCodeBtn, s_ShowGitState);
        InitShowState(Mediator.serviceBtn, s_ShowCustomtate);
    }

    void OnOpenSetting()
    {
        Mediator.ShowIdentity();
        RefreshServiceBtn();
        RefreshLanguageBtnDes();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsSettingsPage, 0);
    }

    void OnFeedBackNewReply(string state)
    {
        newReply = state == ReplyWaits;
        RefreshServiceBtn();
    }

    void RefreshServiceBtn() => Mediator.serviceRedPoint.SetActive(newReply);

    void OnGiftCodeBtnClicked() => OpenUI(UIConst.GiftKeyPanel, EUILayerType.Dialog2);

    // The two toggles and the single switch keep its off-mark in step.
    protected override void RefreshShakePhone()
    {
        Mediator.ShakeCloseYes.SetActive(!ShakePhone);
        base.RefreshShakePhone();
    }

    protected override void OnShakeOpenClicked()
    {
        base.OnShakeOpenClicked();
        Mediator.ShakeCloseYes.SetActive(false);
    }

    protected override void OnShakeClosedClicked()
    {
        base.OnShakeClosedClicked();
        Mediator.ShakeCloseYes.SetActive(true);
    }

    void OnShowGift(bool shown) => Mediator.giftCodeBtn.SetActive(shown);

    void OnShowServer(bool shown) => Mediator.serviceBtn.SetActive(shown);

    // The single switch flips the choice that the two toggles show.
    void OnShakeCloseClicked()
    {
        var on = Mediator.ShakeCloseYes.ActiveSelf;
        if (on)
            OnShakeOpenClicked();
        else
            OnShakeClosedClicked();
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
        newReply = false;
        RefreshServiceBtn();
    }
}
