/*
 * Drives the panel for merging by hand. RefreshView lists the bag's pieces and materials as cells;
 * ClickItem and OnUnSelect then change the picks, the masks and the flights together, so
 * selectDic, selectEquip, flyAniList and the mediator's cells have to stay in step. The merge
 * button sends the picked ids, and the server's reply starts a timed animation, after which
 * CompositeSuccess lists everything anew and ShowResult opens the result. Before InitFlyAni
 * replaces the flight entries, ClearAniList must have released what the old ones hold.
 */
using System.Globalization;

namespace Corvane.Meta.Equipment;

/// <summary>
/// Three picks, one to three equal pieces and the rest merge materials of their grade, become the piece that the merge
/// table names. The server makes it; the panel flies the picks into their slots and hands the result on.
/// </summary>
public sealed class EquipCompositeController : UIController<EquipCompositeViewMediator>
{
    const int AnalyticsPanel = 12;
    const int SoundRefused = 6;
    const int SoundPick = 11;
    const int SoundMerged = 12;
    const int Picks = 3;
    const float MergeSeconds = 1.0f;

    /// <summary>One of the three merge slots, and the copy of a cell that flies into it.</summary>
    public sealed class FlyAni
    {
        /// <summary>
        /// Index into Mediator.Slots, fixed by InitFlyAni.
        /// </summary>
        public int composeId;
        public Vector3 composePos;
        /// <summary>
        /// The picked cell. While it is set the entry counts as taken, which lasts until the flight
        /// back has ended.
        /// </summary>
        public EquipCompositeItemViewMediator? equip;
        /// <summary>
        /// Kept but hidden after landing, so that FlyDown can show it again and shrink it in place.
        /// </summary>
        public SceneObject? copyEquip;
        public Tween? tween;
        /// <summary>
        /// True during a flight either way; GetFlyDownAniById passes over such an entry, so a
        /// moving pick cannot be withdrawn.
        /// </summary>
        public bool isMoveing;
    }

    public float flyUpTime = 0.4f;
    public float flyDownTime = 0.2f;
    public float flyDownScale = 0.2f;

    BagModule bagModule = null!;
    EquipModule equipModule = null!;
    readonly List<BagModule.Equip> list = [];
    readonly List<BagModule.EquipCaiLiao> clList = [];
    /// <summary>
    /// Pieces held by config id, worn ones included.
    /// </summary>
    readonly Dictionary<int, int> equipCountDic = [];
    /// <summary>
    /// Merge materials by grade, since a material fits any piece of its own grade.
    /// </summary>
    readonly Dictionary<int, int> caiLiaoDic = [];
    readonly List<FlyAni> flyAniList = [];

    // When the showing of the latest merge ends. A timer ends it, and a battle's end discards every timer: a panel
    // opened after that time shows no merge under way, whether or not its timer fired.
    float mergeShownUntil = float.NegativeInfinity;

    // The picks in three places: a pick made after a withdrawal takes the withdrawn one's place, and the request
    // lists them in this order.
    readonly BagModule.Item?[] selectDic = new BagModule.Item?[Picks];

    // A merge of this panel's own is awaited; merging all at once sends merges of its own.
    bool awaitsReply;

    public override EMaskType MaskType => EMaskType.Default;

    /// <summary>
    /// The piece that decides the merge's target and which other pieces may join it; null while
    /// only materials are picked.
    /// </summary>
    public BagModule.Equip? selectEquip { get; private set; }
    /// <summary>
    /// Whether the bag allows any merge at all, whatever is picked now.
    /// </summary>
    public bool canComposite { get; private set; }

    public IEnumerable<BagModule.Item> Selected => selectDic.OfType<BagModule.Item>();
    int SelectedCount => selectDic.Count(pick => pick != null);

    public override void OnCreate()
    {
        bagModule = GameGlobal.GetModule<BagModule>();
        equipModule = GameGlobal.GetModule<EquipModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closeBg, _ => ClickToClose());
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => ClickToClose());
        EventTriggerListener.BindClicked(Mediator.jjBtn, _ => ClickJjBtn());
        EventTriggerListener.BindClicked(Mediator.autoBtn, _ => ClickAutoBtn());
        AttachEvent(UIEvent.UE_EQUIP_AUTO_COMPOSITE_FINISH);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo);
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_EQUIPCOMPOSE_ServerBack, _ => ComposeEquipServerBack());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // A merge shown from second 10 runs until 11: a panel reopened at 10.5 keeps the animation
        // for the timer to end, and one opened at 11 or later switches it off here.
        if (Time.Now >= mergeShownUntil)
            Mediator.SetShowAnimation(false);
        Mediator.autoBtn.SetActiveGracefully(EquipHelper.UnlockAutoComposite());
        RefreshView();
        Mediator.ResetToTop();
        InitFlyAni();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanel, 0);
    }

    public override void OnClose()
    {
        // Flights go first, since their entries still point to cells that RecycleCells gives back.
        ClearAniList();
        base.OnClose();
        Mediator.RecycleCells();
        Clear();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_EQUIP_AUTO_COMPOSITE_FINISH && arg.TryGet(out List<int> results))
            OnAutoCompositeFinished(results);
        else if (eventId == UIEvent.UE_DSyncDCustomInfo && Mediator.IsViewActivate())
        {
            // The picks are dropped along with the old list. The copies have to be destroyed
            // before InitFlyAni, which empties flyAniList without looking at what its entries
            // hold.
            ClearAniList();
            Mediator.RecycleCells();
            RefreshView();
            Mediator.ResetToTop();
            InitFlyAni();
        }
    }

    void ClickToClose() => CloseSelf();

    // Merging all answers its own requests; a reply still awaited here belongs to a request that was lost. It lists
    // equal pieces in threes, so with none it says so, rather than opening an empty list.
    void ClickAutoBtn()
    {
        if (equipModule.GetAutoCompositeList().Count == 0)
        {
            PlaySound(SoundRefused);
            SimpleTipController.OpenTip(Language.NoMergeAllAtOnce);
            return;
        }
        awaitsReply = false;
        OpenUI(UIConst.EquipAutoCompositePanel, EUILayerType.Dialog2);
    }

    /// <summary>
    /// Forgets picks, counts and lists, but leaves the cells and the flights alone; callers end
    /// those with RecycleCells and ClearAniList.
    /// </summary>
    void Clear()
    {
        Array.Clear(selectDic);
        selectEquip = null;
        equipCountDic.Clear();
        caiLiaoDic.Clear();
        clList.Clear();
        list.Clear();
    }

    /// <summary>Lists every piece, worn ones too, and every merge material, and works out whether any merge is possible.</summary>
    public void RefreshView()
    {
        // A request lost on the way is answered by the bag's resync, which lists everything anew; merging all sends
        // merges of its own.
        awaitsReply = false;
        Clear();
        Mediator.ToEquipCompositeItem.SetActive(false);
        list.AddRange(bagModule.GetAllEquips());
        list.AddRange(equipModule.holeMap.Values.Where(hole => hole.HasEquip).Select(hole => hole.equip!));

        canComposite = false;
        // Say the need is 3. Three pieces of one id reach it in the loop below; two pieces and one
        // material of their grade reach it later as 2 + min(2, 1) = 3; one piece and five
        // materials as 1 + min(2, 5) = 3.
        var need = GameGlobal.Data.GetIntParam(Param.EQUIP_COMPOSITE_NUM);
        foreach (var piece in list)
            if ((equipCountDic[piece.pid] = equipCountDic.GetValueOrDefault(piece.pid) + 1) >= need)
                canComposite = true;
        foreach (var stacks in (bagModule.GetDictByDBType(ItemHelper.TYPE_EQUIP_CAI_LIAO) ?? []).Values)
        {
            // The first stack speaks for the whole list, both for being a merge material and for
            // its grade. An empty list, or one that starts with another kind of item, is passed
            // over.
            if (stacks is not [BagModule.EquipCaiLiao { } first, ..] || !first.IsCompositeCaiLiao())
                continue;
            // Adds the number of stacks, as each gets a cell of its own and can be picked once.
            caiLiaoDic[first.grade] = caiLiaoDic.GetValueOrDefault(first.grade) + stacks.Count;
            clList.AddRange(stacks.OfType<BagModule.EquipCaiLiao>());
        }
        // Materials stand in for at most two of the three.
        canComposite |= equipCountDic.Any(entry =>
            entry.Value + Math.Min(2, caiLiaoDic.GetValueOrDefault(ItemHelper.GetGrade(entry.Key))) >= need
        );

        // Needs the finished equipCountDic, and has to come before the cells are made, because
        // their positions follow the list order.
        Sort();
        for (var i = 0; i < Picks; i++)
        {
            // OnComposite takes the slots' clicks away for the length of the animation, and the
            // binding below gives them back.
            EquipCompositeViewMediator.HideSlot(Mediator.Slots[i]);
            EventTriggerListener.BindClicked(Mediator.Slots[i].goSelf, ClickCenterItem, single: true);
        }
        var position = 0;
        // Materials come before all pieces, and the position runs on from one loop into the next.
        foreach (var material in clList)
            AddCell(material, position++, worn: false, slot: -1, redPoint: false);
        // The red point needs three pieces of the same id that can still be merged. Materials do
        // not count towards it, so two pieces and a material show none even where canComposite is
        // true.
        foreach (var piece in list)
            AddCell(
                piece,
                position++,
                piece.Equiped,
                piece.pos,
                redPoint: equipCountDic[piece.pid] > 2 && EquipModule.EquipCanComposite(piece.pid)
            );
        Mediator.noEquipBackBox.SetActiveGracefully(list.Count == 0 && clList.Count == 0);
        RefreshComposeButtonState();
    }

    void AddCell(BagModule.Item item, int position, bool worn, int slot, bool redPoint)
    {
        var cell = Mediator.CreateCell();
        EventTriggerListener.BindClicked(cell.goSelf, ClickItem, single: true);
        EventTriggerListener.BindClicked(cell.MaskBg, ClickMaskBg, single: true);
        cell.SetIcon(item.iconName);
        cell.SetQulity(item.grade);
        cell.Carry(item.id);
        cell.SetSiblingIndex(position);
        cell.SetSelect(false);
        cell.SetType(slot);
        cell.SetRedPoint(redPoint);
        cell.SetEquiped(worn);
        cell.SetShowMaskBg(false);
        // Keyed by the item's own id, not its config id, so equal pieces keep separate cells.
        Mediator.vmDic[item.id] = cell;
    }

    /// <summary>
    /// Bound to the cover of a cell, so that a click which lands on the cover picks nothing.
    /// </summary>
    static void ClickMaskBg(SceneObject _) { }

    void Sort()
    {
        clList.Sort((a, b) => b.sortValue.CompareTo(a.sortValue));
        // Ids held three times or more come first, then higher grades, then lower posType, then
        // higher ids. With a held three times and b once, false.CompareTo(true) gives -1 and a
        // goes first. Pieces of the same id compare as equal, so their order among themselves is
        // not fixed.
        list.Sort(
            (a, b) =>
                (equipCountDic[b.pid] > 2).CompareTo(equipCountDic[a.pid] > 2) is not 0 and var many ? many
                : b.grade != a.grade ? b.grade.CompareTo(a.grade)
                : a.posType != b.posType ? a.posType.CompareTo(b.posType)
                : b.pid.CompareTo(a.pid)
        );
    }

    /// <summary>
    /// A click on a free cell picks it and one on a picked cell withdraws it. Every refusal returns
    /// before the flight starts, so a refused click leaves the picks, masks and flights as they
    /// were.
    /// </summary>
    void ClickItem(SceneObject go)
    {
        // The cell object's name is read as the item's id.
        if (!long.TryParse(go.Name, CultureInfo.InvariantCulture, out var uid))
            return;
        if (bagModule.GetItem(uid) is not { } item || !Mediator.vmDic.TryGetValue(uid, out var cell))
            return;
        if (Array.IndexOf(selectDic, item) >= 0)
        {
            OnUnSelect(item, cell);
            return;
        }
        if (SelectedCount >= Picks)
            return;
        PlaySound(SoundPick);
        if (item is BagModule.Equip piece && !EquipModule.EquipCanComposite(piece.pid))
        {
            SimpleTipController.OpenTip(Language.EquipMaxLevel);
            return;
        }
        // With two materials picked the third has to be a piece, because the target is looked up
        // from a piece's config id.
        if (selectEquip == null && SelectedCount == Picks - 1 && item is not BagModule.Equip)
        {
            SimpleTipController.OpenTip(Language.OneEquipAtLeast);
            return;
        }
        // Null when all three entries are taken or this cell is still shrinking back from a
        // withdrawal; the click is then ignored.
        if (GetFlyUpAni(uid) is not { } fly)
            return;
        FlyUp(fly, cell, item);
        // The first piece picked sets the target; later ones leave it as it is.
        if (selectEquip == null && item is BagModule.Equip main)
            selectEquip = main;
        cell.SetSelect(true);
        // A null place is certain to exist here, since fewer than three picks were counted above.
        selectDic[Array.IndexOf(selectDic, null)] = item;
        cell.SetShowMaskBg(false);
        RefreshMaskItems(item);
        if (SelectedCount == Picks && selectEquip != null)
        {
            Mediator.ToEquipCompositeItem.SetActive(true);
            Mediator.ToEquipCompositeItem.ShowTarget(EquipModule.GetCompositeTarget(selectEquip.pid));
        }
        RefreshComposeButtonState();
    }

    /// <summary>
    /// Covers every cell, then uncovers what may join the picks. After a grade 3 material, all
    /// materials and pieces of grade 3 are open; once a piece is picked too, only pieces of its
    /// config id stay open beside those materials.
    /// </summary>
    void RefreshMaskItems(BagModule.Item item)
    {
        foreach (var cell in Mediator.vmDic.Values)
            cell.SetShowMaskBg(true);
        foreach (var material in clList.Where(material => material.grade == item.grade))
            Mediator.vmDic[material.id].SetShowMaskBg(false);
        var open =
            selectEquip == null
                ? list.Where(piece => piece.grade == item.grade)
                : list.Where(piece => piece.pid == selectEquip.pid);
        foreach (var piece in open)
            Mediator.vmDic[piece.id].SetShowMaskBg(false);
    }

    void ClickCenterItem(SceneObject go)
    {
        var slot = Mediator.Slots.First(slot => slot.goSelf == go);
        // Matched by item id, as a slot's index can differ from the pick's place in selectDic.
        var picked = Selected.FirstOrDefault(item => item.id == slot.Uid);
        if (picked != null && Mediator.vmDic.TryGetValue(picked.id, out var cell))
            OnUnSelect(picked, cell);
    }

    void OnUnSelect(BagModule.Item item, EquipCompositeItemViewMediator cell)
    {
        // A pick still on its way up has no entry to give back, so the withdrawal is ignored until
        // it lands.
        if (GetFlyDownAniById(item.id) is not { } fly)
            return;
        FlyDown(fly);
        cell.SetSelect(false);
        selectDic[Array.IndexOf(selectDic, item)] = null;
        if (SelectedCount > 0)
        {
            // Another picked piece takes over, or null when only materials remain. This has to
            // precede RefreshMaskItems, which reads selectEquip.
            if (item == selectEquip)
                selectEquip = Selected.OfType<BagModule.Equip>().LastOrDefault();
            // The withdrawn item still serves, because the masks hold the picks to one grade.
            RefreshMaskItems(item);
        }
        else
        {
            foreach (var other in Mediator.vmDic.Values)
                other.SetShowMaskBg(false);
            selectEquip = null;
        }
        Mediator.ToEquipCompositeItem.SetActive(false);
        var slot = Mediator.Slots.FirstOrDefault(slot => slot.Uid == item.id);
        if (slot != null)
            EquipCompositeViewMediator.HideSlot(slot);
        RefreshComposeButtonState();
    }

    /// <summary>
    /// Entry i flies to where slot i stands at this moment; the position is not read again later.
    /// </summary>
    void InitFlyAni()
    {
        flyAniList.Clear();
        for (var i = 0; i < Picks; i++)
            flyAniList.Add(new() { composeId = i, composePos = Mediator.Slots[i].goSelf.Transform.Position });
    }

    /// <summary>
    /// An entry stays taken while its copy shrinks. If the only pick is withdrawn and another made
    /// within those 0.2 seconds, the new one takes place 0 in selectDic but flies to slot 1, which
    /// is why slots are found by item id.
    /// </summary>
    FlyAni? GetFlyUpAni(long uid) =>
        flyAniList.Any(fly => fly.equip?.Uid == uid) ? null : flyAniList.FirstOrDefault(fly => fly.equip == null);

    FlyAni? GetFlyDownAniById(long uid) => flyAniList.FirstOrDefault(fly => fly.equip?.Uid == uid && !fly.isMoveing);

    void FlyUp(FlyAni fly, EquipCompositeItemViewMediator cell, BagModule.Item item)
    {
        fly.isMoveing = true;
        fly.equip = cell;
        // The cell itself stays in the list; only this copy moves, and keeping the world pose lets
        // it start where the cell is seen.
        var copy = SceneObject.Instantiate(cell.goSelf, Mediator.PanelFly, keepWorldPose: true);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        EquipCompositeItemViewMediator.Unmark(copy);
        fly.copyEquip = copy;
        fly.tween = copy
            .Transform.TweenPosition(fly.composePos, flyUpTime)
            .WithEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                fly.isMoveing = false;
                copy.SetActive(false);
                var slot = Mediator.Slots[fly.composeId];
                // A slot already on show keeps its content.
                if (slot.goSelf.ActiveSelf)
                    return;
                // The slot is filled only on landing, so until then it carries no id by which
                // ClickCenterItem could find this pick.
                slot.Carry(item.id);
                slot.SetActive(true);
                slot.SetIcon(item.iconName);
                slot.SetType(item is BagModule.Equip equip ? equip.pos : -1);
                slot.SetQulity(item.grade);
                slot.SetEquiped(EquipCompositeItemViewMediator.IsEquiped(copy));
            });
    }

    void FlyDown(FlyAni fly)
    {
        var copy = fly.copyEquip;
        // Without a copy there is nothing to animate, so the entry is free at once.
        if (copy == null)
        {
            fly.equip = null;
            return;
        }
        copy.SetActive(true);
        fly.isMoveing = true;
        fly.tween = copy
            .Transform.TweenScale(flyDownScale, flyDownTime)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                fly.isMoveing = false;
                // Only now can the entry take another pick; freeing it earlier would let a new
                // copy replace the one still shrinking.
                fly.equip = null;
                fly.copyEquip = null;
                copy.Destroy();
            });
    }

    /// <summary>
    /// Stops each tween before destroying the copy that it moves. The entries stay in the list with
    /// their slot positions, ready for new picks.
    /// </summary>
    void ClearAniList()
    {
        foreach (var fly in flyAniList)
        {
            fly.tween?.Kill();
            (fly.equip, fly.tween, fly.isMoveing) = (null, null, false);
            if (fly.copyEquip != null)
                fly.copyEquip.Destroy();
            fly.copyEquip = null;
        }
    }

    /// <summary>
    /// Counting to three is enough: ClickItem refuses a third material, so a full set holds at
    /// least one piece.
    /// </summary>
    void RefreshComposeButtonState() => Mediator.SetComposeButtonActive(SelectedCount > 2);

    void ClickJjBtn()
    {
        // Tested first, so that a player whose bag allows no merge is not told to pick three
        // pieces.
        if (!canComposite)
        {
            PlaySound(SoundRefused);
            SimpleTipController.OpenTip(Language.NoEquipCanComposite);
        }
        else if (SelectedCount <= 2)
        {
            PlaySound(SoundRefused);
            SimpleTipController.OpenTip(Language.PleaseSelecThreeEquips);
        }
        else
            ComposeEquipMessage();
    }

    void ComposeEquipMessage()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_EQUIPMENTCOMPOSITE_MSG_PF.CreatePacket();
        packet.GetMessage().ItemIds.AddRange(Selected.Select(item => item.id));
        // The picks stand until the reply, which shows the merge; its handler takes off and wears by what it spent.
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        // Set before sending, so that the reply finds it already true.
        awaitsReply = true;
        packet.SendPacket();
    }

    void ComposeEquipServerBack()
    {
        // The event is also raised for merges sent by the merge-all panel, which this flag keeps
        // out.
        if (!awaitsReply || equipModule.EquipCompositeMsg is not { } reply)
            return;
        awaitsReply = false;
        if (NetHelper.ShowsError(reply.ErrorCode))
            return;
        // The module has taken the merge in as it was answered; this only shows it.
        PlaySound(SoundMerged);
        OnComposite(selectEquip?.pid ?? 0);
    }

    void OnComposite(int sourceId)
    {
        if (sourceId <= 0)
            return;
        foreach (var slot in Mediator.Slots)
            EventTriggerListener.BindClicked(slot.goSelf, null);
        // The picks go now, but selectEquip lasts until RefreshView clears it.
        Array.Clear(selectDic);
        Mediator.SetShowAnimation(true);
        mergeShownUntil = Time.Now + MergeSeconds;
        // The timer works from the sourceId passed in, because CompositeSuccess clears selectEquip
        // before the result is opened.
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                CompositeSuccess();
                ShowResult([sourceId]);
            },
            MergeSeconds
        );
    }

    /// <summary>
    /// Lists the bag as it stands after the merge. Old cells are recycled before RefreshView makes
    /// new ones, and InitFlyAni is not needed, as ClearAniList keeps the entries and their
    /// positions.
    /// </summary>
    void CompositeSuccess()
    {
        for (var i = Picks - 1; i >= 0; i--)
            EquipCompositeViewMediator.HideSlot(Mediator.Slots[i]);
        Mediator.RecycleCells();
        Mediator.SetShowAnimation(false);
        RefreshView();
        ClearAniList();
    }

    void OnAutoCompositeFinished(List<int> results)
    {
        if (results.Count == 0)
        {
            PlaySound(SoundRefused);
            SimpleTipController.OpenTip(Language.NoAutoComposite);
            return;
        }
        // A run in which no merge was made changes nothing here, and a panel that is not active is
        // not redrawn.
        if (!Mediator.IsViewActivate() || !results.Any(EquipCompositeResultController.WasMade))
            return;
        CompositeSuccess();
        ShowResult(results);
    }

    /// <summary>
    /// For a single merge the list holds the config id of the piece it was made from, not of the
    /// piece it makes.
    /// </summary>
    void ShowResult(List<int> sourceIds)
    {
        if (OpenUI(UIConst.EquipCompositeResultPanel, EUILayerType.Dialog1) is EquipCompositeResultController result)
            result.SetData(sourceIds);
    }
}
