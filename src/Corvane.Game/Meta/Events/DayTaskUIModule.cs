using PDailyTask;

namespace Corvane.Meta.Events;

/// <summary>
/// The daily tasks and the boxes that their activity points open, as the server last told them. The server counts
/// every task; this only merges its reports into the rows of the table and answers what is claimable.
/// </summary>
public sealed class DayTaskUIModule : UIModule
{
    public const string BoxReason = "每日任务（档位奖励）ID:{0}";
    public const string TaskReason = "每日任务（完成任务奖励）ID:{0}";

    /// <summary>The activity points, shown among a task's rewards.</summary>
    public const int ActivityPointItem = 92;

    readonly Dictionary<int, DayTaskData> dayTaskDicNet = [];
    Dictionary<int, DayTaskData> dayTaskDicLocal = [];

    public enum CarnivalTaskButtonState
    {
        None = -1,
        Go = 0,
        Get = 1,
        Got = 2,
    }

    /// <summary>One task: its row, and the server's progress and status.</summary>
    public sealed class DayTaskData(DailyTaskRow task)
    {
        const int PrizePairs = 3;

        public int taskId { get; } = task.Id;
        public int taskDescribeId { get; } = task.Description;
        public int taskProgress { get; } = task.Target;
        public int jumpPage { get; } = task.JumpPage;
        public int taskRemind { get; } = task.Remind;
        public int point { get; } = task.Point;

        /// <summary>The three extra rewards, item and count; a count of 0 is none.</summary>
        public (int Id, int Num)[] Prizes { get; } =
        [
            .. Enumerable
                .Range(0, PrizePairs)
                .Select(pair =>
                    (
                        task.Data.GetInt((int)DailyTaskColumn.Prizes + pair * 2),
                        task.Data.GetInt((int)DailyTaskColumn.Prizes + pair * 2 + 1)
                    )
                ),
        ];

        public int currentProgress { get; set; }
        public int status { get; set; }
    }

    /// <summary>The last list reply; empty, without tasks or activity, until the first.</summary>
    public STC_DailyTaskOpenUI_MSG TaskData
    {
        get => field;
        set
        {
            field = value;
            InitDayTaskDataNet();
        }
    } = new();

    public STC_DailyTaskReward_MSG TaskDataReward
    {
        get => field;
        set
        {
            field = value;
            UpdateDayTaskData(value);
        }
    } = new();

    /// <summary>
    /// A box's claim is applied here, whether or not the panel is open: the activity, the bag, and the popup, which a
    /// plain claim leaves open with its items and an advert's claim has closed.
    /// </summary>
    public STC_DailyTaskRewardActivity_MSG TaskDataRewardActivityMsg
    {
        get => field;
        set
        {
            field = value;
            UpdateBoxData(value.Activity);
            // The bag first: the popup's close sends what the bag holds back flying to the top bar.
            SyncBagModule(value);
            if (BattleRewardDoubleHelper.doubleOpen)
                GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
            else
                ShowDayBoxRewardPanel(value);
        }
    } = new();

    string BoxChangeReason => StrUtil.Format(BoxReason, clickBoxId);

    /// <summary>The popup again, for a claim whose advert closed it.</summary>
    void ShowDayBoxRewardPanel(STC_DailyTaskRewardActivity_MSG reply) =>
        BattleRewardArg.Of(reply.ItemChange?.Show ?? [], BoxChangeReason).Show();

    void SyncBagModule(STC_DailyTaskRewardActivity_MSG reply) =>
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemChange?.Change, BoxChangeReason);

    /// <summary>The box last tapped, which names the claim in the bag's records.</summary>
    public int clickBoxId { get; set; }

    public override void Startup() => InitDayTaskData();

    public override void Destruct() { }

    /// <summary>Today's tasks: the claimable first, then those under way, then the claimed; by id within each.</summary>
    public List<DayTaskData> GetAllDayTaskData()
    {
        var list = dayTaskDicNet.Values.ToList();
        list.Sort(TaskComparer);
        return list;
    }

    public DayTaskData? GetDayTaskData(int taskId) => dayTaskDicLocal.GetValueOrDefault(taskId);

    public DayTaskData? GetDayTaskDataNet(int taskId) => dayTaskDicNet.GetValueOrDefault(taskId);

    public DDailyTaskActivityReward? GetBoxDataById(int boxId) =>
        TaskData.Activity?.Rewards.FirstOrDefault(box => box.Id == boxId);

    public int BoxCount => TaskData.Activity?.Rewards.Count ?? 0;

    public int Points => TaskData.Activity?.Num ?? 0;

    public static bool IsBitStatus(long bits, int boxId) => (bits & (1L << (boxId & 63))) != 0;

    public bool IsBoxReached(DDailyTaskActivityReward box) => Points >= box.Chapter;

    public bool IsBoxClaimed(int boxId) => IsBitStatus(TaskData.Activity?.RewardActivityBits ?? 0, boxId);

    public bool HaveRed => BeHaveTaskToGet || BeDayTasksBoxToOpen;

    public bool BeHaveTaskToGet => dayTaskDicNet.Values.Any(task => task.status == (int)CarnivalTaskButtonState.Get);

    public bool BeDayTasksBoxToOpen
    {
        get
        {
            for (var n = 1; n <= BoxCount; n++)
            {
                if (GetBoxDataById(n) is { } box && IsBoxReached(box) && !IsBoxClaimed(n))
                    return true;
            }
            return false;
        }
    }

    static int TaskComparer(DayTaskData x, DayTaskData y)
    {
        static int Rank(int status) =>
            status switch
            {
                (int)CarnivalTaskButtonState.Get => 0,
                (int)CarnivalTaskButtonState.Go => 1,
                _ => 2,
            };
        var byStatus = Rank(x.status).CompareTo(Rank(y.status));
        return byStatus != 0 ? byStatus : x.taskId.CompareTo(y.taskId);
    }

    void InitDayTaskData()
    {
        dayTaskDicLocal = [];
        foreach (var row in GameGlobal.Data.GetDayTaskData())
        {
            var task = new DayTaskData(new DailyTaskRow(row));
            dayTaskDicLocal[task.taskId] = task;
        }
    }

    void InitDayTaskDataNet()
    {
        dayTaskDicNet.Clear();
        foreach (var task in TaskData.Data?.Tasks ?? [])
        {
            if (!dayTaskDicLocal.TryGetValue(task.Id, out var record))
                continue;
            (record.currentProgress, record.status) = (task.Progress, task.Status);
            dayTaskDicNet[task.Id] = record;
        }
    }

    /// <summary>The task and the boxes as a refusal carries them; a task that the list lacks waits for the next list.</summary>
    /// <returns>Whether anything was taken.</returns>
    public bool TakeRefused(DDailyTask? task, DDailyTaskActivity? activity)
    {
        var taken = false;
        if (task != null && dayTaskDicNet.TryGetValue(task.Id, out var record))
        {
            (record.currentProgress, record.status) = (task.Progress, task.Status);
            taken = true;
        }
        if (activity != null)
        {
            UpdateBoxData(activity);
            taken = true;
        }
        return taken;
    }

    void UpdateDayTaskData(STC_DailyTaskReward_MSG reply)
    {
        if (reply.Data is not { } claimed || !dayTaskDicNet.TryGetValue(claimed.Id, out var record))
            return;
        (record.currentProgress, record.status) = (claimed.Progress, claimed.Status);
        UpdateBoxData(reply.Activity);
    }

    void UpdateBoxData(DDailyTaskActivity? activity)
    {
        if (activity == null)
            return;
        TaskData.Activity ??= new DDailyTaskActivity();
        TaskData.Activity.RewardActivityBits = activity.RewardActivityBits;
        TaskData.Activity.Num = activity.Num;
    }
}
