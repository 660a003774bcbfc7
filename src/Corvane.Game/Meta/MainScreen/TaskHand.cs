namespace Corvane.Meta.MainScreen;

/// <summary>
/// The hand that a task panel leaves pointing at the button that does the task, until the next tap, and the buttons
/// that the tutorial asks the screen for. The steps that the screen keeps by name it takes through the screen, so that a
/// replacement of one is the one that runs.
/// </summary>
public sealed class TaskHand(ITaskHandScreen screen) : IMainScreenPart<TaskHand>
{
    public static TaskHand Create(IMainScreen screen) => new((ITaskHandScreen)screen);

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

    SceneObject Hand => screen.Main.taskHand;

    public void Register() => MainPanelEvent.AddEvent(MainPanelEventId.GoTask, screen.TaskEventBack);

    public void TaskEventBack(object? target)
    {
        var id = target is int value ? value : -1;
        switch (id)
        {
            case TargetStart:
                screen.ShowHand(screen.Main.chapter.goStart);
                break;
            case TargetStamina:
                screen.ShowHand(
                    GameGlobal.UIController.GetUIController(UIConst.MainTopPanel) is MainTopController top
                    && GameGlobal.UIController.IsOpenOrWillOpen(UIConst.MainTopPanel)
                        ? top.Mediator.goTili
                        : null
                );
                break;
            case >= TargetFirstEquipSlot and <= TargetLastEquipSlot:
                screen.EquipTaskPart(id - TargetFirstEquipSlot);
                break;
            case TargetStrengthen:
                screen.EquipStrengthen();
                break;
            case TargetUpgrade:
                screen.EquipUpgrade();
                break;
            case TargetLeftSkill or TargetRightSkill:
                screen.SkillTaskPart(id - TargetLeftSkill);
                break;
            case TargetIdleReward:
                screen.OnHookBtnClicked();
                break;
            // The shop's targets have no hand: its tabs are the way there.
            default:
                screen.ShowTaskHand(false);
                break;
        }
    }

    public void ShowHand(SceneObject? target)
    {
        if (target == null)
        {
            screen.ShowTaskHand(false);
            return;
        }
        var slot = target.Transform.Find(HandSlot);
        var parent = slot != null ? slot : target.Transform;
        Hand.Transform.SetParent(parent, keepWorldPose: false);
        Hand.Transform.LocalPosition = Vector3.Zero;
        var canvas = parent.SceneObject.GetComponent<Canvas>();
        if (canvas != null)
            (canvas.SortingLayer, canvas.SortingOrder) = (HandSortingLayer, HandSortingOrder);
        screen.ShowTaskHand(true);
    }

    /// <summary>Stands the hand under a parent, over the place of another object.</summary>
    public void ShowHand(Transform? parent, Transform? at)
    {
        if (parent == null || at == null)
            return;
        var slot = parent.Find(HandSlot);
        Hand.Transform.SetParent(slot != null ? slot : parent, keepWorldPose: false);
        Hand.Transform.Position = at.Position;
        screen.ShowTaskHand(true);
    }

    /// <summary>What the tutorial points at on the page shown.</summary>
    public SceneObject? GuideGetBtn(int itemType, int itemSubtype) =>
        screen.GetMenuId() switch
        {
            MainViewMediator.PART_EQUIP => screen.GuideGetEquipItemGo(itemType, itemSubtype),
            MainViewMediator.PART_SKILL => screen.GuideGetSkilFirstItem(),
            MainViewMediator.PART_TALENT => screen.GuideGetTalentFirstItem(),
            _ => null,
        };

    public void ShowTaskHand(bool show)
    {
        Hand.SetActive(show);
        if (!show || screen.GetMenuId() != MainViewMediator.PART_CHAPTER)
            return;
        // The tutorial's own finger on the start button wins.
        var start = SceneObject.Find("start");
        var finger = start == null ? null : start.Transform.Find("weakFingerGo");
        if (finger != null && finger.SceneObject.ActiveSelf)
            Hand.SetActive(false);
    }

    public void Update()
    {
        if (Hand.ActiveSelf && World.Current.GetSystem<InputQueue>().WasPointerPressed)
            Hand.SetActive(false);
    }
}
