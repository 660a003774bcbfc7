/*
 * Runs the mail list panel. Its clicks do not alter the list: they send requests through
 * MailUIModule, and the events that answer them lead to a redraw. Refresh fetches the list anew
 * each time and hands the same dataList to the view, so a tapped index can be turned back into a
 * mail. MailRewards turns claimed items into the reward popup, for this panel and for the detail
 * panel.
 */
namespace Corvane.Meta.Mail;

/// <summary>The list of mail, with claim-all and clear. A tap opens a mail, whose reply opens the detail panel.</summary>
public sealed class MailController : WipingController<MailViewMediator>
{
    const int AnalyticsPanelId = 9;
    const string ClaimAllReason = "邮件一键领取";

    IReadOnlyList<MailEntryData> dataList = [];

    static MailUIModule mailModule => GameGlobal.GetModule<MailUIModule>();

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closedBtn, _ => WipeOutAndClose());
        EventTriggerListener.BindClicked(Mediator.clearBtn, _ => OnClearClicked());
        EventTriggerListener.BindClicked(Mediator.claimOneKeyBtn, _ => OnClaimAllClicked());
        Mediator.ItemClicked = OnItemClicked;
        AttachEvent(UIEvent.UE_MailReadSucess);
        AttachEvent(UIEvent.UE_MailRemoveSucess);
        AttachEvent(UIEvent.UE_MailPickOneKeySucess);
        AttachEvent(UIEvent.UE_MailPickSucess);
        AttachEvent(UIEvent.UE_MailRePullDatasSucess);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.ScrollToTop();
        Refresh();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        // Events without a case, such as UE_MailPickSucess, need only the redraw below. One whose
        // argument does not fit its guard ends there too, without a tip or popup.
        switch (eventId)
        {
            case UIEvent.UE_MailReadSucess:
                OpenUIAsync(UIConst.MailDetailPanel, EUILayerType.Normal1);
                break;
            // Only what the server really removed is reported, so a refusal says so.
            case UIEvent.UE_MailRemoveSucess when arg.TryGet(out int removed):
                SimpleTipController.OpenTip(
                    GameGlobal.Data.GetLan(removed > 0 ? MailText.Cleared : MailText.NothingToClear)
                );
                // The list may have become shorter, so the old scroll position may no longer fit
                // it.
                Mediator.ScrollToTop();
                break;
            case UIEvent.UE_MailPickOneKeySucess when arg.TryGet(out List<KeyNum> shown):
                MailRewards.Show(shown, ClaimAllReason);
                break;
        }
        Refresh();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh();
    }

    void Refresh()
    {
        dataList = mailModule.GetMailEntryDataList();
        Mediator.Show(dataList, mailModule.GetMailMaxCount(), mailModule.MailClearBtnShowRed());
    }

    void OnItemClicked(int index)
    {
        // A row past the end of the current list sends nothing, for example index 3 when three
        // mails are held.
        if (index < dataList.Count)
            mailModule.RequestMailRead(dataList[index].GetId());
    }

    static void OnClaimAllClicked()
    {
        // With nothing to claim, a tip answers at once and no request goes out. Otherwise the
        // rewards appear only when UE_MailPickOneKeySucess returns.
        var ids = mailModule.GetCanOneKeyClaimMailIds();
        if (ids.Count == 0)
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(MailText.NothingToClaim));
        else
            mailModule.RequestMailPickOneClick(ids);
    }

    static void OnClearClicked()
    {
        // The ids are gathered at the click, so they follow the module's present mails and not the
        // list as last drawn.
        var ids = mailModule.GetCanClearMailIds();
        if (ids.Count == 0)
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(MailText.NothingToClear));
        else
            mailModule.RequestMailRemove(ids);
    }
}

static class MailRewards
{
    /// <summary>The popup only shows the items: the module has put them in the bag already.</summary>
    public static void Show(IEnumerable<KeyNum> items, string reason)
    {
        var arg = RecyclableObject.Create<BattleRewardArg_Mail>();
        // The popup takes an int, so a larger amount is capped: 3,000,000,000 becomes
        // 2,147,483,647, where a bare cast could turn it negative.
        foreach (var item in items)
            arg.AddItem(item.Key, (int)Math.Min(item.Num, int.MaxValue), reason, bSave: false, bBreak: false);
        // The items travel with the event and not with the call that opens the panel, so the panel
        // is opened first and can receive them.
        GameGlobal.UIController.ReopenUI(UIConst.BattleRewardPanel, EUILayerType.Dialog2);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_REWARD_MAIL, arg);
    }
}
