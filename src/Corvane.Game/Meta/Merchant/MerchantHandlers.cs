/*
 * Applies the server's merchant replies to BattleNPCShopUIModule and then lets the interface know.
 * A rate is just stored, a list of wares is stored and may open the shop, and a purchase updates
 * the ware, the bag and the reward on show. The module holds the state, so it is written before an
 * event goes out and listeners find the new wares there.
 */
namespace Corvane.Meta.Merchant;

public sealed class STC_NPCSHOPRATE_MSGHandler : PacketHandler<STC_NPCShopRate_MSG>
{
    protected override PACKET_EXE Handle(STC_NPCShopRate_MSG msg)
    {
        GameGlobal.GetModule<BattleNPCShopUIModule>().SetRate(msg.Rate);
        return Handled;
    }
}

public sealed class STC_NPCSHOPINFO_MSGHandler : PacketHandler<STC_NPCShopInfo_MSG>
{
    protected override PACKET_EXE Handle(STC_NPCShopInfo_MSG msg)
    {
        // A shop on show that asked again, as after a resync, closes when the server says it has gone.
        if (ShowsError(msg.ErrorCode))
        {
            GameGlobal.UIController.CloseUI(UIConst.BattleNPCShopPanel);
            return Handled;
        }
        var merchant = GameGlobal.GetModule<BattleNPCShopUIModule>();
        merchant.SetCommoditiesList(msg.DCommodities);
        // The list is stored first, so a shop opened here has wares to draw. When WaresOpenShop is
        // false, the event below still tells listeners of the new list.
        if (merchant.WaresOpenShop)
            GameGlobal.UIController.OpenUI(UIConst.BattleNPCShopPanel, EUILayerType.Normal1);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_NPCSHOP_WARES);
        return Handled;
    }
}

public sealed class STC_NPCSHOPBUY_MSGHandler : PacketHandler<STC_NPCShopBuy_MSG>
{
    const string Reason = SDKLogUtil.changeReason_NPCShopBuy;

    static BattleNPCShopUIModule Merchant => GameGlobal.GetModule<BattleNPCShopUIModule>();

    protected override PACKET_EXE Handle(STC_NPCShopBuy_MSG msg)
    {
        if (msg.ErrorCode == 0)
        {
            OnBought(msg);
            return Handled;
        }
        // These two codes bring no error message here. Whatever the code, the refusal goes on to
        // the ware and Destroy checks below, as one reply can carry both.
        if (msg.ErrorCode is not (ErrorCode.NPCSHOP_TIMEOUT_ERROR or ErrorCode.NPCSHOP_CONFIG_ERROR))
            ShowsError(msg.ErrorCode);
        // A ware refused as sold comes as the server has it, and the shop on show stops offering it.
        if (msg.DCommodity != null)
        {
            Merchant.SetCommoditie(msg.DCommodity);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_NPCSHOP_WARES);
        }
        if (msg.Destroy)
            Leave(MerchantText.Gone);
        return Handled;
    }

    static void OnBought(STC_NPCShopBuy_MSG msg)
    {
        Merchant.SetCommoditie(msg.DCommodity);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.ItemSync, Reason);
        var reward = BattleRewardArg.Of(msg.Show is { } bought ? [bought] : Array.Empty<KeyNum>(), Reason);
        // The merchant leaves from the reward's callback, not at once, so the farewell does not
        // come before the reward is shown. A refusal has no reward to wait for and calls Leave
        // directly.
        if (msg.Destroy)
            reward.SetCallback(() => Leave(MerchantText.SoldOut));
        reward.Show();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_NPCSHOP_BUYSUCC);
    }

    static void Leave(int farewell)
    {
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(farewell));
        Merchant.OnDestroy();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_NPCSHOP_DESTROY);
    }
}

static class MerchantText
{
    public const int CannotAfford = 2250;
    public const int Gone = 2251;
    public const int SoldOut = 2252;
}
