using GuideData = Corvane.Meta.Account.GuideModule.GuideData;

namespace Corvane.Game.Tests.Meta.MainScreen;

/// <summary>What lives from one battle to the next and waits on a timer.</summary>
public sealed class KeptTimerTests : MainScreenTest
{
    static GuideModule Guide => GuideModule.Instance;

    static EquipIntensifyViewMediator Strengthen =>
        ((EquipIntensifyController)Panels.GetUIController(UIConst.EquipIntensifyPanel)!).Mediator;

    // Each: what starts the wait, and what ends it early.
    Dictionary<string, (Action Start, Action End)> Waits =>
        new()
        {
            ["page turn"] = (
                () => MainPanelEvent.CallEvent(MainPanelEventId.SliderNewToId, MainViewMediator.PART_EQUIP),
                () => MainPanelEvent.CallEvent(MainPanelEventId.SliderNewToId, MainViewMediator.PART_CHAPTER)
            ),
            ["skill lesson check"] = (Restart, Restart),
            ["delayed lesson step"] = (
                () =>
                {
                    GuideNewController.OpenPanels();
                    World.Step();
                    DelayedStep();
                },
                DelayedStep
            ),
            ["gear change tip"] = (ShowTip, ShowTip),
            ["strengthened line flash"] = (
                () =>
                {
                    Panels.OpenUI(UIConst.EquipIntensifyPanel, EUILayerType.Dialog1);
                    World.Step();
                    Strengthen.EffectCall(0);
                },
                () => Strengthen.SetAttr([], [], anim: false)
            ),
        };

    // A battle's end discards every timer and hands their ids out again from 0: a wait that it discarded must not
    // stop, as it ends, a timer that has taken its timer's id since.
    [Theory]
    [InlineData("page turn")]
    [InlineData("skill lesson check")]
    [InlineData("delayed lesson step")]
    [InlineData("gear change tip")]
    [InlineData("strengthened line flash")]
    public void A_wait_that_a_battles_end_discarded_stops_no_timer_made_since(string wait)
    {
        var (start, end) = Waits[wait];
        DiscardAllTimers();
        start();
        DiscardAllTimers();

        var fired = 0;
        for (var i = 0; i < 50; i++)
            GameGlobal.TimeTask.CreateTimeTask(() => fired++, 0.5f);
        end();
        StepSeconds(1);
        Assert.Equal(50, fired);
    }

    // What a timer was to put back, when a battle's end discarded that timer: the page's next showing puts it back.
    [Fact]
    public void A_shop_row_whose_sweep_a_battles_end_cut_short_is_dark_after_a_rebuild_and_sweeps_again()
    {
        var shop = GameGlobal.GetModule<ShopModule>();
        shop.shopLayoutDataList.Clear();
        shop.shopLayoutDataList.Add(
            new(
                new DBShopLayout
                {
                    Id = 1,
                    tab = 1,
                    prefabName = "shopRowPrefab8.prefab",
                    type_1 = 0,
                    gift_id_1 = 1001,
                }
            )
        );
        var page = Screen.Main.shop;
        void Rebuild()
        {
            Screen.Init();
            World.Step();
        }
        Rebuild();
        var light = page.tabViewDic[1].Single().effectParent;

        page.ShowTabViewLight(1);
        Assert.True(light.ActiveSelf);
        DiscardAllTimers();
        Rebuild();
        Assert.False(light.ActiveSelf);

        page.ShowTabViewLight(1);
        Assert.True(light.ActiveSelf);
        StepSeconds(1.2f);
        Assert.False(light.ActiveSelf);
    }

    [Fact]
    public void A_skill_line_whose_flash_a_battles_end_cut_short_shows_its_head_when_it_no_longer_flashes()
    {
        var line = Screen.Main.newSkill.allSingleSkillList.First();
        var head = line.View.GetUIGameObject("head")!;
        line.SetIsNewSkill(true);
        line.SetNewSkillPar();
        Assert.False(head.ActiveSelf);
        DiscardAllTimers();

        // The next turn to the skills page, the skill no longer new.
        line.SetIsNewSkill(false);
        line.SetNewSkillPar();
        Assert.True(head.ActiveSelf);

        // A flash superseded before its head came shows it no earlier than the latest one's time.
        line.SetIsNewSkill(true);
        line.SetNewSkillPar();
        StepSeconds(1);
        line.SetNewSkillPar();
        StepSeconds(1);
        Assert.False(head.ActiveSelf);
        StepSeconds(1);
        Assert.True(head.ActiveSelf);
    }

    static void Restart()
    {
        Guide.Destruct();
        Guide.Startup();
    }

    static void DelayedStep() => Events.Dispatch(UIEvent.UE_GuideExcute, new GuideData { delay = 1 });

    static void ShowTip() =>
        ((IMainScreen)Screen).Main.equip.ShowAttrTips(EquipPageOrder.Changes((120, 100), (20, 20), (5, 5)));

    void DiscardAllTimers()
    {
        GameGlobal.TimeTask.SetStop();
        World.Step();
    }
}
