/*
 * Binds the daily task panel and fills its two kinds of cell from task and box data. The panel's
 * OnBind looks its widgets up by name and ties each cell list to a prefab and a parent, so nothing
 * here can be used before binding. A task row or a box is then drawn by its Refresh, which keeps
 * the data it was given for later readers and rebuilds the reward icons from nothing, so the same
 * cell can be refreshed repeatedly.
 */
using System.Globalization;
using PDailyTask;

namespace Corvane.Meta.Events;

/// <summary>The daily tasks: today's activity with its boxes above, and the tasks below.</summary>
public sealed class DayTaskViewMediator : UIViewMediator
{
    const string Folder = "UI/Prefabs/DayTask/";

    ScrollView scroll = null!;
    Image slider = null!;

    public SceneObject ButtonClose { get; private set; } = null!;
    public Label taskPercent { get; private set; } = null!;
    public CellList<DayTaskSingleViewMediator> taskViewList { get; private set; } = null!;
    public CellList<DayTaskBoxViewMediator> taskBoxViewList { get; private set; } = null!;

    /// <summary>
    /// The bar takes a share of its length, so a ratio past the end, such as 1.25, still draws as
    /// exactly full.
    /// </summary>
    public void SetSlider(float value) => slider.FillAmount = Math.Clamp(value, 0, 1);

    public void ScrollToTop() => scroll.VerticalNormalizedPosition = 1;

    protected override void OnBind()
    {
        ButtonClose = Get("ButtonClose");
        taskPercent = Get<Label>("taskPercent");
        slider = Get<Image>("sliderFill");
        scroll = Get<ScrollView>("ScrollView");
        taskViewList = new(this, Folder + "DayTaskSingle.prefab", Get("ContentTask"));
        taskBoxViewList = new(this, Folder + "DayTaskBox.prefab", Get("taskBoxParent"));
    }
}

/// <summary>One task: its description and progress, its rewards, and a Go, Get or Got button.</summary>
public sealed class DayTaskSingleViewMediator()
    : TaskRowViewMediator<CommonIconViewMediator>("UI/Prefabs/DayTask/DayTaskRewardItem.prefab")
{
    const float RewardScale = 0.6f;

    public DayTaskUIModule.DayTaskData data { get; private set; } = null!;

    public void Refresh(DayTaskUIModule.DayTaskData task)
    {
        data = task;
        ShowTitle(task.taskDescribeId, task.taskProgress, task.currentProgress);
        rewards.Clear();
        // Activity points come first, shown as an item of their own. With 20 points and prizes of
        // 3 and 0, the row gets two icons: the points and the first prize.
        if (task.point > 0)
            AddReward(DayTaskUIModule.ActivityPointItem, task.point);
        foreach (var (id, num) in task.Prizes.Where(prize => prize.Num > 0))
            AddReward(id, num);

        switch ((DayTaskUIModule.CarnivalTaskButtonState)task.status)
        {
            case DayTaskUIModule.CarnivalTaskButtonState.Got:
                ShowButton(ButtonGot);
                break;
            case DayTaskUIModule.CarnivalTaskButtonState.Get:
                ShowButton(ButtonGet);
                break;
            case DayTaskUIModule.CarnivalTaskButtonState.Go:
                // A jumpPage of -1 passes false with the button; any other value, 0 included,
                // passes true.
                ShowButton(ButtonGo, task.jumpPage != -1);
                break;
            default:
                // The cast does not check the number, so a status outside the three named states
                // ends here and names no button.
                ShowButton(null);
                break;
        }
    }

    void AddReward(int id, int num)
    {
        var cell = rewards.Add();
        cell.Refresh(false, id, num);
        // The count is drawn from 2 upwards; a single item shows only its icon.
        cell.RefreshShow(RewardScale, showName: false, showGainFlag: false, showNum: num > 1);
        EventTriggerListener.BindClicked(cell.View.ThisGameObject, _ => ItemHelper.ShowTip(id, 0), single: true);
    }
}

/// <summary>
/// A box of the day's activity: its threshold, its first item, the others small in its corner, and whether it waits
/// to be opened.
/// </summary>
public sealed class DayTaskBoxViewMediator : UIViewMediator
{
    const float ExtraScale = 0.42f;

    SceneObject boxFinish = null!;
    SceneObject red = null!;
    Animator boxButton = null!;
    Label num = null!;
    CommonIconViewMediator item = null!;
    CellList<CommonIconViewMediator> extras = null!;

    /// <summary>
    /// Null until the first Refresh, which must therefore come before ShownItems.
    /// </summary>
    public DDailyTaskActivityReward data { get; private set; } = null!;
    public bool beReach { get; private set; }
    public bool beFinish { get; private set; }

    public void Refresh(DDailyTaskActivityReward box, bool reached, bool claimed)
    {
        (data, beReach, beFinish) = (box, reached, claimed);
        num.Text = box.Chapter.ToString(CultureInfo.InvariantCulture);
        boxFinish.SetActive(claimed);
        // Reached but unclaimed is the one state with the red mark and the "wait" animation. A
        // claimed box rests under its finish mark, and an unreached one rests without it.
        var waiting = reached && !claimed;
        red.SetActive(waiting);
        boxButton.Play(waiting ? "wait" : "rest");
        // An empty box hides its first icon without refreshing it, so the icon may still hold an
        // earlier box's item. ShownItems therefore tests the data's count, not the icon.
        item.View.ThisGameObject.SetActive(box.Kv.Count > 0);
        if (box.Kv.Count > 0)
            item.Refresh(false, box.Kv[0].Key, (int)box.Kv[0].Num);
        extras.Clear();
        // The first entry already has the main icon, so a box of three items adds two extras, in
        // the data's order.
        foreach (var other in box.Kv.Skip(1))
        {
            var cell = extras.Add();
            cell.Refresh(false, other.Key, (int)other.Num);
            // Opened, the box gave them all: each item is ticked, as its first item is by the box's mark.
            cell.RefreshShow(ExtraScale, showName: false, showGainFlag: claimed, showNum: other.Num > 1);
        }
    }

    /// <summary>The items shown, in the box's order: what opening it gives.</summary>
    public int[] ShownItems() =>
        data.Kv.Count == 0 ? [] : [item.itemId, .. Enumerable.Range(0, extras.Count).Select(i => extras[i].itemId)];

    protected override void OnBind()
    {
        boxFinish = Get("boxFinish");
        red = Get("red");
        boxButton = Get<Animator>("boxButton");
        num = Get<Label>("num");
        item = CreateMediator<CommonIconViewMediator>("boxItem");
        item.EnableClicked(false);
        extras = new(this, "UI/Prefabs/DayTask/DayTaskBoxExtra.prefab", Get("boxExtras"));
    }
}
