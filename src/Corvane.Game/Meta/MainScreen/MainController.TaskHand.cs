/*
 * Passes the task hand's work to one TaskHand object, made by Part on first use. The controller
 * registers it in OnCreate and updates it from OnUIUpdate, and the tutorial's lookup of a button
 * is answered by it. In the other direction TaskHand reaches the screen through ITaskHandScreen,
 * whose explicit members lead either back to the hand or to steps of the equipment, skill, talent
 * and hook groups.
 */
namespace Corvane.Meta.MainScreen;

// The task hand's hooks; the hand itself is TaskHand.
public sealed partial class MainController : ITaskHandScreen
{
    TaskHand taskHand => Part<TaskHand>(TaskHand.Create);

    /// <summary>
    /// OnCreate calls this last, after the side buttons and the equipment page.
    /// </summary>
    void RegisterTaskEvent() => taskHand.Register();

    void TaskEventBack(object? target) => taskHand.TaskEventBack(target);

    void ShowHand(SceneObject? target) => taskHand.ShowHand(target);

    void ShowHand(Transform? parent, Transform? at) => taskHand.ShowHand(parent, at);

    /// <summary>What the tutorial points at on the page shown.</summary>
    public override SceneObject? GuideGetBtn(int itemType, int itemSubtype) =>
        taskHand.GuideGetBtn(itemType, itemSubtype);

    void ShowTaskHand(bool show) => taskHand.ShowTaskHand(show);

    void TaskHandUpdate() => taskHand.Update();

    void ITaskHandScreen.TaskEventBack(object? target) => TaskEventBack(target);

    void ITaskHandScreen.ShowHand(SceneObject? target) => ShowHand(target);

    void ITaskHandScreen.ShowTaskHand(bool show) => ShowTaskHand(show);

    void ITaskHandScreen.EquipTaskPart(int slot) => EquipTaskPart(slot);

    void ITaskHandScreen.EquipStrengthen() => EquipStrengthen();

    void ITaskHandScreen.EquipUpgrade() => EquipUpgrade();

    void ITaskHandScreen.SkillTaskPart(int side) => SkillTaskPart(side);

    /// <summary>
    /// Runs the same method as a tap on the hook banner, so both ways in behave alike.
    /// </summary>
    void ITaskHandScreen.OnHookBtnClicked() => OnHookBtnClicked();

    SceneObject? ITaskHandScreen.GuideGetEquipItemGo(int type, int subType) => GuideGetEquipItemGo(type, subType);

    SceneObject? ITaskHandScreen.GuideGetSkilFirstItem() => GuideGetSkilFirstItem();

    SceneObject? ITaskHandScreen.GuideGetTalentFirstItem() => GuideGetTalentFirstItem();
}
