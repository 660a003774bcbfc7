/*
 * Hands the server's mail messages to the one MailUIModule, which keeps the mailbox's data and
 * raises the UI events. Each handler returns Handled whatever the module made of the message, so a
 * refusal is dealt with in the module.
 */
namespace Corvane.Meta.Mail;

public sealed class STC_MAIL_ICON_STATUS_MSGHandler : PacketHandler<STC_Mail_Icon_Status_MSG>
{
    protected override PACKET_EXE Handle(STC_Mail_Icon_Status_MSG msg)
    {
        GameGlobal.GetModule<MailUIModule>().OnMailStatusRespond(msg);
        return Handled;
    }
}

public sealed class STC_MAIL_OPENUI_MSGHandler : PacketHandler<STC_Mail_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Mail_OpenUI_MSG msg)
    {
        // The module pairs this list with the oldest request still in its queue, so the lists must
        // be passed on in the order they come.
        GameGlobal.GetModule<MailUIModule>().OnMailOpenUIRespond(msg);
        return Handled;
    }
}

public sealed class STC_MAIL_READ_MSGHandler : PacketHandler<STC_Mail_Read_MSG>
{
    protected override PACKET_EXE Handle(STC_Mail_Read_MSG msg)
    {
        GameGlobal.GetModule<MailUIModule>().OnMailReadRespond(msg);
        return Handled;
    }
}

public sealed class STC_MAIL_PICK_MSGHandler : PacketHandler<STC_Mail_Pick_MSG>
{
    protected override PACKET_EXE Handle(STC_Mail_Pick_MSG msg)
    {
        GameGlobal.GetModule<MailUIModule>().OnMailPickRespond(msg);
        return Handled;
    }
}

public sealed class STC_MAIL_PICK_ONECLICK_MSGHandler : PacketHandler<STC_Mail_Pick_OneClick_MSG>
{
    protected override PACKET_EXE Handle(STC_Mail_Pick_OneClick_MSG msg)
    {
        // A refusal here only shows its error, while a refused read or single claim also asks for
        // the list again.
        GameGlobal.GetModule<MailUIModule>().OnMailPickOneClickeRespond(msg);
        return Handled;
    }
}

public sealed class STC_MAIL_REMOVE_MSGHandler : PacketHandler<STC_Mail_Remove_MSG>
{
    protected override PACKET_EXE Handle(STC_Mail_Remove_MSG msg)
    {
        GameGlobal.GetModule<MailUIModule>().OnMailRemoveRespond(msg);
        return Handled;
    }
}
