/*
 * Lists the items of the temporary type in a scrolling panel and asks the bag module to move them.
 * Opening, and later each event that calls for a redraw, rebuilds the cells from the module and
 * then sizes the content by the list's count, so InitTempBag must run before SetHeight. The save
 * button only makes the request: the panel changes when an event arrives, and closes itself once
 * no temporary item is left. Closing plays the wipe first, and UiAniCurveFinish then does the
 * framework's close and recycles the cells.
 */
using System.Collections;

namespace Corvane.Meta.Equipment;

/// <summary>What the bag had no room for, and the one thing to do with it: move it into the bag as far as it fits.</summary>
public sealed class TempBagController : UIController<TempBagViewMediator>
{
    BagModule bagModule = null!;

    public List<BagModule.Item> list { get; } = [];

    public override EMaskType MaskType => EMaskType.Default;

    public TempBagViewMediator TempBag => Mediator;

    public override void OnCreate()
    {
        bagModule = GameGlobal.GetModule<BagModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG);
        // A move whose answer was lost may have been made: the resync's bag is the server's.
        AttachEvent(UIEvent.UE_DSyncDCustomInfo);
        EventTriggerListener.BindClicked(Mediator.closeBg, ClickToClose);
        EventTriggerListener.BindClicked(Mediator.saveBagBtn, ClickSaveBagBtn);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        InitTempBag();
        SetHeight();
        PlayAniCurveInOut(true);
    }

    // The list is sized after every rebuild, so that overflow that arrives while the panel is open can be scrolled to.
    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        // The save event redraws unconditionally, a resync only while the view is active.
        var redraw =
            eventId == UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG
            || (eventId == UIEvent.UE_DSyncDCustomInfo && Mediator.IsViewActivate());
        if (!redraw)
            return;
        InitTempBag();
        SetHeight();
        // Asked after the rebuild, so a move that only partly fitted leaves the panel open with
        // what remains.
        if (!bagModule.HaveTypeItem(ItemHelper.TYPE_TEMP))
            CloseSelf();
    }

    public override void OnClose()
    {
        PlayAniCurveInOut(false);
        // Run has already been called for the closing wipe when the remaining time is read, so the
        // wait is measured for that wipe.
        GameGlobal.TimeTask.StartRoutine(AfterWipe(Mediator.Motion.GetLeftCurTime(), UiAniCurveFinish));
    }

    public void InitTempBag()
    {
        TempBag.Clear();
        list.Clear();
        list.AddRange(bagModule.GetAllTempItem(sort: true));
        foreach (var item in list)
        {
            var cell = CreateItem(item);
            TempBag.AddEquipToBag(item.id, cell);
            // The cell is already filed under this id, so the second call changes only its count:
            // a skill shows its amount even where CreateItem passed -1 because it cannot stack.
            if (item.pType == ItemHelper.TYPE_SKILL)
                TempBag.AddEquipToBag(item.id, item.Amount, cell);
            EventTriggerListener.BindClicked(cell.goSelf, null);
        }
    }

    public void SetHeight() => TempBag.SetContentHeight(list.Count);

    public EquipItemViewMediator CreateItem(BagModule.Item item)
    {
        var cell = TempBag.CreateItem();
        cell.SetIcon(item.iconName);
        cell.SetQulity(item.grade);
        cell.SetNewState(false);
        cell.SetCanEquip(false);
        cell.SetCount(item.CanStack() ? item.Amount : -1);
        cell.SetType(0);
        cell.SetGradeSign(item.pid, item.grade);
        return cell;
    }

    // Not a timer: a change of state discards those, and would leave the view up.
    static IEnumerator AfterWipe(float seconds, Action then)
    {
        yield return Wait.RealSeconds(seconds);
        then();
    }

    public void ClickSaveBagBtn(SceneObject _) => bagModule.RequestCleanTempBag();

    public void ClickToClose(SceneObject _) => CloseSelf();

    public void PlayAniCurveInOut(bool open) => Mediator.Motion.Run(open);

    // The view stays up for the wipe; the framework's own close comes after it.
    public void UiAniCurveFinish()
    {
        // The panel may have been opened again during the wipe. Finishing the old close then would
        // recycle the cells that OnOpen has just built.
        if (GameGlobal.UIController.IsOpenOrWillOpen(Id))
            return;
        base.OnClose();
        TempBag.Clear();
    }
}

public sealed class TempBagViewMediator : UIViewMediator
{
    public const string CellPrefab = "UI/Prefabs/EquipBagItem.prefab";
    public const int skillPerRow = 4;
    public const float cellSize = 126.0f;
    public const float spacing = 15.0f;

    SceneObject itemPrefab = null!;
    RectTransform rtContent = null!;

    public SceneObject closeBg { get; private set; } = null!;
    public SceneObject saveBagBtn { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;
    public Dictionary<long, EquipItemViewMediator> itemDic { get; } = [];

    protected override void OnBind()
    {
        closeBg = Get("closeBg");
        saveBagBtn = Get("saveBagBtn");
        rtContent = Get<RectTransform>("ScrollContent");
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(CellPrefab)!;
        Motion = View.GetSelfComponent<UiAniCurveBase>()!;
    }

    public void Clear()
    {
        foreach (var cell in itemDic.Values)
            RecyclableGameObject.Recycle(cell.goSelf);
        // Emptied along with the recycling, because Clear runs on each rebuild and again after the
        // close: a cell left here would be recycled twice.
        itemDic.Clear();
    }

    public EquipItemViewMediator CreateItem()
    {
        var go = RecyclableGameObject.Create(itemPrefab, rtContent, worldPositionStays: false);
        go.Transform.LocalScale = Vector3.One;
        // Last among its siblings, so the cells stand in the order they are made, which is that of
        // the sorted list.
        go.Transform.SetAsLastSibling();
        return CreateMediator<EquipItemViewMediator>(go);
    }

    public void AddEquipToBag(long id, int count, EquipItemViewMediator cell)
    {
        AddEquipToBag(id, cell);
        cell.SetCount(count);
    }

    public void AddEquipToBag(long id, EquipItemViewMediator cell)
    {
        // Ids must differ within one fill: a second cell under the same id would replace the
        // first, and Clear recycles only the cells held here.
        itemDic[id] = cell;
        cell.goSelf.Transform.SetParent(rtContent, keepWorldPose: false);
    }

    /// <summary>Rows of four, each a cell and a gap high.</summary>
    public static float ContentHeight(int count) => (count + skillPerRow - 1) / skillPerRow * (cellSize + spacing);

    /// <summary>
    /// Goes back to the top and changes the height alone, keeping the width. A part row counts as a
    /// whole one: 4 items give one row, 141 high, 5 give two, 282, and none gives 0.
    /// </summary>
    public void SetContentHeight(int count)
    {
        rtContent.AnchoredPosition = Vector2.Zero;
        rtContent.SizeDelta = rtContent.SizeDelta with { Y = ContentHeight(count) };
    }
}
