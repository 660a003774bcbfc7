namespace Corvane.Meta.Equipment;

// A refused wear or strengthening is stored too: the page that listens shows its code.

public sealed class STC_EQUIPMENTWEAR_MSGHandler : PacketHandler<STC_EquipmentWear_MSG>
{
    protected override PACKET_EXE Handle(STC_EquipmentWear_MSG msg)
    {
        GameGlobal.GetModule<EquipModule>().EquipWearMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPGETON_ServerBack);
        return Handled;
    }
}

public sealed class STC_EQUIPPOSSTRONGAUTO_MSGHandler : PacketHandler<STC_EquipPosStrongAuto_MSG>
{
    protected override PACKET_EXE Handle(STC_EquipPosStrongAuto_MSG msg)
    {
        GameGlobal.GetModule<EquipModule>().EquipAutoStrongMsg = msg;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPAUTOSTRONG_ServerBack);
        return Handled;
    }
}
