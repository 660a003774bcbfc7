namespace Corvane.Meta.Shop;

/// <summary>
/// The pay bridge. It asks the server to build an order, hands it to the payment, and keeps the ids of the orders it
/// built until the server has closed them, so that orders that an interrupted run left open go back with the heartbeat.
/// </summary>
public sealed class PLPaySDKManager : Singleton<PLPaySDKManager>
{
    const char Separator = ';';

    /// <summary>Orders built and not yet closed by the server. Stored, so that a killed run still reports them.</summary>
    public List<string> orderList = [];

    /// <summary>Orders to report as ended, with every ping, until the server lists them back.</summary>
    public List<string> overOrderList = [];

    readonly IPayment payment = new LocalPayment();

    /// <summary>
    /// Made once a run, by the shop's start. The lists exist from the start, and the stored ids are read at once: a
    /// desktop has no platform callback to announce that payments may begin.
    /// </summary>
    PLPaySDKManager()
    {
        InitPayOredr();
        HeartPing.Instance.OrdersToClose = () => overOrderList;
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HeartPing_ServerBack, OnPing);
    }

    public override void Destruct()
    {
        HeartPing.Instance.OrdersToClose = null;
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_HeartPing_ServerBack, OnPing);
    }

    public void PLSDKPay(int mallId) => RequestPayOrder(mallId);

    public void RequestPayOrder(int shopid)
    {
        var packet = CTS_MALL_BUILDORDER_MSG_PF.CreatePacket();
        packet.GetMessage().MallId = shopid;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    public void OnGetPayOrderRespond(
        int errorcode,
        string cporderid,
        string shopid,
        string extinfos,
        DMallProduct? dmallproduct
    )
    {
        if (NetHelper.ShowsError(errorcode))
            return;
        // The server answers a product's open order again, and one turned down a moment ago is open once more.
        overOrderList.Remove(cporderid);
        payment.Pay(new PayOrder(cporderid, shopid, extinfos, dmallproduct));
        AddPayOrder(cporderid);
    }

    public void AddPayOrder(string orderid)
    {
        if (orderList.Contains(orderid))
            return;
        orderList.Add(orderid);
        SerializationOrderList();
    }

    /// <summary>Written through at once, since a run may be killed before the store would save it.</summary>
    public void SerializationOrderList()
    {
        PlayerPrefsEX.SetString(PlayerPrefsExId.plPaySDKOrder, string.Concat(orderList.Select(id => id + Separator)));
        PlayerPrefsEX.Save();
    }

    public void InitPayOredr()
    {
        orderList.Clear();
        RefreshOrderList(isinit: true);
    }

    public void RefreshOrderList(bool isinit)
    {
        var ids = PlayerPrefsEX
            .GetString(PlayerPrefsExId.plPaySDKOrder, "")
            .Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        if (isinit)
        {
            overOrderList.Clear();
            overOrderList.AddRange(ids);
        }
        orderList.Clear();
        orderList.AddRange(ids);
    }

    public void AddOverOrder(string orderid)
    {
        if (!overOrderList.Contains(orderid))
            overOrderList.Add(orderid);
    }

    public bool IsHaveOverOrderList() => overOrderList.Count > 0;

    public void RemoveOverOrder(IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            overOrderList.Remove(id);
            orderList.Remove(id);
        }
        SerializationOrderList();
    }

    void OnPing(EventCommArg? arg)
    {
        if (!arg.TryGet(out STC_Ping_MSG reply))
            return;
        if (reply.CancelOrderId.Count > 0)
            RemoveOverOrder(reply.CancelOrderId);
        if (reply.MonthlyCardExpiredtime != 0)
            GameGlobal.GetModule<ShopModule>()?.SetMonthCardExpireTimeStamp(reply.MonthlyCardExpiredtime);
    }
}

/// <summary>An order that the server has built, as the payment receives it.</summary>
public sealed record PayOrder(string CpOrderId, string ProductId, string ExtInfos, DMallProduct? Product);

/// <summary>
/// The payment outside the game. It reports its end as <see cref="UIEvent.UE_Shop_PayFinish"/>, or as
/// <see cref="UIEvent.UE_Shop_PayFail"/> with a text that begins with a code after calling <see cref="PLPaySDKManager.AddOverOrder"/>.
/// </summary>
public interface IPayment
{
    void Pay(PayOrder order);
}
