namespace Corvane.Meta.Shop;

/// <summary>
/// The packs behind the main screen's buttons, which the server names as active nodes with their products, and what
/// pops up by itself as the main screen opens. Also the growth fund's steps and the day-by-day packs' claims.
/// </summary>
public sealed partial class ShopModule
{
    public enum EMainIconType
    {
        None = 0,
        Always = 1,
        Duration = 2,
    }

    const string FundStepReason = "商城领取成长基金  id:{0}";
    const string FundAllReason = "商城一键领取成长基金  id:{0}";
    const string GiftBagReason = "商城领取礼包  id:{0}";
    const int ChapterMenu = 2;

    public readonly Dictionary<int, DMallMainIcon> activeFounctionNodeDic = [];
    public DMallMainIcon? mainIconData;
    public bool autoPop;
    public bool isFirstEnter;
    public readonly List<int> receivePush2AutoPopList = [702, 703, 705];
    public FunctionType curFunctionType;
    public string curFunctionPrefsId = "";
    public int curLegendBoxFunId;
    public bool isCanShowMonthCardPanel = true;

    /// <summary>A first top-up or legend panel has opened by itself in this run.</summary>
    public static bool isHadShowNewUserGiftPanel { get; set; }

    static readonly (FunctionType Node, string Counter)[] LegendNodes =
    [
        (FunctionType.LegendWeapon, PlayerPrefsExId.autoPopShopMainLegendWeaponGiftBagPanel),
        (FunctionType.LegendEquip, PlayerPrefsExId.autoPopShopMainLegendEquipGiftBagPanel),
        (FunctionType.LegendSkill, PlayerPrefsExId.autoPopShopMainLegendSkillGiftBagPanel),
    ];

    static MainController? Main => GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainController;

    /// <param name="showWaiting">
    /// False for an ask that the player did not make, as a login or the clock brings it: its waiting panel stood over
    /// whatever the screen had gone on to, a run's loading among them.
    /// </param>
    public void RequestMallMainIconList(bool isFirst, bool showWaiting = true)
    {
        isFirstEnter = isFirst;
        (listAwaited, listAskedAt) = (true, Time.Real);
        var packet = CTS_MALL_MAINICONLIST_MSG_PF.CreatePacket();
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    public void OnMallMainIconListRespond(STC_Mall_MainIconList_MSG msg)
    {
        // A refusal is an answer too: asked again each second, it would be told each second.
        (packsEnd, listAwaited) = (0, false);
        if (NetHelper.ShowsError(msg.Errorcode))
            return;
        activeFounctionNodeDic.Clear();
        packsEnd = FirstEnd(msg.Product);
        foreach (var icon in msg.Product)
        {
            activeFounctionNodeDic[icon.FunctionNodeId] = icon;
            if (icon.FunctionNodeId == (int)FunctionType.NewGiftBag)
                GameGlobal.GetModule<FirstTopUpUIModule>()?.RefreshData(icon);
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_MainIconNodeList_Refresh);
        if (Main is not { beShowBattle: false })
            return;
        if (isFirstEnter)
            QueueNewUserPanels();
        if (IsCanShowMonthCardPanel())
        {
            isCanShowMonthCardPanel = false;
            GameGlobal.UIController.AddToOpenUiId(UIConst.ShopMainFoundationPanel);
            SaveClickedMainIcon(FunctionType.MonthCard);
            RefreshRedPoint(FunctionType.MonthCard);
            PlayerPrefsEX.SetBool(PlayerPrefsExId.isShowMonthCardPanel, true);
        }
    }

    void QueueNewUserPanels()
    {
        if (AutoPopShopFirstTopUpPanel())
        {
            isHadShowNewUserGiftPanel = true;
            GameGlobal.UIController.AddToOpenUiId(UIConst.FirstTopUpPanel);
            Count(PlayerPrefsExId.autoPopShopMainFirstTopUpGiftBagPanel);
        }
        var legend = Array.FindIndex(LegendNodes, legend => IsNodeActive((int)legend.Node));
        if (legend < 0)
            return;
        (curFunctionType, curFunctionPrefsId) = LegendNodes[legend];
        if (!AutoPopLegendPanel(curFunctionType))
            return;
        curLegendBoxFunId = (int)curFunctionType;
        isHadShowNewUserGiftPanel = true;
        GameGlobal.UIController.AddToOpenUiId(UIConst.MainShopSupplyPanel);
        Count(curFunctionPrefsId);
    }

    static void Count(string counter) => PlayerPrefsEX.SetInt(counter, PlayerPrefsEX.GetInt(counter, 0) + 1);

    /// <summary>
    /// Icons that became active. The first top-up's record follows its icon here as well, or its button would open a
    /// panel without a pack, or with the pack of an earlier list.
    /// </summary>
    public void OnMallActiveMainIconRespond(STC_Mall_ActiveMainIcon_MSG msg)
    {
        if (FirstEnd(msg.Product) is > 0 and var end && (packsEnd == 0 || end < packsEnd))
            packsEnd = end;
        foreach (var icon in msg.Product)
        {
            activeFounctionNodeDic[icon.FunctionNodeId] = icon;
            if (icon.FunctionNodeId == (int)FunctionType.NewGiftBag)
                GameGlobal.GetModule<FirstTopUpUIModule>()?.RefreshData(icon);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_MainIconActiveNode, icon.FunctionNodeId);
            if (IsMainScene() && receivePush2AutoPopList.Contains(icon.FunctionNodeId))
                RequestMallOpenMainIcon(icon.FunctionNodeId);
        }
    }

    public void RequestMallOpenMainIcon(int fouctionNodeId)
    {
        mainIconData = GetDataByNodeId(fouctionNodeId);
        autoPop = false;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_MainIconOpen_Sucess);
    }

    /// <summary>A pack whose time has run out leaves its button; the main screen asks for the next (<see cref="TakePacksOver"/>).</summary>
    public void OnMainIconUnActiveNodeEvent(EventCommArg? arg)
    {
        if (arg.TryGet(out int node))
            activeFounctionNodeDic.Remove(node);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_MainIconNodeList_Refresh);
    }

    // When the first timed pack that the server last listed leaves, in its Unix milliseconds; 0 with none.
    long packsEnd;
    DayTurnAsk packsTurn;

    // A list asked for and neither answered nor failed yet, as the main screen's opening asks for it as its first entry;
    // one that has had neither for far longer than a sending may take is lost all the same.
    bool listAwaited;
    float listAskedAt;
    const float ListLostAfter = 30;

    bool ListOnItsWay => listAwaited && Time.Real - listAskedAt < ListLostAfter;

    void OnMainIconListFailed(EventCommArg? arg)
    {
        if (arg.TryGet(out MessageID failed, out int _) && failed == MessageID.PACKET_CTS_MALL_MAINICONLIST_MSG)
            listAwaited = false;
    }

    /// <summary>
    /// True once a timed pack that the last list named has run out by the server's clock, and again each second until a
    /// list names none that has (the shared day's-turn ask): the pack of the next cycle, as the next day's deals, takes
    /// its place, and only the server names it. An ask can fail as any request does, as with the network away at the
    /// turn, and a reply from just before the server's own turn names the pack that ended again. Not while a list is on
    /// its way, whose answer brings the next cycle's packs: an ask behind the first entry's would take the entry's mark
    /// from its answer, and with it the offers that pop up at that entry.
    /// </summary>
    public bool TakePacksOver() => !ListOnItsWay && packsTurn.Due(packsEnd, out _);

    // Each pack leaves with the last of its products that leaves, as its button counts down to.
    static long FirstEnd(IEnumerable<DMallMainIcon> packs)
    {
        long first = 0;
        foreach (var pack in packs)
        {
            long end = 0;
            foreach (var product in pack.Products)
                end = Math.Max(end, product.OffShelfTimestamp);
            if (end > 0 && (first == 0 || end < first))
                first = end;
        }
        return first;
    }

    public bool IsNodeActive(int nodeId) => activeFounctionNodeDic.ContainsKey(nodeId);

    public DMallMainIcon? GetDataByNodeId(int nodeId) => activeFounctionNodeDic.GetValueOrDefault(nodeId);

    public static EMainIconType GetMainIconType(DMallMainIcon data) =>
        data.Products.Any(product => product.OffShelfTimestamp != 0) ? EMainIconType.Duration : EMainIconType.Always;

    /// <summary>Seconds until the first product still on sale leaves the shop; 0 when none will.</summary>
    public static long GetSuitableLeftTime(DMallMainIcon data)
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);
        foreach (var product in data.Products)
            if (product.OffShelfTimestamp / 1000 - now is > 0 and var left)
                return left;
        return 0;
    }

    public static void SaveClickedMainIcon(FunctionType functionType) =>
        PlayerPrefsEX.SetString(
            PlayerPrefsExId.clickedShopMainGiftBtns,
            PlayerPrefsEX.GetString(PlayerPrefsExId.clickedShopMainGiftBtns, "") + (int)functionType + ","
        );

    public static bool HasClickedMainIcon(FunctionType funcType) =>
        PlayerPrefsEX
            .GetString(PlayerPrefsExId.clickedShopMainGiftBtns, "")
            .Split(',')
            .Any(entry => int.TryParse(entry, out var node) && node == (int)funcType);

    public static void ClearClickedMainIcon() => PlayerPrefsEX.SetString(PlayerPrefsExId.clickedShopMainGiftBtns, "");

    public static void RefreshRedPoint(FunctionType funType) =>
        Main?.SetMainBtnRedPointState(funType, !HasClickedMainIcon(funType));

    public bool AutoPopShopFirstTopUpPanel() =>
        IsNodeActive((int)FunctionType.NewGiftBag)
        && MayPopUp(
            Param.NewGiftWindow,
            Param.NewGiftWindowTriggeConditions,
            Param.NewGiftWindowDisappearCondition,
            PlayerPrefsExId.autoPopShopMainFirstTopUpGiftBagPanel
        );

    public bool AutoPopLegendPanel(FunctionType funtype) =>
        Array.FindIndex(LegendNodes, legend => legend.Node == funtype) is >= 0 and var index
        && MayPopUp(
            Param.LegendWindow,
            Param.LegendWindowTriggeConditions,
            Param.LegendWindowDisappearCondition,
            LegendNodes[index].Counter
        );

    static bool MayPopUp(int enabled, int fromChapter, int untilChapter, string counter)
    {
        if (Main is not { beShowBattle: false } main || main.GetMenuId() != ChapterMenu)
            return false;
        var data = GameGlobal.Data;
        if (data.GetIntParam(enabled) != 1)
            return false;
        var progress = GameGlobal.GetModule<UserModule>().GetUserChapterPId();
        if (progress < data.GetIntParam(fromChapter))
            return false;
        var until = data.GetIntParam(untilChapter);
        return until == 0 ? PlayerPrefsEX.GetInt(counter, 0) < 1 : progress < until && !isHadShowNewUserGiftPanel;
    }

    /// <summary>
    /// Whether the month card and fund panel may open by itself. It needs both products to show, and opens only while
    /// one of them is still to buy.
    /// </summary>
    public bool IsCanShowMonthCardPanel()
    {
        if (!PlayerPrefsEX.GetBool(PlayerPrefsExId.isShowMonthCardPanel, false))
            isCanShowMonthCardPanel = GameGlobal.GetModule<UserModule>().isHasBattleMoreOne;
        if (!isCanShowMonthCardPanel)
            return false;
        GetMonthCardAndFoundationData(out var monthCard, out var fund);
        if (monthCard == null || fund == null)
            return false;
        if (monthCard.GiftBagHasBuy() && fund.FoundationHasBuy())
            return isCanShowMonthCardPanel = false;
        isCanShowMonthCardPanel = true;
        return Main is { beShowBattle: false } && GameGlobal.Data.GetIntParam(Param.MonthlyCardWindow) == 1;
    }

    /// <summary>The month card is the last day-by-day pack marked as one, not merely the last day-by-day pack.</summary>
    public void GetMonthCardAndFoundationData(out ShopProductData? monthCardData, out ShopProductData? foundationData)
    {
        monthCardData = shopProductDataList.LastOrDefault(product => product.IsMonthCard());
        foundationData = shopProductDataList.LastOrDefault(product => product.IsFoundation());
    }

    /// <summary>Whether the steps asked for last open the fund's panel: the player's asking does, asking again for a panel on show does not.</summary>
    public bool FoundationStepsOpenPanel { get; private set; }

    /// <param name="opensPanel">False to redraw a panel on show, which the player may close before the steps come.</param>
    public void RequestMallFoundationOpenUI(int mallId, bool opensPanel = true)
    {
        FoundationStepsOpenPanel = opensPanel;
        var packet = CTS_MALL_GROWTHFUND_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().MallId = mallId;
        packet.SendPacket();
    }

    public void OnMallFoundationOpenUIRespond(STC_Mall_GrowthFund_OpenUI_MSG msg)
    {
        if (NetHelper.ShowsError(msg.Errorcode))
            return;
        shopFoundationUIData.mallId = msg.MallId;
        shopFoundationUIData.foundationItem.Clear();
        shopFoundationUIData.foundationItem.AddRange(msg.GrowthFund);
        shopFoundationUIData.status = msg.Status;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_FoundationUIData_Sucess, msg.MallId);
    }

    // The claims grant items, so a reply lost on the way is made good by the server's bag.
    public void RequestMallFoundationObtain(int mallId, int foundationId)
    {
        var packet = CTS_MALL_GROWTHFUND_OBTAIN_MSG_PF.CreatePacket();
        (packet.GetMessage().MallId, packet.GetMessage().FoundationId) = (mallId, foundationId);
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void RequestMallFoundationOneKey(int mallId)
    {
        var packet = CTS_MALL_GROWTHFUND_ONEKEY_MSG_PF.CreatePacket();
        packet.GetMessage().MallId = mallId;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void RequestMallGiftBagObtain(int mallId)
    {
        var packet = CTS_MALL_CONTINUITYPACKAGE_OBTAIN_MSG_PF.CreatePacket();
        packet.GetMessage().MallId = mallId;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// A refused claim grants nothing; the step and the fund that it carries are the server's, which the panel and the
    /// shop then show, so a copy a claim behind stops offering a step paid already.
    /// </summary>
    public void OnMallFoundationObtainRespond(STC_Mall_GrowthFund_Obtain_MSG msg)
    {
        if (msg.Reward != null)
            shopFoundationUIData.UpdateFoundItem(msg.Reward);
        if (NetHelper.ShowsError(msg.Errorcode))
        {
            TakeRefusedFund(msg.MallId, msg.GrowthStatus);
            return;
        }
        UpdateFund(msg.MallId, msg.GrowthStatus);
        KeepPurchases(msg.Purchases);
        var reason = StrUtil.Format(FundStepReason, msg.Reward?.Id ?? 0);
        Grant(msg.SyncItems, msg.Show, reason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_FoundationObtain_Sucess, msg.Reward, msg.Show);
    }

    /// <summary>A refused claim carries every step and the fund as the server has them.</summary>
    public void OnMallFoundationOneKeyRespond(STC_Mall_GrowthFund_Onekey_MSG msg)
    {
        foreach (var step in msg.Reward)
            shopFoundationUIData.UpdateFoundItem(step);
        if (NetHelper.ShowsError(msg.Errorcode))
        {
            TakeRefusedFund(msg.MallId, msg.GrowthStatus);
            return;
        }
        UpdateFund(msg.MallId, msg.GrowthStatus);
        KeepPurchases(msg.Purchases);
        Grant(msg.SyncItems, msg.Show, StrUtil.Format(FundAllReason, msg.MallId));
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_FoundationObtain_Sucess, msg.Reward, msg.Show);
    }

    /// <summary>
    /// A refused claim grants nothing; the pack that it carries is the server's, which the shop then shows, so a copy
    /// behind stops offering a share paid already or a pack run out.
    /// </summary>
    public void OnMallGiftBagObatainRespond(STC_Mall_ContinuityPackage_Obatin_MSG msg)
    {
        var mallId = msg.Product?.MallId ?? 0;
        if (msg.Product is { } product)
        {
            SaveProduct(product);
            GetProductDataById(mallId)?.UpdateProductData(DB.ShopPruductTable.GetDbProductDataById(mallId)!);
        }
        if (NetHelper.ShowsError(msg.Errorcode))
        {
            if (msg.Product != null)
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_GiftBagObtain_Sucess);
            return;
        }
        KeepPurchases(msg.Purchases);
        Grant(msg.SyncItems, msg.Show, StrUtil.Format(GiftBagReason, mallId));
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_GiftBagObtain_Sucess);
    }

    // A refusal from a server that sends no state names no fund, and changes nothing.
    void TakeRefusedFund(int mallId, int growthStatus)
    {
        if (mallId == 0)
            return;
        UpdateFund(mallId, growthStatus);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_FoundationObtain_Sucess);
    }

    void UpdateFund(int mallId, int growthStatus)
    {
        shopFoundationUIData.status = growthStatus;
        foreach (var product in shopProductDataList.Where(product => product.dbData.Id == mallId))
            product.UpdateFundStatus(growthStatus);
    }

    /// <summary>The bag takes the server's changes in any state; the popup shows only on the main screen.</summary>
    static void Grant(DItemSync? changes, IEnumerable<KeyNum> shown, string reason)
    {
        GameGlobal.GetModule<BagModule>().SyncItemChanged(changes, reason);
        if (IsMainScene())
            BattleRewardArg.Of(shown, reason).Show(EUILayerType.Dialog1);
    }
}
