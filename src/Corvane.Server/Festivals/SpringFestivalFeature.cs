using Corvane.Server.Abyss;
using Corvane.Server.Calendar;
using PSpringFun;

namespace Corvane.Server.Festivals;

/// <summary>
/// The spring festival's hub: its times on the main screen (element 303) and the state of its rows: the sign-in, the
/// chapters' play, the slot machine, the abyss and the lucky-bag gifts, all open for the festival's week.
/// </summary>
internal sealed class SpringFestivalFeature : IFeature
{
    private const int Element = 303;
    private const int SignInRow = 1;
    private const int JourneyRow = 2;
    private const int SlotsRow = 3;
    private const int AbyssRow = 4;
    private const int GiftRow = 5;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_SpringFun_OpenUI_MSG>(Describe);
        routes.Observe<STC_OpenMainUI_MSG>((player, reply) => reply.Elements.Add(MainElement(player)));
        // A refusal of the day's fights, which the abyss announces, carries the hub's row of it.
        routes.Observe<STC_SpringFun_Deep_Start_MSG>(
            (player, start) => start.Abyss = Rows(player).Single(row => row.Id == AbyssRow)
        );
    }

    private static STC_SpringFun_OpenUI_MSG Describe(Player player, CTS_SpringFun_OpenUI_MSG request)
    {
        var reply = new STC_SpringFun_OpenUI_MSG { Show = request.Show, ZeroOfNextDay = player.NextDay };
        reply.Items.AddRange(Rows(player));
        return reply;
    }

    private static DMainUIElement MainElement(Player player)
    {
        var period = player.Opening(CalendarKind.SpringFestival);
        var icon = new DSpringFun_MainIcon();
        if (period is { } on)
        {
            // Play and claims stop together: nothing of the hub outlives the week.
            (icon.Lasttimestamp, icon.Expriedtimestamp) = (on.End, on.End);
            icon.Items.AddRange(Rows(player));
        }
        return new DMainUIElement
        {
            Id = Element,
            Open = period != null,
            Data = icon.ToByteString(),
        };
    }

    private static IEnumerable<DSpringFunItem> Rows(Player player)
    {
        if (player.Opening(CalendarKind.SpringFestival) is not { } on)
        {
            // Out of season the abyss still answers, shut, so that the hub can say so.
            yield return new DSpringFunItem { Id = AbyssRow, Status = FestivalRows.NotOpen };
            yield break;
        }
        var signIn = Row(player, on, SignInRow);
        signIn.Redpoint = new CalendarSignIn(player, CalendarFestival.Spring).Unsigned;
        yield return signIn;
        yield return Row(player, on, JourneyRow);
        var slots = Row(player, on, SlotsRow);
        slots.Redpoint = new SlotsMachine(player, CalendarFestival.Spring).FreeLeft > 0;
        yield return slots;
        var abyss = Row(player, on, AbyssRow);
        // The hub lets the abyss be entered only while this is set.
        abyss.Redpoint = AbyssFeature.FightsLeft(player) > 0;
        yield return abyss;
        var gifts = Row(player, on, GiftRow);
        gifts.Redpoint = SpringGiftFeature.Shop.AnyAffordable(player);
        yield return gifts;
    }

    private static DSpringFunItem Row(Player player, CalendarPeriod on, int id) =>
        new()
        {
            Id = id,
            Starttime = on.Start,
            Expiredtime = on.End,
            Prizetime = on.End,
            Status = FestivalRows.State(player.DayMoment, on.Start, on.End),
        };
}
