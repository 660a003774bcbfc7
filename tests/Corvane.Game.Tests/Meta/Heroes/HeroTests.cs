/*
 * Checks that the hero module, the selection panel and the server agree on who is owned and who is
 * in battle. Requests go out through the module, Settle lets the replies arrive, and the tests
 * then read the module's state or the panel's buttons. AddOneHero and UpdateOneHero change the
 * game's side alone, which is how a test makes it differ from the server.
 */
namespace Corvane.Game.Tests.Meta.Heroes;

public class HeroTests : PlayerTest
{
    const int First = 1;
    const int Bought = HeroHelper.Hero_YouAi;
    const int Third = 3;
    const int ForPrice = 2;

    static HeroModule Heroes => GameGlobal.GetModule<HeroModule>();

    [Fact]
    public void AHeroIsOwnedAndSwitchedToOnlyWhenTheServerAgrees()
    {
        // An event without a hero id is noted as 0, so it would fail the comparison with the
        // single expected switch.
        List<int> switches = [];
        GameGlobal.EVDispatcher.AddListener(
            UIEvent.UE_HeroSkinChanged,
            arg => switches.Add(arg.TryGet(out int id) ? id : 0)
        );

        // Neither request can succeed yet: there are too few diamonds for the recruit, and the
        // switch names a hero not owned.
        Heroes.RequestActiveHeroSkin(Bought, ForPrice, "test");
        Settle();
        Heroes.RequestChangeHeroSkin(First, Bought);
        Settle();
        Assert.False(Heroes.IsHasHero(Bought));
        Assert.Empty(switches);

        // One diamond more than the price, so the 1 left at the end shows that he was paid for
        // exactly once.
        Earn(ItemDefine.Diamond, Heroes.GetHeroSkinById(Bought)!.priceValue + 1);
        Heroes.RequestActiveHeroSkin(Bought, ForPrice, "test");
        Settle();
        Heroes.RequestChangeHeroSkin(First, Bought);
        Settle();
        Assert.True(Heroes.IsHasHero(Bought) && Heroes.ShowRedPoint());
        Assert.Equal([Bought], switches);
        // No panel was ever built to move the flag: the module did.
        Assert.Equal(Bought, Heroes.GetBattledHeroId());
        Assert.Equal(1, Bag.GetCurrencyCount(ItemDefine.Diamond));
        AssertBagsAgree();
    }

    [Fact]
    public void ARefusedSwitchLeavesInBattleTheHeroWhomTheServerNames()
    {
        // The game holds two heroes that the server never gave, and has one of them in battle; the server has the first.
        Heroes.AddOneHero(Bought);
        Heroes.AddOneHero(Third);
        // Puts him in battle in the game's copy, so that First, named by the refusal, differs from
        // what the game held before.
        Heroes.UpdateOneHero(Bought, 1);
        var panel = (RoleChangeController)
            GameGlobal.UIController.OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1)!;
        var view = (RoleChangeViewMediator)panel.ViewMediator;
        // The panel's items follow the list's order, which need not match the ids, so the place is
        // looked up.
        var third = Heroes.GetHeroList().FindIndex(hero => hero.id == Third);
        view.items[third].self.GetComponent<Button>()!.Clicked.Invoke();

        view.battleBtn.GetComponent<Button>()!.Clicked.Invoke();
        Settle();

        Assert.Equal(First, Heroes.GetBattledHeroId());
        // The hero shown was refused: he is still offered for battle, not shown in it.
        Assert.Equal(Third, RoleChangeController.curHeroId);
        Assert.True(view.battleBtn.ActiveSelf && !view.battleDes.ActiveSelf);
    }

    /// <summary>
    /// A repeated grant must not reset the hero to merely owned. That would leave nobody in battle,
    /// as First gave up the place when the other took it.
    /// </summary>
    [Fact]
    public void TheBattleHeroStaysSoWhenGrantedAgain()
    {
        Heroes.AddOneHero(Bought);
        Assert.Equal(First, Heroes.GetBattledHeroId());
        Heroes.UpdateOneHero(Bought, 1);

        Heroes.AddOneHero(Bought);

        Assert.Equal(Bought, Heroes.GetBattledHeroId());
        Assert.Equal(ERoleState.OwnAndNoBattle, Heroes.GetHeroSkinById(First)!.roleState);
    }

    [Fact]
    public void AHeroWithoutAPriceIsNotOfferedForSale()
    {
        // The first hero is given, never sold; were he missing, as after the local tables are wiped, no buy button shows.
        GameGlobal.DB.HeroTable.GetHeroTable().Remove(First);

        // The lookup still returns a hero when his row is gone, with state None and a price type
        // that cannot be bought.
        var hero = Heroes.GetHeroSkinById(First)!;
        Assert.Equal((0, ERolePriceType.ConotBuy), (hero.activityId, hero.priceType));
        Assert.Equal(ERoleState.None, hero.roleState);
    }

    [Fact]
    public void TheSelectionShowsTheHeroThatATapChoosesAndKeepsItOverALanguageChange()
    {
        Heroes.AddOneHero(Bought);
        var panel = (RoleChangeController)
            GameGlobal.UIController.OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1)!;
        var view = (RoleChangeViewMediator)panel.ViewMediator;
        // Read once in list order and used for both the large name and the row of items.
        var names = Heroes.GetHeroList().Select(hero => GameGlobal.Data.GetLan(hero.resNameLanId)).ToList();
        Assert.Equal(GameGlobal.Data.GetLan(Heroes.GetBattledHero().resNameLanId), view.roleName.Text);

        var second = Heroes.GetHeroList().FindIndex(hero => hero.id == Bought);
        view.items[second].self.GetComponent<Button>()!.Clicked.Invoke();
        // Refreshed twice, so that a first refresh which quietly put the selection back to the
        // battle hero would show in the second.
        panel.RefreshForChangeLan();
        panel.RefreshForChangeLan();

        Assert.Equal(Bought, RoleChangeController.curHeroId);
        Assert.Equal(names[second], view.roleName.Text);
        Assert.True(view.battleBtn.ActiveSelf && !view.battleDes.ActiveSelf);
        // The view may hold more items than there are heroes, so just the first ones are compared.
        Assert.Equal(names, view.items.Take(names.Count).Select(item => item.shownName));
    }

    [Fact]
    public void TheOpenSelectionFollowsTheHeroesThatAResyncBringsAfterARecruitWhoseReplyWasLost()
    {
        var price = Heroes.GetHeroSkinById(Bought)!.priceValue;
        Earn(ItemDefine.Diamond, price);
        // Worked out before the recruit, from the balance that includes the diamonds just earned;
        // what the player had before must remain.
        var left = Bag.GetCurrencyCount(ItemDefine.Diamond) - price;
        RoleChangeController.OpenOn(Bought);
        var view = (RoleChangeViewMediator)
            GameGlobal.UIController.GetUIController(UIConst.RoleChangePanel)!.ViewMediator;
        Assert.False(view.battleBtn.ActiveSelf);

        // The server recruits him, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_HEROSKINACTIVE_MSG);
        Heroes.RequestActiveHeroSkin(Bought, ForPrice, "test");
        Settle();
        // Nothing here asks for the heroes again. The ping gives the game another exchange with
        // the server, after which the hero and the lower balance must both have arrived.
        Ping();
        Settle();
        TakeErrors();

        Assert.True(Heroes.IsHasHero(Bought));
        Assert.Equal(left, Bag.GetCurrencyCount(ItemDefine.Diamond));
        // The panel stayed open throughout, so its buttons and balance must have been redrawn
        // without a new opening.
        Assert.Equal(
            (false, true, StrUtil.GetNumStrWithWan(left)),
            (view.buyBtn.ActiveSelf, view.battleBtn.ActiveSelf, view.value.Text)
        );
    }
}
