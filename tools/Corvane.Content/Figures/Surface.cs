namespace Corvane.Content.Figures;

internal readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal, Vector2 Uv = default);

/// <summary>The bare geometry of one primitive. Triangles may come in either winding: the normals say which side is out.</summary>
internal sealed class Surface
{
    public List<SurfacePoint> Points { get; } = [];
    public List<(int A, int B, int C)> Triangles { get; } = [];

    /// <summary>Joins neighbouring points into quads; each row closes into a ring.</summary>
    public Surface AddRings(int rows, int columns, Func<int, int, SurfacePoint> point)
    {
        var first = Points.Count;
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            Points.Add(point(row, column));
            if (row == 0)
                continue;
            var (here, next) = (first + row * columns + column, first + row * columns + (column + 1) % columns);
            Triangles.Add((here, next, here - columns));
            Triangles.Add((next, next - columns, here - columns));
        }
        return this;
    }

    public Surface AddFace(IEnumerable<SurfacePoint> points, IEnumerable<(int A, int B, int C)> triangles)
    {
        var first = Points.Count;
        Points.AddRange(points);
        Triangles.AddRange(triangles.Select(t => (t.A + first, t.B + first, t.C + first)));
        return this;
    }
}
