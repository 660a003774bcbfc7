namespace Corvane.Meta.Equipment;

/// <summary>
/// The cell of one bag item: its grade's frame, its icon, its slot, its count, a tier mark above the top grade, and the
/// new, can-wear and red marks. The equipment page, its slots and the item panels all show items with it.
/// </summary>
public class EquipItemViewMediator : UIViewMediator
{
    const string TierFormat = "T{0}";
    static readonly Vector3 TierPlace = new(-21, -42, 0);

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

    public Transform transform { get; private set; } = null!;
    public SceneObject goSelf { get; private set; } = null!;

    public void SetNewState(bool isNew)
    {
        goNew.SetActive(false);
        goNew.SetActive(isNew);
    }

    public void SetCanEquip(bool canEquip)
    {
        goKzb.SetActive(false);
        goKzb.SetActive(canEquip);
    }

    public void SetSiblingIndex(int index) => transform.SiblingIndex = index;

    public void SetType(int kind)
    {
        type.SceneObject.SetActive(kind > 0);
        if (kind > 0)
            UIHelper.SetAtlasImageSprite(type, UIHelper.EQUIP_TYPE[kind]);
    }

    /// <summary>Grades above the top one wear its frame, and say how far above it they are.</summary>
    public void SetQulity(int grade)
    {
        var above = grade > ItemHelper.MaxGrade;
        goTLv.SetActive(above);
        if (above)
            tLvText.Text = StrUtil.Format(TierFormat, grade - ItemHelper.MaxGrade);
        UIHelper.SetAtlasImageSprite(
            bg,
            UIHelper.EQUIP_QULITY_BG_PRE + ItemHelper.GetImageGrade(grade),
            nativeSize: true
        );
    }

    /// <summary>Hides the shard's sign, which <see cref="SetGradeSign"/> may then show again.</summary>
    public void SetIcon(string iconName)
    {
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + iconName);
        gradeSign.SceneObject.SetActive(false);
    }

    /// <summary>A count of one or less is not shown.</summary>
    public void SetCount(int n)
    {
        count.Text = n.ToString();
        count.SceneObject.SetActive(n > 1);
    }

    /// <summary>The new and can-wear marks say more, so the red point waits until both are off.</summary>
    public void ShowRedPoint(bool show) => redPoint.SetActive(show && !goNew.ActiveSelf && !goKzb.ActiveSelf);

    public void SetGradeSign(int pid, int grade)
    {
        var isShard = ItemHelper.IsChip(pid);
        gradeSign.SceneObject.SetActive(isShard);
        if (isShard)
            UIHelper.SetAtlasImageSprite(gradeSign, ItemHelper.ShardSignOf(grade), nativeSize: true);
    }

    public void GetOnEquip() => goTLv.Transform.LocalPosition = TierPlace;

    public void GetOffEquip() => goTLv.Transform.LocalPosition = TierPlace;

    public void Reset() { }

    protected override void OnBind()
    {
        transform = View.ThisGameObject.Transform;
        goSelf = View.ThisGameObject;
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
        type.SceneObject.SetActive(false);
        count.SceneObject.SetActive(false);
        redPoint.SetActive(false);
        SetNewState(false);
        SetCanEquip(false);
        gradeSign = Get<Image>("gradeSign");
    }
}
