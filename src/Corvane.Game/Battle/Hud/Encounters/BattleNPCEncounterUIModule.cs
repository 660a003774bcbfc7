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

    /// <summary>Forgets the run's encounters.</summary>
    public override void Destruct()
    {
        usedId.Clear();
        (currData, showTimes, lastPoint) = (null, 0, 0);
    }

    public Data? GetCurData() => currData;

    /// <returns>Whether the stranger was placed in the room that has just been cleared.</returns>
    public bool CheckNPCEncounterShow(int chapterId, int pointId)
    {
        if (dataList.Count == 0 || GameLogic.Hero!.HasChangeWeapon)
            return false;
        var topChapter = GameGlobal.GetModule<UserModule>().GetUserTopChapterId();
        var isPlaced = (chapterId, topChapter) switch
        {
            (1, 1) => noobieCheckDict.TryGetValue(pointId, out var id) && SetSpecialData(pointId, id),
            (2, 2) => noobieCheck2.Contains(pointId) && SetData(pointId),
            _ => IsDue(chapterId, pointId) && SetData(pointId),
        };
        if (isPlaced)
            Show();
        return isPlaced;
    }

    /// <returns>True: there is always an encounter to draw.</returns>
    public bool SetData(int pointId) => Take(pointId, GetRandomData());

    /// <returns>False when the table has no such row, and nothing is placed.</returns>
    public bool SetSpecialData(int pointId, int id) => GetSpecialData(id) is { } data && Take(pointId, data);

    public Data? GetSpecialData(int id) => dataList.Find(data => data.id == id);

    public void Show() => NormalRoomGenerater.CreateBeforeDoor(StrangerGoods);

    bool Take(int pointId, Data encounter)
    {
        (currData, lastPoint) = (encounter, pointId);
        showTimes++;
        usedId.Add(encounter.id);
        return true;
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
