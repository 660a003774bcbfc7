/*
 * Runs the equipment page: it lays out the bag's cells and the slots, marks what deserves a look,
 * sends requests and turns the replies into moved cells. Most steps are called through screen,
 * which hands them back to the method of the same name here. EquipOnCreate has to come first,
 * since it fills the merge line table that the marks read; EquipOpen then rebuilds the lists, and
 * EquipHandleEvent keeps them up to date. canEquipTotal, canComposite and canUpgradeHole are
 * stored by the steps that work them out and read together in CheckShowEquipRedPoint, so those
 * steps go before it. Cells and items are joined by id: a cell's object is named after its item,
 * and the tap handlers parse that name.
 */
using System.Collections;

namespace Corvane.Meta.Equipment;

/// <summary>
/// The Gear page: the bag's equipment, materials and shards, the slots and the hero. The page owns no data: the bag,
/// the slots and the server decide, and the page orders, marks and shows. Wearing and taking off, which the item panels
/// ask the page to send, and strengthening every slot at once, are here too: a request changes nothing here, the change
/// comes with the reply, whichever panel asked, and the panel that asked is told.
/// </summary>
public sealed class GearPage(IGearScreen screen) : IMainScreenPart<GearPage>
{
    /// <summary>
    /// The screen handed in must also be an IGearScreen, or the cast throws.
    /// </summary>
    public static GearPage Create(IMainScreen screen) => new((IGearScreen)screen);

    /// <summary>
    /// HandSlot gives a slot when the grid has exactly this many children, so a grid of another
    /// size needs this number changed too.
    /// </summary>
    const int EquipSlots = 6;

    /// <summary>
    /// Each id here has its case in EquipHandleEvent; an id added without one would fall through
    /// the switch and do nothing.
    /// </summary>
    static readonly int[] EquipEvents =
    [
        UIEvent.UE_EQUIP_SET,
        UIEvent.UE_EQUIP_INTENSIFY,
        UIEvent.UE_EQUIP_INTENSIFY_AUTO,
        UIEvent.UE_ITEMCOUNT_UPDATE,
        UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG,
        UIEvent.UE_REFRESH_LEVEL,
        UIEvent.UE_ENTER_CLOSE_CHANGEHERO,
        UIEvent.UE_USERATTR_UP,
        UIEvent.UE_HideCurHero,
        UIEvent.UE_ShowCurHero,
    ];

    /// <summary>
    /// The order here is the order of the cells on screen: a piece's index is its cell's sibling
    /// index, and GuideGetEquipItemGo relies on that.
    /// </summary>
    List<BagModule.Equip> list = [];
    List<BagModule.EquipCaiLiao> caiLiaoList = [];
    List<BagModule.Item> allChipList = [];
    /// <summary>
    /// Item pid to the number of its merge line, filled by InitEquipComposeDic and read when better
    /// pieces are looked for.
    /// </summary>
    readonly Dictionary<int, int> equipComposeDic = [];
    /// <summary>
    /// False at the start, so the first order is by quality. It outlives a rebuild, and the shards
    /// are fetched by it as well.
    /// </summary>
    bool sortByPos;
    /// <summary>
    /// True when at least one listed piece could go into a slot now. InitEquipBag and
    /// RefreshBagOrder both count it from false.
    /// </summary>
    bool canEquipTotal;
    bool canComposite;
    bool canUpgradeHole;
    /// <summary>
    /// Set when the page slides in and dropped by CheckClearNewState, so leaving a page that never
    /// slid in keeps its new marks.
    /// </summary>
    bool closeClearNewState;
    bool equipSubscribed;
    /// <summary>
    /// The totals last shown, against which RefreshAttr works out its tip. They are stored on each
    /// refresh, with or without a tip.
    /// </summary>
    int oldHp;
    int oldAtk;
    int oldDef;
    float showTimeInter = 0.02f;
    float scaleTime = 0.02f;
    /// <summary>
    /// Kept so that HideEquipAndMaterial can stop a pop-in that is still running.
    /// </summary>
    CoroutineTask? showEquipTask;

    static UserModule userModule => GameGlobal.GetModule<UserModule>();
    static BagModule bagModule => GameGlobal.GetModule<BagModule>();
    static EquipModule equipModule => GameGlobal.GetModule<EquipModule>();

    EquipViewMediator equip => screen.Main.equip;

    /// <summary>Run when the main screen is made, and again after a resync, which brings other worn items.</summary>
    public void EquipOnCreate()
    {
        // Must come before RefreshEquipHoles, which ends in CheckShowEquipRedPoint and so in
        // HaveHigherLevelEquip, where this table is read.
        screen.InitEquipComposeDic();
        // A resync finds the slots still holding the cells of the earlier worn items.
        for (var kind = EquipHoleType.weapon; kind < EquipHoleType.Max; kind++)
            equip.GetHoleVM(kind).ClearEquipAddFlyEquip();
        // With init true a new cell is made for each worn piece, which is why the slots are
        // emptied first.
        screen.RefreshEquipHoles(init: true, isPlayPar: true);
        // Stores the first totals quietly; with a tip, the whole strength would show as a gain
        // over 0.
        screen.RefreshAttr(showTip: false);
        if (equipSubscribed)
            return;
        // Subscribing again would answer each reply twice.
        equipSubscribed = true;
        EventTriggerListener.BindClicked(equip.heroChangeBtn, _ => screen.OnHeroChangeBtnClicked());
        var events = GameGlobal.EVDispatcher;
        events.AddListener(UIEvent.UE_HeroSkinChanged, screen.OnChangeHeroEvent);
        events.AddListener(UIEvent.UE_EQUIPGETON_ServerBack, screen.GetOnEquipServerBack);
        events.AddListener(UIEvent.UE_HeroSkinActived, screen.OnActiveHeroEvent);
        events.AddListener(UIEvent.UE_HeroSkinPanelOpen, screen.OnHeroPanelOpenEvent);
        events.AddListener(UIEvent.UE_LookedCurHero, screen.OnLookedHeroEvent);
        events.AddListener(UIEvent.UE_JianNianHuaOpen, screen.OnJiaNHuaOpen);
        events.AddListener(UIEvent.UE_JianNianHuaClose, screen.OnJiaNHuaClose);
    }

    /// <summary>After a resync, which may bring other worn pieces and another coat.</summary>
    public void EquipOnResync()
    {
        // Creation is run again for its slots and totals; equipSubscribed makes it return before
        // the listeners.
        screen.EquipOnCreate();
        // The steps above renew cells and numbers but not the figure, so a changed coat or weapon
        // needs this.
        equip.InitShowModel(true);
    }

    /// <summary>Whether some slot's cell is missing, left over, or of another piece than the one worn there.</summary>
    bool SlotCellsDiffer() =>
        equipModule.holeMap.Any(entry =>
            equip.GetEquipedItem(entry.Key)?.goSelf.Name != entry.Value.equip?.id.ToString()
        );

    /// <summary>
    /// The strengthening reply is heard through the dispatcher, apart from the ids in EquipEvents,
    /// and goes to AutoIntensEquipServerBack.
    /// </summary>
    public void EquipRegistEvents()
    {
        screen.AttachEvents(EquipEvents);
        EventTriggerListener.BindClicked(equip.pxBtn, _ => screen.OnClickPxBtn(), single: true);
        EventTriggerListener.BindClicked(equip.jjBtn, _ => screen.OnClickJjBtn(), single: true);
        EventTriggerListener.BindClicked(equip.intensifyBtn, _ => screen.OnClickIntensifyBtn(), single: true);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_EQUIPAUTOSTRONG_ServerBack, screen.AutoIntensEquipServerBack);
    }

    /// <summary>Builds the three lists afresh, and the slots and figure when they show other than is worn.</summary>
    public void EquipOpen()
    {
        // Only an open screen answers a resync, and one that came while it was away may have changed what is worn.
        if (SlotCellsDiffer())
            screen.EquipOnResync();
        // The old cells go before the lists are filled, or each piece would be added beside its
        // earlier cell.
        equip.Clear();
        screen.InitEquipBag();
        screen.InitCaiLiaoBag();
        // Stores canComposite, as InitEquipBag stored canEquipTotal; the tab's mark on the next
        // line reads both.
        screen.CheckJinJieRedPoint();
        screen.CheckShowEquipRedPoint();
        // The empty notice needs all three kinds to be missing: a bag with a single shard does not
        // show it.
        equip.SetShowNoItem(!bagModule.HaveEquipItem() && !bagModule.HaveEquipCaiLiaoItem() && !bagModule.BeHaveChip());
        equip.PlaySuitableIdleAnim();
        screen.CheckIntensifyUnlock();
        screen.HaveHigherLevelEquip();
        screen.RefreshChangeHeroButtonState();
        // The shards clear their own cells, so this step can also run alone, as it does after a
        // change of order.
        screen.InitChipBag();
    }

    public void EquipOnClose() => screen.CheckClearNewState();

    /// <summary>
    /// The when clauses check the argument's shape as well as the id: an event whose argument does
    /// not fit matches no case and is dropped without an error.
    /// </summary>
    public void EquipHandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case UIEvent.UE_ITEMCOUNT_UPDATE when arg.TryGet(out int pid):
                // What is listed on the page has changed in number, so cells may have to appear or
                // go, and the lists are built again.
                if (ItemHelper.IsEquip(pid) || ItemHelper.IsEquipCaiLiao(pid) || ItemHelper.IsChip(pid))
                    screen.EquipOpen();
                // This test stands apart from the one above, so a pid that passes both does both.
                // Coins change no list but decide whether a slot can be raised, so the arrows are
                // worked out again.
                if (ItemHelper.IsEquipHoleMaterial(pid) || pid == ItemDefine.Coin)
                    screen.RefreshEquipHoles(init: false, isPlayPar: false);
                break;
            case UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG:
                screen.EquipOpen();
                break;
            // The level can decide what may be raised and whether the strengthen button looks
            // locked, so both are checked again.
            case UIEvent.UE_REFRESH_LEVEL:
                screen.RefreshEquipHoles(init: false, isPlayPar: false);
                screen.CheckIntensifyUnlock();
                break;
            case UIEvent.UE_ENTER_CLOSE_CHANGEHERO:
                equip.ResetModelRotation();
                break;
            case UIEvent.UE_USERATTR_UP:
                screen.RefreshAttr(showTip: false);
                break;
            case UIEvent.UE_HideCurHero:
                equip.ActiveHeroMode(false);
                break;
            case UIEvent.UE_ShowCurHero:
                equip.ActiveHeroMode(true);
                break;
            // Either piece may be null: no left piece means the slot was empty, no entered piece
            // means one was only taken off.
            case UIEvent.UE_EQUIP_SET
                when arg.TryGet(out BagModule.Equip? left, out BagModule.Equip? entered, out bool anim):
                OnEquipSet(left, entered, anim);
                break;
            case UIEvent.UE_EQUIP_INTENSIFY_AUTO when arg.TryGet(out int code):
                OnAutoIntensify(code);
                break;
            case UIEvent.UE_EQUIP_INTENSIFY when arg.TryGet(out int code):
                screen.OnIntensify(code);
                break;
        }
    }

    /// <summary>Each merge line gets a number, counted up after the row at the top of a line.</summary>
    public void InitEquipComposeDic()
    {
        // Emptied first because a resync runs this again, and the numbers start from 0 each time.
        equipComposeDic.Clear();
        var line = 0;
        foreach (var (pid, row) in GameGlobal.Data.EquipComPositeDataDic)
        {
            // The number is given before the test, so the top row still belongs to its own line.
            // With rows A to B, B to C, C to -1, D to E and E to -1, the pieces A, B and C get 0
            // and D and E get 1. This needs the rows of a line to stand together with the top one
            // last.
            equipComposeDic[pid] = line;
            if (new EquipCompositeRow(row).TargetId < 0)
                line++;
        }
    }

    public void InitEquipBag()
    {
        list = bagModule.GetAllEquips();
        // Sorted before the cells are made, since the loop uses the index in the list as the
        // cell's place.
        SortList();
        canEquipTotal = false;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var cell = screen.CreateItem(item);
            // -1 stands for no number, as it does for a material that cannot stack.
            cell.SetCount(-1);
            screen.SetItemTag(cell, item);
            equip.AddEquipToBag(item.id, cell);
            // One fitting piece is enough, so the answers are joined with or and a later misfit
            // does not undo it.
            canEquipTotal |= equipModule.CanEquip(item.posType);
            cell.SetSiblingIndex(i);
        }
        equip.ShowHeroLine(list.Count > 0);
    }

    public void InitCaiLiaoBag()
    {
        // This list is a copy of the moment: RefreshCaiLiaoBag later compares it with the bag to
        // find what was used up.
        caiLiaoList = bagModule.GetAllEquipCaiLiao();
        screen.SortCaiLiaoList();
        for (var i = 0; i < caiLiaoList.Count; i++)
        {
            var item = caiLiaoList[i];
            var cell = equip.CreateHoleCaiLiao();
            // A material is neither marked as new nor offered for wearing, so both tags are turned
            // off.
            cell.SetNewState(false);
            cell.SetCanEquip(false);
            cell.SetQulity(item.grade);
            cell.SetType(0);
            // A stack of 5 shows 5; a material that cannot stack passes -1 and shows no number.
            cell.SetCount(item.CanStack() ? item.Amount : -1);
            cell.SetIcon(item.iconName);
            // OnClickMtItem reads the id back from this name, so it must stay a plain number.
            cell.goSelf.Name = item.id.ToString();
            equip.AddHoleMtToBag(item.id, cell);
            cell.SetSiblingIndex(i);
            EventTriggerListener.BindClicked(cell.goSelf, screen.OnClickMtItem, single: true);
        }
        equip.CheckShowLine();
    }

    public void InitChipBag()
    {
        equip.ClearAllHeroItem();
        // Follows the order chosen for the equipment, so sortByPos has to be settled before this
        // runs.
        allChipList = bagModule.GetAllChip(sortByPos);
        for (var i = 0; i < allChipList.Count; i++)
            screen.InitHeroMt(allChipList[i], i);
        equip.ShowHeroMtParent(allChipList.Count > 0);
    }

    public void InitHeroMt(BagModule.Item shard, int index)
    {
        var cell = equip.CreateHeroCaiLiao();
        // Stored under the shard's id and placed by its index in allChipList.
        equip.AddHeroItem(shard.id, cell);
        cell.SetData(shard, index);
        cell.View.ThisGameObject.Name = shard.id.ToString();
        EventTriggerListener.BindClicked(cell.View.ThisGameObject, screen.OnClickMtItemHero, single: true);
    }

    /// <summary>A cell for a piece of equipment, in the list or in its slot.</summary>
    public EquipItemViewMediator CreateItem(BagModule.Equip item)
    {
        var cell = equip.CreateItem();
        // The cell starts without a new mark. The caller sets the tags: SetItemTag for the bag,
        // SetCanEquip(false) for a slot.
        cell.SetNewState(false);
        cell.SetIcon(item.iconName);
        cell.SetQulity(item.grade);
        cell.SetType(item.pos);
        // Two places depend on this name: OnClickItem parses it to find the piece, and
        // SlotCellsDiffer compares it with the worn piece's id.
        cell.goSelf.Name = item.id.ToString();
        EventTriggerListener.BindClicked(cell.goSelf, screen.OnClickItem, single: true);
        return cell;
    }

    /// <summary>A piece for an empty slot says so; any other says whether it is new.</summary>
    public void SetItemTag(EquipItemViewMediator cell, BagModule.Equip item)
    {
        var fits = equipModule.CanEquip(item.posType);
        cell.SetCanEquip(fits);
        // The two tags shut each other out. A new piece whose slot is free shows that it can be
        // worn; once the slot is taken, the same piece shows as new, as isNew is still set.
        cell.SetNewState(!fits && item.isNew);
    }

    /// <summary>
    /// Sorts again in the order already chosen, where SortQuality and SortPos also choose it.
    /// </summary>
    void SortList()
    {
        if (sortByPos)
            screen.SortPos();
        else
            screen.SortQuality();
    }

    public void SortQuality()
    {
        // The choice is stored along with the sorting, so later calls of SortList keep to it until
        // the button is tapped.
        sortByPos = false;
        list = EquipPageOrder.ByQuality(list, EmptySlots());
        equip.OnSort(sortByPos);
    }

    public void SortPos()
    {
        sortByPos = true;
        // The sorter is told which slots are empty and gives back a new order, which changes no
        // cell until RefreshBagOrder or a rebuild places them.
        list = EquipPageOrder.BySlot(list, EmptySlots());
        equip.OnSort(sortByPos);
    }

    public void SortCaiLiaoList() => caiLiaoList = EquipPageOrder.Materials(caiLiaoList);

    /// <summary>
    /// The query reads the slots when the sorter runs through it, so it shows what is worn at that
    /// moment.
    /// </summary>
    IEnumerable<EquipHoleType> EmptySlots() =>
        equipModule.holeMap.Where(hole => !hole.Value.HasEquip).Select(hole => hole.Key);

    /// <summary>
    /// With init true, cells are made for the worn pieces too; otherwise levels, arrows and marks
    /// alone are renewed. isPlayPar lets a slot that has just gone up play its effect.
    /// </summary>
    public void RefreshEquipHoles(bool init, bool isPlayPar)
    {
        // Counted afresh from false, so a slot that can no longer be raised stops lighting the
        // button and the tab.
        canUpgradeHole = false;
        foreach (var (kind, hole) in equipModule.holeMap)
        {
            if (init && hole.equip != null)
            {
                var cell = screen.CreateItem(hole.equip);
                // The piece is already worn, so its cell must not offer wearing.
                cell.SetCanEquip(false);
                equip.GetOnEquip(cell, kind);
            }
            var widget = equip.GetHoleVM(kind);
            widget.SetLv(hole.Lv);
            // With checkOnly the slot is asked but not raised; 0 is the answer that it could be.
            var canRaise = hole.CheckOrUpgradeLv(checkOnly: true) == 0;
            widget.SetShowArrow(canRaise);
            canUpgradeHole |= canRaise;
            // The flag is dropped below even when no effect is played, so a refresh with isPlayPar
            // false uses it up and a later refresh plays nothing for that rise.
            if (hole.justUpgraded && isPlayPar)
                widget.SetShowEffect(true);
            hole.justUpgraded = false;
        }
        // Waits for the end of the loop, because canUpgradeHole is complete only then.
        screen.CheckShowEquipRedPoint();
        equip.ShowCanInstEffect(canUpgradeHole);
    }

    public void RefreshAttr(bool showTip)
    {
        var attack = equipModule.GetAttrTotalValue(AttrDef.Attack);
        var hp = equipModule.GetAttrTotalValue(AttrDef.MaxHp);
        var defence = equipModule.GetAttrTotalValue(AttrDef.Defense);
        equip.SetAttack(attack);
        equip.SetHp(hp);
        equip.SetDefense(defence);
        // The tip is built before the old totals are overwritten. With attack going from 100 to
        // 120 it gets the pair (120, 100); after the store both would be 120 and no change could
        // be seen.
        if (showTip)
            equip.ShowAttrTips(EquipPageOrder.Changes((hp, oldHp), (attack, oldAtk), (defence, oldDef)));
        (oldHp, oldAtk, oldDef) = (hp, attack, defence);
    }

    /// <summary>Marks the better pieces of each worn piece's line. True when there are any.</summary>
    public bool HaveHigherLevelEquip()
    {
        var better = EquipPageOrder.Better(
            equipModule.holeMap.Values.Select(hole => hole.equip).OfType<BagModule.Equip>(),
            bagModule.GetAllEquips(),
            pid => equipComposeDic.GetValueOrDefault(pid)
        );
        // The marks of the last pass go first, or a piece that is no longer better would keep its
        // own.
        equip.HideAllRedPoint();
        // A better piece may have no cell in the list at this moment, and is then counted but not
        // marked.
        foreach (var item in better)
            equip.GetBagItem(item.id)?.ShowRedPoint(true);
        return better.Count > 0;
    }

    public void CheckShowEquipRedPoint()
    {
        // Called ahead of the choice and not inside it: there, a true canEquipTotal would cut the
        // test short and the cells would not be marked again.
        var better = screen.HaveHigherLevelEquip();
        // The first case that holds wins. If a slot can be raised and the hero has a mark too, the
        // tab shows upgradeState, since the slots are asked before the hero; a piece that can be
        // worn or merged would beat both.
        var (show, kind) =
            canEquipTotal || better || canComposite
                ? (true, MainViewMediator.BottomViewMediator.RedPointType.higherState)
            : canUpgradeHole ? (true, MainViewMediator.BottomViewMediator.RedPointType.upgradeState)
            : GameGlobal.GetModule<HeroModule>().ShowRedPoint() || screen.HaveChipToChange()
                ? (true, MainViewMediator.BottomViewMediator.RedPointType.higherState)
            : (false, MainViewMediator.BottomViewMediator.RedPointType.none);
        screen.Main.bottom.ShowRedPoint(MainViewMediator.PART_EQUIP, show, kind);
    }

    /// <summary>
    /// Asks the bag itself and not allChipList, so it is right even before the shard cells are
    /// built.
    /// </summary>
    public bool HaveChipToChange() => bagModule.GetAllChip(sortByPos).Any(bagModule.ChipReachChange);

    public void CheckJinJieRedPoint()
    {
        // Stored for the tab's mark, so CheckShowEquipRedPoint should follow when the answer may
        // have changed.
        canComposite = equipModule.CanComposite();
        equip.SetJinJieRedPoint(canComposite);
    }

    /// <summary>The button only looks locked: the server answers a tap that comes too early.</summary>
    public void CheckIntensifyUnlock() =>
        equip.SetIntensifyGray(
            userModule.GetUserLevel() < GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_UPGRADE_EQUIP_HOLE)
        );

    /// <summary>
    /// The same hero test counts towards the tab's mark, so callers often renew both.
    /// </summary>
    public void RefreshChangeHeroButtonState() =>
        equip.youaiRedPoint.SetActive(GameGlobal.GetModule<HeroModule>().ShowRedPoint());

    public void OnClickItem(SceneObject cell)
    {
        // A tap is ignored when the name is no number, or when the id no longer leads to a piece
        // of equipment in the bag.
        if (!long.TryParse(cell.Name, out var id) || bagModule.GetItem(id) is not BagModule.Equip item)
            return;
        item.isNew = false;
        // A worn piece opens the strengthening of its slot, a piece in the bag its own details.
        if (item.Equiped)
            (screen.OpenUI(UIConst.EquipIntensifyPanel, EUILayerType.Dialog1) as EquipIntensifyController)?.SetData(
                equipModule.GetHole(item.posType),
                anim: false
            );
        else
        {
            equip.GetBagItem(id)?.SetNewState(false);
            var info = screen.OpenUI(UIConst.EquipInfoPanel, EUILayerType.Dialog1) as EquipInfoController;
            info?.SetData(item);
            // While another listed piece is still new, the tab's mark is left as it was.
            if (!list.Any(each => each.isNew))
                screen.CheckShowEquipRedPoint();
        }
        screen.HaveHigherLevelEquip();
    }

    public void OnClickMtItem(SceneObject cell)
    {
        if (long.TryParse(cell.Name, out var id) && bagModule.GetItem(id) is { } item)
            ItemHelper.ShowTip(item.pid, 0, false);
    }

    /// <summary>
    /// The lookup is that of OnClickMtItem; the two differ in the last argument to ShowTip.
    /// </summary>
    public void OnClickMtItemHero(SceneObject cell)
    {
        if (long.TryParse(cell.Name, out var id) && bagModule.GetItem(id) is { } item)
            ItemHelper.ShowTip(item.pid, 0, true);
    }

    public void OnClickPxBtn()
    {
        // Each tap goes to the other order; the sorting step itself turns sortByPos over.
        if (sortByPos)
            screen.SortQuality();
        else
            screen.SortPos();
        // The sorting changed the list alone; this moves the cells that exist to their new places
        // without making new ones.
        screen.RefreshBagOrder();
        GameGlobal.CoroutineTask.CreatCoroutineTask(equip.PlayAnimation());
        // Must follow the sorting, as the shards are fetched by the new value of sortByPos.
        screen.InitChipBag();
        equip.PlayAnimationChip();
    }

    public void OnClickJjBtn() => screen.OpenUIAsync(UIConst.EquipCompositePanel, EUILayerType.Dialog1);

    public void OnClickIntensifyBtn() => screen.SendAutoIntensEquipMessage();

    public void OnHeroChangeBtnClicked() => screen.OpenHeroSelection();

    public void RefreshBagOrder()
    {
        // Counted again together with the tags, because a slot filled or emptied since then
        // changes what fits.
        canEquipTotal = false;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            var cell = equip.GetBagItem(item.id);
            // A listed piece without a cell is passed over, and does not count towards
            // canEquipTotal.
            if (cell == null)
                continue;
            screen.SetItemTag(cell, item);
            cell.SetSiblingIndex(i);
            canEquipTotal |= equipModule.CanEquip(item.posType);
        }
    }

    /// <summary>
    /// The light refresh after a change of worn gear: it reads the bag again but keeps the cells,
    /// where EquipOpen throws them away and rebuilds.
    /// </summary>
    public void RefreshUI()
    {
        list = bagModule.GetAllEquips();
        equip.SetShowNoItem(!bagModule.HaveEquipItem() && !bagModule.HaveEquipCaiLiaoItem() && !bagModule.BeHaveChip());
        SortList();
        screen.RefreshBagOrder();
        // The tip shows the difference from the totals stored last, so a quiet refresh just before
        // this would leave nothing to show.
        screen.RefreshAttr(showTip: true);
        screen.CheckJinJieRedPoint();
        screen.CheckShowEquipRedPoint();
        screen.RefreshChangeHeroButtonState();
    }

    public void OnSlideInEquip()
    {
        // From here on the player has seen the list, so leaving the page may clear the new marks.
        closeClearNewState = true;
        equip.ResetToTop();
        showEquipTask = GameGlobal.CoroutineTask.CreatCoroutineTask(screen.ShowEquipAndMaterial());
        equip.ResetImageBack();
    }

    public void SliderToEquipPage()
    {
        screen.RefreshAttr(showTip: false);
        screen.SyncArrowAni();
        screen.CheckShowEquipRedPoint();
    }

    public void OnSlideOutEquip()
    {
        // Marks are cleared while the cells are still shown; then the pop-in is stopped and the
        // cells are shrunk for the next slide in.
        screen.CheckClearNewState();
        screen.HideEquipAndMaterial();
    }

    /// <summary>
    /// Equipment pops in first, then the materials. The inner steps are passed on one by one, so
    /// stopping the one task stops both halves.
    /// </summary>
    public IEnumerator ShowEquipAndMaterial()
    {
        foreach (var step in PopIn(equip.equipParent))
            yield return step;
        yield return CoroutineTaskManager.Zero;
        foreach (var step in PopIn(equip.mtParent))
            yield return step;
    }

    /// <summary>
    /// Waits, then lets one cell grow, and so on down the row: ten cells take ten waits of 0.02,
    /// 0.2 in all.
    /// </summary>
    IEnumerable<object> PopIn(Transform cells)
    {
        var count = cells.ChildCount;
        for (var i = 0; i < count; i++)
        {
            yield return CoroutineTaskManager.Get(showTimeInter);
            // The count was taken before the waits, and cells may have been removed since; without
            // this test the child asked for might not exist.
            if (i < cells.ChildCount)
                cells.GetChild(i).TweenScale(1, scaleTime);
        }
    }

    public void HideEquipAndMaterial()
    {
        // Stopped before the shrinking, or the running task would go on growing cells that should
        // be hidden.
        showEquipTask?.Stop();
        showEquipTask = null;
        // Scale 0 is where PopIn starts from, so cells hidden here need it to be seen again.
        foreach (var cells in new[] { equip.equipParent, equip.mtParent })
            for (var i = 0; i < cells.ChildCount; i++)
                cells.GetChild(i).LocalScale = Vector3.Zero;
    }

    public void CheckClearNewState()
    {
        // Closing and sliding out both come here; the first to arrive does the work and drops the
        // flag, and the second finds nothing to do.
        if (closeClearNewState)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                // The piece's own flag is cleared as well as the cell's mark, or the next rebuild
                // would show it as new again.
                list[i].isNew = false;
                equip.GetBagItem(list[i].id)?.SetNewState(false);
            }
            screen.CheckShowEquipRedPoint();
        }
        closeClearNewState = false;
    }

    public void SyncArrowAni()
    {
        // The visible arrows are started in one pass, so that arrows which appeared at different
        // moments move together.
        foreach (var arrow in equip.arrowAniList)
            if (arrow.SceneObject.ActiveInHierarchy)
                arrow.Play("arrow", 0);
    }

    public void RefreshHeroEquipLine() => equip.ShowHeroLine(list.Count > 0);

    /// <summary>The tutorial's finger points at the best piece of a kind, a knife first among weapons.</summary>
    public SceneObject? GuideGetEquipItemGo(int type, int subType)
    {
        var chosen = EquipPageOrder.GuideChoice(list, type, subType);
        // The place in the list serves as the child's index, which holds while the cells stand in
        // list order. The third piece gives index 2; no choice gives -1 and so null, as does an
        // index beyond the cells.
        var index = chosen == null ? -1 : list.FindIndex(item => item.id == chosen.id);
        return index >= 0 && index < equip.equipParent.ChildCount
            ? equip.equipParent.GetChild(index).SceneObject
            : null;
    }

    public void OnChangeHeroEvent(EventCommArg? arg)
    {
        equip.InitShowModel(true);
        // Another hero's totals replace the old ones quietly, so the change of hero is not shown
        // as a gain or loss.
        screen.RefreshAttr(showTip: false);
        screen.RefreshChangeHeroButtonState();
    }

    public void OnActiveHeroEvent(EventCommArg? arg) => OnHeroSeen();

    public void OnHeroPanelOpenEvent(EventCommArg? arg) => OnHeroSeen();

    public void OnLookedHeroEvent(EventCommArg? arg) => OnHeroSeen();

    /// <summary>
    /// Three hero events share this: looking at a hero can end his mark, which shows on the change
    /// button and counts in the tab.
    /// </summary>
    void OnHeroSeen()
    {
        screen.RefreshChangeHeroButtonState();
        screen.CheckShowEquipRedPoint();
    }

    /// <summary>
    /// Takes the hero's effect away until OnJiaNHuaClose brings it back.
    /// </summary>
    public void OnJiaNHuaOpen(EventCommArg? arg) => equip.ShowOrHideHeroEffect(false);

    public void OnJiaNHuaClose(EventCommArg? arg) => equip.ShowOrHideHeroEffect(true);

    /// <summary>
    /// The reply code at which AutoIntensEquipServerBack makes the advert offer.
    /// </summary>
    const int CoinsShort = 82;

    // The sound of a done strengthening; a refused one plays the screen's plain click.
    const int EquipIntellectSound = 14;

    /// <param name="newEquipId">The piece to wear; -1 takes off what the slot holds.</param>
    public void SendGetOnEquipMessage(int pos, long newEquipId)
    {
        // Without a network nothing is sent, and as nothing was changed beforehand, nothing has to
        // be put back.
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_EQUIPMENTWEAR_MSG_PF.CreatePacket();
        packet.GetMessage().Pos = pos;
        // Only a positive id is written. With -1 the field stays unset, and a packet with a slot
        // but no piece is the request to take off.
        if (newEquipId > 0)
            packet.GetMessage().NewEquipId = newEquipId;
        // The worn gear is the record's: should its answer be lost, even to a kill, only a resync brings it back.
        packet.syncBagOnFail = true;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    public void GetOnEquipServerBack(EventCommArg? arg)
    {
        // The reply is read from the module, not from the event's argument, so the module must
        // hold it before the event is raised.
        var reply = equipModule.EquipWearMsg;
        if (reply == null || NetHelper.ShowsError(reply.ErrorCode))
            return;
        // An id other than 0 names the piece now worn; 0 means the slot named by Pos was emptied.
        if (reply.Pos.Id != 0)
        {
            // The piece is worn on the server now, whichever panel asked, or none.
            if (bagModule.GetItem(reply.Pos.Id) is BagModule.Equip { Equiped: false } piece)
                equipModule.GetOnEquip(piece, showUIAnim: true);
            (
                GameGlobal.UIController.GetUIController(UIConst.EquipInfoPanel) as EquipInfoController
            )?.GetOnEquipServerBack();
            equip.ShowChangeEquipEffect();
        }
        else
        {
            // Read before the slot is emptied, since both ways below need the piece that is
            // leaving.
            var worn = equipModule.GetHole((EquipHoleType)reply.Pos.Pos).equip;
            // The slot is empty on the server now, whichever panel asked.
            if (GameGlobal.UIController.GetUIController(UIConst.EquipIntensifyPanel) is EquipIntensifyController panel)
                panel.GetOffEquipServerBack(worn);
            else
                equipModule.GetOffEquip(worn, force: true, evt: true, showUIAnim: true);
        }
    }

    /// <summary>Moves the cells between the list and the slot, and changes the figure when its weapon or coat changed.</summary>
    void OnEquipSet(BagModule.Equip? left, BagModule.Equip? entered, bool anim)
    {
        // Takes the slot of whichever piece moved. In a swap the entered piece sets it last; with
        // neither piece it stays none and the slot steps below are skipped.
        var kind = EquipHoleType.none;
        // The leaving piece goes first, so its cell is back in the bag before another takes the
        // slot.
        if (left != null)
        {
            var cell = equip.GetEquipedItem(left.posType);
            if (cell != null)
            {
                equip.AddEquipToBag(left.id, cell);
                cell.GetOffEquip();
            }
            // The flight is played for a plain taking off; in a swap the slot is filled at once
            // and it is left out. The cell may be null here.
            equip.GetOffEquip(cell, left.posType, playFly: entered == null);
            kind = left.posType;
        }
        if (entered != null)
        {
            // The bag's cell moves into the slot with its tap handler and name. It has to be
            // looked up before RemoveFromBag, after which the bag would no longer find it.
            var cell = equip.GetBagItem(entered.id) ?? screen.CreateItem(entered);
            equip.RemoveFromBag(entered.id);
            equip.GetOnEquip(cell, entered.posType);
            cell.GetOnEquip();
            screen.SetItemTag(cell, entered);
            kind = entered.posType;
        }
        // A weapon is changed in the figure's hand, while a coat needs the whole figure made
        // again; both then need a fitting idle pose.
        if (kind == EquipHoleType.weapon)
        {
            equip.ChangeWeapon();
            equip.PlaySuitableIdleAnim();
        }
        else if (kind == EquipHoleType.cloth)
        {
            equip.InitShowModel(true);
            equip.PlaySuitableIdleAnim();
        }
        // The cells were already moved above, so init stays false; true would make a second cell
        // for each worn piece.
        screen.RefreshEquipHoles(init: false, isPlayPar: false);
        // Reads the bag again and tags all listed pieces, because one slot filled or emptied
        // changes the tag of each piece that fits it.
        screen.RefreshUI();
        if (anim)
            GameGlobal.CoroutineTask.CreatCoroutineTask(equip.PlayAnimation());
        if (kind != EquipHoleType.none)
        {
            var canRaise = equipModule.GetHole(kind).CheckOrUpgradeLv(checkOnly: true) == 0;
            equip.GetHoleVM(kind).SetShowArrow(canRaise);
            canUpgradeHole |= canRaise;
            screen.CheckShowEquipRedPoint();
        }
        screen.HaveHigherLevelEquip();
        screen.SyncArrowAni();
        screen.RefreshHeroEquipLine();
    }

    /// <summary>No level is tested here: below the level that opens it, the button only looks locked.</summary>
    public void SendAutoIntensEquipMessage()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_EQUIPPOSSTRONGAUTO_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        // A lost answer leaves it unknown which slots were raised, so this request too asks for a
        // resync on failure.
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void AutoIntensEquipServerBack(EventCommArg? arg)
    {
        var reply = equipModule.EquipAutoStrongMsg;
        if (reply == null)
            return;
        // A refusal changes no slot, so it returns before anything is redrawn.
        if (reply.ErrorCode != ErrorCode.SUCCESS)
        {
            // Short of coins, it says so, and offers coins for an advert while adverts are left.
            NetHelper.ShowsError(reply.ErrorCode);
            if (reply.ErrorCode == CoinsShort)
                screen.TryOfferGoldForAdvert();
            return;
        }
        // Puts the new levels into the slots first; the refresh after it reads them, and plays the
        // effect where a slot went up.
        equipModule.AutoUpgradeHole(reply);
        screen.RefreshEquipHoles(init: false, isPlayPar: true);
    }

    void OnAutoIntensify(int code)
    {
        // 0 is success. Materials were spent and slots raised, so counts, levels and totals are
        // renewed; on another code they stay as shown.
        if (code == 0)
        {
            screen.RefreshCaiLiaoBag();
            screen.RefreshEquipHoles(init: false, isPlayPar: true);
            screen.RefreshAttr(showTip: false);
        }
        if (code != 0)
            screen.PlayNormalClickSound();
        else
            screen.PlayEquipIntellctSound();
        EquipHelper.ResultStr(code);
        screen.RefreshHeroEquipLine();
    }

    public void OnIntensify(int code)
    {
        if (code != 0)
            return;
        screen.RefreshCaiLiaoBag();
        // isPlayPar is false here, unlike after strengthening all slots, so no slot effect comes
        // from this refresh.
        screen.RefreshEquipHoles(init: false, isPlayPar: false);
        screen.RefreshAttr(showTip: false);
        screen.RefreshHeroEquipLine();
    }

    /// <summary>Counts change in place; a material used up leaves, and a new one waits for the next rebuild.</summary>
    public void RefreshCaiLiaoBag()
    {
        screen.SortCaiLiaoList();
        // Goes from the end because entries are removed on the way: taking out index 2 of 4 shifts
        // index 3, which is done, and leaves 1 and 0 in place.
        for (var i = caiLiaoList.Count - 1; i >= 0; i--)
        {
            var material = caiLiaoList[i];
            if (bagModule.GetItem(material.id) is { } held)
                equip.GetBagItem(material.id)?.SetCount(held.CanStack() ? held.Amount : -1);
            else
            {
                // The cell goes with the entry; its id is needed for that, so the entry is removed
                // after it.
                equip.RemoveFromBagMt(material.id);
                caiLiaoList.RemoveAt(i);
            }
        }
    }

    public void PlayEquipIntellctSound() => screen.PlaySound(EquipIntellectSound);

    /// <summary>One of the six slots that the hero wears his gear in; while they are being laid out, none.</summary>
    public Transform? HandSlot(int slot)
    {
        // Any count but six gives null, so callers must allow for it. The slot is a child index
        // from 0 to 5 and is not checked here.
        var grid = equip.holeGrid.Transform;
        return grid.ChildCount == EquipSlots ? grid.GetChild(slot) : null;
    }
}
