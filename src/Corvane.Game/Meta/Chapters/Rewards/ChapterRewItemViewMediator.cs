/*
 * Fills one reward cell from an item id and a count. OnBind collects the prefab's parts and the
 * name's outline width, and SetData then dresses the cell. The same cell can be given another item
 * later, so SetData sets the visibility of the tier, chip sign and count on every call, not just
 * when they are needed.
 */
namespace Corvane.Meta.Chapters;

/// <summary>One item of a chapter box: its frame by grade, its icon, name and count.</summary>
public sealed class ChapterRewItemViewMediator : UIViewMediator
{
    const string CountFormat = "{0}";
    const string TierFormat = "T{0}";

    Image iconBg = null!;
    Image icon = null!;
    Image gradeSign = null!;
    Label nameTxt = null!;
    Label countTxt = null!;
    SceneObject tLv = null!;
    Label tLvTxt = null!;
    GradientTint nameGradient = null!;
    float nameOutline;

    public int pid { get; private set; }

    /// <summary>The cell's own tap target.</summary>
    public SceneObject Tap => iconBg.SceneObject;

    public void SetData(int itemId, int count)
    {
        pid = itemId;
        var grade = ItemHelper.GetGrade(itemId);
        var shown = ItemHelper.GetImageGrade(grade);
        // Grades past MaxGrade show as tiers counted from it, so MaxGrade + 2 reads T2.
        tLv.SetActive(grade > ItemHelper.MaxGrade);
        if (grade > ItemHelper.MaxGrade)
            tLvTxt.Text = StrUtil.Format(TierFormat, grade - ItemHelper.MaxGrade);
        // An image grade of 0 or 1 takes the first background and 3 takes index 2; the clamp keeps
        // the index from falling below 0.
        UIHelper.SetAtlasImageSprite(iconBg, UIHelper.SKILL_BG_1[Math.Max(shown, 1) - 1], nativeSize: true);
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + ItemHelper.GetIconName(itemId));
        var chip = ItemHelper.IsChip(itemId);
        gradeSign.SceneObject.SetActive(chip);
        if (chip)
            UIHelper.SetAtlasImageSprite(gradeSign, ItemHelper.GetHeroSignIdByGrade(shown));
        nameTxt.Text = ItemHelper.GetName(itemId);
        countTxt.Text = StrUtil.Format(CountFormat, StrUtil.GetNumStrWithWan(count));
        countTxt.SceneObject.SetActive(count > 1);
        // From MaxGrade up the gradient takes the outline's place; the prefab's own width comes
        // back when the cell is reused for a lower grade.
        nameTxt.OutlineWidth = grade < ItemHelper.MaxGrade ? nameOutline : 0;
        nameGradient.Enabled = grade > ItemHelper.MaxGrade - 1;
    }

    protected override void OnBind()
    {
        iconBg = Get<Image>("iconBg");
        icon = Get<Image>("icon");
        gradeSign = Get<Image>("gradeSign");
        nameTxt = Get<Label>("name");
        countTxt = Get<Label>("count");
        tLv = Get("tLv");
        tLvTxt = Get<Label>("tLvText");
        nameGradient = nameTxt.SceneObject.EnsureComponent<GradientTint>();
        nameOutline = nameTxt.OutlineWidth;
    }
}
