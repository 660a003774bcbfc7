using Corvane.Game.Tests.Meta.MainScreen;
using PActivity51;
using PSpringFun;

namespace Corvane.Game.Tests.Meta.Festivals;

/// <summary>
/// The labour festival's calendar against the real server: seven days, missed ones made up for adverts. Three days of
/// calendar put the tests' clock on its second day.
/// </summary>
public sealed class SignInCalendarTests : MainScreenTest
{
    static LaborSignInUIModule Labour => GameGlobal.GetModule<LaborSignInUIModule>();
    static SpringFestivalSignInUIModule Spring => GameGlobal.GetModule<SpringFestivalSignInUIModule>();
    static LaborSignInViewMediator View =>
        (LaborSignInViewMediator)Panels.GetUIController(UIConst.LaborSignInPanel)!.ViewMediator;

    int popups;

    public SignInCalendarTests() => Events.AddListener(UIEvent.UE_SHOW_REWARD, _ => popups++);

    void OpenLabour()
    {
        Server.MoveCalendar(TimeSpan.FromDays(3));
        Labour.RequestLaborSignInOpenUI(false, true);
        Rest();
        Assert.True(IsShown(UIConst.LaborSignInPanel));
    }

    int ShownCells() =>
        Enumerable
            .Range(0, Widget(UIConst.LaborSignInPanel, "rewardGroup").Transform.ChildCount)
            .Count(i => Widget(UIConst.LaborSignInPanel, "rewardGroup").Transform.GetChild(i).SceneObject.ActiveSelf);

    [Fact]
    public void A_sign_in_flips_its_day_before_the_popup_and_a_missed_day_is_made_up_after_an_advert()
    {
        OpenLabour();
        Assert.Equal((0, 1), (Labour.signInData!.signDayCount, Labour.signInData.reissueTimes));
        Assert.True(View.allSignInBtn.ActiveSelf);
        Assert.False(View.superSignBtnRoot.ActiveSelf);
        Assert.True(View.Cell(0).canSignInEffect.ActiveSelf);

        Click(View.signInBtn);
        Settle();
        Assert.True(View.maskBg.ActiveSelf);
        Assert.True(View.Cell(0).Flip.Enabled);
        Assert.Equal(0, popups);
        StepSeconds(1.4f);
        Assert.Equal(1, popups);
        Assert.False(View.maskBg.ActiveSelf);
        Assert.False(View.Cell(0).unLockRoot.ActiveSelf);
        Assert.True(View.Cell(1).unLockRoot.ActiveSelf);
        StepSeconds(2);
        Assert.False(View.Cell(0).Flip.Enabled);
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();

        // Today is signed, so the make-up comes forward; the advert stand-in pays at once.
        Assert.False(View.allSignInBtn.ActiveSelf);
        Assert.True(View.superSignBtnRoot.ActiveSelf);
        Assert.True(View.supSignInBtn.ActiveSelf);
        Click(View.supSignInBtn);
        Rest();
        Assert.Equal((2, 0), (Labour.signInData.signDayCount, Labour.signInData.reissueTimes));
        Assert.Equal(2, popups);
        Assert.Equal(ServerCount(98), Bag.GetItemCount(98));

        // Nothing is left to do today: a tap says so and sends nothing.
        Click(View.signInBtn);
        Rest();
        Assert.Equal(2, Labour.signInData.signDayCount);
    }

    [Fact]
    public void A_resync_leaves_one_cell_for_each_day_of_the_calendar()
    {
        OpenLabour();
        Assert.Equal(7, ShownCells());
        // A resync starts the modules again and shows the main screen anew.
        GameGlobal.GameModule.StartUp();
        Reopen();
        Labour.RequestLaborSignInOpenUI(false, true);
        Rest();
        Assert.Equal(7, ShownCells());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Labour.signInInfoDataList.Select(day => day.dayIndex));
    }

    [Fact]
    public void At_the_first_opening_after_a_start_the_calendar_pops_up_once_the_main_screen_hears_of_its_fair()
    {
        // A fresh start knows of no festival until the main screen's data comes.
        RestartGame();
        LogIn();
        User.SetUserLevel(GameGlobal.Data.GetIntParam(Param.SignInLevel));
        MainController.Show();
        Rest();
        Assert.True(IsShown(UIConst.SpringFestivalSignInPanel));

        // Asked once for the opening: the page's data, asked again, pops up nothing more.
        Panels.CloseUI(UIConst.SpringFestivalSignInPanel);
        Rest();
        Events.Dispatch(GameEvent.GE_MainUI_SERVERBACK);
        Rest();
        Assert.False(IsOpen(UIConst.SpringFestivalSignInPanel));
    }

    /// <summary>
    /// The game's copy offers today's sign-in, which the server has given already: the refusal carries the calendar as
    /// the server has it, which the panel then shows, so it offers the day no more.
    /// </summary>
    [Fact]
    public void A_refused_sign_in_leaves_the_calendar_as_the_refusal_has_it()
    {
        Spring.RequestSpringSignInOpenUI(passive: false);
        Rest();
        Assert.True(IsShown(UIConst.SpringFestivalSignInPanel));
        Spring.RequestSpringSignIn(0, "test");
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        var state = Spring.signInData!;
        var (days, total, makeUps, most) = (
            state.signDayCount,
            state.signDayTotal,
            state.reissueTimes,
            state.reissueTimesMax
        );
        Assert.True(state.signined);
        Spring.RefreshSignInData(
            new(makeUps, days - 1, total, false, most),
            Spring.isSupSignInTypeDiamond,
            Spring.supSignInItem
        );
        Assert.True(state.IsToDayCanSignIn);

        Spring.RequestSpringSignIn(0, "test");
        Settle();
        Assert.Equal(1, SimpleTips());
        Assert.False(state.IsToDayCanSignIn);
        Assert.Equal(days, state.signDayCount);
    }

    // The spring calendar's day is the fair's. Signed today and left open across the server's reset, it offers the new
    // day's sign-in, which the server would give, where it went on saying that the day was signed.
    [Fact]
    public void The_spring_calendar_left_open_across_the_reset_offers_the_new_days_sign_in()
    {
        var hub = GameGlobal.GetModule<SpringFestivalTabUIModule>();
        hub.RequestSpringFunOpenUI(false);
        Settle();
        Spring.RequestSpringSignInOpenUI(passive: false);
        Rest();
        Spring.RequestSpringSignIn(0, "test");
        Rest();
        Panels.CloseUI(UIConst.BattleRewardPanel);
        Rest();
        Assert.True(IsShown(UIConst.SpringFestivalSignInPanel));
        Assert.True(Spring.signInData!.signined);

        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        Clock.Advance(TimeSpan.FromMilliseconds(hub.curDayEndStamp - now + 500));
        StepUntil(() => Spring.signInData is { signined: false }, timeoutSeconds: 30);
        Assert.True(Spring.signInData.IsToDayCanSignIn);
        Assert.True(IsShown(UIConst.SpringFestivalSignInPanel));
    }

    [Fact]
    public void Replies_that_do_not_fit_the_calendar_change_nothing()
    {
        // The main screen asked for the spring fair's calendar as it opened; these replies come after a quiet look.
        Spring.RequestQuietRefresh();
        Settle();
        var before = Spring.signInData?.signDayCount;
        var refreshes = 0;
        Events.AddListener(UIEvent.UE_SPRINGFESTIVAL_REFRESHSIGNIN, _ => refreshes++);
        Events.AddListener(UIEvent.UE_LABOR_SIGNIN_REFRESH, _ => refreshes++);
        var state = new DSignIn { SignDay = 3 };

        // Another calendar's reply, even a refusal, is not the spring fair's.
        new STC_SPRINGFUN_SIGN_OPENUI_MSGHandler().Execute(
            new STC_SpringFun_Sign_OpenUI_MSG
            {
                FuncitonNodeId = 302,
                Errorcode = 700,
                SignIn = state,
            }
        );
        new STC_SPRINGFUN_SIGN_OPENUI_MSGHandler().Execute(
            new STC_SpringFun_Sign_OpenUI_MSG
            {
                FuncitonNodeId = 302,
                SignIn = state,
                Rewards = { Days(7) },
            }
        );
        // One reward short of the days.
        new STC_ACTIVITY51_SIGN_OPENUI_MSGHandler().Execute(
            new STC_Activity51_Sign_OpenUI_MSG
            {
                SignIn = new DActivity51SignIn { SignDay = 3 },
                Rewards = { Days(6) },
            }
        );
        World.Step();
        Assert.Equal((0, 0), (refreshes, SimpleTips()));
        Assert.Equal(before, Spring.signInData?.signDayCount);
        Assert.Null(Labour.signInData);

        new STC_SPRINGFUN_SIGN_OPENUI_MSGHandler().Execute(
            new STC_SpringFun_Sign_OpenUI_MSG
            {
                FuncitonNodeId = 303,
                SignIn = state,
                Rewards = { Days(7) },
                TimerangeStr = "3/2 - 3/8",
            }
        );
        Assert.Equal((1, 3), (refreshes, Spring.signInData!.signDayCount));
        Assert.Contains("3/2 - 3/8", Spring.timeTitleDes);
        Assert.Equal(
            [true, true, true, false, false, false, false],
            Spring.signInInfoDataList.Select(day => day.isSignIned)
        );
    }

    [Fact]
    public void A_sign_in_that_names_no_day_of_the_calendar_flips_nothing_and_still_shows_its_rewards()
    {
        OpenLabour();
        new STC_ACTIVITY51_SIGN_MSGHandler().Execute(
            new STC_Activity51_Sign_MSG
            {
                SignIn = new DActivity51SignIn { SignDay = 9, Signined = true },
                Show =
                {
                    new KeyNum { Key = ItemDefine.Coin, Num = 1 },
                },
            }
        );
        StepSeconds(1.4f);
        Assert.Equal(1, popups);
        Assert.All(Enumerable.Range(0, View.CellCount), i => Assert.False(View.Cell(i).Flip.Enabled));
        StepSeconds(2);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Past_its_festival_only_the_players_own_request_tells_of_the_refusal()
    {
        // The tests' clock lies in the spring fair, so the labour festival is shut.
        var slots = GameGlobal.GetModule<LaborRouletteUIModule>();
        foreach (
            var (ask, toasts) in new (Action Ask, int Toasts)[]
            {
                (() => Labour.RequestLaborSignInOpenUI(false, false), 0),
                (() => Labour.RequestLaborSignInOpenUI(true, true), 0),
                (() => slots.RequestLaborRouleOpenUI(false), 0),
                (() => Labour.RequestLaborSignInOpenUI(false, true), 1),
                (() => slots.RequestLaborRouleOpenUI(true), 1),
            }
        )
        {
            Rest();
            Panels.CloseUI(UIConst.SimpleTipPanel);
            World.Step();
            ask();
            Settle();
            Assert.Equal(toasts, SimpleTips());
        }
        Assert.False(IsOpen(UIConst.LaborSignInPanel) || IsOpen(UIConst.LaborRoulettePanel));
    }

    [Fact]
    public void A_calendar_whose_hub_entry_is_over_says_so_and_closes_without_asking()
    {
        GameGlobal
            .GetModule<SpringFestivalTabUIModule>()
            .RefreshSpringFunData([new DSpringFunItem { Id = (int)ActivitiesAllFunType.SpringReception, Status = 2 }]);
        Spring.RequestSpringSignInOpenUI(passive: false);
        Rest();
        Assert.True(IsShown(UIConst.SpringFestivalSignInPanel));
        var view = (SpringFestivalSignInViewMediator)
            Panels.GetUIController(UIConst.SpringFestivalSignInPanel)!.ViewMediator;
        Click(view.signInBtn);
        Settle();
        Assert.Equal(1, SimpleTips());
        Rest();
        Assert.False(IsOpen(UIConst.SpringFestivalSignInPanel));
        Assert.Equal(0, Spring.signInData!.signDayCount);
        Assert.Equal(0, popups);
    }

    [Fact]
    public void The_labour_calendar_counts_down_to_its_end_as_it_opens()
    {
        OpenLabour();
        Assert.Matches(@"\d", View.timeDes.Text);
    }

    // Each day's card wears a tab with its name: the fairs' last, special day a tab of gold or its everyday tab.
    [Fact]
    public void Every_day_of_either_calendar_shows_its_name_on_a_tab()
    {
        foreach (
            var (panel, open) in new (int, Action)[]
            {
                (UIConst.SpringFestivalSignInPanel, () => Spring.RequestSpringSignInOpenUI(passive: false)),
                (UIConst.LaborSignInPanel, OpenLabour),
            }
        )
        {
            open();
            Rest();
            var view = (FestivalSignInViewMediator)Panels.GetUIController(panel)!.ViewMediator;
            Assert.Equal(7, view.CellCount);
            Assert.All(
                Enumerable.Range(0, view.CellCount),
                i =>
                {
                    var cell = view.Cell(i).View.ThisTransform;
                    var tabs = new[] { "dayBg", "specialDayBg" }
                        .Select(name => cell.Find(name))
                        .Where(tab => tab != null && tab.SceneObject.ActiveInHierarchy);
                    Assert.Single(tabs);
                }
            );
            Panels.CloseUI(panel);
            Rest();
        }
    }

    static int SimpleTips() => Panels.IsOpenOrWillOpen(UIConst.SimpleTipPanel) ? 1 : 0;

    static IEnumerable<KeyNum> Days(int count) =>
        Enumerable.Range(1, count).Select(day => new KeyNum { Key = 1, Num = day });
}
