/*
 * Turns a parsed drawing into the RoomMap that is later written out as XML. Build checks the
 * counts of rows and grids, reads the first grid into tiles, joins its fences and shapes its
 * water, then adds one layer per grid with its condition. Later grids are checked against the
 * first and may copy its obstacles, so the first must be finished before them. A drawing that
 * breaks a rule is refused by throwing drawing.Error.
 */
using Corvane.Battle.Rooms;

namespace Corvane.Content.Maps;

/// <summary>Turns a drawing's characters into the layers of tiles that its kind of room needs.</summary>
internal static class MapBuilder
{
    private const int Width = MapHelper.RoomWidth;
    private const int FenceLength = 3;

    public static RoomMap Build(MapDrawing drawing)
    {
        // This must come first: LayerCount reads Rows[0], and a drawing without rows is stopped
        // here because zero is even.
        CheckGridCount(drawing);
        var map = new RoomMap { width = Width, height = drawing.Height };
        var main = Tiles(drawing, 0);
        JoinFences(drawing, main);
        WaterPieces.Shape(main);
        for (var layer = 0; layer < drawing.LayerCount; layer++)
        {
            // The first layer of a boss's room asks for index -1 and so gets 0: 'boss 60 30' over
            // three grids gives 0, 60 and 30.
            var (condition, arg) = drawing.Kind switch
            {
                ERoomGenTaskType.WaveAndWave => (RoomGenTaskHelper.CONDITION_TYPE_WaveAndWave, drawing.Numbers[layer]),
                ERoomGenTaskType.BossHP => (
                    RoomGenTaskHelper.CONDITION_TYPE_BossHp,
                    drawing.Numbers.ElementAtOrDefault(layer - 1)
                ),
                ERoomGenTaskType.FixedTime => (RoomGenTaskHelper.CONDITION_TYPE_FixedTime, 0),
                _ => (0, 0),
            };
            map.AddLayer(layer == 0 ? main : LaterLayer(drawing, layer, main), condition, arg);
        }
        if (drawing.Survival is { } survival)
        {
            map.bSurivie = true;
            (map.allTime, map.delayTime, map.minCount, map.refreshCount, var group) = survival;
            map.randomGroup.AddRange(group.Select(letter => GroupMember(drawing, letter)));
        }
        foreach (var (letter, members) in drawing.Groups)
        {
            map.bDifficult = true;
            // GroupTile has refused letters outside the map's groups, so 'A' fills list 0 and 'C'
            // list 2.
            map.monsterGroups[letter - 'A'].AddRange(members);
        }
        // The map's file keeps the buffs beside the hard mode's groups, so naming them writes that element too. A line
        // for a whole file serves its maps that have a tower.
        if (drawing.Blessings.Length > 0 && HasTower(main))
        {
            map.bDifficult = true;
            map.buffGroup.AddRange(drawing.Blessings);
        }
        return map;
    }

    public static bool HasTower(int[,] layer) => layer.Cast<int>().Contains(MapCreator.DIFFICULT_GROUP_T);

    /// <summary>
    /// Runs along x first, then y: in a layer 3 wide, index 4 is (1, 1). Only the layer's size is
    /// read, so a caller may change tiles as it goes.
    /// </summary>
    public static IEnumerable<(int X, int Y)> Cells(int[,] layer) =>
        Enumerable.Range(0, layer.Length).Select(i => (i % layer.GetLength(0), i / layer.GetLength(0)));

    private static bool IsObstacle(int tile) => MapHelper.GetGoodType(tile) == EMapGoodType.Goods;

    private static bool IsFence(int tile) => tile is > MapHelper.FenceID and < MapHelper.WaterID;

    /// <summary>
    /// Guards the indexes into Numbers that Build uses: waves need one number per grid and a boss
    /// one fewer. The reader cannot check this, since it meets the heading before the rows.
    /// </summary>
    private static void CheckGridCount(MapDrawing drawing)
    {
        if (drawing.Height % 2 == 0)
            throw drawing.Error($"a room has an odd number of rows, and this has {drawing.Height}");
        var (grids, numbers) = (drawing.LayerCount, drawing.Numbers.Length);
        var fault = drawing.Kind switch
        {
            ERoomGenTaskType.Normal when grids > 1 => "a room of several grids needs 'waves', 'boss' or 'survive'",
            not ERoomGenTaskType.Normal when grids < 2 => "a room with waves needs at least two grids",
            ERoomGenTaskType.WaveAndWave when numbers != grids => $"{grids} grids need {grids} waits",
            ERoomGenTaskType.BossHP when numbers != grids - 1 => "each grid after the first needs one percentage",
            _ => null,
        };
        if (fault != null)
            throw drawing.Error(fault);
    }

    private static int GroupMember(MapDrawing drawing, char letter) =>
        drawing.Key.TryGetValue(letter, out var tile) && MapHelper.IsMonster(tile)
            ? tile
            : throw drawing.Error($"'{letter}' is not a monster");

    /// <summary>
    /// Gives a new array on each call, so Build can reshape the first grid while LaterLayer still
    /// gets it as drawn.
    /// </summary>
    private static int[,] Tiles(MapDrawing drawing, int layer)
    {
        var tiles = new int[Width, drawing.Height];
        foreach (var (x, y) in Cells(tiles))
            if (!drawing.Key.TryGetValue(drawing.LetterAt(layer, x, y), out tiles[x, y]))
                throw drawing.Error(layer, x, y, $"'{drawing.LetterAt(layer, x, y)}' is not in the key");
        return tiles;
    }

    /// <summary>A fence is drawn over its three cells and stored on the middle one.</summary>
    private static void JoinFences(MapDrawing drawing, int[,] tiles)
    {
        for (var y = 0; y < drawing.Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var fence = tiles[x, y];
                if (!IsFence(fence))
                    continue;
                // The test of the width comes first and keeps x + 2 inside the row.
                if (x + FenceLength > Width || tiles[x + 1, y] != fence || tiles[x + 2, y] != fence)
                    throw drawing.Error(0, x, y, $"a fence is {FenceLength} cells long");
                (tiles[x, y], tiles[x + 2, y]) = (0, 0);
                // A fence from 4 to 6 is now stored on 5, and x moves on to 6. Stopping at 5 would
                // take the middle for the start of another fence and refuse it.
                x += FenceLength - 1;
            }
        }
    }

    /// <summary>
    /// A timed wave replaces the room's obstacles with its own, so it gets a copy of the first layer's. Any other
    /// layer is added to what stands there, and holds only monsters.
    /// </summary>
    private static int[,] LaterLayer(MapDrawing drawing, int layer, int[,] main)
    {
        // The first grid is read again because main no longer matches the drawing: its fences have
        // lost their ends and its water has been renumbered, so a repeated letter could differ
        // there.
        var (drawn, first) = (Tiles(drawing, layer), Tiles(drawing, 0));
        foreach (var (x, y) in Cells(drawn))
        {
            var tile = drawn[x, y];
            if (MapHelper.IsMonster(tile) || MapHelper.IsDifficult(tile))
            {
                if (IsObstacle(first[x, y]))
                    throw drawing.Error(layer, x, y, "the monster stands on an obstacle of the first grid");
                continue;
            }
            if (tile != 0 && (tile != first[x, y] || !IsObstacle(tile)))
                throw drawing.Error(
                    layer,
                    x,
                    y,
                    "a later grid adds only monsters; obstacles may repeat the first grid's"
                );
            // In a timed wave even a blank cell takes main's obstacle, in its finished form. In
            // other rooms a repeated obstacle becomes 0.
            drawn[x, y] = drawing.Kind == ERoomGenTaskType.WaveAndWave && IsObstacle(main[x, y]) ? main[x, y] : 0;
        }
        return drawn;
    }
}
