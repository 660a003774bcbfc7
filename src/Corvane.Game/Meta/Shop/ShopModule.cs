namespace Corvane.Meta.Shop;

/// <summary>
/// What the shop knows: the server's entries, products and page rows, kept in three local tables and as records, and
/// what is bought with currencies and adverts. The server decides every count and price; this stores what it sends.
/// </summary>
public sealed partial class ShopModule : IGameModule, IHighUpdater, ILoginShare, ITopBarSource
{
    public const string prefabPrefix = "UI/Prefabs/Shop/";
    public const string imagePrefix = "shop/";

    const long SecondsPerDay = 86_400;

    public readonly List<ShopLayoutData> shopLayoutDataList = [];
    public readonly List<ShopBaseData> shopDataList = [];
    public readonly List<ShopProductData> shopProductDataList = [];
    public readonly Dictionary<int, ShopTabData> tabDatasDic = [];
    public readonly ShopMallFundData shopFoundationUIData = new();
    public readonly List<int> recoverRedIdList = [];

    /// <summary>The start of the server day of the last contents, in seconds; 0 before any came in this run.</summary>
    public long resetTimeStamp;
    public string itemChangeReason = "";
    public bool canLogAdBtnShow;

    /// <summary>In the server's milliseconds; only the heartbeat sets it, so it is 0 until the first ping of a run.</summary>
    public long monthCardExpiredTime;

    static DBManager DB => GameGlobal.DB;

    public void Startup()
    {
        InitAllShopDataByDB();
        // The pay bridge starts with the first start of the shop, and reads the orders that an earlier run left open.
        _ = PLPaySDKManager.Instance;
        earlierRunsLeft = true;
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_Exit_Shop_Part, CloseLogBtnShow);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_Shop_PayFinish, OnPayFinishEvent);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_Shop_PayFail, OnPayFailEvent);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_Shop_MainIconUnActiveNode, OnMainIconUnActiveNodeEvent);
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, OnMainIconListFailed);
        DevideUpdate.AddUpdateListener(this);
    }

    public void Destruct()
    {
        shopDataList.Clear();
        (resetTimeStamp, itemChangeReason) = (0, "");
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_Exit_Shop_Part, CloseLogBtnShow);
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_Shop_PayFinish, OnPayFinishEvent);
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_Shop_PayFail, OnPayFailEvent);
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_Shop_MainIconUnActiveNode, OnMainIconUnActiveNodeEvent);
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_HTTP_SEND_ERROR, OnMainIconListFailed);
        activeFounctionNodeDic.Clear();
        (packsEnd, listAwaited) = (0, false);
        DevideUpdate.RemoveUpdateListener(this);
    }

    /// <summary>
    /// As with the login: the tables now, the records when the modules start again. The growth fund's steps on show are
    /// asked for again, since a claim that timed out may have taken one, which the resync does not bring; and so is an
    /// order paid whose answer never came.
    /// </summary>
    void ILoginShare.TakeResync(STC_SyncBagAndSkill_MSG msg)
    {
        SetDataByLogin(msg.ShopData, msg.ProductsMall, msg.Layout);
        AskAfterUnsettledOrders(again: true);
        NetHelper.AskAgainIfShown(
            UIConst.ShopFoundationPanel,
            () => RequestMallFoundationOpenUI(shopFoundationUIData.mallId, opensPanel: false)
        );
    }

    /// <summary>The shop's entries, products and page go to its tables; its records follow when the modules start.</summary>
    void ILoginShare.TakeLoginTables(STC_AccountLogin_MSG msg)
    {
        SetDataByLogin(msg.ShopData, msg.ProductsMall, msg.Layout);
        KeepPurchases(msg.Purchases);
    }

    /// <summary>Gold and diamonds are sold on their tabs of the shop page.</summary>
    bool ITopBarSource.OpenPurse(int itemId)
    {
        var tab = itemId switch
        {
            ItemDefine.Coin => EShopTabJumpId.coin,
            ItemDefine.Diamond => EShopTabJumpId.diamond,
            _ => EShopTabJumpId.None,
        };
        if (tab != EShopTabJumpId.None)
            ShopPage.JumpTo(tab);
        return tab != EShopTabJumpId.None;
    }

    /// <summary>
    /// The shop's share of the login arrives through <see cref="SetDataByLogin"/>; the record brings what was bought
    /// and claimed.
    /// </summary>
    public void SetDataByServer(DUserInfo userInfo) => KeepPurchases(userInfo.Purchases);

    /// <summary>What was bought and claimed goes back with the record, so that a server that lost it sells nothing twice.</summary>
    public void AddToRecord(DUserInfo record) => record.Purchases = KeptPurchases();

    /// <summary>Keeps the server's word of what was bought and claimed, which comes whole; none leaves the kept one.</summary>
    public static void KeepPurchases(DPurchases? purchases)
    {
        if (purchases != null)
            DB.CustomTable.SetStringValue(DBCustomKey.Shop_Purchases, Convert.ToBase64String(purchases.ToByteArray()));
    }

    /// <summary>What the server last said was bought and claimed; null before it said, or when what was kept cannot be read.</summary>
    public static DPurchases? KeptPurchases()
    {
        var kept = DB.CustomTable.GetStringValue(DBCustomKey.Shop_Purchases);
        if (kept == DBCustomKey.NothingKept)
            return null;
        try
        {
            return DPurchases.Parser.ParseFrom(Convert.FromBase64String(kept));
        }
        catch (Exception fault) when (fault is FormatException or InvalidProtocolBufferException)
        {
            Log.Error($"The shop's purchases kept cannot be read ({fault.Message}), and are left out of the record.");
            return null;
        }
    }

    public void SetDataByLogin(
        IReadOnlyList<DShop> shopDatas,
        IReadOnlyList<DMallProduct> shopProductDatas,
        IReadOnlyList<DMallLayout> layoutDatas
    )
    {
        FillShopDBDatas(shopDatas);
        FillMallDBDatas(shopProductDatas);
        FillMallLayoutDBDatas(layoutDatas);
    }

    /// <summary>Entries are only added and updated: one that the server leaves out stays.</summary>
    public void FillShopDBDatas(IReadOnlyList<DShop>? datas)
    {
        foreach (var entry in datas ?? [])
            DB.ShopTable.SaveByServer(entry);
    }

    /// <summary>The products are replaced. After the first fill, those that were not held before are new.</summary>
    public void FillMallDBDatas(IReadOnlyList<DMallProduct>? datas)
    {
        if (datas is not { Count: > 0 })
            return;
        var table = DB.ShopPruductTable.GetShopPruductTable();
        var ids = datas.Select(product => product.MallId).ToHashSet();
        if (table.Count > 0)
            SaveDBNewIdList([.. datas.Select(product => product.MallId).Where(id => !table.ContainsKey(id))]);
        foreach (var gone in table.Keys.Where(id => !ids.Contains(id)).ToList())
        {
            DB.ShopPruductTable.DeleteFromTable(gone);
            table.Remove(gone);
        }
        foreach (var product in datas)
            SaveProduct(product);
    }

    public void FillMallLayoutDBDatas(IReadOnlyList<DMallLayout>? datas)
    {
        if (datas is not { Count: > 0 })
            return;
        var table = DB.ShopLayoutTable.GetShopLayoutTable();
        var ids = datas.Select(row => row.Id).ToHashSet();
        foreach (var gone in table.Keys.Where(id => !ids.Contains(id)).ToList())
        {
            DB.ShopLayoutTable.DeleteFromTable(gone);
            table.Remove(gone);
        }
        foreach (var row in datas)
            DB.ShopLayoutTable.SaveByServer(row);
    }

    /// <summary>
    /// Rebuilds the records. The page follows the server's order, which survives a reload only as the rows' ids
    /// (layout) and the products' order, not as the order in which the tables hand them out.
    /// </summary>
    public void InitAllShopDataByDB()
    {
        shopLayoutDataList.Clear();
        shopLayoutDataList.AddRange(
            DB.ShopLayoutTable.GetShopLayoutTable().Values.OrderBy(row => row.Id).Select(row => new ShopLayoutData(row))
        );
        shopDataList.Clear();
        foreach (var row in DB.ShopTable.GetShopTable().Values.OrderBy(row => row.Id))
            if (ShopBaseData.Of(row, this) is { } record)
                shopDataList.Add(record);
        shopProductDataList.Clear();
        foreach (
            var row in DB.ShopPruductTable.GetShopPruductTable().Values.OrderBy(row => row.order).ThenBy(row => row.Id)
        )
        {
            var record = new ShopProductData();
            record.UpdateProductData(row);
            shopProductDataList.Add(record);
        }
    }

    /// <summary>A contents request that the player waits for is in flight; only its failure offers a retry.</summary>
    public bool waitingForContents;

    public void RequestShopOpenUI(bool showWaiting)
    {
        waitingForContents |= showWaiting;
        var packet = CTS_MALL_OPENUI_MSG_PF.CreatePacket();
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    public void OnShopOpenUIRespond(STC_Mall_OpenUI_MSG msg)
    {
        waitingForContents = false;
        if (NetHelper.ShowsError(msg.Errorcode))
            return;
        if (ShowsShopPage())
            canLogAdBtnShow = true;
        FillShopDBDatas(msg.Data);
        FillMallDBDatas(msg.Products);
        FillMallLayoutDBDatas(msg.Layout);
        InitAllShopDataByDB();
        // The pay bridge starts with the first start of the shop, and reads the orders that an earlier run left open.
        _ = PLPaySDKManager.Instance;
        earlierRunsLeft = true;
        resetTimeStamp = msg.Zeroclocktimestamp / 1000;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ShopUIDataRespond);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOP_UI_Refresh);
    }

    /// <summary>
    /// Whether the server day whose contents are held has ended. Its stamp is that day's start, at the server's reset
    /// hour, so a day later is the next one's, whatever that hour is.
    /// </summary>
    public bool IsCrossDay() =>
        IsConnectServer() && resetTimeStamp != 0 && TimeUtil.GetServerTime() >= resetTimeStamp + SecondsPerDay;

    /// <summary>Asked once a second; asks again each time until contents of the new day arrive.</summary>
    public void CrossDay2ResetAllData()
    {
        if (IsCrossDay())
            RequestShopOpenUI(false);
    }

    public static bool IsConnectServer() => NetHelper.NetEnable();

    /// <summary>The main screen is up, which it is exactly while the game is in its main state.</summary>
    public static bool IsMainScene() => GameGlobal.UIController.IsOpenOrWillOpen(UIConst.MainPanel);

    /// <returns>Whether the network is down, which the player is then told.</returns>
    public static bool ShowNetTip()
    {
        if (NetHelper.NetEnable())
            return false;
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.webcheck));
        return true;
    }

    /// <summary>Whether a month card is running, which stands in for every advert.</summary>
    public static bool ShowEquityAd2Free() =>
        GameGlobal.GetModule<ShopModule>() is { } shop
        && shop.monthCardExpiredTime >= TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    public void SetMonthCardExpireTimeStamp(long timeStamp)
    {
        if (timeStamp == monthCardExpiredTime)
            return;
        monthCardExpiredTime = timeStamp;
        DB.CustomTable.SetLongValue(DBCustomKey.ShopModule_MonthCard_ExpireTime, timeStamp);
    }

    public bool CanLogAdBtnShow() => canLogAdBtnShow && ShowsShopPage();

    public void CloseLogBtnShow(EventCommArg? arg) => canLogAdBtnShow = false;

    static bool ShowsShopPage() =>
        GameGlobal.UIController.GetUIController(UIConst.MainPanel) is MainController main && main.GetMenuId() == 0;

    /// <summary>A text id sent as decimal digits; anything else is logged and shows nothing.</summary>
    public static string TextOf(string digits, string owner)
    {
        if (digits.Length == 0)
            return "";
        if (int.TryParse(digits, out var id))
            return id == 0 ? "" : GameGlobal.Data.GetLan(id) ?? "";
        Log.Error($"The {owner} has \"{digits}\" where a text id belongs.");
        return "";
    }
}
