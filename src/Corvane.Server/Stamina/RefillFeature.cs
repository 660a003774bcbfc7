using System.Globalization;
using Corvane.Server.Accounts;

namespace Corvane.Server.Stamina;

/// <summary>Stamina for diamonds, or for one of the day's adverts.</summary>
internal sealed class RefillFeature : IFeature
{
    private const long MillisecondsPerDay = 86_400_000;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_TiliAdd_MSG>(Refill);
        routes.Answer<CTS_TiliAdUI_MSG>((player, _) => Tell(player));
        routes.Observe<DUserInfo>((player, record) => NameTheDayBeforeTheNext(player, record.CustomInfo));
        routes.Observe<RecordGivenBack>((player, _) => RunTheCountOn(player));
    }

    /// <summary>
    /// A record given back brings the count of the day that ran when the data was lost: counted on the clock's day or
    /// a later one, which ran on with its count while the clock read an earlier day, it is the count of the day that
    /// runs now, and no more than a day gives, whatever the record names. One counted on an earlier day is renewed as
    /// on any new day.
    /// </summary>
    private static void RunTheCountOn(Player player)
    {
        var custom = player.Custom;
        custom.StrengthAdCount = Math.Clamp(
            custom.StrengthAdCount,
            0,
            player.Tables.GetIntParam(Param.TILI_AD_TIMES_DAILY)
        );
        if (
            DateOnly.TryParse(custom.LastLoginMainTime, CultureInfo.InvariantCulture, out var day)
            && day >= player.Today
        )
            custom.LastLoginMainTime = player.Today.ToString("O", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The record that goes to the game names the day of its count of adverts, which the game renews once its clock has
    /// passed that day. Today's count is renewed when the next day that may begin comes: the record names the day
    /// before it, where today, with the clock set back onto a day that has had its turn, is a later day than the
    /// clock's, and the next that may begin the first after the clock's that has not had its turn.
    /// </summary>
    private static void NameTheDayBeforeTheNext(Player player, DCustomInfo? custom)
    {
        if (custom != null && IsRenewedToday(player, custom.LastLoginMainTime))
            custom.LastLoginMainTime = player
                .DateOf(player.NextDay - MillisecondsPerDay)
                .ToString("O", CultureInfo.InvariantCulture);
    }

    private static bool IsRenewedToday(Player player, string renewed) =>
        DateOnly.TryParse(renewed, CultureInfo.InvariantCulture, out var day) && day == player.Today;

    /// <summary>
    /// The day's count and its day, for the panel that offers the adverts, as the other daily rights tell theirs. Which
    /// day runs, and so which count, the server alone can tell: a day that the clock skipped is a new one, a later day
    /// come again runs on with its count.
    /// </summary>
    private static STC_TiliAdUI_MSG Tell(Player player)
    {
        RenewAdverts(player);
        return new STC_TiliAdUI_MSG { LastAdNum = player.Custom.StrengthAdCount, NextDay = player.NextDay };
    }

    private static STC_TiliAdd_MSG Refill(Player player, CTS_TiliAdd_MSG request)
    {
        var custom = player.Custom;
        RenewAdverts(player);
        try
        {
            return Give(player, request);
        }
        // A refusal names the count and its day as a refill does. The game cannot tell them by its clock on a day that
        // has had its turn, which runs on with its count, so it takes the server's word on every reply. The day's
        // count renewed is the day's, and outlasts the request.
        catch (Refusal refusal) when (refusal.Reply == null)
        {
            throw new Refusal(refusal.Code, refusal.Message)
            {
                Reply = new STC_TiliAdd_MSG { LastAdNum = custom.StrengthAdCount, NextDay = player.NextDay },
                Aftermath = undone =>
                {
                    refusal.Aftermath?.Invoke(undone);
                    RenewAdverts(undone);
                },
            };
        }
    }

    private static STC_TiliAdd_MSG Give(Player player, CTS_TiliAdd_MSG request)
    {
        var (custom, tables) = (player.Custom, player.Tables);
        var room = tables.GetIntParam(Param.STAMINA_REAL_CAP) - custom.StrengthCount;
        if (room <= 0)
            throw new Refusal(ErrorCode.TILI_MAX_ERROR, "stamina is at its cap");

        if (!request.Ad)
            player.Bag.Spend(
                Money.Diamonds,
                tables.GetIntParam(Param.TILI_ADD_PRICE),
                Money.ErrorIfShort(Money.Diamonds)
            );
        else if (custom.StrengthAdCount <= 0)
            throw new Refusal(ErrorCode.TILI_AD_DAILY_ERROR, "today's adverts are used up");
        else
            custom.StrengthAdCount--;

        var added = Math.Min(room, tables.GetIntParam(request.Ad ? Param.TILI_AD_ADD_NUM : Param.TILI_ADD_NUM));
        StaminaFeature.Set(player, custom.StrengthCount + added);
        return new STC_TiliAdd_MSG
        {
            Value = added,
            LastAdNum = custom.StrengthAdCount,
            ItemSync = player.Bag.TakeChanges(),
            // The count runs to the next day that may begin, which need not be the one after the clock's.
            NextDay = player.NextDay,
        };
    }

    /// <summary>The game renews its copy of the count by the same date.</summary>
    private static void RenewAdverts(Player player)
    {
        var custom = player.Custom;
        if (IsRenewedToday(player, custom.LastLoginMainTime))
            return;
        custom.StrengthAdCount = player.Tables.GetIntParam(Param.TILI_AD_TIMES_DAILY);
        custom.LastLoginMainTime = player.Today.ToString("O", CultureInfo.InvariantCulture);
    }
}
