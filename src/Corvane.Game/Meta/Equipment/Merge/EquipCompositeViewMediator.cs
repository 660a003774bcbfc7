/*
 * Holds the parts of the merge panel: three slots for the picked pieces, the cell of the piece to
 * be made, the grid of candidates and the merge button with its animations. OnBind collects them
 * and puts the panel in its idle state, with slots, target, effect and button hidden. Cells come
 * from a pool through CreateCell and return to it through RecycleCells, which finds them by vmDic.
 */
using System.Collections;

namespace Corvane.Meta.Equipment;

public sealed class EquipCompositeViewMediator : UIViewMediator
{
    public const string CellPrefab = "UI/Prefabs/EquipCompositeItem.prefab";

    const float ButtonSettleMilliseconds = 1000;

    // A fresh number for each show, so that a hide cancels the pending switch-off of the one before.
    int buttonShow;
    Animator jjAnimator = null!;
    Animator[] slotAnimators = [];

    public SceneObject closeBg { get; private set; } = null!;
    public SceneObject closeBtn { get; private set; } = null!;
    public SceneObject jjBtn { get; private set; } = null!;
    public SceneObject autoBtn { get; private set; } = null!;
    public SceneObject effMaskBg { get; private set; } = null!;
    public SceneObject Effect { get; private set; } = null!;
    public Transform PanelFly { get; private set; } = null!;
    public SceneObject noEquipBackBox { get; private set; } = null!;
    public RectTransform ScrollContent { get; private set; } = null!;
    public SceneObject CellTemplate { get; private set; } = null!;
    public EquipCompositeItemViewMediator ToEquipCompositeItem { get; private set; } = null!;
    public EquipCompositeItemViewMediator[] Slots { get; } = new EquipCompositeItemViewMediator[3];

    /// <summary>The grid's cells by the unique id of their item.</summary>
    public Dictionary<long, EquipCompositeItemViewMediator> vmDic { get; } = [];

    protected override void OnBind()
    {
        closeBg = Get("closeBg");
        closeBtn = Get("closeBtn");
        jjBtn = Get("jjBtn");
        jjAnimator = jjBtn.GetComponent<Animator>()!;
        autoBtn = Get("autoBtn");
        effMaskBg = Get("effMaskBg");
        Effect = Get("Effect");
        PanelFly = Get<RectTransform>("PanelFly");
        noEquipBackBox = Get("noEquipBackBox");
        ScrollContent = Get<RectTransform>("ScrollContent");
        CellTemplate = GameGlobal.Resources.LoadAsset<SceneObject>(CellPrefab)!;
        ToEquipCompositeItem = CreateMediator<EquipCompositeItemViewMediator>("ToEquipCompositeItem");
        var from = Get<RectTransform>("from");
        // Each slot's cell is the first child of a holder under "from", so the prefab needs three
        // holders in slot order.
        for (var i = 0; i < Slots.Length; i++)
            Slots[i] = CreateMediator<EquipCompositeItemViewMediator>(from.GetChild(i).GetChild(0).SceneObject);
        slotAnimators = from.GetComponentsInChildren<Animator>(includeInactive: true);

        foreach (var slot in Slots)
            HideSlot(slot);
        ToEquipCompositeItem.SetActive(false);
        SetShowAnimation(false);
        jjBtn.SetActive(false);
    }

    /// <summary>
    /// Resets the name as well, so that the hidden slot's Uid reads -1 and not the last piece's id.
    /// </summary>
    public static void HideSlot(EquipCompositeItemViewMediator slot)
    {
        slot.SetActive(false);
        slot.CarryNothing();
    }

    /// <summary>The button pops as it appears, and then rests.</summary>
    public void SetComposeButtonActive(bool show)
    {
        // Each call, show or hide, takes a new number. After show (1), hide (2) and show (3), the
        // routine of 1 wakes, finds 3 and leaves the animator to the routine of 3.
        var show_ = ++buttonShow;
        jjBtn.SetActiveGracefully(show);
        jjAnimator.Enabled = true;
        if (show)
            GameGlobal.TimeTask.StartRoutine(SettleButton(show_));
    }

    IEnumerator SettleButton(int show)
    {
        yield return Wait.RealSeconds(ButtonSettleMilliseconds / 1000);
        if (show == buttonShow)
            jjAnimator.Enabled = false;
    }

    public void SetShowAnimation(bool on)
    {
        foreach (var animator in slotAnimators)
            animator.Enabled = on;
        effMaskBg.SetActiveGracefully(on);
        Effect.SetActiveGracefully(on);
        if (on)
            return;
        // Puts back icons that the animation may have moved. The animators are disabled above
        // first, as a running one could move them again.
        foreach (var slot in Slots)
            slot.Icon.Transform.LocalPosition = Vector3.Zero;
    }

    public void ResetToTop() => ScrollContent.AnchoredPosition = Vector2.Zero;

    /// <summary>
    /// Does not enter the cell in vmDic: the caller must add it under its item's unique id, or
    /// RecycleCells will not return it to the pool.
    /// </summary>
    public EquipCompositeItemViewMediator CreateCell()
    {
        var go = RecyclableGameObject.Create(CellTemplate, ScrollContent, worldPositionStays: false);
        go.Transform.LocalScale = Vector3.One;
        return CreateMediator<EquipCompositeItemViewMediator>(go);
    }

    public void RecycleCells()
    {
        foreach (var cell in vmDic.Values)
        {
            // Lifts the veil before the cell is pooled, so that its next use does not start
            // veiled.
            cell.SetShowMaskBg(false);
            RecyclableGameObject.Recycle(cell.goSelf);
        }
        // Cleared only after the loop, which is still enumerating the dictionary's values.
        vmDic.Clear();
    }
}
