/*
 * Draws the shop page's row of boxes and carries an opening from the press to the reward panel.
 * ShopRow1 hands one box to each of its three cells, shows the cell its toggles pick, and passes
 * the second's tick and a language change on to all three. A ShopRow1Item draws itself from
 * boxData; a press that ShowNetTip and the price check let through goes by Send to ShopModule,
 * while an advert first has to come back through OnAdvertWatched. Answers arrive as dispatcher
 * events heard by all the cells, so each compares ids or kinds and uses awaitingAdvert and
 * awaitingReply to know whether it asked. OnBind must run before Refresh, because it fills the
 * view fields.
 */
namespace Corvane.Meta.Shop;

/// <summary>The boxes: three cells, one shown at a time, picked with the toggles "0", "1" and "2".</summary>
public sealed class ShopRow1 : ShopRowViewBase
{
    public ShopRow1Item left = null!;
    public ShopRow1Item mid = null!;
    public ShopRow1Item right = null!;
    public Toggle toggle0 = null!;
    public Toggle toggle1 = null!;
    public Toggle toggle2 = null!;
    public SceneObject check0 = null!;
    public SceneObject check1 = null!;
    public SceneObject check2 = null!;
    public SceneObject redPoint0 = null!;
    public SceneObject redPoint1 = null!;
    public SceneObject redPoint2 = null!;
    /// <summary>
    /// The row keeps the boxes itself only for the red points; each cell holds its own reference in
    /// boxData.
    /// </summary>
    public ShopBoxData? leftData;
    public ShopBoxData? midData;
    public ShopBoxData? rightData;

    /// <summary>
    /// The order matters: OnToggle matches a cell's place here with a toggle's sibling index, so
    /// left belongs to sibling 0, mid to 1 and right to 2.
    /// </summary>
    ShopRow1Item[] Cells => [left, mid, right];

    protected override void OnBind()
    {
        base.OnBind();
        left = CreateMediator<ShopRow1Item>("left");
        // The view's key is "middle" here, while ShopRow6 looks its middle cell up as "mid".
        mid = CreateMediator<ShopRow1Item>("middle");
        right = CreateMediator<ShopRow1Item>("right");
        // Only the left cell starts visible, which agrees with Refresh, where toggle "0" is the
        // one switched on.
        left.ActivateView(true);
        mid.ActivateView(false);
        right.ActivateView(false);
        (toggle0, toggle1, toggle2) = (Get<Toggle>("0"), Get<Toggle>("1"), Get<Toggle>("2"));
        (check0, check1, check2) = (Get("check0"), Get("check1"), Get("check2"));
        (redPoint0, redPoint1, redPoint2) = (Get("redPoint0"), Get("redPoint1"), Get("redPoint2"));
        // The handler ignores the reported value and passes its own toggle, so a switch-off report
        // also runs OnToggle and shows that toggle's cell until the switch-on report follows.
        foreach (var toggle in (Toggle[])[toggle0, toggle1, toggle2])
            toggle.ValueChanged.Add(_ => OnToggle(toggle));
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_Shop_RedRefresh, _ => RefreshRedPoints());
    }

    /// <summary>The group reports the toggle switched off before the one switched on, so the last report decides.</summary>
    void OnToggle(Toggle toggle)
    {
        // The index comes from the toggle's place under its parent, not from its name, so the
        // three toggles must be the first three children, in order. With any other index, such as
        // 3, no cell would match and all would be hidden.
        var shown = toggle.Transform.SiblingIndex;
        foreach (var (index, cell) in Cells.Index())
            cell.ActivateView(index == shown);
        // Brings the countdowns up to date at once instead of leaving the newly shown cell to wait
        // for the next tick.
        UpdateOneSecond();
    }

    /// <summary>
    /// Goes back to the first box and hands out the new data. A null box leaves its cell without
    /// data: Redraw returns early, its presses do nothing and its red point is off.
    /// </summary>
    public void Refresh(ShopBoxData? first, ShopBoxData? second, ShopBoxData? third)
    {
        toggle0.IsOn = true;
        // Called directly because setting IsOn on a toggle that is already on may report no
        // change. The cells still hold their former boxes at this point, so the tick inside works
        // on those; the refreshes below then draw the new ones.
        OnToggle(toggle0);
        (leftData, midData, rightData) = (first, second, third);
        left.Refresh(first);
        mid.Refresh(second);
        right.Refresh(third);
        RefreshRedPoints();
    }

    /// <summary>
    /// Runs on a refresh, a language change and the shop's red point event, and reads the row's own
    /// three boxes, so hidden cells' points are kept current too.
    /// </summary>
    void RefreshRedPoints()
    {
        redPoint0.SetActive(leftData?.ShowRedPoint() ?? false);
        redPoint1.SetActive(midData?.ShowRedPoint() ?? false);
        redPoint2.SetActive(rightData?.ShowRedPoint() ?? false);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        foreach (var cell in Cells)
            cell.Redraw();
        RefreshRedPoints();
    }

    /// <summary>
    /// Hidden cells are ticked as well, so a cooldown that ends out of sight still turns its advert
    /// button back on.
    /// </summary>
    public override void UpdateOneSecond()
    {
        foreach (var cell in Cells)
            cell.UpdateOneSecond();
    }
}

/// <summary>One box, opened once or ten times for its vouchers or a currency, or once for an advert.</summary>
public sealed class ShopRow1Item : UIViewMediator
{
    /// <summary>
    /// Put before an image name to make the sprite's full name, for vouchers and currencies alike.
    /// </summary>
    public const string moneyPrifex = "case/";
    const int oneCount = 1;
    const int tenCount = 10;

    /// <summary>
    /// For each kind of box: the click ids logged for a single and a ten-fold opening, and the
    /// reason sent with the request, whose {0} takes the count. The normal box has no ten-open,
    /// hence its null. A kind missing here logs no click and Send requests nothing for it.
    /// </summary>
    static readonly Dictionary<EADType, (string One, string? Ten, string Reason)> Kinds = new()
    {
        [EADType.ShopSupplyNormal] = ("100007", null, "商城开Noraml宝箱_{0}"),
        [EADType.ShopSupplyEquip] = ("100003", "100004", "商城开Equip宝箱_{0}"),
        [EADType.ShopSupplySkill] = ("100005", "100006", "商城开Skill宝箱_{0}"),
    };

    public readonly ShopCommonElement commonElement = new();
    public SceneObject adBtn = null!;
    public SceneObject adGreyBtn = null!;
    public Label adGreyBtnDes = null!;
    public Label adLeftDes = null!;
    public SceneObject singleBtn = null!;
    public SceneObject mutiBtn = null!;
    public Label biChuDes = null!;
    public Image resIcon = null!;
    public Label resCount = null!;
    /// <summary>
    /// The single and the ten-fold button each carry two price groups, Quan for vouchers and Money
    /// for the currency; ShowPrice shows one and hides the other.
    /// </summary>
    public SceneObject singleCostQuanGo = null!;
    public Image singleCostQuanIcon = null!;
    public Label singleCostQuanValue = null!;
    public SceneObject singleCostMoneyGo = null!;
    public Image singleCostMoneyIcon = null!;
    public Label singleCostMoneyValue = null!;
    public SceneObject mutiCostQuanGo = null!;
    public Image mutiCostIcon = null!;
    public Label mutiCostValue = null!;
    public SceneObject mutiCostMoneyGo = null!;
    public Image mutiCostMoneyIcon = null!;
    public Label mutiCostMoneyValue = null!;
    /// <summary>
    /// Null until the first Refresh with a box; the handlers and redraw methods below do nothing
    /// while it is null.
    /// </summary>
    public ShopBoxData? boxData;

    /// <summary>The advert button was last seen unavailable.</summary>
    public bool grayFlag = true;

    /// <summary>A cooldown was running at the last second's tick.</summary>
    public bool needUpdate;

    /// <summary>This cell asked for the advert that is showing; another cell's advert opens nothing here.</summary>
    bool awaitingAdvert;

    /// <summary>This cell sent the opening that the next reply answers; only it shows the box.</summary>
    bool awaitingReply;

    static ShopModule shopModule => GameGlobal.GetModule<ShopModule>();
    static BagModule bagModule => GameGlobal.GetModule<BagModule>();

    /// <summary>
    /// True for the box that is paid for in vouchers alone. It fixes the single price to vouchers,
    /// hides the ten-open, and is false when there is no box.
    /// </summary>
    bool IsNormal => boxData?.AdType == EADType.ShopSupplyNormal;

    protected override void OnBind()
    {
        commonElement.Init(View.ThisGameObject, isBgMode: false);
        adBtn = Get("adBtn");
        adLeftDes = Get<Label>("adLeftDes");
        singleBtn = Get("singleBtn");
        singleCostQuanIcon = Get<Image>("singleCostIcon");
        singleCostQuanValue = Get<Label>("singleCostValue");
        // The price group has no key of its own here: it is taken as the icon's parent, so moving
        // the icon in the prefab changes what ShowPrice hides. The other three groups are found
        // the same way.
        singleCostQuanGo = singleCostQuanIcon.Transform.Parent!.SceneObject;
        mutiBtn = Get("mutiBtn");
        mutiCostIcon = Get<Image>("mutiCostIcon");
        mutiCostValue = Get<Label>("mutiCostValue");
        mutiCostQuanGo = mutiCostIcon.Transform.Parent!.SceneObject;
        biChuDes = Get<Label>("biChuDes");
        resIcon = Get<Image>("resIcon");
        resCount = Get<Label>("resCount");
        adGreyBtn = Get("adGreyBtn");
        adGreyBtnDes = Get<Label>("adGreyBtnDes");
        singleCostMoneyIcon = Get<Image>("singleCostMoneyIcon");
        singleCostMoneyValue = Get<Label>("singleCostMoneyValue");
        singleCostMoneyGo = singleCostMoneyIcon.Transform.Parent!.SceneObject;
        mutiCostMoneyIcon = Get<Image>("mutiCostMoneyIcon");
        mutiCostMoneyValue = Get<Label>("mutiCostMoneyValue");
        mutiCostMoneyGo = mutiCostMoneyIcon.Transform.Parent!.SceneObject;
        EventTriggerListener.BindClicked(adBtn, _ => OnAdClicked());
        EventTriggerListener.BindClicked(singleBtn, _ => OnSingleClicked());
        EventTriggerListener.BindClicked(mutiBtn, _ => OnTenClicked());
        EventTriggerListener.BindClicked(Get("dropBtn"), _ => ShowDrops());
        // These four events are broadcast, not addressed to one cell, so each handler first checks
        // that the event concerns this cell's box.
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_ITEMCOUNT_UPDATE, OnItemCount);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_AD_REWARD_SUCCESS, OnAdvertWatched);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_ShopOperateDataRespond, OnReply);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_ShopOperateDataRefused, OnRefused);
    }

    public void Refresh(ShopBoxData? box)
    {
        boxData = box;
        Redraw();
    }

    /// <summary>
    /// Draws the whole cell from boxData and the bag's present counts. It is run again after a
    /// reply, a refusal, a change in either of the box's items and a language change, so it must
    /// stay repeatable.
    /// </summary>
    public void Redraw()
    {
        if (boxData is not { } box)
            return;
        commonElement.Refresh(box);
        if (commonElement.pic != null)
            UIHelper.SetAtlasImageSprite(commonElement.pic, BoxPicture(box));
        adLeftDes.Text = StrUtil.Format(
            Text(ShopPageTexts.AdvertsLeft),
            box.GetADLeftLookCount(),
            box.GetADMaxLookCount()
        );
        biChuDes.Text = StrUtil.Format(Text(ShopPageTexts.UntilGuaranteed), box.GetLeftSeriesCount());
        // At zero the line about the guaranteed reward is hidden rather than shown with a 0.
        biChuDes.SceneObject.SetActive(box.GetLeftSeriesCount() > 0);
        UIHelper.SetAtlasImageSprite(resIcon, moneyPrifex + box.GetResImageName(), nativeSize: false);
        // As the purses are: the most that the bag holds stays within the pill.
        resCount.Text = StrUtil.GetLongNumStrWithWan(Held(box.data.MoneyId2));
        RefreshAdBtn();
        RefreshSingleBtn();
        RefreshTenBtn();
    }

    void RefreshAdBtn()
    {
        if (boxData is not { } box)
            return;
        // The cast drops the fraction, so a cooldown of 0.9 seconds counts as over while 1.2 still
        // counts as running.
        var showing = box.GetADLeftLookCount() > 0 && (int)box.GetAdCdLeft() < 1;
        adBtn.SetActive(showing);
        adGreyBtn.SetActive(!showing);
        // The old red point is saved or removed only when the button changes state, which is why
        // grayFlag is compared here and updated afterwards. As grayFlag starts true, the first
        // draw with an advert available counts as a change.
        if (showing && grayFlag)
            shopModule.SaveOldRedPoint(box.GetId());
        else if (!showing && !grayFlag)
            shopModule.RemoveOldRedPoint(box.GetId());
        grayFlag = !showing;
        if (showing && shopModule.CanLogAdBtnShow())
            SDKManager.OnADBtnShow(box.AdType);
        // With views left, the grey button counts down the cooldown; with none left, it gives the
        // box's maximum instead.
        adGreyBtnDes.Text =
            box.GetADLeftLookCount() > 0
                ? StrUtil.Format(
                    Text(Language.shopTormoralFreeTip),
                    UIHelper.FormatTimeLeftOnlyOne((int)box.GetAdCdLeft())
                )
                : StrUtil.Format(Text(Language.shopTormoralBuyTip), box.GetADMaxLookCount());
    }

    void RefreshSingleBtn()
    {
        if (boxData is not { } box)
            return;
        var row = box.data;
        var vouchers = Held(row.MoneyId2);
        if (IsNormal)
        {
            ShowPrice(singleCostQuanGo, singleCostMoneyGo, vouchers: true);
            // The price is at least one voucher, so a row with MoneyCost2 of 0 shows 1.
            // OnSingleClicked applies the same minimum.
            singleCostQuanValue.Text = Math.Max(1, row.MoneyCost2).ToString();
            singleCostQuanValue.Color = ShopCommonElement.PriceColor(vouchers >= Math.Max(1, row.MoneyCost2));
            UIHelper.SetAtlasImageSprite(singleCostQuanIcon, moneyPrifex + box.GetResImageName());
            return;
        }
        // Vouchers are offered only when they cover the price; otherwise the currency price is
        // shown. The test above zero keeps a box without a voucher price from counting as payable
        // with none held.
        var byVoucher = row.MoneyCost2 > 0 && vouchers >= row.MoneyCost2 * oneCount;
        ShowPrice(singleCostQuanGo, singleCostMoneyGo, byVoucher);
        if (byVoucher)
        {
            singleCostQuanValue.Text = (row.MoneyCost2 * oneCount).ToString();
            UIHelper.SetAtlasImageSprite(singleCostQuanIcon, moneyPrifex + box.GetResImageName());
            return;
        }
        UIHelper.SetAtlasImageSprite(singleCostMoneyIcon, moneyPrifex + box.GetMoney1ImageName());
        singleCostMoneyValue.Text = (row.MoneyCost * oneCount).ToString();
        // Widened to long before multiplying, so that a high price cannot overflow in the
        // comparison.
        singleCostMoneyValue.Color = ShopCommonElement.PriceColor(Held(row.MoneyId) >= (long)row.MoneyCost * oneCount);
    }

    /// <summary>A box that takes no currency opens one at a time, so it has no ten-open.</summary>
    void RefreshTenBtn()
    {
        if (boxData is not { } box)
            return;
        var row = box.data;
        mutiBtn.SetActive(!IsNormal);
        if (IsNormal)
            return;
        // Vouchers must cover all ten openings, with no mixing: at a price of 1, holding 9 shows
        // the currency price and holding 10 shows 10 vouchers.
        var byVoucher = row.MoneyCost2 > 0 && Held(row.MoneyId2) >= row.MoneyCost2 * tenCount;
        ShowPrice(mutiCostQuanGo, mutiCostMoneyGo, byVoucher);
        if (byVoucher)
        {
            mutiCostValue.Text = (row.MoneyCost2 * tenCount).ToString();
            UIHelper.SetAtlasImageSprite(mutiCostIcon, moneyPrifex + box.GetResImageName());
            return;
        }
        UIHelper.SetAtlasImageSprite(mutiCostMoneyIcon, moneyPrifex + box.GetMoney1ImageName());
        mutiCostMoneyValue.Text = (row.MoneyCost * tenCount).ToString();
        mutiCostMoneyValue.Color = ShopCommonElement.PriceColor(Held(row.MoneyId) >= (long)row.MoneyCost * tenCount);
    }

    /// <summary>Once a second: the advert's countdown, and once more when it has run out.</summary>
    public void UpdateOneSecond()
    {
        if (boxData is not { } box)
            return;
        // With whole seconds 2, 1, 0, the ticks at 2 and 1 redraw and set needUpdate, the tick at
        // 0 redraws once more and clears it, and later ticks do nothing.
        if ((int)box.GetAdCdLeft() > 0)
        {
            RefreshAdBtn();
            needUpdate = true;
        }
        else if (needUpdate)
        {
            RefreshAdBtn();
            needUpdate = false;
        }
    }

    void ShowDrops()
    {
        if (boxData is { } box)
            ShopDropItemController.Show(box);
    }

    void OnAdClicked()
    {
        if (boxData is not { } box)
            return;
        if (ShopModule.ShowNetTip())
            return;
        // The press is logged before availability is checked, so presses during a cooldown are
        // logged too.
        SDKLogUtil.getInstance().LogAdvertisement(box.AdType, SDKLogUtil.AdvertStatus.Pressed);
        if (box.GetAdCdLeft() > 0 || box.GetADLeftLookCount() < 1)
        {
            UISounds.Play(UISounds.Button);
            return;
        }
        // Set before the advert is requested, so that a success event raised during the call is
        // still accepted.
        awaitingAdvert = true;
        SDKManager.ShowAD(box.AdType);
    }

    void OnAdvertWatched(EventCommArg? arg)
    {
        if (!awaitingAdvert || !arg.TryGet(out EADType type) || boxData is not { } box || type != box.AdType)
            return;
        // Cleared before sending, so one watched advert gives one opening.
        awaitingAdvert = false;
        Send(byAd: true, ten: false);
    }

    void OnSingleClicked()
    {
        if (boxData is not { } box)
            return;
        LogClick(Kinds.GetValueOrDefault(box.AdType).One);
        if (ShopModule.ShowNetTip())
            return;
        var row = box.data;
        // The voucher-only box is checked first so that its tip names the voucher; the check below
        // names the currency.
        if (IsNormal && Held(row.MoneyId2) < Math.Max(1, row.MoneyCost2))
        {
            SimpleTipController.OpenTip(StrUtil.Format(Text(Language.currencyNotEnoughTip), box.GetResName()));
            return;
        }
        if (CanPay(row, oneCount))
            Send(byAd: false, ten: false);
        else
            SimpleTipController.OpenTip(StrUtil.Format(Text(Language.currencyNotEnoughTip), box.GetMoney1Name()));
    }

    void OnTenClicked()
    {
        if (boxData is not { } box)
            return;
        LogClick(Kinds.GetValueOrDefault(box.AdType).Ten);
        if (ShopModule.ShowNetTip())
            return;
        // CanPay is satisfied by either the currency or the vouchers, each for all ten, whichever
        // price the button shows.
        if (CanPay(box.data, tenCount))
            Send(byAd: false, ten: true);
        else
            SimpleTipController.OpenTip(StrUtil.Format(Text(Language.currencyNotEnoughTip), box.GetMoney1Name()));
    }

    /// <summary>Vouchers count only for a box that takes them, and the currency only for one that has a price.</summary>
    static bool CanPay(DBShop row, int count) =>
        (row.MoneyCost > 0 && Held(row.MoneyId) >= (long)row.MoneyCost * count)
        || (row.MoneyCost2 > 0 && Held(row.MoneyId2) >= (long)row.MoneyCost2 * count);

    /// <summary>
    /// Sends the opening and marks this cell as waiting for the answer. Payment is not checked
    /// here, so callers must do it first.
    /// </summary>
    void Send(bool byAd, bool ten)
    {
        if (boxData is not { } box || !Kinds.TryGetValue(box.AdType, out var kind))
            return;
        // The count only fills the reason text: an advert writes 0, a single opening 1 and a
        // ten-fold one 10, so the equip box opened ten times ends in "_10". The request itself is
        // told byAd and ten.
        var count =
            byAd ? 0
            : ten ? tenCount
            : oneCount;
        awaitingReply = true;
        shopModule.RequestOperateData(box.GetId(), byAd, ten, StrUtil.Format(kind.Reason, count));
    }

    void OnReply(EventCommArg? arg)
    {
        if (!arg.TryGet(out ShopBaseData? record, out List<KeyNum>? shown) || boxData is not { } box)
            return;
        // Replies for other boxes end here; a reply for this box always leads to the redraw below,
        // whether or not this cell asked.
        if (record?.GetId() != box.GetId())
            return;
        // The panel opens only for the cell that asked and only while it is visible on screen;
        // otherwise the reply just updates the drawing.
        if (awaitingReply && View.ThisGameObject.ActiveInHierarchy)
        {
            awaitingReply = false;
            // The panel is opened before the event that brings its contents, so keep this order.
            GameGlobal.UIController.ReopenUI(UIConst.ShopOpenBoxPanel, EUILayerType.Dialog1);
            var args = RecyclableObject.Create<ShopOpenBoxArgs>();
            args.subType = box.data.AdType;
            args.modelName = box.GetModelName();
            // The rewards are copied into the arguments' own list, and a reply without a list
            // gives none.
            args.rewards.AddRange(shown ?? []);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOPBOX_OPEN_REWARD, args);
        }
        Redraw();
    }

    /// <summary>The box's request was refused: no box opens, and the cell shows the entry as the refusal brought it.</summary>
    void OnRefused(EventCommArg? arg)
    {
        if (!arg.TryGet(out ShopBaseData? record) || boxData is not { } box || record?.GetId() != box.GetId())
            return;
        // Without this, a later reply for the same box that this cell did not ask for would open
        // the panel.
        awaitingReply = false;
        Redraw();
    }

    void OnItemCount(EventCommArg? arg)
    {
        // Only the box's two payment items affect its prices and colours, so changes to other
        // items cause no redraw.
        if (arg.TryGet(out int item) && boxData is { data: var row } && (item == row.MoneyId || item == row.MoneyId2))
            Redraw();
    }

    static void LogClick(string? clickId)
    {
        // The id is null for a kind missing from Kinds and for the ten-open of the normal box;
        // neither is logged.
        if (clickId != null)
            SDKLogUtil.getInstance().LogButtonClick(SDKLogUtil.EButtonPosType.MainShop, clickId);
    }

    /// <summary>The picture of a box, by its kind.</summary>
    public static string BoxPicture(ShopBoxData box) =>
        box.AdType switch
        {
            EADType.ShopSupplyEquip => "shop/box_armoury",
            EADType.ShopSupplySkill => "shop/box_library",
            _ => "shop/box_brass",
        };

    /// <summary>
    /// Id 0 means that the row names no such item; it counts as none held, without asking the bag.
    /// </summary>
    static long Held(int item) => item == 0 ? 0 : bagModule.GetItemCount(item);

    static void ShowPrice(SceneObject voucherGroup, SceneObject currencyGroup, bool vouchers)
    {
        voucherGroup.SetActive(vouchers);
        currencyGroup.SetActive(!vouchers);
    }

    /// <summary>
    /// A text missing in the present language becomes an empty string, so formatting never receives
    /// null.
    /// </summary>
    static string Text(int id) => GameGlobal.Data.GetLan(id) ?? "";
}
