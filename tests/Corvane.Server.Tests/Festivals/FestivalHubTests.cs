/*
 * Tests the list of rows each festival shows, when the rows open and close, and when their red
 * points light. Enter shifts the calendar to an hour into the chosen festival and logs in; the
 * tests then play, move the clock and ask again. The labour rows are read both from the main
 * screen, through LabourIcon, and from the festival's own reply, and the two must agree. Row ids
 * are fixed: 7 is the labour sign-in, 8 its slots and 10 its exchange, while 1 and 3 are the
 * spring sign-in and slots.
 */
using Corvane.Server.Calendar;
using PActivity51;
using PSpringFun;

namespace Corvane.Server.Tests.Festivals;

/// <summary>The festivals' hubs on the main screen and in their own replies, with the compiled calendar.</summary>
public sealed class FestivalHubTests : ServerTest
{
    /// <summary>
    /// A day in milliseconds, the unit of the timestamps: 24 * 60 * 60 * 1000.
    /// </summary>
    private const long Day = 86_400_000;
    private const int Medal = 98;

    private Client ann = null!;

    [Fact]
    public void The_labour_festival_tells_its_rows_and_that_play_stops_a_day_before_its_claims()
    {
        Enter(CalendarKind.LabourFestival);
        var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var icon = LabourIcon(out var open);
        Assert.True(open);
        // Play ends at Expriedtimestamp and claims end at Lasttimestamp, exactly one day later.
        Assert.Equal(Day, icon.Lasttimestamp - icon.Expriedtimestamp);
        Assert.True(icon.Expriedtimestamp > now);
        Assert.Equal([6, 7, 8, 9, 10, 11], icon.Items.Select(item => item.Id));
        Assert.All(icon.Items, item => Assert.Equal(1, item.Status));
        // The exchange stays open through the claims day, so its row already carries the later
        // end.
        Assert.Equal(icon.Lasttimestamp, icon.Items.Single(item => item.Id == 10).Expiredtime);
        // The kite's row counts today's flights: three free, two more for adverts.
        var kite = icon.Items.Single(item => item.Id == 9);
        Assert.Equal((0, 5, false), (kite.CurNum, kite.MaxNum, kite.Ad));

        var hub = ann.Ask<STC_Activity51_OpenUI_MSG>(new CTS_Activity51_OpenUI_MSG { Show = true });
        Assert.True(hub.Show);
        Assert.True(hub.ZeroOfNextDay > now);
        Assert.Equal(icon.Items, hub.Items);

        // On the claims day only the calendar, whose last day it is, and the exchange are open; the machine refuses a
        // spin. After it the festival is closed and tells nothing.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(icon.Expriedtimestamp + 1000));
        var claims = LabourIcon(out _);
        // Status 1 is open and 2 is shut. The rows are 6 to 11 in order, so the two open ones are
        // 7 and 10.
        Assert.Equal([2, 1, 2, 2, 1, 2], claims.Items.Select(item => item.Status));
        Assert.Equal(icon.Lasttimestamp, claims.Items.Single(item => item.Id == 7).Expiredtime);
        var spin = ann.Ask<STC_Activity51_SlotMachine_Lottery_MSG>(
            new CTS_Activity51_SlotMachine_Lottery_MSG { Free = true }
        );
        Assert.Equal((ErrorCode.Activity51_COLSED, 0), (spin.Errorcode, spin.Slotmachine.FreeTimes));
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(icon.Lasttimestamp + 1000));
        // The main screen still lists the element once the festival is over, but with no items and
        // Open false, so LabourIcon works here too.
        Assert.Empty(LabourIcon(out open).Items);
        Assert.False(open);
    }

    [Fact]
    public void The_exchanges_red_point_follows_what_the_medals_held_can_buy()
    {
        Enter(CalendarKind.LabourFestival);
        Assert.False(ExchangeRow().Redpoint);
        // 20 medals are just the price of the cheapest labour good checked in the shop tests,
        // 5001, so the red point must light.
        ann.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(Medal, 20) } });
        Assert.True(ExchangeRow().Redpoint);
    }

    [Fact]
    public void The_spring_hub_tells_its_own_five_rows_and_none_of_the_labour_festivals()
    {
        Enter(CalendarKind.SpringFestival);
        var hub = ann.Ask<STC_SpringFun_OpenUI_MSG>(new CTS_SpringFun_OpenUI_MSG());
        Assert.Equal([1, 2, 3, 4, 5], hub.Items.Select(item => item.Id));
        Assert.All(hub.Items, item => Assert.Equal(1, item.Status));
        // LabourIcon runs first and sets labourOpen before the right side reads it, so the one
        // assertion covers both the rows and the open flag.
        Assert.False(LabourIcon(out var labourOpen).Items.Any() || labourOpen);
    }

    [Fact]
    public void The_sign_in_and_slot_rows_are_red_until_today_is_signed_and_the_free_spin_taken()
    {
        Enter(CalendarKind.LabourFestival);
        // The signing and the free spin are done one at a time, to show that each clears only its
        // own row's red point.
        Assert.Equal((true, true), LabourRed());
        ann.Ask<STC_Activity51_Sign_MSG>(new CTS_Activity51_Sign_MSG { Type = 0 });
        Assert.Equal((false, true), LabourRed());
        ann.Ask<STC_Activity51_SlotMachine_Lottery_MSG>(new CTS_Activity51_SlotMachine_Lottery_MSG { Free = true });
        Assert.Equal((false, false), LabourRed());
        // A new server day brings both back; on the claims day only the calendar is still to sign.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((true, true), LabourRed());
        // The end of play is read before the clock moves, since the jump is worked out from it.
        var icon = LabourIcon(out _);
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(icon.Expriedtimestamp + 1000));
        Assert.Equal((true, false), LabourRed());

        Enter(CalendarKind.SpringFestival);
        Assert.Equal((true, true), SpringRed());
        // The spin comes first this time, so the two festivals together show both orders.
        ann.Ask<STC_SpringFun_SlotMachine_Lottery_MSG>(new CTS_SpringFun_SlotMachine_Lottery_MSG { Free = true });
        Assert.Equal((true, false), SpringRed());
        ann.Ask<STC_SpringFun_Sign_MSG>(new CTS_SpringFun_Sign_MSG { Type = 0 });
        Assert.Equal((false, false), SpringRed());
    }

    private (bool SignIn, bool Slots) LabourRed()
    {
        var items = ann.Ask<STC_Activity51_OpenUI_MSG>(new CTS_Activity51_OpenUI_MSG()).Items;
        return (items.Single(item => item.Id == 7).Redpoint, items.Single(item => item.Id == 8).Redpoint);
    }

    private (bool SignIn, bool Slots) SpringRed()
    {
        var items = ann.Ask<STC_SpringFun_OpenUI_MSG>(new CTS_SpringFun_OpenUI_MSG()).Items;
        return (items.Single(item => item.Id == 1).Redpoint, items.Single(item => item.Id == 3).Redpoint);
    }

    /// <summary>
    /// Starts a fresh server and login, so a test can call it again to change festival. The shift
    /// is worked out from the clock as it stands at that moment.
    /// </summary>
    private void Enter(CalendarKind kind)
    {
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                DebugCommands = true,
                CalendarShift = FestivalShopTests.ShiftInto(kind, Clock.GetUtcNow()),
            }
        );
        ann = LoggedIn();
    }

    private DActivity51_MainIcon LabourIcon(out bool open)
    {
        // Element 305 is the labour festival's; its payload is a message in bytes, parsed here.
        // Single fails if the element is missing.
        var element = ann.Ask<STC_OpenMainUI_MSG>(new CTS_OpenMainUI_MSG()).Elements.Single(found => found.Id == 305);
        open = element.Open;
        return DActivity51_MainIcon.Parser.ParseFrom(element.Data);
    }

    private DActivity51Item ExchangeRow() =>
        ann.Ask<STC_Activity51_OpenUI_MSG>(new CTS_Activity51_OpenUI_MSG()).Items.Single(item => item.Id == 10);
}
