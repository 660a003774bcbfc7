/*
 * Shows the growth fund's steps and sends its purchase and claims to ShopModule, which owns the
 * fund's state. Nothing is changed locally on a click: the module's events come back, and Refresh
 * takes the state from it again and redraws the rows. A row does not send its own claim but hands
 * the step's id to the open controller, which decides between a request and a tip. RegistEvents
 * must run before OnOpen, because it fetches the module that Refresh reads.
 */
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// The growth fund: its price and buy button, and its steps, each with its rewards, the level that unlocks it and its
/// claim. A step can be claimed once the fund is bought; before that its button shows greyed.
/// </summary>
public sealed class ShopFoundationController : UIController<ShopFoundationViewMediator>
{
    const int OpenLogId = 47;
    const int BuyLogPosition = 10001;

    ShopModule shopModule = null!;
    ShopProductData? productData;
    ShopMallFundData foundationData = null!;

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        shopModule = GameGlobal.GetModule<ShopModule>();
        EventTriggerListener.BindClicked(Mediator.closedBtn, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.buyBtn, _ => OnBuyBtnClicked());
        EventTriggerListener.BindClicked(Mediator.oneKeyClaimBtn, _ => OnOneKeyClaimBtnClicked());
        AttachEvent(UIEvent.UE_Shop_ProductBuySucess, _ => CloseSelf());
        AttachEvent(UIEvent.UE_Shop_FoundationObtain_Sucess, OnFoundationObtainSucess);
        AttachEvent(UIEvent.UE_Shop_FoundationUIData_Sucess, OnStepsCame);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Refresh turns rows on but never off. After a list of 8 steps, a list of 5 would leave
        // rows 5 to 7 on view, so all are hidden before it.
        Mediator.HideAll();
        Refresh();
        // This comes after Refresh, which sets foundationData and makes the rows that are
        // scrolled.
        Mediator.LoacationToSuitablePos(foundationData);
        SDKLogUtil.getInstance().LogOpenPanelId(OpenLogId, 0);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Refresh();
    }

    // A step claimed, here or by the one-key claim: the rows show the server's new state.
    void OnFoundationObtainSucess(EventCommArg? _) => Refresh();

    // The steps asked for again while the panel is up, as after a resync: it shows them.
    void OnStepsCame(EventCommArg? _)
    {
        // The event can arrive while the panel is closed, when there is no need to draw; OnOpen
        // refreshes by itself.
        if (GameGlobal.UIController.IsOpenOrWillOpen(UIConst.ShopFoundationPanel))
            Refresh();
    }

    /// <summary>
    /// Both fields are taken from the module again, since the click handlers use them later. The
    /// product may be null, and then the buy button does nothing, but the steps are drawn all the
    /// same.
    /// </summary>
    public void Refresh()
    {
        foundationData = shopModule.shopFoundationUIData;
        productData = shopModule.GetProductDataById(foundationData.mallId);
        Mediator.Refresh(productData, foundationData);
        for (var i = 0; i < foundationData.foundationItem.Count; i++)
            Mediator.TryAddFoundationItem(i).Refresh(foundationData.foundationItem[i], foundationData.HasBuyed());
    }

    void OnBuyBtnClicked()
    {
        if (productData == null)
            return;
        shopModule.RequestChargeSign(productData.dbData.Id);
        SDKLogUtil
            .getInstance()
            .LogButtonClick(
                (SDKLogUtil.EButtonPosType)BuyLogPosition,
                foundationData.mallId.ToString(CultureInfo.InvariantCulture)
            );
    }

    void OnOneKeyClaimBtnClicked() => shopModule.RequestMallFoundationOneKey(foundationData.mallId);

    /// <summary>Before the fund is bought, a claim only says that it must be.</summary>
    public void OnItemCliamBtnClicked(int foundationId)
    {
        // The greyed claim button still takes clicks, so whether the fund is bought is checked
        // here and not in the row.
        if (foundationData.HasBuyed())
            shopModule.RequestMallFoundationObtain(foundationData.mallId, foundationId);
        else
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.shopFoundationBuyTip));
    }
}

public sealed class ShopFoundationViewMediator : UIViewMediator
{
    const string ItemPath = "UI/Prefabs/shop/ShopFoundationItem.prefab";
    const float rowHeight = 104;
    const float spacing = 20;
    const float lastPageHeight = 386;

    Label buyDes = null!;
    Label title = null!;
    Label desc = null!;
    Label tips0 = null!;
    Label tips1 = null!;
    RectTransform content = null!;
    SceneObject itemPrefab = null!;
    readonly List<ShopFoundationItem> viewItemList = [];

    public SceneObject closedBtn { get; private set; } = null!;
    public SceneObject buyBtn { get; private set; } = null!;
    public SceneObject oneKeyClaimBtn { get; private set; } = null!;

    protected override void OnBind()
    {
        closedBtn = Get("closedBtn");
        buyBtn = Get("buyBtn");
        oneKeyClaimBtn = Get("oneKeyClaimBtn");
        buyDes = Get<Label>("buyDes");
        title = Get<Label>("title");
        desc = Get<Label>("desc");
        tips0 = Get<Label>("tip0");
        tips1 = Get<Label>("tip1");
        content = Get<RectTransform>("Content");
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ItemPath)!;
    }

    /// <summary>Without the fund's product the heading and buttons keep what they showed; the steps still draw.</summary>
    public void Refresh(ShopProductData? product, ShopMallFundData data)
    {
        if (product == null)
            return;
        title.Text = ShopModule.TextOf(product.dbData.titleID.ToString(CultureInfo.InvariantCulture), "fund");
        desc.Text = ShopModule.TextOf(product.dbData.desLanId.ToString(CultureInfo.InvariantCulture), "fund");
        buyDes.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.shopFundPanelPriceFont), product.GetNowPrice());
        buyBtn.SetActive(data.ShowBuyBtn());
        oneKeyClaimBtn.SetActive(data.ShowOneKeyClaimBtn());
        tips0.Text = GameGlobal.Data.GetLan(Language.shopFundPanelTip0);
        tips1.Text = GameGlobal.Data.GetLan(Language.shopFundPanelTip1);
    }

    public void HideAll() => viewItemList.ForEach(row => row.ActivateView(false));

    /// <summary>
    /// Rows are kept and used again by position. Callers must count up from 0 without gaps: with 3
    /// rows, index 3 adds the fourth, but index 5 would add it at position 3 as well.
    /// </summary>
    public ShopFoundationItem TryAddFoundationItem(int index)
    {
        if (index < viewItemList.Count)
        {
            viewItemList[index].ActivateView(true);
            return viewItemList[index];
        }
        var row = CreateMediator<ShopFoundationItem>(itemPrefab, content);
        viewItemList.Add(row);
        return row;
    }

    /// <summary>Scrolls to the first step not yet claimed, but no further than shows a full last page.</summary>
    public void LoacationToSuitablePos(ShopMallFundData data)
    {
        const float pitch = rowHeight + spacing;
        // One step takes 104 + 20 = 124 units, so index 4 gives 496. A negative index becomes 0,
        // the top of the list.
        var y = Math.Max(0, data.GetSuitableLocationIndex() * pitch);
        // The limit keeps the last page full. With 10 steps it is 9 * 124 - 386 = 730, so index 8,
        // at 992, stops at 730, while index 4 stays at 496.
        y = Math.Min(y, (data.foundationItem.Count - 1) * pitch - lastPageHeight);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }
}

/// <summary>One step of the fund: its rewards, the level that unlocks it, and its claim or its state.</summary>
public sealed class ShopFoundationItem : UIViewMediator
{
    const string IconPath = "UI/Prefabs/CommonIconItem.prefab";
    const string normalClaimImageName = "case/case_btn_06";
    const string grayClaimImageName = "case/case_btn_08";
    static readonly Color BoughtLabel = new(92 / 255f, 51 / 255f, 26 / 255f, 1);

    SceneObject claimBtn = null!;
    Image claimImage = null!;
    Label claimDes = null!;
    SceneObject noBtn = null!;
    SceneObject hasGetDes = null!;
    Label des = null!;
    CellList<CommonIconViewMediator> rewardList = null!;
    DMallGrowthFund? foundationItemData;

    protected override void OnBind()
    {
        claimBtn = Get("claimBtn");
        claimImage = Get<Image>("claimImage");
        claimDes = Get<Label>("claimDes");
        noBtn = Get("noBtn");
        hasGetDes = Get("hasGetDes");
        des = Get<Label>("des");
        rewardList = new(this, IconPath, Get("itemParent"));
        EventTriggerListener.BindClicked(claimBtn, _ => OnClaimBtnClicked());
    }

    /// <summary>
    /// Redraws the whole row, because a kept row may have shown another step or an earlier state of
    /// this one. The step is stored for the click, which needs its id.
    /// </summary>
    public void Refresh(DMallGrowthFund step, bool fundBought)
    {
        foundationItemData = step;
        // One level limit other than 0 is enough for the text with the range; only a step with
        // both at 0 gets the text without levels.
        des.Text =
            step.UnlockLevelMin != 0 || step.UnlockLevelMax != 0
                ? StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.shopFoundationItemDes),
                    step.UnlockLevelMin,
                    step.UnlockLevelMax
                )
                : GameGlobal.Data.GetLan(Language.shopFoundationIItemDes2);
        // The status picks at most one of the three: 0 shows noBtn, 1 the claim button and 2 the
        // claimed mark. Another value shows none of them.
        claimBtn.SetActive(step.Status == 1);
        noBtn.SetActive(step.Status == 0);
        hasGetDes.SetActive(step.Status == 2);
        // Only the look depends on the purchase. Whether the button is there at all depends on the
        // step's status.
        UIHelper.SetAtlasImageSprite(claimImage, fundBought ? normalClaimImageName : grayClaimImageName);
        claimDes.Color = fundBought ? BoughtLabel : Color.White;
        // The icons are rebuilt from nothing, or those of the previous refresh would stay in front
        // of the new ones.
        rewardList.Clear();
        foreach (var reward in step.Items)
        {
            var icon = rewardList.Add();
            icon.Refresh(false, reward.Key, (int)reward.Num);
            icon.RefreshShow(0.6f, showName: false, showGainFlag: false, showNum: true);
        }
    }

    /// <summary>
    /// The row holds no reference to its controller, so it looks the panel up by its id. If the
    /// panel is not found, the click is dropped.
    /// </summary>
    void OnClaimBtnClicked()
    {
        if (
            foundationItemData != null
            && GameGlobal.UIController.GetUIController(UIConst.ShopFoundationPanel) is ShopFoundationController panel
        )
            panel.OnItemCliamBtnClicked(foundationItemData.Id);
    }
}
