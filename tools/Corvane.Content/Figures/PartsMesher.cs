/*
 * Turns a YAML description of parts into vertices and triangles, gathered in lists that ToMesh
 * copies into a mesh. The recursive Add walks lists and groups and passes a Style down, which
 * holds the placement and look that inner parts take over. For a shape, Primitives makes a surface
 * around the origin, and the last Add places it, colours it and appends it. Add can be called
 * several times before ToMesh, and the results are merged.
 */
using Corvane.Content.Templates;
using Corvane.Content.Yaml;
using Corvane.Engine;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Figures;

/// <summary>Merges lists of parts into one mesh with a colour at each vertex.</summary>
internal sealed class PartsMesher(Library library)
{
    private static readonly string[] Keys =
    [
        "parts",
        "at",
        "turn",
        "scale",
        "mirror",
        "ring",
        "color",
        "glow",
        "outline",
        "detail",
        "flat",
        .. Primitives.ByName.Keys,
        .. Primitives.Options,
    ];

    /// <summary>
    /// The first four lists run in parallel, with one entry per vertex, and indices points into
    /// them, three entries to a triangle. Whatever adds a vertex must add to all four.
    /// </summary>
    private readonly List<SurfacePoint> points = [];
    private readonly List<Color> colors = [];
    private readonly List<float> glows = [];
    private readonly List<float> outlines = [];
    private readonly List<int> indices = [];

    public void Add(YamlValue parts, bool mirrored = false) =>
        Add(parts, new Style(mirrored ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity));

    /// <summary>
    /// Texture coordinates, glow and outline weights are left null when no vertex differs from the
    /// default.
    /// </summary>
    public Mesh ToMesh() =>
        new(
            [.. points.Select(point => point.Position)],
            [.. points.Select(point => point.Normal)],
            [.. colors],
            [.. indices],
            points.Any(point => point.Uv != default) ? [.. points.Select(point => point.Uv)] : null
        )
        {
            Emission = glows.Any(glow => glow != 0) ? [.. glows] : null,
            OutlineWeights = outlines.Any(weight => weight != 1) ? [.. outlines] : null,
        };

    private void Add(YamlValue parts, Style outer)
    {
        if (!parts.IsMap)
        {
            foreach (var item in parts.Items)
                Add(item, outer);
            return;
        }
        var given = new Scope(library).Inherit(Sections.Shapes, parts).AllowOnly(Keys);
        // A key with an empty value counts as not given, so a shape left blank is not counted
        // below.
        var part = YamlValue.Map(given.Entries.Where(entry => !entry.Value.IsEmpty), given.Location);
        var shapes = part
            .Entries.Where(entry => entry.Key == "parts" || Primitives.ByName.ContainsKey(entry.Key))
            .ToList();
        if (shapes is not [var (name, value, _)])
            throw part.Error($"a part needs just one of: parts, {string.Join(", ", Primitives.ByName.Keys)}");

        // A group is added whole for each placement: a ring of 3 around a group of two shapes
        // gives six.
        foreach (var placement in Placements(part))
        {
            var style = outer.Refined(part, placement);
            if (name == "parts")
                library.Nest(
                    part.Location,
                    () =>
                    {
                        Add(value, style);
                        return true;
                    }
                );
            else
                Add(Primitives.ByName[name](new Primitives(part, style.Detail), value), style, part);
        }
    }

    private static IEnumerable<Matrix4x4> Placements(YamlValue part)
    {
        // Vectors multiply from the left, so a part is scaled first, then turned, then moved.
        var placement =
            Matrix4x4.CreateScale(part.Find("scale")?.AsVector3() ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Maths.Euler(part.Find("turn")?.AsVector3() ?? default))
            * Matrix4x4.CreateTranslation(part.Find("at")?.AsVector3() ?? default);
        var count = part.Find("ring")?.AsInt() ?? 1;
        // The turn comes after the move, so copies stand around the y axis of the group and not
        // around their own centre. A ring of 0 yields no copies, and the part vanishes.
        var copies = Enumerable
            .Range(0, count)
            .Select(i => placement * Matrix4x4.CreateRotationY(MathF.Tau * i / count));
        // Each axis doubles the copies so far: a ring of 3 mirrored in "xz" gives 12. A letter's
        // distance from 'x' is the index of the component to flip.
        foreach (var axis in part.Find("mirror")?.Text ?? "")
        {
            var flip = Vector3.One;
            flip["xyz".Contains(axis) ? axis - 'x' : throw part["mirror"].Expected("axes, such as x or xz")] = -1;
            copies = copies.SelectMany(copy => new[] { copy, copy * Matrix4x4.CreateScale(flip) });
        }
        return copies;
    }

    private void Add(Surface surface, Style style, YamlValue part)
    {
        // A scale of zero leaves no inverse, while a shape of size zero shows itself by positions
        // or normals that are not finite.
        if (
            !Matrix4x4.Invert(style.Placement, out var inverse)
            || surface.Points.Any(p => !float.IsFinite((p.Position + p.Normal).Length()))
        )
            throw part.Error("this part has a size or scale of zero");
        // Under uneven scale only the transposed inverse keeps normals at right angles to the
        // surface; it changes their length, hence the Normalize.
        var forNormals = Matrix4x4.Transpose(inverse);
        // Heights are taken before placement, so a gradient follows the shape's own y axis even
        // when the part is turned.
        var (low, high) = (surface.Points.Min(p => p.Position.Y), surface.Points.Max(p => p.Position.Y));
        var placed = surface.Points.ConvertAll(p => new SurfacePoint(
            Vector3.Transform(p.Position, style.Placement),
            Vector3.Normalize(Vector3.TransformNormal(p.Normal, forNormals)),
            p.Uv
        ));

        // A corner is reused only with the same normal. Smooth triangles thus share vertices,
        // while flat ones split them wherever their faces differ.
        var shared = new Dictionary<(int, Vector3), int>();
        foreach (var (a, b, c) in surface.Triangles)
        {
            var (first, second) = (placed[b].Position - placed[a].Position, placed[c].Position - placed[a].Position);
            var face = Vector3.Cross(first, second);
            // Drops triangles without a usable area, whose normal would be meaningless. The limit
            // grows with the square of the edges, so tiny parts are judged like large ones.
            if (face.Length() <= 1e-4f * MathF.Max(first.LengthSquared(), second.LengthSquared()))
                continue;
            // Mirroring reverses the winding, so it is chosen anew: if the face points against the
            // sum of its corners' normals, b and c change places.
            var outward = Vector3.Dot(face, placed[a].Normal + placed[b].Normal + placed[c].Normal) >= 0 ? 1 : -1;
            foreach (var corner in outward > 0 ? new[] { a, b, c } : [a, c, b])
                indices.Add(Vertex(corner, style.IsFlat ? Vector3.Normalize(face * outward) : placed[corner].Normal));
        }

        int Vertex(int corner, Vector3 normal)
        {
            // The index stored is the one that the vertex gets from points.Add below, so the
            // lookup must come first.
            if (!shared.TryAdd((corner, normal), points.Count))
                return shared[(corner, normal)];
            points.Add(placed[corner] with { Normal = normal });
            colors.Add(
                Color.Lerp(style.Bottom, style.Top, Maths.InverseLerp(low, high, surface.Points[corner].Position.Y))
            );
            glows.Add(style.Glow);
            outlines.Add(style.Outline);
            return points.Count - 1;
        }
    }

    /// <summary>What a part takes over from the group that it is in.</summary>
    private sealed record Style(Matrix4x4 Placement)
    {
        public Color Bottom { get; init; } = Color.White;
        public Color Top { get; init; } = Color.White;
        public float Glow { get; init; }
        public float Outline { get; init; } = 1;
        public float Detail { get; init; } = 1;
        public bool IsFlat { get; init; }

        /// <summary>
        /// The part's own placement applies before the group's. The other values replace the
        /// group's and do not multiply: detail 2 within detail 3 is 2.
        /// </summary>
        public Style Refined(YamlValue part, Matrix4x4 placement)
        {
            var color = part.Find("color");
            var isGradient = color is { IsList: true, Items.Count: 2 };
            return new Style(placement * Placement)
            {
                Bottom = (isGradient ? color!.Items[0] : color)?.AsColor() ?? Bottom,
                Top = (isGradient ? color!.Items[1] : color)?.AsColor() ?? Top,
                Glow = part.Find("glow")?.AsFloat() ?? Glow,
                Outline = part.Find("outline")?.AsFloat() ?? Outline,
                Detail = part.Find("detail")?.AsFloat() ?? Detail,
                IsFlat = part.Find("flat")?.AsBool() ?? IsFlat,
            };
        }
    }
}
