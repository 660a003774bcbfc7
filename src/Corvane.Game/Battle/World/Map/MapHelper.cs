namespace Corvane.Battle.Rooms;

public enum EMapGoodType
{
    Empty,
    Goods,
    Soldier,
    Boss,
    Event,
    Difficult,
    Tower,
}

/// <summary>What a tile's id says about it, and where rooms and their maps are found.</summary>
public static partial class MapHelper
{
    public const int RoomWidth = 11;

    public const int StoneID = 11000;
    public const int FenceID = 13000;
    public const int WaterID = 18000;
    public const int Trap = 20000;
    public const int WaterPieceCount = 47;

    /// <summary>Marks the cells that a wide obstacle covers besides its own.</summary>
    public const int ExGoodTempId = 100000;

    public const string TmxPath = "Maps/Datas/Chapter{0}/{1}.txt";
    public const string STR_DIFFICULT = "Difficult";
    public const string STR_Abyss = "Abyss";

    /// <summary>Filled with the chapter's art, the room's width and height, and its colouring.</summary>
    public const string PrefabPath = "Maps/Prefabs/Chapter_{0}/Map_{1}_{2}_{3}.prefab";

    const int FirstGoods = 10001;
    const int FirstSoldier = 30000;
    const int FirstBoss = 50000;
    const int FirstTower = 80000;
    const int FirstEvent = 90000;
    const int FirstGroup = 100000;
    const int AfterGroups = 102000;

    static readonly Dictionary<EMapGoodType, string> resList = new()
    {
        [EMapGoodType.Soldier] = "Prefabs/Monster/",
        [EMapGoodType.Boss] = "Prefabs/Monster/",
        [EMapGoodType.Tower] = "Prefabs/Tower/",
    };

    public static EMapGoodType GetGoodType(int goodid) =>
        goodid switch
        {
            < FirstGoods => EMapGoodType.Empty,
            < FirstSoldier => EMapGoodType.Goods,
            < FirstBoss => EMapGoodType.Soldier,
            < FirstTower => EMapGoodType.Boss,
            < FirstEvent => EMapGoodType.Tower,
            < FirstGroup => EMapGoodType.Event,
            < AfterGroups => EMapGoodType.Difficult,
            _ => EMapGoodType.Tower,
        };

    /// <summary>Stones, fences and water.</summary>
    public static bool IsGoods(int goodid) => goodid is > StoneID and < Trap;

    public static bool IsWater(int goodid) => goodid is > WaterID and < Trap;

    public static bool IsTrap(int goodid) => goodid is >= Trap and < FirstSoldier;

    public static bool IsMonster(int goodid) => goodid is >= FirstSoldier and < FirstEvent;

    public static bool IsBoss(int goodid) => goodid is >= FirstBoss and < FirstEvent;

    public static bool IsEvent(int goodid) => goodid is >= FirstEvent and < FirstGroup;

    public static bool IsDifficult(int goodid) => goodid >= FirstGroup;

    /// <summary>Each hundred of stones or fences has two looks: one for odd ids and one for even.</summary>
    public static int NormalizeGoodsID(int GoodsID) => GoodsID - GoodsID % 100 + (GoodsID % 2 == 1 ? 1 : 2);

    /// <summary>The number of a water piece, from 1.</summary>
    public static int NormalizeWaterID(int waterId) =>
        (waterId - WaterID) % WaterPieceCount is > 0 and var piece ? piece : WaterPieceCount;

    /// <summary>How many cells a tile covers on each side of its own.</summary>
    public static void GetGoodsSize(int goodsId, out int x, out int y)
    {
        var id =
            IsWater(goodsId) ? WaterID
            : IsGoods(goodsId) ? NormalizeGoodsID(goodsId)
            : goodsId;
        (x, y) = (TMXConfig.GetSizeX(id) / 2, TMXConfig.GetSizeY(id) / 2);
    }

    public static string GetResPath(int id) => resList[GetGoodType(id)];

    /// <param name="folder">A chapter's id, <see cref="STR_DIFFICULT"/> or <see cref="STR_Abyss"/>.</param>
    /// <exception cref="FileNotFoundException">There is no such map.</exception>
    public static string GetTmxContent(object folder, int tmxId)
    {
        var path = StrUtil.Format(TmxPath, folder, tmxId);
        return GameGlobal.Resources.LoadText(path) ?? throw new FileNotFoundException($"There is no map {path}.");
    }

    public static void GetMapSize(int chapterId, int tmxId, out int width, out int height) =>
        (width, height) = SizeOf(chapterId, tmxId);

    public static void GetDifficultMapSize(int tmxId, out int width, out int height) =>
        (width, height) = SizeOf(STR_DIFFICULT, tmxId);

    public static void GetAbyssMapSize(int tmxId, out int width, out int height) =>
        (width, height) = SizeOf(STR_Abyss, tmxId);

    /// <summary>Which of the chapter's colourings a room has, from 1.</summary>
    public static int GetResNameId(int chapterId, int pointId) =>
        new RoomRow(GameGlobal.Data.GetPointData(chapterId, pointId)!).Colour;

    public static bool IsBossTypePoint(int chapterId, int pointId) =>
        GameGlobal.Data.GetPointData(chapterId, pointId) is { } room && RoomType.IsBoss(new RoomRow(room).RoomType);

    /// <summary>The merchant may turn up in any room.</summary>
    public static bool IsNPCShopTypePoint(int chapterId, int pointId) => true;

    static (int Width, int Height) SizeOf(object folder, int tmxId) =>
        (RoomWidth, TMXUtil.GetRoomHeight(GetTmxContent(folder, tmxId)));
}
