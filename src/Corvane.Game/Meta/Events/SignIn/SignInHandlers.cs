/*
 * Passes the server's two sign-in replies to ActivationChipUIModule, which updates the calendar
 * and raises the refresh event.
 */
using PSign;

namespace Corvane.Meta.Events;

public sealed class STC_SIGN_OPENUI_MSGHandler : PacketHandler<STC_Sign_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Sign_OpenUI_MSG msg)
    {
        GameGlobal.GetModule<ActivationChipUIModule>().OnActivationChipOpenUIRespond(msg);
        return Handled;
    }
}

public sealed class STC_SIGN_MSGHandler : PacketHandler<STC_Sign_MSG>
{
    protected override PACKET_EXE Handle(STC_Sign_MSG msg)
    {
        GameGlobal.GetModule<ActivationChipUIModule>().OnActivationChipSignInRespond(msg);
        // The module has run by now even for a refusal, which may still carry the calendar.
        return msg.Errorcode == 0 ? Handled : Failed;
    }
}
