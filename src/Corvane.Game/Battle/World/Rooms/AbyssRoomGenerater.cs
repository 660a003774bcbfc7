namespace Corvane.Battle.Rooms;

/// <summary>The abyss: one arena and its boss. Its door never opens, and no room follows it.</summary>
public sealed class AbyssRoomGenerater : RoomGeneratorBase
{
    public const int Width = 11;
    public const int Height = 15;
    public const int ArenaMap = 15000003;
    const string ArenaRes = "cj";
    const string ArenaColour = "cjhd";

    /// <summary>The abyss has no layers; 0 always.</summary>
    public int layer { get; private set; }

    public override bool CanOpenDoor() => false;

    public override bool EnterDoor() => true;

    protected override void ResetAllProperties()
    {
        base.ResetAllProperties();
        layer = 0;
    }

    protected override void OnInitGame()
    {
        (layer, pointId, resName) = (0, 0, ArenaRes);
    }

    protected override void RealStartGame()
    {
        tmxId = GetRandomTmxID();
        battleModule.ResetLoseHp();
        var room = new RoomStruct(tmxId, Width, Height, ArenaColour);
        roomList[pointId] = room;
        colName = ArenaColour;
        CreateRoomCtrol(room);
        CalcType();
        GameLogic.MapCreator.InitAbyssMap(layer, pointId, tmxId, roomCtrl, hasBattleRecord: false);
        SetHeroEnterPos(room, byTheDoor: false);
        AddEquipLog();
        OnRealStartGame();
        GameLogic.MapCreator.ResetAsyncCheck();
        GameLogic.MapCreator.CreateAllGoods(createGoods: true, createEvent: true, createMonster: true);
        // Whatever walks in the arena finds its way by this room's grid, not the last room's.
        AIManager.Instance.GoNextRoom();
    }

    protected override int GetRandomTmxID() => ArenaMap;

    protected override void CreateNextRoom() { }

    protected override void CalcType() { }

    protected override void OnOpenDoor() { }
}
