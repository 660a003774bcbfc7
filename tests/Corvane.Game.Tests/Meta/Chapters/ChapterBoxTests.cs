/*
 * Walks the road of chests from the main screen's button to the reward popup, and checks both what
 * a claim pays and how the road is drawn. The constructor logs a passed chapter; OpenChest then
 * brings up the popup for the next box, and ClaimShown claims it. Tests of lost or refused claims
 * arrange the failure between those two calls and compare the module's box index and the coin
 * count afterwards. The drawing tests instead fill or scroll the road's cells, measure their
 * rectangles on the canvas and collect the faults they find. The list reuses its cells, so a
 * cell's chapterid says which box it shows at the moment.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Chapters;

/// <summary>A player who has passed the first chapter, and so has reached its two boxes, claims them from the chest.</summary>
public sealed class ChapterBoxTests : MainScreenTest
{
    const int Coin = ItemDefine.Coin;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with two boxes reached and none
    /// claimed. The tests compare the coin count with box rewards alone, so this setup must not
    /// leave coins of its own in the bag.
    /// </summary>
    public ChapterBoxTests()
    {
        var gain = new DExpChange
        {
            OldLevel = 1,
            NewLevel = 2,
            AddExp = 100,
        };
        ActionLog.Add(GameActionFactory.GetBattleChapterEnd(1, 1, pass: true, 0, 9, gain, []));
        Rest();
        Bag.SendSyncBagMsg();
        Rest();
    }

    static ChapterModule Boxes => GameGlobal.GetModule<ChapterModule>();

    /// <summary>
    /// Single makes a missing or doubled box id fail here, and the indexer does the same for a box
    /// without coins.
    /// </summary>
    static int CoinsIn(int box) => Boxes.GetBoxRewardDataList().Single(row => row.id == box).itemDic[Coin];

    [Fact]
    public void A_claim_whose_reply_is_lost_closes_the_popup_and_the_next_chest_pays_the_box_it_shows()
    {
        OpenChest();
        // Set after the chest is open and just before the claim, so that the claim's reply is the
        // one lost.
        Relay.Next(Relay.LoseReply);
        ClaimShown();

        Assert.False(IsShown(UIConst.BattleRewardPanel));
        // The first box is already counted and paid on the device, though its reply was lost. The
        // second claim must therefore add box 2 alone and not pay box 1 again.
        Assert.Equal((1, CoinsIn(1)), (Boxes.GetBoxRewardIndex(), Bag.GetCurrencyCount(Coin)));

        // Requests go again once the heartbeat is answered.
        Ping();
        OpenChest();
        ClaimShown();

        Assert.False(IsShown(UIConst.BattleRewardPanel));
        Assert.Equal((2, CoinsIn(1) + CoinsIn(2)), (Boxes.GetBoxRewardIndex(), Bag.GetCurrencyCount(Coin)));
    }

    [Fact]
    public void The_open_road_follows_the_claims_that_a_resync_brings_after_a_claim_whose_reply_was_lost()
    {
        OpenChest();
        // The server pays the first box, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_CHAPTERBOXAWARD_MSG);
        ClaimShown();
        Ping();
        Rest();
        TakeErrors();

        // The index and the coins can only have come with the resync after the ping, since the
        // claim's own answer never arrives.
        Assert.Equal((1, CoinsIn(1)), (Boxes.GetBoxRewardIndex(), Bag.GetCurrencyCount(Coin)));
        Assert.True(IsShown(UIConst.ChapterRewPanel));
        var road = (ChapterRewController)Panels.GetUIController(UIConst.ChapterRewPanel)!;
        // Cells are looked up by box id: the claimed box has lost its claim button and the next
        // one has gained it, without the road being reopened.
        Assert.False(road.Cells[1].OnclickBtn.ActiveSelf);
        Assert.True(road.Cells[2].OnclickBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the popup still shows the first box, which the device now knows is claimed
    public void A_claim_refused_for_a_box_claimed_before_closes_the_popup_and_pays_nothing(bool boxInfoMeanwhile)
    {
        OpenChest();
        ClaimShown();
        // This device forgets the claim, as a copy of an older saved game would.
        Values.SetIntValue(DBCustomKey.Get_Chater_Reward_Index, 0);
        // The module is stopped and started so that it takes up the stored 0; otherwise it would
        // go on with the index it holds in memory.
        Boxes.Destruct();
        Boxes.Startup();

        OpenChest();
        // In the second case the box info arrives between opening and claiming, so the popup is
        // older than what the module knows.
        if (boxInfoMeanwhile)
        {
            Boxes.RequestChapterBoxInfo();
            Rest();
        }
        ClaimShown();

        Assert.False(IsShown(UIConst.BattleRewardPanel));
        // The index is back at 1, so the refusal has taught the device the earlier claim, while
        // the coins show that box 1 was paid only once.
        Assert.Equal((1, CoinsIn(1)), (Boxes.GetBoxRewardIndex(), Bag.GetCurrencyCount(Coin)));
    }

    [Fact]
    public void A_box_not_reached_is_never_offered_and_the_road_says_where_it_opens()
    {
        OpenChest();
        ClaimShown();
        OpenChest();
        ClaimShown();
        // Boxes 1 and 2 are claimed by now, which makes box 3 the next one, and its chapter has
        // not been reached. The expected text is built from its row, so it follows the tables.
        var ahead = Boxes.GetBoxRewardDataList().Single(box => box.id == 3);
        var need = $"Reach chapter {ahead.chapter}, room {ahead.arrivestage} to open the next chest";
        Assert.False(ahead.isCanReceive);

        Assert.False(Widget(UIConst.ChapterRewPanel, "getRewBtn").ActiveInHierarchy);
        Assert.Equal(need, Text(UIConst.ChapterRewPanel, "nextNeed"));
        var road = (ChapterRewController)Panels.GetUIController(UIConst.ChapterRewPanel)!;
        // Counted before the click, so that the comparison at the end shows that the click paid
        // nothing.
        var coins = Bag.GetCurrencyCount(Coin);
        Click(road.Cells[3].Icon);
        Rest();

        Assert.False(IsShown(UIConst.BattleRewardPanel));
        Assert.Equal(need, Text(UIConst.SimpleTipPanel, "tip"));
        Assert.Equal((2, coins), (Boxes.GetBoxRewardIndex(), Bag.GetCurrencyCount(Coin)));
    }

    [Fact]
    public void Only_the_next_box_is_claimed_from_its_own_card_or_picture()
    {
        OpenChest();
        ClaimShown();
        var road = (ChapterRewController)Panels.GetUIController(UIConst.ChapterRewPanel)!;
        // Makes sure that box 2 can be claimed, so that the missing popup after the clicks on box
        // 1 is due to that box and not to an empty road.
        Assert.True(Boxes.GetBoxRewardDataList().Single(box => box.id == 2).isCanReceive);

        foreach (var claimed in new[] { road.Cells[1].Icon, road.Cells[1].RewardBg })
        {
            Click(claimed);
            Rest();
            Assert.False(IsShown(UIConst.BattleRewardPanel));
        }

        Click(road.Cells[2].RewardBg);
        Rest();
        Assert.True(IsShown(UIConst.BattleRewardPanel));
    }

    [Fact]
    public void A_chest_claimed_out_of_sight_is_brought_into_view()
    {
        OpenChest();
        ClaimShown();
        var road = (ChapterRewController)Panels.GetUIController(UIConst.ChapterRewPanel)!;
        var list = road.Mediator.chapterRewLoopSV;
        // The player looks up the road, far past the marker, and asks for the next chest, the second at its foot.
        list.MoveToItem(list.ItemCount - 1);
        Settle();
        // Box 2 counts as out of view in either of two cases: its cell now shows another box, or
        // the cell is inactive.
        Assert.False(road.Cells[2] is { chapterid: 2 } shown && shown.View.ThisGameObject.ActiveInHierarchy);
        Click(Widget(UIConst.ChapterRewPanel, "getRewBtn"));
        Rest();
        ClaimShown();

        // The list's visible area in canvas coordinates, the same space in which the box's icon is
        // measured.
        var sight = list.RectTransform.CanvasRect;
        // Where a box's cell shows it, and the chest that it shows.
        string Look(int id)
        {
            if (
                !road.Cells.TryGetValue(id, out var cell)
                || cell.chapterid != id
                || !cell.View.ThisGameObject.ActiveInHierarchy
            )
                return "not shown";
            var box = ((RectTransform)cell.Icon.Transform).CanvasRect;
            var where = box.Y >= sight.Y && box.YMax <= sight.YMax ? "in sight" : "out of sight";
            return $"{where}, {cell.View.GetUIComponent<Image>("stateBg")!.Sprite!.Name}";
        }
        // Box 2 must lie wholly inside the list's height and carry its lit picture. Box 1, claimed
        // before, has to be in sight with it and stay lit.
        Assert.Equal((2, "in sight, crate_lit"), (Boxes.GetBoxRewardIndex(), Look(2)));
        Assert.Equal("in sight, chest_lit", Look(1));
    }

    [Fact]
    public void News_of_the_boxes_during_the_walk_waits_for_the_marker_to_arrive()
    {
        // Gives the marker a way to walk when the road opens: half a second later it is still at
        // box 2, and it comes to rest at box 3.
        PlayerPrefsEX.SetInt(PlayerPrefsExId.chapterOldIndexKey, 1);
        Click(Screen.Main.chapter.mainBtnView.chapterRewBtnView.chapterRewBtn);
        Settle();
        StepSeconds(0.5f);
        var road = (ChapterRewController)Panels.GetUIController(UIConst.ChapterRewPanel)!;
        // The boxes that show the marker, with "rest" where it stands still with its lantern.
        string Markers() =>
            string.Join(
                " ",
                road.Cells.Values.Distinct()
                    .Where(cell =>
                        cell.View.ThisGameObject.ActiveInHierarchy && cell.playerBg.SceneObject.ActiveInHierarchy
                    )
                    .Select(cell =>
                        cell.chapterid + (cell.View.GetUIGameObject("knifeRoot")!.ActiveInHierarchy ? " rest" : "")
                    )
            );
        // Markers passes the cells through Distinct, as one cell may be held under more than one
        // id. A marker drawn in two places would read "2 3", so this also proves that there is
        // just one.
        Assert.Equal(("2", true), (Markers(), road.IsWalking));

        // The reply asks for a redraw in the middle of the walk. Done at once, it could set the
        // marker down at box 3 early; the marker must still read "2".
        Boxes.RequestChapterBoxInfo();
        Settle();
        Assert.Equal("2", Markers());

        StepUntil(() => !road.IsWalking, timeoutSeconds: 8);
        Assert.Equal("3 rest", Markers());
    }

    [Fact]
    public void EveryBoxsCardHoldsItsItemsWithTheirNamesBrokenOnlyBetweenWords()
    {
        Click(Screen.Main.chapter.mainBtnView.chapterRewBtnView.chapterRewBtn);
        Rest();
        // One cell is enough, since it is refilled below with the data of every box in turn, which
        // spares scrolling the road.
        var cell = ((ChapterRewController)Panels.GetUIController(UIConst.ChapterRewPanel)!).Cells.Values.First();
        var faults = new List<string>();
        var mostItems = 0;

        foreach (var box in Boxes.GetBoxRewardDataList())
        {
            cell.RefReshInfoView(box, first: false, playerY: 0);
            // The rectangles are read straight away, so the layout has to be rebuilt first;
            // otherwise they could still be those of the box before.
            Layouts.Rebuild(cell.View.ThisTransform);
            var card = ((RectTransform)cell.RewardBg.Transform).CanvasRect;
            mostItems = Math.Max(mostItems, cell.Items.Count);
            Rect PartOf(ChapterRewItemViewMediator item, string part) =>
                ((RectTransform)item.View.ThisTransform.Find(part)!).CanvasRect;
            // Pairs are taken in both orders, because the name of one item is held against the
            // icon of the other.
            foreach (var (item, other) in cell.Items.SelectMany(item => cell.Items.Select(other => (item, other))))
            {
                if (item != other && PartOf(item, "name").Overlaps(PartOf(other, "iconBg")))
                    faults.Add($"box {box.id}: the name of {item.pid} runs onto {other.pid}");
            }
            foreach (var item in cell.Items)
            {
                // One unit of slack on each side lets rounding in the layout pass.
                var place = ((RectTransform)item.View.ThisTransform).CanvasRect;
                if (
                    place.X < card.X - 1
                    || place.XMax > card.XMax + 1
                    || place.Y < card.Y - 1
                    || place.YMax > card.YMax + 1
                )
                    faults.Add($"box {box.id}: item {item.pid} runs past its card");
                var name = item.View.ThisTransform.Find("name")!.SceneObject.GetComponent<Label>()!;
                var layout = name.Fit();
                if (BreaksAWord(layout))
                    faults.Add($"box {box.id}: \"{name.Text}\" breaks a word");
                // The written name keeps within the card's inner line, clear of its rim.
                var middle = ((RectTransform)item.View.ThisTransform.Find("name")!).CanvasRect.Center.X;
                // Measures the written text, not the label's own rectangle. On a card from 0 to
                // 200, a name centred at 100 and 170 wide spans 15 to 185 and passes, while one
                // 180 wide spans 10 to 190 and crosses the rim at 12.
                if (middle - layout.Size.X / 2 < card.X + CardRim || middle + layout.Size.X / 2 > card.XMax - CardRim)
                    faults.Add($"box {box.id}: \"{name.Text}\" runs onto the card's rim");
                // A name drawn without its outline stands out from the paper of the card by its colours alone.
                var tint = name.SceneObject.GetComponent<GradientTint>();
                // With Multiply the drawn shade is the tint times the label's colour, otherwise
                // the tint itself. Both ends of the gradient are tested, since one can fade while
                // the other stays readable.
                if (tint != null && tint.Enabled && name.OutlineWidth == 0)
                    foreach (var shade in new[] { tint.Top, tint.Bottom })
                        if (Color.Contrast(tint.Multiply ? shade * name.Color : shade, CardPaper) < 3)
                            faults.Add($"box {box.id}: \"{name.Text}\" fades into its card");
            }
        }

        // Guards the test itself: with only sparsely filled boxes, crowding would never be tried
        // and the empty fault list would prove little.
        Assert.True(mostItems >= 4, $"no box holds more than {mostItems} items");
        Assert.Empty(faults);
    }

    [Fact]
    public void No_card_runs_onto_the_boxes_beside_it_and_each_trail_comes_up_from_the_box_below()
    {
        Click(Screen.Main.chapter.mainBtnView.chapterRewBtnView.chapterRewBtn);
        Rest();
        var road = (ChapterRewController)Panels.GetUIController(UIConst.ChapterRewPanel)!;
        // Waits out the marker's walk, so that the loop below does not measure the road in the
        // middle of it.
        StepUntil(() => !road.IsWalking, timeoutSeconds: 8);
        var list = road.Mediator.chapterRewLoopSV;
        // A pair of neighbours is in view at several scroll positions; the set reports its fault
        // once, and in a steady order.
        var faults = new SortedSet<string>();
        static Rect Part(ChapterRewInfoViewMediator cell, string key) =>
            ((RectTransform)cell.View.GetUIGameObject(key)!.Transform).CanvasRect;

        for (var index = 0; index < list.ItemCount; index++)
        {
            // Only the cells near the view exist, so the road is moved to every index to bring
            // each pair of neighbours up together.
            list.MoveToItem(index);
            Settle();
            var cells = list
                .ShownItems.Select(item => road.Mediator.GetCreateMediator(item.SceneObject))
                .ToDictionary(cell => cell.chapterid);
            foreach (var (id, cell) in cells)
            {
                // The lower neighbour is missing for the first box and at the lower edge of the
                // view; such a pair is left to another scroll position.
                if (!cells.TryGetValue(id - 1, out var below))
                    continue;
                // Each card is tried against the icon and the text of the other box, upwards and
                // downwards. The trail's lower end may then miss the top of the lower icon by up
                // to 30: with that top at 400, anything from 370 to 430 passes.
                foreach (var (card, box) in new[] { (cell, below), (below, cell) })
                foreach (var part in new[] { "iconBg", "noIconDesTxt" })
                    if (Part(card, "rewardBg").Overlaps(Part(box, part)))
                        faults.Add($"the card of box {card.chapterid} runs onto the {part} of box {box.chapterid}");
                // The dotted trail's lower end stands on the lid of the box below.
                if (MathF.Abs(Part(cell, "line").Y - Part(below, "iconBg").YMax) > 30)
                    faults.Add($"the trail to box {id} does not come up from box {id - 1}");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>How far in from a card's edge its inner line is drawn.</summary>
    const float CardRim = 12;

    /// <summary>The paper of the theme's card, which the chest road's cards are drawn on.</summary>
    static readonly Color CardPaper = Color.Parse("F6E9CE");

    /// <summary>A line that ends between two letters of a word written with spaces, such as an English one.</summary>
    static bool BreaksAWord(TextLayout layout)
    {
        // Code points from 0x2E80 up, among them Chinese and Japanese, may break between any two
        // characters, so they never count as inside a word. The apostrophe does count, which keeps
        // "don't" whole.
        static bool InAWord(int codePoint) =>
            codePoint < 0x2E80 && (char.IsLetterOrDigit((char)codePoint) || codePoint == '\'');
        var chars = layout.Chars;
        // End is the index just after a line's last character. In "Gold coins" a line ending at 5
        // stops after the space and is fine; one ending at 7 parts "o" from "i" and is a broken
        // word. The last line has no character after it and is passed over.
        foreach (var line in layout.Lines)
        {
            if (
                line.End > 0
                && line.End < chars.Length
                && InAWord(chars[line.End - 1].CodePoint)
                && InAWord(chars[line.End].CodePoint)
            )
                return true;
        }
        return false;
    }

    // The chest opens the road of chests, whose button offers the next box once the marker has walked to it.
    void OpenChest()
    {
        // On a road that is already open there is no walk to wait for, and the next box is asked
        // for directly. Otherwise the mask is given up to 12 seconds to go. If it stays, nothing
        // fails here, but the popup check at the end does. Call this only while a reached box is
        // unclaimed, since that check expects a popup.
        if (!IsShown(UIConst.ChapterRewPanel))
        {
            Click(Screen.Main.chapter.mainBtnView.chapterRewBtnView.chapterRewBtn);
            Rest();
            Assert.True(IsShown(UIConst.ChapterRewPanel));
            for (var second = 0; second < 12 && Widget(UIConst.ChapterRewPanel, "maskBg").ActiveInHierarchy; second++)
                StepSeconds(1);
        }
        Click(Widget(UIConst.ChapterRewPanel, "getRewBtn"));
        Rest();
        Assert.True(IsShown(UIConst.BattleRewardPanel));
    }

    void ClaimShown()
    {
        // Needs the popup to be open already. It asserts nothing about the outcome, because some
        // callers expect the claim to be refused or its reply lost.
        Click(Widget(UIConst.BattleRewardPanel, "noAdDirect"));
        Rest();
    }
}
