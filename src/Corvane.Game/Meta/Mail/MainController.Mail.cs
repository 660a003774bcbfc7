namespace Corvane.Meta.MainScreen;

// The mail button is always shown. Its icon fills while mail waits, and a mark says when the box is full.
public sealed partial class MainController
{
    static MailUIModule mailModule => GameGlobal.GetModule<MailUIModule>();

    void RigistMainMailBtnEvent()
    {
        AddRedPoint(RedPointManager.Define.Mail, mainBtnView.mailBtnView.redPoint);
        AttachEvents([UIEvent.UE_MailStatusSucess, UIEvent.UE_MailOpenUISucess]);
        EventTriggerListener.BindClicked(mainBtnView.mailBtnView.View.ThisGameObject, _ => OnMailBtnClicked());
    }

    void OnMailBtnOpen()
    {
        SetMainBtnState(FunctionType.MailType, true);
        RefreshMailIconState();
    }

    void MailBtnHandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_MailStatusSucess)
            RefreshMailIconState();
        else if (eventId == UIEvent.UE_MailOpenUISucess)
            GameGlobal.UIController.OpenUI(UIConst.MailPanel, EUILayerType.Normal1);
    }

    void RefreshMailIconState()
    {
        SetMainBtnRedPointState(FunctionType.MailType, mailModule.MailIconShowRed());
        mainBtnView.mailBtnView.RefreshMailState(mailModule.MailsHasCanReadOrClaim(), mailModule.MailIsMax());
    }

    static void OnMailBtnClicked() => mailModule.RequestMailOpenUI(true);
}
