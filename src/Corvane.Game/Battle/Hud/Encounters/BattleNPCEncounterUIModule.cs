namespace Corvane.Battle.Hud;

/// <summary>Decides in which cleared rooms the stranger waits, and with which story.</summary>
public sealed partial class BattleNPCEncounterUIModule : UIModule
{
    const int StrangerGoods = 90010;
    const int ChanceScale = 100000;

    readonly HashSet<int> usedId = [];

    /// <summary>For a player in the first chapter: the encounter of each room that has one.</summary>
    readonly Dictionary<int, int> noobieCheckDict = [];
    List<Data> dataList = [];
    HashSet<int> chapterCheck = [];
    HashSet<int> pointCheck = [];

    /// <summary>For a player in the second chapter: the rooms that have one.</summary>
    HashSet<int> noobieCheck2 = [];
    int max;
    int blank;
    int chance;

    Data? currData;
    int showTimes;
    int lastPoint;

    /// <summary>The draw's candidates, kept to be filled again.</summary>
    readonly List<Data> randomList = [];

    public override void Startup()
    {
        MakeDatas();
        MakeChecks();
        MakeOtherParams();
    }

    void MakeDatas() => dataList = [.. GameGlobal.Data.GetNPCEncounterDatas().Select(row => new Data(row))];

    void MakeChecks()
    {
        var data = GameGlobal.Data;
        chapterCheck = ParseChpater(data.GetStrParam(Param.encounter_appear_chapter));
        pointCheck = ParseChpater(data.GetStrParam(Param.encounter_appear_level));
        noobieCheck2 = ParseChpater(data.GetStrParam(Param.encounter_noobie_level2));
        ParseNoobieLevel(data.GetStrParam(Param.encounter_noobie_level));
    }

    /// <summary>A list of numbers, chapters or rooms, split by commas.</summary>
    static HashSet<int> ParseChpater(string? text) => [.. NumberList.Parse(text)];

    /// <summary>Room and encounter, in pairs split by semicolons; a later pair for a room wins.</summary>
    void ParseNoobieLevel(string? text)
    {
        noobieCheckDict.Clear();
        foreach (var entry in NumberList.ParseRows(text))
            if (entry is [var point, var id, ..])
                noobieCheckDict[point] = id;
    }

    void MakeOtherParams()
    {
        var data = GameGlobal.Data;
        max = data.GetIntParam(Param.encounter_appear_max);
        blank = data.GetIntParam(Param.encounter_appear_blank);
        chance = data.GetIntParam(Param.encounter_appear_chance);
    }

    /// <summary>
    /// The registry's tear-down, at a login or a resync. A run that plays on through it keeps its encounters: the
    /// stranger who waits in the room keeps his story, and the run its count of meetings.
    /// </summary>
    public override void Destruct()
    {
        if (!GameLogic.InGame)
            ForgetRun();
    }

    /// <summary>Forgets the run's encounters.</summary>
    public void ForgetRun()
    {
        usedId.Clear();
        (currData, showTimes, lastPoint) = (null, 0, 0);
    }

    public Data? GetCurData() => currData;

    /// <returns>Whether the stranger was placed in the room that has just been cleared.</returns>
    public bool CheckNPCEncounterShow(int chapterId, int pointId)
    {
        // The last monster may fall after the hero: a run that is lost opens its door to nobody.
        if (dataList.Count == 0 || GameLogic.Hero == null || GameLogic.Hero.HasChangeWeapon)
            return false;
        var topChapter = GameGlobal.GetModule<UserModule>().GetUserTopChapterId();
        switch (chapterId, topChapter)
        {
            case (1, 1):
                if (!noobieCheckDict.TryGetValue(pointId, out var id) || !SetSpecialData(pointId, id))
                    return false;
                break;
            case (2, 2):
                if (!noobieCheck2.Contains(pointId))
                    return false;
                SetData(pointId);
                break;
            default:
                if (!IsDue(chapterId, pointId))
                    return false;
                SetData(pointId);
                break;
        }
        Show();
        return true;
    }

    /// <summary>Draws the room's encounter among those not yet met in this run; the first row once all have been.</summary>
    public void SetData(int pointId) => Take(pointId, GetRandomData());

    /// <returns>False when the table has no such row, and nothing is placed.</returns>
    public bool SetSpecialData(int pointId, int id)
    {
        if (GetSpecialData(id) is not { } data)
            return false;
        Take(pointId, data);
        return true;
    }

    public Data? GetSpecialData(int id) => dataList.Find(data => data.id == id);

    public void Show() => NormalRoomGenerater.CreateBeforeDoor(StrangerGoods, currData?.id ?? 0);

    /// <summary>The stranger of a resumed run's room waits again with the story that he held.</summary>
    /// <returns>False when there is no such story, and he does not come.</returns>
    public bool Resume(int pointId, int story) => currData?.id == story || SetSpecialData(pointId, story);

    void Take(int pointId, Data encounter)
    {
        (currData, lastPoint) = (encounter, pointId);
        showTimes++;
        usedId.Add(encounter.id);
    }

    bool IsDue(int chapterId, int pointId) =>
        chapterCheck.Contains(chapterId)
        && pointCheck.Contains(pointId)
        && pointId - lastPoint >= blank
        && showTimes < max
        && usedId.Count < dataList.Count
        && Rng.Range(0, ChanceScale) <= chance;

    Data GetRandomData()
    {
        randomList.Clear();
        foreach (var data in dataList)
        {
            if (data.showUp == EShowUpType.Show && !usedId.Contains(data.id))
                randomList.Add(data);
        }
        return randomList.Count > 0 ? randomList[Rng.Range(0, randomList.Count)] : dataList[0];
    }
}
