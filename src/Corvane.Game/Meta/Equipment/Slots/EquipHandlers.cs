/*
 * Receives the server's replies about merging, wearing and strengthening equipment and hands them
 * to the equipment module. The events carry no reply, so it must be stored before the event goes
 * out, or a listener would read the one before. Three handlers stop at an error code: the module
 * then keeps its former reply and no event is raised. The wear and strengthen-all handlers pass
 * every reply on.
 */
namespace Corvane.Meta.Equipment;

// Each reply is kept on the equipment module, and its event wakes the panel that reads it.

public sealed class STC_EQUIPMENTCOMPOSITE_MSGHandler : PacketHandler<STC_EquipmentComposite_MSG>
{
    protected override PACKET_EXE Handle(STC_EquipmentComposite_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        Equip.EquipCompositeMsg = msg;
        // Runs before the event, so whatever the merge changes in the module is in place when
        // listeners are told.
        Equip.EquipComposite(msg);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPCOMPOSE_ServerBack);
        return Handled;
    }

    static EquipModule Equip => GameGlobal.GetModule<EquipModule>();
}

/// <summary>Kept even when refused: the page decides from its code.</summary>
public sealed class STC_EQUIPMENTWEAR_MSGHandler : PacketHandler<STC_EquipmentWear_MSG>
{
    protected override PACKET_EXE Handle(STC_EquipmentWear_MSG msg)
    {
        // The main page tests the error code itself before it touches a slot.
        GameGlobal.GetModule<EquipModule>().EquipWearMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPGETON_ServerBack);
        return Handled;
    }
}

public sealed class STC_EQUIPMENTPOSSTRONG_MSGHandler : PacketHandler<STC_EquipmentPosStrong_MSG>
{
    protected override PACKET_EXE Handle(STC_EquipmentPosStrong_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        GameGlobal.GetModule<EquipModule>().EquipStrongMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPSTRONG_ServerBack);
        return Handled;
    }
}

/// <summary>Kept even when refused: the page shows the code.</summary>
public sealed class STC_EQUIPPOSSTRONGAUTO_MSGHandler : PacketHandler<STC_EquipPosStrongAuto_MSG>
{
    protected override PACKET_EXE Handle(STC_EquipPosStrongAuto_MSG msg)
    {
        // The page needs the refusal too: being short of coins leads it to offer coins for an
        // advert.
        GameGlobal.GetModule<EquipModule>().EquipAutoStrongMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPAUTOSTRONG_ServerBack);
        return Handled;
    }
}

public sealed class STC_SHARDCOMPOSITE_MSGHandler : PacketHandler<STC_ShardComposite_MSG>
{
    protected override PACKET_EXE Handle(STC_ShardComposite_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        // Only stored: unlike an equipment merge, no module method is called here to apply it.
        GameGlobal.GetModule<EquipModule>().ShardCompositeMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIP_SHARE_COMPOSITE);
        return Handled;
    }
}
