/*
 * Plays the shop's packs as a game client would: a product is bought through build and pay, its
 * rewards are claimed, and the bag is resynced to count what arrived. Expected amounts, ids and
 * button numbers come from the compiled catalogue, so a change of content can fail these tests.
 * Time moves only when a test advances Clock, which starts at noon on Tuesday 1 January 2030.
 * Debug commands supply items, levels and paid crowns where buying or playing would take too long.
 */
using Corvane.Server.Inventory;
using PItem;
using PMall;

namespace Corvane.Server.Tests.Shop;

/// <summary>The growth fund, day-by-day packs, pack buttons, top-up tiers and gift boxes, against the real catalogue.</summary>
public sealed class PackTests : ServerTest
{
    private const int Fund = 1401;
    private const int FirstTopUp = 1501;
    private const int MonthCard = 1302;
    private const int Diamonds60 = 1001;
    private const int ScholarsPack = 1203;
    /// <summary>
    /// Listed in the order their button shows them. The first two renew daily; the third is untimed
    /// and sells once.
    /// </summary>
    private static readonly int[] Deals = [1611, 1612, 1613];
    /// <summary>
    /// The four boxes differ in how they pay: the item named by giftPid, a draw by weight, fixed
    /// contents, or a separate chance for each item.
    /// </summary>
    private const int ChoiceBox = 2001;
    private const int LuckyBox = 2002;
    private const int FixedBox = 2003;
    private const int EachBox = 2004;

    private readonly Client client;

    public PackTests()
    {
        // DebugCommands is on because several tests send CTS_GM_MSG.
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        client = LoggedIn();
    }

    [Fact]
    public void EveryProductCostsWholeCrownsAsTheTiersCountThem()
    {
        // A tier says how many crowns it still needs; a price with a part of a crown would leave that count short.
        var parts = TableStore
            .Open(CompiledContent.Find())
            .Rows<MallProductColumn>()
            .Where(row => row.GetInt(MallProductColumn.Price) % 100 != 0)
            .Select(row => row.GetInt(MallProductColumn.Id));
        Assert.Empty(parts);
    }

    [Fact]
    public void TheFundsStepsUnlockByLevelAndAreClaimedOnceAfterItIsBought()
    {
        // A step's status is 0 while locked, 1 when ready and 2 once claimed. The fund's own
        // status is 0 unbought, 1 with a step to claim, 2 with none waiting and 3 when all are
        // claimed.
        var before = OpenFund();
        Assert.Equal(0, before.Status);
        // A step of the player's level is ready, bought or not, but is claimed only once the fund is bought.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0], before.GrowthFund.Select(step => step.Status));
        Assert.Equal(ErrorCode.MALL_LOCK, ClaimStep(1).Errorcode);

        Buy(Fund);
        Assert.Equal(
            ErrorCode.MALL_ALREADY_OBTAIN,
            client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = Fund }).Errorcode
        );
        Assert.Equal(1, OpenFund().Status);
        var contents = client.Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG());
        // The mall's product list must report the same state as the fund's own window, here 1 for
        // a step waiting.
        Assert.Equal(1, contents.Products.Single(product => product.MallId == Fund).GrowthStatus);
        var first = ClaimStep(1);
        // Step 1 was the only one ready, so claiming it moves both the step and the fund to 2.
        Assert.Equal((0, 2, 2), (first.Errorcode, first.Reward.Status, first.GrowthStatus));
        Assert.Equal(Actions.Pair(Items.Diamonds, 200), Assert.Single(first.Show));
        // A refusal carries the step and the fund as the server has them, for a game whose copy is behind.
        var again = ClaimStep(1);
        Assert.Equal(
            (ErrorCode.MALL_ALREADY_OBTAIN, Fund, 1, 2, 2),
            (again.Errorcode, again.MallId, again.Reward.Id, again.Reward.Status, again.GrowthStatus)
        );
        // Once the fund is bought, a locked step gets the same error as a claimed one; the step's
        // status of 0 tells them apart.
        var locked = ClaimStep(3);
        Assert.Equal((ErrorCode.MALL_ALREADY_OBTAIN, 3, 0), (locked.Errorcode, locked.Reward.Id, locked.Reward.Status));
        Assert.Equal(ErrorCode.MALL_CONF_NOT_EXITS, ClaimStep(99).Errorcode);

        // Three levels on, two steps wait, and one claim takes both.
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = "3" });
        var all = client.Ask<STC_Mall_GrowthFund_Onekey_MSG>(new CTS_Mall_GrowthFund_Onekey_MSG { MallId = Fund });
        // On success the reply lists just the steps it claimed, and Show keeps their rewards in
        // step order without merging the two lots of diamonds.
        Assert.Equal([2, 3], all.Reward.Select(step => step.Id));
        Assert.Equal(2, all.GrowthStatus);
        Assert.Equal(
            [Actions.Pair(Items.Diamonds, 200), Actions.Pair(ChoiceBox, 1), Actions.Pair(Items.Diamonds, 300)],
            all.Show
        );
        var none = client.Ask<STC_Mall_GrowthFund_Onekey_MSG>(new CTS_Mall_GrowthFund_Onekey_MSG { MallId = Fund });
        Assert.Equal((ErrorCode.MALL_ALREADY_OBTAIN, 2), (none.Errorcode, none.GrowthStatus));
        // With nothing to claim, the refusal carries all eight steps instead, so the game can
        // correct its copy.
        Assert.Equal([2, 2, 2, 0, 0, 0, 0, 0], none.Reward.Select(step => step.Status));
        // 200 from step 1 plus 200 and 300 from the joint claim; the purchase itself adds no
        // diamonds.
        Assert.Equal((700, 1), (OrderTests.Count(client, Items.Diamonds), OrderTests.Count(client, ChoiceBox)));

        // Every step claimed: the fund says so.
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = "20" });
        // The levels just given unlock the five remaining steps, and this one claim takes them
        // all.
        client.Ask<STC_Mall_GrowthFund_Onekey_MSG>(new CTS_Mall_GrowthFund_Onekey_MSG { MallId = Fund });
        Assert.Equal(3, OpenFund().Status);
    }

    [Fact]
    public void TheMonthCardsShareIsClaimedOnceADayWhileItRuns()
    {
        var unbought = ClaimToday(MonthCard);
        Assert.Equal(
            (ErrorCode.MALL_EXPIRED, MonthCard, 0),
            (unbought.Errorcode, unbought.Product.MallId, unbought.Product.CpStatus)
        );
        Buy(MonthCard);
        var today = ClaimToday(MonthCard);
        // CpStatus 1 means that today's share is taken, and CpDays still counts today, so a new
        // card shows 30.
        Assert.Equal((0, 1, 30), (today.Errorcode, today.Product.CpStatus, today.Product.CpDays));
        Assert.Equal(Actions.Pair(Items.Diamonds, 100), Assert.Single(today.Show));
        // The refusal carries the pack with today's share taken, for a game that still offers it.
        var twice = ClaimToday(MonthCard);
        Assert.Equal(
            (ErrorCode.MALL_ALREADY_OBTAIN, 1, 30),
            (twice.Errorcode, twice.Product.CpStatus, twice.Product.CpDays)
        );
        // The fund is a real product but has no daily share, so it is answered like an unknown
        // one.
        Assert.Equal(ErrorCode.MALL_CONF_NOT_EXITS, ClaimToday(Fund).Errorcode);

        // Two days on, one share lapsed, and today's is ready.
        Clock.Advance(TimeSpan.FromDays(2));
        var later = ClaimToday(MonthCard);
        Assert.Equal((0, 28), (later.Errorcode, later.Product.CpDays));
        // The purchase gives 300 at once, and the two claimed days 100 each. The day between was
        // not claimed and is not made up later.
        Assert.Equal(300 + 100 + 100, OrderTests.Count(client, Items.Diamonds));
    }

    [Fact]
    public void PackButtonsStandWhileTheirPacksSell()
    {
        var icons = Icons();
        // The order matters as well as the set, since the next lines take the first top-up's
        // button by index.
        Assert.Equal([603, 604, 605, 606, 701, 702], icons.Select(icon => icon.FunctionNodeId));
        Assert.All(icons, icon => Assert.NotEmpty(icon.Products));
        Assert.Equal(FirstTopUp, icons[0].Products.Single().MallId);

        Buy(FirstTopUp);
        // Button 603 held that single product, so it goes as soon as the product is sold.
        Assert.Equal([604, 605, 606, 701, 702], Icons().Select(icon => icon.FunctionNodeId));
        // The first top-up gives its diamonds and a gift box.
        Assert.Equal((200, 1), (OrderTests.Count(client, Items.Diamonds), OrderTests.Count(client, ChoiceBox)));
    }

    [Fact]
    public void ABoughtDealStaysMarkedBesideTheOthersUntilTheLastIsBought()
    {
        Buy(Deals[0]);
        var deals = Icons().Single(icon => icon.FunctionNodeId == 702).Products;
        Assert.Equal([.. Deals], deals.Select(product => product.MallId));
        Assert.Equal([1, 0, 0], deals.Select(product => product.CpStatus));
        Assert.Equal(
            ErrorCode.MALL_ALREADY_OBTAIN,
            client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = Deals[0] }).Errorcode
        );
        Buy(Deals[1]);
        Buy(Deals[2]);
        // Buying the last deal removes the button, though the first purchase left it standing with
        // the bought deal marked 1.
        Assert.DoesNotContain(702, Icons().Select(icon => icon.FunctionNodeId));
        // The next day the daily deals sell again, and their button is back.
        Clock.Advance(TimeSpan.FromDays(1));
        deals = Icons().Single(icon => icon.FunctionNodeId == 702).Products;
        // Only the two daily deals return to 0. The untimed third stays bought, yet is listed
        // again beside them.
        Assert.Equal([0, 0, 1], deals.Select(product => product.CpStatus));
    }

    [Fact]
    public void ATimedPackLeavesTheSaleWhenItsCycleEnds()
    {
        // Tuesday noon: today's deals end at midnight, the weekly bundle on Monday's, and an untimed deal never.
        static long At(int day) => new DateTimeOffset(2030, 1, day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var icons = Icons();
        var deals = icons.Single(icon => icon.FunctionNodeId == 702).Products;
        // Each end is the midnight that closes the cycle, so 1 January's deals end at At(2). Zero
        // means that no end is set.
        Assert.Equal([At(2), At(2), 0], deals.Select(product => product.OffShelfTimestamp));
        Assert.Equal(At(7), icons.Single(icon => icon.FunctionNodeId == 701).Products.Single().OffShelfTimestamp);
        var contents = client.Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG());
        Assert.Equal(At(2), contents.Products.Single(product => product.MallId == ScholarsPack).OffShelfTimestamp);
        Assert.Equal(0, contents.Products.Single(product => product.MallId == MonthCard).OffShelfTimestamp);

        // Six days on is noon on Monday 7 January, twelve hours past the bundle's end, so a new
        // week has begun and ends on the 14th.
        Clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(At(14), Icons().Single(icon => icon.FunctionNodeId == 701).Products.Single().OffShelfTimestamp);
    }

    [Fact]
    public void TiersFollowWhatWasPaidAndAreClaimedOnce()
    {
        var start = Tiers();
        Assert.Equal(Enumerable.Range(1, 5), start.Rewards.Select(tier => tier.Pid));
        // ShowUI repeats what the request asked for; in the tiers pushed after a payment it is
        // false.
        Assert.True(start.ShowUI);
        Assert.All(start.Rewards, tier => Assert.Equal(0, tier.Status));
        // A refusal carries the tier as the server has it, for a game whose tiers are behind.
        var early = Claim(1);
        Assert.Equal((ErrorCode.FIRST_PAY_LESS_ERROR, 1, 0), (early.ErrorCode, early.Reward.Pid, early.Reward.Status));

        // A delivery pushes the tiers afresh, with the red point, in the pay reply.
        var paid = client.Post(new CTS_Mall_Pay_MSG { CpOrderId = Build(Diamonds60) });
        // An achievement that the purchase completes may follow them.
        var pushed = paid
            .QuickMsgAll.Select(push => (MessageID)push.MsgId)
            .Where(id => id != MessageID.PACKET_STC_ACHIEVE_TIP_MSG)
            .ToList();
        Assert.Equal(
            [
                MessageID.PACKET_STC_MALL_CHARGEORDER_MSG,
                MessageID.PACKET_STC_FIRSTPAYUI_MSG,
                MessageID.PACKET_STC_FIRSTPAYPING_MSG,
            ],
            pushed
        );
        // The indexes rely on the order just checked, with any achievement tip coming after these
        // three. The diamonds cost one crown, which is enough for tier 1.
        var tiers = STC_FirstPayUI_MSG.Parser.ParseFrom(paid.QuickMsgAll[1].Data);
        Assert.Equal((false, 1, 1), (tiers.ShowUI, tiers.TotalRmb, tiers.Rewards[0].Status));
        Assert.True(STC_FirstPayPing_MSG.Parser.ParseFrom(paid.QuickMsgAll[2].Data).Red);

        var claim = Claim(1);
        // The tier pays three kinds of item. A repeated claim must pay none while still showing
        // the tier as claimed.
        Assert.Equal((0, 2, 3), (claim.ErrorCode, claim.Reward.Status, claim.Kvs.Count));
        var again = Claim(1);
        Assert.Equal(
            (ErrorCode.FIRST_PAY_AWARD_REPEAT_ERROR, 2, 0),
            (again.ErrorCode, again.Reward.Status, again.Kvs.Count)
        );
        // There are five tiers, so 6 names none.
        Assert.Equal(ErrorCode.FIRST_PAY_CONFIG_ERROR, Claim(6).ErrorCode);
        // 60 bought and 100 from tier 1; the refused claims added nothing.
        Assert.Equal(60 + 100, OrderTests.Count(client, Items.Diamonds));

        // Every price is whole crowns, so the total that the tiers show is what was paid.
        Buy(FirstTopUp);
        Assert.Equal(2, Tiers().TotalRmb);
        // Type 11 adds to the total paid without an order: 2 + 8 = 10, which makes the second tier
        // ready.
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 11, Command = "8" });
        Assert.Equal((10, 1), (Tiers().TotalRmb, Tiers().Rewards[1].Status));
    }

    [Fact]
    public void GiftBoxesOpenByTheirKind()
    {
        Give(ChoiceBox, 2);
        Give(LuckyBox, 3);
        Give(FixedBox, 2);
        Give(EachBox, 1);

        var chosen = Open(ChoiceBox, 2, giftPid: 1009);
        // One choice applies to all the boxes opened together, so two boxes give 60 of item 1009
        // in a single entry.
        Assert.Equal(Actions.Pair(1009, 60), Assert.Single(chosen.Kvs));
        Assert.Equal(0, OrderTests.Count(client, ChoiceBox));

        // Three draws by weight, merged by item.
        var lucky = Open(LuckyBox, 3);
        // The draw is random, so only the possible items are checked, not their amounts.
        Assert.All(lucky.Kvs, pair => Assert.Contains(pair.Key, new[] { 1101, 1102, 1103 }));
        Assert.Equal(0, OrderTests.Count(client, LuckyBox));
        // Each box holds 5,000 coins and 10 of item 1008, and the reply merges both boxes.
        Assert.Equal([Actions.Pair(Items.Coins, 10_000), Actions.Pair(1008, 20)], Open(FixedBox, 2).Kvs);
        // The diamonds' chance is certain; the rest may or may not come.
        Assert.Contains(Actions.Pair(Items.Diamonds, 100), Open(EachBox, 1).Kvs);
        // All twenty came from the fixed boxes, so this also shows that the random boxes gave
        // none.
        Assert.Equal(20, OrderTests.Count(client, 1008));
    }

    [Fact]
    public void AGiftBoxIsRefusedWhenItIsNotHeldOrNotAChoice()
    {
        Give(ChoiceBox, 1);
        Give(1007, 5);
        // Taken after the gifts and before the first refusal, so the last line can show that no
        // refusal used up a box or added an item.
        var record = client.Resync();
        // One box is held, so two are too many, and a count of zero gets the same error.
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Open(ChoiceBox, 2, giftPid: 1009).ErrorCode);
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Open(ChoiceBox, 0, giftPid: 1009).ErrorCode);
        // The box is held, but item 1 is not among its choices. Item 1007 is held but is no gift
        // box, and 424242 is not the id of any held stack.
        Assert.Equal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, Open(ChoiceBox, 1, giftPid: 1).ErrorCode);
        Assert.Equal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, Open(1007, 1).ErrorCode);
        Assert.Equal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, OpenStack(424242, 1, 0).ErrorCode);
        Assert.Equal(record.Bag, client.Resync().Bag);
    }

    [Fact]
    public void OneRequestOpensAtMostOneStacksWorthOfBoxes()
    {
        // A stack far beyond its size, as the action log once let a game report, is opened a stack at a time.
        Restart(
            routes =>
                routes.Answer<CTS_Setting_MSG>(
                    (player, _) =>
                    {
                        // Writing straight to the player's record gives a stack of a size that the
                        // shop and debug commands are not relied on to produce.
                        player.Record.Bag.Items.Add(
                            new DItem
                            {
                                Id = 1_000_000,
                                Pid = FixedBox,
                                Num = 20_000_000,
                                Type = (int)BagKind.GiftBox,
                            }
                        );
                        return new STC_Setting_MSG();
                    }
                ),
            Options with
            {
                ContentFolder = CompiledContent.Find(),
            }
        );
        // The altered route answers this request, and the answer is what plants the stack, so it
        // must come before the snapshot below.
        client.Ask<STC_Setting_MSG>(new CTS_Setting_MSG());
        var record = client.Resync();

        // The stack holds enough for both counts, so the refusal comes from the limit on one
        // request. 1000 is the first count beyond it.
        foreach (var num in new[] { 20_000_000, 1000 })
            Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, OpenStack(1_000_000, num, 0).ErrorCode);
        Assert.Equal(record.Bag, client.Resync().Bag);

        var opened = OpenStack(1_000_000, 999, 0);
        // The largest count allowed pays in full: 4,995,000 coins and 9,990 of item 1008. The
        // factors are long, as the item counts are.
        Assert.Equal([Actions.Pair(Items.Coins, 5000L * 999), Actions.Pair(1008, 10L * 999)], opened.Kvs);
        Assert.Equal(20_000_000 - 999, client.Resync().Bag.Items.Single(stack => stack.Id == 1_000_000).Num);
    }

    private STC_Mall_GrowthFund_OpenUI_MSG OpenFund() =>
        client.Ask<STC_Mall_GrowthFund_OpenUI_MSG>(new CTS_Mall_GrowthFund_OpenUI_MSG { MallId = Fund });

    private STC_Mall_GrowthFund_Obtain_MSG ClaimStep(int step) =>
        client.Ask<STC_Mall_GrowthFund_Obtain_MSG>(
            new CTS_Mall_GrowthFund_Obtain_MSG { MallId = Fund, FoundationId = step }
        );

    /// <summary>
    /// The reply type's spelling differs from the request's, and the id test for messages allows
    /// for it.
    /// </summary>
    private STC_Mall_ContinuityPackage_Obatin_MSG ClaimToday(int mallId) =>
        client.Ask<STC_Mall_ContinuityPackage_Obatin_MSG>(
            new CTS_Mall_ContinuityPackage_Obtain_MSG { MallId = mallId }
        );

    private List<DMallMainIcon> Icons() =>
        [.. client.Ask<STC_Mall_MainIconList_MSG>(new CTS_Mall_MainIconList_MSG()).Product];

    private STC_FirstPayUI_MSG Tiers() => client.Ask<STC_FirstPayUI_MSG>(new CTS_FirstPayUI_MSG { ShowUI = true });

    private STC_FirstPayAward_MSG Claim(int tier) =>
        client.Ask<STC_FirstPayAward_MSG>(new CTS_FirstPayAward_MSG { Pid = tier });

    private string Build(int mallId) =>
        client.Ask<STC_Mall_BuildOrder_MSG>(new CTS_Mall_BuildOrder_MSG { MallId = mallId }).CpOrderId;

    /// <summary>
    /// Fails at once if the order is not delivered, so later checks can take the purchase for
    /// granted.
    /// </summary>
    private void Buy(int mallId) =>
        Assert.True(client.Ask<STC_Mall_Pay_MSG>(new CTS_Mall_Pay_MSG { CpOrderId = Build(mallId) }).Delivered);

    private void Give(int itemId, long count) =>
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });

    /// <summary>
    /// Boxes are opened by stack id, not item id, so the bag is fetched first to find it. A test
    /// that needs an id not in the bag calls OpenStack directly.
    /// </summary>
    private STC_GiftBox_MSG Open(int box, int num, int giftPid = 0) =>
        OpenStack(client.Resync().Stack(box).Id, num, giftPid);

    private STC_GiftBox_MSG OpenStack(long stack, int num, int giftPid) =>
        client.Ask<STC_GiftBox_MSG>(
            new CTS_GiftBox_MSG
            {
                Id = stack,
                Num = num,
                GiftPid = giftPid,
            }
        );
}
