namespace Corvane.Battle.Rooms;

/// <summary>Holds the current room's map, places what stands in it, and answers every question about places.</summary>
public sealed partial class MapCreator : IDestruct
{
    int chapterId;
    int pointId;
    int tmxId;
    RoomControl? roomCtrl;

    /// <summary>
    /// The room is a cleared one of a resumed run, so it gets no monsters, and nobody to meet from its map: the run puts
    /// back those who still wait (<see cref="PlaceAgain"/>).
    /// </summary>
    bool bHasBattleRecord;

    /// <summary>The current room's file.</summary>
    public RoomMap Map { get; private set; } = new();

    public void InitMap(int chapterId, int pointId, int tmxId, RoomControl roomControl, bool hasBattleRecord)
    {
        this.pointId = pointId;
        Enter(chapterId, tmxId, roomControl, hasBattleRecord);
        ReadMap(MapHelper.GetTmxContent(chapterId, tmxId));
    }

    public void InitDifficultMap(int layer, int pointId, int tmxId, RoomControl roomControl, bool hasBattleRecord)
    {
        Enter(layer, tmxId, roomControl, hasBattleRecord);
        ReadMap(MapHelper.GetTmxContent(MapHelper.STR_DIFFICULT, tmxId));
        RandomGroupABCDEF();
    }

    public void InitAbyssMap(int layer, int pointId, int tmxId, RoomControl roomControl, bool hasBattleRecord)
    {
        Enter(layer, tmxId, roomControl, hasBattleRecord);
        ReadMap(MapHelper.GetTmxContent(MapHelper.STR_Abyss, tmxId));
    }

    /// <summary>Takes a map file's text as the room's, and derives the grids from it.</summary>
    public void ReadMap(string content)
    {
        ClearList();
        TMXUtil.Read_Wave(content, Map);
        tiledata = Map.waveList[0];
        combineOffset = new(width / 2, height / 2);
        findpathRect = CalcFindPathRect(CalcRoomRealRect(tiledata));
    }

    public void ClearList() => Map.ClearLayers();

    public int GetTmxId() => tmxId;

    public void Destruct()
    {
        CancelLoads();
        ClearData();
    }

    void Enter(int chapter, int map, RoomControl room, bool isRestored)
    {
        CancelLoads();
        (chapterId, tmxId, roomCtrl, bHasBattleRecord) = (chapter, map, room, isRestored);
    }

    void ClearData()
    {
        (chapterId, pointId, tmxId, roomCtrl, bHasBattleRecord) = (0, 0, 0, null, false);
        Map = new();
        combineOffset = Vector2.Zero;
        tiledata = findpathRect = NoCells;
        Array.Clear(groupMonsterIds);
        exDiffMCount = 0;
    }
}
