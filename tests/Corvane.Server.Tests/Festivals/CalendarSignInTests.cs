/*
 * Tests the two sign-in calendars by moving a fake clock through an opening and claiming days as
 * one player. At must run first in a test: it sets the clock, restarts the server on it and logs
 * ann in. The sign helpers then send a claim whose type is 0 for today, 1 for a make-up by advert
 * or 2 for one paid in diamonds. Of turns either festival's state into the same tuple, so one form
 * of assertion serves both, and Held reads the bag back from the server.
 */
using Microsoft.Extensions.Time.Testing;
using PActivity51;
using PSpringFun;

namespace Corvane.Server.Tests.Festivals;

/// <summary>
/// The compiled calendars: seven days each; the labour festival's missed days are made up for adverts, two a day, the
/// spring fair's for 50 diamonds; three make-ups an opening. The labour festival opens on 2026-03-09, the spring fair on
/// 2026-03-02, a week each.
/// </summary>
public sealed class CalendarSignInTests : ServerTest
{
    private const int Medal = 98;
    private const int Coins = 1;
    private const int Diamonds = 2;

    private FakeTimeProvider clock = null!;
    private Client ann = null!;

    /// <summary>
    /// Builds a new clock each time, so a later Advance must go through the clock field, which the
    /// restarted server shares. The zone is set before the restart, so the server already starts
    /// with it.
    /// </summary>
    private void At(DateTimeOffset time, TimeZoneInfo? zone = null)
    {
        clock = new FakeTimeProvider(time);
        if (zone != null)
            clock.SetLocalTimeZone(zone);
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock, DebugCommands = true });
        ann = LoggedIn();
    }

    private STC_Activity51_Sign_OpenUI_MSG LabourCalendar() =>
        ann.Ask<STC_Activity51_Sign_OpenUI_MSG>(new CTS_Activity51_Sign_OpenUI_MSG { FuncitonNodeId = 305 });

    private STC_Activity51_Sign_MSG LabourSign(int type) =>
        ann.Ask<STC_Activity51_Sign_MSG>(new CTS_Activity51_Sign_MSG { Type = type, FuncitonNodeId = 305 });

    private STC_SpringFun_Sign_MSG SpringSign(int type) =>
        ann.Ask<STC_SpringFun_Sign_MSG>(new CTS_SpringFun_Sign_MSG { Type = type, FuncitonNodeId = 303 });

    /// <summary>
    /// SoFar is how many days the opening has reached, today included: 2 on the second day, 7 on
    /// the seventh. MakeUps is what can still be made up now, after the limits, not the plain
    /// number of missed days.
    /// </summary>
    private static (int Signed, bool Today, int MakeUps, int SoFar) Of(DActivity51SignIn state) =>
        (state.SignDay, state.Signined, state.ReissueTimes, state.SignDayTotal);

    private static (int Signed, bool Today, int MakeUps, int SoFar) Of(DSignIn state) =>
        (state.SignDay, state.Signined, state.ReissueTimes, state.SignDayTotal);

    [Fact]
    public void Days_are_claimed_in_order_today_first_then_the_missed_ones_for_adverts_within_the_limits()
    {
        At(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
        var calendar = LabourCalendar();
        Assert.Equal(
            (0, 305, 7, false),
            (calendar.Errorcode, calendar.FuncitonNodeId, calendar.Rewards.Count, calendar.DiamondOrAdReissue)
        );
        // This is the second day with nothing signed: today is open and one earlier day is missed,
        // hence one make-up.
        Assert.Equal((0, false, 1, 2), Of(calendar.SignIn));

        // A make-up waits for today's sign-in, and the refusal carries the calendar as it stands.
        var early = LabourSign(1);
        Assert.Equal((ErrorCode.SPRING_FUN_SIGNIN_STATUS_ERROR, 305), (early.Errorcode, early.FuncitonNodeId));
        Assert.Equal((0, false, 1, 2), Of(early.SignIn));

        var today = LabourSign(0);
        Assert.Equal(new KeyNum { Key = Medal, Num = 20 }, today.Show.Single());
        Assert.Equal((1, true, 1, 2), Of(today.SignIn));
        Assert.Equal(ErrorCode.SIGNIN_ERROR_SIGNINED, LabourSign(0).Errorcode);
        // The labour calendar takes adverts only, so the diamond type is refused even though a
        // missed day is still open.
        Assert.Equal(ErrorCode.SPRING_FUN_SIGNIN_REISSUE_TYPE_ERROR, LabourSign(2).Errorcode);

        // Claims fill the days in order whatever their type: today's sign-in took the first
        // reward, so this make-up takes the second, the coins.
        var madeUp = LabourSign(1);
        Assert.Equal(new KeyNum { Key = Coins, Num = 3000 }, madeUp.Show.Single());
        Assert.Equal((2, true, 0, 2), Of(madeUp.SignIn));
        Assert.Equal(ErrorCode.SPRING_FUN_SIGNIN_REISSUE_NOHAVE, LabourSign(1).Errorcode);

        // Five days later four are missed, but two adverts a day and three make-ups an opening are all there is.
        clock.Advance(TimeSpan.FromDays(5));
        // It is day 7 with two days signed. Leaving today out, 7 - 2 - 1 = 4 are missed; the day
        // allows two adverts and the opening has 3 - 1 = 2 make-ups left, so two are offered.
        Assert.Equal((2, false, 2, 7), Of(LabourCalendar().SignIn));
        LabourSign(0);
        LabourSign(1);
        LabourSign(1);
        Assert.Equal(ErrorCode.SPRING_FUN_SIGNIN_REISSUE_NOHAVE, LabourSign(1).Errorcode);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(ErrorCode.Activity51_COLSED, LabourCalendar().Errorcode);
        // The first claim gave 20 medals, and the three claims made on the seventh day add 40
        // more.
        Assert.Equal(20 + 40, Held(Medal));
    }

    [Fact]
    public void A_paid_make_up_takes_its_price_and_a_shut_festival_shows_its_calendar_with_the_code()
    {
        At(new DateTimeOffset(2026, 3, 3, 9, 0, 0, TimeSpan.Zero));
        var labour = LabourCalendar();
        Assert.Equal(
            (ErrorCode.Activity51_COLSED, 7, 305),
            (labour.Errorcode, labour.Rewards.Count, labour.FuncitonNodeId)
        );
        Assert.Equal(ErrorCode.Activity51_COLSED, LabourSign(0).Errorcode);

        var spring = ann.Ask<STC_SpringFun_Sign_OpenUI_MSG>(new CTS_SpringFun_Sign_OpenUI_MSG { FuncitonNodeId = 303 });
        Assert.Equal((0, 303, "3/2 - 3/8"), (spring.Errorcode, spring.FuncitonNodeId, spring.TimerangeStr));
        Assert.Equal(
            (true, Diamonds, 50L),
            (spring.DiamondOrAdReissue, spring.ReissueConsume.Key, spring.ReissueConsume.Num)
        );

        SpringSign(0);
        // The player holds fewer than 50 diamonds here, so the paid make-up fails, and the state
        // shows the day still missed.
        var refused = SpringSign(2);
        Assert.Equal((ErrorCode.DIAMOND_CONSUME_NUM_ERROR, 303), (refused.Errorcode, refused.FuncitonNodeId));
        Assert.Equal((1, true, 1, 2), Of(refused.SignIn));

        // Tops the player up to exactly 50, so that a balance of 0 afterwards proves the full
        // price was taken. The refusal above shows the amount granted is above zero.
        Grant(Diamonds, 50 - Held(Diamonds));
        var madeUp = SpringSign(2);
        Assert.Equal((0, 303), (madeUp.Errorcode, madeUp.FuncitonNodeId));
        Assert.Equal((2, true, 0, 2), Of(madeUp.SignIn));
        Assert.Equal(0, Held(Diamonds));
        Assert.Equal(ErrorCode.SPRING_FUN_SIGNIN_REISSUE_TYPE_ERROR, SpringSign(1).Errorcode);
    }

    /// <summary>
    /// Guards against counting festival days only by hours elapsed since the opening. With summer
    /// time the opening begins at 01:00 local, so at 00:30 the next night only 23.5 hours have
    /// passed, yet the server day has turned and a new sign-in must be accepted.
    /// </summary>
    [Fact]
    public void A_summer_hour_ahead_of_the_calendars_winter_start_still_turns_each_festival_day_with_the_server_day()
    {
        // The calendar counts from a winter date; this opening falls in summer and so begins at 01:00 local time.
        var summer = TimeZoneInfo.CreateCustomTimeZone(
            "Summer",
            TimeSpan.Zero,
            "Summer",
            "Winter",
            "Summer",
            [
                TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                    DateTime.MinValue.Date,
                    DateTime.MaxValue.Date,
                    TimeSpan.FromHours(1),
                    TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 1, 0, 0), 3, 30),
                    TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 10, 26)
                ),
            ]
        );
        // 2025-06-23 is a spring opening; 12:00 local on its first day.
        At(new DateTimeOffset(2025, 6, 23, 11, 0, 0, TimeSpan.Zero), summer);
        // Signs the first day, so the next claim can succeed only if the server sees a new day.
        SpringSign(0);

        // 00:30 local on the second day is still the first day by the calendar's own count.
        clock.Advance(TimeSpan.FromHours(12.5));
        var next = SpringSign(0);
        Assert.Equal(0, next.Errorcode);
        // Two signed and no make-ups left: the second claim counted as today's, not as a missed
        // day.
        Assert.Equal((2, true, 0, 2), Of(next.SignIn));
    }

    /// <summary>
    /// Adds items through the debug message, for which At starts the server with DebugCommands on.
    /// </summary>
    private void Grant(int item, long count) =>
        ann.Ask<STC_GM_MSG>(
            new CTS_GM_MSG
            {
                Type = 1,
                Adds =
                {
                    new KeyNum { Key = item, Num = count },
                },
            }
        );

    private long Held(int item) => ann.Resync().Bag.Items.Where(stack => stack.Pid == item).Sum(stack => stack.Num);
}
