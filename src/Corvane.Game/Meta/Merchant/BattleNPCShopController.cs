/*
 * Shows the wares that BattleNPCShopUIModule holds and turns clicks on them into item tips or
 * purchase requests. RegistEvents ties each item view to its index, which is also the ware's
 * position in the module's list, so views and wares must keep the same order. A purchase changes
 * nothing here directly: the request leaves through the module, and either shop event then redraws
 * the wares and both balances.
 */
namespace Corvane.Meta.Merchant;

/// <summary>The merchant's six wares.</summary>
public sealed class BattleNPCShopController : UIController<BattleNPCShopViewMediator>
{
    const int AnalyticsPanelId = 19;

    public override EMaskType MaskType => EMaskType.Default;

    static BagModule bagModule => GameGlobal.GetModule<BagModule>();
    static BattleNPCShopUIModule npcShopUIModule => GameGlobal.GetModule<BattleNPCShopUIModule>();

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_NPCSHOP_BUYSUCC, _ => Refresh());
        AttachEvent(UIEvent.UE_NPCSHOP_WARES, _ => Refresh());
        EventTriggerListener.BindClicked(Mediator.goClose, _ => CloseSelf());
        foreach (var (i, item) in Mediator.items.Index())
        {
            EventTriggerListener.BindClicked(item.imgBg.SceneObject, _ => OnItemBgClicked(i));
            EventTriggerListener.BindClicked(item.goBuy, _ => OnItemBuyClicked(i));
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Refresh();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    static void OnItemBgClicked(int index)
    {
        if (npcShopUIModule.TryGetCommodityData(index, out var good))
            ItemHelper.ShowTip(good.ItemId);
    }

    static void OnItemBuyClicked(int index)
    {
        // An index with no ware and a ware already sold both end here without a tip.
        if (!npcShopUIModule.TryGetCommodityData(index, out var good) || good.Soldout)
            return;
        if (!NetHelper.NetEnable())
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.webcheck));
        else if (bagModule.IsEnoughCurrency(good.MoneyId, good.Price))
            npcShopUIModule.SendNPCShopBuyMsg(good.Pid);
        else
            SimpleTipController.OpenTip(
                StrUtil.Format(GameGlobal.Data.GetLan(MerchantText.CannotAfford), ItemHelper.GetName(good.MoneyId))
            );
    }

    void Refresh()
    {
        var goods = npcShopUIModule.Commodities;
        // Zip would silently drop the surplus of the longer side, so a list of another length,
        // such as the empty one before any wares arrive, leaves wares and balances as drawn.
        if (goods.Count != Mediator.items.Length)
            return;
        foreach (var (item, good) in Mediator.items.Zip(goods))
            item.Show(good);
        Mediator.SetCoinCount(bagModule.GetCurrencyCount(ItemDefine.Coin));
        Mediator.SetDiamondCount(bagModule.GetCurrencyCount(ItemDefine.Diamond));
    }
}
