namespace Corvane.Battle.Session;

// Where the run stands. A room is a "point", numbered from 0, and its map a "tmx".
public sealed partial class BattleModule
{
    const int NoRoomPassed = -1;

    public int GetBattleChapterPId() => battleInfo.chapterPId;

    /// <summary>The id of the run.</summary>
    public long GetBattleChapterId() => battleInfo.chapterId;

    public int GetBattlePoint() => battleInfo.pointId;

    public void AddPointId(int add) => battleInfo.pointId += add;

    public void SetBattlePoint(int pointId) => battleInfo.pointId = pointId;

    /// <summary>
    /// The last room that was passed: the one the run stands in if it had its end there (a win, a cleared room, or the
    /// restored room of a resumed run), otherwise the one before.
    /// </summary>
    public int GetBattleRealPoint() => StandsInPassedRoom ? battleInfo.pointId : Math.Max(battleInfo.pointId - 1, 0);

    bool StandsInPassedRoom => bPass || battleInfo.passedPoint == battleInfo.pointId;

    /// <summary>The room that a normal run reports as the one it ended in; the server counts the one before a defeat's.</summary>
    int EndPoint => !bPass && StandsInPassedRoom ? battleInfo.pointId + 1 : battleInfo.pointId;

    public bool GetIsNewRecord(int userChapterPId, int userPointId) =>
        battleInfo.chapterPId >= userChapterPId && userPointId < GetBattleRealPoint();

    public void SetTmxId(int tmxId) => battleInfo.tmxId = tmxId;

    public void SetNextTmxId(int nextTmxId)
    {
        battleInfo.nextTmxId = nextTmxId;
        SaveDBNextTMXId();
    }

    public bool CanRandomTmx(int tmxid) => !battleInfo.usedTmxIds.Contains(tmxid);

    public void AddUsedTmx(int tmxid) => battleInfo.usedTmxIds.Add(tmxid);

    public void ClearUsedTmx() => battleInfo.usedTmxIds.Clear();

    public bool HasSpecialPoint() => battleInfo.specialPointDict.Count > 0;

    public bool TryGetSpecialTMXId(int pointId, out int tmxId) =>
        battleInfo.specialPointDict.TryGetValue(pointId, out tmxId);

    public void AddSpecialPoint(int pointId, int tmxId) => battleInfo.specialPointDict[pointId] = tmxId;
}
