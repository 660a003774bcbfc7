namespace Corvane.Net;

public sealed partial class STC_SYNCBAGANDSKILL_MSGHandler
{
    // Only the status: an open list keeps its rows, and asks for them again itself.
    static void TakeMailStatus(STC_SyncBagAndSkill_MSG msg) =>
        GameGlobal.GetModule<MailUIModule>().OnMailStatusRespond(new() { Status = msg.MailStatus });
}
