namespace Corvane.Meta.MainScreen;

// Where a task's hand and the tutorial point on the skills and talent pages.
public sealed partial class MainController
{
    void SkillTaskPart(int side) => ShowHand(side == 0 ? Main.newSkill.taskHandLeft : Main.newSkill.taskHandRight);

    SceneObject? GuideGetSkilFirstItem() => Main.newSkill.allSingleSkillList.FirstOrDefault()?.buttonUse;

    SceneObject? GuideGetTalentFirstItem() =>
        Main.talent.talentInfoViewDic.Values.FirstOrDefault()?.FirstItem?.View.ThisGameObject;
}
