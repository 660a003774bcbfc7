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

/// <summary>
/// A refused claim pays nothing and shows the server's reason; the task that it carries is the server's, which the list
/// and the panel then follow.
/// </summary>
public sealed class STC_TASKREWARD_MSGHandler : PacketHandler<STC_TaskReward_MSG>
{
    protected override PACKET_EXE Handle(STC_TaskReward_MSG msg)
    {
        if (ShowsError(msg.Errorcode))
        {
            // With no carnival on, the task comes bare, and the game's own times close the carnival.
            var carried = msg.Errorcode == ErrorCode.CARNIVAL_CLOSED_ERROR ? null : msg.Data;
            if (GameGlobal.GetModule<CarnivalUIModule>().TakeRefusedTask(carried))
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CARNIVAL_SERVERBACKTwo);
            return Failed;
        }
        GameGlobal.GetModule<CarnivalUIModule>().CarnivalAwardData = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CarnivalAward_ServerBack);
        return Handled;
    }
}
