/*
 * Hands the hub's reply to SpringFestivalTabUIModule, error code included, and returns Handled
 * whatever that code is.
 */
using PSpringFun;

namespace Corvane.Meta.Festivals;

public sealed class STC_SPRINGFUN_OPENUI_MSGHandler : PacketHandler<STC_SpringFun_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_OpenUI_MSG msg)
    {
        GameGlobal
            .GetModule<SpringFestivalTabUIModule>()
            .OnSpringFunOpenUIRespond(msg.Errorcode, msg.Items, msg.ZeroOfNextDay, msg.Show);
        return Handled;
    }
}
