namespace Corvane.Battle.AI;

/// <summary>The room's cells as the path finder sees them.</summary>
public sealed class AStarMap
{
    const float CellDepth = 1.23f;
    const int CentreColumn = 5;

    // The pool keeps its objects out there.
    const float ParkedX = 10000;

    readonly Pool<AStarGrid> gridPool = PoolHelper.SetMaxPoolCount<AStarGrid>(-1);
    AStarGrid[,] gridMap = new AStarGrid[0, 0];
    Vector2 offset;

    /// <summary>Stands for every position that has no cell. No path leads to it.</summary>
    public AStarGrid defaultGrid { get; private set; } = new();

    int w => gridMap.GetLength(0);

    int h => gridMap.GetLength(1);

    public AStarGrid this[int x, int y] => Contains(x, y) ? gridMap[x, y] : defaultGrid;

    public int GetWidth() => w;

    public int GetHeight() => h;

    /// <param name="list">By column and row; above 0 is blocked.</param>
    public void Init(int[,] list)
    {
        foreach (var grid in gridMap)
            gridPool.Push(grid);
        gridMap = new AStarGrid[list.GetLength(0), list.GetLength(1)];
        offset = new(w / 2, h / 2);
        defaultGrid = new(CentreColumn, 0, false, new(0, 0, -offset.Y * CellDepth));
        for (var x = 0; x < w; x++)
        for (var y = 0; y < h; y++)
        {
            var grid = gridMap[x, y] = gridPool.Get();
            (grid.x, grid.y, grid.isWall, grid.pos) = (x, y, list[x, y] > 0, GetWorldPos(x, y));
        }
    }

    public void CleanAll() => (gridMap, defaultGrid) = (new AStarGrid[0, 0], new());

    public Vector3 GetWorldPos(int x, int y) => new(x - offset.X, 0, (y - offset.Y) * CellDepth);

    public AStarGrid GetPosNode(Vector3 position)
    {
        if (position.X >= ParkedX || gridMap.Length == 0)
            return defaultGrid;
        var cell = GameLogic.MapCreator.GetRoomXY(position);
        return this[cell.X, cell.Y];
    }

    /// <summary>Appends the cells one step away. A diagonal step needs both cells beside it to be free.</summary>
    public void GetNeibourWithCanPassCondition(
        AStarNodeItem nodeItem,
        List<AStarGrid> list,
        HashSet<AStarGrid> attacking
    )
    {
        var left = Step(-1, 0);
        var down = Step(0, -1);
        if (left && down)
            Step(-1, -1);
        var right = Step(1, 0);
        if (right && down)
            Step(1, -1);
        var up = Step(0, 1);
        if (right && up)
            Step(1, 1);
        if (left && up)
            Step(-1, 1);

        bool Step(int dx, int dy)
        {
            var (x, y) = (nodeItem.data.x + dx, nodeItem.data.y + dy);
            if (!Contains(x, y) || gridMap[x, y].isWall || attacking.Contains(gridMap[x, y]))
                return false;
            list.Add(gridMap[x, y]);
            return true;
        }
    }

    /// <summary>The hero's own cell is never closed.</summary>
    public static void AddUnPassNode(AStarGrid? grid, AStarGrid player, HashSet<AStarGrid> results)
    {
        if (grid != null && grid != player)
            results.Add(grid);
    }

    bool Contains(int x, int y) => (uint)x < w && (uint)y < h;
}
