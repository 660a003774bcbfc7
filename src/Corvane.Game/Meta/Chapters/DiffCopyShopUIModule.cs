/*
 * Keeps the hard mode's exchange shop as the server's last replies left it and carries the traffic
 * for it. Requests go out without touching the held data; replies update that data and the bag and
 * raise events, on which the shop redraws and the purchase panels close. The held data is null
 * until a reply brings goods, and the readers here give a default for that case. A changed refresh
 * type travels with purchase and draw replies and is taken even when they carry an error.
 */
using System.Globalization;

namespace Corvane.Meta.Chapters;

/// <summary>The hard mode's exchange shop as the server last told it: its goods, draws and how it sells.</summary>
public sealed class DiffCopyShopData
{
    public DDiffInstShop data { get; private set; } = new();

    public void UpdateData(DDiffInstShop shop) => data = shop;

    /// <summary>Takes what a purchase changed of one position; the goods themselves stay as they were.</summary>
    public void UpdatePos(DDiffInstShopPosition bought)
    {
        // A position that the held goods lack is ignored. The change is made in the held object,
        // so a view that was given this slot sees it too.
        if (data.Positions.FirstOrDefault(position => position.PosIdx == bought.PosIdx) is not { } position)
            return;
        (position.ItemNum, position.Price, position.Status, position.MoneyId) = (
            bought.ItemNum,
            bought.Price,
            bought.Status,
            bought.MoneyId
        );
    }

    public void UpdateRefreshType(DDiffInstShopType type) => data.TypeData = type;

    /// <summary>What a whole bundle costs as it stands, which is what the server charges for it.</summary>
    public static long BundlePrice(DDiffInstShopPosition position) => (long)position.Price * position.ItemNum;

    public List<DDiffInstShopPosition> GetPosDataList() => [.. data.Positions];

    /// <summary>Seconds to the daily reset, by the server's clock.</summary>
    public long GetLeftTime() => data.ZeroOfNextDay / 1000 - TimeUtil.GetServerTime();

    public bool CanRefresh() => data.RefreshTimes > 0;

    public bool AdRefreshOpen() => data.TypeData?.AdRefreshOpen == true;

    public bool DiamondRefreshOpen() => data.TypeData?.DiamondRefreshOpen == true;
}

/// <summary>The exchange shop's requests and replies, and the red point of its button on the hard-mode page.</summary>
public sealed class DiffCopyShopUIModule : UIModule
{
    public const int SellWhole = 1;
    public const int SoldOut = 1;
    /// <summary>
    /// Must be given the ZeroOfNextDay of the day on which the shop was seen, as ShowRedPoint
    /// compares the two; a new day brings another value, which lets the point light again.
    /// </summary>
    public const string SaveDayKey = "diffCopyShopSaveDay";

    BagModule bagModule = null!;
    DiffCopyShopData? shopData;

    public override void Startup() => bagModule = GameGlobal.GetModule<BagModule>();

    public override void Destruct() { }

    public DiffCopyShopData? GetShopData() => shopData;

    /// <summary>
    /// 0 while nothing is known, which is not SellWhole and so counts as selling by the piece.
    /// </summary>
    public int GetShopSellType() => shopData?.data.TypeData?.SellType ?? 0;

    public void RequestDiffShopOpenUI(bool showWaiting)
    {
        var packet = CTS_DIFFINSTSHOP_OPENUI_MSG_PF.CreatePacket();
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    public void RequestDiffShopBuy(int posIdx, int count)
    {
        var packet = CTS_DIFFINSTSHOP_BUY_MSG_PF.CreatePacket();
        (packet.GetMessage().PosIdx, packet.GetMessage().BuyNum) = (posIdx, count);
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void RequestDiffShopRefresh(int refreshType)
    {
        var packet = CTS_DIFFINSTSHOP_REFRESH_MSG_PF.CreatePacket();
        packet.GetMessage().RefreshType = refreshType;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void OnDiffShopOpenUIRespond(STC_DiffInstShop_OpenUI_MSG msg)
    {
        if (NetHelper.ShowsError(msg.Errorcode))
            return;
        shopData ??= new();
        // A reply without goods empties the shop, rather than leaving the old goods up.
        shopData.UpdateData(msg.ShopData ?? new());
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DiffCopyShopOpenUISucess);
    }

    public void OnDiffShopBuyRespond(STC_DiffInstShop_Buy_MSG msg)
    {
        // Comes before the error check, so a refused purchase still brings the new settings.
        TakeRefreshType(msg.TypeData);
        if (NetHelper.ShowsError(msg.Errorcode) || msg.Position is not { } bought)
            return;
        shopData?.UpdatePos(bought);
        var reason = string.Format(
            CultureInfo.InvariantCulture,
            SDKLogUtil.changeReason_BuyDiffCopyShop,
            bought.PosIdx,
            bought.GoodsId
        );
        bagModule.SyncItemChanged(msg.Item, reason);
        BattleRewardArg.Of(msg.Show, reason).Show();
        // Raised after the position and the bag are updated, since listeners redraw from both.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DiffCopyShop_Refresh);
    }

    public void OnDiffShopRefreshRespond(STC_DiffInstShop_Refresh_MSG msg)
    {
        TakeRefreshType(msg.TypeData);
        if (NetHelper.ShowsError(msg.Errorcode))
            return;
        bagModule.SyncItemChanged(msg.Item, SDKLogUtil.changeReason_RefreshDiffCopyShop);
        // A reply without goods keeps the shelf and raises no refresh event; the bag change and
        // the tip still go through.
        if (msg.ShopData != null)
        {
            shopData ??= new();
            shopData.UpdateData(msg.ShopData);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DiffCopyShop_Refresh);
        }
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.diffCopyShopRefreshSucess));
    }

    /// <summary>Lit until the shop is opened on the day, while something on sale can be afforded.</summary>
    public bool ShowRedPoint()
    {
        if (shopData is not { } shop || PlayerPrefsEX.GetLong(SaveDayKey) == shop.data.ZeroOfNextDay)
            return false;
        var whole = GetShopSellType() == SellWhole;
        // One affordable slot is enough. With 20 held, a price of 10 and 3 left, selling by the
        // piece lights the point, while a bundle at 30 does not.
        return shop.data.Positions.Any(position =>
            position.Status != SoldOut
            && bagModule.GetItemCount(position.MoneyId)
                >= (whole ? DiffCopyShopData.BundlePrice(position) : position.Price)
        );
    }

    void TakeRefreshType(DDiffInstShopType? type)
    {
        if (type == null || shopData == null)
            return;
        shopData.UpdateRefreshType(type);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_DiffCopyShop_RefreshRefreshType);
    }
}
