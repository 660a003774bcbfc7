/*
 * Drives the main screen's chapter page and checks what it then shows: the chapter card and its
 * strip, the text lines, the side buttons with their red points and padlocks, the start button and
 * the task hand. Most tests set the player's progress or a button's state, act by a click, a wheel
 * notch or a drag, and read the widgets back. Rest or a world step comes before the read where
 * layout, animation or a server reply has to finish. Where a test reads straight after the act,
 * the effect has to be there at once. SideColumns and Letters serve the tests that measure the
 * side buttons' names.
 */
using System.Globalization;

namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class ChapterPageTests : MainScreenTest
{
    /// <summary>
    /// Stands for every room of a chapter. It is cut to the chapter's own number of rooms both
    /// where progress is set and where the label is checked, so the cases need not know that
    /// number.
    /// </summary>
    const int All = int.MaxValue;

    /// <summary>
    /// With nothing chosen (-1) the card follows progress. A chosen chapter that is not yet passed
    /// wins over progress: chapter 1 chosen while the player is at room 2 of chapter 2 shows
    /// chapter 1 with all its rooms done, and chapter 2 chosen from room 3 of chapter 1 shows 0
    /// rooms.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 3, 1, 3)]
    [InlineData(-1, 1, All, 2, 0)] // passed: moves on
    [InlineData(1, 1, All, 2, 0)]
    [InlineData(1, 2, 2, 1, All)]
    [InlineData(2, 1, 3, 2, 0)]
    public void The_card_shows_the_chosen_chapter_or_the_furthest(
        int chosen,
        int at,
        int room,
        int shown,
        int shownRoom
    )
    {
        Values.SetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER, chosen);
        User.SetUnLockChapter(at, Math.Min(room, User.GetChapterMaxFloor(at)));

        // The card is read after the screen is opened again, so it is built from the values just
        // set.
        Reopen();

        var floors = User.GetChapterMaxFloor(shown);
        Assert.Equal(shown, User.GetSelectChapterPId());
        Assert.Equal(
            $"{Math.Min(shownRoom, floors)}/{floors}",
            Screen.Main.chapter.info.View.GetUIComponent<Label>("floor")!.Text
        );
        // Only the cases that finish chapter 1 get here: passing it must move progress to chapter
        // 2 and tell the server so.
        if (room == All)
            Assert.Equal((2, 2), (User.GetUserChapterPId(), OnServer.SelectChapter));
    }

    /// <summary>
    /// Cards lie 600 apart, so a slow release goes to the nearest: -290 falls short of the halfway
    /// 300 and stays on card 0, while -310 goes to card 1. A quick stroke of 100 is enough to turn
    /// a card, but one of zero seconds has no speed to judge by and falls back on the nearest.
    /// Positions past either end are held: 200 gives card 0, and -1900, beyond card 3 at -1800,
    /// gives card 3.
    /// </summary>
    [Theory]
    [InlineData(-290, -290, 10f, 0)]
    [InlineData(-310, -310, 10f, 1)]
    [InlineData(-100, -100, 0.05f, 1)] // quick
    [InlineData(-100, -100, 0f, 0)] // all in one frame
    [InlineData(-600, 0, 0f, 1)]
    [InlineData(200, 200, 0.1f, 0)]
    [InlineData(-1900, -700, 0.1f, 3)]
    public void A_swipe_ends_on_a_card(float position, float distance, float seconds, int card) =>
        Assert.Equal(card, MainViewMediator.ChapterViewMediator.CardAfterSwipe(position, distance, seconds, 3));

    // The content names no line today: the test gives the page two, as a feature's name in the list would.
    [Fact]
    public void A_features_line_on_the_chapter_page_shows_its_text_and_gives_its_room_up_when_emptied()
    {
        var lines = Widget(UIConst.MainPanel, "lines").Transform;
        var (tip, news) = (Line("tip"), Line("news"));
        IMainScreen screen = Screen;

        screen.SetPageLine("tip", "Chests wait on the road");
        screen.SetPageLine("news", "Lanterns burn longer in the rain");
        // No frame is stepped in this test, so the layout is rebuilt by hand before positions are
        // read.
        Layouts.Rebuild(lines);
        Assert.Equal(
            ("Chests wait on the road", true, true),
            (tip.Text, tip.SceneObject.ActiveSelf, news.SceneObject.ActiveSelf)
        );
        // Y grows upward, so the second line has the smaller Y, and its Y must rise once the line
        // above it is emptied.
        var below = news.Transform.LocalPosition.Y;
        Assert.True(below < tip.Transform.LocalPosition.Y, "the second line stands under the first");

        screen.SetPageLine("tip", "");
        Layouts.Rebuild(lines);
        Assert.False(tip.SceneObject.ActiveSelf);
        Assert.True(news.Transform.LocalPosition.Y > below, "the line under an emptied one stays where it was");
        // A name that the page has no line for is an error to the caller, not a silent miss.
        Assert.Throws<ArgumentException>(() => screen.SetPageLine("nothing", "a line that the page lacks"));

        Label Line(string name)
        {
            var line = RectTransform.Create(name, lines);
            line.SizeDelta = new(440, 36);
            // Starts hidden, so that a line found active above proves that SetPageLine turned it
            // on.
            line.SceneObject.SetActive(false);
            return line.SceneObject.AddComponent<Label>();
        }
    }

    // Down or right goes on to the later chapters, up or left back; a notch is a card, as far as the first and the card of
    // chapters to come, and the strip rests on a card after each.
    [Fact]
    public void The_wheel_turns_the_chapter_strip_a_card_a_notch_as_its_arrows_do()
    {
        Click(Screen.Main.chapter.goOutInfoIcon);
        var cards = (RectTransform)Widget(UIConst.MainPanel, "cards").Transform;
        var (input, over) = (World.GetSystem<InputQueue>(), new Vector2(375, 700));
        // Chapters take cards 0 to last - 1, which leaves card number last for the chapters to
        // come.
        var last = User.GetChapterLangth();
        (Vector2 Notch, int Card)[] turns =
        [
            (new(0, 1), 0),
            (new(0, -1), 1),
            (new(1, 0), 2),
            (new(-1, 0), 1),
            (new(0, 1), 0),
        ];
        // Each turn starts from the card that the one before it left, so their order matters: the
        // first notch up finds card 0 and must stay there.
        foreach (var (notch, card) in turns)
        {
            input.Wheel(over, notch);
            Rest();
            Assert.Equal(card * -600, cards.AnchoredPosition.X, 1f);
        }
        // Sends last + 2 notches from card 0, two more than the strip has cards to turn, so the
        // surplus must be held at the end.
        for (var notch = 0; notch <= last + 1; notch++)
            input.Wheel(over, -1);
        Rest();
        Assert.Equal(last * -600, cards.AnchoredPosition.X, 1f);
    }

    // A touchpad's stroke, or a wheel that scrolls smoothly, comes as pieces of a notch over several frames: the pieces
    // of one notch turn one card, and a stroke back does not first pay off what the last one left.
    [Theory]
    [InlineData(new[] { -0.25f, -0.25f, -0.25f, -0.25f }, 1)]
    [InlineData(new[] { -0.25f, -0.25f, -0.25f }, 0)]
    [InlineData(new[] { -2.5f }, 2)]
    [InlineData(new[] { -1.5f, 1f }, 0)]
    public void The_pieces_of_a_notch_turn_the_chapter_strip_one_card(float[] pieces, int card)
    {
        Click(Screen.Main.chapter.goOutInfoIcon);
        var cards = (RectTransform)Widget(UIConst.MainPanel, "cards").Transform;
        var input = World.GetSystem<InputQueue>();
        // One piece a frame. Four quarters make a whole notch and turn one card, three make 0.75
        // and turn none, and -2.5 turns two. In the last case -1.5 turns to card 1 with half a
        // notch over; the change of direction drops that half, so +1 goes back to card 0. Were the
        // half kept, only 0.5 would be left and the strip would stay on card 1.
        foreach (var piece in pieces)
        {
            input.Wheel(new Vector2(375, 700), piece);
            World.Step();
        }
        Rest();
        Assert.Equal(card * -600, cards.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void Swiping_away_from_the_open_chapter_strip_closes_it_and_brings_the_tab_bar_back()
    {
        var tabBar = Widget(UIConst.MainPanel, "Panel(bottom)");
        Click(Screen.Main.chapter.goOutInfoIcon);
        // The open strip hides the tab bar; without this check the bar's return at the end would
        // prove nothing.
        Assert.True(Screen.Main.chapter.IsChoosing && !tabBar.ActiveSelf);

        // Below the strip's cards, where the pages take the drag.
        var (input, at) = (World.GetSystem<InputQueue>(), new Vector2(700, 180));
        input.PointerDown(InputQueue.Mouse, at);
        World.Step();
        // Ten frames of 40 to the left take the pointer from x 700 to 300. The variable moves
        // along with it, so the release comes where the last move ended.
        for (var i = 0; i < 10; i++)
        {
            input.PointerMove(InputQueue.Mouse, at -= new Vector2(40, 0));
            World.Step();
        }
        input.PointerUp(InputQueue.Mouse, at);
        Rest();

        // The same swipe has to do both: turn to the skill page and close the strip. The chapter
        // page stays active behind, as the next checks ask.
        Assert.Equal(MainViewMediator.PART_SKILL, Screen.GetMenuId());
        Assert.False(Screen.Main.chapter.IsChoosing);
        Assert.True(tabBar.ActiveSelf && Widget(UIConst.MainPanel, "chapter").ActiveInHierarchy);
    }

    [Fact]
    public void A_start_is_paid_once_and_not_at_all_while_a_resync_is_owed()
    {
        var stamina = GameGlobal.GetModule<StrengthModule>();
        var full = stamina.GetTili();

        // The first click meets an owed resync: it must take no stamina, and by the time the
        // screen rests the resync has been made. The start itself has to be asked for again.
        ResyncIsOwed = true;
        Click(Screen.Main.chapter.goStart);
        Rest();
        Assert.Equal((full, false), (stamina.GetTili(), ResyncIsOwed));

        // Two clicks with no frame between them, as in a double tap, may cost one start's stamina
        // and no more.
        Click(Screen.Main.chapter.goStart);
        Click(Screen.Main.chapter.goStart);
        Assert.Equal(full - stamina.ConsumeStrength, stamina.GetTili());
    }

    [Fact]
    public void A_resync_does_not_bring_the_closed_screen_back()
    {
        Panels.CloseAllUI(-1);

        // The sync is answered while the screen is closed, and the refresh that follows must open
        // neither the main panel nor its top bar.
        Bag.SendSyncBagMsg();
        Rest();

        Assert.False(IsShown(UIConst.MainPanel) || IsShown(UIConst.MainTopPanel));
    }

    // As in a run, where a bag change after a resync shows or hides a button: the records that the resync made have no
    // widgets until the screen opens and lays its groups out.
    [Fact]
    public void A_button_shown_while_the_screen_is_closed_after_a_resync_waits_for_it_to_open()
    {
        Panels.CloseAllUI(-1);
        Bag.SendSyncBagMsg();
        Rest();

        // There is no widget to show yet, so the state must be kept on the button's record until
        // Show lays the groups out.
        Screen.SetMainBtnState(FunctionType.MailType, true);
        MainController.Show();
        Rest();

        Assert.NotNull(GameGlobal.GetModule<MainBtnModule>().GetFunTypeTransform(FunctionType.MailType));
    }

    [Fact]
    public void Side_buttons_beyond_the_first_few_fold_away_and_lend_the_toggle_their_red_points()
    {
        // The place in this array is the button's rank: pass 0, mail 1, shop 2. The rows are
        // written in reverse, so the order seen on screen can come only from the rank.
        FunctionType[] ranked = [FunctionType.PassCheck, FunctionType.MailType, FunctionType.NPCShop];
        GameGlobal.Data.OnLoadFunctionNodeAssetData(
            XDataWriter.WriteRows([.. ranked.Select((type, rank) => Row(type, rank)).Reverse()])
        );
        // The modules have to start again after the table is replaced to take up its ranks, and
        // the view is fetched only after that.
        ServerRecord.RestartModules();
        var view = Screen.Main.chapter.mainBtnView;
        var (toggle, toggleDot) = (view.systemDir, view.systemDirRedPoint);
        Screen.AddRedPoint(RedPointManager.Define.PassCheck, view.Buttons[FunctionType.PassCheck].redPoint);
        Screen.AddRedPoint(RedPointManager.Define.NPCShop, view.Buttons[FunctionType.NPCShop].redPoint);

        Screen.SetMainBtnState(FunctionType.NPCShop, true);
        Screen.SetMainBtnState(FunctionType.MailType, true);
        // Two buttons both fit, so nothing is folded and the toggle has no reason to show.
        Assert.Equal(["mailBtnGo", "npcShopBtn"], InSight());
        Assert.False(toggle.ActiveSelf);

        Screen.SetMainBtnState(FunctionType.PassCheck, true);
        Screen.SetMainBtnRedPointState(FunctionType.PassCheck, true);
        // The pass comes first by rank and pushes the shop into the fold. The toggle appears but
        // stays without a red point, since the red button is itself in sight.
        Assert.Equal(["passCheckBtn", "mailBtnGo"], InSight());
        Assert.True(toggle.ActiveSelf && !toggleDot.ActiveSelf);

        // The shop is folded away now, so the toggle must show the red point in its place.
        Screen.SetMainBtnRedPointState(FunctionType.NPCShop, true);
        Assert.True(toggleDot.ActiveSelf);

        // A button that leaves the fold takes its red point with it, and one that comes into it red brings it along.
        Screen.SetMainBtnState(FunctionType.NPCShop, false);
        Assert.False(toggleDot.ActiveSelf);
        Screen.SetMainBtnState(FunctionType.NPCShop, true);
        Assert.True(toggleDot.ActiveSelf);

        // With the fold open all three buttons are in sight, and the toggle's red point goes out
        // because nothing red is hidden any more.
        Click(toggle);
        Assert.Equal(["passCheckBtn", "mailBtnGo", "npcShopBtn"], InSight());
        Assert.False(toggleDot.ActiveSelf);

        SceneObject Key(string key) => view.View.GetUIGameObject(key)!;

        // Gives the names in child order, which is the order on screen. The tray is a child of the
        // group too but not a button, so it is left out.
        IEnumerable<string> InSight() =>
            Key("systemGroup")
                .Transform.Children.Where(node => node.SceneObject.ActiveInHierarchy && node.SceneObject.Name != "tray")
                .Select(node => node.SceneObject.Name);

        static object?[] Row(FunctionType type, int rank)
        {
            // The row ends at the Rank column, which is why row[^1] sets the rank. Columns that
            // are not named here stay null.
            var row = new object?[(int)FunctionNodeConfigColumn.Rank + 1];
            (row[0], row[(int)FunctionNodeConfigColumn.ShowArea], row[^1]) = (
                (int)type,
                (int)MainBtnType.SystemType,
                rank
            );
            return row;
        }
    }

    [Fact]
    public void A_side_button_that_comes_and_goes_takes_its_place_after_those_that_stay()
    {
        var buttons = GameGlobal.GetModule<MainBtnModule>();
        foreach (var group in (MainBtnType[])[MainBtnType.ActiveType, MainBtnType.PayType, MainBtnType.SystemType])
        {
            // A rank shared by two buttons would not settle which comes first, and the places
            // checked below would rest on chance.
            var ranks = buttons.GetMainTypeFunList(group)!.Select(button => button.index).ToList();
            Assert.True(ranks.Count == ranks.Distinct().Count(), $"two buttons of {group} share a rank");
        }

        (string Row, FunctionType[] Stay, FunctionType[] Come)[] groups =
        [
            (
                "activeGroup",
                [FunctionType.MailType, FunctionType.EveryDayTask, FunctionType.DuanYue],
                [
                    FunctionType.PassCheck,
                    FunctionType.CarnivalType,
                    FunctionType.NPCShop,
                    FunctionType.TempBagType,
                    FunctionType.BagType,
                ]
            ),
            (
                "payGroup",
                [FunctionType.TopUp, FunctionType.MonthCard, FunctionType.NewGiftBag],
                [FunctionType.LegendWeapon, FunctionType.LegendEquip, FunctionType.LegendSkill]
            ),
        ];
        foreach (var (row, stay, come) in groups)
        {
            foreach (var type in stay)
                Screen.SetMainBtnState(type, true);
            var inSight = InSight(row);
            Assert.Equal(3, inSight.Count);
            // The buttons that come are left on, so the row grows fuller with each, and still the
            // first three must keep their places.
            foreach (var type in come)
            {
                Screen.SetMainBtnState(type, true);
                Assert.Equal(inSight, InSight(row));
            }
        }

        // A pack bought goes, and those before it keep their places.
        Screen.SetMainBtnState(FunctionType.NewGiftBag, false);
        // Only two names are compared, because the place that the pack leaves may be taken by a
        // button from the fold.
        Assert.Equal(["topUpBtn", "monthCardBtn"], InSight("payGroup").Take(2));

        List<string> InSight(string row) =>
            [
                .. Screen
                    .Main.chapter.mainBtnView.View.GetUIGameObject(row)!
                    .Transform.Children.Where(node =>
                        node.SceneObject.ActiveInHierarchy && node.SceneObject.Name != "tray"
                    )
                    .Select(node => node.SceneObject.Name),
            ];
    }

    // The buttons of a column stand close, each name under its icon: a red point at the top of its icon stood just under
    // the name of the button above, and read as that button's. It stands on its own plinth, and even as it beats, at a
    // quarter larger, keeps well clear of the letters above.
    [Fact]
    public void A_side_buttons_red_point_stands_on_its_own_plinth_clear_of_the_name_above()
    {
        var view = Screen.SideButtons;
        foreach (var (row, buttons) in SideColumns)
        {
            foreach (var type in buttons)
            {
                Screen.SetMainBtnState(type, true);
                view.Buttons[type].redPoint.SetActive(true);
            }
            // The buttons get their places in this step; the canvas rectangles read below would be
            // out of date without it.
            World.Step();
            var shown = view
                .View.GetUIGameObject(row)!
                .Transform.Children.Where(node => node.SceneObject.ActiveInHierarchy && node.SceneObject.Name != "tray")
                .ToList();
            Assert.Equal(3, shown.Count);
            // Starts at the second button, since the first has no name above it.
            for (var i = 1; i < shown.Count; i++)
            {
                var name = shown[i - 1].Find("name")!.SceneObject.GetComponent<Label>()!;
                var dot = (RectTransform)shown[i].Find("redPoint")!;
                // Half the point's size, a quarter larger for the beat, plus 8 of clear space: a
                // point 24 wide would reach 12 * 1.25 + 8 = 23 from its centre.
                var (point, reach) = (dot.CanvasRect, dot.Rect.Size * 1.25f / 2 + new Vector2(8));
                var beating = Rect.FromMinMax(point.Center - reach, point.Center + reach);
                var plinth = ((RectTransform)shown[i].Find("plinth")!).CanvasRect;
                Assert.False(
                    beating.Overlaps(Letters(name)),
                    $"{shown[i].SceneObject.Name}'s point at {point} under \"{name.Text}\" at {Letters(name)}"
                );
                // Only the centre has to lie on the plinth; the edge of the point may reach past
                // it.
                Assert.True(
                    plinth.Contains(point.Center),
                    $"{shown[i].SceneObject.Name}'s point at {point} off {plinth}"
                );
            }
        }
    }

    // Stars hang on strings over the stage and sway: the two that hang lowest ended on the names of the third buttons
    // of the columns, one behind a name's first letter. They sway clear of the names, as wide as a name may run.
    [Fact]
    public void The_stars_hung_over_the_stage_sway_clear_of_the_side_buttons_names()
    {
        var view = Screen.SideButtons;
        foreach (var type in SideColumns.SelectMany(column => column.Buttons))
            Screen.SetMainBtnState(type, true);
        World.Step();
        var names = SideColumns
            .SelectMany(column => view.View.GetUIGameObject(column.Row)!.Transform.Children)
            .Where(node => node.SceneObject.ActiveInHierarchy && node.SceneObject.Name != "tray")
            .Select(node => node.Find("name")!.SceneObject.GetComponent<Label>()!)
            .ToList();
        // Three names from each column. An empty or short list would let the test pass with too
        // little measured.
        Assert.Equal(6, names.Count);
        var stars = Screen
            .Main.View.ThisGameObject.Transform.Find("flies")!
            .Children.Where(node => node.SceneObject.Name.StartsWith("star", StringComparison.Ordinal))
            .Cast<RectTransform>()
            .ToList();
        Assert.NotEmpty(stars);

        // Gathers the meetings instead of stopping at the first. The set keeps a pair once,
        // however many frames it lasts, so a failure lists every star and name that touch.
        var met = new SortedSet<string>();
        // The stars move, so a single frame would prove little: their places are tested anew in
        // each of 360 frames.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            World.Step();
            foreach (var star in stars)
            {
                // The star itself, at the string's end: its points and outline.
                var at = star.LocalToCanvas(new(0, star.Rect.Y + 44));
                // A square reaching 24 each way from the star's centre; the string above it is not
                // counted.
                var drawn = new Rect(at.X - 24, at.Y - 24, 48, 48);
                foreach (var name in names)
                {
                    var room = name.RectTransform.CanvasRect;
                    // Takes the label's full width, not that of its present text as Letters does,
                    // so a longer name is covered too. The height is 0.8 of the font size, with 4
                    // to spare on each side: a font of 20 gives 16 + 8 = 24.
                    var letters = new Rect(
                        room.X - 4,
                        room.Center.Y - name.FontSize * 0.4f - 4,
                        room.Width + 8,
                        name.FontSize * 0.8f + 8
                    );
                    if (drawn.Overlaps(letters))
                        met.Add($"{star.SceneObject.Name} on \"{name.Text}\"");
                }
            }
        }
        Assert.Empty(met);
    }

    /// <summary>
    /// The columns that two tests fill, three buttons each. Those tests check for 3 names in a
    /// column and 6 in all, so a change here must be carried over to them.
    /// </summary>
    static readonly (string Row, FunctionType[] Buttons)[] SideColumns =
    [
        ("activeGroup", [FunctionType.MailType, FunctionType.EveryDayTask, FunctionType.DuanYue]),
        ("payGroup", [FunctionType.TopUp, FunctionType.MonthCard, FunctionType.NewGiftBag]),
    ];

    /// <summary>
    /// The box that the letters fill, which is tighter than the label's own rectangle. It is laid
    /// about the label's centre, so it fits only text that is centred there.
    /// </summary>
    static Rect Letters(Label label)
    {
        var box = label.RectTransform.CanvasRect;
        var (width, height) = (label.PreferredWidth, label.FontSize * 0.8f);
        return new(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }

    [Fact]
    public void The_idle_rewards_wear_their_padlock_or_their_red_point_never_both()
    {
        var idle = Screen.SideButtons.onHookBtnView;
        GameGlobal.GetModule<OnHookUIModule>().HangData = new STC_HangInfo_MSG
        {
            Info = new DHangInfo { State = 0, EndCDMill = 0 },
        };
        StepSeconds(2);
        // The level is still too low, so the padlock holds the red point back. The rewards are not
        // set again before the second check, which shows that the level alone makes the
        // difference.
        Assert.Equal((true, false), (idle.onHookLock.ActiveSelf, idle.redPoint.ActiveSelf));

        // A level that comes without a word to the screen: the next tick opens the padlock as it lights the point.
        User.SetUserLevel(GameGlobal.Data.GetIntParam(Param.HANG_FUNCTION_OPEN));
        StepSeconds(2);
        Assert.Equal((false, true), (idle.onHookLock.ActiveSelf, idle.redPoint.ActiveSelf));
    }

    [Fact]
    public void The_chest_opens_on_the_level_up_that_reaches_its_level()
    {
        var chest = Screen.SideButtons.chapterRewBtnView;
        var padlock = chest.View.GetUIGameObject("chapterRewLock")!;
        // The way to the next box shows only with the box's chapter and room, under an open chest.
        var way = chest.View.GetUIGameObject("way")!;
        // At the starting level the chest is shut, so its padlock shows and the way to the next
        // box does not.
        Assert.Equal((true, false), (padlock.ActiveSelf, way.ActiveSelf));

        User.SetUserLevel(GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.ChapterRew)!.showBtnMinLv);

        // No frame is stepped after the level is set: the chest must answer the change of level
        // itself, where the idle rewards are given time for a tick.
        Assert.Equal((false, true), (padlock.ActiveSelf, way.ActiveSelf));
        // The road's opening has its own sound.
        Assert.Equal(0, ClicksDuring(() => Tap(chest.chapterRewBtn)));
        Rest();
        Assert.True(IsShown(UIConst.ChapterRewPanel));
    }

    [Theory]
    [InlineData(FunctionType.ChapterRew)]
    [InlineData(FunctionType.OnHookType)]
    public void A_padlock_answers_a_tap_with_one_click_and_the_level_that_opens_it(FunctionType type)
    {
        // The two buttons keep their opening level in different places: the chest in its
        // function's configuration, the idle rewards in a game parameter.
        var (button, level) =
            type == FunctionType.ChapterRew
                ? (
                    Screen.SideButtons.chapterRewBtnView.chapterRewBtn,
                    GameGlobal.GetModule<MainBtnModule>().GetFunCofData(type)!.showBtnMinLv
                )
                : (
                    Screen.Main.chapter.mainBtnView.Buttons[type].View.ThisGameObject,
                    GameGlobal.Data.GetIntParam(Param.HANG_FUNCTION_OPEN)
                );

        Assert.Equal(1, ClicksDuring(() => Tap(button)));
        // The tip must name the level that opens the button, read from the same tables as the game
        // and not written into the test.
        Assert.Contains(level.ToString(CultureInfo.InvariantCulture), Text(UIConst.SimpleTipPanel, "tip"));

        // The screen's step alone, as a script or a hot fix calls it by its name, clicks as well.
        Assert.Equal(1, ClicksDuring(() => Click(button)));
        // Time is given for a panel to open, so that finding both closed means the padlock held.
        Rest();
        Assert.False(IsShown(UIConst.ChapterRewPanel) || IsShown(UIConst.OnHookPanel));
    }

    [Fact]
    public void A_pack_button_is_red_until_its_first_tap()
    {
        var button = Screen.Main.chapter.mainBtnView.Buttons[FunctionType.NewGiftBag];
        Assert.True(button.View.ThisGameObject.ActiveSelf && button.redPoint.ActiveSelf);

        Click(button.View.ThisGameObject);
        Rest();
        // The screen is opened again so that the red point is worked out afresh: it must stay off
        // because the tap was remembered, not because the widget was switched off.
        Reopen();

        Assert.True(button.View.ThisGameObject.ActiveSelf && !button.redPoint.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "start")]
    [InlineData(13, "holeGrid")]
    [InlineData(17, "intensifyBtn")]
    [InlineData(20, "taskHandRight")]
    [InlineData(3, null)] // the shop's targets have none
    [InlineData(25, null)]
    public void A_task_target_puts_the_hand_over_its_button(int target, string? near)
    {
        var hand = Screen.Main.taskHand;
        // Shows the hand first with a target that has a button. The cases without one then prove
        // that the hand is put away, not merely that it was hidden from the start.
        MainPanelEvent.CallEvent(MainPanelEventId.GoTask, 17);
        Assert.True(hand.ActiveSelf);

        MainPanelEvent.CallEvent(MainPanelEventId.GoTask, target);

        // A null name means that the target has no button to point at, so the hand must be hidden.
        Assert.Equal(near != null, hand.ActiveSelf);
        // A gear slot's hand stands over the slot, beside the grid, which lays its slots out afresh.
        if (near == "holeGrid")
            Assert.Equal(Screen.Main.equip.holeGrid.Transform.GetChild(2).Position, hand.Transform.Position);
        else if (near != null)
            Assert.Contains(near, ParentsOf(hand.Transform));

        static IEnumerable<string> ParentsOf(Transform node)
        {
            // Starts at the parent, so the hand's own name is not among those given, and goes up
            // to the root.
            for (var at = node.Parent; at != null; at = at.Parent)
                yield return at.SceneObject.Name;
        }
    }

    [Fact]
    public void A_stage_cell_draws_its_room_in_digits()
    {
        var prefab = GameGlobal.Resources.LoadAsset<SceneObject>("UI/Prefabs/Main_SubPart/BoxStageItem.prefab")!;
        var cell = Screen.Main.CreateMediator<MainBoxStageItem>(prefab, Screen.Main.View.ThisTransform);
        var (ten, one) = (cell.View.GetUIComponent<Image>("ten")!, cell.View.GetUIComponent<Image>("one")!);
        // Two rows of two columns, where the second holds the room: 10 needs both digits, 7 only
        // one.
        var rows = TableFile.Read(XDataWriter.WriteRows([2, 10], [2, 7])).ToRows();

        cell.InitData(rows[0]);
        Rest();
        // A digit is told by the last character of its sprite's name, so room 10 must draw "1" and
        // "0".
        Assert.Equal(("1", "0"), (ten.Sprite!.Name[^1..], one.Sprite!.Name[^1..]));

        // The same cell is filled again, so the tens digit left over from room 10 has to be hidden
        // for room 7.
        cell.InitData(rows[1]);
        Assert.False(ten.SceneObject.ActiveSelf);
    }
}
