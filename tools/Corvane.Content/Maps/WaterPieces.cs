using Corvane.Battle.Rooms;

namespace Corvane.Content.Maps;

/// <summary>Gives each cell of water the piece whose banks fit its neighbours.</summary>
internal static class WaterPieces
{
    /// <summary>Clockwise from the far side; each is one bit of a mask.</summary>
    private static readonly (int X, int Y)[] Around =
    [
        (0, 1),
        (1, 1),
        (1, 0),
        (1, -1),
        (0, -1),
        (-1, -1),
        (-1, 0),
        (-1, 1),
    ];

    /// <summary>The 47 masks that can occur, in the order of the pieces.</summary>
    private static readonly List<int> Masks =
    [
        .. Enumerable.Range(0, 256).Where(mask => WithoutLoneCorners(mask) == mask),
    ];

    public static void Shape(int[,] tiles)
    {
        bool IsWater(int x, int y) =>
            (uint)x < tiles.GetLength(0) && (uint)y < tiles.GetLength(1) && MapHelper.IsWater(tiles[x, y]);

        foreach (var (x, y) in MapBuilder.Cells(tiles).Where(cell => IsWater(cell.X, cell.Y)))
        {
            var mask = Around.Select((step, bit) => IsWater(x + step.X, y + step.Y) ? 1 << bit : 0).Sum();
            tiles[x, y] = MapHelper.WaterID + 1 + Masks.IndexOf(WithoutLoneCorners(mask));
        }
    }

    /// <summary>Water across a corner shows only when both sides of that corner are water too.</summary>
    private static int WithoutLoneCorners(int mask)
    {
        for (var corner = 1; corner < Around.Length; corner += 2)
        {
            var sides = 1 << (corner - 1) | 1 << ((corner + 1) % Around.Length);
            if ((mask & sides) != sides)
                mask &= ~(1 << corner);
        }
        return mask;
    }
}
