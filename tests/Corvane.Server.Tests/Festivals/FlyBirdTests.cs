using Corvane.Server.Calendar;
using PActivity51;

namespace Corvane.Server.Tests.Festivals;

/// <summary>
/// The compiled tuning: 2 medals to start, posts 340 apart at 240 a second with 2 more allowed, plain posts worth 1 and
/// every fifth worth 5, one more each step of five; three plays a day and two after adverts, one doubled claim a day and
/// at most 300 medals.
/// </summary>
public sealed class FlyBirdTests : ServerTest
{
    private const int Medal = 98;

    private readonly Client ann;

    public FlyBirdTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), CalendarShift = Shift(lastDay: false) });
        ann = LoggedIn();
    }

    [Theory]
    // A run ended at once may have passed only the two posts near its start: 2 + 1 + 1.
    [InlineData(0, 3, 3)]
    [InlineData(0, 99999, 4)]
    // 17 s carry 4080 of field past the bird: 12 posts and 2 more, of which ids 4 and 9 are gold and 5 to 13 a step up.
    [InlineData(17_000, 99999, 2 + 4 + 5 + 4 * 2 + 6 + 4 * 3)]
    [InlineData(17_000, -5, 0)]
    public void An_end_grants_the_claim_cut_to_what_the_runs_time_allows(int milliseconds, int claim, int granted)
    {
        UseTheDaysDoubledClaim();
        Assert.Equal(0, Start().Errorcode);
        Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        var end = End(claim);
        Assert.Equal(0, end.Errorcode);
        Assert.Equal(granted, Count(end.SyncItems));
        Assert.Equal(granted == 0 ? 0 : 1, end.Show.Count);
    }

    [Fact]
    public void A_claim_above_the_runs_medals_is_doubled_at_most_once_a_day()
    {
        // Each start tells what is left of the day: the doubled claim, and the medals.
        Assert.Equal((1, 300), Left(Start()));
        Assert.Equal(8, Count(End(99999).SyncItems));
        Assert.Equal((0, 292), Left(Start()));
        Assert.Equal(4, Count(End(8).SyncItems));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((1, 300), Left(Start()));
        Assert.Equal(8, Count(End(8).SyncItems));
    }

    [Fact]
    public void A_claim_the_game_doubled_uses_the_days_double_even_within_the_flights_medals_and_is_halved_after_it()
    {
        Start();
        Clock.Advance(TimeSpan.FromSeconds(17));
        Assert.Equal(6, Count(End(6, doubled: true).SyncItems));
        var next = Start();
        Assert.Equal(0, next.DoubledLeft);
        Clock.Advance(TimeSpan.FromSeconds(17));
        Assert.Equal(3, Count(End(6, doubled: true).SyncItems));
    }

    private static (int Doubled, int Medals) Left(STC_Activity51_DFTZ_Start_MSG start) =>
        (start.DoubledLeft, start.ScoreLeftToday);

    [Fact]
    public void Each_start_has_one_end_and_the_days_plays_run_out()
    {
        Assert.Equal(ErrorCode.FLYBIRD_NO_RUN, End(1).Errorcode);
        Start();
        End(1);
        Assert.Equal(ErrorCode.FLYBIRD_NO_RUN, End(1).Errorcode);
        for (var play = 1; play < 5; play++)
            Assert.Equal(0, Start().Errorcode);
        var refused = Start();
        Assert.Equal(ErrorCode.FLYBIRD_NO_PLAYS_LEFT, refused.Errorcode);
        Assert.Empty(refused.VoidDistance);
        // With the hub's row as it stands, for a game whose hub is a flight behind.
        Assert.Equal((9, 5, 5), (refused.Play.Id, refused.Play.CurNum, refused.Play.MaxNum));
        Assert.Equal(1, BagOf());
    }

    [Fact]
    public void A_flight_begun_before_the_clock_was_set_back_keeps_its_medals_and_doubles_nothing()
    {
        var clock = new MovableClock(Clock.GetUtcNow());
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                CalendarShift = Shift(lastDay: false),
                Clock = clock,
            }
        );
        Start();
        clock.Now -= TimeSpan.FromMinutes(10);
        Assert.Equal(30, Count(End(30).SyncItems));
        Assert.Equal(1, Start().DoubledLeft);
    }

    [Fact]
    public void A_start_carries_the_tuning_and_its_bands_in_rising_order()
    {
        var start = Start();
        Assert.Equal([-200, 240], start.VoidDistance);
        Assert.Equal(300, start.ScoreOfDayilyMax);
        Assert.Equal([0, 5, 10, 20, 40], start.Prize.Select(band => band.HinderMin));
    }

    [Fact]
    public void The_festivals_last_day_is_for_claims_only_and_a_run_begun_before_it_may_still_end()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), CalendarShift = Shift(lastDay: true) });
        Assert.Equal(
            ErrorCode.Activity51_COLSED,
            LoggedIn().Ask<STC_Activity51_DFTZ_Start_MSG>(new CTS_Activity51_DFTZ_Start_MSG()).Errorcode
        );
    }

    /// <summary>
    /// A clock set back from the festival's last day into one that has had its turn runs the last day on, whose games
    /// are shut: neither a flight nor a spin is begun there, as the hub says.
    /// </summary>
    [Fact]
    public void The_last_day_runs_on_with_its_games_shut_under_a_clock_set_back_a_day()
    {
        // Noon of the last day, whose server day is the festival's.
        var clock = new MovableClock(Clock.GetUtcNow());
        var calendar = new ServerCalendar(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, default);
        var now = clock.Now.ToUnixTimeMilliseconds();
        var period = calendar.Next(CalendarKind.LabourFestival, now)!.Value;
        var dayStart = new DateTimeOffset(clock.Now.Date, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                CalendarShift = TimeSpan.FromMilliseconds(period.End - 86_400_000 - dayStart),
                Clock = clock,
            }
        );
        var bob = LoggedIn();
        Assert.Equal(
            ErrorCode.Activity51_COLSED,
            bob.Ask<STC_Activity51_DFTZ_Start_MSG>(new CTS_Activity51_DFTZ_Start_MSG()).Errorcode
        );
        clock.Now -= TimeSpan.FromDays(1);
        var spin = bob.Ask<STC_Activity51_SlotMachine_Lottery_MSG>(
            new CTS_Activity51_SlotMachine_Lottery_MSG { Free = true }
        );
        Assert.Equal(
            (ErrorCode.Activity51_COLSED, ErrorCode.Activity51_COLSED),
            (bob.Ask<STC_Activity51_DFTZ_Start_MSG>(new CTS_Activity51_DFTZ_Start_MSG()).Errorcode, spin.Errorcode)
        );
    }

    private void UseTheDaysDoubledClaim()
    {
        Start();
        End(99999);
    }

    private STC_Activity51_DFTZ_Start_MSG Start() =>
        ann.Ask<STC_Activity51_DFTZ_Start_MSG>(new CTS_Activity51_DFTZ_Start_MSG());

    private STC_Activity51_DFTZ_End_MSG End(int score, bool doubled = false) =>
        ann.Ask<STC_Activity51_DFTZ_End_MSG>(new CTS_Activity51_DFTZ_End_MSG { Score = score, Doubled = doubled });

    private long BagOf() => ann.Resync().Bag.Items.Where(stack => stack.Pid == Medal).Sum(stack => stack.Num);

    private static long Count(DItemSync? sync) =>
        sync?.Items.Where(change => change.NewItem?.Pid == Medal)
            .Sum(change => (long)change.NewItem.Num - (change.OldItem?.Num ?? 0))
        ?? 0;

    // Puts the clock an hour into the labour festival's first day, or into its last.
    private TimeSpan Shift(bool lastDay)
    {
        var calendar = new ServerCalendar(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, default);
        var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var period = calendar.Next(CalendarKind.LabourFestival, now)!.Value;
        var at = (lastDay ? period.End - 86_400_000 : period.Start) + 3_600_000;
        return TimeSpan.FromMilliseconds(at - now);
    }
}
