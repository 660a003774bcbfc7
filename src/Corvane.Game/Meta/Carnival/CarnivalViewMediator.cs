/*
 * Draws the carnival panel from values handed to it, and holds the nodes and lists that its
 * controller works on. OnBind has to run first: it finds the nodes by name, builds the task and
 * preview lists, then makes one day mediator for each child of the day strip. After that the Show
 * methods repaint single areas. A task row fills its own prize cells with the same mediator that
 * the two preview lists use, and a tapped prize goes to the open carnival controller, or to a
 * plain item tip when there is none.
 */
using System.Globalization;

namespace Corvane.Meta.Carnival;

/// <summary>
/// The carnival: its time, the chips towards its hero, two free previews, a strip of day cells and the chosen day's
/// tasks.
/// </summary>
public sealed class CarnivalViewMediator : UIViewMediator
{
    const string Folder = "UI/Prefabs/Carnival/";
    const float FreeIconScale = 0.44f;

    Image sliderFill = null!;
    Image ImageHead = null!;
    Label headCount = null!;
    Label activityPercent = null!;
    Label activityLastTime = null!;
    SceneObject headHaveGot = null!;

    public SceneObject ButtonClose { get; private set; } = null!;
    public SceneObject ButtonDetail { get; private set; } = null!;
    public RectTransform ContentDay { get; private set; } = null!;
    public RectTransform ContentTask { get; private set; } = null!;

    /// <summary>Where the task rows stand at the top of their list.</summary>
    public Vector2 TaskHome { get; private set; }
    public SceneObject activityFinish { get; private set; } = null!;
    public SceneObject Effect { get; private set; } = null!;
    public SceneObject maskHideAll { get; private set; } = null!;
    public List<CarnivalDayItemViewMediator> Days { get; } = [];
    public CellList<CarnivalTaskViewMediator> Tasks { get; private set; } = null!;
    public CellList<CarnivalTaskRewardViewMediator> FreeSkill { get; private set; } = null!;
    public CellList<CarnivalTaskRewardViewMediator> FreeHero { get; private set; } = null!;

    /// <summary>The chips shown, and those the hero needs.</summary>
    public int currentNum { get; private set; }
    /// <summary>
    /// Starts at 100, so that ReachAllNum is false (0 of 100) until ShowPercent stores real
    /// numbers.
    /// </summary>
    public int allNum { get; private set; } = 100;

    public bool ReachAllNum => currentNum >= allNum;

    public void ShowAcLastTime(int seconds)
    {
        // For whole seconds the two tests are exact opposites, so either the time or the finished
        // sign is up. At 0 or below the label is hidden and keeps its last text.
        activityLastTime.SceneObject.SetActive(seconds > 0);
        activityFinish.SetActive(seconds < 1);
        if (seconds > 0)
            activityLastTime.Text = StrUtil.Format(
                GameGlobal.Data.GetLan(Language.Carnival02) ?? "",
                GameUtils.FormatTimeDayTimeOrTime(seconds)
            );
    }

    public void ShowPercent(int now, int needed)
    {
        (currentNum, allNum) = (now, needed);
        activityPercent.Text = $"{now}/{needed}";
        // The clamp keeps the fill between 0 and 1, and the cast avoids whole-number division: 30
        // of 80 gives 0.375, and 120 of 80 gives 1 while the text still reads 120/80. A need of 0
        // or less skips both the division and a clamp whose upper bound could lie under its lower
        // one.
        sliderFill.FillAmount = needed > 0 ? Math.Clamp(now, 0, needed) / (float)needed : 0;
        headCount.Text = "x" + needed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The got mark and the chip count take turns: showing one hides the other.
    /// </summary>
    public void ShowHeadHaveGot(bool shown)
    {
        headHaveGot.SetActive(shown);
        headCount.SceneObject.SetActive(!shown);
    }

    public void ShowHead(string icon) =>
        UIHelper.SetAtlasImageSprite(ImageHead, UIHelper.ITEM_PRE + icon, nativeSize: true);

    public static float FreeScale => FreeIconScale;

    protected override void OnBind()
    {
        ButtonClose = Get("ButtonClose");
        ButtonDetail = Get("ButtonDetail");
        ContentDay = Get<RectTransform>("ContentDay");
        ContentTask = Get<RectTransform>("ContentTask");
        // Read once at binding, before any row is added to the list, so it records the place that
        // the prefab gives the list.
        TaskHome = ContentTask.AnchoredPosition;
        activityFinish = Get("activityFinish");
        activityLastTime = Get<Label>("activityLastTime");
        activityPercent = Get<Label>("activityPercent");
        ImageHead = Get<Image>("ImageHead");
        headCount = Get<Label>("headCount");
        sliderFill = Get<Image>("SliderPercent");
        headHaveGot = Get("headHaveGot");
        Effect = Get("Effect");
        maskHideAll = Get("maskHideAll");
        Tasks = new(this, Folder + "CarnivalTask.prefab", ContentTask.SceneObject);
        FreeSkill = new(this, Folder + "CarnivalRewardItem.prefab", Get("freeSkill"));
        FreeHero = new(this, Folder + "CarnivalRewardItem.prefab", Get("freeHero"));
        // The cells must all be collected before they are reordered, because InitDayItems finds
        // them by child index, and RevertDayIndex works through the Days that it fills.
        InitDayItems();
        RevertDayIndex();
    }

    // Each cell is named by its place, and knows its day; the strip then runs from the last day to the first.
    void InitDayItems()
    {
        var cells = ContentDay.Transform;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i).SceneObject;
            cell.Name = i.ToString(CultureInfo.InvariantCulture);
            var day = CreateMediator<CarnivalDayItemViewMediator>(cell);
            // Child 0 is named "0" but stands for day 1, so Days[n] holds day n + 1.
            day.dayIndex = i + 1;
            day.ShowDayTitle(day.dayIndex);
            Days.Add(day);
        }
    }

    void RevertDayIndex()
    {
        // Only the order on screen is turned round; Days itself stays in day order. With three
        // cells, days 1, 2 and 3 go to sibling places 2, 1 and 0.
        for (var k = 0; k < Days.Count; k++)
            Days[k].View.ThisTransform.SiblingIndex = Days.Count - 1 - k;
    }
}

/// <summary>A day of the strip: open, chosen or closed, and red while it has a task to claim.</summary>
public sealed class CarnivalDayItemViewMediator : UIViewMediator
{
    public enum CarnivalDayState
    {
        Open = 0,
        Close = 1,
        Click = 2,
    }

    static readonly Color OpenColor = new(0.8666667f, 0.87058824f, 0.9490196f, 1);
    static readonly Color CloseColor = new(0.5882353f, 0.5882353f, 0.5882353f, 1);
    static readonly Color ClickColor = new(1, 1, 1, 1);

    SceneObject imageOpen = null!;
    SceneObject imageClick = null!;
    SceneObject imageClose = null!;
    SceneObject imageRed = null!;
    Label textDay = null!;
    /// <summary>
    /// Null when the cell has no ButtonScaler, which ShowDayState allows for.
    /// </summary>
    ButtonScaler? scaler;

    public int dayIndex { get; set; }

    /// <summary>
    /// Reads Open, the enum's zero value, until ShowDayState is first called, whatever the images
    /// show by then.
    /// </summary>
    public CarnivalDayState State { get; private set; }

    /// <summary>
    /// Shows the one image that matches the state, tints the title to suit, and turns off the press
    /// scaling of a closed day.
    /// </summary>
    public void ShowDayState(CarnivalDayState state)
    {
        State = state;
        imageOpen.SetActive(state == CarnivalDayState.Open);
        imageClick.SetActive(state == CarnivalDayState.Click);
        imageClose.SetActive(state == CarnivalDayState.Close);
        textDay.Color = state switch
        {
            CarnivalDayState.Open => OpenColor,
            CarnivalDayState.Close => CloseColor,
            _ => ClickColor,
        };
        if (scaler != null)
            scaler.Enabled = state != CarnivalDayState.Close;
    }

    public void ShowRed(bool on) => imageRed.SetActive(on);

    /// <summary>
    /// Read back from the node rather than from a field, so before the first ShowRed it tells how
    /// the prefab left the mark.
    /// </summary>
    public bool IsRed => imageRed.ActiveSelf;

    public void ShowDayTitle(int day) =>
        textDay.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.Carnival01) ?? "", day);

    protected override void OnBind()
    {
        imageOpen = Get("imageOpen");
        imageClick = Get("imageClick");
        imageClose = Get("imageClose");
        imageRed = Get("imageRed");
        textDay = Get<Label>("textDay");
        scaler = View.ThisGameObject.GetComponent<ButtonScaler>();
    }
}

/// <summary>One task: what to do and how far it is, its prizes, and a Get, Go, Got or Finish button.</summary>
public sealed class CarnivalTaskViewMediator()
    : TaskRowViewMediator<CarnivalTaskRewardViewMediator>("UI/Prefabs/Carnival/CarnivalRewardItem.prefab")
{
    public CarnivalUIModule.CarnivalData data { get; private set; } = null!;
    public bool beActiveFinish { get; private set; }

    /// <summary>
    /// Both values are stored before anything is drawn, because ShowButtonState reads them from the
    /// properties. The old prizes are cleared first, so a row can be given another task without
    /// keeping them.
    /// </summary>
    public void SetData(CarnivalUIModule.CarnivalData task, bool activeFinish)
    {
        (data, beActiveFinish) = (task, activeFinish);
        ShowTitle(task.taskDescribeId, task.taskProgress, task.currentProgress);
        rewards.Clear();
        // Prizes with a count of 0 or less get no cell.
        foreach (var (id, num) in task.Prizes.Where(prize => prize.Num > 0))
            rewards.Add().SetData(id, num);
        ShowButtonState();
    }

    /// <summary>
    /// Chooses the button from the task's status, which arrives as a plain value and is cast to the
    /// enum; a status outside the three named ones passes null in place of a button.
    /// </summary>
    void ShowButtonState()
    {
        switch ((CarnivalUIModule.CarnivalTaskButtonState)data.status)
        {
            case CarnivalUIModule.CarnivalTaskButtonState.Got:
                ShowButton(ButtonGot);
                break;
            case CarnivalUIModule.CarnivalTaskButtonState.Get:
                ShowButton(ButtonGet);
                break;
            // The guarded case must stay above the plain Go below it: once the carnival's active
            // time is over, an unfinished task shows Finish in place of Go.
            case CarnivalUIModule.CarnivalTaskButtonState.Go when beActiveFinish:
                ShowButton(ButtonFinish);
                break;
            case CarnivalUIModule.CarnivalTaskButtonState.Go:
                // A jumpPage of -1 means that there is no page to go to, and makes the second
                // argument false.
                ShowButton(ButtonGo, data.jumpPage != -1);
                break;
            default:
                ShowButton(null);
                break;
        }
    }
}

/// <summary>A prize: its frame by grade, its icon, its count when it stacks, and a tap for its tip.</summary>
public sealed class CarnivalTaskRewardViewMediator : UIViewMediator
{
    Label textCount = null!;
    Image backQuality = null!;
    Image item = null!;
    Image gradeSign = null!;

    /// <summary>
    /// SetData applies this to the frame, icon and sign, so a different size has to be set before
    /// SetData is called.
    /// </summary>
    public float scale { get; set; } = 0.6f;
    public int id { get; private set; }

    public void SetData(int itemId, int count)
    {
        // Kept before the lookup, so a tap asks about the new item even when the table has no row
        // for it; in that case the pictures and count stay as they were.
        id = itemId;
        if (GameGlobal.Data.GetItemData(itemId) is not { } row)
            return;
        var itemRow = new ItemRow(row);
        var grade = ItemHelper.GetImageGrade(itemRow.Grade);
        backQuality.Transform.LocalScale = new(scale);
        item.Transform.LocalScale = new(scale);
        gradeSign.Transform.LocalScale = new(scale);
        // The grade ends the sprite's name, so a grade of 3 gives case/case_frame_03.
        UIHelper.SetAtlasImageSprite(backQuality, "case/case_frame_0" + grade, nativeSize: true);
        UIHelper.SetAtlasImageSprite(item, UIHelper.ITEM_PRE + itemRow.Icon, nativeSize: true);
        textCount.Text = StrUtil.GetNumStr(count);
        // The count is hidden for a single item, and for one that cannot stack whatever its count.
        textCount.SceneObject.SetActive(ItemHelper.CanStack(itemId) && count > 1);
        var chip = ItemHelper.IsChip(itemId);
        gradeSign.SceneObject.SetActive(chip);
        if (chip)
            UIHelper.SetAtlasImageSprite(gradeSign, ItemHelper.GetHeroSignIdByGrade(grade), nativeSize: true);
    }

    protected override void OnBind()
    {
        textCount = Get<Label>("textCount");
        backQuality = Get<Image>("backQuality");
        item = Get<Image>("item");
        gradeSign = Get<Image>("gradeSign");
        // The tap is bound once, on the frame, and reads the id when it happens, so later SetData
        // calls need no new binding.
        EventTriggerListener.BindClicked(backQuality.SceneObject, _ => OnClicked(), single: true);
    }

    /// <summary>
    /// An open carnival panel handles the tap itself; a missing or different controller fails the
    /// pattern and leads to the item tip.
    /// </summary>
    void OnClicked()
    {
        if (GameGlobal.UIController.GetUIController(UIConst.CarnivalPanel) is CarnivalController { } panel)
            panel.OnCarnivalIconGetClicked(id);
        else
            ItemHelper.ShowTip(id, 0);
    }
}
