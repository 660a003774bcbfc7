/*
 * Plays the festival slot machines through whole spins: open the machine, click the free button,
 * let the reply settle, then step time until the reels stop and the reward popup opens. OpenLabour
 * and FreeSpin do the first part for the labour machine, in that order, and the tests differ in
 * what they then do to the running spin. Other tests hand a made-up reply straight to a message
 * handler or module, to reach refusals and missing state. The popups field, raised by an event
 * listener, is how a test tells that a win was shown once and not twice.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Festivals;

/// <summary>
/// Both slot machines against the real server, whose tables give one free spin a day. The tests' clock lies in the
/// spring fair; two days of calendar bring the labour festival.
/// </summary>
public sealed class SlotMachineTests : MainScreenTest
{
    static LaborRouletteUIModule Labour => GameGlobal.GetModule<LaborRouletteUIModule>();
    static LuckyRouletteUIModule Spring => GameGlobal.GetModule<LuckyRouletteUIModule>();
    /// <summary>
    /// Looked up anew at each use. The cast and the null-forgiving mark make it fail unless the
    /// panel's controller exists, so open the machine first.
    /// </summary>
    static LaborRouletteController LabourPanel =>
        (LaborRouletteController)Panels.GetUIController(UIConst.LaborRoulettePanel)!;

    int popups;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at zero without a reset.
    /// OpenLabour still clears it, since popups raised while the calendar moves are not the spin's.
    /// </summary>
    public SlotMachineTests() => Events.AddListener(UIEvent.UE_SHOW_REWARD, _ => popups++);

    /// <summary>
    /// The order of the patterns matters where two could hold: 0,0,0,1 also has an equal pair side
    /// by side, yet it is pattern 2 (three alike at one end) and not 3. In 0,1,0,0 the three are
    /// broken up, so just the pair counts.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, 0)]
    [InlineData(new[] { 2, 2, 2, 2 }, 1)]
    [InlineData(new[] { 0, 0, 0, 1 }, 2)]
    [InlineData(new[] { 1, 0, 0, 0 }, 2)]
    [InlineData(new[] { 0, 1, 0, 0 }, 3)]
    [InlineData(new[] { 1, 1, 2, 3 }, 3)]
    [InlineData(new[] { 0, 1, 0, 1 }, 4)]
    [InlineData(new[] { 0, 1, 0, 2 }, 4)]
    [InlineData(new[] { 3, 2, 1, 0 }, 5)]
    public void Each_combination_falls_in_the_first_pattern_that_holds(int[] reels, int pattern) =>
        Assert.Equal(pattern, SlotCombinations.Classify(reels));

    [Fact]
    public void The_patterns_split_the_256_combinations_and_levels_outside_a_festivals_six_draw_none()
    {
        // Four reels of four symbols give 256. With no equal neighbours there are 4*3*3*3 = 108,
        // of which 24 have four different symbols: 0,1,2,3 is pattern 0 and the other 23 are
        // pattern 5, leaving 84 for pattern 4. Of the 148 with equal neighbours, 4 are all alike
        // and 24 have three alike at an end, leaving 120 for pattern 3.
        Assert.Equal(
            [1, 4, 24, 120, 84, 23],
            Enumerable.Range(0, 6).Select(pattern => SlotCombinations.Of(pattern).Count)
        );
        // Both machines draw the same top combination in different forms: labour as a string of
        // digits from 0, spring as a number whose digits start at 1.
        Assert.Equal("0123", Labour.GetRewById(7));
        Assert.Equal(1234, Spring.GetRewardById(1));
        // These levels sit just outside each range: labour runs from 7 to 12, spring from 1 to 6.
        Assert.Equal(
            ("", "", 0, 0),
            (Labour.GetRewById(6), Labour.GetRewById(13), Spring.GetRewardById(0), Spring.GetRewardById(7))
        );
        // Level 6 has 23 combinations to draw from, so a single draw would prove little. Taking
        // '1' from each digit brings spring's 1 to 4 back to the 0 to 3 that Classify expects.
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(
                5,
                SlotCombinations.Classify([.. Spring.GetRewardById(6).ToString().Select(digit => digit - '1')])
            );
    }

    void AssertSameBag()
    {
        // Sums the stacks by item, as one item may lie in several of them, and holds the server's
        // stored total against the count in the game's own bag.
        var record = Server.ReadPlayer(Player.UserId)!;
        foreach (var item in (int[])[ItemDefine.Coin, ItemDefine.Diamond, 98])
            Assert.Equal(
                record.Bag.Items.Where(stack => stack.Pid == item).Sum(stack => stack.Num),
                Bag.GetItemCount(item)
            );
    }

    void OpenLabour()
    {
        // The calendar must move before the request, for the labour festival is not on at the
        // tests' starting time.
        Server.MoveCalendar(TimeSpan.FromDays(2));
        Labour.RequestLaborRouleOpenUI(true);
        Rest();
        Assert.True(IsShown(UIConst.LaborRoulettePanel));
        popups = 0;
    }

    void FreeSpin()
    {
        // Settles just long enough for the reply to start the reels; a caller finds the spin still
        // running and steps the time itself.
        Click(Widget(UIConst.LaborRoulettePanel, "buttonFree"));
        Settle();
        Assert.True(LabourPanel.beRunTiger);
    }

    [Fact]
    public void A_free_spin_stops_on_a_combination_of_the_replys_level_and_opens_the_popup_once()
    {
        OpenLabour();
        // Taken before the spin, so that the coins won can be told from those already held. The
        // sum is zero when the level pays no coins, and the check still holds.
        var coins = Bag.GetItemCount(ItemDefine.Coin);
        FreeSpin();
        // The items are in the bag before the reels stop.
        Assert.Equal(
            Labour.curRewList.Where(item => item.Key == ItemDefine.Coin).Sum(item => item.Num),
            Bag.GetItemCount(ItemDefine.Coin) - coins
        );
        // A second click while the reels turn must not start another spin; the single popup
        // further down would otherwise become two.
        Click(Widget(UIConst.LaborRoulettePanel, "buttonFree"));
        // The popup has to open between 4.5 and 5 seconds after this click, so a change to the
        // reels' timing must keep within that half second or move these steps.
        StepSeconds(4.5f);
        Assert.Equal(0, popups);
        StepSeconds(0.5f);
        Assert.Equal(1, popups);
        Assert.False(LabourPanel.beRunTiger);
        // Labour levels start at 7, so level 9 must stop on a combination of pattern 2.
        Assert.Equal(Labour.rewLevel - 7, SlotCombinations.Classify([.. LabourPanel.signId!]));
        Assert.False(Labour.IsHaveFreeTimes);
        Assert.False(Widget(UIConst.LaborRoulettePanel, "btnEX01").ActiveSelf);
        StepSeconds(5);
        Assert.Equal(1, popups);
    }

    [Fact]
    public void A_refresh_during_a_spin_leaves_the_reels_to_it_and_the_popup_opens_once()
    {
        OpenLabour();
        FreeSpin();
        // Kept to be compared by reference: a refresh that drew the reels afresh, even to equal
        // symbols, would put another array here and fail.
        var drawn = LabourPanel.signId!;
        StepSeconds(1);
        Labour.RequestLaborRouleOpenUI(false);
        Settle();
        Assert.True(LabourPanel.beRunTiger);
        StepSeconds(6);
        Assert.Equal(1, popups);
        Assert.Same(drawn, LabourPanel.signId);
        Assert.False(LabourPanel.beRunTiger);
    }

    [Fact]
    public void Closing_mid_spin_shows_the_popup_at_once_and_never_again_and_a_reply_to_a_closed_machine_shows_it_too()
    {
        OpenLabour();
        FreeSpin();
        StepSeconds(1);
        Panels.CloseUI(UIConst.LaborRoulettePanel);
        // One step is enough, because closing shows the popup at once and does not wait for the
        // reels' remaining time. The six seconds after it outlast the spin, so a leftover timer
        // would show up as a second popup.
        World.Step();
        Assert.Equal(1, popups);
        StepSeconds(6);
        Assert.Equal(1, popups);

        Labour.RequestLaborRouleOpenUI(true);
        Rest();
        Assert.False(LabourPanel.beRunTiger);
        // Every reel shows its symbol again, the one still spinning at the close among them.
        Assert.All(
            (string[])["oneSign", "twoSign", "threeSign", "fourSign"],
            sign =>
                Assert.True(
                    Widget(UIConst.LaborRoulettePanel, sign) is { ActiveInHierarchy: true } shown
                        && shown.GetComponent<Image>()!.Enabled,
                    sign
                )
        );

        // A paid spin whose reply finds the machine shut still pays and shows what it won.
        Panels.CloseUI(UIConst.LaborRoulettePanel);
        Rest();
        // The free spin is already used, so the paid one needs something to pay with.
        Earn(98, 20);
        popups = 0;
        Labour.RequestLaborRouleRun(false);
        Rest();
        Assert.Equal(1, popups);
        Assert.False(IsOpen(UIConst.LaborRoulettePanel));
        AssertSameBag();
    }

    [Fact]
    public void A_refused_spring_spin_closes_its_machine_and_a_refused_labour_one_leaves_it_be()
    {
        Spring.SendGetLuckyRouletteDataPacket(true);
        Rest();
        // Run by hand, since the server would grant this spin. The reply carries an error and no
        // machine state.
        new STC_SPRINGFUN_SLOTMACHINE_LOTTERY_MSGHandler().Execute(
            new PSpringFun.STC_SpringFun_SlotMachine_Lottery_MSG
            {
                Errorcode = ErrorCode.SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH,
            }
        );
        Rest();
        Assert.False(IsOpen(UIConst.LuckyRoulettePanel));

        OpenLabour();
        new STC_ACTIVITY51_SLOTMACHINE_LOTTERY_MSGHandler().Execute(
            new PActivity51.STC_Activity51_SlotMachine_Lottery_MSG
            {
                Errorcode = ErrorCode.SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH,
            }
        );
        Rest();
        Assert.True(IsShown(UIConst.LaborRoulettePanel));
        Assert.Equal(0, popups);
        Assert.False(LabourPanel.beRunTiger);
    }

    /// <summary>
    /// The game's copy offers a free spin that the server has already given: the refusal carries the machine as the
    /// server has it, which the panel then shows, so it offers the spin no more.
    /// </summary>
    [Fact]
    public void A_refused_spin_leaves_the_machine_as_the_refusal_has_it()
    {
        // The machine must be open with its free spin waiting, so that the change to 0 and 7 below
        // can come from nothing but the refusal.
        Spring.SendGetLuckyRouletteDataPacket(true);
        Rest();
        Assert.True(Spring.IsHaveFreeTimes);
        new STC_SPRINGFUN_SLOTMACHINE_LOTTERY_MSGHandler().Execute(
            new PSpringFun.STC_SpringFun_SlotMachine_Lottery_MSG
            {
                Errorcode = ErrorCode.SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH,
                Slotmachine = new() { FreeTimes = 0, ConsumeNum = 7 },
            }
        );
        Rest();
        Assert.Equal((0, 7), (Spring.counters!.Value.freeTimes, Spring.counters.Value.consumeNum));

        OpenLabour();
        FreeSpin();
        // Outlasts the spin, so that the day's free spin is spent on the server and the reels
        // stand still before the state is altered.
        StepSeconds(6);
        Panels.CloseUI(UIConst.BattleRewardPanel);
        var machine = Labour.counters!.Value;
        // Puts back one free spin in the game's copy alone and keeps the other counters as they
        // were. The event afterwards makes the open panel draw it.
        Labour.RefreshData(
            new()
            {
                FreeTimes = 1,
                FreeTimesTotal = machine.freeTimesTotal,
                ConsumeItemId = machine.consumeItemId,
                ConsumeNum = machine.consumeNum,
            }
        );
        Events.Dispatch(UIEvent.UE_LABOR_ROULE_REFRESH);
        Assert.True(Widget(UIConst.LaborRoulettePanel, "btnEX01").ActiveSelf);

        // The server refuses this one, having given its spin for the day. The count returns to 0
        // and the reels never start.
        Click(Widget(UIConst.LaborRoulettePanel, "buttonFree"));
        Rest();
        Assert.Equal(0, Labour.counters!.Value.freeTimes);
        Assert.False(Widget(UIConst.LaborRoulettePanel, "btnEX01").ActiveSelf);
        Assert.False(LabourPanel.beRunTiger);
    }

    [Fact]
    public void A_spring_spin_before_any_state_leaves_the_counters_unknown_and_a_later_one_replaces_them()
    {
        // A spin's reply updates counters that are already known. With no machine state before it,
        // its 3 free spins are not taken up and the counters stay null.
        Spring.SlotMachineMsg = null;
        Spring.SlotMachineLotteryMsg = new() { Slotmachine = new() { FreeTimes = 3 } };
        Assert.Null(Spring.counters);

        Spring.SlotMachineMsg = new()
        {
            Slotmachine = new() { FreeTimes = 1, ConsumeNum = 5 },
        };
        Spring.SlotMachineLotteryMsg = new()
        {
            Slotmachine = new() { FreeTimes = 0, ConsumeNum = 10 },
        };
        Assert.Equal((0, 10), (Spring.counters!.Value.freeTimes, Spring.counters.Value.consumeNum));
    }

    /// <summary>
    /// Left open across the server's turn, the spring machine asks for its new day's counters, and has the hub, whose row
    /// marks the free spin, asked for its new day too, again while no reply brings it.
    /// </summary>
    [Fact]
    public void The_spring_machine_left_open_across_the_turn_has_the_hub_asked_for_the_new_day()
    {
        Spring.SendGetLuckyRouletteDataPacket(true);
        Rest();
        Assert.True(IsShown(UIConst.LuckyRoulettePanel));
        var hub = GameGlobal.GetModule<SpringFestivalTabUIModule>();
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        // Both times lie a day ahead (86,400,000 ms), so the fair itself is still on; the reply on
        // the next line then gives a day end one millisecond past, which makes a new question due.
        hub.RefreshSpringFunTime(now + 86_400_000, now + 86_400_000);
        hub.OnSpringFunOpenUIRespond(0, [], now - 1, false);
        // One request batch may carry several messages, so the count goes through the entries of
        // every batch.
        int Asked() =>
            Relay.Requests.Sum(batch =>
                batch.MsgAll.Count(entry => entry.MsgId == (int)MessageID.PACKET_CTS_SPRINGFUN_OPENUI_MSG)
            );
        var before = Asked();

        // With each question answered by an error the day end stays passed. Two or more asks
        // within four seconds show that the hub is asked again and not given up after the first.
        Mistreat(MessageID.PACKET_CTS_SPRINGFUN_OPENUI_MSG, Relay.Code(ErrorCode.PROTOCOL_SERVER_MAINTAIN));
        StepSeconds(4);
        TakeErrors();

        Assert.True(Asked() >= before + 2, $"{Asked() - before} asks");
    }

    /// <summary>
    /// The spring fair's free spin is marked on its hub's row and the main screen's button; its machine marks no spin,
    /// where a mark on the paid one, which nothing else marks, would tell the two pages apart.
    /// </summary>
    [Fact]
    public void The_spring_machine_marks_neither_spin_while_its_free_spin_waits()
    {
        Spring.SendGetLuckyRouletteDataPacket(true);
        Rest();
        Assert.True(IsShown(UIConst.LuckyRoulettePanel));
        Assert.True(Spring.IsHaveFreeTimes);
        var view = Panels.GetUIController(UIConst.LuckyRoulettePanel)!.ViewMediator.View;
        // The pattern also fails on null, so a view that has no such object passes just as one
        // that hides it.
        Assert.All(
            ["btnEX01", "btnEX02"],
            key => Assert.False(view.GetUIGameObject(key) is { ActiveInHierarchy: true })
        );
    }

    [Fact]
    public void The_spring_machine_left_open_past_the_servers_day_asks_once_for_the_new_day()
    {
        Spring.SendGetLuckyRouletteDataPacket(true);
        Rest();
        Assert.True(IsShown(UIConst.LuckyRoulettePanel));
        Assert.Equal(1, Spring.counters!.Value.freeTimes);
        var replies = 0;
        // Added after the opening reply, so it counts later ones alone. The three quiet seconds
        // show that the machine does not ask while its day lasts.
        Events.AddListener(UIEvent.UE_SHOW_LuckyRoulette_ServerBack, _ => replies++);
        StepSeconds(3);
        Assert.Equal(0, replies);

        // Jumps to half a second past the server's midnight: at two hours before it, the clock
        // moves on two hours and 500 ms. The last five seconds prove that the new day's reply sets
        // a later boundary and stops the asking.
        Clock.Advance(
            TimeSpan.FromMilliseconds(Spring.zeroOfNextDay - Clock.GetUtcNow().ToUnixTimeMilliseconds() + 500)
        );
        StepSeconds(5);
        Assert.Equal(1, replies);
        StepSeconds(5);
        Assert.Equal(1, replies);
    }
}
