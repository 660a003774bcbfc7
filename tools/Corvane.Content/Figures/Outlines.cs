using Corvane.Engine;

namespace Corvane.Content.Figures;

/// <summary>Lines in a plane: profiles to turn on the lathe and outlines to extrude.</summary>
internal static class Outlines
{
    private static readonly float CreaseCosine = MathF.Cos(50 * Maths.DegToRad);

    /// <summary>A spline through the points, with so many steps from each to the next.</summary>
    public static List<Vector4> Spline(IReadOnlyList<Vector4> points, int steps, bool closed)
    {
        var line = new List<Vector4>();
        for (var i = 0; i < (closed ? points.Count : points.Count - 1); i++)
        {
            var (before, from, to, after) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            var (leaving, arriving) = ((to - before) / 2, (after - from) / 2);
            for (var step = 0; step < steps; step++)
            {
                var t = (float)step / steps;
                line.Add(from + (to - from) * t * t * (3 - 2 * t) + t * (1 - t) * (leaving * (1 - t) - arriving * t));
            }
        }
        return closed ? line : [.. line, points[^1]];

        Vector4 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
    }

    public static List<Vector2> Spline(IReadOnlyList<Vector2> points, int steps, bool closed) =>
        [.. Spline([.. points.Select(p => p.AsVector4())], steps, closed).Select(p => p.AsVector2())];

    /// <summary>The points of an arc; 0 degrees is +x and 90 is +y.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => centre + radius * Direction(float.Lerp(from, to, (float)i / steps)));

    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));

    /// <summary>The line running anticlockwise, without repeated points.</summary>
    public static List<Vector2> Tidy(IEnumerable<Vector2> points)
    {
        var line = new List<Vector2>();
        foreach (var point in points.Where(point => line.Count == 0 || !Coincide(point, line[^1])))
            line.Add(point);
        if (line.Select((point, i) => Cross(point, line[(i + 1) % line.Count])).Sum() < 0)
            line.Reverse();
        return line;
    }

    public static bool Coincide(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-5f;

    /// <summary>
    /// The outward normals of an anticlockwise line. A crease comes twice, once for each of its sides; the mitre is the
    /// way a point must move to shift both its edges outwards by 1.
    /// </summary>
    public static List<(Vector2 Point, Vector2 Normal, Vector2 Mitre)> WithNormals(List<Vector2> line, bool closed)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        for (var i = 0; i < line.Count; i++)
        {
            var before = EdgeNormal(closed || i > 0 ? i - 1 : i);
            var after = EdgeNormal(closed || i < line.Count - 1 ? i : i - 1);
            var cosine = Vector2.Dot(before, after);
            var mitre = (before + after) / MathF.Max(0.5f, 1 + cosine);
            if (cosine > CreaseCosine)
                result.Add((line[i], mitre.Normalized(), mitre));
            else
                result.AddRange((line[i], before, mitre), (line[i], after, mitre));
        }
        return result;

        Vector2 EdgeNormal(int i)
        {
            var edge = line[(i + 1) % line.Count] - line[(i + line.Count) % line.Count];
            return new Vector2(edge.Y, -edge.X).Normalized();
        }
    }

    /// <summary>Cuts an anticlockwise polygon into triangles by clipping its ears; null when it crosses itself.</summary>
    public static List<(int, int, int)>? Triangulate(List<Vector2> polygon)
    {
        var left = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count > 2)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)), -1);
            if (ear < 0)
                return null;
            triangles.Add(Corner(ear));
            left.RemoveAt(ear);
        }
        return triangles;

        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) corner)
        {
            const float Flat = 1e-7f;
            var (a, b, c) = (polygon[corner.A], polygon[corner.B], polygon[corner.C]);
            var area = Cross(b - a, c - a);
            var others = left.Select(i => polygon[i]).Where(p => p != a && p != b && p != c);
            return MathF.Abs(area) <= Flat
                || area > 0
                    && !others.Any(p =>
                        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0
                    );
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
