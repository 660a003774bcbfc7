/*
 * Holds one run at a time, normal or hard-mode, in a single row that both modes share. Save or
 * SaveDifficult comes first and fills the columns of its mode; the smaller methods then keep
 * single columns current through RowToChange, whose null result they skip. Clear ends the run both
 * in memory and in the database.
 */
namespace QVMainDB;

/// <summary>Keeps the run in progress. The saves of single columns do nothing until a full save has made the row.</summary>
public sealed class DBBattleTable : DBSingleRowTable<DBBattle>
{
    public bool HasDBItem => Has();

    /// <summary>
    /// Null while no run is held, so callers must check before they restore one.
    /// </summary>
    public DBBattle? Get() => Row;

    /// <summary>Ends the stored run.</summary>
    public void Clear()
    {
        // The delete needs both a row in memory and a positive answer from the database; the
        // memory is cleared in either case.
        if (Row != null && GameGlobal.DB.SQL.exist<DBBattle>())
            GameGlobal.DB.SQL.Delete(Row);
        // This must be the base method: the override below calls Clear, so calling that would
        // recurse without end.
        base.ClearCache();
    }

    /// <summary>
    /// Here dropping the cache also deletes the stored run, so call it only when the run may be
    /// lost.
    /// </summary>
    public override void ClearCache() => Clear();

    /// <summary>Stores a normal run.</summary>
    public void Save(
        int chapterPid,
        long chapterId,
        int riskLv,
        long riskExp,
        string? items,
        string? strTurntableItems,
        string? strSpecialItems,
        string? pskillIds,
        int tmxId,
        int curHp,
        int curMp,
        int reduceHp,
        string? levelUpInitSkills,
        int remainSelectCount,
        int lastRevieveNum,
        string? buffs,
        string? askillUseTimes,
        string? doubleNums,
        string? specialPointDict
    )
    {
        var row = RowToSave();
        // The flag tells a reader which mode's columns count. The hard-mode ones, such as
        // CurEnergy and WordGroup, are not assigned here, and neither are PointId, NextTmxId,
        // UsedTmxIds, RoomOffers and the map names, which have their own methods.
        row.IsDifficultChapter = false;
        row.ChapterPId = chapterPid;
        row.ChapterId = chapterId;
        row.RiskLv = riskLv;
        row.RiskExp = riskExp;
        row.Items = items;
        row.TurntableItems = strTurntableItems;
        row.SpecialItems = strSpecialItems;
        row.PSkillsIds = pskillIds;
        row.TmxID = tmxId;
        row.CurHp = curHp;
        row.CurMp = curMp;
        row.ReduceHp = reduceHp;
        row.LevelUpInitSkills = levelUpInitSkills;
        row.RemainSelectCount = remainSelectCount;
        row.LastRevieveNum = lastRevieveNum;
        row.Buffs = buffs;
        row.ASkillUseTimes = askillUseTimes;
        row.DoubleNums = doubleNums;
        row.SpecialPointDict = specialPointDict;
    }

    /// <summary>Stores a hard-mode run.</summary>
    public void SaveDifficult(
        int layer,
        long chapterId,
        string? strPSkillIds,
        int curHp,
        int curMp,
        string? strlevelUpInitSkills,
        string? strBuff,
        string? strASkillUseTimes,
        string? strDoubleNums,
        long costTimes,
        long lastTimes,
        int allTimes,
        int curEnergy,
        int maxEnergy,
        string? strEnergyCuts,
        int wordGroup,
        bool isKillBoss,
        string? strDiffItems,
        string? strDiffPerfectItems
    )
    {
        var row = RowToSave();
        row.IsDifficultChapter = true;
        // The column has two meanings: layer 12 is stored as ChapterPId 12, and only
        // IsDifficultChapter tells it from chapter 12.
        row.ChapterPId = layer;
        row.ChapterId = chapterId;
        row.PSkillsIds = strPSkillIds;
        row.CurHp = curHp;
        row.CurMp = curMp;
        row.LevelUpInitSkills = strlevelUpInitSkills;
        row.Buffs = strBuff;
        row.ASkillUseTimes = strASkillUseTimes;
        row.DoubleNums = strDoubleNums;
        row.CostTimes = costTimes;
        row.LastTimes = lastTimes;
        row.AllTimes = allTimes;
        row.CurEnergy = curEnergy;
        row.MaxEnergy = maxEnergy;
        row.EnergyCuts = strEnergyCuts;
        row.WordGroup = wordGroup;
        row.IsKillBoss = isKillBoss;
        row.DiffItems = strDiffItems;
        // Words is not among the arguments, so SaveDifficultWords has to follow this call for a
        // new run.
        row.DiffPerfectItems = strDiffPerfectItems;
    }

    /// <summary>
    /// The text replaces the whole list, so pass every entry and not just the new one.
    /// </summary>
    public void SaveASkillUseTimes(string? askillUseTimes) => RowToChange()?.ASkillUseTimes = askillUseTimes;

    public void SaveUsedTmxIds(string? usedTmxIds) => RowToChange()?.UsedTmxIds = usedTmxIds;

    public void SaveNextTMDId(int nextTmxId) => RowToChange()?.NextTmxId = nextTmxId;

    /// <summary>
    /// No full save takes the point, so a new run needs this call after Save or SaveDifficult.
    /// </summary>
    public void SavePointId(int pointId) => RowToChange()?.PointId = pointId;

    public void SaveReviewNum(int lastRevieveNum, int curHp)
    {
        // Both columns change together or not at all, so the row does not pair a new revive count
        // with the hp from before it.
        if (RowToChange() is { } row)
            (row.LastRevieveNum, row.CurHp) = (lastRevieveNum, curHp);
    }

    public void SavePassiveSkills(string? skillStr) => RowToChange()?.PSkillsIds = skillStr;

    /// <summary>
    /// A value below 1 records the hero as dead.
    /// </summary>
    public void SaveCurHp(int hp) => RowToChange()?.CurHp = hp;

    public void SaveCurMp(int mp) => RowToChange()?.CurMp = mp;

    public void SaveSpecialPointId(string? specialPointIdStr) => RowToChange()?.SpecialPointDict = specialPointIdStr;

    public void SaveBuff(string? buff) => RowToChange()?.Buffs = buff;

    /// <summary>
    /// The room is rebuilt from the entries whose point matches the row's, so keep these in step
    /// with PointId.
    /// </summary>
    public void SaveRoomOffers(string? offers) => RowToChange()?.RoomOffers = offers;

    /// <summary>
    /// Changes only the three time columns that SaveDifficult also writes, and leaves the rest of
    /// the run as it was.
    /// </summary>
    public void SaveDifficultTimes(long costTimes, long lastTimes, int allTimes)
    {
        if (RowToChange() is { } row)
            (row.CostTimes, row.LastTimes, row.AllTimes) = (costTimes, lastTimes, allTimes);
    }

    public void SaveDifficultWords(string? strWords) => RowToChange()?.Words = strWords;

    public void SaveMapResName(string? resName) => RowToChange()?.MapResName = resName;

    public void SaveMapColName(string? colName) => RowToChange()?.MapColName = colName;

    public void SaveCurEnergy(int curEnergy) => RowToChange()?.CurEnergy = curEnergy;
}
