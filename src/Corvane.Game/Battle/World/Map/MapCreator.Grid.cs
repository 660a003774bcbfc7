namespace Corvane.Battle.Rooms;

// Cells and positions. The middle cell lies at the world's origin, and a cell is 1 wide and 1.23 deep.
public sealed partial class MapCreator
{
    static readonly int[,] NoCells = new int[0, 0];

    Vector2 combineOffset;
    int[,] tiledata = NoCells;
    int[,] findpathRect = NoCells;

    int width => Map.width;
    int height => Map.height;

    public int GetWidth() => width;

    public int GetHeight() => height;

    /// <summary>A tile of the main layer.</summary>
    public int GetGoodID(int i, int j) => tiledata[i, j];

    /// <summary>A cell is blocked, by an obstacle or a trap, where this is not 0.</summary>
    public int[,] GetFindPathRect() => findpathRect;

    public Vector3 GetWorldPosition(int x, int y) =>
        new(x - combineOffset.X, 0, (y - combineOffset.Y) * GameLogic.GLOBAL_Z_SCALE);

    public Vector3 GetWorldPosition(Vector2Int roomXY) => GetWorldPosition(roomXY.X, roomXY.Y);

    /// <summary>A cell's place in the room's own frame, where cells are square.</summary>
    public Vector3 GetWorldPositionUnscale(int x, int y) => GetWorldPositionUnscale(new Vector2(x, y));

    public Vector3 GetWorldPositionUnscale(Vector2 roomXY) =>
        new(roomXY.X - combineOffset.X, 0, roomXY.Y - combineOffset.Y);

    /// <summary>The nearest cell of the grid. Halves round up.</summary>
    public Vector2Int GetRoomXY(Vector3 pos) => GetRoomXY(pos.X, pos.Z);

    public Vector2Int GetRoomXY(float x, float z) =>
        new(
            Maths.Clamp(RoundByFirstDecimal(x + combineOffset.X), 0, width - 1),
            Maths.Clamp(RoundByFirstDecimal(z / GameLogic.GLOBAL_Z_SCALE + combineOffset.Y), 0, height - 1)
        );

    /// <summary>The cell under a point, even off the grid. Halves round to the even cell.</summary>
    public Vector2Int GetRoomXYNoSide(Vector3 pos) =>
        new(GetFixedPoint(pos.X + combineOffset.X), GetFixedPoint(pos.Z / GameLogic.GLOBAL_Z_SCALE + combineOffset.Y));

    public static int GetFixedPoint(float x) => Maths.RoundToInt(x);

    public Vector3 GetFixedPos(Vector3 worldPosition) => GetWorldPosition(GetRoomXY(worldPosition));

    public bool IsValid(int x, int y) => (uint)x < width && (uint)y < height;

    public bool IsValid(Vector2Int v) => IsValid(v.X, v.Y);

    public bool IsEmpty(int x, int y) => IsValid(x, y) && findpathRect[x, y] == 0;

    public bool IsEmpty(Vector2Int v) => IsEmpty(v.X, v.Y);

    /// <summary>Whether the main layer has no tile of any kind there.</summary>
    public bool IsEmpty_Monster(int x, int y) => IsValid(x, y) && tiledata[x, y] == 0;

    public bool IsEmpty(Vector3 worldPosition, bool checkBoss) =>
        checkBoss ? IsEmptyWithBoss(worldPosition) : IsEmpty(GetRoomXYNoSide(worldPosition));

    public bool IsEmptyWithBoss(Vector3 pos)
    {
        var boss = GameLogic.Entity.Boss;
        return IsEmpty(pos, checkBoss: false)
            && (boss == null || ((boss.PhyPosition - pos) with { Y = 0 }).LengthSquared() > boss.SqrCheckLen);
    }

    /// <summary>The cells of a layer that hold monsters.</summary>
    public List<Vector2Int> GetCreatePositionList(int[,] data) => CellsWhere((x, y) => MapHelper.IsMonster(data[x, y]));

    public List<Vector2Int> GetCreatePositionList(int waveId) => GetCreatePositionList(Map.waveList[waveId]);

    public bool IsFirstWaveEmpty() => GetCreatePositionList(0).Count == 0;

    /// <summary>Whether a point is within so many cells of any edge, whichever way it is heading.</summary>
    public bool IsNearMapOutSide(Vector3 selfPos, int checkLen, Vector3 dir)
    {
        var (x, y) = GetRoomXY(selfPos);
        return x - checkLen <= 0 || x + checkLen >= width - 1 || y - checkLen <= 0 || y + checkLen >= height - 1;
    }

    /// <summary>Whether two cells share a row or a column with nothing between them.</summary>
    /// <param name="dir">The step from one towards the other, with y counted downwards.</param>
    public bool ExcuteRelativeDirection(Vector2Int from, Vector2Int to, out Vector2Int dir, bool fly)
    {
        dir = default;
        if (from.X != to.X && from.Y != to.Y)
            return false;
        if (!fly && IsValid(from) && IsValid(to))
        {
            var step = new Vector2Int(Math.Sign(to.X - from.X), Math.Sign(to.Y - from.Y));
            for (var cell = from + step; cell != to; cell += step)
                if (!IsEmpty(cell))
                    return false;
        }
        dir = from.X == to.X ? new(0, from.Y < to.Y ? -1 : 1) : new(from.X < to.X ? 1 : -1, 0);
        return true;
    }

    /// <summary>A copy of a layer in which wide obstacles have marked the cells that they cover.</summary>
    public static int[,] CalcRoomRealRect(int[,] layer)
    {
        var roomRealRect = (int[,])layer.Clone();
        for (var y = 0; y < layer.GetLength(1); y++)
        {
            for (var x = 0; x < layer.GetLength(0); x++)
            {
                roomRealRect[x, y] = Math.Max(roomRealRect[x, y], 0);
                SetExTempId(roomRealRect, x, y);
            }
        }
        return roomRealRect;
    }

    /// <summary>A copy with only what blocks a path.</summary>
    public static int[,] CalcFindPathRect(int[,] roomRealRect)
    {
        var blocked = (int[,])roomRealRect.Clone();
        for (var y = 0; y < blocked.GetLength(1); y++)
        {
            for (var x = 0; x < blocked.GetLength(0); x++)
                if (!HasFootprint(blocked[x, y]) && blocked[x, y] != MapHelper.ExGoodTempId)
                    blocked[x, y] = 0;
        }
        return blocked;
    }

    static bool HasFootprint(int id) => MapHelper.IsGoods(id) || MapHelper.IsTrap(id);

    static void SetExTempId(int[,] grid, int x, int y)
    {
        if (!HasFootprint(grid[x, y]))
            return;
        MapHelper.GetGoodsSize(grid[x, y], out var halfX, out var halfY);
        for (var i = Math.Max(x - halfX, 0); i <= Math.Min(x + halfX, grid.GetLength(0) - 1); i++)
        {
            for (var j = Math.Max(y - halfY, 0); j <= Math.Min(y + halfY, grid.GetLength(1) - 1); j++)
                if (i != x || j != y)
                    grid[i, j] = MapHelper.ExGoodTempId;
        }
    }

    static int RoundByFirstDecimal(float value) => (int)value + ((int)(value * 10) % 10 > 4 ? 1 : 0);

    List<Vector2Int> CellsWhere(Func<int, int, bool> test)
    {
        var cells = new List<Vector2Int>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                if (test(x, y))
                    cells.Add(new(x, y));
        }
        return cells;
    }
}
