/*
 * Receives the server's open and spin replies for the two festival slot machines and passes each
 * to its module. The labour handlers hand over the message's fields, and their module sorts
 * refusals from successes. The spring handlers do that sorting here: they store whole messages in
 * the module, then call the step that dispatches events or shows prizes.
 */
using PActivity51;
using PSpringFun;

namespace Corvane.Meta.Festivals;

public sealed class STC_ACTIVITY51_SLOTMACHINE_OPENUI_MSGHandler : PacketHandler<STC_Activity51_SlotMachine_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_SlotMachine_OpenUI_MSG msg)
    {
        GameGlobal
            .GetModule<LaborRouletteUIModule>()
            .OnLaborRouleOpenUIRespond(msg.Errocode, msg.Slotmachine, msg.Show, msg.Flag);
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
            .OnLaborRouleRunRespond(msg.Errorcode, msg.RewardLevel, msg.Slotmachine, msg.SyncItems, msg.Show);
        return Handled;
    }
}

public sealed class STC_SPRINGFUN_SLOTMACHINE_OPENUI_MSGHandler : PacketHandler<STC_SpringFun_SlotMachine_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_SlotMachine_OpenUI_MSG msg)
    {
        var module = GameGlobal.GetModule<LuckyRouletteUIModule>();
        if (module.OpenUIRefused(msg.Errocode))
        {
            if (msg.Slotmachine != null)
                module.OnRefusalStored(() => module.SlotMachineMsg = msg);
            return Failed;
        }
        // A success without a machine stores nothing, opens no panel and dispatches no refresh.
        if (msg.Slotmachine == null)
            return Handled;
        module.SlotMachineMsg = msg;
        module.OnOpenUIStored(msg.Flag);
        return Handled;
    }
}

public sealed class STC_SPRINGFUN_SLOTMACHINE_LOTTERY_MSGHandler : PacketHandler<STC_SpringFun_SlotMachine_Lottery_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_SlotMachine_Lottery_MSG msg)
    {
        var module = GameGlobal.GetModule<LuckyRouletteUIModule>();
        // Runs before RunRefused because that closes the spring panel. The refresh event therefore
        // goes out first, with the server's counters already copied into any kept state by the
        // property's setter.
        if (msg.Errorcode != ErrorCode.SUCCESS && msg.Slotmachine != null)
            module.OnRefusalStored(() => module.SlotMachineLotteryMsg = msg);
        if (module.RunRefused(msg.Errorcode))
            return Failed;
        module.SlotMachineLotteryMsg = msg;
        module.OnRunStored(msg.RewardLevel, msg.Show, msg.SyncItems);
        return Handled;
    }
}
