using System.Globalization;

namespace Corvane.Meta.Equipment;

/// <summary>
/// One equipment slot: its level, an arrow while it can be raised, a flash when it has risen, and the worn item's cell,
/// which flies into the slot when the item is put on and off towards the bag when it is taken off.
/// </summary>
public class EquipHoleViewMediator : UIViewMediator
{
    const string LevelFormat = "+<size=30>{0}</size>";

    SceneObject goArrow = null!;
    SceneObject? goEffect;
    Transform itemParent = null!;
    Transform itemParentFly = null!;
    Image type = null!;
    Label lvText = null!;
    ValueTween? tween;

    public Transform transform { get; private set; } = null!;

    /// <summary>The worn item's cell, from its fly-in to the next fly-out.</summary>
    public EquipItemViewMediator? equipVM { get; private set; }

    public float flyUpTime { get; set; } = 0.5f;
    public float flyDownTime { get; set; } = 0.2f;

    protected override void OnBind()
    {
        transform = View.ThisGameObject.Transform;
        goArrow = Get("arrow");
        goEffect = View.HasKey("Effect") ? Get("Effect") : null;
        itemParent = Get("itemParent").Transform;
        itemParentFly = Get("itemParentFly").Transform;
        type = Get<Image>("type");
        lvText = Get<Label>("lvText");
        goArrow.SetActive(false);
        if (goEffect != null)
            goEffect.SetActive(false);
    }

    /// <summary>The level draws over the worn cell.</summary>
    public void SetLv(int level)
    {
        lvText.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        lvText.Transform.SetAsLastSibling();
    }

    public void SetShowArrow(bool show) => goArrow.SetActive(show);

    /// <summary>Switching it off first restarts it.</summary>
    public void SetShowEffect(bool show)
    {
        if (goEffect == null)
            return;
        goEffect.SetActive(false);
        if (show)
            goEffect.SetActive(true);
    }

    public void SetType(EquipHoleType kind) => UIHelper.SetAtlasImageSprite(type, UIHelper.EQUIP_POS_TYPE[(int)kind]);

    /// <summary>The cell leaves its place on screen for the slot.</summary>
    public void GetOnEquip(EquipItemViewMediator cell)
    {
        equipVM = cell;
        var moving = cell.goSelf.Transform;
        // Only its place on screen is kept: a list that is popping in has its cells at a scale of their own.
        var from = moving.Position;
        moving.SetParent(itemParentFly, keepWorldPose: false);
        moving.Position = from;
        moving.LocalRotation = Quaternion.Identity;
        moving.LocalScale = Vector3.One;
        cell.ShowRedPoint(false);
        cell.SetCount(0);
        // An earlier cell still in flight stays where it is, and the landing below clears it.
        tween?.Kill();
        tween = Tweens
            .To(moving, () => moving.LocalPosition, at => moving.LocalPosition = at, Vector3.Zero, flyUpTime)
            .WithEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                moving.SetParent(itemParent, keepWorldPose: false);
                moving.LocalPosition = Vector3.Zero;
                // What is left in flight is an earlier copy on its way to the bag, or a cell that a swap overtook.
                DestroyFlyItem();
            });
    }

    /// <summary>With <paramref name="playFly"/>, a copy of the cell flies to <paramref name="target"/> and vanishes.</summary>
    public void GetOffEquip(Vector3 target, bool playFly)
    {
        if (equipVM == null)
            return;
        // The cell goes back to the list: a landing still to come must not take it from there.
        tween?.Kill();
        tween = null;
        if (playFly)
        {
            var copy = GetCopyGam(equipVM.goSelf);
            copy.Transform.TweenPosition(target, flyDownTime).WithEase(Ease.Linear).OnComplete(copy.Destroy);
        }
        DestroyChild(itemParent);
        equipVM = null;
        Log.Info("GetOffEquip");
    }

    public void DestroyFlyItem()
    {
        if (itemParentFly.ChildCount > 0)
            Drop(itemParentFly.GetChild(0).SceneObject);
    }

    void DestroyChild(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            Drop(parent.GetChild(i).SceneObject);
    }

    // A cell goes back to the page's pool, and out of the slot, so that the page's next cell is this one again with
    // its mediator: the page keeps every mediator that it has made, so a destroyed cell would stay for good. A copy
    // that flew is only a picture, and is destroyed.
    void Drop(SceneObject child)
    {
        if (RecyclableGameObject.TryRecycle(child))
            child.Transform.SetParent(transform, keepWorldPose: false);
        else
            child.Destroy();
    }

    /// <summary>Empties the slot, so that its worn cell can be placed again from scratch.</summary>
    public void ClearEquipAddFlyEquip()
    {
        tween?.Kill();
        tween = null;
        DestroyChild(itemParent);
        DestroyChild(itemParentFly);
        equipVM = null;
    }

    public SceneObject GetCopyGam(SceneObject original)
    {
        var copy = SceneObject.Instantiate(original, itemParentFly);
        copy.Transform.Position = original.Transform.Position;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}

/// <summary>A slot that also tells what its level adds.</summary>
public sealed class IntensifyHoleViewMediator : EquipHoleViewMediator
{
    Label addtiveText = null!;

    protected override void OnBind()
    {
        base.OnBind();
        addtiveText = Get<Label>("addtiveText");
    }

    /// <param name="bonus">In ten-thousandths.</param>
    public void SetAddtive(int bonus) =>
        addtiveText.Text = (GameGlobal.Data.GetLan(Language.ATTR_ADDTIVE_STR) ?? "").Replace(
            "{0}",
            (bonus / 100).ToString(CultureInfo.InvariantCulture)
        );
}
