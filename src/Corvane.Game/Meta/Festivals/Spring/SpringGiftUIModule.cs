using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>The spring festival's gifts: the slots that the server offers for lucky bags, and their purchases.</summary>
public sealed class SpringGiftUIModule : UIModule, ILoginShare
{
    readonly OrderedDictionary<int, DShopPosition> shopPositonDic = [];

    public override void Startup() { }

    public override void Destruct() { }

    // A purchase that timed out may have counted against its slot's limit, which no record holds.
    void ILoginShare.TakeResync(STC_SyncBagAndSkill_MSG msg) =>
        NetHelper.AskAgainIfShown(UIConst.SpringGiftPanel, () => SendGetSpringGiftDataPacket(false));

    public IEnumerable<DShopPosition> Positions => shopPositonDic.Values;

    public bool HasShop { get; private set; }

    /// <summary>The last shop reply. Setting it takes its slots, in its order.</summary>
    public STC_SpringFun_Shop_OpenUI_MSG SpringGiftData
    {
        get;
        set
        {
            field = value;
            HasShop = true;
            shopPositonDic.Clear();
            foreach (var position in value.Positions)
                shopPositonDic[position.Id] = position;
        }
    } = new();

    /// <summary>The last purchase reply. Setting it puts the slot bought in its place; a reply without one changes none.</summary>
    public STC_SpringFun_Shop_Buy_MSG SpringGiftBuyData
    {
        get;
        set
        {
            field = value;
            if (value.Positions is not { } bought)
                return;
            shopPositonDic[bought.Id] = bought;
            SDKLogUtil.getInstance().LogLuckyBagShop(PurchaseSummary());
        }
    } = new();

    /// <summary>Each slot as "id-bought", two spaces after each.</summary>
    public string PurchaseSummary() =>
        string.Concat(shopPositonDic.Values.Select(slot => $"{slot.Id}-{slot.PurchaseCur}  "));

    /// <summary>Asks for the slots; the hub sets the flag, whose echo opens the panel.</summary>
    public static void SendGetSpringGiftDataPacket(bool flag, bool showWaiting = true)
    {
        var packet = CTS_SPRINGFUN_SHOP_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().Flag = flag;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    public static void SendBuy(int id)
    {
        var packet = CTS_SPRINGFUN_SHOP_BUY_MSG_PF.CreatePacket();
        packet.GetMessage().Id = id;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }
}
