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
public sealed class DayTaskSingleViewMediator : UIViewMediator
{
    const string ShortColour = "<color=#eb3d3d>";
    const float RewardScale = 0.6f;

    Label TextTitle = null!;
    CellList<CommonIconViewMediator> rewards = null!;

    public SceneObject ButtonGet { get; private set; } = null!;
    public SceneObject ButtonGo { get; private set; } = null!;
    public SceneObject ButtonGot { get; private set; } = null!;
    public SceneObject ButtonFinish { get; private set; } = null!;
    public DayTaskUIModule.DayTaskData data { get; private set; } = null!;

    public void Refresh(DayTaskUIModule.DayTaskData task)
    {
        data = task;
        TextTitle.Text = Title(task);
        rewards.Clear();
        if (task.point > 0)
            AddReward(DayTaskUIModule.ActivityPointItem, task.point);
        foreach (var (id, num) in task.Prizes.Where(prize => prize.Num > 0))
            AddReward(id, num);

        foreach (var button in (ReadOnlySpan<SceneObject>)[ButtonGet, ButtonGo, ButtonGot, ButtonFinish])
            button.SetActive(false);
        switch ((DayTaskUIModule.CarnivalTaskButtonState)task.status)
        {
            case DayTaskUIModule.CarnivalTaskButtonState.Got:
                ButtonGot.SetActive(true);
                break;
            case DayTaskUIModule.CarnivalTaskButtonState.Get:
                ButtonGet.SetActive(true);
                break;
            case DayTaskUIModule.CarnivalTaskButtonState.Go:
                ButtonGo.SetActive(task.jumpPage != -1);
                break;
        }
    }

    /// <summary>The description with its target, then the progress against it, in red while it falls short.</summary>
    public static string Title(DayTaskUIModule.DayTaskData task)
    {
        var target = task.taskProgress;
        var description = StrUtil.Format(GameGlobal.Data.GetLan(task.taskDescribeId) ?? "", target);
        var progress =
            task.currentProgress < target
                ? $"{ShortColour}{task.currentProgress}</color>"
                : target.ToString(CultureInfo.InvariantCulture);
        return $"{description}  ( {progress}/{target} )";
    }

    void AddReward(int id, int num)
    {
        var cell = rewards.Add();
        cell.Refresh(false, id, num);
        cell.RefreshShow(RewardScale, showName: false, showGainFlag: false, showNum: num > 1);
        EventTriggerListener.BindClicked(cell.View.ThisGameObject, _ => ItemHelper.ShowTip(id, 0), single: true);
    }

    protected override void OnBind()
    {
        TextTitle = Get<Label>("TextTitle");
        ButtonGet = Get("ButtonGet");
        ButtonGo = Get("ButtonGo");
        ButtonGot = Get("ButtonGot");
        ButtonFinish = Get("ButtonFinish");
        rewards = new(this, "UI/Prefabs/DayTask/DayTaskRewardItem.prefab", Get("ContentReward"));
    }
}

/// <summary>A box of the day's activity: its threshold, its first item, and whether it waits to be opened.</summary>
public sealed class DayTaskBoxViewMediator : UIViewMediator
{
    SceneObject boxFinish = null!;
    SceneObject red = null!;
    Animator boxButton = null!;
    Label num = null!;
    CommonIconViewMediator item = null!;

    public DDailyTaskActivityReward data { get; private set; } = null!;
    public bool beReach { get; private set; }
    public bool beFinish { get; private set; }

    public void Refresh(DDailyTaskActivityReward box, bool reached, bool claimed)
    {
        (data, beReach, beFinish) = (box, reached, claimed);
        num.Text = box.Chapter.ToString(CultureInfo.InvariantCulture);
        boxFinish.SetActive(claimed);
        var waiting = reached && !claimed;
        red.SetActive(waiting);
        boxButton.Play(waiting ? "wait" : "rest");
        item.View.ThisGameObject.SetActive(box.Kv.Count > 0);
        if (box.Kv.Count > 0)
            item.Refresh(false, box.Kv[0].Key, (int)box.Kv[0].Num);
    }

    protected override void OnBind()
    {
        boxFinish = Get("boxFinish");
        red = Get("red");
        boxButton = Get<Animator>("boxButton");
        num = Get<Label>("num");
        item = CreateMediator<CommonIconViewMediator>("boxItem");
        item.EnableClicked(false);
    }
}
