/*
 * Links the main screen's mail button to the mail module. Click only sends a request; the mail
 * panel opens later, when HandleEvent receives UE_MailOpenUISucess. Register binds the button and
 * its events, while Open and each status event bring the icon up to date.
 */
namespace Corvane.Meta.Mail;

/// <summary>The mail button is always shown. Its icon fills while mail waits, and a mark says when the box is full.</summary>
public sealed class MailButton(IMailScreen screen) : IMainScreenPart<MailButton>
{
    public static MailButton Create(IMainScreen screen) => new((IMailScreen)screen);

    static MailUIModule mailModule => GameGlobal.GetModule<MailUIModule>();

    MailBtnViewMediator Button => screen.SideButtons.mailBtnView;

    public void Register()
    {
        screen.AddRedPoint(RedPointManager.Define.Mail, Button.redPoint);
        screen.AttachEvent(UIEvent.UE_MailStatusSucess);
        screen.AttachEvent(UIEvent.UE_MailOpenUISucess);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => MainController.OnMailBtnClicked());
    }

    public void Open()
    {
        screen.SetMainBtnState(FunctionType.MailType, true);
        // Draws the present state at once, because the status event tells only of later changes.
        screen.RefreshMailIconState();
    }

    public void HandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_MailStatusSucess)
            screen.RefreshMailIconState();
        else if (eventId == UIEvent.UE_MailOpenUISucess)
            GameGlobal.UIController.OpenUI(UIConst.MailPanel, EUILayerType.Normal1);
    }

    public void RefreshMailIconState()
    {
        // The red point has its own test, apart from the one that fills the icon, so the two need
        // not agree.
        screen.SetMainBtnRedPointState(FunctionType.MailType, mailModule.MailIconShowRed());
        Button.RefreshMailState(mailModule.MailsHasCanReadOrClaim(), mailModule.MailIsMax());
    }

    public static void Click() => mailModule.RequestMailOpenUI(true);
}
