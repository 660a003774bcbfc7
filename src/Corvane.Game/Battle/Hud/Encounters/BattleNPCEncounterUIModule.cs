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

    public override void Startup()
    {
        var data = GameGlobal.Data;
        dataList = [.. data.GetNPCEncounterDatas().Select(row => new Data(row))];
        chapterCheck = [.. NumberList.Parse(data.GetStrParam(Param.encounter_appear_chapter))];
        pointCheck = [.. NumberList.Parse(data.GetStrParam(Param.encounter_appear_level))];
        noobieCheck2 = [.. NumberList.Parse(data.GetStrParam(Param.encounter_noobie_level2))];
        noobieCheckDict.Clear();
        foreach (var entry in NumberList.ParseRows(data.GetStrParam(Param.encounter_noobie_level)))
            if (entry is [var point, var id, ..])
                noobieCheckDict[point] = id;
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
        var encounter = (chapterId, topChapter) switch
        {
            (1, 1) => noobieCheckDict.TryGetValue(pointId, out var id) ? GetSpecialData(id) : null,
            (2, 2) => noobieCheck2.Contains(pointId) ? GetRandomData() : null,
            _ => IsDue(chapterId, pointId) ? GetRandomData() : null,
        };
        if (encounter == null)
            return false;
        Show(pointId, encounter);
        return true;
    }

    public Data? GetSpecialData(int id) => dataList.Find(data => data.id == id);

    public void Show(int pointId, Data encounter)
    {
        (currData, lastPoint) = (encounter, pointId);
        showTimes++;
        usedId.Add(encounter.id);
        NormalRoomGenerater.CreateBeforeDoor(StrangerGoods);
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
        var fresh = dataList.FindAll(data => data.showUp == EShowUpType.Show && !usedId.Contains(data.id));
        return fresh.Count > 0 ? fresh[Rng.Range(0, fresh.Count)] : dataList[0];
    }
}
