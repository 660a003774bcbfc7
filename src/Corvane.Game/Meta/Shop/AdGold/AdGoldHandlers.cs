/*
 * Takes the server's replies on coins for adverts: the state goes into AddCoinUIModule, which may
 * open the offer, and a paid claim goes into the bag and a reward popup.
 */
namespace Corvane.Meta.Shop;

public sealed class STC_ADGOLDUI_MSGHandler : PacketHandler<STC_AdGoldUI_MSG>
{
    protected override PACKET_EXE Handle(STC_AdGoldUI_MSG msg)
    {
        GameGlobal.GetModule<AddCoinUIModule>().SetDataAndTryOpenUI(msg.Info);
        return Handled;
    }
}

/// <summary>A refused claim pays nothing, but carries the adverts that the server has left today, which the offer shows.</summary>
public sealed class STC_ADGOLD_MSGHandler : PacketHandler<STC_AdGold_MSG>
{
    /// <summary>
    /// Made once and shared by all popups; it captures nothing, so it holds no panel alive.
    /// </summary>
    static Action? refresh;

    protected override PACKET_EXE Handle(STC_AdGold_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
        {
            if (msg.Info != null)
            {
                GameGlobal.GetModule<AddCoinUIModule>().SetData(msg.Info);
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ADDCOIN_REFRESH);
            }
            return Handled;
        }
        GameGlobal.GetModule<BagModule>().SyncItemChanged(msg.Change, AddCoinUIModule.Reason);
        // A reply without goods to show gives the popup an empty list instead of a null entry.
        var popup = BattleRewardArg.Of(msg.Show is { } shown ? [shown] : [], AddCoinUIModule.Reason);
        popup.SetCallback(refresh ??= () => GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ADDCOIN_REFRESH));
        popup.Show();
        GameGlobal.GetModule<AddCoinUIModule>().SetData(msg.Info);
        return Handled;
    }
}
