namespace Corvane.Meta.MainScreen;

/// <summary>
/// The task hand's steps that the main screen keeps by name, its own and those of the pages that it points into. The
/// hand takes each of them through the screen, so that a replacement of the screen's step is the one that runs.
/// </summary>
public interface ITaskHandScreen : IMainScreen
{
    void TaskEventBack(object? target);

    void ShowHand(SceneObject? target);

    void ShowTaskHand(bool show);

    void EquipTaskPart(int slot);

    void EquipStrengthen();

    void EquipUpgrade();

    void SkillTaskPart(int side);

    void OnHookBtnClicked();

    SceneObject? GuideGetEquipItemGo(int type, int subType);

    SceneObject? GuideGetSkilFirstItem();

    SceneObject? GuideGetTalentFirstItem();
}
