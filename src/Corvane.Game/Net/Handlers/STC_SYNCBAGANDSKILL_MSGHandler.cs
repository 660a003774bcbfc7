namespace Corvane.Net;

/// <summary>
/// The resync: the server's record replaces the player's whole state, in a battle too, with all that the login brings
/// beside it.
/// </summary>
public sealed class STC_SYNCBAGANDSKILL_MSGHandler : PacketHandler<STC_SyncBagAndSkill_MSG>
{
    protected override PACKET_EXE Handle(STC_SyncBagAndSkill_MSG msg)
    {
        if (msg.UserInfo == null)
            return Handled;
        if (GameGlobal.GetModule<GameActionModule>().AwaitsServer)
        {
            // Play went on while the request was in flight, and this record would erase it.
            NetHelper.GetSyncBagMsg().SendPacket();
            return Handled;
        }
        GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG, false);
        GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Action_And_BAG_FLAG, false);
        ServerRecord.Store(msg.UserInfo);
        foreach (var share in GameGlobal.GameModule.ModulesOf<ILoginShare>())
            share.TakeResync(msg);
        ServerRecord.RestartModules();
        return Handled;
    }
}
