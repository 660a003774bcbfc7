namespace Corvane.Meta.Heroes;

/// <summary>
/// Hero selection: every hero of the module, the chosen one shown on a stage, and what can be done with him: recruit
/// him, go where he is won, or send him into battle. The server decides each; the module applies its answers.
/// </summary>
public sealed class RoleChangeController : UIController<RoleChangeViewMediator>
{
    const int maxCount = 6;
    const int PanelCode = 11;
    const string BuyReason = "购买英雄{0}";

    /// <summary>The hero last chosen here, kept from one opening to the next; -1 before the first.</summary>
    public static int curHeroId { get; private set; } = -1;

    HeroModule heroModule = null!;
    BagModule bagModule = null!;
    int lastClickedIndex = -1;
    List<HeroSkin> dataList = [];
    int curActiveId;

    RoleChangeViewMediator View => Mediator;

    public override void OnCreate()
    {
        heroModule = GameGlobal.GetModule<HeroModule>();
        bagModule = GameGlobal.GetModule<BagModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(View.buyBtn, _ => OnBuyClicked());
        EventTriggerListener.BindClicked(View.battleBtn, _ => OnBattleClicked());
        EventTriggerListener.BindClicked(View.goBtn, _ => OnGoClicked());
        EventTriggerListener.BindClicked(View.returnBtn, _ => OnReturnClicked());
        AttachEvent(UIEvent.UE_HeroSkinActived);
        AttachEvent(UIEvent.UE_HeroSkinChanged);
        AttachEvent(UIEvent.UE_ITEMCOUNT_UPDATE);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Opening();
    }

    /// <summary>Opens hero selection on a hero.</summary>
    public static void OpenOn(int heroId)
    {
        if (GameGlobal.UIController.OpenUI(UIConst.RoleChangePanel, EUILayerType.Normal1) is RoleChangeController page)
            page.OpenByShow(heroId);
    }

    /// <summary>Opens on a hero, or on the first of the list when he is not in it.</summary>
    public void OpenByShow(int heroId)
    {
        lastClickedIndex = Math.Max(0, heroModule.GetHeroList().FindIndex(hero => hero.id == heroId));
        Opening();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        switch (eventId)
        {
            case UIEvent.UE_HeroSkinActived when arg.TryGet(out int heroId):
                OnHeroRevealed(heroId);
                break;
            case UIEvent.UE_HeroSkinChanged when arg.TryGet(out int heroId):
                heroModule.UpdateOneHero(heroId, 1);
                ShowShownActions();
                break;
            case UIEvent.UE_ITEMCOUNT_UPDATE when arg.TryGet(out int itemId):
                if (itemId is ItemDefine.Coin or ItemDefine.Diamond)
                    RefreshMoney();
                break;
            // The heroes and the purse are the resync's: a recruit whose answer was lost may have been made.
            case UIEvent.UE_DSyncDCustomInfo when View.IsViewActivate():
                RefreshMoney();
                FullRefresh();
                break;
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        Dispatch(UIEvent.UE_HeroSkinPanelOpen);
        Dispatch(UIEvent.UE_ShowCurHero);
        foreach (var item in View.items)
            item.SetSelected(false);
        View.ScrollView.VerticalNormalizedPosition = 1;
        lastClickedIndex = -1;
    }

    /// <summary>The selection stays where it was, and every item takes its hero again, at its own place.</summary>
    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (dataList.Count == 0)
            return;
        FullRefresh();
    }

    void Opening()
    {
        RefreshMoney();
        FullRefresh();
        Dispatch(UIEvent.UE_HideCurHero);
        SDKLogUtil.getInstance().LogOpenPanelId(PanelCode, 0);
    }

    void RefreshMoney()
    {
        View.value.Text = StrUtil.GetNumStrWithWan(bagModule.GetCurrencyCount(ItemDefine.Diamond));
        View.coinValue.Text = StrUtil.GetNumStrWithWan(bagModule.GetCurrencyCount(ItemDefine.Coin));
    }

    // Every item is filled again, not only new ones: after a new login the list may hold its heroes in another order,
    // and an item must never show one hero and choose another.
    void FullRefresh()
    {
        dataList = heroModule.GetHeroList();
        foreach (var (index, hero) in dataList.Index())
        {
            if (View.PrepareItem(index, out var item))
                EventTriggerListener.BindClicked(item.self, OnItemClicked);
            item.FillOwnedLook(hero);
            item.SetGrey(hero.IsGrayState());
        }
        for (var index = dataList.Count; index < maxCount; index++)
        {
            View.PrepareItem(index, out var empty);
            empty.FillEmpty();
        }
        if (lastClickedIndex < 0 || lastClickedIndex >= dataList.Count)
            lastClickedIndex = Math.Max(0, dataList.FindIndex(hero => hero.id == heroModule.GetBattledHeroId()));
        Select(lastClickedIndex);
    }

    void Select(int index)
    {
        var hero = dataList[index];
        ShowTop(hero);
        ShowActions(hero.roleState, hero);
        curActiveId = hero.activityId;
        curHeroId = hero.id;
        foreach (var (position, item) in View.items.Index())
            item.SetSelected(position < dataList.Count && dataList[position].id == hero.id);
        heroModule.UpdateOneHeroLooked(hero.id, true);
    }

    void ShowTop(HeroSkin hero)
    {
        View.ShowModel(hero);
        View.roleName.Text = GameGlobal.Data.GetLan(hero.resNameLanId) ?? "";
        View.roleDes.Text = GameGlobal.Data.GetLan(hero.desLanId) ?? "";
        foreach (var (k, label) in View.attValues.Index())
            label.Text = "+" + hero.addValueArray[k];
        var skillText = GameGlobal.Data.GetLan(hero.skillDesLanID) ?? "";
        var hasSkill = hero.skillIcon.Length > 0 && skillText.Length > 0;
        View.skillGo.SetActive(hasSkill);
        if (!hasSkill)
            return;
        UIHelper.SetAtlasImageSprite(View.skillIcon, "skill_passive/" + hero.skillIcon, nativeSize: false);
        View.skillDes.Text = skillText;
    }

    void ShowActions(ERoleState state, HeroSkin? hero = null)
    {
        View.goBtn.SetActive(state == ERoleState.DuringActivity);
        var hint = hero != null && state is ERoleState.DuringActivity or ERoleState.None && hero.getTip != 0;
        View.gainDes.SceneObject.SetActive(hint);
        if (hint)
            View.gainDes.Text = GameGlobal.Data.GetLan(hero!.getTip) ?? "";
        View.buyBtn.SetActive(state == ERoleState.CanBuy);
        View.battleDes.SetActive(state == ERoleState.OwnAndBattle);
        View.battleBtn.SetActive(state == ERoleState.OwnAndNoBattle);
        if (state != ERoleState.CanBuy || hero == null)
            return;
        var price = (int)hero.priceType;
        if (GameGlobal.Data.GetItemData(price) is { } currency)
            UIHelper.SetAtlasImageSprite(View.costIcon, "case/" + new ItemRow(currency).Icon);
        View.costValue.Text = StrUtil.GetNumStrWithWan(hero.priceValue);
        Layouts.Rebuild(View.costValue.Transform.Parent!);
    }

    // A reveal may be of another hero than the one shown; the shown one's own state decides.
    void OnHeroRevealed(int heroId)
    {
        ShowShownActions();
        heroModule.UpdateOneHeroLooked(heroId, true);
    }

    // So does a switch, which the server may refuse for the hero shown and name another who fights.
    void ShowShownActions()
    {
        if (lastClickedIndex < 0 || lastClickedIndex >= dataList.Count)
            return;
        var shown = dataList[lastClickedIndex];
        ShowActions(shown.roleState, shown);
        View.items[lastClickedIndex].SetGrey(shown.IsGrayState());
    }

    void OnItemClicked(SceneObject self)
    {
        var index = self.Transform.Parent!.SiblingIndex;
        if (index >= dataList.Count)
            return;
        if (lastClickedIndex >= 0 && lastClickedIndex < View.items.Count)
            View.items[lastClickedIndex].SetSelected(false);
        lastClickedIndex = index;
        Select(index);
    }

    void OnBuyClicked()
    {
        var hero = dataList[lastClickedIndex];
        var currency = (int)hero.priceType;
        if (bagModule.GetCurrencyCount(currency) < hero.priceValue)
        {
            SimpleTipController.OpenTip(UIHelper.GetNoEnough2BuyTipById(currency));
            return;
        }
        heroModule.RequestActiveHeroSkin(hero.id, 2, StrUtil.Format(BuyReason, hero.id));
    }

    void OnBattleClicked() =>
        heroModule.RequestChangeHeroSkin(heroModule.GetBattledHeroId(), dataList[lastClickedIndex].id);

    // Where each hero is won, as the activity that gives him opens it; wherever it leads, the panel closes, and every
    // other activity leaves first.
    void OnGoClicked()
    {
        var activities = GameGlobal.GameModule.ModulesOf<IActivityModule>().ToList();
        foreach (var other in activities.Where(activity => activity.ActivityId != curActiveId))
            other.Leave();
        activities.FirstOrDefault(activity => activity.ActivityId == curActiveId)?.ShowWhereWon();
        CloseSelf();
    }

    void OnReturnClicked()
    {
        Dispatch(UIEvent.UE_ENTER_CLOSE_CHANGEHERO);
        CloseSelf();
    }
}
