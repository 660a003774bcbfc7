/*
 * Draws one talent group's card and handles its slots and reset button. OnBind collects the parts
 * once; each RefreshTalentGroupData then sets the look, decides on the unlock animation, lays out
 * the cells and last matches the active talents to the slots, a step that searches the cells just
 * laid out. Between refreshes the card keeps whether it was shown open, which cell stands behind
 * each slot, and which slots await a flying icon. The talents module holds the unlock state and
 * the user module the active talents; both are read anew on a refresh.
 */
using System.Collections;
using static Corvane.Meta.Heroes.TalentModule;

namespace Corvane.Meta.Heroes;

/// <summary>
/// The card of one talent group: its title and name, up to three slots for its active talents, the reset button while
/// the group holds one, its talents in two rows, and while it is locked the hint of the chapter that opens it. A card
/// object keeps this mediator for its whole life, so a card reused for the same group remembers what it showed.
/// </summary>
public sealed class TalentInfoViewMediator : UIViewMediator
{
    const string typeLockPath = "lock";
    const string typeIconPath = "icon";
    const string typeActivePath = "active";
    const string aTalentLvTxtPath = "icon/lv/lvTxt";
    const int CellsPerRow = 4;

    SceneObject[] talentTypeGo = [];
    SceneObject talentTypeRefBtn = null!;
    SceneObject TalentInfoItemGroup = null!;
    SceneObject TalentInfoItemGroup2 = null!;
    readonly TalentInfoItemViewMediator[] talentItemViewArry1 = new TalentInfoItemViewMediator[CellsPerRow];
    readonly TalentInfoItemViewMediator[] talentItemViewArry2 = new TalentInfoItemViewMediator[CellsPerRow];
    SceneObject[] lockEffects = [];
    Image talentTypeTitle = null!;
    Image typeBg = null!;
    Label talentTypeTxt = null!;
    Label unlockDes = null!;
    SceneObject TalentInfoItemDes1 = null!;
    SceneObject TalentInfoItemDes2 = null!;
    /// <summary>
    /// The cell behind each filled slot, in slot order; null for an empty slot or a talent that has
    /// no cell on the card. Rebuilt by RefreshActTalentTypeItem.
    /// </summary>
    readonly TalentInfoItemViewMediator?[] aTalentItem = new TalentInfoItemViewMediator?[3];
    /// <summary>
    /// True while an icon flies to the slot; set by the animation event and read when the slots are
    /// redrawn.
    /// </summary>
    readonly bool[] isTypeActiveShowAnim = new bool[3];

    public TalentItemGroup talentGroupData { get; private set; } = null!;
    /// <summary>
    /// What the last refresh showed, not a live answer: ShowUnLockAnim relies on the old value to
    /// tell that a group has just opened.
    /// </summary>
    public bool isUnLock { get; private set; }

    static TalentModule talents => GameGlobal.GetModule<TalentModule>();

    /// <summary>
    /// The group's limit, held to the three slot objects: a limit of 2 gives 2, a limit of 5 gives
    /// 3. This keeps each slot index within the arrays.
    /// </summary>
    int UsedSlots => Math.Min(talentGroupData.maxActiveNum, talentTypeGo.Length);

    /// <summary>
    /// Evaluated anew on each use. A hidden cell may still hold the talent of an earlier layout, so
    /// being shown is tested as well as having a talent.
    /// </summary>
    IEnumerable<TalentInfoItemViewMediator> Cells =>
        talentItemViewArry1.Concat(talentItemViewArry2).Where(cell => cell.IsViewActivate() && cell.talent != null);

    /// <summary>Fills the card; 0 when the group has just opened and plays its unlock animation, else -1.</summary>
    public int RefreshTalentGroupData(TalentItemGroup group, bool isshowpanel)
    {
        talentGroupData = group;
        var row = new TalentTeamRow(GameGlobal.Data.GetTalentTeamDatas(group.typeId)!);
        var frame = "talent/" + row.SlotFrame;
        foreach (var (index, slot) in talentTypeGo.Index())
        {
            slot.SetActive(index < group.maxActiveNum);
            UIHelper.SetAtlasImageSprite(slot.GetComponent<Image>()!, frame);
        }
        UIHelper.SetAtlasImageSprite(talentTypeTitle, "talent/" + row.TitleImage);
        UIHelper.SetAtlasImageSprite(typeBg, "talent/" + row.Background);
        talentTypeTxt.Text = GameGlobal.Data.GetLan(row.Name) ?? "";
        // Comes before isUnLock is updated, as it compares with the old value, and it may record
        // the group as unlocked, which the next line then reads.
        var r = isshowpanel ? ShowUnLockAnim() : -1;
        isUnLock = talents.IsUnLockTalentType(group.typeId);
        // Sets the final look at once, even when an animation has just been started; LockIcon
        // brings the locks back for it.
        for (var i = 0; i < UsedSlots; i++)
        {
            Child(i, typeLockPath).SetActive(!isUnLock);
            Child(i, typeActivePath).SetActive(isUnLock);
        }
        unlockDes.SceneObject.SetActive(!isUnLock);
        unlockDes.Text = StrUtil.Format(GameGlobal.Data.GetLan(TalentTexts.UnlockHint), group.unLockChapter);
        InitItemView(group);
        // Needs the cells of InitItemView: before that, the slots would be matched to the cells of
        // the previous layout.
        RefreshActTalentTypeItem();
        return r;
    }

    /// <summary>
    /// Starts the animation only for a card last shown locked, or not filled since it was bound,
    /// whose chapter the player has passed. Returns 0 when at least one slot is animated, else -1.
    /// </summary>
    int ShowUnLockAnim()
    {
        foreach (var effect in lockEffects)
            effect.SetActive(false);
        if (isUnLock)
            return -1;
        // The player must be beyond the chapter: with unLockChapter 3, chapter 3 still returns
        // here and chapter 4 goes on.
        if (talentGroupData.unLockChapter >= GameGlobal.GetModule<UserModule>().GetUserChapterPId())
            return -1;
        for (var i = 0; i < UsedSlots; i++)
        {
            Child(i, typeActivePath).SetActive(false);
            GameGlobal.CoroutineTask.CreatCoroutineTask(PlayUnLockAnim(i));
        }
        talents.AddUnLockTalentType(talentGroupData.typeId);
        return UsedSlots > 0 ? 0 : -1;
    }

    /// <summary>
    /// Runs once for each used slot, all side by side. Effect 0 is the glow that they share, and
    /// slot n has effect n + 1, so slot 2 uses the last of the four.
    /// </summary>
    IEnumerator PlayUnLockAnim(int slot)
    {
        yield return CoroutineTaskManager.Get(0.8f);
        Child(slot, typeLockPath).SetActive(false);
        Child(slot, typeActivePath).SetActive(false);
        lockEffects[0].SetActive(true);
        lockEffects[slot + 1].SetActive(true);
        yield return CoroutineTaskManager.OneSecond;
        Child(slot, typeActivePath).SetActive(true);
        lockEffects[slot + 1].SetActive(false);
        lockEffects[0].SetActive(false);
    }

    /// <summary>The slots shown locked, the look that an unlock animation starts from.</summary>
    public void LockIcon()
    {
        for (var i = 0; i < UsedSlots; i++)
        {
            Child(i, typeLockPath).SetActive(true);
            Child(i, typeActivePath).SetActive(false);
        }
    }

    /// <summary>
    /// Spreads the talents over two rows of four cells. Up to 3 fill the first row alone, 4 are
    /// split 2 and 2, 5 become 3 and 2, and 7 become 3 and 4. With 8, the last would have index 4
    /// in the second row, finds no cell and is skipped.
    /// </summary>
    void InitItemView(TalentItemGroup group)
    {
        // The selection is static, so laying out this card clears it for the whole page; it is
        // only forgotten here, while RefreshData closes the popups of this card.
        TalentInfoItemViewMediator.oldDesId = 0;
        TalentInfoItemViewMediator.oldTalentItem = null;
        // All cells are hidden first, so that those left over from a longer list do not stay on
        // the card.
        foreach (var cell in talentItemViewArry1.Concat(talentItemViewArry2))
            cell.ActivateView(false);
        var list = group.talentItemList;
        var n = list.Count;
        TalentInfoItemGroup2.SetActive(n > 3);
        var k = n == 4 ? 2 : 3;
        foreach (var (i, item) in list.Index())
        {
            var (cell, popup) =
                i < k
                    ? (talentItemViewArry1.ElementAtOrDefault(i), TalentInfoItemDes1)
                    : (talentItemViewArry2.ElementAtOrDefault(i - k), TalentInfoItemDes2);
            if (cell == null)
                continue;
            cell.ActivateView(true);
            cell.RefreshData(item, popup, talentTypeGo);
        }
    }

    public void RefreshActiveTalentItem() => RefreshActTalentTypeItem();

    /// <summary>
    /// Fills the slots from the left in the order of the user's active talents, after resetting
    /// them to empty. With two active talents and three slots, slots 0 and 1 get an icon and a
    /// level, slot 2 keeps its open mark, and j ends at 2.
    /// </summary>
    void RefreshActTalentTypeItem()
    {
        for (var i = 0; i < UsedSlots; i++)
        {
            Child(i, typeIconPath).SetActive(false);
            if (isUnLock)
                Child(i, typeActivePath).SetActive(true);
        }
        // Without this, a slot emptied by a reset would still lead to its former talent.
        Array.Clear(aTalentItem);
        var j = 0;
        foreach (var active in GameGlobal.GetModule<UserModule>().GetTalentActiveData())
        {
            if (active.typeId != talentGroupData.typeId || j >= UsedSlots)
                continue;
            var iconGo = Child(j, typeIconPath);
            UIHelper.SetAtlasImageSprite(iconGo.GetComponent<Image>()!, active.GetIconName(), nativeSize: true);
            Child(j, aTalentLvTxtPath).GetComponent<Label>()!.Text = active.curLv.ToString();
            // While an icon is on its way, the slot keeps its open mark and hides the icon, which
            // would otherwise be there before the flight ends.
            iconGo.SetActive(!isTypeActiveShowAnim[j]);
            Child(j, typeActivePath).SetActive(isTypeActiveShowAnim[j]);
            aTalentItem[j] = Cells.FirstOrDefault(cell => cell.talent!.id == active.id);
            j++;
        }
        // The reset returns what the group holds: offered on a group without a talent, it would say that points came
        // back and give none.
        talentTypeRefBtn.SetActive(isUnLock && j > 0);
    }

    /// <summary>The first cell whose talent is active and can still rise, taken in slot order.</summary>
    public TalentInfoItemViewMediator? GetAddTalentAddPointTipItem()
    {
        // The slots are matched again first, so that the choice does not rest on cells from before
        // the latest change.
        RefreshActTalentTypeItem();
        return aTalentItem.FirstOrDefault(cell => cell?.talent is { } t && t.curItemLv < t.maxItemLv);
    }

    /// <summary>The first cell whose talent has no level.</summary>
    public TalentInfoItemViewMediator? GetAddTalentTipItem() =>
        Cells.FirstOrDefault(cell => cell.talent!.curItemLv == 0);

    /// <summary>The card's first talent, at which the tutorial points.</summary>
    public TalentInfoItemViewMediator? FirstItem => Cells.FirstOrDefault();

    /// <summary>
    /// Every card hears this event, so the group is compared; the listener is added in OnBind,
    /// before there is any group data, hence the null test. Only the flag changes here, and the
    /// slot's look follows at the next RefreshActTalentTypeItem.
    /// </summary>
    void OnSetAtalentAnim(EventCommArg? arg)
    {
        if (arg.TryGet(out int group, out int slot, out bool running) && talentGroupData?.typeId == group)
        {
            if (slot is >= 0 and < 3)
                isTypeActiveShowAnim[slot] = running;
        }
    }

    /// <summary>
    /// An empty slot has no cell of its own and leads to the first talent without a level; if there
    /// is none either, the tap does nothing.
    /// </summary>
    void OnATalentItemClick(int index)
    {
        if (!isUnLock)
            return;
        // A place chooses its talent: one already chosen, as the page's own choice often is, stays so, where a tap on
        // the cell itself would close it and the place would seem to do nothing.
        if (
            (aTalentItem[index] ?? GetAddTalentTipItem()) is { } cell
            && cell != TalentInfoItemViewMediator.oldTalentItem
        )
            cell.OnItemClick();
    }

    void OnRefTalentTypeClick()
    {
        // A click on the selected cell closes it. That cell may be on another card, which the
        // refresh below does not lay out: it would forget the selection and leave the popup there
        // open.
        TalentInfoItemViewMediator.oldTalentItem?.OnItemClick();
        var id = talentGroupData.typeId;
        talents.RemoveActiveTalent(id);
        // The group data is fetched after the removal, so that the cells show the levels that are
        // left. The button is offered only on an open group, so isUnLock is already true and no
        // unlock animation is played again.
        RefreshTalentGroupData(talents.GetGroupData(id), isshowpanel: true);
        RefreshActTalentTypeItem();
        SimpleTipController.OpenTip(TalentTexts.GroupReset);
        // Sent last, when the module and this card are both up to date for whoever listens.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_TALENTACTIVE_CHANGE, id);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_TALENTPOINT_CHANGE);
    }

    SceneObject Child(int slot, string path) => talentTypeGo[slot].Transform.Find(path)!.SceneObject;

    protected override void OnBind()
    {
        talentTypeGo = [Get("talenttype1"), Get("talenttype2"), Get("talenttype3")];
        talentTypeRefBtn = Get("talentTypeRefBtn");
        TalentInfoItemGroup = Get("TalentInfoItemGroup");
        TalentInfoItemGroup2 = Get("TalentInfoItemGroup2");
        // Each row object must have its cells as its first four children, in display order. They
        // start hidden and without a talent, so Cells is empty until the first layout.
        for (var i = 0; i < CellsPerRow; i++)
        {
            talentItemViewArry1[i] = CreateMediator<TalentInfoItemViewMediator>(
                TalentInfoItemGroup.Transform.GetChild(i).SceneObject
            );
            talentItemViewArry2[i] = CreateMediator<TalentInfoItemViewMediator>(
                TalentInfoItemGroup2.Transform.GetChild(i).SceneObject
            );
            talentItemViewArry1[i].ActivateView(false);
            talentItemViewArry2[i].ActivateView(false);
        }
        lockEffects = [Get("LockEffect_Glow"), Get("LockEffect1"), Get("LockEffect2"), Get("LockEffect3")];
        talentTypeTitle = Get<Image>("talentTypeTitle");
        typeBg = Get<Image>("typeBg");
        talentTypeTxt = Get<Label>("talentTypeTxt");
        unlockDes = Get<Label>("unlockDes");
        TalentInfoItemDes1 = Get("TalentInfoItemDes1");
        TalentInfoItemDes2 = Get("TalentInfoItemDes2");
        foreach (var popup in (SceneObject[])[TalentInfoItemDes1, TalentInfoItemDes2])
        {
            var anim = popup.GetComponent<TalentDesShowAnim>();
            // The popup lifts the parent of this rectangle, so giving it the card makes it move
            // the list that holds the card.
            if (anim != null)
                anim.layoutRect = (RectTransform)View.ThisTransform;
        }
        isUnLock = false;
        // Each pass has its own index, so each handler keeps the number of its own slot.
        foreach (var (index, slot) in talentTypeGo.Index())
            EventTriggerListener.BindClicked(slot, _ => OnATalentItemClick(index));
        EventTriggerListener.BindClicked(talentTypeRefBtn, _ => OnRefTalentTypeClick());
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_TALENTACTIVE_ANIM, OnSetAtalentAnim);
    }
}
