/*
 * Draws the first top-up pack held by FirstTopUpUIModule and starts its purchase. The controller
 * reads that shared data again on each action, while its mediator only puts it on the labels,
 * slots and buttons. A click on the buy button sends the pack's product id to ShopModule; the
 * purchase event later redraws the panel and closes it. The buttons are bound without looking at
 * the pack, so the handlers that use it check for it themselves.
 */
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>The first top-up pack: its price, its three rewards and its buy button, which turns to bought.</summary>
public sealed class FirstTopUpController : UIController<FirstTopUpViewMediator>
{
    const int OpenLogId = 39;
    const int BuyLogPosition = 10000;

    FirstTopUpUIModule? firstTopUpModule;

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_Shop_ProductBuySucess, _ => OnBought());
        EventTriggerListener.BindClicked(Mediator.toTopUp, _ => Buy());
        EventTriggerListener.BindClicked(Mediator.haveGot, _ => Close());
        EventTriggerListener.BindClicked(Mediator.ButtonClose, _ => Close());
        for (var slot = 0; slot < FirstTopUpUIModule.FirstTopUpData.maxRew; slot++)
        {
            // A for loop has one variable for all its passes, so a handler that captured slot
            // would later see 3, its value after the loop, and read past the three rewards. The
            // copies keep 0, 1 and 2.
            var index = slot;
            EventTriggerListener.BindClicked(Mediator.slots.Back(slot), _ => ShowTip(index), single: true);
        }
    }

    /// <summary>Without a pack to show, as before the first list of icons came, the panel does not stay.</summary>
    public override void OnOpen()
    {
        base.OnOpen();
        firstTopUpModule ??= GameGlobal.GetModule<FirstTopUpUIModule>();
        if (firstTopUpModule.firstTopUpData is not { } data)
        {
            CloseSelf();
            return;
        }
        Mediator.RefreshPanel(data);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_MAINSHOPOPENPANEL, FunctionType.NewGiftBag);
        SDKLogUtil.getInstance().LogOpenPanelId(OpenLogId, 0);
    }

    void Buy()
    {
        if (firstTopUpModule?.firstTopUpData is not { } data)
            return;
        SDKLogUtil
            .getInstance()
            .LogButtonClick(
                (SDKLogUtil.EButtonPosType)BuyLogPosition,
                data.mallId.ToString(CultureInfo.InvariantCulture)
            );
        GameGlobal.GetModule<ShopModule>().RequestChargeSign(data.mallId);
    }

    /// <summary>
    /// The event's argument is ignored, so the delivery of another product closes this panel too.
    /// </summary>
    void OnBought()
    {
        if (!Mediator.IsViewActivate())
            return;
        if (firstTopUpModule?.firstTopUpData is { } data)
            Mediator.RefreshPanel(data);
        Close();
    }

    /// <summary>
    /// A slot without a reward has Key 0 and fails the test for a positive key, so a click on it
    /// opens nothing.
    /// </summary>
    void ShowTip(int slot)
    {
        if (firstTopUpModule?.firstTopUpData?.rewardArr[slot] is { Key: > 0 } reward)
            ItemHelper.ShowTip((int)reward.Key, skillLevel: 0, beInEquip: false);
    }

    void Close() => CloseSelf();
}

public sealed class FirstTopUpViewMediator : UIViewMediator
{
    Label topUpValue = null!;

    public SceneObject ButtonClose { get; private set; } = null!;
    public SceneObject haveGot { get; private set; } = null!;
    public SceneObject toTopUp { get; private set; } = null!;
    public RewardSlots slots { get; private set; } = null!;

    protected override void OnBind()
    {
        ButtonClose = Get("ButtonClose");
        haveGot = Get("haveGot");
        toTopUp = Get("toTopUp");
        topUpValue = Get<Label>("topUpValue");
        slots = new RewardSlots(Get);
    }

    public void RefreshPanel(FirstTopUpUIModule.FirstTopUpData data)
    {
        topUpValue.Text = ShopPrices.Of(data.mallPrice);
        for (var slot = 0; slot < FirstTopUpUIModule.FirstTopUpData.maxRew; slot++)
            slots.Show(slot, (int)data.rewardArr[slot].Key, data.rewardArr[slot].Num);
        // With a limit of 1 and one purchase made, mallIsCanBuy is false and haveGot takes the buy
        // button's place. A limit of 0 keeps the pack on sale.
        toTopUp.SetActive(data.mallIsCanBuy);
        haveGot.SetActive(!data.mallIsCanBuy);
    }
}
