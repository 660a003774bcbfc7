/*
 * Drives the panel of a single mail. The module knows which mail is current, and Refresh takes its
 * body from there. The side buttons only request a read, so the neighbour appears when
 * UE_MailReadSucess comes back. Between refreshes, OnUIUpdate redraws just the countdown.
 */
namespace Corvane.Meta.Mail;

/// <summary>One opened mail: its text, its countdown, its attachments and their claim, its link, and its neighbours.</summary>
public sealed class MailDetailController : UIController<MailDetailViewMediator>
{
    const string ClaimReason = "邮件单封领取";

    /// <summary>
    /// Null until Refresh first finds a body. Closing does not clear it.
    /// </summary>
    MailBodyData? bodyData;
    /// <summary>
    /// The moment at which the countdown is next due, not a length of time.
    /// </summary>
    float timeInterval;
    /// <summary>
    /// Events are acted on only while this is true, so a closed panel neither redraws nor shows
    /// rewards.
    /// </summary>
    bool isOpen;

    static MailUIModule mailModule => GameGlobal.GetModule<MailUIModule>();

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.black, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.leftBtn, _ => Read(mailModule.GetCurMailEntryDataLeft()));
        EventTriggerListener.BindClicked(Mediator.rightBtn, _ => Read(mailModule.GetCurMailEntryDataRight()));
        EventTriggerListener.BindClicked(Mediator.claimBtn, _ => OnClaimClicked());
        EventTriggerListener.BindClicked(Mediator.downloadBtn, _ => OnDownloadClicked());
        AttachEvent(UIEvent.UE_MailReadSucess);
        AttachEvent(UIEvent.UE_MailPickSucess);
        AttachEvent(UIEvent.UE_MailRePullDatasSucess);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        isOpen = true;
        Refresh();
    }

    public override void OnClose()
    {
        isOpen = false;
        base.OnClose();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            // The mail list opens this panel on the same event. If it is still closed, OnOpen
            // draws the mail instead.
            case UIEvent.UE_MailReadSucess when isOpen:
                Refresh();
                break;
            // The redraw comes first, so the mail behind the popup already shows its state after
            // the claim.
            case UIEvent.UE_MailPickSucess when isOpen && arg.TryGet(out List<KeyNum> shown):
                Refresh();
                MailRewards.Show(shown, ClaimReason);
                break;
            // The mails have been fetched anew and the one on show may no longer be among them, so
            // the panel closes.
            case UIEvent.UE_MailRePullDatasSucess when isOpen:
                CloseSelf();
                break;
        }
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (isOpen)
            Refresh();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        var now = Time.Now;
        // Skips the frames before the next one due. After a refresh at 10.0 nothing happens until
        // 11.0; if the first frame after that comes at 11.02, the next is due at 12.02.
        if (bodyData == null || now < timeInterval)
            return;
        timeInterval = now + 1;
        Mediator.ShowCountdown(bodyData);
    }

    void Refresh()
    {
        // Without a current body, the panel and bodyData stay as they were.
        if (mailModule.GetCurMailBodyData() is not { } body)
            return;
        bodyData = body;
        Mediator.Show(
            body,
            hasLeft: mailModule.GetCurMailEntryDataLeft() != null,
            hasRight: mailModule.GetCurMailEntryDataRight() != null
        );
        // Show has just drawn the countdown, so the next one is put off by a full step.
        timeInterval = Time.Now + 1;
    }

    static void Read(MailEntryData? neighbour)
    {
        // Null means that there is no mail on that side. The neighbour is looked up at the click,
        // so it can differ from what the button showed when drawn.
        if (neighbour != null)
            mailModule.RequestMailRead(neighbour.GetId());
    }

    // An expired mail still shows its button until the countdown notices; the server refuses the claim.
    void OnClaimClicked()
    {
        // The button is also visible on a claimed mail, so the state is tested here. With no body
        // the comparison is false and nothing is sent.
        if (bodyData?.GetClaimBtnState() == MailBodyData.EClaimBtnState.CanClaim)
            mailModule.RequestMailPick(bodyData.GetBodyId());
    }

    // Only a web page opens, whatever the server sent.
    void OnDownloadClicked()
    {
        if (bodyData != null)
            Browser.Open(bodyData.GetDownloadUrl());
    }
}
