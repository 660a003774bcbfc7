namespace Corvane.Meta.MainScreen;

// The hand that a task panel leaves pointing at the button that does the task, until the next tap.
public sealed partial class MainController
{
    const int TargetStart = 0;
    const int TargetStamina = 1;
    const int TargetIdleReward = 21;
    const string HandSlot = "hand";
    const string HandSortingLayer = "UI-BaseLayer";
    const int HandSortingOrder = 5;

    void RegisterTaskEvent() => MainPanelEvent.AddEvent(MainPanelEventId.GoTask, TaskEventBack);

    void TaskEventBack(object? target)
    {
        switch (target is int id ? id : -1)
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
            case TargetIdleReward:
                OnHookBtnClicked();
                break;
            // No task leads to the shop's, the gear page's or the skills' targets yet.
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
