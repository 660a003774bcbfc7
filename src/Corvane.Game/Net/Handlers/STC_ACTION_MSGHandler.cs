namespace Corvane.Net;

/// <summary>
/// The acknowledgement of the action log. It names the next number that the server expects, and whether the game is to
/// take the server's record behind the log.
/// </summary>
public sealed class STC_ACTION_MSGHandler : PacketHandler<STC_Action_MSG>
{
    protected override PACKET_EXE Handle(STC_Action_MSG msg)
    {
        GameGlobal.GetModule<GameActionModule>().OnServerCallback(msg.SeqMax - 1, msg.ErrorCode);
        // The server kept less of the log than the game holds (a level's rewards that it had paid twice already).
        if (msg.TakeRecord && msg.ErrorCode == 0)
            GameGlobal.Net.netSender.OweResyncBehindTheLog();
        // With the skill lines that the log's books made owned, or better, as the server decided them.
        GameGlobal.EVDispatcher.Dispatch(
            GameEvent.GE_Game_Action_Sync_Finished,
            msg.ErrorCode == 0 ? msg.ItemSync : null
        );
        return Handled;
    }
}
