using Corvane.Server.Abyss;
using Corvane.Server.Calendar;
using PSpringFun;

namespace Corvane.Server.Festivals;

/// <summary>
/// The spring festival's hub: its times on the main screen (element 303) and the state of its rows. Only the abyss row is
/// served so far; the others stay shut.
/// </summary>
internal sealed class SpringFestivalFeature : IFeature
{
    private const int Element = 303;
    private const int AbyssRow = 4;
    private const int NotOpen = 0;
    private const int Open = 1;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_SpringFun_OpenUI_MSG>(Describe);
        routes.Observe<STC_OpenMainUI_MSG>((player, reply) => reply.Elements.Add(MainElement(player)));
    }

    private static STC_SpringFun_OpenUI_MSG Describe(Player player, CTS_SpringFun_OpenUI_MSG request)
    {
        var reply = new STC_SpringFun_OpenUI_MSG { Show = request.Show, ZeroOfNextDay = player.NextDay };
        reply.Items.AddRange(Rows(player));
        return reply;
    }

    private static DMainUIElement MainElement(Player player)
    {
        var period = player.Calendar.Current(CalendarKind.SpringFestival, player.Now);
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
        var period = player.Calendar.Current(CalendarKind.SpringFestival, player.Now);
        var abyss = new DSpringFunItem { Id = AbyssRow, Status = period != null ? Open : NotOpen };
        if (period is { } on)
        {
            (abyss.Starttime, abyss.Expiredtime, abyss.Prizetime) = (on.Start, on.End, on.End);
            // The hub lets the abyss be entered only while this is set.
            abyss.Redpoint = AbyssFeature.FightsLeft(player) > 0;
        }
        yield return abyss;
    }
}
