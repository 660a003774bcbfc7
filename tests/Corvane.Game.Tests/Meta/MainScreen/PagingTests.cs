using RedPointType = Corvane.Meta.MainScreen.MainViewMediator.BottomViewMediator.RedPointType;

namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class PagingTests : MainScreenTest
{
    static MainViewMediator.BottomViewMediator Tabs => Screen.Main.bottom;

    // The tabs are what is tried here: the festival's sign-in calendar, which greets a player of level 10 on the
    // tours' date, would hold the page under its popup.
    public PagingTests() => GameGlobal.Data.ParamOverrides[Param.SignInLevel] = int.MaxValue;

    [Theory]
    [InlineData("01234", -36, 10, 0.2f, 2)] // short of half a page, then rests
    [InlineData("01234", -40, 10, 0.2f, 3)]
    [InlineData("01234", 21, 4, 0, 1)] // a swipe
    [InlineData("01234", 19, 4, 0, 2)]
    [InlineData("01234", 21, 4, 0.2f, 2)]
    [InlineData("0234", 21, 4, 0, 0)] // over a locked page
    [InlineData("234", 21, 4, 0, 2)]
    public void A_drag_ends_on_the_nearest_open_page(string built, float step, int steps, float rest, int page)
    {
        Build(built, level: 10);
        var (input, at) = (World.GetSystem<InputQueue>(), new Vector2(step < 0 ? 700 : 50, 1000));

        input.PointerDown(InputQueue.Mouse, at);
        World.Step();
        for (var i = 0; i < steps; i++)
        {
            input.PointerMove(InputQueue.Mouse, at += new Vector2(step, 0));
            World.Step();
        }
        StepSeconds(rest);
        input.PointerUp(InputQueue.Mouse, at);
        Rest();

        Assert.Equal(page, Screen.GetMenuId());
        Assert.Equal((2 - page) * 950, MainViewMediator.scrollRect.content.LocalPosition.X, 0.5f);
        Assert.Equal((page - 2) * 125, Widget(UIConst.MainPanel, "Button(slider)").Transform.LocalPosition.X, 0.5f);
        Assert.False(MainViewMediator.panelMask.ActiveSelf);
    }

    [Fact]
    public void A_tab_opens_with_its_level_after_the_popups_and_only_then_shows_its_red_point()
    {
        Build("24", level: 1);
        var talents = Tabs.parts[MainViewMediator.PART_TALENT];
        var redPoint = talents.View.GetUIGameObject("redPoint")!;
        talents.ShowRedPoint(true, RedPointType.none);
        talents.button.Click();
        Assert.Equal(GameGlobal.Data.GetLan(406), Text(UIConst.SimpleTipPanel, "tip"));

        User.CalcUserExp(5000);
        Reopen();
        Assert.True(talents.IsLockShow() && !redPoint.ActiveSelf && MainViewMediator.panelMask.ActiveSelf);

        Panels.CloseUI(UIConst.LevelUpRewardPanel);
        Rest();
        Assert.True(!talents.IsLockShow() && redPoint.ActiveSelf && !MainViewMediator.panelMask.ActiveSelf);
        Assert.True(Tabs.IsLock(MainViewMediator.PART_SKILL));

        talents.button.Click();
        Rest();
        Assert.Equal(MainViewMediator.PART_TALENT, Screen.GetMenuId());
        Assert.True(Widget(UIConst.MainTopPanel, "talentTop").ActiveSelf);
    }

    [Fact]
    public void A_tab_wears_its_padlock_exactly_while_it_is_locked_and_the_skills_tab_never()
    {
        // The skills' own level locks no tab.
        foreach (
            var (param, level) in (ReadOnlySpan<(int, int)>)
                [
                    (Param.UNLOCK_SHOP, 2),
                    (Param.UNLOCK_EQUIP, 3),
                    (Param.UNLOCK_BATTLE, 1),
                    (Param.UNLOCK_SKILL, 3),
                    (Param.UNLOCK_RANK, 2),
                ]
        )
            GameGlobal.Data.ParamOverrides[param] = level;

        foreach (var (level, locked) in (ReadOnlySpan<(int, string)>)[(1, "014"), (2, "1"), (3, "")])
        {
            if (level == 1)
                Build("01234", level);
            else
            {
                User.SetUserLevel(level);
                Reopen();
                Panels.CloseUI(UIConst.LevelUpRewardPanel);
                Rest();
            }
            foreach (var (page, tab) in Tabs.parts.Index())
            {
                var expected = locked.Contains($"{page}");
                Assert.True(
                    (tab.IsLockShow(), Tabs.IsLock(page), tab.button.IsLocked()) == (expected, expected, expected),
                    $"level {level}, page {page}"
                );
            }
            // The guide's finger is on the skills tab from the first return on: the tab leads there.
            Tabs.parts[MainViewMediator.PART_SKILL].button.Click();
            Rest();
            Assert.Equal(MainViewMediator.PART_SKILL, Screen.GetMenuId());
        }
    }

    [Fact]
    public void A_drag_beside_the_chapter_page_tells_each_crossing_of_the_near_line_once()
    {
        Build("01234", level: 10);
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_SKILL);
        Rest();
        var told = new List<bool>();
        Events.AddListener(UIEvent.UE_DRAGNEARMAIN, arg => told.Add(arg.TryGet(out bool near) && near));
        var (strip, grab) = (MainViewMediator.scrollRect, new Vector2(100, 600));
        var pointer = new PointerEvent(InputQueue.Mouse) { Position = grab };

        strip.OnBeginDrag(pointer);
        // On the skills page the strip stands 950 from where it stands for the chapter page, and the line 720 from it.
        foreach (var pulled in (ReadOnlySpan<float>)[240, 230, 240, 229, 228])
        {
            var at = grab + new Vector2(pulled, 0);
            (pointer.Delta, pointer.Position) = (at - pointer.Position, at);
            strip.OnDrag(pointer);
        }

        Assert.Equal(-722, strip.content.LocalPosition.X, 0.5f);
        Assert.Equal([true, false], told);
        strip.OnEndDrag(pointer);
        Rest();
    }

    [Fact]
    public void Each_page_entered_but_the_shop_tells_once_that_the_shop_is_not_shown()
    {
        Build("01234", level: 10);
        var told = 0;
        Events.AddListener(UIEvent.UE_Exit_Shop_Part, _ => told++);

        foreach (var (page, times) in (ReadOnlySpan<(int, int)>)[(0, 0), (2, 1), (3, 1), (0, 0), (1, 1)])
        {
            told = 0;
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, page);
            Rest();
            Assert.Equal((page, times), (Screen.GetMenuId(), told));
        }
    }

    /// <summary>
    /// The top-up tiers' way to the shop goes nowhere while the shop's tab is locked, as the tab does: a locked page is
    /// not drawn, and the strip would stand on an empty stage under a tab that looks chosen.
    /// </summary>
    [Fact]
    public void The_top_up_tiers_way_to_the_shop_stays_shut_while_its_tab_is_locked()
    {
        GameGlobal.Data.ParamOverrides[Param.UNLOCK_SHOP] = 2;
        Build("01234", level: 1);
        var shop = Tabs.parts[MainViewMediator.PART_SHOP].button;

        foreach (var level in (ReadOnlySpan<int>)[1, 2])
        {
            if (level == 2)
                ReachLevel(level);
            Panels.OpenUI(UIConst.TopUpPanel, EUILayerType.Normal1);
            Rest();
            Click(Widget(UIConst.TopUpPanel, "toTopUp"));
            Rest();

            var open = level == 2;
            Assert.False(IsShown(UIConst.TopUpPanel));
            Assert.Equal(
                (open ? MainViewMediator.PART_SHOP : MainViewMediator.PART_CHAPTER, open),
                (Screen.GetMenuId(), shop.beSelect)
            );
            Assert.Equal(open ? 1900 : 0, MainViewMediator.scrollRect.content.LocalPosition.X, 0.5f);
        }
    }

    /// <summary>The player reaches the level, and the main screen opens again past its level-up popup.</summary>
    void ReachLevel(int level)
    {
        User.SetUserLevel(level);
        Reopen();
        Panels.CloseUI(UIConst.LevelUpRewardPanel);
        Rest();
    }

    /// <summary>
    /// The other panels' ways to a page go nowhere while that page's tab is locked, as the tab does; once the level
    /// opens the page they take the player there. A locked page is not drawn: the strip would stand on an empty stage
    /// under a tab that looks chosen. The tasks close as the hint of their page is given, which a locked page gives
    /// none of, and stay open; the hard-mode shop closes at the tap of its diamonds, as the top-up tiers do at theirs.
    /// </summary>
    [Theory]
    [InlineData(UIConst.DayTaskPanel, MainViewMediator.PART_EQUIP, false)]
    [InlineData(UIConst.CarnivalPanel, MainViewMediator.PART_EQUIP, false)]
    [InlineData(UIConst.DiffCopyShopPanel, MainViewMediator.PART_SHOP, true)]
    public void A_way_from_another_panel_leaves_a_locked_page_shut(int panel, int page, bool closesAtTheTap)
    {
        Build("01234", level: 1);
        var tab = Tabs.parts[page].button;

        foreach (var level in (ReadOnlySpan<int>)[1, 2])
        {
            if (level == 2)
                ReachLevel(level);
            Panels.OpenUI(panel, EUILayerType.Normal1);
            Rest();
            Go(panel, page);
            Rest();

            var open = level == 2;
            Assert.Equal(!open && !closesAtTheTap, IsShown(panel));
            Assert.Equal((open ? page : MainViewMediator.PART_CHAPTER, open), (Screen.GetMenuId(), tab.beSelect));
            Assert.Equal(open ? (2 - page) * 950 : 0, MainViewMediator.scrollRect.content.LocalPosition.X, 0.5f);
        }
    }

    /// <summary>
    /// A record that takes the level back, as the server's does when it refused the play that reached it, locks again
    /// the page that the player stands on. The screen then turns to the chapter page, at its new opening or at the
    /// resync that keeps it open: a locked page is not drawn, and the strip would stand on an empty stage under a tab
    /// that looks chosen and locked.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_locked_again_under_the_player_gives_way_to_the_chapter_page(bool reopened)
    {
        GameGlobal.Data.ParamOverrides[Param.UNLOCK_SHOP] = 2;
        Build("01234", level: 2);
        MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_SHOP);
        Rest();
        Assert.Equal(MainViewMediator.PART_SHOP, Screen.GetMenuId());

        User.SetUserLevel(1);
        if (reopened)
            Reopen();
        else
        {
            Events.Dispatch(UIEvent.UE_DSyncDCustomInfo);
            Rest();
        }

        var shop = Tabs.parts[MainViewMediator.PART_SHOP];
        Assert.True(shop.IsLockShow() && Tabs.IsLock(MainViewMediator.PART_SHOP) && !shop.button.beSelect);
        Assert.Equal(MainViewMediator.PART_CHAPTER, Screen.GetMenuId());
        Assert.Equal(0, MainViewMediator.scrollRect.content.LocalPosition.X, 0.5f);
        Assert.False(MainViewMediator.panelMask.ActiveSelf);
    }

    // The carnival's day-2 task sends the player to the gear page; the day tasks of the tables lead only to the
    // chapter page, so one of them is read as leading to the page asked for.
    static void Go(int panel, int page)
    {
        switch (panel)
        {
            case UIConst.DayTaskPanel:
                var row = GameGlobal.Data.GetDayTaskData()[0];
                var kept = row.GetInt((int)DailyTaskColumn.JumpPage);
                row.SetInt((int)DailyTaskColumn.JumpPage, page);
                var task = new DayTaskUIModule.DayTaskData(new DailyTaskRow(row));
                row.SetInt((int)DailyTaskColumn.JumpPage, kept);
                DayTaskController.OnButtonGoClicked(task);
                break;
            case UIConst.CarnivalPanel:
                var gear = GameGlobal.GetModule<CarnivalUIModule>().GetCarnivalData(203)!;
                Assert.Equal(page, gear.jumpPage);
                ((CarnivalController)Panels.GetUIController(panel)!).ClickGoTask(gear);
                break;
            default:
                Click(Widget(panel, "zuanshi"));
                break;
        }
    }

    void Build(string pages, int level)
    {
        foreach (var (page, tab) in Tabs.parts.Index())
            tab.button.comingSoon = !pages.Contains($"{page}");
        // The server's level too, which bounds the stamina that the top bar recovers.
        Corvane.DevConsole.GMAction.RequestGMCommond(Corvane.DevConsole.GMAction.GMDefine.ADD_USER_LEVEL, $"{level}");
        Settle();
        User.SetUserLevel(level);
        Reopen();
    }
}
