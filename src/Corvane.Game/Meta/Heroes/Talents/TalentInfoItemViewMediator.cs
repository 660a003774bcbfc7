/*
 * Runs one talent cell: the card fills it through RefreshData, a tap on the icon goes to
 * OnItemClick, and a tap on the button goes to OnAddPointClick, which raises the level and, for a
 * first point, starts the flight of the icon to a slot. The selection and the click lock are
 * static, so all cells share them. The popup, its text and its arrow are handed in by the card and
 * serve a whole row of cells, so the old selection must be closed before the new one opens. Other
 * views learn of changes through dispatched events.
 */
using System.Collections;
using static Corvane.Meta.Heroes.TalentModule;

namespace Corvane.Meta.Heroes;

/// <summary>
/// One talent on its group's card: icon, name and level, and, while selected, its description and the button that spends
/// a point on it. The selection is the page's: one cell at a time.
/// </summary>
public sealed class TalentInfoItemViewMediator : UIViewMediator
{
    const string iconBgNormal = "tf_zt_jhuo_00";
    const string iconBgSelect = "tf_zt_xuanz";
    const string addBtnBgCan = "talent/tf_btn_jiadian";
    const string addBtnBgCant = "talent/tf_btn_jiaman";

    // The selection of the whole page, cleared whenever a card lays out its cells.
    public static int oldDesId { get; set; }
    /// <summary>
    /// Moves together with oldDesId: both are set when a cell is selected and both are cleared when
    /// it is closed.
    /// </summary>
    public static TalentInfoItemViewMediator? oldTalentItem { get; set; }

    // False while a new talent's icon flies to its slot.
    public static bool isCanOnclack { get; private set; } = true;

    Image iconBg = null!;
    Image icon = null!;
    Image flyIcon = null!;
    SceneObject flyGo = null!;
    SceneObject lvBadge = null!;
    Label lvTxt = null!;
    Label nameTxt = null!;
    SceneObject addBtn = null!;
    Image addBtnBg = null!;
    /// <summary>
    /// The popup belongs to the cell's row, not to the cell: a write to desTxt or desArrow shows
    /// for the neighbours too.
    /// </summary>
    SceneObject desGo = null!;
    Label desTxt = null!;
    SceneObject desArrow = null!;
    SceneObject[] slots = [];

    static TalentModule talents => GameGlobal.GetModule<TalentModule>();

    public TalentItemData? talent { get; private set; }

    /// <summary>
    /// Must run before the cell is used, since it supplies the talent, the popup and the slots. The
    /// popup's parts are looked up before SetDesGoActive, which moves the arrow.
    /// </summary>
    public void RefreshData(TalentItemData item, SceneObject popup, SceneObject[] typeSlots)
    {
        (talent, desGo, slots) = (item, popup, typeSlots);
        lvBadge.SetActive(false);
        addBtn.SetActive(false);
        desTxt = popup.Transform.Find("bg/des")!.SceneObject.GetComponent<Label>()!;
        desArrow = popup.Transform.Find("arrow")!.SceneObject;
        SetDesGoActive(false);
        nameTxt.Text = item.talentName;
        UIHelper.SetAtlasImageSprite(icon, "skill_passive/" + item.iconName);
        UIHelper.SetAtlasImageSprite(flyIcon, "skill_passive/" + item.iconName);
        RefreshLevTxt();
    }

    /// <summary>
    /// Redraws all that depends on the level, and the frame with it: a selected cell loses its
    /// selection frame here, so a caller that keeps it selected has to set that frame again.
    /// </summary>
    public void RefreshLevTxt()
    {
        if (talent is not { } item)
            return;
        lvTxt.Text = $"{item.curItemLv}/{item.maxItemLv}";
        lvBadge.SetActive(item.curItemLv > 0);
        SetFrame(item.curItemLv > 0 ? GroupFrame(item.typeId) : iconBgNormal);
        RefreshAddBtnBg();
        desTxt.Text = item.GetTskillDataDes();
    }

    void RefreshAddBtnBg() =>
        UIHelper.SetAtlasImageSprite(
            addBtnBg,
            talent!.curItemLv < talent.maxItemLv && talents.IsHaveTalentPoint() ? addBtnBgCan : addBtnBgCant
        );

    void SetFrame(string frame) => UIHelper.SetAtlasImageSprite(iconBg, "talent/" + frame, nativeSize: true);

    static string GroupFrame(int group) =>
        TalentTeamRow.Of(GameGlobal.Data.GetTalentTeamDatas(group))?.SlotFrame ?? iconBgNormal;

    /// <summary>
    /// The group must be open, and the talent either active already or able to take a free place in
    /// its group. A talent at its maximum passes too: its button then has the other image, and a
    /// tap on it only opens a tip.
    /// </summary>
    public bool isCanShowAddBtn() =>
        talent is { } item
        && talents.IsUnLockTalentType(item.typeId)
        && (talents.GetActiveTalentLv(item.id) >= 0 || talents.IsCanAddTalentItem(item.typeId));

    public void SetDesGoActive(bool show)
    {
        var arrow = desArrow.Transform;
        // The row shares one arrow, so it is moved under this cell each time; only X changes, and
        // its height stays as laid out.
        arrow.Position = arrow.Position with { X = View.ThisTransform.Position.X };
        desArrow.SetActive(show);
        var anim = desGo.GetComponent<TalentDesShowAnim>();
        if (anim != null)
            anim.SetShowState(show);
    }

    public void SetOldGoActive(bool show)
    {
        SetDesGoActive(show);
        addBtn.SetActive(show);
    }

    /// <summary>
    /// Toggles the selection. With A (description 501) open, a tap on B (502) closes A, finds 502
    /// != 501 and opens B; a second tap on B closes it, finds 502 == 502 and leaves nothing
    /// selected. The comparison is by description id, not by cell.
    /// </summary>
    public void OnItemClick()
    {
        if (!isCanOnclack || talent is not { } item)
            return;
        // Has to come before the new cell opens: when both are in one row they share the popup,
        // and the later SetShowState wins. RefreshLevTxt also writes the old talent's text into
        // that shared label, which is overwritten below.
        if (oldTalentItem is { } old)
        {
            old.SetOldGoActive(false);
            old.RefreshLevTxt();
        }
        var d = PassiveSkillRow.Of(GameGlobal.Data.GetPassiveSkillData(item.talentId))?.Description ?? 0;
        if (d != oldDesId)
        {
            oldDesId = d;
            oldTalentItem = this;
            SetFrame(iconBgSelect);
            if (isCanShowAddBtn())
            {
                addBtn.SetActive(true);
                // Shown even at level 0, where RefreshLevTxt hides it, so that a talent that can
                // take a point reads as 0 of its maximum.
                lvBadge.SetActive(true);
            }
            desTxt.Text = item.GetTskillDataDes();
            RefreshAddBtnBg();
            SetDesGoActive(true);
        }
        else
        {
            oldDesId = 0;
            oldTalentItem = null;
        }
    }

    void OnAddPointClick()
    {
        if (talent is not { } item)
            return;
        // The maximum is tested first, so a full talent gives that tip even when there is no point
        // left to spend.
        if (item.curItemLv >= item.maxItemLv)
        {
            SimpleTipController.OpenTip(TalentTexts.AtMaximum);
            return;
        }
        if (!talents.IsHaveTalentPoint())
        {
            SimpleTipController.OpenTip(TalentTexts.NoPoint);
            return;
        }
        // The first point makes the talent active. The count is read before the module is told, so
        // it is also the index of the slot to be filled: with one active talent it is 1, the tip
        // says 2 and the icon flies to slots[1].
        if (item.curItemLv == 0)
        {
            var group = GameGlobal.Data.GetLan(
                TalentTeamRow.Of(GameGlobal.Data.GetTalentTeamDatas(item.typeId))?.Name ?? 0
            );
            var count = talents.GetATalentCount(item.typeId);
            if (talents.GetMaxATalentCount(item.typeId) == 1)
                SimpleTipController.OpenTip(StrUtil.Format(GameGlobal.Data.GetLan(TalentTexts.ActivatedOnly), group));
            else
                SimpleTipController.OpenTip(
                    StrUtil.Format(GameGlobal.Data.GetLan(TalentTexts.Activated), group, count + 1)
                );
            GameGlobal.CoroutineTask.CreatCoroutineTask(PlayActiveAnim(item.typeId, count));
        }
        item.AddItemLv();
        talents.AddActiveTalentLev(item.id);
        // Reads the level from the item, so it follows AddItemLv; it also puts the group's frame
        // back, and the next line restores the selection's.
        RefreshLevTxt();
        SetFrame(iconBgSelect);
        var events = GameGlobal.EVDispatcher;
        events.Dispatch(UIEvent.UE_TALENTACTIVE_CHANGE, item.typeId);
        events.Dispatch(UIEvent.UE_TALENTPOINT_CHANGE);
    }

    /// <summary>
    /// Grows the icon for 0.3 seconds, flies it for 0.7 and shrinks it for 0.4. Until then
    /// OnItemClick ignores taps on every cell, because the selection must not move meanwhile.
    /// </summary>
    IEnumerator PlayActiveAnim(int group, int slot)
    {
        var events = GameGlobal.EVDispatcher;
        events.Dispatch(UIEvent.UE_TALENTACTIVE_ANIM, group, slot, true);
        isCanOnclack = false;
        var fly = flyGo.Transform;
        // The last flight left the icon at its slot, so it is brought back over the cell first.
        fly.LocalScale = Vector3.One;
        fly.LocalPosition = Vector3.Zero;
        flyGo.SetActive(true);
        fly.TweenScale(1.05f, 0.3f);
        yield return CoroutineTaskManager.PointThreeSecond;
        // A slot index past the card's slots has no target: the icon then stays where it is, and
        // the waits run all the same.
        if (slot < slots.Length)
            fly.TweenPosition(slots[slot].Transform.Position, 0.7f);
        yield return CoroutineTaskManager.Get(0.7f);
        fly.TweenScale(1f, 0.4f);
        yield return CoroutineTaskManager.Get(0.4f);
        isCanOnclack = true;
        // The end of the animation is told before the change, so that a card redrawn on the change
        // finds its flag cleared and shows the icon in the slot.
        events.Dispatch(UIEvent.UE_TALENTACTIVE_ANIM, group, slot, false);
        events.Dispatch(UIEvent.UE_TALENTACTIVE_CHANGE, group);
        flyGo.SetActive(false);
        yield return null;
    }

    protected override void OnBind()
    {
        iconBg = Get<Image>("iconBg");
        icon = Get<Image>("icon");
        flyGo = Get("flyIcon");
        flyIcon = Get<Image>("flyIcon");
        lvBadge = Get("lv");
        lvTxt = Get<Label>("lvTxt");
        nameTxt = Get<Label>("nameTxt");
        addBtn = Get("addBtn");
        addBtnBg = Get<Image>("addBtn");
        flyGo.SetActive(false);
        EventTriggerListener.BindClicked(icon.Transform.Parent!.SceneObject, _ => OnItemClick());
        EventTriggerListener.BindClicked(addBtn, _ => OnAddPointClick());
    }
}
