using Jitter2.LinearMath;

namespace Corvane.Engine.Collision;

/// <summary>
/// The members of a small layer, listed in the cells of a grid along the ground that their boxes touch. A box lies in
/// every cell that it reaches, so a query looks only in the cells that its own bounds reach, and reads each box once.
/// </summary>
internal sealed class MemberGrid
{
    // Enough to part a crowd of forty, few enough to make again every frame.
    private const int MostCells = 16;
    private const float SmallestCell = 0.5f;

    private int[] firsts = new int[MostCells * MostCells + 1];
    private int[] listed = new int[64];
    private int columns;
    private int rows;
    private float left;
    private float back;
    private float right;
    private float front;
    private float cellSize;
    private int visit;

    /// <summary>Set when a member moved, came or went.</summary>
    public bool IsStale { get; set; } = true;

    public void Fill(ReadOnlySpan<ColliderProxy> members)
    {
        IsStale = false;
        columns = rows = 0;
        if (members.IsEmpty)
            return;
        (left, back, right, front) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var member in members)
        {
            var box = member.WorldBoundingBox;
            (left, back) = (MathF.Min(left, box.Min.X), MathF.Min(back, box.Min.Z));
            (right, front) = (MathF.Max(right, box.Max.X), MathF.Max(front, box.Max.Z));
        }
        cellSize = MathF.Max(MathF.Max(right - left, front - back) / MostCells, SmallestCell);
        columns = Math.Clamp((int)((right - left) / cellSize) + 1, 1, MostCells);
        rows = Math.Clamp((int)((front - back) / cellSize) + 1, 1, MostCells);

        // Counted first, then placed: each cell's members follow each other in one array.
        var cells = columns * rows;
        Array.Clear(firsts, 0, cells + 1);
        foreach (var member in members)
        {
            var (x0, x1, z0, z1) = CellsOf(member.WorldBoundingBox);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                firsts[z * columns + x + 1]++;
        }
        for (var cell = 0; cell < cells; cell++)
            firsts[cell + 1] += firsts[cell];
        if (listed.Length < firsts[cells])
            listed = new int[Math.Max(firsts[cells], listed.Length * 2)];
        Span<int> next = stackalloc int[cells];
        firsts.AsSpan(0, cells).CopyTo(next);
        for (var index = 0; index < members.Length; index++)
        {
            var (x0, x1, z0, z1) = CellsOf(members[index].WorldBoundingBox);
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                listed[next[z * columns + x]++] = index;
        }
    }

    /// <summary>Adds the members whose boxes touch the bounds, in no order.</summary>
    public void Gather(in JBoundingBox bounds, ReadOnlySpan<ColliderProxy> members, List<ColliderProxy> found)
    {
        // Written so that a bound that is not a number finds nothing.
        if (
            columns == 0
            || !(bounds.Max.X >= left && bounds.Min.X <= right && bounds.Max.Z >= back && bounds.Min.Z <= front)
        )
            return;
        var (x0, x1, z0, z1) = CellsOf(bounds);
        var single = x0 == x1 && z0 == z1;
        if (!single && ++visit == int.MaxValue)
        {
            foreach (var member in members)
                member.GridVisit = 0;
            visit = 1;
        }
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = z * columns + x;
                for (var at = firsts[cell]; at < firsts[cell + 1]; at++)
                {
                    var member = members[listed[at]];
                    // A box that reaches several cells is read once.
                    if (!single && member.GridVisit == visit)
                        continue;
                    member.GridVisit = visit;
                    if (LayerTree.Touch(member.WorldBoundingBox, bounds))
                        found.Add(member);
                }
            }
        }
    }

    private (int X0, int X1, int Z0, int Z1) CellsOf(in JBoundingBox box) =>
        (Column(box.Min.X), Column(box.Max.X), Row(box.Min.Z), Row(box.Max.Z));

    // Clamped before it is made whole, so that bounds of any size come to an edge.
    private int Column(float x) => (int)Math.Clamp(MathF.Floor((x - left) / cellSize), 0, columns - 1);

    private int Row(float z) => (int)Math.Clamp(MathF.Floor((z - back) / cellSize), 0, rows - 1);
}
