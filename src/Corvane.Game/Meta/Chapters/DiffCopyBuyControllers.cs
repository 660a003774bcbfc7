/*
 * Runs the two purchase panels of the exchange shop, one for a count of pieces and one for a whole
 * bundle. DiffCopyShopController opens a panel and must then call Show with the tapped slot, since
 * until then the controller holds an empty one. Each controller checks the balance, then passes
 * the slot's position and a count to DiffCopyShopUIModule, while its view mediator writes the
 * labels, icon and price colour. Nothing is granted or deducted here: a successful reply raises a
 * shop event, and both panels close on it.
 */
namespace Corvane.Meta.Chapters;

/// <summary>Buys a count of one slot's pieces, from one up to all that are left.</summary>
public sealed class DiffCopySingleBuyController : UIController<DiffCopySingleBuyViewMediator>
{
    DDiffInstShopPosition data = new();
    int curBuyCount = 1;

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.Close, _ => CloseSelf());
        // The count may step out of range here, to 0 or one past the stock; Draw brings it back.
        EventTriggerListener.BindClicked(Mediator.Reduce, _ => Draw(curBuyCount - 1, fromSlider: false));
        EventTriggerListener.BindClicked(Mediator.Add, _ => Draw(curBuyCount + 1, fromSlider: false));
        EventTriggerListener.BindClicked(Mediator.BuyButton, _ => OnBuy());
        Mediator.Slider.ValueChanged.Add(value => Draw((int)value, fromSlider: true));
        AttachEvent(UIEvent.UE_DiffCopyShopOpenUISucess, _ => CloseSelf());
        // A purchase that succeeds raises this event, which is how the panel closes after OnBuy; a
        // refused one does not, so the panel stays with its count.
        AttachEvent(UIEvent.UE_DiffCopyShop_Refresh, _ => CloseSelf());
    }

    public void Show(DDiffInstShopPosition slot)
    {
        data = slot;
        // Comes before Draw because it sets the slider's range, which the count is then placed in.
        Mediator.Show(slot);
        Draw(1, fromSlider: false);
    }

    // A purchase is of one piece at least and of no more than are left, whatever the slider says.
    void Draw(int count, bool fromSlider)
    {
        // With 5 left, a count of 0 becomes 1 and 6 becomes 5. With none left the upper bound is
        // still 1, as Math.Clamp throws when the maximum is below the minimum.
        curBuyCount = Math.Clamp(count, 1, Math.Max(data.ItemNum, 1));
        Mediator.RefreshProgressBar(curBuyCount, data, fromSlider);
    }

    void OnBuy()
    {
        // The cast comes before the product, so it is worked out in 64 bits: 50,000 pieces at
        // 50,000 each make 2,500,000,000, more than an int holds.
        if (GameGlobal.GetModule<BagModule>().GetCurrencyCount(data.MoneyId) < (long)data.Price * curBuyCount)
        {
            ShortOf(data.MoneyId);
            return;
        }
        GameGlobal.GetModule<DiffCopyShopUIModule>().RequestDiffShopBuy(data.PosIdx, curBuyCount);
    }

    public static void ShortOf(int moneyId) =>
        SimpleTipController.OpenTip(
            StrUtil.Format(GameGlobal.Data.GetLan(Language.currencyNotEnoughTip), ItemHelper.GetName(moneyId))
        );
}

public sealed class DiffCopySingleBuyViewMediator : UIViewMediator
{
    const string addNormalImageName = "case/case_btn_jia";
    const string addGrayImageName = "case/case_btn_jia01";
    const string reduceNoramlImageName = "case/case_btn_jian";
    const string reduceGrayImageName = "case/case_btn_jian01";

    Image reduceImage = null!;
    Image addImage = null!;
    SceneObject layout = null!;
    Label txtName = null!;
    Label ownCount = null!;
    Label limiteCount = null!;
    Label des = null!;
    Label buyNum = null!;
    Label buyCost = null!;
    Image buyIcon = null!;
    CommonIconViewMediator icon = null!;

    public SceneObject Close { get; private set; } = null!;
    public SceneObject Reduce { get; private set; } = null!;
    public SceneObject Add { get; private set; } = null!;
    public SceneObject BuyButton { get; private set; } = null!;
    public Slider Slider { get; private set; } = null!;

    public void Show(DDiffInstShopPosition slot)
    {
        txtName.Text = ItemHelper.GetName(slot.ItemId);
        ownCount.Text = StrUtil.GetNumStrWithWan(GameGlobal.GetModule<BagModule>().GetItemCount(slot.ItemId));
        limiteCount.Text = StrUtil.GetNumStr(slot.ItemNum);
        des.Text = ItemHelper.GetDes(slot.ItemId);
        UIHelper.SetAtlasImageSprite(buyIcon, UIHelper.ITEM_PRE, ItemHelper.GetIconName(slot.MoneyId));
        icon.Refresh(false, slot.ItemId, slot.ItemNum);
        icon.RefreshShow(0.8f, showName: false, showGainFlag: false, showNum: true);
        (Slider.MinValue, Slider.MaxValue) = (1, Math.Max(slot.ItemNum, 1));
    }

    public void RefreshProgressBar(int count, DDiffInstShopPosition slot, bool fromSlider)
    {
        // A count that came from the slider is not written back to it, so a drag cannot lead back
        // into Draw through its own value.
        if (!fromSlider)
            Slider.Value = count;
        buyNum.Text = StrUtil.GetNumStr(count);
        // One piece or none leaves nothing to choose. The range becomes 0 to 1 in place of 1 to 1,
        // so a count of 1 stands at the full end; a drag to 0 is clamped back to 1 by Draw.
        var single = slot.ItemNum <= 1;
        if (single)
            (Slider.MinValue, Slider.MaxValue) = (0, 1);
        // With 5 left, a count of 1 greys the reduce button and 5 greys the add button; with one
        // left both are grey. A grey button also stops taking taps.
        var atMin = single || count <= 1;
        var atMax = single || count >= slot.ItemNum;
        UIHelper.SetAtlasImageSprite(reduceImage, atMin ? reduceGrayImageName : reduceNoramlImageName);
        UIHelper.SetAtlasImageSprite(addImage, atMax ? addGrayImageName : addNormalImageName);
        (reduceImage.RaycastTarget, addImage.RaycastTarget) = (!atMin, !atMax);
        var price = (long)count * slot.Price;
        buyCost.Text = StrUtil.GetLongNumStr(price);
        // The test matches the one in OnBuy, so the price is red just when a tap on buy would end
        // in the shortage tip.
        buyCost.Color = DiffCopyShopViewMediator.CostColor(
            GameGlobal.GetModule<BagModule>().GetCurrencyCount(slot.MoneyId) >= price
        );
        Layouts.Rebuild(layout.Transform);
    }

    protected override void OnBind()
    {
        (Close, Reduce, Add, BuyButton) = (Get("closedBtn"), Get("reduceBtn"), Get("addBtn"), Get("buyBtn"));
        (reduceImage, addImage) = (Reduce.GetComponent<Image>()!, Add.GetComponent<Image>()!);
        (layout, txtName, ownCount) = (Get("layout"), Get<Label>("name"), Get<Label>("ownCount"));
        (limiteCount, des, buyNum) = (Get<Label>("limiteCount"), Get<Label>("des"), Get<Label>("buyNum"));
        (buyCost, buyIcon, Slider) = (Get<Label>("buyCost"), Get<Image>("buyIcon"), Get<Slider>("addExpSlider"));
        icon = CreateMediator<CommonIconViewMediator>("CommonIconItem");
    }
}

/// <summary>Buys a slot's whole bundle.</summary>
public sealed class DiffCopyMutiBuyController : UIController<DiffCopyMutiBuyViewMediator>
{
    DDiffInstShopPosition data = new();

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.Close, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.BuyButton, _ => OnBuy());
        AttachEvent(UIEvent.UE_DiffCopyShopOpenUISucess, _ => CloseSelf());
        AttachEvent(UIEvent.UE_DiffCopyShop_Refresh, _ => CloseSelf());
    }

    public void Show(DDiffInstShopPosition slot) => Mediator.Show(data = slot);

    void OnBuy()
    {
        // The price is that of the pieces still left, the same figure the panel shows: 3 left at
        // 10 each need 30.
        if (GameGlobal.GetModule<BagModule>().GetCurrencyCount(data.MoneyId) < DiffCopyShopData.BundlePrice(data))
        {
            DiffCopySingleBuyController.ShortOf(data.MoneyId);
            return;
        }
        // Asks for the pieces left, not the slot's full stack, so the count agrees with the price
        // just checked.
        GameGlobal.GetModule<DiffCopyShopUIModule>().RequestDiffShopBuy(data.PosIdx, data.ItemNum);
    }
}

public sealed class DiffCopyMutiBuyViewMediator : UIViewMediator
{
    SceneObject layout = null!;
    Label txtName = null!;
    Label ownCount = null!;
    Label des = null!;
    Label buyCost = null!;
    Image buyIcon = null!;
    CommonIconViewMediator icon = null!;

    public SceneObject Close { get; private set; } = null!;
    public SceneObject BuyButton { get; private set; } = null!;

    public void Show(DDiffInstShopPosition slot)
    {
        txtName.Text = ItemHelper.GetName(slot.ItemId);
        ownCount.Text = StrUtil.GetNumStrWithWan(GameGlobal.GetModule<BagModule>().GetItemCount(slot.ItemId));
        des.Text = ItemHelper.GetDes(slot.ItemId);
        UIHelper.SetAtlasImageSprite(buyIcon, UIHelper.ITEM_PRE, ItemHelper.GetIconName(slot.MoneyId));
        var price = DiffCopyShopData.BundlePrice(slot);
        buyCost.Text = StrUtil.GetLongNumStr(price);
        buyCost.Color = DiffCopyShopViewMediator.CostColor(
            GameGlobal.GetModule<BagModule>().GetCurrencyCount(slot.MoneyId) >= price
        );
        Layouts.Rebuild(layout.Transform);
        icon.Refresh(false, slot.ItemId, slot.ItemNum);
        icon.RefreshShow(0.8f, showName: false, showGainFlag: false, showNum: true);
    }

    protected override void OnBind()
    {
        (Close, BuyButton, layout) = (Get("closedBtn"), Get("buyBtn"), Get("layout"));
        (txtName, ownCount, des) = (Get<Label>("name"), Get<Label>("ownCount"), Get<Label>("des"));
        (buyCost, buyIcon) = (Get<Label>("buyCost"), Get<Image>("buyIcon"));
        icon = CreateMediator<CommonIconViewMediator>("CommonIconItem");
    }
}
