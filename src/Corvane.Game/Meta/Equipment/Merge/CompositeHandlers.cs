/*
 * Takes in the server's answers to the two kinds of merge, keeping each accepted reply in
 * EquipModule and then raising an event. A refused one raises no event.
 */
namespace Corvane.Meta.Equipment;

public sealed class STC_EQUIPMENTCOMPOSITE_MSGHandler : PacketHandler<STC_EquipmentComposite_MSG>
{
    protected override PACKET_EXE Handle(STC_EquipmentComposite_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        // Stored before the dispatch, because the event carries no argument and listeners read the
        // reply here.
        GameGlobal.GetModule<EquipModule>().EquipCompositeMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPCOMPOSE_ServerBack);
        return Handled;
    }
}

public sealed class STC_SHARDCOMPOSITE_MSGHandler : PacketHandler<STC_ShardComposite_MSG>
{
    protected override PACKET_EXE Handle(STC_ShardComposite_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        GameGlobal.GetModule<EquipModule>().ShardCompositeMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_SHARE_COMPOSITE, msg);
        return Handled;
    }
}
