using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The parts of a view that hold shaded meshes. Only those have edges to smooth: painted floors and sprites are smooth
/// as they are, and filtering the whole picture would be a third of a software renderer's work.
/// </summary>
sealed class FigurePatches
{
    const int Columns = 32;
    const int Rows = 56;

    // Of the view's height.
    const float OutlineRoom = 0.004f;

    static readonly Vector2 Cells = new(Columns, Rows);

    // A bit for each cell of a row.
    readonly uint[] covered = new uint[Rows];
    readonly List<Vector4> patches = [];

    /// <summary>Rectangles that do not overlap, each as two corners in texture coordinates.</summary>
    public ReadOnlySpan<Vector4> Find(DrawQueue queue)
    {
        Array.Clear(covered);
        var toDevice = GraphicsDevice.WorldToDevice(queue.View);
        var batches = queue.Meshes.Solid;
        for (var i = 0; i < batches.Count; i++)
        {
            var style = batches[i].Style;
            if (style.IsPlain && !style.IsOutlined)
                continue;
            foreach (ref readonly var instance in batches[i].Instances)
            {
                var (center, radius) = instance.BoundsOf(style.Mesh);
                var place = Vector4.Transform(center, toDevice);
                var reach = radius / (queue.View.Height * MathF.Abs(place.W)) + OutlineRoom;
                Cover(place.AsVector2() / place.W / 2 + new Vector2(0.5f), new(reach / Screen.Aspect, reach));
            }
        }

        patches.Clear();
        for (var row = 0; row < Rows; row++)
            AddRuns(row);
        return CollectionsMarshal.AsSpan(patches);
    }

    void Cover(Vector2 center, Vector2 reach)
    {
        var min = Vector2.Clamp((center - reach) * Cells, Vector2.Zero, Cells);
        var max = Vector2.Clamp((center + reach) * Cells, Vector2.Zero, Cells);
        var bits = (uint)((1L << (int)MathF.Ceiling(max.X)) - (1L << (int)min.X));
        for (var row = (int)min.Y; row < max.Y; row++)
            covered[row] |= bits;
    }

    void AddRuns(int row)
    {
        for (ulong bits = covered[row]; bits != 0; )
        {
            var first = BitOperations.TrailingZeroCount(bits);
            var end = first + BitOperations.TrailingZeroCount(~(bits >> first));
            patches.Add(new Vector4(first, row, end, row + 1) / new Vector4(Columns, Rows, Columns, Rows));
            bits = bits >> end << end;
        }
    }
}
