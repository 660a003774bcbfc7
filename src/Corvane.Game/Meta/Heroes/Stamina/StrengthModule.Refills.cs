using System.Globalization;

namespace Corvane.Meta.Heroes;

// Refills, which the server sells for diamonds or gives for an advert.
public sealed partial class StrengthModule
{
    const int AdvertsPerDay = 10;
    const string RefillReason = "购买体力";

    // Whether the last refill asked for was for an advert.
    bool adAdd;

    /// <summary>Brings the count of advert refills up to today.</summary>
    public void CheckADLeftCount()
    {
        var today = TimeUtil.GetServerDateTime();
        var stored = Stored.GetStringValue(DBCustomKey.LAST_LOGIN_MAIN_TIME);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var lastCheck))
        {
            Data.leftCount = AdvertsPerDay;
            StoreCheckTime(World.Current.Clock.GetLocalNow().DateTime);
        }
        else if (today.Date > lastCheck.Date)
            SetAdvertsLeftToday(AdvertsPerDay);
        else
            Data.leftCount = Stored.GetIntValue(DBCustomKey.STRENGTH_AD_LEFT_COUNT);
    }

    public void RequestStrengthAdd(bool ad)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_TILIADD_MSG_PF.CreatePacket();
        packet.GetMessage().Ad = ad;
        packet.syncBagOnFail = true;
        packet.SendPacket();
        adAdd = ad;
    }

    public void OnStrengthAddRespond(STC_TiliAdd_MSG reply)
    {
        if (NetHelper.ShowsError(reply.ErrorCode))
            return;
        if (adAdd)
            Data.UseAd();
        AddStrength(reply.Value);
        SetAdvertsLeftToday(reply.LastAdNum);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AddStrength);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, RefillReason, true);
    }

    static void StoreCheckTime(DateTime time) =>
        Stored.SetStringValue(DBCustomKey.LAST_LOGIN_MAIN_TIME, time.ToString("s"));

    void SetAdvertsLeftToday(int count)
    {
        Data.leftCount = count;
        Stored.SetIntValue(DBCustomKey.STRENGTH_AD_LEFT_COUNT, count);
        // The count is that of the latest day it was renewed on. A server clock set back since runs that day on, and
        // the count with it: stamped with the earlier day, the count would be renewed again when the clock came back
        // to the later one, and show adverts that the server had given already.
        var now = TimeUtil.GetServerDateTime();
        StoreCheckTime(
            DateTime.TryParse(
                Stored.GetStringValue(DBCustomKey.LAST_LOGIN_MAIN_TIME),
                CultureInfo.InvariantCulture,
                out var stored
            )
            && stored > now
                ? stored
                : now
        );
    }
}
