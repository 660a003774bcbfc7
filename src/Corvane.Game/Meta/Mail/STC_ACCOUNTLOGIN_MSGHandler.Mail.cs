/*
 * Passes the login's mail status on; SetDataByLogin also clears the old list.
 */
namespace Corvane.Net;

public sealed partial class STC_ACCOUNTLOGIN_MSGHandler
{
    static void TakeMailStatus(STC_AccountLogin_MSG msg) =>
        GameGlobal.GetModule<MailUIModule>().SetDataByLogin(msg.MailStatus);
}
