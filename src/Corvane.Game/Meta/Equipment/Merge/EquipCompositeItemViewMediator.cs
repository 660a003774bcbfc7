using System.Globalization;

namespace Corvane.Meta.Equipment;

/// <summary>
/// A cell of the merge panels. Its object carries the item's unique id as its name, or "-1" when empty. Its red point,
/// that the item can merge, waits hidden while the cell is picked, under the pick's tick at the same corner, and while
/// it is veiled, as it cannot be picked with what is picked.
/// </summary>
public sealed class EquipCompositeItemViewMediator : UIViewMediator
{
    public const string Empty = "-1";

    Image bg = null!;
    Image icon = null!;
    Image type = null!;
    Image maskBg = null!;
    SceneObject redPoint = null!;
    SceneObject equiped = null!;
    SceneObject select = null!;
    SceneObject tLv = null!;
    Label tLvText = null!;

    bool mergeable;
    bool picked;
    bool veiled;

    public SceneObject goSelf { get; private set; } = null!;
    public SceneObject MaskBg => maskBg.SceneObject;
    public Image Icon => icon;

    /// <summary>The unique id that the cell carries, or -1.</summary>
    public long Uid => long.TryParse(goSelf.Name, CultureInfo.InvariantCulture, out var id) ? id : BagModule.NoId;

    protected override void OnBind()
    {
        goSelf = View.ThisGameObject;
        bg = Get<Image>("bg");
        icon = Get<Image>("icon");
        type = Get<Image>("type");
        maskBg = Get<Image>("maskBg");
        redPoint = Get("redPoint");
        equiped = Get("equiped");
        select = Get("select");
        tLv = Get("tLv");
        tLvText = Get<Label>("tLvText");
        tLv.SetActive(false);
        type.SceneObject.SetActive(false);
        redPoint.SetActive(false);
        equiped.SetActive(false);
        select.SetActive(false);
        maskBg.SceneObject.SetActive(false);
        (mergeable, picked, veiled) = (false, false, false);
    }

    public void Carry(long uid) => goSelf.Name = uid.ToString(CultureInfo.InvariantCulture);

    public void CarryNothing() => goSelf.Name = Empty;

    public void SetQulity(int quality)
    {
        tLv.SetActiveGracefully(quality > ItemHelper.MaxGrade);
        if (quality > ItemHelper.MaxGrade)
            tLvText.Text = $"T{quality - ItemHelper.MaxGrade}";
        var frame = ItemHelper.FrameOf(quality);
        UIHelper.SetAtlasImageSprite(bg, frame, nativeSize: true);
        UIHelper.SetAtlasImageSprite(maskBg, frame, nativeSize: true);
    }

    public void SetType(int slot)
    {
        type.SceneObject.SetActiveGracefully(slot > 0);
        if (slot > 0)
            UIHelper.SetAtlasImageSprite(type, UIHelper.EQUIP_TYPE[slot]);
    }

    public void SetIcon(string iconName) => UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + iconName);

    public void SetEquiped(bool on) => equiped.SetActiveGracefully(on);

    public void SetRedPoint(bool on)
    {
        mergeable = on;
        ShowRedPoint();
    }

    public void SetSelect(bool on)
    {
        picked = on;
        select.SetActiveGracefully(on);
        ShowRedPoint();
    }

    public void SetShowMaskBg(bool on)
    {
        veiled = on;
        maskBg.SceneObject.SetActiveGracefully(on);
        ShowRedPoint();
    }

    void ShowRedPoint() => redPoint.SetActiveGracefully(mergeable && !picked && !veiled);

    public void SetActive(bool on) => goSelf.SetActiveGracefully(on);

    public void SetSiblingIndex(int index) => goSelf.Transform.SiblingIndex = index;

    /// <summary>A bag piece or material, as the merge panels show it.</summary>
    public void Show(BagModule.Item item)
    {
        SetIcon(item.iconName);
        SetQulity(item.grade);
        if (item is BagModule.Equip equip)
        {
            SetType(equip.pos);
            SetEquiped(equip.Equiped);
        }
        else
        {
            SetType(-1);
            SetEquiped(false);
        }
    }

    /// <summary>A piece that does not exist yet, from its config row.</summary>
    public void ShowTarget(int pid)
    {
        SetEquiped(false);
        SetQulity(ItemHelper.GetGrade(pid));
        SetType(ItemHelper.GetItemSubtype(pid));
        SetIcon(ItemHelper.GetIconName(pid));
    }

    /// <summary>
    /// A copy of a cell flies up as the merge slot will show it: picked, so without the red point that the cell shows
    /// while it can still be picked.
    /// </summary>
    public static void Unmark(SceneObject copy)
    {
        var point = copy.Transform.FindDeep("redPoint");
        if (point != null)
            point.SceneObject.SetActive(false);
    }

    /// <summary>Whether a copy of a cell shows the worn badge.</summary>
    public static bool IsEquiped(SceneObject copy)
    {
        var badge = copy.Transform.FindDeep("equiped");
        return badge != null && badge.SceneObject.ActiveSelf;
    }
}
