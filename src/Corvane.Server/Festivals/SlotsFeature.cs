/*
 * Answers open and spin requests for the labour and spring slot machines, each festival in its own
 * message types. Every handler builds a SlotsMachine for the player, which holds the rules, and
 * copies its counters into the reply. The free spins used live in the player's state, one book per
 * festival, so spins on one machine leave the other's count alone.
 */
using Corvane.Server.Accounts;
using PActivity51;
using PSpringFun;

namespace Corvane.Server.Festivals;

/// <summary>
/// Both festivals' slot machines. Every reply carries the machine's counters, refusals too, since the game reads them
/// whatever the code says.
/// </summary>
internal sealed class SlotsFeature : IFeature
{
    public void Register(Routes routes)
    {
        // Building a machine first rolls its book to today, then GivenBack marks the whole free
        // allowance as used. With 3 free spins a day, the count becomes 3 and none is left until
        // the next day's roll sets it to 0.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                new SlotsMachine(player, CalendarFestival.Labour).GivenBack();
                new SlotsMachine(player, CalendarFestival.Spring).GivenBack();
            }
        );
        routes.Answer<CTS_Activity51_SlotMachine_OpenUI_MSG>(
            (player, request) =>
            {
                var machine = Labour(player);
                // An item that several levels pay is shown once, with the best level's count: 10
                // at level 1 and 5 at level 2 shows 10.
                var reply = new STC_Activity51_SlotMachine_OpenUI_MSG
                {
                    Slotmachine = LabourCounters(machine),
                    Show = { machine.OnShow },
                    ZeroOfNextDay = player.NextDay,
                    Flag = request.Flag,
                };
                // The reply is built before this check because a refusal carries it too.
                return machine.IsOn ? reply : throw Shut(machine, reply);
            }
        );
        routes.Answer<CTS_Activity51_SlotMachine_Lottery_MSG>(
            (player, request) =>
            {
                var machine = Labour(player);
                // The callback runs only when Spin refuses, so its counters are those of that
                // moment and nothing has been taken.
                var (level, won) = machine.Spin(
                    request.Free,
                    () => new STC_Activity51_SlotMachine_Lottery_MSG { Slotmachine = LabourCounters(machine) }
                );
                // Read after Spin: the last free spin already shows 0 left, and the bag's changes
                // hold both price and prize.
                return new STC_Activity51_SlotMachine_Lottery_MSG
                {
                    RewardLevel = level,
                    Slotmachine = LabourCounters(machine),
                    SyncItems = player.Bag.TakeChanges(),
                    Show = { won },
                };
            }
        );
        routes.Answer<CTS_SpringFun_SlotMachine_OpenUI_MSG>(
            (player, request) =>
            {
                var machine = Spring(player);
                var reply = new STC_SpringFun_SlotMachine_OpenUI_MSG
                {
                    Slotmachine = SpringCounters(machine),
                    Show = { machine.OnShow },
                    ZeroOfNextDay = player.NextDay,
                    Flag = request.Flag,
                };
                return machine.IsOn ? reply : throw Shut(machine, reply);
            }
        );
        routes.Answer<CTS_SpringFun_SlotMachine_Lottery_MSG>(
            (player, request) =>
            {
                var machine = Spring(player);
                // A free request with no free spin left is refused; it does not fall back to
                // paying the price.
                var (level, won) = machine.Spin(
                    request.Free,
                    () => new STC_SpringFun_SlotMachine_Lottery_MSG { Slotmachine = SpringCounters(machine) }
                );
                return new STC_SpringFun_SlotMachine_Lottery_MSG
                {
                    RewardLevel = level,
                    Slotmachine = SpringCounters(machine),
                    SyncItems = player.Bag.TakeChanges(),
                    Show = { won },
                };
            }
        );
    }

    private static SlotsMachine Labour(Player player) => new(player, CalendarFestival.Labour);

    private static SlotsMachine Spring(Player player) => new(player, CalendarFestival.Spring);

    /// <summary>
    /// Only builds the refusal; the caller throws it.
    /// </summary>
    private static Refusal Shut(SlotsMachine machine, IMessage reply) =>
        new(machine.ClosedCode, "the festival is not on") { Reply = reply };

    /// <summary>
    /// While the festival is shut FreeTimes is 0, but the total still shows the day's allowance.
    /// </summary>
    private static DActivity51SlotMachine LabourCounters(SlotsMachine machine) =>
        new()
        {
            FreeTimes = machine.FreeLeft,
            FreeTimesTotal = machine.FreeTotal,
            ConsumeItemId = machine.PriceItem,
            ConsumeNum = machine.PriceCount,
        };

    /// <summary>
    /// Copies the same four values as LabourCounters into the spring type, so a new counter must be
    /// added to both.
    /// </summary>
    private static DSpringFunSlotMachine SpringCounters(SlotsMachine machine) =>
        new()
        {
            FreeTimes = machine.FreeLeft,
            FreeTimesTotal = machine.FreeTotal,
            ConsumeItemId = machine.PriceItem,
            ConsumeNum = machine.PriceCount,
        };
}
