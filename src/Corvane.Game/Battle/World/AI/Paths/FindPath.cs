namespace Corvane.Battle.AI;

/// <summary>Finds a walker's way to the hero: straight if nothing is between them, else by A* over the room's cells.</summary>
public sealed class FindPath
{
    // Hundredths of a unit: cells are deeper than wide.
    const int AcrossCost = 100;
    const int AlongCost = 123;
    const int DiagonalCost = 159;

    const float ProbeRadius = 0.3f;
    const float ProbeHeight = 0.2f;
    const float ProbeLength = 1000;

    readonly Pool<AStarNodeItem> unUseGrid = PoolHelper.SetMaxPoolCount<AStarNodeItem>(-1);
    readonly List<AStarNodeItem> startList = [];
    readonly List<AStarNodeItem> expanded = [];
    readonly HashSet<AStarGrid> closeList = [];
    readonly List<AStarGrid> neibourhood = [];
    readonly CastHit[] hits = new CastHit[32];

    // A crowd asks the same question many times between two moves of the hero: every monster that re-plans in one
    // cell, and each stuck one in every frame. The answers stand until the goal or the blocked cells change.
    readonly Dictionary<(AStarGrid Start, AStarGrid? Avoided), List<Vector3>?> searched = [];
    readonly Stack<List<Vector3>> spareWays = [];

    public AStarMap gridMap { get; } = new();

    public static int GetGCost(AStarGrid a, AStarGrid b) =>
        Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) > 1 ? DiagonalCost
        : a.y != b.y ? AlongCost
        : AcrossCost;

    public static int GetHCost(AStarGrid a, AStarGrid b) =>
        Math.Abs(a.x - b.x) * AcrossCost + Math.Abs(a.y - b.y) * AlongCost;

    public void Init(int[,] rects)
    {
        ForgetSearches();
        gridMap.Init(rects);
    }

    /// <summary>Forgets the searches that <see cref="FindingPathShared"/> remembers, as their goal or blocked cells change.</summary>
    public void ForgetSearches()
    {
        foreach (var way in searched.Values)
        {
            way?.Clear();
            if (way != null)
                spareWays.Push(way);
        }
        searched.Clear();
    }

    public void OnGotoNextRoom(EventCommArg? args) => Init(GameLogic.MapCreator.GetFindPathRect());

    /// <summary>Whether the hero comes before any stone, water or attacking monster in that direction.</summary>
    public bool TryDirectMove(Vector3 from, Vector3 target)
    {
        var direction = ((target - from) with { Y = 0 }).Normalized();
        var probe = Shape.Sphere(from + new Vector3(0, ProbeHeight, 0), ProbeRadius);
        var count = Collisions.Cast(probe, direction, ProbeLength, LayerManager.AllEntity, hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            var met = hit.Collider.SceneObject;
            if (met.Layer == LayerManager.Player)
                return true;
            if (met.Layer == LayerManager.Stone || met.Layer == LayerManager.Waters)
                return false;
            var ai = met.GetComponent<AIBase>();
            if (ai != null && ai.m_NowState == AI_Define.EActionStateId.Attack)
                return false;
        }
        return true;
    }

    /// <summary>Fills the list with waypoints. With a clear way, and with none at all, it holds just <paramref name="e"/>.</summary>
    public void FindingPath(
        Vector3 s,
        Vector3 e,
        List<Vector3> list,
        AStarGrid playerGrid,
        HashSet<AStarGrid> attackEnemy,
        AStarGrid? obstacleGrid
    )
    {
        list.Clear();
        if (TryDirectMove(s, e) || !Search(gridMap.GetPosNode(s), playerGrid, attackEnemy, obstacleGrid, list))
            list.Add(e);
    }

    /// <summary>
    /// As <see cref="FindingPath"/>, for a goal and blocked cells that stay the same until <see cref="ForgetSearches"/>:
    /// a search from the same cell is answered as it was the first time.
    /// </summary>
    public void FindingPathShared(
        Vector3 s,
        Vector3 e,
        List<Vector3> list,
        AStarGrid playerGrid,
        HashSet<AStarGrid> attackEnemy,
        AStarGrid? obstacleGrid
    )
    {
        list.Clear();
        if (
            !TryDirectMove(s, e)
            && SearchShared(gridMap.GetPosNode(s), playerGrid, attackEnemy, obstacleGrid) is { } way
        )
            // Point by point: copying or reversing a list of points is runtime code that nothing precompiles.
            for (var index = 0; index < way.Count; index++)
                list.Add(way[index]);
        else
            list.Add(e);
    }

    /// <returns>The way as <see cref="Search"/> finds it, or null where there is none.</returns>
    public List<Vector3>? SearchShared(
        AStarGrid start,
        AStarGrid goal,
        HashSet<AStarGrid> attackEnemy,
        AStarGrid? obstacleGrid
    )
    {
        if (searched.TryGetValue((start, obstacleGrid), out var known))
            return known;
        var way = spareWays.TryPop(out var spare) ? spare : [];
        if (!Search(start, goal, attackEnemy, obstacleGrid, way))
        {
            spareWays.Push(way);
            way = null;
        }
        return searched[(start, obstacleGrid)] = way;
    }

    /// <summary>Fills an empty list with the centres of the cells after the start, up to the goal.</summary>
    /// <returns>Whether there is a way.</returns>
    public bool Search(
        AStarGrid start,
        AStarGrid goal,
        HashSet<AStarGrid> attackEnemy,
        AStarGrid? obstacleGrid,
        List<Vector3> list
    )
    {
        CleanList(startList);
        CleanList(expanded);
        closeList.Clear();
        foreach (var taken in attackEnemy)
            AStarMap.AddUnPassNode(taken, goal, closeList);
        if (obstacleGrid != null)
            closeList.Add(obstacleGrid);

        Open(start, 0, goal, null);
        while (startList.Count > 0)
        {
            var node = TakeBest();
            if (node.data == goal)
            {
                GeneratePath(node, list);
                return true;
            }
            neibourhood.Clear();
            gridMap.GetNeibourWithCanPassCondition(node, neibourhood, attackEnemy);
            foreach (var next in neibourhood)
            {
                if (closeList.Contains(next))
                    continue;
                var cost = node.gCost + GetGCost(node.data, next);
                if (FindOpen(next) is not { } known)
                    Open(next, cost, goal, node);
                else if (cost < known.gCost)
                    (known.gCost, known.parentNode) = (cost, node);
            }
        }
        return false;
    }

    static void GeneratePath(AStarNodeItem node, List<Vector3> list)
    {
        for (; node.parentNode != null; node = node.parentNode)
            list.Add(node.data.pos);
        for (var (first, last) = (0, list.Count - 1); first < last; first++, last--)
            (list[first], list[last]) = (list[last], list[first]);
    }

    void CleanList(List<AStarNodeItem> nodes)
    {
        foreach (var node in nodes)
            unUseGrid.Push(node);
        nodes.Clear();
    }

    void Open(AStarGrid cell, int cost, AStarGrid goal, AStarNodeItem? parent)
    {
        var node = unUseGrid.Get();
        (node.data, node.gCost, node.hCost, node.parentNode) = (cell, cost, GetHCost(cell, goal), parent);
        startList.Add(node);
    }

    // Rooms are small, so plain scans do. A tie goes to the node nearer the goal, then to the one opened first.
    AStarNodeItem TakeBest()
    {
        var best = startList[0];
        foreach (var node in startList)
        {
            if (node.fCost < best.fCost || node.fCost == best.fCost && node.hCost < best.hCost)
                best = node;
        }
        startList.Remove(best);
        expanded.Add(best);
        closeList.Add(best.data);
        return best;
    }

    AStarNodeItem? FindOpen(AStarGrid cell)
    {
        foreach (var node in startList)
        {
            if (node.data == cell)
                return node;
        }
        return null;
    }
}
