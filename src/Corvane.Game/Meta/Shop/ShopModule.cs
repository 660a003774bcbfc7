namespace Corvane.Meta.Shop;

// TODO(shop): the rest of the module.
public static class ShopModule
{
    /// <summary>Whether a month card is running, which stands in for every advert.</summary>
    public static bool ShowEquityAd2Free() =>
        GameGlobal.DB.CustomTable.GetLongValue(DBCustomKey.ShopModule_MonthCard_ExpireTime)
        >= TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);

    /// <returns>Whether the network is down, which the player is then told.</returns>
    public static bool ShowNetTip()
    {
        if (NetHelper.NetEnable())
            return false;
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.webcheck));
        return true;
    }
}
