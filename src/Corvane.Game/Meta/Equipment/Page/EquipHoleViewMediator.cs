namespace Corvane.Meta.Equipment;

/// <summary>
/// One slot of the equipment page: its level, an arrow while it can be raised, and the worn item's cell, which flies in
/// when the item is put on and flies off towards the bag when it is taken off.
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
    public EquipItemViewMediator? equipVM { get; private set; }
    public float flyUpTime { get; set; } = 0.5f;
    public float flyDownTime { get; set; } = 0.2f;

    public void SetLv(int level)
    {
        lvText.Text = StrUtil.Format(LevelFormat, level);
        lvText.Transform.SetAsLastSibling();
    }

    public void SetShowArrow(bool show) => goArrow.SetActive(show);

    /// <summary>Switching it off first restarts it.</summary>
    public void SetShowEffect(bool show)
    {
        if (goEffect == null)
            return;
        goEffect.SetActive(false);
        goEffect.SetActive(show);
    }

    public void SetType(int kind) => UIHelper.SetAtlasImageSprite(type, UIHelper.EQUIP_POS_TYPE[kind]);

    /// <summary>The cell leaves its place on screen for the slot.</summary>
    public void GetOnEquip(EquipItemViewMediator cell)
    {
        equipVM = cell;
        // Only its place on screen is kept: a page that is not yet shown stands at scale zero.
        var from = cell.transform.Position;
        cell.transform.SetParent(itemParentFly, keepWorldPose: false);
        cell.transform.Position = from;
        cell.transform.LocalScale = Vector3.One;
        cell.ShowRedPoint(false);
        cell.SetCount(0);
        tween?.Kill();
        tween = Tweens
            .To(
                cell.transform,
                () => cell.transform.LocalPosition,
                at => cell.transform.LocalPosition = at,
                Vector3.Zero,
                flyUpTime
            )
            .WithEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                cell.transform.SetParent(itemParent, keepWorldPose: false);
                cell.transform.LocalPosition = Vector3.Zero;
                DestroyFlyItem();
            });
    }

    /// <summary>With <paramref name="playFly"/>, a copy of the cell flies to <paramref name="target"/> and vanishes.</summary>
    public void GetOffEquip(Vector3 target, bool playFly)
    {
        if (equipVM == null)
            return;
        if (playFly)
        {
            var copy = GetCopyGam(equipVM.goSelf);
            copy.Transform.TweenPosition(target, flyDownTime).WithEase(Ease.Linear).OnComplete(() => copy.Destroy());
        }
        DestroyChild(itemParent);
        equipVM = null;
        Log.Info("GetOffEquip");
    }

    public void DestroyFlyItem()
    {
        if (itemParentFly.ChildCount > 0)
            itemParentFly.GetChild(0).SceneObject.Destroy();
    }

    public void DestroyChild(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            parent.GetChild(i).SceneObject.Destroy();
    }

    public void ClearEquipAddFlyEquip()
    {
        tween?.Kill();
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
}
