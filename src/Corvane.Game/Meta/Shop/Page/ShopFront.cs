/*
 * Runs the shop page between ShopModule, which holds the data and sends the requests, and
 * ShopNewViewMediator, which owns the buttons and rows. Opening the page builds it and sends two
 * requests; later events enter ShopHandleEvent, which mostly leads back to Init for a full
 * rebuild. Init clears the view, groups the layout rows by tab, adds a view row for each usable
 * one, then makes the tab buttons and checks their marks. Steps call one another through screen,
 * and jumpId carries a requested tab from one event to a later refresh.
 */
namespace Corvane.Meta.Shop;

/// <summary>The shop page: built from the layout that the server sent, refreshed once a second, and left tidy.</summary>
public sealed class ShopFront(IShopScreen screen) : IMainScreenPart<ShopFront>
{
    /// <summary>
    /// The cast throws unless the main screen also implements IShopScreen.
    /// </summary>
    public static ShopFront Create(IMainScreen screen) => new((IShopScreen)screen);

    const float JumpDelay = 0.1f;
    const float MarksDelay = 0.05f;

    /// <summary>
    /// Each id here has a case in ShopHandleEvent; a new event needs an entry in both places to
    /// have an effect.
    /// </summary>
    static readonly int[] ShopEvents =
    [
        UIEvent.UE_SHOP_UI_Refresh,
        UIEvent.UE_Shop_GiftBagObtain_Sucess,
        UIEvent.UE_Shop_FoundationUIData_Sucess,
        UIEvent.UE_Shop_FoundationObtain_Sucess,
        UIEvent.UE_Shop_Jump2Tab,
        UIEvent.UE_Shop_RedRefresh,
        GameEvent.GE_HTTP_SEND_ERROR,
    ];

    /// <summary>
    /// Keyed by tab id and emptied at the start of every build by SortLayOutDatasDic.
    /// </summary>
    public readonly OrderedDictionary<int, List<ShopLayoutData>> layoutDatasDic = [];
    /// <summary>
    /// Set by UE_Shop_Jump2Tab and used up by the next UE_SHOP_UI_Refresh; None means that no jump
    /// is waiting.
    /// </summary>
    public EShopTabJumpId jumpId;
    /// <summary>
    /// The Time.Now value before which UpdateShop does nothing.
    /// </summary>
    float timeInterval;

    static ShopModule shopModule => GameGlobal.GetModule<ShopModule>();

    ShopNewViewMediator ShopView => screen.Main.shop;

    public void ShopRegisterEvents() => screen.AttachEvents(ShopEvents);

    /// <summary>Builds the page, and asks the server for its contents and the pack icons.</summary>
    public void ShopOpen(bool isFirst)
    {
        // Building before asking lets the page show the layout the module already holds while the
        // answer is on its way.
        screen.Init();
        shopModule.RequestShopOpenUI(showWaiting: !isFirst);
        shopModule.RequestMallMainIconList(isFirst);
    }

    public void ShopHandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            // An error whose argument lacks the message id or the number matches no case and is
            // ignored. Otherwise the waiting jump is dropped too, so that a later refresh does not
            // move the player unexpectedly.
            case GameEvent.GE_HTTP_SEND_ERROR when arg.TryGet(out MessageID messageId, out int _):
                screen.ShowNoDataTips(messageId);
                screen.ResetJumpId();
                break;
            case UIEvent.UE_SHOP_UI_Refresh:
                screen.Init();
                if (jumpId != EShopTabJumpId.None)
                {
                    // The task runs after the field has been cleared, so it needs its own copy;
                    // reading jumpId there would give None. Clearing the field keeps a second
                    // refresh from jumping again.
                    var jump = jumpId;
                    jumpId = EShopTabJumpId.None;
                    GameGlobal.TimeTask.CreateTimeTask(() => ShopView.OnJump2TabEvent(jump), JumpDelay);
                }
                break;
            case UIEvent.UE_Shop_GiftBagObtain_Sucess or UIEvent.UE_Shop_FoundationObtain_Sucess:
                screen.Init();
                break;
            case UIEvent.UE_Shop_FoundationUIData_Sucess:
                screen.OnFoundationOpenUISusess(arg);
                break;
            // The tab is only remembered here, since its button may not exist until the refresh
            // has built the page.
            case UIEvent.UE_Shop_Jump2Tab when arg.TryGet(out EShopTabJumpId jump):
                jumpId = jump;
                break;
            case UIEvent.UE_Shop_RedRefresh:
                screen.CheckButtomRedAndNew();
                break;
        }
    }

    /// <summary>
    /// Only the contents request that the player waits for on the page offers a retry: the day's own requests, sent
    /// once a second until one is answered, fail quietly.
    /// </summary>
    public void ShowNoDataTips(MessageID messageId)
    {
        if (messageId != MessageID.PACKET_CTS_MALL_OPENUI_MSG || !shopModule.waitingForContents)
            return;
        // Cleared before the page check, so a failure ends the wait even when the player has moved
        // to another page and no dialog is shown.
        shopModule.waitingForContents = false;
        if (screen.GetMenuId() != MainViewMediator.PART_SHOP)
            return;
        // At most one question at a time: a dialog already on screen is this one, or one that it must not replace.
        NetHelper.FailureTold();
        if (GameGlobal.UIController.IsOpenOrWillOpen(UIConst.TipPanel))
            return;
        TipController.OpenSelectTip(
            GameGlobal.Data.GetLan(ShopPageTexts.RetryContents) ?? "",
            retry =>
            {
                if (retry)
                    shopModule.RequestShopOpenUI(showWaiting: true);
            }
        );
    }

    /// <summary>Forgets a tab that another panel asked for and the page has not yet shown.</summary>
    public void ResetJumpId() => jumpId = EShopTabJumpId.None;

    public void UpdateShop()
    {
        // While the network is off the deadline is not moved, so the first call after it returns
        // does the work at once.
        if (!NetHelper.NetEnable() || Time.Now < timeInterval)
            return;
        // Counted from now and not from the old deadline: a run at 12.3 allows the next at 13.3,
        // and a long pause causes one update, not a burst.
        timeInterval = Time.Now + 1;
        shopModule.CrossDay2ResetAllData();
        ShopView.UpdateOneSecond();
    }

    /// <summary>Forgets what the visit has seen. The page entered next tells that the shop is not shown.</summary>
    public void LeaveShopPart()
    {
        shopModule.ClearAllOldRedPoint();
        shopModule.ClearDbNewIdList();
        shopModule.ClearDbResetIdList();
        screen.ResetJumpId();
    }

    /// <summary>Rebuilds the whole page from the module's layout rows, at its top.</summary>
    public void Init()
    {
        // This must come before the rows are added: it hides the old rows and zeroes the use
        // counts, so that AddShopRow takes pooled rows from the start again.
        ShopView.ResetCount();
        ShopView.HideAllTabBtns();
        ShopView.HideAllRowTitles();
        screen.InitShopView();
        // Buttons are made from tabDatasDic, which InitShopView clears as it starts, so this call
        // has to follow it.
        ShopView.CreateTabBtns();
        screen.CheckButtomRedAndNew();
    }

    /// <summary>A row whose prefab the page does not know, or that has nothing to show, is left out.</summary>
    public void InitShopView()
    {
        shopModule.tabDatasDic.Clear();
        screen.SortLayOutDatasDic();
        foreach (var rows in layoutDatasDic.Values)
        foreach (var layout in rows)
        {
            var row = layout.dbdata;
            // "shopRowPrefab3.prefab" becomes "shopRowPrefab3", which must match an enum member
            // exactly, case included. An empty name is skipped without a warning.
            var name = row.prefabName.Split('.')[0];
            if (name.Length == 0)
                continue;
            // TryParse also accepts digits, so "99" would parse; IsDefined turns away a number
            // that has no member.
            if (!Enum.TryParse<EShopPrefabRow>(name, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
            {
                Log.Warning($"Layout row {row.Id} names \"{row.prefabName}\", which is no row of the shop page.");
                continue;
            }
            shopModule.GetRowSuitableDatas(row.Id, out var entries, out var products);
            if (entries.Count == 0 && products.Count == 0)
                continue;
            screen.AddRow(kind, row, entries, products);
        }
        // Adding rows can create titles among them, so the final order is set once they are all in
        // place.
        ShopView.ArrangeContent();
    }

    /// <summary>
    /// The kind picks the row class and how many items it receives, while the full prefabName is
    /// what loads the prefab.
    /// </summary>
    public void AddRow(
        EShopPrefabRow kind,
        DBShopLayout row,
        List<ShopBaseData> entries,
        List<ShopProductData> products
    )
    {
        var (tab, name) = (row.tab, row.prefabName);
        // A missing item becomes null instead of throwing: a shopRowPrefab1 row with one box entry
        // gets that box and two nulls. An entry of another type also turns to null through "as".
        ShopBaseData? Entry(int index) => index < entries.Count ? entries[index] : null;
        ShopProductData? Product(int index) => index < products.Count ? products[index] : null;
        switch (kind)
        {
            case EShopPrefabRow.shopRowPrefab1:
                ShopView
                    .AddShopRow<ShopRow1>(kind, tab, name, out _)
                    .Refresh(Entry(0) as ShopBoxData, Entry(1) as ShopBoxData, Entry(2) as ShopBoxData);
                break;
            case EShopPrefabRow.shopRowPrefab2:
                ShopView.AddShopRow<ShopRow2>(kind, tab, name, out _).Refresh(Product(0), Product(1));
                break;
            case EShopPrefabRow.shopRowPrefab3:
                ShopView.AddShopRow<ShopRow3>(kind, tab, name, out _).Refresh(products);
                break;
            case EShopPrefabRow.shopRowPrefab4:
                ShopView.AddShopRow<ShopRow4>(kind, tab, name, out _).Refresh(Product(0));
                break;
            case EShopPrefabRow.shopRowPrefab5:
                ShopView.AddShopRow<ShopRow5>(kind, tab, name, out _).Refresh(products);
                break;
            case EShopPrefabRow.shopRowPrefab6:
                var six = ShopView.AddShopRow<ShopRow6>(kind, tab, name, out _);
                if (products.Count < 3)
                    Log.Error("shopModule 数据不对");
                else
                    six.Refresh(products[0], products[1], products[2]);
                break;
            case EShopPrefabRow.shopRowPrefab7:
                ShopView
                    .AddShopRow<ShopRow7>(kind, tab, name, out _)
                    .Refresh(Entry(0) as ShopCoinData, Entry(1) as ShopCoinData);
                break;
            case EShopPrefabRow.shopRowPrefab8:
                ShopView.AddShopRow<ShopRow8>(kind, tab, name, out _).Refresh(Product(0), Product(1), Product(2));
                break;
        }
    }

    /// <summary>
    /// Groups without sorting: rows for tabs 2, 1, 2 give the keys 2, 1, with the first and third
    /// rows under tab 2 in their list order.
    /// </summary>
    public void SortLayOutDatasDic()
    {
        layoutDatasDic.Clear();
        foreach (var layout in shopModule.shopLayoutDataList)
        {
            if (!layoutDatasDic.TryGetValue(layout.dbdata.tab, out var rows))
                layoutDatasDic[layout.dbdata.tab] = rows = [];
            rows.Add(layout);
        }
    }

    /// <summary>Looks a moment later, once every tab button has its own marks.</summary>
    public void CheckButtomRedAndNew() =>
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                // A red point wins over the new flag: the flag is looked up only when no tab is
                // red, and is switched off otherwise.
                if (!screen.CheckButtomShopRedPoint())
                    screen.CheckButtomShopNewFlag();
                else
                    screen.Main.bottom.ShowNewFlag(MainViewMediator.PART_SHOP, false);
            },
            MarksDelay
        );

    public bool CheckButtomShopRedPoint()
    {
        // Reads what the buttons currently display, not the module, so it is right only after they
        // have set their own marks.
        var red = ShopView.tabToggleDic.Values.Any(button => button.ShowRedPoint());
        screen.Main.bottom.ShowRedPoint(
            MainViewMediator.PART_SHOP,
            red,
            MainViewMediator.BottomViewMediator.RedPointType.none
        );
        return red;
    }

    public void CheckButtomShopNewFlag() =>
        screen.Main.bottom.ShowNewFlag(
            MainViewMediator.PART_SHOP,
            ShopView.tabToggleDic.Values.Any(button => button.ShowNewFlag())
        );

    public void OnFoundationOpenUISusess(EventCommArg? arg)
    {
        if (shopModule.FoundationStepsOpenPanel)
            screen.OpenUI(UIConst.ShopFoundationPanel, EUILayerType.Normal1);
    }
}
