/*
 * Fills the tip panel of one active skill from its id and level. SetData, called directly or
 * through IItemTip.ShowItem, reads the skill and the item stored under the same id, works out the
 * texts and the cooldown, and hands them to the mediator, which only writes them to its widgets.
 * Those widgets are null until OnBind has run, so nothing can be shown before it.
 */
namespace Corvane.Meta.Heroes;

/// <summary>The tip of a skill item: its icon in its grade's frame, its name, its cooldown and what it does.</summary>
public sealed class SkillShowInfoController : ItemTipController<SkillShowInfoViewMediator>, IItemTip
{
    void IItemTip.ShowItem(int id, int skillLevel) => SetData(id, skillLevel);

    const int DescGrade = 2;

    public SkillShowInfoViewMediator SkillInfo => Mediator;

    public void SetData(int id, int skillLevel)
    {
        // An id missing from either table leaves the panel with what it showed before, since
        // nothing has been written yet.
        if (GameGlobal.Data.GetActiveSkillData(id) is not { } skill || GameGlobal.Data.GetItemData(id) is not { } item)
            return;
        var itemRow = new ItemRow(item);
        var grade = itemRow.Grade;
        var description = GameGlobal.Data.GetLan(new ActiveSkillRow(skill).CardDescription);
        var level = GameGlobal.GetModule<UserModule>().GetUserLevel();
        // The item's grade picks only the frame; the description is parsed with the fixed
        // DescGrade. The cooldown's reduction counts levels above the first: 10 seconds less 0.5 a
        // level gives 8.5 at level 4, passed on as 8.
        SkillInfo.SetSkillData(
            itemRow.Icon ?? "",
            grade,
            ItemHelper.GetName(id),
            SkillDesParser.ParseASkill(id, skillLevel, level, description, DescGrade),
            CooldownSeconds(skill, skillLevel)
        );
    }

    /// <summary>Whole seconds, cut toward zero; negative for a level past the table's reach.</summary>
    public static int CooldownSeconds(XData skill, int skillLevel) =>
        (int)(new ActiveSkillRow(skill).Cooldown - new ActiveSkillRow(skill).CooldownReduce * (skillLevel - 1));
}

public sealed class SkillShowInfoViewMediator : ItemTipViewMediator
{
    Image headBack = null!;
    Image head = null!;
    Label skillName = null!;
    Label timeSecond = null!;
    Label skillDesc = null!;

    protected override void OnBind()
    {
        base.OnBind();
        headBack = Get<Image>("headBack");
        head = Get<Image>("head");
        skillName = Get<Label>("skillName");
        timeSecond = Get<Label>("timeSecond");
        skillDesc = Get<Label>("skillDesc");
    }

    public void SetSkillData(string icon, int grade, string name, string desc, int seconds)
    {
        SetSkillIcon(icon);
        SetSkillBackIcon(grade);
        SetSkillName(name);
        SetSkillDesc(desc);
        SetSkillTime(seconds);
    }

    public void SetSkillIcon(string icon) => UIHelper.SetAtlasImageSprite(head, UIHelper.ITEM_PRE + icon);

    /// <summary>Grades above the highest frame take the highest; grade 1 keeps the frame that the panel is drawn with.</summary>
    public void SetSkillBackIcon(int grade)
    {
        // The frames are indexed from 0, so GetImageGrade must give at least 1 here.
        if (grade >= 2)
            UIHelper.SetAtlasImageSprite(headBack, UIHelper.SKILL_BG_1[ItemHelper.GetImageGrade(grade) - 1]);
    }

    public void SetSkillName(string name) => skillName.Text = name;

    public void SetSkillDesc(string desc) => skillDesc.Text = desc;

    public void SetSkillTime(int seconds) =>
        timeSecond.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.SkillShowInfo01), StrUtil.GetNumStr(seconds));
}
