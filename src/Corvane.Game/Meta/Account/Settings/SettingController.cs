/*
 * Adds to the shared preferences a gift-code button, a support button with a red dot, and the
 * links to the legal pages. Whether the first two buttons are shown is remembered in static
 * fields, which RegistEvents applies to a new panel; a panel already listening is changed by
 * events instead. The red dot follows newReply, which a feedback event sets and a visit to support
 * clears.
 */
namespace Corvane.Meta.Account;

/// <summary>The preferences, and the ways to gift codes, support and the legal pages.</summary>
public sealed class SettingController : PreferencesController<SettingViewMediator>
{
    const int AnalyticsCode = 4;
    const string ReplyWaits = "1";

    /// <summary>
    /// Both hold 0 until set, then 1 for shown or 2 for hidden, so that "hidden" differs from "not
    /// said yet". Being static, they outlast any single panel.
    /// </summary>
    static int s_ShowGitState;
    static int s_ShowCustomtate;

    bool newReply;

    /// <summary>
    /// Only remembers the choice for the next RegistEvents; a panel that is already listening
    /// changes on UE_ShowFift.
    /// </summary>
    public static void SetGitShowState(bool shown) => s_ShowGitState = ShowState(shown);

    public static void SetCustomerShowState(bool shown) => s_ShowCustomtate = ShowState(shown);

    public override void RegistEvents()
    {
        base.RegistEvents();
        var view = Mediator;
        EventTriggerListener.BindClicked(view.giftCodeBtn, _ => OnGiftCodeBtnClicked());
        EventTriggerListener.BindClicked(view.serviceBtn, _ => OnServiceClicked());
        // A page with no address in the parameters is no button to offer.
        view.privacyBtn.SetActive(!string.IsNullOrEmpty(GameGlobal.Data.GetStrParam(Param.Privacy)));
        view.permitBtn.SetActive(!string.IsNullOrEmpty(GameGlobal.Data.GetStrParam(Param.Policy)));
        EventTriggerListener.BindClicked(view.privacyBtn, _ => OnPrivacyBtnClicked());
        EventTriggerListener.BindClicked(view.permitBtn, _ => OnPermitBtnClicked());

        // Attached without a callback, these three arrive in HandleEvent.
        AttachEvent(UIEvent.UE_FeedBackNewReply);
        AttachEvent(UIEvent.UE_ShowFift);
        AttachEvent(UIEvent.UE_ShowCustomer);
        InitShowState(view.giftCodeBtn, s_ShowGitState);
        InitShowState(view.serviceBtn, s_ShowCustomtate);
    }

    /// <summary>
    /// The guards check the argument's type as well as the id: an event with an unexpected argument
    /// matches no case and is dropped.
    /// </summary>
    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case UIEvent.UE_FeedBackNewReply when arg.TryGet(out string state):
                // Only "1" lights the dot; any other string puts it out.
                newReply = state == ReplyWaits;
                RefreshServiceBtn();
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
        RefreshServiceBtn();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsCode, 0);
    }

    void OnGiftCodeBtnClicked() => OpenUI(UIConst.GiftKeyPanel, EUILayerType.Dialog2);

    void RefreshServiceBtn() => Mediator.serviceRedPoint.SetActive(newReply);

    /// <summary>
    /// The ! relies on RegistEvents, which hides this button when the address is null or empty.
    /// </summary>
    static void OnPrivacyBtnClicked() => Browser.Open(GameGlobal.Data.GetStrParam(Param.Privacy)!);

    static void OnPermitBtnClicked() => Browser.Open(GameGlobal.Data.GetStrParam(Param.Policy)!);

    void OnServiceClicked()
    {
        SDKLogUtil.getInstance().LogFeedBack();
        var platform = PluginUserBridge.Instance;
        // The user id is handed over before the feedback page can be shown.
        platform.regsitcFeedBack(ClientPlayer.MainPlayer.UserId.ToString());
        if (!platform.isFeedBackEnable())
        {
            SimpleTipController.OpenTip(SettingTexts.NoFeedback);
            return;
        }
        platform.showUserFeedback();
        // Reached only when the page was shown; with feedback disabled the method has returned and
        // the dot stays.
        newReply = false;
        RefreshServiceBtn();
    }
}

static class SettingTexts
{
    public const int UserId = 3002;
    public const int NoFeedback = 3110;
}
