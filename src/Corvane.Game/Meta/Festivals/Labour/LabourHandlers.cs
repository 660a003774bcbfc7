/*
 * Hands the labour festival's replies to the modules that keep its state: the hub's to
 * LaborTabUIModule, the shop's two to LaborShopUIModule. Each handler only unpacks its message and
 * returns Handled whatever the error code, which is left to the module.
 */
using PActivity51;

namespace Corvane.Meta.Festivals;

public sealed class STC_ACTIVITY51_OPENUI_MSGHandler : PacketHandler<STC_Activity51_OpenUI_MSG>
{
    /// <summary>
    /// A refusal is passed on as well, because the module then puts off its next question by
    /// RetryAfterMs.
    /// </summary>
    protected override PACKET_EXE Handle(STC_Activity51_OpenUI_MSG msg)
    {
        GameGlobal
            .GetModule<LaborTabUIModule>()
            .OnLaborFunOpenUiRespond(msg.Errorcode, msg.Items, msg.ZeroOfNextDay, msg.Show);
        return Handled;
    }
}

public sealed class STC_ACTIVITY51_SHOP_OPENUI_MSGHandler : PacketHandler<STC_Activity51_Shop_OpenUI_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_Shop_OpenUI_MSG msg)
    {
        GameGlobal.GetModule<LaborShopUIModule>().OnLaborShopOpenUIRespond(msg.Errorcode, msg.Positions, msg.Flag);
        return Handled;
    }
}

public sealed class STC_ACTIVITY51_SHOP_BUY_MSGHandler : PacketHandler<STC_Activity51_Shop_Buy_MSG>
{
    protected override PACKET_EXE Handle(STC_Activity51_Shop_Buy_MSG msg)
    {
        GameGlobal
            .GetModule<LaborShopUIModule>()
            .OnLaborShopBuyRespond(msg.Errorcode, msg.Positions, msg.SyncItems, msg.Show);
        return Handled;
    }
}
