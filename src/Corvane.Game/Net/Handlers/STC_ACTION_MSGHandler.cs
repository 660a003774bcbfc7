namespace Corvane.Net;

/// <summary>The acknowledgement of the action log. It names the next number that the server expects.</summary>
public sealed class STC_ACTION_MSGHandler : PacketHandler<STC_Action_MSG>
{
    protected override PACKET_EXE Handle(STC_Action_MSG msg)
    {
        GameGlobal.GetModule<GameActionModule>().OnServerCallback(msg.SeqMax - 1, msg.ErrorCode);
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_Game_Action_Sync_Finished);
        return Handled;
    }
}
