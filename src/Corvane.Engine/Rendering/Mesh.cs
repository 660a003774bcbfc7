namespace Corvane.Engine.Rendering;

/// <summary>
/// Rigid triangles with a colour at each vertex. A triangle (a, b, c) is seen from the side that
/// <c>Cross(b - a, c - a)</c> points to, from where it runs clockwise. A mesh never changes once drawn.
/// </summary>
public sealed class Mesh : Asset
{
    public Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? uvs = null)
    {
        var count = positions.Length;
        if (normals.Length != count || colors.Length != count || (uvs?.Length ?? count) != count)
            throw new ArgumentException("A mesh needs one normal and one colour for each position.");
        if (indices.Length % 3 != 0 || indices.ContainsAnyExceptInRange(0, count - 1))
            throw new ArgumentException("A mesh's indices must be whole triangles of its own vertices.");

        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs;
        if (count == 0)
            return;
        var (min, max) = (positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
        Center = (min + max) / 2;
        Extent = (max - min) / 2;
        Radius = Extent.Length();
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public int[] Indices { get; }
    public Vector2[]? Uvs { get; }

    /// <summary>For each vertex, from 0 (shaded) to 1 (shines by itself, as a lantern does). Absent means 0.</summary>
    public float[]? Emission { get; init; }

    /// <summary>For each vertex, a factor on the outline's width: 0 suits eyes and floors. Absent means 1.</summary>
    public float[]? OutlineWeights { get; init; }

    /// <summary>With <see cref="Radius"/>, a sphere that holds every vertex.</summary>
    public Vector3 Center { get; }
    public float Radius { get; }

    /// <summary>Half the size of the box about <see cref="Center"/> that holds every vertex.</summary>
    public Vector3 Extent { get; }
}
