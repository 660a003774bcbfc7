namespace Corvane.Net;

public sealed partial class STC_SYNCBAGANDSKILL_MSGHandler
{
    // The status, and a list already shown is asked for again: a clear whose reply never came may have emptied rows.
    static void TakeMailStatus(STC_SyncBagAndSkill_MSG msg)
    {
        var mail = GameGlobal.GetModule<MailUIModule>();
        mail.OnMailStatusRespond(new() { Status = msg.MailStatus });
        mail.RepullShownList();
    }
}
