/*
 * Lets the player look through the held gift boxes, choose a count and, where the box allows it,
 * an item, and send the opening to the server. GiftBoxUIModule reads the bag and the table in
 * InitGiftBoxData, which must run before BuildGrid turns its stacks into sorted slots. A tapped
 * slot or content looks up the open panel and calls ClickBox or ClickShowBox, which keep the box,
 * its largest count and the chosen row in the controller. The ok button passes these to SendOpen,
 * and the server's answer shows the rewards, updates the bag and runs OnOpen again to rebuild the
 * grid.
 */
using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// The gift boxes held, as slots in a grid, newest and best first. A tap shows what a box may hold; the player picks
/// how many to open and, for a box that offers a choice, which item; the server draws what comes out.
/// </summary>
public sealed class GiftBoxController : UIController<GiftBoxViewMediator>
{
    const int minGiftBoxCount = 16;
    const int RowLength = 4;
    const int OpenSound = 9;
    const int CloseSound = 7;

    GiftBoxUIModule giftBoxUIModule = null!;
    int selectCount;
    /// <summary>
    /// The size of the stack on show, set by ClickBox; SetCount keeps selectCount within it.
    /// </summary>
    int maxCount;
    /// <summary>
    /// The box last tapped. Closing its contents does not clear it, so GetShowType can still name
    /// its kind when the server's answer comes.
    /// </summary>
    GiftBoxUIModule.GiftBoxGroupData? showGroupData;
    /// <summary>
    /// The row picked from a box of the kind Self, and null until one is picked. ClickBox clears
    /// it, so that a choice made in one box is not sent for another.
    /// </summary>
    GiftBoxUIModule.GiftBoxData? clickData;

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        giftBoxUIModule = GameGlobal.GetModule<GiftBoxUIModule>();
        AttachEvent(UIEvent.UE_SHOW_GiftBox_ServerBack, _ => OnRewardGetClickedSendMessageServerBack());
        AttachEvent(UIEvent.UE_DSyncDCustomInfo, _ => OnResync());
        EventTriggerListener.BindClicked(Mediator.closeButton, _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.closeShowButton, _ => CloseShowBox());
        EventTriggerListener.BindClicked(Mediator.reduceButton, _ => SetCount(selectCount - 1));
        EventTriggerListener.BindClicked(Mediator.addButton, _ => SetCount(selectCount + 1));
        EventTriggerListener.BindClicked(Mediator.maxButton, _ => SetCount(maxCount));
        EventTriggerListener.BindClicked(Mediator.okButton, _ => OnRewardGetClickedSendMessage());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        giftBoxUIModule.InitGiftBoxData();
        BuildGrid();
        Mediator.ShowBox.SetActive(false);
        // Cleared after BuildGrid, since the slots take their new marks from this list while they
        // are built. OnResync leaves the list alone, so a box that came while the panel was open
        // is still marked at the next OnOpen.
        giftBoxUIModule.ClearNewBoxGiftList();
    }

    /// <summary>
    /// The resync's bag is the server's: a box whose opening was answered but never heard has gone from it, and the grid
    /// is built again from it, with the contents of the box on show put away, since its stack may be gone.
    /// </summary>
    void OnResync()
    {
        // A closed panel needs no work here, because OnOpen reads the bag and builds the grid
        // afresh.
        if (!Mediator.IsViewActivate())
            return;
        giftBoxUIModule.InitGiftBoxData();
        BuildGrid();
        Mediator.ShowBox.SetActive(false);
    }

    void BuildGrid()
    {
        var stacks = giftBoxUIModule.temGiftBoxDataList;
        // Rounds the stacks up to whole rows of four and fills at least 16 places: 17 stacks give
        // (17 + 3) / 4 * 4 = 20 slots, and none give 16. The places left over become empty frames.
        var count = Math.Max(minGiftBoxCount, (stacks.Count + RowLength - 1) / RowLength * RowLength);
        Mediator.slots.Clear();
        for (var i = 0; i < count; i++)
        {
            var slot = Mediator.slots.Add();
            if (i >= stacks.Count)
            {
                slot.SetData(null, isNew: false);
                continue;
            }
            // The module gives a new object with the table's rows but a count of 1 and no stack id
            // or grade. These are copied from the held stack, because SendOpen needs the id, the
            // sorting the grade and ClickBox the count.
            var group = giftBoxUIModule.GetGiftBoxLocalDataByGroupId(stacks[i].groupId);
            (group.id, group.grade, group.count) = (stacks[i].id, stacks[i].grade, stacks[i].count);
            // Despite the method's name, the list holds stack ids cut down to int. The id is cut
            // here in the same way as when it was added, or the two would not match for large ids.
            slot.SetData(group, giftBoxUIModule.IsNewBoxByGroupId(unchecked((int)group.id)));
        }
        var order = Enumerable.Range(0, count).Select(i => Mediator.slots[i]).ToList();
        // Sorts a copy and moves the views by sibling index, so Mediator.slots itself keeps the
        // order in which the slots were built.
        order.Sort(GiftBoxCompare.Instance);
        foreach (var (place, slot) in order.Index())
            slot.View.ThisTransform.SiblingIndex = place;
        Mediator.SetGridScrolls(count > minGiftBoxCount);
    }

    /// <summary>A box without rows in the table has nothing to show, and does not open.</summary>
    public void ClickBox(GiftBoxUIModule.GiftBoxGroupData stack)
    {
        if (stack.Kind is not { } kind)
            return;
        Mediator.ShowBox.SetActive(true);
        (showGroupData, maxCount, clickData) = (stack, stack.count, null);
        // Comes after maxCount is set, because SetCount limits the count by it and decides from it
        // whether the add button can be used.
        SetCount(1);
        Mediator.ShowContents(stack.dataList!);
        Mediator.title.Text = GameGlobal.Data.GetLan(
            kind switch
            {
                GiftBoxUIModule.BoxType.Self => Language.giftBoxTitleSelf,
                GiftBoxUIModule.BoxType.Random => Language.giftBoxTitleRandom,
                GiftBoxUIModule.BoxType.EveryRandom => Language.giftBoxTitleEveryRandom,
                _ => Language.giftBoxTitleFix,
            }
        );
        Mediator.boxName.Text = ItemHelper.GetName(stack.pid);
        // A box that offers a choice keeps the ok button off until ClickShowBox has a row; the
        // other kinds can be opened at once.
        Mediator.okButton.GetComponent<Button>()!.Interactable = kind != GiftBoxUIModule.BoxType.Self;
        PlaySound(OpenSound);
    }

    public void ClickShowBox(GiftBoxUIModule.GiftBoxData row)
    {
        // Taps on the contents of other kinds change nothing, since the player has no choice to
        // make there.
        if (showGroupData?.Kind != GiftBoxUIModule.BoxType.Self)
            return;
        clickData = row;
        Mediator.Highlight(row.id);
        Mediator.okButton.GetComponent<Button>()!.Interactable = true;
    }

    public GiftBoxUIModule.BoxType? GetShowType() => showGroupData?.Kind;

    void SetCount(int count)
    {
        // Out-of-range steps are pulled back: with five boxes, 6 becomes 5 and 0 becomes 1. The
        // inner Max keeps the upper bound at 1 or more, since Math.Clamp throws when its upper
        // bound is below its lower one.
        selectCount = Math.Clamp(count, 1, Math.Max(1, maxCount));
        Mediator.boxCount.Text = selectCount.ToString(CultureInfo.InvariantCulture);
        Mediator.reduceButton.GetComponent<Button>()!.Interactable = selectCount > 1;
        Mediator.addButton.GetComponent<Button>()!.Interactable = selectCount < maxCount;
    }

    void CloseShowBox()
    {
        PlaySound(CloseSound);
        Mediator.ShowBox.SetActive(false);
    }

    void OnRewardGetClickedSendMessage()
    {
        if (showGroupData != null)
            GiftBoxUIModule.SendOpen(showGroupData, selectCount, clickData?.itemId ?? 0);
    }

    void OnRewardGetClickedSendMessageServerBack()
    {
        // The answer is read from the module, so GiftBoxMsg has to be set before the event is
        // dispatched.
        var reply = giftBoxUIModule.GiftBoxMsg;
        var reason = StrUtil.Format(SDKLogUtil.changeReason_GiftBoxType, (int)(GetShowType() ?? 0));
        var popup = BattleRewardArg.Of(reply.Kvs, reason);
        popup.isPlayCollectSound = false;
        popup.Show(EUILayerType.Dialog2);
        // The bag is updated before OnOpen below, which reads the stacks from it; the other way
        // round, the grid would still show the opened boxes. The popup and the bag are served even
        // if the panel was closed meanwhile.
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, reason, true);
        if (Mediator.IsViewActivate())
            OnOpen();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_GiftBoxRedPOINT_Sync);
    }

    /// <summary>Filled slots first; new boxes, then higher grades, then higher box ids.</summary>
    public sealed class GiftBoxCompare : IComparer<GiftBoxSingleViewMediator>
    {
        public static readonly GiftBoxCompare Instance = new();

        public int Compare(GiftBoxSingleViewMediator? x, GiftBoxSingleViewMediator? y)
        {
            var (a, b) = (x?.groupData, y?.groupData);
            // False sorts before true, so a filled slot compared with an empty one gives −1 and
            // comes first; two empty ones are equal.
            if (a == null || b == null)
                return (a == null).CompareTo(b == null);
            if (x!.isNew != y!.isNew)
                return y.isNew.CompareTo(x.isNew);
            // A new box of grade 2 has already been placed before an old one of grade 5; among
            // equals in newness, 5 comes before 3. Two stacks of the same box and grade compare as
            // equal, and List.Sort promises no order between them.
            return a.grade != b.grade ? b.grade.CompareTo(a.grade) : b.groupId.CompareTo(a.groupId);
        }
    }
}

public sealed class GiftBoxViewMediator : UIViewMediator
{
    const string SlotPath = "UI/Prefabs/GiftBox/GiftBoxRewardItem.prefab";
    const string ContentPath = "UI/Prefabs/GiftBox/GiftBoxShowRewardItem.prefab";
    static readonly Vector2 centerBoxWidth = new(668, 216);

    ScrollView scrollView = null!;
    ScrollView scrollViewShow = null!;
    RectTransform contentShow = null!;

    public SceneObject closeButton { get; private set; } = null!;
    public SceneObject ShowBox { get; private set; } = null!;
    public SceneObject reduceButton { get; private set; } = null!;
    public SceneObject addButton { get; private set; } = null!;
    public SceneObject maxButton { get; private set; } = null!;
    public SceneObject okButton { get; private set; } = null!;
    public SceneObject closeShowButton { get; private set; } = null!;
    public Label title { get; private set; } = null!;
    public Label boxCount { get; private set; } = null!;
    public Label boxName { get; private set; } = null!;
    public CellList<GiftBoxSingleViewMediator> slots { get; private set; } = null!;
    public CellList<GiftBoxSingleShowViewMediator> contents { get; private set; } = null!;

    protected override void OnBind()
    {
        closeButton = Get("closeButton");
        ShowBox = Get("ShowBox");
        scrollView = Get<ScrollView>("ScrollView");
        scrollViewShow = Get<ScrollView>("ScrollViewShow");
        contentShow = Get<RectTransform>("ContentGiftBoxShow");
        reduceButton = Get("reduceButton");
        addButton = Get("addButton");
        maxButton = Get("maxButton");
        okButton = Get("okButton");
        closeShowButton = Get("closeShowButton");
        title = Get<Label>("title");
        boxCount = Get<Label>("boxCount");
        boxName = Get<Label>("boxName");
        slots = new(this, SlotPath, Get("ContentGiftBox"));
        contents = new(this, ContentPath, contentShow.SceneObject);
    }

    public void SetGridScrolls(bool scrolls)
    {
        scrollView.Vertical = scrolls;
        // Set whether or not the grid scrolls, so each rebuilding brings it back to the top.
        scrollView.VerticalNormalizedPosition = 1;
    }

    /// <summary>Up to four contents stand centred; more scroll sideways from the left.</summary>
    public void ShowContents(IReadOnlyList<GiftBoxUIModule.GiftBoxData> rows)
    {
        contents.Clear();
        foreach (var row in rows)
            contents.Add().SetData(row);
        var scrolls = rows.Count > 4;
        scrollViewShow.Horizontal = scrolls;
        var fitter = contentShow.SceneObject.GetComponent<ContentFitter>();
        // The fitter sizes the content for scrolling. It is switched off for a short row, whose
        // size is set by hand below and would otherwise be overridden.
        if (fitter != null)
            fitter.Enabled = scrolls;
        var grid = contentShow.SceneObject.GetComponent<GridLayout>();
        if (grid != null)
            grid.Alignment = scrolls ? Alignment.Left : Alignment.Center;
        if (scrolls)
            scrollViewShow.HorizontalNormalizedPosition = 0;
        else
            (contentShow.AnchoredPosition, contentShow.SizeDelta) = (Vector2.Zero, centerBoxWidth);
        // Puts out the lights of all contents, as long as no row of the table has the id −1.
        Highlight(-1);
    }

    /// <summary>
    /// Goes through all contents and not just the chosen one, so the light of the previous choice
    /// goes out.
    /// </summary>
    public void Highlight(int rowId)
    {
        for (var i = 0; i < contents.Count; i++)
            contents[i].SetLight(contents[i].data?.id == rowId);
    }
}

/// <summary>One slot of the grid: a held box, or an empty frame.</summary>
public sealed class GiftBoxSingleViewMediator : UIViewMediator
{
    Image backQuality = null!;
    Image item = null!;
    Label name = null!;
    Label count = null!;
    SceneObject newSign = null!;

    public GiftBoxUIModule.GiftBoxGroupData? groupData { get; private set; }
    public bool isNew { get; private set; }

    protected override void OnBind()
    {
        backQuality = Get<Image>("backQuality");
        item = Get<Image>("item");
        name = Get<Label>("name");
        count = Get<Label>("count");
        newSign = Get("newSign");
        EventTriggerListener.BindClicked(View.ThisGameObject, _ => OnClicked());
    }

    public void SetData(GiftBoxUIModule.GiftBoxGroupData? data, bool isNew)
    {
        (groupData, this.isNew) = (data, data != null && isNew);
        newSign.SetActive(this.isNew);
        // A held box whose item is missing from the item table is drawn as an empty frame, but
        // keeps its groupData and so still sorts among the filled slots.
        var known = data != null && GameGlobal.Data.GetItemData(data.pid) != null;
        item.SceneObject.SetActive(known);
        name.SceneObject.SetActive(false);
        count.SceneObject.SetActive(known && data!.count > 1);
        if (!known)
        {
            UIHelper.SetAtlasImageSprite(backQuality, "case/case_frame_kdb");
            return;
        }
        // The frame follows the item's grade from the table, while the sorting uses the stack's
        // grade. Grade 0 hides the frame, and grades above 7 share the seventh, so 9 is drawn as
        // 7.
        var grade = ItemHelper.GetGrade(data!.pid);
        backQuality.SceneObject.SetActive(grade > 0);
        UIHelper.SetAtlasImageSprite(backQuality, UIHelper.EQUIP_QULITY_BG_PRE + Math.Min(grade, 7));
        backQuality.Color = new Color(1, 1, 1, grade == 1 ? 0.75f : 1);
        UIHelper.SetAtlasImageSprite(item, UIHelper.ITEM_PRE + ItemHelper.GetIconName(data.pid));
        name.Text = ItemHelper.GetName(data.pid);
        count.Text = StrUtil.GetNumStrWithWan(data.count);
    }

    void OnClicked()
    {
        // The slot holds no reference to the panel and looks it up at each tap; an empty slot does
        // nothing.
        if (
            groupData != null
            && GameGlobal.UIController.GetUIController(UIConst.GiftBoxPanel) is GiftBoxController panel
        )
            panel.ClickBox(groupData);
    }
}

/// <summary>One thing that a box may hold. A long press tells of it.</summary>
public sealed class GiftBoxSingleShowViewMediator : UIViewMediator
{
    SceneObject lightBg = null!;
    Image backQuality = null!;
    Image item = null!;
    Label name = null!;
    Label count = null!;

    public GiftBoxUIModule.GiftBoxData? data { get; private set; }

    protected override void OnBind()
    {
        lightBg = Get("lightBg");
        backQuality = Get<Image>("backQuality");
        item = Get<Image>("item");
        name = Get<Label>("name");
        count = Get<Label>("count");
        EventTriggerListener.BindLongClickEvent(View.ThisGameObject, _ => OnClicked(), _ => OnLongPressed());
    }

    public void SetData(GiftBoxUIModule.GiftBoxData row)
    {
        data = row;
        var grade = ItemHelper.GetGrade(row.itemId);
        // Unlike a slot of the grid, a content keeps its frame at grade 0: 0 is drawn as 1, and 9
        // as 7.
        UIHelper.SetAtlasImageSprite(backQuality, UIHelper.EQUIP_QULITY_BG_PRE + Math.Clamp(grade, 1, 7));
        UIHelper.SetAtlasImageSprite(item, UIHelper.ITEM_PRE + ItemHelper.GetIconName(row.itemId));
        count.SceneObject.SetActive(row.itemNum > 1);
        count.Text = StrUtil.GetNumStrWithWan(row.itemNum);
        name.Text = ItemHelper.GetName(row.itemId);
    }

    public void SetLight(bool on) => lightBg.SetActive(on);

    /// <summary>
    /// Only reports the tap. The panel decides whether the box offers a choice and sets the lights
    /// itself.
    /// </summary>
    void OnClicked()
    {
        if (data != null && GameGlobal.UIController.GetUIController(UIConst.GiftBoxPanel) is GiftBoxController panel)
            panel.ClickShowBox(data);
    }

    void OnLongPressed()
    {
        if (data != null)
            ItemHelper.ShowTip(data.itemId, skillLevel: 0, beInEquip: false);
    }
}
