using System.Globalization;

namespace Corvane.Meta.Heroes;

// Refills, which the server sells for diamonds or gives for an advert.
public sealed partial class StrengthModule
{
    const int AdvertsPerDay = 10;
    const string RefillReason = "购买体力";

    // Whether the last refill asked for was for an advert.
    bool adAdd;

    /// <summary>When the server renews the count of advert refills, as it last said, in its milliseconds; 0 until then.</summary>
    public long AdvertsRenewAt { get; private set; }

    /// <summary>
    /// The count of advert refills for the panel that offers them: reckoned at once by the game's clock, and asked of
    /// the server, whose answer decides it. The clock set back and forth across days leaves the game unable to tell
    /// which day runs: a later day come again runs on with its count, a day skipped on the way ahead is a new one.
    /// </summary>
    public void AskAdvertsLeft()
    {
        CheckADLeftCount();
        if (NetHelper.NetEnable())
            CTS_TILIADUI_MSG_PF.CreatePacket().SendPacket();
    }

    /// <summary>An older server refuses the question, which it does not know: the count reckoned stands.</summary>
    public void OnAdvertsTold(STC_TiliAdUI_MSG reply)
    {
        if (reply.ErrorCode == 0 && reply.NextDay > 0)
            TakeAdvertsTold(reply.LastAdNum, reply.NextDay);
    }

    /// <summary>Brings the count of advert refills up to today, by the game's clock.</summary>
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
        {
            // A refusal names the server's count and its day, where the server says them: the clock on a day that has
            // had its turn, which runs on with its count, renews nothing, where the game's clock has seen a new day.
            if (reply.NextDay > 0)
                TakeAdvertsTold(reply.LastAdNum, reply.NextDay);
            return;
        }
        if (adAdd)
            Data.UseAd();
        AddStrength(reply.Value);
        SetAdvertsLeftToday(reply.LastAdNum, reply.NextDay);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AddStrength);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, RefillReason, true);
    }

    void TakeAdvertsTold(int count, long nextDay)
    {
        SetAdvertsLeftToday(count, nextDay);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_STRENGTH_ADVERTS_TOLD);
    }

    static void StoreCheckTime(DateTime time) =>
        Stored.SetStringValue(DBCustomKey.LAST_LOGIN_MAIN_TIME, time.ToString("s"));

    /// <param name="nextDay">When the server renews the count, in its milliseconds; 0 where it does not say.</param>
    void SetAdvertsLeftToday(int count, long nextDay = 0)
    {
        Data.leftCount = count;
        Stored.SetIntValue(DBCustomKey.STRENGTH_AD_LEFT_COUNT, count);
        if (nextDay > 0)
            AdvertsRenewAt = nextDay;
        // The server's count is that of the day that runs, renewed when the next day that may begin comes, so it is
        // stamped with the day before that one. With the clock set back onto a day that has had its turn, a later day
        // runs on with its count, and the next day that may begin is the first after the clock's that has not had its
        // turn: neither the clock's day nor the later one.
        StoreCheckTime(
            nextDay > 0
                ? TimeUtil.GetClientDateTime(nextDay / 1000 - TimeSpan.SecondsPerDay)
                : TimeUtil.GetServerDateTime()
        );
    }
}
