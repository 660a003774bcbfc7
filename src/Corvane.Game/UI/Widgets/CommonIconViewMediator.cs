/*
 * Draws one item cell. Refresh looks an item up by id and hands its data to SetInfo, which fills
 * the pictures, texts and marks; calling SetInfo directly leaves itemId as it was. RefreshShow
 * then sets the size and which parts are visible. A tap opens the popup of the itemId held at that
 * moment, so Refresh should come before EnableClicked.
 */
namespace Corvane.UI;

/// <summary>An item in its frame, with its name, count and marks. A tap, once enabled, opens the item's popup.</summary>
public class CommonIconViewMediator : UIViewMediator
{
    /// <summary>
    /// Grades above this share its frame and are told apart by a T label.
    /// </summary>
    const int TopGrade = 7;

    RectTransform self = null!;
    SceneObject selectedGo = null!;
    Image imgBg1 = null!;
    Image imgIcon = null!;
    Image imgTag = null!;
    Label txtCount = null!;
    Label txtName = null!;
    Label tLvText = null!;
    SceneObject goTLv = null!;
    SceneObject hasGainFlag = null!;
    Image fragment = null!;

    public int itemId { get; private set; }

    public void Refresh(bool bBox, int id, int num)
    {
        // Zero means no item: the cell keeps its old content and itemId.
        if (id == 0)
            return;
        itemId = id;
        var item = new ItemRow(GameGlobal.Data.GetItemData(id)!);
        var name = GameGlobal.Data.GetLan(item.Name);
        SetInfo(bBox, item.Grade, item.Icon, name, num, showNum: num > 1, showFragment: ItemHelper.IsChip(id));
    }

    public void SetInfo(
        bool bBox,
        int grade,
        string? iconName,
        string? name,
        int count,
        bool showNum,
        bool showFragment
    )
    {
        imgTag.SetActiveGracefully(bBox);
        // Grade 9 shows "T2" in the frame of grade 7; grade 7 itself has no label.
        goTLv.SetActiveGracefully(grade > TopGrade);
        if (grade > TopGrade)
            tLvText.Text = $"T{grade - TopGrade}";
        // Has to follow the label, which needs the full grade. The result picks the frame at grade
        // - 1, so the grade must be at least 1.
        grade = Math.Min(grade, TopGrade);

        UIHelper.SetAtlasImageSprite(imgBg1, UIHelper.SKILL_BG_1[grade - 1], nativeSize: true);
        UIHelper.SetAtlasImageSprite(imgIcon, UIHelper.ITEM_PRE + iconName, nativeSize: true);
        txtName.Text = name;
        txtCount.Text = StrUtil.GetNumStrWithWan(count);
        txtCount.SetActiveGracefully(showNum);
        fragment.Enabled = showFragment;
        if (showFragment)
            UIHelper.SetAtlasImageSprite(fragment, ItemHelper.GetHeroSignIdByGrade(grade), nativeSize: true);
    }

    /// <summary>Scales the whole icon, but for the count, which stays readable.</summary>
    public void RefreshShow(float scale, bool showName, bool showGainFlag, bool showNum)
    {
        self.LocalScale = new(scale);
        txtName.Enabled = showName;
        hasGainFlag.SetActiveGracefully(showGainFlag);
        // Undoes the scale of the whole: at 0.5 the count gets 2, which nets 1. The scale must
        // therefore not be zero.
        txtCount.Transform.LocalScale = new(1 / scale);
        // Separate from the active switch in SetInfo, so the count shows only when both allow it.
        txtCount.Enabled = showNum;
    }

    public void RefreshSelected(bool value) => selectedGo.SetActiveGracefully(value);

    /// <summary>
    /// The frame carries the tap listener, which stays bound; only its raycast target is switched.
    /// </summary>
    public void EnableClicked(bool value) => imgBg1.RaycastTarget = value;

    public void OnItemClicked(SceneObject go) => ItemHelper.ShowTip(itemId, skillLevel: 0, beInEquip: false);

    protected override void OnBind()
    {
        self = Get<RectTransform>("CommonIconItem");
        selectedGo = Get("selected");
        imgBg1 = Get<Image>("bg1");
        imgIcon = Get<Image>("icon");
        imgTag = Get<Image>("tag");
        txtCount = Get<Label>("count");
        txtName = Get<Label>("name");
        tLvText = Get<Label>("tLvText");
        goTLv = Get("tLv");
        hasGainFlag = Get("hasGainFlag");
        fragment = Get<Image>("fragment");

        RefreshSelected(false);
        goTLv.SetActive(false);
        EnableClicked(false);
        EventTriggerListener.BindClicked(imgBg1.SceneObject, OnItemClicked);
    }
}
