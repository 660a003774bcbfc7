/*
 * Hands the server's replies to the abyss start and end requests to SpringAbyss, which reads their
 * error codes itself, so a refusal also returns Handled here.
 */
using PSpringFun;

namespace Corvane.Battle.Abyss;

public sealed class STC_SPRINGFUN_DEEP_START_MSGHandler : PacketHandler<STC_SpringFun_Deep_Start_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Deep_Start_MSG msg)
    {
        SpringAbyss.OnStartServerData(msg);
        return Handled;
    }
}

public sealed class STC_SPRINGFUN_DEEP_END_MSGHandler : PacketHandler<STC_SpringFun_Deep_End_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Deep_End_MSG msg)
    {
        SpringAbyss.OnEndServerData(msg);
        return Handled;
    }
}
