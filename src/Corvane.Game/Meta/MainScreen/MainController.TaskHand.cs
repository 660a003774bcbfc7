namespace Corvane.Meta.MainScreen;

// The hand that a task panel leaves pointing at the button that does the task, until the next tap.
public sealed partial class MainController
{
    const int TargetStart = 0;
    const int TargetStamina = 1;
    const int TargetFirstEquipSlot = 11;
    const int TargetLastEquipSlot = 16;
    const int TargetStrengthen = 17;
    const int TargetUpgrade = 18;
    const int TargetLeftSkill = 19;
    const int TargetRightSkill = 20;
    const int TargetIdleReward = 21;
    const string HandSlot = "hand";
    const string HandSortingLayer = "UI-BaseLayer";
    const int HandSortingOrder = 5;

    void RegisterTaskEvent() => MainPanelEvent.AddEvent(MainPanelEventId.GoTask, TaskEventBack);

    void TaskEventBack(object? target)
    {
        var id = target is int value ? value : -1;
        switch (id)
        {
            case TargetStart:
                ShowHand(Main.chapter.goStart);
                break;
            case TargetStamina:
                ShowHand(
                    GameGlobal.UIController.GetUIController(UIConst.MainTopPanel) is MainTopController top
                    && GameGlobal.UIController.IsOpenOrWillOpen(UIConst.MainTopPanel)
                        ? top.Mediator.goTili
                        : null
                );
                break;
            case >= TargetFirstEquipSlot and <= TargetLastEquipSlot:
                EquipTaskPart(id - TargetFirstEquipSlot);
                break;
            case TargetStrengthen:
                EquipStrengthen();
                break;
            case TargetUpgrade:
                EquipUpgrade();
                break;
            case TargetLeftSkill or TargetRightSkill:
                SkillTaskPart(id - TargetLeftSkill);
                break;
            case TargetIdleReward:
                OnHookBtnClicked();
                break;
            // The shop's targets have no hand: its tabs are the way there.
            default:
                ShowTaskHand(false);
                break;
        }
    }

    void ShowHand(SceneObject? target)
    {
        if (target == null)
        {
            ShowTaskHand(false);
            return;
        }
        var slot = target.Transform.Find(HandSlot);
        var parent = slot != null ? slot : target.Transform;
        Main.taskHand.Transform.SetParent(parent, keepWorldPose: false);
        Main.taskHand.Transform.LocalPosition = Vector3.Zero;
        var canvas = parent.SceneObject.GetComponent<Canvas>();
        if (canvas != null)
            (canvas.SortingLayer, canvas.SortingOrder) = (HandSortingLayer, HandSortingOrder);
        ShowTaskHand(true);
    }

    /// <summary>Stands the hand under a parent, over the place of another object.</summary>
    void ShowHand(Transform? parent, Transform? at)
    {
        if (parent == null || at == null)
            return;
        var slot = parent.Find(HandSlot);
        Main.taskHand.Transform.SetParent(slot != null ? slot : parent, keepWorldPose: false);
        Main.taskHand.Transform.Position = at.Position;
        ShowTaskHand(true);
    }

    /// <summary>What the tutorial points at on the page shown.</summary>
    public override SceneObject? GuideGetBtn(int itemType, int itemSubtype) =>
        menuId switch
        {
            MainViewMediator.PART_EQUIP => GuideGetEquipItemGo(itemType, itemSubtype),
            MainViewMediator.PART_SKILL => GuideGetSkilFirstItem(),
            MainViewMediator.PART_TALENT => GuideGetTalentFirstItem(),
            _ => null,
        };

    void ShowTaskHand(bool show)
    {
        Main.taskHand.SetActive(show);
        if (!show || menuId != MainViewMediator.PART_CHAPTER)
            return;
        // The tutorial's own finger on the start button wins.
        var start = SceneObject.Find("start");
        var finger = start == null ? null : start.Transform.Find("weakFingerGo");
        if (finger != null && finger.SceneObject.ActiveSelf)
            Main.taskHand.SetActive(false);
    }

    void TaskHandUpdate()
    {
        if (Main.taskHand.ActiveSelf && World.Current.GetSystem<InputQueue>().WasPointerPressed)
            Main.taskHand.SetActive(false);
    }
}
