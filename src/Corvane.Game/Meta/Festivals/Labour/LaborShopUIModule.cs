using PActivity51;

namespace Corvane.Meta.Festivals;

/// <summary>The labour festival's exchange: the positions that the server offers for medals, and their purchases.</summary>
public sealed class LaborShopUIModule : UIModule, ILoginShare
{
    readonly List<LaborShopInfoData> laborShopInfoList = [];

    public IReadOnlyList<LaborShopInfoData> LaborShopInfoList => laborShopInfoList;

    /// <summary>The hub showed a red point on the shop when it was asked for; the next list answers it.</summary>
    public bool isRedPoint { get; private set; }

    public override void Startup() { }

    public override void Destruct() { }

    // A purchase whose answer was lost may have counted against its position's limit, which no record holds.
    void ILoginShare.TakeResync(STC_SyncBagAndSkill_MSG msg) =>
        NetHelper.AskAgainIfShown(UIConst.LaborShopPanel, () => RequestLaborShopOpenUI(false, false));

    public static int GetActivatePropId() => ItemDefine.XunZhang;

    public static long GetPropItemCount() => GameGlobal.GetModule<BagModule>().GetItemCount(ItemDefine.XunZhang);

    /// <summary>Asks for the positions; only a look that opens the shop holds the player's touches meanwhile.</summary>
    public void RequestLaborShopOpenUI(bool isshowui, bool isredpoint)
    {
        if (isredpoint)
            isRedPoint = true;
        var packet = CTS_ACTIVITY51_SHOP_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Flag = isshowui;
        packet.showWaiting = isshowui;
        packet.SendPacket();
    }

    public void OnLaborShopOpenUIRespond(int errorcode, IEnumerable<DActivity51ShopPosition> positions, bool isshowui)
    {
        if (NetHelper.ShowsError(errorcode))
            return;
        LaborShopInfoData.activePropCount = GetPropItemCount();
        laborShopInfoList.Clear();
        foreach (var position in positions)
            laborShopInfoList.Add(new LaborShopInfoData(position));
        if (isshowui)
            GameGlobal.UIController.OpenUI(UIConst.LaborShopPanel, EUILayerType.Normal2);
        if (isRedPoint)
        {
            isRedPoint = false;
            RefreshHub();
        }
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LABOR_SHOP_REFRESH);
    }

    public void RequestLaborShopBuy(int id)
    {
        var packet = CTS_ACTIVITY51_SHOP_BUY_MSG_PF.CreatePacket();
        packet.GetMessage().Id = id;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void OnLaborShopBuyRespond(
        int errorcode,
        DActivity51ShopPosition? positions,
        DItemSync? syncitem,
        IEnumerable<KeyNum> show
    )
    {
        if (NetHelper.ShowsError(errorcode))
        {
            // A refusal pays nothing, but the position that it carries, bought out say, is the server's.
            if (positions != null)
            {
                RefreshShopSingleInfoData(positions);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LABOR_SHOP_REFRESH);
            }
            return;
        }
        // A purchase without its position cannot be told apart from another; the list stays as it was.
        var reason = StrUtil.Format(SDKLogUtil.changeReason_LaborShopBuy, positions?.Id ?? 0);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(syncitem, reason);
        BattleRewardArg.Of(show, reason).Show();
        RefreshShopSingleInfoData(positions);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LABOR_SHOP_REFRESH);
        RefreshHub();
        if (laborShopInfoList.Count > 0)
            SDKLogUtil.getInstance().LogLaborShop(PurchaseSummary());
    }

    /// <summary>Each position as "id-bought", two spaces after each.</summary>
    public string PurchaseSummary() =>
        string.Concat(laborShopInfoList.Select(position => $"{position.id}-{position.purchaseCur}  "));

    void RefreshShopSingleInfoData(DActivity51ShopPosition? bought)
    {
        LaborShopInfoData.activePropCount = GetPropItemCount();
        foreach (var position in laborShopInfoList)
        {
            if (bought != null && position.id == bought.Id)
                position.RefreshData(bought);
            else
                position.RefreshCurData();
        }
    }

    static void RefreshHub() => GameGlobal.GetModule<LaborTabUIModule>().RequestLaborFunOpenUI(false, false, true);

    /// <summary>One position of the exchange.</summary>
    public sealed class LaborShopInfoData
    {
        public LaborShopInfoData(DActivity51ShopPosition position) => RefreshData(position);

        /// <summary>The medals held when the last reply came.</summary>
        public static long activePropCount { get; set; }

        public int id { get; private set; }
        public int refreshType { get; private set; }
        public int purchaseLimit { get; private set; }
        public int purchaseCur { get; private set; }
        public KeyNum rewItem { get; private set; } = new();
        public int moneyType { get; private set; }
        public int price { get; private set; }
        public bool IsHasExchangeTime { get; private set; }
        public bool IsHasExchangeProp { get; private set; }
        public bool IsCanExchange => IsHasExchangeTime && IsHasExchangeProp;

        public void RefreshData(DActivity51ShopPosition position)
        {
            (id, refreshType, purchaseLimit, purchaseCur) = (
                position.Id,
                position.RefreshType,
                position.PurchaseLimit,
                position.PurchaseCur
            );
            (rewItem, moneyType, price) = (position.Item ?? new(), position.MoneyType, position.Price);
            IsHasExchangeTime = purchaseCur < purchaseLimit;
            RefreshCurData();
        }

        public void RefreshCurData() => IsHasExchangeProp = activePropCount >= price;
    }
}
