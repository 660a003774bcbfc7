/*
 * Passes the server's online reward messages on: the replies about state and claims go to
 * OnLineRewardUIModule, and the ping becomes a red point event for the main screen's button.
 */
using POnlineAward;

namespace Corvane.Meta.Events;

public sealed class STC_ONLINEAWARDINFO_MSGHandler : PacketHandler<STC_OnlineAwardInfo_MSG>
{
    protected override PACKET_EXE Handle(STC_OnlineAwardInfo_MSG msg)
    {
        GameGlobal.GetModule<OnLineRewardUIModule>().ResponedONLineAwardInfo(msg);
        return Handled;
    }
}

public sealed class STC_ONLINEAWARD_MSGHandler : PacketHandler<STC_OnlineAward_MSG>
{
    protected override PACKET_EXE Handle(STC_OnlineAward_MSG msg)
    {
        GameGlobal.GetModule<OnLineRewardUIModule>().ResponedONLineAward(msg);
        // The module has handled a refused claim by now; only the result reported differs.
        return msg.ErrorCode == 0 ? Handled : Failed;
    }
}

public sealed class STC_ONLINEAWARD_PING_MSGHandler : PacketHandler<STC_OnlineAward_Ping_MSG>
{
    protected override PACKET_EXE Handle(STC_OnlineAward_Ping_MSG msg)
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REDPOINT_ONLINEREW, msg.CanAward);
        return Handled;
    }
}
