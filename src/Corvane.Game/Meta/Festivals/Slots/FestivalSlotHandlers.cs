using PActivity51;
using PSpringFun;

namespace Corvane.Meta.Festivals;

static class SlotReplies
{
    public static SlotCounters? Of(DActivity51SlotMachine? machine) =>
        machine == null
            ? null
            : new(machine.FreeTimes, machine.FreeTimesTotal, machine.ConsumeItemId, machine.ConsumeNum);

    public static SlotCounters? Of(DSpringFunSlotMachine? machine) =>
        machine == null
            ? null
            : new(machine.FreeTimes, machine.FreeTimesTotal, machine.ConsumeItemId, machine.ConsumeNum);
}

public sealed class STC_ACTIVITY51_SLOTMACHINE_OPENUI_MSGHandler : PacketHandler<STC_Activity51_SlotMachine_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_SlotMachine_OpenUI_MSG msg)
    {
        GameGlobal
            .GetModule<LaborRouletteUIModule>()
            .OnOpenUIRespond(msg.Errocode, SlotReplies.Of(msg.Slotmachine), msg.Show, msg.ZeroOfNextDay, msg.Flag);
        return Handled;
    }
}

public sealed class STC_ACTIVITY51_SLOTMACHINE_LOTTERY_MSGHandler
    : PacketHandler<STC_Activity51_SlotMachine_Lottery_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_SlotMachine_Lottery_MSG msg)
    {
        GameGlobal
            .GetModule<LaborRouletteUIModule>()
            .OnRunRespond(msg.Errorcode, msg.RewardLevel, SlotReplies.Of(msg.Slotmachine), msg.SyncItems, msg.Show);
        return Handled;
    }
}

public sealed class STC_SPRINGFUN_SLOTMACHINE_OPENUI_MSGHandler : PacketHandler<STC_SpringFun_SlotMachine_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_SlotMachine_OpenUI_MSG msg)
    {
        GameGlobal
            .GetModule<LuckyRouletteUIModule>()
            .OnOpenUIRespond(msg.Errocode, SlotReplies.Of(msg.Slotmachine), msg.Show, msg.ZeroOfNextDay, msg.Flag);
        return msg.Errocode != ErrorCode.SUCCESS ? Failed : Handled;
    }
}

public sealed class STC_SPRINGFUN_SLOTMACHINE_LOTTERY_MSGHandler : PacketHandler<STC_SpringFun_SlotMachine_Lottery_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_SlotMachine_Lottery_MSG msg)
    {
        GameGlobal
            .GetModule<LuckyRouletteUIModule>()
            .OnRunRespond(msg.Errorcode, msg.RewardLevel, SlotReplies.Of(msg.Slotmachine), msg.SyncItems, msg.Show);
        return msg.Errorcode != ErrorCode.SUCCESS ? Failed : Handled;
    }
}
