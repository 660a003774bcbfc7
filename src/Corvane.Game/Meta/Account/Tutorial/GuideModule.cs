namespace Corvane.Meta.Account;

/// <summary>The tutorial: it chooses the step to show, keeps the progress, and tells other features what is due. See docs/tutorial.md.</summary>
public sealed partial class GuideModule : IGameModule, IHighUpdater
{
    public const int talentGroup = 6;
    public const int shopGroup = 8;
    public const int carvnivalGroup = 11;
    public const int mainBtnGroup = 12;

    /// <summary>Seconds from entering a page of the main screen until the tutorial hears of it.</summary>
    public const float waitSliderTime = 0.5f;

    /// <summary>Seconds before a hint on the main screen starts.</summary>
    public const float waitMainStartTime = 1;

    /// <summary>The idle rewards' panel is open, and the player's tap opened it, not the game.</summary>
    public bool HookPanelOpenedByTap { get; set; }

    const float SkillCheckDelay = 0.1f;

    /// <summary>The steps that can still be shown, in the table's order.</summary>
    List<GuideData> guideDataList = [];
    List<int> hasFinishedGroupList = [];
    Dictionary<int, int> guideMapIdDic = [];
    GuideData? curGuideData;

    // The number of the latest start or end: a check whose start is not the latest does nothing. Its timer is not
    // stopped: a battle's end discards them all and hands their ids out again, so a kept id could stop another's.
    int skillChecks;

    public static bool IsAccountNeedGuide { get; private set; }
    public static bool IsAccountNeedGuideSkill { get; private set; }

    /// <summary>The developer console's switch.</summary>
    public static bool IsClientNeedGuide { get; set; } = true;

    public static GuideModule Instance => GameGlobal.GetModule<GuideModule>();

    /// <summary>Whether a step is showing.</summary>
    public bool IsGuideState { get; private set; }

    static DBCustomTable Stored => GameGlobal.DB.CustomTable;
    static UserModule User => GameGlobal.GetModule<UserModule>();
    static SkillModule Skills => GameGlobal.GetModule<SkillModule>();

    public void Startup()
    {
        IsAccountNeedGuide = NeedGuideFunction;
        hasFinishedGroupList = StoredGroups();
        guideDataList =
        [
            .. GameGlobal.Data.GetGuideNewData().Select(GuideData.Read).Where(step => !IsPassed(step.groupId)),
        ];
        guideMapIdDic = Numbers(GameGlobal.Data.GetStrParam(Param.GuidePoint))
            .Index()
            .ToDictionary(map => map.Index + 1, map => map.Item);
        (awaitsReply, savedSinceSend) = (false, false);
        var check = ++skillChecks;
        GameGlobal.TimeTask.CreateTimeTask(() => CheckSkillGuide(check), SkillCheckDelay);
        foreach (var (eventId, handler) in Listeners)
            GameGlobal.EVDispatcher.AddListener(eventId, handler);
        DevideUpdate.AddUpdateListener(this);
    }

    public void Destruct()
    {
        skillChecks++;
        foreach (var (eventId, handler) in Listeners)
            GameGlobal.EVDispatcher.RemoveListener(eventId, handler);
        DevideUpdate.RemoveUpdateListener(this);
    }

    /// <summary>Hands a step to the overlay, unless it was the last one handed over.</summary>
    public void OpenGuide(GuideData? data)
    {
        if (data is null || data.tag == curGuideData?.tag)
            return;
        (curGuideData, IsGuideState) = (data, true);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideExcute, data);
    }

    public void SetGuideState(bool value) => IsGuideState = value;

    public GuideData? GetGuideDataByTag(int tag) => guideDataList.FindLast(step => step.tag == tag);

    public GuideData? GetNextGuideData(GuideData curData) =>
        curData.nextGuideId == 0 ? null : guideDataList.Find(step => step.tag == curData.nextGuideId);

    public void RemovePreDataFromSameGroup(int groupId, int curTagId) =>
        guideDataList.RemoveAll(step => step.groupId == groupId && step.tag < curTagId);

    public void RemoveDataFromGuideList(int tag) => guideDataList.RemoveAll(step => step.tag == tag);

    public void SkipGuideGroup(int groupId)
    {
        SaveGuideGroup(groupId);
        guideDataList.RemoveAll(step => step.groupId == groupId);
    }

    public void LogGuideStep(int tag, bool skip) =>
        SDKLogUtil.getInstance().LogGuideNew(tag.ToString(), skip ? "Skip" : "");

    static List<int> Numbers(string? text) =>
        [.. (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>A player who wears a skill needs no lesson in wearing one.</summary>
    void CheckSkillGuide(int check)
    {
        if (check != skillChecks)
            return;
        IsAccountNeedGuideSkill = OpenFunction && Skills.GetWearCount() < 1;
        if (!IsAccountNeedGuideSkill)
            SkipGuideGroup((int)EGuideStep.Skill);
    }
}
