namespace Corvane.Meta.Shop;

/// <summary>Coins for an advert: how many one gives and how many adverts are left today, as the server last said.</summary>
public sealed class AddCoinUIModule : UIModule
{
    public const string Reason = "看广告获得金币";

    bool bTouch;

    /// <summary>A state has come at least once.</summary>
    public bool bInited { get; private set; }

    public int goldCount { get; private set; }
    public int lastAdNum { get; private set; }

    public override void Startup() { }

    public override void Destruct() { }

    /// <summary>Asks for the offer; with <paramref name="touch"/> the reply opens its panel.</summary>
    public void SendAdGoldUIMsg(bool touch)
    {
        bTouch = touch;
        var packet = CTS_ADGOLDUI_MSG_PF.CreatePacket();
        packet.showWaiting = touch;
        packet.SendPacket();
    }

    public void SetDataAndTryOpenUI(DAdGoldInfo? info)
    {
        SetData(info);
        if (bTouch)
        {
            bTouch = false;
            GameGlobal.UIController.OpenUI(UIConst.AddCoinPanel, EUILayerType.Dialog2);
        }
        else
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_LEVEL);
    }

    public void SetData(DAdGoldInfo? info)
    {
        if (info == null)
            return;
        (goldCount, lastAdNum, bInited) = (info.GoldCount, info.LastAdNum, true);
    }

    public void SendAdGoldMsg()
    {
        var packet = CTS_ADGOLD_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>The offer may open for coins that a slot's strengthening lacks.</summary>
    public bool HasLastAdNUm => bInited && lastAdNum > 0 && ADHelper.OpenEquipAutoPopGoldUI;
}
