namespace Corvane.Meta.Account;

/// <summary>The preferences, and the ways to gift codes, support and the legal pages.</summary>
public sealed class SettingController : PreferencesController<SettingViewMediator>
{
    const int AnalyticsCode = 4;
    const string ReplyWaits = "1";

    // Null until a script has decided; the prefab holds until then.
    static bool? s_ShowGitState;
    static bool? s_ShowCustomtate;

    bool newReply;

    public static void SetGitShowState(bool shown) => s_ShowGitState = shown;

    public static void SetCustomerShowState(bool shown) => s_ShowCustomtate = shown;

    public override void RegistEvents()
    {
        base.RegistEvents();
        var view = Mediator;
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
        Mediator.ShowIdentity();
        Mediator.serviceRedPoint.SetActive(newReply);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsCode, 0);
    }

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
}

static class SettingTexts
{
    public const int UserId = 3002;
    public const int NoFeedback = 3110;
}
