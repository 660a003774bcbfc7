/*
 * Plays the festival's beast fight over the wire as one logged-in client and checks what each end
 * pays, what a day allows and how damage is bounded by time. The constructor starts a server on
 * the compiled tables, shifted so that the festival is on, and only then logs the client in. A
 * test pairs Start with End; End first moves the shared clock, since the server weighs the claimed
 * damage against the time since the start. Rewards are read from the reply with Count, or from the
 * player's whole bag with BagOf.
 */
using Corvane.Server.Calendar;
using PSpringFun;

namespace Corvane.Server.Tests.Abyss;

/// <summary>
/// The compiled tiers: 300, 1200, 3000, 6000 and 12000 damage, each with a lucky bag (the last with two); five fights a day
/// and at most twenty bags.
/// </summary>
public sealed class AbyssTests : ServerTest
{
    private const int LuckyBag = 31;
    private const int Diamonds = 2;

    private readonly Client ann;

    /// <summary>
    /// The login comes after the restart, so the player is made on the server with the compiled
    /// tables. The shift is worked out from the fixture's clock, so the tests do not depend on
    /// which festival its date falls in.
    /// </summary>
    public AbyssTests()
    {
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                CalendarShift = ShiftToSpring(Clock.GetUtcNow()),
            }
        );
        ann = LoggedIn();
    }

    [Fact]
    public void An_end_pays_the_tiers_of_its_start_that_its_damage_reached_and_only_once()
    {
        var start = Start();
        Assert.Equal(0, start.Errorcode);
        Assert.Equal([300, 1200, 3000, 6000, 12000], start.HurtRewards.Select(tier => tier.Hurt));
        Assert.All(start.HurtRewards, tier => Assert.Contains(tier.Reward, item => item.Key == LuckyBag));
        Assert.Equal(20, start.FudaiOfDayilyMax);

        // 2999 is one short of the third tier, so only the tiers of 300 and 1200 pay: a bag each,
        // and ten diamonds between them.
        var end = End(hurt: 2999);
        Assert.Equal(0, end.Errorcode);
        Assert.Equal(2, Count(end.SyncItems, LuckyBag));
        Assert.Equal(10, Count(end.SyncItems, Diamonds));

        // The first end closed the fight, so the same end sent again is refused and the bag keeps
        // its two.
        Assert.Equal(ErrorCode.SPRING_FUN_DEEP_REWARD_OVER, End(hurt: 2999).Errorcode);
        Assert.Equal(2, BagOf(LuckyBag));
    }

    [Fact]
    public void A_start_sent_again_or_a_replay_costs_no_fight_until_an_end_and_a_run_below_every_tier_gets_nothing()
    {
        // Six starts are one more than the day's five fights, and all pass because none of them
        // was ended with a reward.
        for (var start = 0; start < 6; start++)
            Assert.Equal(0, Start().Errorcode);
        Assert.Equal(ErrorCode.SPRING_FUN_DEEP_LOW, End(hurt: 299).Errorcode);
        Assert.Equal(0, BagOf(LuckyBag));

        for (var fight = 0; fight < 5; fight++)
        {
            Start();
            // The second start replaces the first rather than adding a fight: five rounds make ten
            // starts but use five fights.
            Start();
            Assert.Equal(0, End(hurt: 300).Errorcode);
        }
        var refused = Start();
        Assert.Equal(ErrorCode.SPRING_FUN_DEEP_TIMES_OVER, refused.Errorcode);
        // With the hub's row as it stands, for a game whose hub is a fight behind.
        Assert.Equal((4, 1, false), (refused.Abyss.Id, refused.Abyss.Status, refused.Abyss.Redpoint));
        Assert.Equal(5, BagOf(LuckyBag));
    }

    [Fact]
    public void The_day_caps_the_fights_and_the_bags_whatever_damage_is_claimed()
    {
        // Each start tells the bags left of the day, which is all that its end can bring.
        var left = new List<int>();
        for (var fight = 0; fight < 5; fight++)
        {
            var start = Start();
            Assert.Equal(0, start.Errorcode);
            left.Add(start.FudaiLeftToday);
            Assert.Equal(0, End(hurt: int.MaxValue).Errorcode);
        }
        // Each end reaches every tier, worth 1 + 1 + 1 + 1 + 2 = 6 bags: 20, 14, 8, 2. The fourth
        // fight is paid only the 2 that are left, and the fifth is still accepted but brings no
        // bag.
        Assert.Equal([20, 14, 8, 2, 0], left);
        Assert.Equal(ErrorCode.SPRING_FUN_DEEP_TIMES_OVER, Start().Errorcode);
        Assert.Equal(20, BagOf(LuckyBag));

        Clock.Advance(TimeSpan.FromDays(1));
        var next = Start();
        Assert.Equal((0, 20), (next.Errorcode, next.FudaiLeftToday));
    }

    [Fact]
    public void A_fight_does_no_more_damage_than_its_length_allows()
    {
        // The beast can be hurt only while it is idle: ten seconds of each round of twenty-five.
        (double Seconds, int Claimed, int Code, long Bags)[] fights =
        [
            (0, int.MaxValue, ErrorCode.SPRING_FUN_DEEP_LOW, 0),
            (0.9, 300, ErrorCode.SPRING_FUN_DEEP_LOW, 0),
            (1, 300, 0, 1),
            (25, int.MaxValue, 0, 4),
            (50, int.MaxValue, 0, 6),
        ];
        // Running total of the bags, since BagOf reads the whole bag and not one fight's gain: 0,
        // 0, 1, 5, 11. It stays below the daily twenty, so only the length of the fight limits
        // these rows. At 25 seconds four tiers are reached, so the allowance there lies from 6000
        // up to 12000.
        var bags = 0L;
        foreach (var (seconds, claimed, code, won) in fights)
        {
            Assert.Equal(0, Start().Errorcode);
            Assert.Equal(code, End(claimed, seconds).Errorcode);
            bags += won;
            Assert.Equal(bags, BagOf(LuckyBag));
        }

        // A refused end costs no fight: three were paid for, and the day has two more.
        for (var fight = 0; fight < 2; fight++)
        {
            Assert.Equal(0, Start().Errorcode);
            Assert.Equal(0, End(300).Errorcode);
        }
        Assert.Equal(ErrorCode.SPRING_FUN_DEEP_TIMES_OVER, Start().Errorcode);
    }

    [Fact]
    public void A_fight_begun_before_the_clock_was_set_back_keeps_its_damage()
    {
        // The server gets a clock of its own here because this one can be turned back.
        var clock = new MovableClock(Clock.GetUtcNow());
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                CalendarShift = ShiftToSpring(Clock.GetUtcNow()),
                Clock = clock,
            }
        );
        Assert.Equal(0, Start().Errorcode);
        clock.Now -= TimeSpan.FromMinutes(10);
        // Asked directly, as End would advance the fixture's clock, which this server does not run
        // on. The time since the start is now minus ten minutes, and the tier of 300 is paid all
        // the same.
        var end = ann.Ask<STC_SpringFun_Deep_End_MSG>(new CTS_SpringFun_Deep_End_MSG { HurtTotal = 300 });
        Assert.Equal((0, 1), (end.Errorcode, BagOf(LuckyBag)));
    }

    [Fact]
    public void The_hub_and_the_main_screen_tell_the_festival_and_whether_a_fight_is_left()
    {
        var element = ann.Ask<STC_OpenMainUI_MSG>(new CTS_OpenMainUI_MSG()).Elements.Single(found => found.Id == 303);
        Assert.True(element.Open);
        var icon = DSpringFun_MainIcon.Parser.ParseFrom(element.Data);
        Assert.True(icon.Expriedtimestamp > Clock.GetUtcNow().ToUnixTimeMilliseconds());
        Assert.True(AbyssRow().Redpoint);

        for (var fight = 0; fight < 5; fight++)
        {
            Start();
            End(hurt: 300);
        }
        Assert.False(AbyssRow().Redpoint);
        Assert.Equal(1, AbyssRow().Status);

        // A week past the shift that brings the festival lands in the other festival's week,
        // whether that shift was zero or seven days. The entry is then closed and a start is
        // refused.
        Restart(
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                CalendarShift = ShiftToSpring(Clock.GetUtcNow()) + TimeSpan.FromDays(7),
            }
        );
        Assert.False(
            ann.Ask<STC_OpenMainUI_MSG>(new CTS_OpenMainUI_MSG()).Elements.Single(found => found.Id == 303).Open
        );
        Assert.Equal(ErrorCode.SPRING_FUN_SIGNIN_COLSED, Start().Errorcode);
    }

    /// <summary>
    /// Asks for the hub anew on each call, so the row shows the state after the latest fight;
    /// Single fails the test if the row is missing or doubled.
    /// </summary>
    private DSpringFunItem AbyssRow()
    {
        var reply = ann.Ask<STC_SpringFun_OpenUI_MSG>(new CTS_SpringFun_OpenUI_MSG { Show = true });
        Assert.True(reply.Show);
        Assert.True(reply.ZeroOfNextDay > Clock.GetUtcNow().ToUnixTimeMilliseconds());
        return reply.Items.Single(item => item.Id == 4);
    }

    private STC_SpringFun_Deep_Start_MSG Start() =>
        ann.Ask<STC_SpringFun_Deep_Start_MSG>(new CTS_SpringFun_Deep_Start_MSG());

    /// <summary>Ends a fight that lasted long enough for any damage, unless it is told how long.</summary>
    private STC_SpringFun_Deep_End_MSG End(int hurt, double seconds = 120)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        return ann.Ask<STC_SpringFun_Deep_End_MSG>(new CTS_SpringFun_Deep_End_MSG { HurtTotal = hurt });
    }

    private long BagOf(int item) => ann.Resync().Bag.Items.Where(stack => stack.Pid == item).Sum(stack => stack.Num);

    /// <summary>
    /// Adds up what was gained, not what is held: a stack that went from 3 to 5 counts 2, and a new
    /// stack counts whole. A missing sync counts 0.
    /// </summary>
    private static long Count(DItemSync? sync, int item) =>
        sync?.Items.Where(change => change.NewItem?.Pid == item)
            .Sum(change => (long)change.NewItem.Num - (change.OldItem?.Num ?? 0))
        ?? 0;

    // The spring festival takes every other week; a week's shift brings it when the clock falls in the labour festival's.
    internal static TimeSpan ShiftToSpring(DateTimeOffset now)
    {
        // This calendar has no shift of its own, so it answers for the real date.
        var calendar = new ServerCalendar(TableStore.Open(CompiledContent.Find()), TimeZoneInfo.Utc, default);
        return calendar.IsOn(CalendarKind.SpringFestival, now.ToUnixTimeMilliseconds())
            ? default
            : TimeSpan.FromDays(7);
    }
}
