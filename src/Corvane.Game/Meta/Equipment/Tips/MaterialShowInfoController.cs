/*
 * Fills three kinds of item card. MaterialShowInfoController looks everything up from an item id
 * through ItemHelper, HoleMaterialInfoController copies it from a bag material, and
 * MaterialInforController takes bare texts, an icon and a frame grade from its caller. The first
 * two drive the same view class, HoleMaterialInfoViewMediator. Each view finds its widgets in
 * OnBind, so SetData must come after binding.
 */
namespace Corvane.Meta.Equipment;

/// <summary>The tip of every item that has no tip of its own: its name, what it is for, and its cell.</summary>
public sealed class MaterialShowInfoController : ItemTipController<HoleMaterialInfoViewMediator>, IItemTip
{
    /// <summary>
    /// skillLevel is dropped here, since nothing on this card depends on a level.
    /// </summary>
    void IItemTip.ShowItem(int id, int skillLevel) => SetData(id);

    public HoleMaterialInfoViewMediator HoleMaterialInfo => Mediator;

    public void SetData(int id)
    {
        // Read once because both the cell's quality and its grade sign need it.
        var grade = ItemHelper.GetGrade(id);
        HoleMaterialInfo.SetName(ItemHelper.GetName(id));
        HoleMaterialInfo.SetDesc(ItemHelper.GetDes(id));
        HoleMaterialInfo.Cell.SetIcon(ItemHelper.GetIconName(id));
        HoleMaterialInfo.Cell.SetQulity(grade);
        HoleMaterialInfo.Cell.SetType(0);
        HoleMaterialInfo.Cell.SetGradeSign(id, grade);
    }
}

/// <summary>A slot material from the bag.</summary>
public sealed class HoleMaterialInfoController : ItemTipController<HoleMaterialInfoViewMediator>
{
    /// <summary>
    /// Null until the first SetData, then the material on show, kept so that a language change can
    /// draw it again.
    /// </summary>
    public BagModule.EquipCaiLiao? equipCaiLiao { get; private set; }

    public override EMaskType MaskType => EMaskType.Default;

    public HoleMaterialInfoViewMediator HoleMaterialInfo => Mediator;

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        // The language can change before a material was ever set; then there is nothing to redraw.
        if (equipCaiLiao != null)
            SetData(equipCaiLiao);
    }

    public void SetData(BagModule.EquipCaiLiao ep)
    {
        equipCaiLiao = ep;
        HoleMaterialInfo.SetName(ep.name);
        HoleMaterialInfo.SetDesc(ep.desc);
        HoleMaterialInfo.Cell.SetIcon(ep.iconName);
        HoleMaterialInfo.Cell.SetQulity(ep.grade);
        HoleMaterialInfo.Cell.SetType(0);
    }
}

public sealed class HoleMaterialInfoViewMediator : ItemTipViewMediator
{
    Label name = null!;
    Label desc = null!;

    public EquipItemViewMediator Cell { get; private set; } = null!;

    /// <summary>
    /// The setters write straight to these fields, which are null until this has run; the names
    /// must match the nodes of the prefab.
    /// </summary>
    protected override void OnBind()
    {
        base.OnBind();
        name = Get<Label>("name");
        desc = Get<Label>("desc");
        Cell = CreateMediator<EquipItemViewMediator>("EquipBagItem");
    }

    public void SetName(string text) => name.Text = text;

    public void SetDesc(string text) => desc.Text = text;
}

/// <summary>A card with any name, text, icon and frame.</summary>
public sealed class MaterialInforController : ItemTipController<MaterialInforViewMediator>
{
    public override EMaskType MaskType => EMaskType.Default;

    public MaterialInforViewMediator MaterialInfor => Mediator;

    /// <param name="backLevel">The frame's grade; below 0 for none.</param>
    public void SetData(string name, string desc, string icon, int backLevel)
    {
        MaterialInfor.SetName(name);
        MaterialInfor.SetDesc(desc);
        MaterialInfor.SetIcon(icon);
        MaterialInfor.SetBack(backLevel);
    }
}

public sealed class MaterialInforViewMediator : ItemTipViewMediator
{
    Label name = null!;
    Label desc = null!;
    Image bgLv = null!;
    Image icon = null!;

    protected override void OnBind()
    {
        base.OnBind();
        name = Get<Label>("name");
        desc = Get<Label>("desc");
        bgLv = Get<Image>("bgLv");
        icon = Get<Image>("icon");
    }

    public void SetName(string text) => name.Text = text;

    public void SetDesc(string text) => desc.Text = text;

    /// <summary>
    /// iconName is the bare name, because the item prefix is added here.
    /// </summary>
    public void SetIcon(string iconName) =>
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + iconName, nativeSize: true);

    /// <summary>
    /// Grade 0 still has a frame: level 0 loads the prefix plus "0", while -1 hides the image and
    /// leaves its sprite untouched.
    /// </summary>
    public void SetBack(int level)
    {
        bgLv.SceneObject.SetActiveGracefully(level >= 0);
        if (level >= 0)
            UIHelper.SetAtlasImageSprite(bgLv, UIHelper.EQUIP_QULITY_BG_PRE + level, nativeSize: true);
    }
}
