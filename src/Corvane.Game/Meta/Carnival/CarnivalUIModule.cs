using PTask;

namespace Corvane.Meta.Carnival;

/// <summary>
/// The carnival's day-by-day tasks as the server last told them. The server counts every task and opens the days; this
/// merges its reports into the rows of the table and answers the panel, the main screen's button, the run's target and
/// the carnival hero's state.
/// </summary>
public sealed class CarnivalUIModule : UIModule, IActivityModule
{
    int IActivityModule.ActivityId => GameConst.HuoDong_YouAi;

    /// <summary>
    /// The carnival's hero: not had with no carnival, won while its button is live and its tasks or claims run, and
    /// otherwise bought.
    /// </summary>
    ActivityHeroes IActivityModule.Heroes =>
        GetCarnivalTimeState() switch
        {
            CarnivalTimeState.None => ActivityHeroes.Hidden,
            CarnivalTimeState.Active or CarnivalTimeState.Reward when BeCarnivalActive => ActivityHeroes.Won,
            _ => ActivityHeroes.Sold,
        };

    void IActivityModule.ShowWhereWon() => GameGlobal.UIController.OpenUI(UIConst.CarnivalPanel, EUILayerType.Normal1);

    /// <summary>The carnival's hub may lie under hero selection, which it opened; a way elsewhere closes it.</summary>
    void IActivityModule.Leave() => GameGlobal.UIController.CloseUI(UIConst.CarnivalPanel);

    /// <summary>What the Go button points at once its page is shown.</summary>
    public enum CarnivalTaskId
    {
        ChapterStart = 0,
        ChapterAddStrength = 1,
        ShopEquipBox = 2,
        ShopSkillBox = 3,
        ShopNormalBox = 4,
        ShopFreeBox = 5,
        ShopDiamondTen = 6,
        ShopDiamondFifTen = 7,
        ShopDiamondHundred = 8,
        ShopLittleCoin = 9,
        ShopManyCoin = 10,
        EquipWeapon = 11,
        EquipCloth = 12,
        EquipNeckLace = 13,
        EquipPants = 14,
        EquipRing = 15,
        EquipShoes = 16,
        EquipStrengthen = 17,
        EquipUpgrade = 18,
        SkillLeft = 19,
        SkillRight = 20,
        ChapterOnHook = 21,
    }

    public enum CarnivalTaskButtonState
    {
        None = -1,
        Go = 0,
        Get = 1,
        Got = 2,
    }

    public enum CarnivalTimeState
    {
        None = 0,
        Active = 1,
        Reward = 2,
        OutDate = 3,
    }

    /// <summary>One task: its row of the table, and the server's progress and status.</summary>
    public sealed class CarnivalData(CarnivalRow task)
    {
        const int PrizePairs = 3;

        public int taskId { get; } = task.Id;
        public int appearDay { get; } = task.AppearDay;
        public int taskDescribeId { get; } = task.Description;
        public int taskProgress { get; } = task.Target;
        public int jumpPage { get; } = task.JumpPage;
        public int taskRemind { get; } = task.Remind;

        /// <summary>The three prizes, item and count; a count of 0 is none.</summary>
        public (int Id, int Num)[] Prizes { get; } =
        [
            .. Enumerable
                .Range(0, PrizePairs)
                .Select(pair =>
                    (
                        task.Data.GetInt((int)CarnivalColumn.Prizes + pair * 2),
                        task.Data.GetInt((int)CarnivalColumn.Prizes + pair * 2 + 1)
                    )
                ),
        ];

        public int currentProgress { get; set; }
        public int status { get; set; }
    }

    readonly Dictionary<int, CarnivalData> carninvalDicNet = [];
    Dictionary<int, CarnivalData> carninvalDicLocal = [];

    /// <summary>The last list reply; until the first, an empty one without tasks or times.</summary>
    public STC_TaskOpenUI_MSG TaskData
    {
        get => field;
        set
        {
            field = value;
            InitCarnivalDataNet();
        }
    } = new();

    /// <summary>The last claim that the server granted.</summary>
    STC_TaskReward_MSG? taskRewardServerBackData;

    /// <summary>
    /// The last claim that the server granted, taken in as it is set, in the frame of its answer: the task is claimed
    /// and its prizes are in the bag, whether or not the panel is open. The answer settles the claim, so a game killed
    /// before the panel's show of it would otherwise keep a bag without what the server gave, and owe no resync.
    /// </summary>
    public STC_TaskReward_MSG? CarnivalAwardData
    {
        get => taskRewardServerBackData;
        set
        {
            taskRewardServerBackData = value;
            if (value?.Data is not { } task)
                return;
            SetCarnivalDataGot(task.Id);
            GameGlobal.GetModule<BagModule>().SyncItemChanged(value.Change, ClaimReason(task.Id), true);
        }
    }

    /// <summary>The bag's record of a task's prizes, which names the task's day.</summary>
    public string ClaimReason(int taskId) =>
        StrUtil.Format(SDKLogUtil.changeReason_CarnivalTaskReward, GetCarnivalDataNet(taskId)?.appearDay ?? 0);

    /// <summary>The main screen's button is live; only the main screen sets it.</summary>
    public bool BeCarnivalActive { get; set; }

    static int ChipsNeeded => GameGlobal.Data.GetIntParam(Param.CARNIVALCHIP);

    /// <summary>The hero whom the carnival's chips buy.</summary>
    public static int HeroId => GameGlobal.Data.GetIntParam(Param.GetCarnivalhero);

    public override void Startup() => InitCarnivalData();

    public override void Destruct() { }

    public void RequestGetCarnivalData(bool isshowopen, bool isshowwaiting)
    {
        var packet = CTS_TASKOPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().OpenUI = isshowopen;
        packet.showWaiting = isshowwaiting;
        packet.SendPacket();
    }

    public CarnivalData? GetCarnivalData(int taskId) => carninvalDicLocal.GetValueOrDefault(taskId);

    public CarnivalData? GetCarnivalDataNet(int taskId) => carninvalDicNet.GetValueOrDefault(taskId);

    /// <summary>A day's tasks: the claimable first, then those under way, then the claimed, each in the server's order.</summary>
    public List<CarnivalData> GetCarnivalDataByDayNet(int day)
    {
        var list = carninvalDicNet.Values.Where(task => task.appearDay == day).ToList();
        // A stable sort, so that the server's order holds within each group.
        return [.. list.OrderBy(task => StatusRank(task.status))];
    }

    /// <summary>The task's prizes with a count, first, second, third; a repeated item adds up.</summary>
    public Dictionary<int, int> GetCarnivalRewardData(int taskId)
    {
        var prizes = new Dictionary<int, int>();
        if (GetCarnivalDataNet(taskId) is not { } task)
            return prizes;
        foreach (var (id, num) in task.Prizes.Where(prize => prize.Num > 0))
            prizes[id] = prizes.GetValueOrDefault(id) + num;
        return prizes;
    }

    /// <summary>
    /// Takes the task that a refused claim carries, as the server has it: claimed already, say, where the list was a claim
    /// behind. Only a task of the list is taken; the next list brings the rest.
    /// </summary>
    /// <returns>Whether the list changed.</returns>
    public bool TakeRefusedTask(DTask? reported)
    {
        if (reported is null || GetCarnivalDataNet(reported.Id) is not { } task)
            return false;
        if ((task.currentProgress, task.status) == (reported.Progress, reported.Status))
            return false;
        (task.currentProgress, task.status) = (reported.Progress, reported.Status);
        return true;
    }

    public void SetCarnivalDataGot(int taskId)
    {
        if (GetCarnivalDataNet(taskId) is { } task)
            task.status = (int)CarnivalTaskButtonState.Got;
    }

    /// <summary>The earliest day with a task to claim; else the latest day listed; 0 with none.</summary>
    public int GetSelectDayId()
    {
        var tasks = carninvalDicNet.Values;
        var claimable = tasks.Where(IsClaimable).Select(task => task.appearDay).ToList();
        return claimable.Count > 0 ? claimable.Min() : tasks.Select(task => task.appearDay).DefaultIfEmpty(0).Max();
    }

    public static bool HaveHeroById(int id) => GameGlobal.DB.HeroTable.HasHero(id);

    public bool CarnivalHaveRedByDay(int day) => GetCarnivalDataByDayNet(day).Any(IsClaimable);

    public bool CarnivalHaveRed() => HaveGetTask();

    public bool HaveGetTask() => carninvalDicNet.Values.Any(IsClaimable);

    public CarnivalTimeState GetCarnivalTimeState()
    {
        if (!NetHelper.NetEnable() || TaskData.Endtime == 0 || TaskData.Expiredtime == 0)
            return CarnivalTimeState.None;
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);
        if (now < TaskData.Endtime / 1000)
            return CarnivalTimeState.Active;
        return now < TaskData.Expiredtime / 1000 ? CarnivalTimeState.Reward : CarnivalTimeState.OutDate;
    }

    /// <summary>The run's target shows while the tasks run, and after them while a task waits, to a player without the hero.</summary>
    public bool IsTargetShown() =>
        GetCarnivalTimeState() switch
        {
            CarnivalTimeState.Active => true,
            CarnivalTimeState.Reward => HaveGetTask(),
            _ => false,
        } && !HaveHeroById(HeroId);

    /// <summary>The chips held against the chips the hero needs; more than 1 once there are more.</summary>
    public float GetCarnivalProgress() =>
        ChipsNeeded > 0
            ? GameGlobal.GetModule<BagModule>().GetCurrencyCount(ItemDefine.WomenHeroSkin) / (float)ChipsNeeded
            : 0;

    static bool IsClaimable(CarnivalData task) => task.status == (int)CarnivalTaskButtonState.Get;

    static int StatusRank(int status) =>
        status switch
        {
            (int)CarnivalTaskButtonState.Get => 0,
            (int)CarnivalTaskButtonState.Got => 2,
            _ => 1,
        };

    void InitCarnivalData()
    {
        carninvalDicLocal = [];
        foreach (var row in GameGlobal.Data.GetCarnivalDatas() ?? [])
        {
            var task = new CarnivalData(new CarnivalRow(row));
            carninvalDicLocal[task.taskId] = task;
        }
        // A resync makes the rows anew; the last list still holds until the next.
        InitCarnivalDataNet();
    }

    // A reply without its record lists nothing; a task named twice keeps its last report.
    void InitCarnivalDataNet()
    {
        carninvalDicNet.Clear();
        foreach (var day in TaskData.Data?.Days ?? [])
        foreach (var reported in day.Tasks)
        {
            if (GetCarnivalData(reported.Id) is not { } task)
                continue;
            (task.currentProgress, task.status) = (reported.Progress, reported.Status);
            carninvalDicNet[task.taskId] = task;
        }
    }
}
