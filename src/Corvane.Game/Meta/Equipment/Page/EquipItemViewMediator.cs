using System.Globalization;

namespace Corvane.Meta.Equipment;

/// <summary>An item in its frame, with its slot badge, count, tier, marks and, for a shard, its grade sign.</summary>
public class EquipItemViewMediator : UIViewMediator
{
    Transform self = null!;
    SceneObject goNew = null!;
    SceneObject goKzb = null!;
    Image bg = null!;
    Image icon = null!;
    Image type = null!;
    Label count = null!;
    SceneObject goTLv = null!;
    Label tLvText = null!;
    SceneObject redPoint = null!;
    Image gradeSign = null!;

    public SceneObject goSelf { get; private set; } = null!;

    protected override void OnBind()
    {
        goSelf = View.ThisGameObject;
        self = goSelf.Transform;
        goNew = Get("new");
        goKzb = Get("kzb");
        bg = Get<Image>("bg");
        icon = Get<Image>("icon");
        type = Get<Image>("type");
        count = Get<Label>("count");
        goTLv = Get("tLv");
        tLvText = Get<Label>("tLvText");
        redPoint = Get("red");
        goTLv.SetActive(false);
        type.SetActiveGracefully(false);
        count.SetActiveGracefully(false);
        redPoint.SetActive(false);
        SetNewState(false);
        SetCanEquip(false);
        gradeSign = Get<Image>("gradeSign");
    }

    public void SetNewState(bool on) => goNew.SetActiveGracefully(on);

    public void SetCanEquip(bool on) => goKzb.SetActiveGracefully(on);

    public void SetSiblingIndex(int index) => self.SiblingIndex = index;

    public void SetType(int slot)
    {
        type.SetActiveGracefully(slot > 0);
        if (slot > 0)
            UIHelper.SetAtlasImageSprite(type, UIHelper.EQUIP_TYPE[slot]);
    }

    public void SetQulity(int grade)
    {
        goTLv.SetActiveGracefully(grade > ItemHelper.MaxGrade);
        if (grade > ItemHelper.MaxGrade)
            tLvText.Text = $"T{grade - ItemHelper.MaxGrade}";
        UIHelper.SetAtlasImageSprite(
            bg,
            UIHelper.EQUIP_QULITY_BG_PRE + ItemHelper.GetImageGrade(Math.Max(1, grade)),
            nativeSize: true
        );
    }

    /// <summary>Hides the grade sign: a shard's comes after, from <see cref="SetGradeSign"/>.</summary>
    public void SetIcon(string iconName)
    {
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + iconName);
        gradeSign.SetActiveGracefully(false);
    }

    /// <summary>Shown from two on.</summary>
    public void SetCount(int amount)
    {
        count.SetActiveGracefully(amount > 1);
        if (amount > 1)
            count.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowRedPoint(bool on) => redPoint.SetActiveGracefully(on && !goNew.ActiveSelf && !goKzb.ActiveSelf);

    public void SetGradeSign(int pid, int grade)
    {
        var shard = ItemHelper.IsChip(pid);
        gradeSign.SetActiveGracefully(shard);
        if (shard)
            UIHelper.SetAtlasImageSprite(
                gradeSign,
                ItemHelper.GetHeroSignIdByGrade(ItemHelper.GetImageGrade(grade)),
                nativeSize: true
            );
    }

    /// <summary>Icon, frame and slot badge of a config row.</summary>
    public void ShowItem(int pid, int slot)
    {
        SetIcon(ItemHelper.GetIconName(pid));
        SetQulity(ItemHelper.GetGrade(pid));
        SetType(slot);
    }

    public void GetOnEquip() => goTLv.Transform.LocalPosition = WornTierPlace;

    public void GetOffEquip() => goTLv.Transform.LocalPosition = WornTierPlace;

    public void Reset() { }

    static readonly Vector3 WornTierPlace = new(-21, -42, 0);
}
