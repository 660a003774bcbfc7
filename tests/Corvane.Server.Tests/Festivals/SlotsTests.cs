/*
 * Plays the labour and spring slot machines through a logged-in client and checks each reply
 * against the player's bag. A test first calls At, which restarts the server on a fake clock and
 * logs the player in; until then the clock and the client are null. The date given to At decides
 * which festival is open. Spins then go out as requests, and Held reads the bag afresh to see what
 * they paid or took.
 */
using Microsoft.Extensions.Time.Testing;
using PActivity51;
using PSpringFun;

namespace Corvane.Server.Tests.Festivals;

/// <summary>The compiled machines: one free spin a day; then 20 medals (labour) or 5 lucky bags (spring) a spin.</summary>
public sealed class SlotsTests : ServerTest
{
    private const int Medal = 98;
    private const int LuckyBag = 31;

    private FakeTimeProvider clock = null!;
    private Client ann = null!;

    /// <summary>
    /// DebugCommands is on for Grant, which sends a developer's command. The login comes last
    /// because it must reach the server that runs on the new clock.
    /// </summary>
    private void At(DateTimeOffset time)
    {
        clock = new FakeTimeProvider(time);
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock, DebugCommands = true });
        ann = LoggedIn();
    }

    private STC_Activity51_SlotMachine_Lottery_MSG LabourSpin(bool free) =>
        ann.Ask<STC_Activity51_SlotMachine_Lottery_MSG>(new CTS_Activity51_SlotMachine_Lottery_MSG { Free = free });

    [Fact]
    public void One_free_spin_a_day_pays_the_prize_of_the_level_it_names_and_a_refusal_keeps_the_counters()
    {
        At(new DateTimeOffset(2026, 3, 9, 9, 0, 0, TimeSpan.Zero));
        var machine = ann.Ask<STC_Activity51_SlotMachine_OpenUI_MSG>(
            new CTS_Activity51_SlotMachine_OpenUI_MSG { Flag = true }
        );
        Assert.Equal(
            (0, true, 1, Medal, 20),
            (
                machine.Errocode,
                machine.Flag,
                machine.Slotmachine.FreeTimes,
                machine.Slotmachine.ConsumeItemId,
                machine.Slotmachine.ConsumeNum
            )
        );
        Assert.True(machine.ZeroOfNextDay > clock.GetUtcNow().ToUnixTimeMilliseconds());
        Assert.Contains(machine.Show, item => item.Key == Medal && item.Num == 300);

        // Asked before the free spin, whose prize may be medals that would pay for this one. The
        // refusal still names the price.
        var refused = LabourSpin(free: false);
        Assert.Equal((ErrorCode.CONTAINER_CONSUME_NUM_ERROR, 20), (refused.Errorcode, refused.Slotmachine.ConsumeNum));

        // The prize is not known beforehand, so the count of each possible item is taken first.
        // Levels share items (7, 9 and 11 are all medals), and ToDictionary throws on a repeated
        // key, hence Distinct.
        var held = Prizes.Values.Select(item => item.Key).Distinct().ToDictionary(key => key, Held);
        var spin = LabourSpin(free: true);
        Assert.InRange(spin.RewardLevel, 7, 12);
        var prize = Prizes[spin.RewardLevel];
        Assert.Equal(prize, spin.Show.Single());
        Assert.Equal(0, spin.Slotmachine.FreeTimes);
        // A free spin takes nothing, so the bag grows by exactly the prize: level 9 adds 80
        // medals.
        Assert.Equal(held[prize.Key] + prize.Num, Held(prize.Key));

        var again = LabourSpin(free: true);
        Assert.Equal(
            (ErrorCode.SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH, 0, 20),
            (again.Errorcode, again.RewardLevel, again.Slotmachine.ConsumeNum)
        );

        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, LabourSpin(free: true).Errorcode);
    }

    [Fact]
    public void A_shut_festival_refuses_in_the_misspelt_code_field_with_the_counters()
    {
        // The same instant at which the labour machine is open in the test above; the spring one
        // is shut.
        At(new DateTimeOffset(2026, 3, 9, 9, 0, 0, TimeSpan.Zero));
        var spring = ann.Ask<STC_SpringFun_SlotMachine_OpenUI_MSG>(new CTS_SpringFun_SlotMachine_OpenUI_MSG());
        Assert.Equal((ErrorCode.SPRING_FUN_SIGNIN_COLSED, 0), (spring.Errocode, spring.Slotmachine.FreeTimes));
        var spin = ann.Ask<STC_SpringFun_SlotMachine_Lottery_MSG>(
            new CTS_SpringFun_SlotMachine_Lottery_MSG { Free = true }
        );
        Assert.Equal((ErrorCode.SPRING_FUN_SIGNIN_COLSED, LuckyBag), (spin.Errorcode, spin.Slotmachine.ConsumeItemId));
    }

    [Fact]
    public void Spring_levels_are_one_to_six_and_a_paid_spin_takes_its_lucky_bags()
    {
        At(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
        var levels = new HashSet<int>();
        // Forty steps: a shut festival is skipped a week at a time, an open one gives its free
        // spin and moves on a day. The paid spin below needs the festival open where the last step
        // leaves the clock.
        for (var day = 0; day < 40; day++)
        {
            var spin = ann.Ask<STC_SpringFun_SlotMachine_Lottery_MSG>(
                new CTS_SpringFun_SlotMachine_Lottery_MSG { Free = true }
            );
            if (spin.Errorcode == ErrorCode.SPRING_FUN_SIGNIN_COLSED)
                clock.Advance(TimeSpan.FromDays(7));
            else
            {
                Assert.Equal(0, spin.Errorcode);
                levels.Add(spin.RewardLevel);
                clock.Advance(TimeSpan.FromDays(1));
            }
        }
        Assert.Subset(new HashSet<int> { 1, 2, 3, 4, 5, 6 }, levels);
        // An empty set would pass the subset check, so this also proves that the machine was open
        // and that its draws vary.
        Assert.True(levels.Count >= 3);

        // Counted before the grant: the 5 bags granted are the 5 that the spin takes, so only bags
        // won as the prize may remain on top. With 10 held, 10 + 5 - 5 leaves 10 plus the prize.
        var bags = Held(LuckyBag);
        Grant(LuckyBag, 5);
        var paid = ann.Ask<STC_SpringFun_SlotMachine_Lottery_MSG>(
            new CTS_SpringFun_SlotMachine_Lottery_MSG { Free = false }
        );
        Assert.Equal(0, paid.Errorcode);
        Assert.Equal(bags + paid.Show.Where(item => item.Key == LuckyBag).Sum(item => item.Num), Held(LuckyBag));
    }

    /// <summary>
    /// The labour machine's prizes by reward level, which the spin's shown item must equal in both
    /// key and number.
    /// </summary>
    private static readonly Dictionary<int, KeyNum> Prizes = new()
    {
        [7] = new() { Key = Medal, Num = 300 },
        [8] = new() { Key = 2, Num = 150 },
        [9] = new() { Key = Medal, Num = 80 },
        [10] = new() { Key = 1, Num = 4000 },
        [11] = new() { Key = Medal, Num = 15 },
        [12] = new() { Key = 1, Num = 1000 },
    };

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
