using System.Globalization;

namespace Corvane.Server.Stamina;

/// <summary>Stamina for diamonds, or for one of the day's adverts.</summary>
internal sealed class RefillFeature : IFeature
{
    public void Register(Routes routes) => routes.Answer<CTS_TiliAdd_MSG>(Refill);

    private static STC_TiliAdd_MSG Refill(Player player, CTS_TiliAdd_MSG request)
    {
        var (custom, tables) = (player.Custom, player.Tables);
        var room = tables.GetIntParam(Param.STAMINA_REAL_CAP) - custom.StrengthCount;
        if (room <= 0)
            throw new Refusal(ErrorCode.TILI_MAX_ERROR, "stamina is at its cap");

        RenewAdverts(player);
        if (!request.Ad)
            player.Bag.Spend(
                Money.Diamonds,
                tables.GetIntParam(Param.TILI_ADD_PRICE),
                Money.ErrorIfShort(Money.Diamonds)
            );
        else if (--custom.StrengthAdCount < 0)
            throw new Refusal(ErrorCode.TILI_AD_DAILY_ERROR, "today's adverts are used up");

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
        if (
            DateOnly.TryParse(custom.LastLoginMainTime, CultureInfo.InvariantCulture, out var day)
            && day == player.Today
        )
            return;
        custom.StrengthAdCount = player.Tables.GetIntParam(Param.TILI_AD_TIMES_DAILY);
        custom.LastLoginMainTime = player.Today.ToString("O", CultureInfo.InvariantCulture);
    }
}
