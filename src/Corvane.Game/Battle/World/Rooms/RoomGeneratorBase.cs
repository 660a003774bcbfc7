using System.Collections;

namespace Corvane.Battle.Rooms;

/// <summary>
/// A battle's sequence of rooms ("points"): it chooses each one's map, builds it, opens its door and moves on. A mode
/// overrides the decisions.
/// </summary>
public abstract partial class RoomGeneratorBase : IDestruct
{
    protected readonly string[] colNames = new string[3];
    protected readonly Dictionary<int, RoomStruct> roomList = [];

    /// <summary>Null between battles.</summary>
    protected BattleModule battleModule = null!;
    protected RoomControl roomCtrl = null!;
    protected int pointId;
    protected string resName = "";
    protected string colName = "";
    protected int curType;
    protected int tmxId;

    /// <summary>The map that a resumed run had already entered, or 0.</summary>
    int nextTmxId;

    public float GetRoomPlayerY() => roomList.GetValueOrDefault(pointId).playerY;

    public int GetTmxId() => tmxId;

    public int GetPoint() => pointId;

    public string GetResName() => resName;

    public string GetColName() => colName;

    public RoomControl? GetRoomControl() => roomCtrl;

    public bool IsBossRoom() => RoomType.IsBoss(curType);

    public bool IsNormalRoom() => RoomType.IsNormal(curType);

    public bool IsNPCRoom() => RoomType.IsNPC(curType);

    public bool IsFirstPoint() => pointId == 0;

    public virtual bool IsLastRoom() => false;

    public virtual int GetMonsterLevel() => 1;

    public void InitGame()
    {
        ResetAllProperties();
        battleModule = GameGlobal.GetModule<BattleModule>();
        OnInitGame();
        DispatchEvent(UIEvent.UE_RESET_BATTER);
    }

    /// <summary>Builds the first room, a frame or more from now.</summary>
    public void StartGame() => GameGlobal.CoroutineTask.CreatCoroutineTask(LoadAndStart());

    public virtual void Destruct()
    {
        if (battleModule == null)
            return;
        ResetAllProperties();
        RecycleAllMapGo();
        UnLoadTMXBundle();
    }

    /// <summary>A bundle that must be open while the mode runs, if any.</summary>
    protected virtual string GetDataBundleName() => "";

    protected virtual void ResetAllProperties()
    {
        battleModule = null!;
        roomCtrl = null!;
        (curType, openId, colName) = (0, NoPoint, "");
        (tmxId, nextTmxId) = (0, 0);
        roomList.Clear();
    }

    /// <summary>Sets the point, the art and the colourings.</summary>
    protected virtual void OnInitGame() { }

    protected virtual void RealStartGame()
    {
        RandomStartTMX();
        CreateNextRoom();
        AddMapStartLog();
        AddDifficultMapStartLog();
        GotoNextDoor();
        AddEquipLog();
        OnRealStartGame();
    }

    protected virtual void OnRealStartGame() { }

    protected virtual int GetRandomTmxID() => 0;

    protected virtual void OnNoHaveRandomTmxEmpty() { }

    /// <summary>Stores the current point's record in <see cref="roomList"/>.</summary>
    protected virtual void CreateNextRoom() { }

    protected virtual void CalcType() { }

    protected virtual void InitMap(RoomStruct room, bool hasBattleRecord) { }

    /// <summary>Whether a restored room holds somebody whom the hero had not met there.</summary>
    protected virtual bool HoldsSomebodyToMeet() => false;

    /// <summary>Starts the room's contents, or restores them and opens the door.</summary>
    protected virtual void TryOpenNextDoor(bool hasBattleRecord) { }

    protected virtual void OnAfterGotoNextDoor() => AIManager.Instance.GoNextRoom();

    protected static void DispatchEvent(int eventId) => GameGlobal.EVDispatcher.Dispatch(eventId);

    /// <summary>A map that this run has not used; the first when it has used them all.</summary>
    protected int RandomTmx(ReadOnlySpan<int> candidates)
    {
        var unused = 0;
        foreach (var candidate in candidates)
            if (battleModule.CanRandomTmx(candidate))
                unused++;
        if (unused == 0)
        {
            OnNoHaveRandomTmxEmpty();
            return candidates[0];
        }
        var pick = MathVoq.RandomInt(0, unused);
        var chosen = candidates[0];
        foreach (var candidate in candidates)
            if (battleModule.CanRandomTmx(candidate) && pick-- == 0)
            {
                chosen = candidate;
                break;
            }
        battleModule.AddUsedTmx(chosen);
        return chosen;
    }

    protected void CreateRoomCtrol(RoomStruct room)
    {
        roomCtrl = CreateMapObject(room).EnsureComponent<RoomControl>();
        roomCtrl.Init(room.height);
        roomCtrl.OpenDoor(false);
    }

    /// <summary>
    /// A restored room has been cleared, so there the hero stands by the door, unless somebody waits in it to be met:
    /// then he comes in at the entry, as he did, and walks up to them, in place of standing on the one before the door.
    /// </summary>
    protected static void SetHeroEnterPos(RoomStruct room, bool byTheDoor)
    {
        var hero = GameLogic.Hero!;
        hero.SetPosition(new(0, 0, byTheDoor ? -room.playerY : room.playerY));
        CameraControlM.Instance.ResetCameraPosition();
        hero.SetCollider(true);
    }

    protected void AddEquipLog()
    {
        var (weapon, ring) = (Worn(EquipHoleType.weapon), Worn(EquipHoleType.ring));
        var (necklace, cloth) = (Worn(EquipHoleType.necklace), Worn(EquipHoleType.cloth));
        var (waist, shoe) = (Worn(EquipHoleType.waist), Worn(EquipHoleType.shoe));
        battleModule.AddDessChangeLog(weapon.Id, ring.Id, necklace.Id, cloth.Id, waist.Id, shoe.Id);
        battleModule.AddHardmodeDressChangeLog(weapon.Id, ring.Id, necklace.Id, cloth.Id, waist.Id, shoe.Id);
        battleModule.AddBattlePosLog(weapon.Level, ring.Level, necklace.Level, cloth.Level, waist.Level, shoe.Level);

        static (int Id, int Level) Worn(EquipHoleType slot) =>
            GameGlobal.GetModule<EquipModule>().TryGetEquipInfo(slot, out var item, out var level)
                ? (item, level)
                : (BattleModule.NothingWorn, level);
    }

    IEnumerator LoadAndStart()
    {
        var bundle = GetDataBundleName();
        yield return bundle == "" ? null : GameGlobal.Resources.LoadAssetBundle(bundle);
        if (battleModule != null)
            RealStartGame();
    }

    void UnLoadTMXBundle()
    {
        if (GetDataBundleName() is not "" and var bundle)
            GameGlobal.Resources.UnloadAssetBundle(bundle);
    }

    void RandomStartTMX()
    {
        var saved = GameGlobal.DB.BattleTable.Get();
        tmxId = saved is { TmxID: not 0 } ? saved.TmxID : GetRandomTmxID();
        nextTmxId = saved?.NextTmxId ?? 0;
        battleModule.SetTmxId(tmxId);
    }

    // The choice is saved at once, so that quitting cannot trade a hard room for another.
    void RandomEnterTMX()
    {
        if (nextTmxId != 0)
            battleModule.AddUsedTmx(nextTmxId);
        tmxId = nextTmxId != 0 ? nextTmxId : GetRandomTmxID();
        nextTmxId = 0;
        battleModule.SetTmxId(tmxId);
        battleModule.SetNextTmxId(tmxId);
    }

    void GotoNextDoor()
    {
        var room = roomList[pointId];
        CreateRoomCtrol(room);
        CalcType();
        var hasBattleRecord = battleModule.GetHasBattleRecord();
        InitMap(room, hasBattleRecord);
        SetHeroEnterPos(room, byTheDoor: hasBattleRecord && !HoldsSomebodyToMeet());
        TryOpenNextDoor(hasBattleRecord);
        OnAfterGotoNextDoor();
    }

    SceneObject CreateMapObject(RoomStruct room)
    {
        var path = StrUtil.Format(MapHelper.PrefabPath, resName, room.width, room.height, room.colName);
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(path);
        if (template == null)
            throw new FileNotFoundException($"There is no room {path}.");
        var copy = RecyclableGameObject.Create(template);
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.LocalScale = new(1, 1, GameLogic.GLOBAL_Z_SCALE);
        return copy;
    }

    void AddMapStartLog()
    {
        if (battleModule.GetHasBattleRecord() || !battleModule.IsNormalType())
            return;
        battleModule.ResetLoseHp();
        battleModule.AddBattleMapLog(BattleModule.LogDefine.BattleMap_Start);
    }

    void AddDifficultMapStartLog()
    {
        if (battleModule.GetHasBattleRecord() || !battleModule.IsDifficultType())
            return;
        battleModule.ResetLoseHp();
        battleModule.AddHardModeBattleMapLog(BattleModule.LogDefine.BattleMap_Start);
    }
}
