/*
 * Fills the popup for a newly opened chapter: the chapter's icon and name, and a row of cells for
 * the passive skills that come with it. The controller calls ShowChapter and InitAllSkillItem on
 * opening, PlayFade after its pause and Recicle on closing. InitAllSkillItem adds the cells
 * inactive, and PlayFade activates whatever the list holds by then, so the list has to be cleared
 * before it is filled again, or the old cells would stand beside the new.
 */
namespace Corvane.Meta.MainScreen;

public sealed class UnLockNewChapterViewMediator : UIViewMediator
{
    const string unLockSkillId = "UI/Prefabs/UnLockMap/unLockSkill.prefab";

    CellList<UnLockNewChapterItem> skillItemList = null!;
    Image m_Icon = null!;
    Label m_ChapterName = null!;
    SceneObject newSkillTitle = null!;
    SceneObject panelNewSkill = null!;

    public SceneObject goBg { get; private set; } = null!;

    public void ShowChapter(XData chapter)
    {
        UIHelper.SetAtlasImageSprite(m_Icon, "map/" + ChapterDataHelper.GetIcon(chapter));
        m_ChapterName.Text = GameGlobal.Data.GetLan(ChapterDataHelper.GetName(chapter));
    }

    /// <summary>The cells and their title stay hidden until <see cref="PlayFade"/>.</summary>
    public void InitAllSkillItem(int[] ids)
    {
        panelNewSkill.SetActive(ids.Length > 0);
        newSkillTitle.SetActive(false);
        foreach (var id in ids)
        {
            var cell = skillItemList.Add();
            cell.InitData(id);
            cell.ActivateView(false);
        }
    }

    public void PlayFade()
    {
        for (var i = 0; i < skillItemList.Count; i++)
            skillItemList[i].PlayFadeIn();
        newSkillTitle.SetActive(true);
    }

    public void Recicle() => skillItemList.Clear();

    protected override void OnBind()
    {
        goBg = Get("goBg");
        m_Icon = Get<Image>("icon");
        m_ChapterName = Get<Label>("ChapterName");
        newSkillTitle = Get("newSkillTitle");
        panelNewSkill = Get("PanelNewSkill");
        skillItemList = new(this, unLockSkillId, Get("Content"));
    }
}

/// <summary>A passive skill that a new chapter brings.</summary>
public sealed class UnLockNewChapterItem : UIViewMediator
{
    const float fadeInTime = 0.5f;

    Image quality = null!;
    Image icon = null!;

    public void InitData(int skillId)
    {
        // An id without skill data leaves both images as they were; the cell itself stays in the
        // list.
        if (GameGlobal.Data.GetPassiveSkillData(skillId) is not { } skill)
            return;
        var passiveSkill = new PassiveSkillRow(skill);
        UIHelper.SetAtlasImageSprite(icon, "skill_passive/", passiveSkill.Icon);
        // The lowest grade has no frame of its own, and borrows the next one's.
        var grade = Math.Clamp(passiveSkill.Grade, 2, UIHelper.SKILL_BG_2.Length);
        // Entries are read one below the grade: grades 1 and 2 both read entry 1, grade 3 reads
        // entry 2, and a grade above the table's length reads the last entry. The table needs at
        // least two entries, because Math.Clamp throws when its maximum is below its minimum.
        UIHelper.SetAtlasImageSprite(quality, UIHelper.SKILL_BG_2[grade - 1], nativeSize: true);
    }

    public void PlayFadeIn()
    {
        ActivateView(true);
        // Alpha is set to 0 before the tween starts, so that the cell just activated rises from
        // invisible.
        quality.ColorAlpha(0).TweenAlpha(1, fadeInTime);
        icon.ColorAlpha(0).TweenAlpha(1, fadeInTime);
    }

    protected override void OnBind()
    {
        quality = Get<Image>("back(quality)");
        icon = Get<Image>("item");
    }
}
