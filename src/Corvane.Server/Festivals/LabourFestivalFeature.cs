using Corvane.Server.Calendar;
using PActivity51;

namespace Corvane.Server.Festivals;

/// <summary>
/// The labour festival's hub: its times on the main screen (element 305) and the state of its rows. Play stops a day
/// before the festival ends; that last day only pays out, and the exchange and the sign-in calendar stay open through it.
/// </summary>
internal sealed class LabourFestivalFeature : IFeature
{
    public const int Element = 305;
    private const long Day = 86_400_000;

    private const int Plan = 6;
    private const int SignIn = 7;
    private const int Slots = 8;
    private const int Kite = 9;
    private const int Exchange = 10;
    private const int Live = 11;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Activity51_OpenUI_MSG>(Describe);
        routes.Observe<STC_OpenMainUI_MSG>((player, reply) => reply.Elements.Add(MainElement(player)));
    }

    /// <summary>The festival's opening, if it is on, with the end of its play.</summary>
    public static (CalendarPeriod Opening, long PlayEnd)? Current(Player player) =>
        player.Opening(CalendarKind.LabourFestival) is { } on ? (on, Math.Max(on.Start, on.End - Day)) : null;

    private static STC_Activity51_OpenUI_MSG Describe(Player player, CTS_Activity51_OpenUI_MSG request)
    {
        var reply = new STC_Activity51_OpenUI_MSG { Show = request.Show, ZeroOfNextDay = player.NextDay };
        reply.Items.AddRange(Rows(player));
        return reply;
    }

    private static DMainUIElement MainElement(Player player)
    {
        var icon = new DActivity51_MainIcon();
        var current = Current(player);
        if (current is var (opening, playEnd))
        {
            (icon.Lasttimestamp, icon.Expriedtimestamp) = (opening.End, playEnd);
            icon.Items.AddRange(Rows(player));
        }
        return new DMainUIElement
        {
            Id = Element,
            Open = current != null,
            Data = icon.ToByteString(),
        };
    }

    /// <summary>The mini-game's row of the hub, while the festival is on.</summary>
    internal static DActivity51Item? KiteRow(Player player) => Rows(player).FirstOrDefault(row => row.Id == Kite);

    private static IEnumerable<DActivity51Item> Rows(Player player)
    {
        if (Current(player) is not var (opening, playEnd))
            yield break;
        yield return Row(player, Plan, opening.Start, playEnd);
        // The calendar's last day falls on the claims day, so its row stays open through it, as the exchange's does.
        var signIn = Row(player, SignIn, opening.Start, opening.End);
        signIn.Redpoint =
            signIn.Status == FestivalRows.Open && new CalendarSignIn(player, CalendarFestival.Labour).Unsigned;
        yield return signIn;
        var slots = Row(player, Slots, opening.Start, playEnd);
        slots.Redpoint =
            slots.Status == FestivalRows.Open && new SlotsMachine(player, CalendarFestival.Labour).FreeLeft > 0;
        yield return slots;
        var kite = Row(player, Kite, opening.Start, playEnd);
        (kite.CurNum, kite.MaxNum, kite.Ad) = FlyBirdFeature.Plays(player);
        yield return kite;
        var exchange = Row(player, Exchange, opening.Start, opening.End);
        exchange.Redpoint = LabourShopFeature.Shop.AnyAffordable(player);
        yield return exchange;
        yield return Row(player, Live, opening.Start, playEnd);
    }

    private static DActivity51Item Row(Player player, int id, long start, long end) =>
        new()
        {
            Id = id,
            Starttime = start,
            Expiredtime = end,
            Prizetime = end,
            Status = FestivalRows.State(player.DayMoment, start, end),
        };
}
