using PTask;

namespace Corvane.Meta.Carnival;

public sealed class STC_TASKOPENUI_MSGHandler : PacketHandler<STC_TaskOpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_TaskOpenUI_MSG msg)
    {
        GameGlobal.GetModule<CarnivalUIModule>().TaskData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CARNIVAL_SERVERBACK);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CARNIVAL_SERVERBACKTwo);
        return Handled;
    }
}

/// <summary>A refused claim changes nothing; the server's reason shows.</summary>
public sealed class STC_TASKREWARD_MSGHandler : PacketHandler<STC_TaskReward_MSG>
{
    protected override PACKET_EXE Handle(STC_TaskReward_MSG msg)
    {
        if (ShowsError(msg.Errorcode))
            return Failed;
        GameGlobal.GetModule<CarnivalUIModule>().CarnivalAwardData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CarnivalAward_ServerBack);
        return Handled;
    }
}
