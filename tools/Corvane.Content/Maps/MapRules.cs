using Corvane.App;
using Corvane.Battle.Rooms;

namespace Corvane.Content.Maps;

/// <summary>Refuses a map that could lock the player in.</summary>
internal static class MapRules
{
    private const int Middle = MapHelper.RoomWidth / 2;
    private const int FullHp = 100;

    private static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>A hard-mode group's letter stands for a monster.</summary>
    public static bool IsMonster(int tile) => MapHelper.IsMonster(tile) || MapHelper.IsDifficult(tile);

    public static bool HasMonsters(int[,] layer) => layer.Cast<int>().Any(IsMonster);

    public static bool HasBoss(int[,] layer) => layer.Cast<int>().Any(MapHelper.IsBoss);

    public static void Check(MapDrawing drawing, RoomMap map)
    {
        if (map.waveList[0].Cast<int>().All(tile => tile == 0))
            throw drawing.Error("the first grid is empty");
        CheckGroups(drawing, map);
        CheckBlessings(drawing, map);
        CheckWaves(drawing, map);
        CheckWays(drawing, map);
    }

    private static void CheckGroups(MapDrawing drawing, RoomMap map)
    {
        foreach (var (layer, grid) in map.waveList.Index())
        foreach (var (x, y) in MapBuilder.Cells(grid))
            if (MapHelper.IsDifficult(grid[x, y]) && !drawing.MonstersOf(grid[x, y]).Any())
                throw drawing.Error(layer, x, y, "the group has no monsters: give it a line 'LETTER is one of ID...'");
    }

    /// <summary>An energy tower's light brings one of the map's blessings, and without one it would bring nothing.</summary>
    private static void CheckBlessings(MapDrawing drawing, RoomMap map)
    {
        if (MapBuilder.HasTower(map.waveList[0]) && drawing.Blessings.Length == 0)
            throw drawing.Error("an energy tower needs a line 'blessings BUFF...' to bring");
    }

    private static void CheckWaves(MapDrawing drawing, RoomMap map)
    {
        // The door is tried when a monster dies, so a last wave without one would leave it shut.
        if (map.waveList.FindIndex(1, layer => !HasMonsters(layer)) is > 0 and var empty)
            throw drawing.Error($"grid {empty + 1} has no monster");
        if (drawing.Survival is { Seconds: < 1 })
            throw drawing.Error("the room must last at least a second");
        if (drawing.Kind != ERoomGenTaskType.BossHP)
            return;
        if (!HasBoss(map.waveList[0]))
            throw drawing.Error("the first grid has no boss");
        if (drawing.Numbers.Prepend(FullHp).Zip(drawing.Numbers).Any(pair => pair.Second >= pair.First))
            throw drawing.Error($"the percentages must descend, from under {FullHp}");
    }

    private static void CheckWays(MapDrawing drawing, RoomMap map)
    {
        var main = map.waveList[0];
        var blocked = MapCreator.CalcFindPathRect(MapCreator.CalcRoomRealRect(main));
        var lastEntryRow = LastEntryRow(map.height);
        for (var y = 0; y <= lastEntryRow; y++)
        {
            if (blocked[Middle, y] != 0 || main[Middle, y] != 0)
                throw drawing.Error(0, Middle, y, "the entry must be free");
            if (blocked[Middle, map.height - 1 - y] != 0)
                throw drawing.Error(0, Middle, map.height - 1 - y, "the way to the door must be free");
        }

        // After a fight the game may put somebody before the door: a chapter's room with monsters keeps his place free.
        if (int.TryParse(drawing.Chapter, out _) && map.waveList.Any(HasMonsters))
            foreach (var (x, y) in NormalRoomGenerater.BeforeDoorCells(map.width, map.height))
                if (blocked[x, y] != 0)
                    throw drawing.Error(
                        0,
                        x,
                        y,
                        "whom the hero meets after the fight stands here or is walked up to: keep it free"
                    );

        var reached = Reachable(blocked);
        if (!reached.Contains((Middle, map.height - 1)))
            throw drawing.Error("no way leads from the entry to the door");
        var cutOff = MapBuilder.Cells(blocked).Where(cell => blocked[cell.X, cell.Y] == 0).Except(reached).ToList();
        foreach (var (x, y) in cutOff)
            if (map.waveList.FindIndex(layer => IsMonster(layer[x, y])) is >= 0 and var layer)
                throw drawing.Error(layer, x, y, "a hero on foot cannot reach this monster");
        // Refills, summons and the halves of a split monster may land on any free cell.
        if (cutOff is [var pocket, ..])
            throw drawing.Error(0, pocket.X, pocket.Y, "a hero on foot cannot reach this cell: open it or fill it in");
    }

    /// <summary>The hero is put down half the height from the middle, in world units, and so some way into the room.</summary>
    private static int LastEntryRow(int height) =>
        (int)MathF.Ceiling(height / 2 - height * 0.5f / GameLogic.GLOBAL_Z_SCALE);

    /// <summary>The cells that the hero can walk to. Spikes hurt him, but let him pass.</summary>
    private static HashSet<(int X, int Y)> Reachable(int[,] blocked)
    {
        var open = MapBuilder.Cells(blocked).Where(cell => blocked[cell.X, cell.Y] is 0 or MapHelper.Trap).ToHashSet();
        HashSet<(int X, int Y)> reached = [(Middle, 0)];
        var frontier = new Queue<(int X, int Y)>(reached);
        while (frontier.TryDequeue(out var cell))
            foreach (var next in Steps.Select(step => (cell.X + step.X, cell.Y + step.Y)))
                if (open.Contains(next) && reached.Add(next))
                    frontier.Enqueue(next);
        return reached;
    }
}
