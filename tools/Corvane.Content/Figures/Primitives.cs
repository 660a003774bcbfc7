/*
 * Builds the surface of a single shape from its YAML value and the options beside it. PartsMesher
 * looks the shape's key up in ByName and calls the function found there, which reads the value and
 * hands a profile, outline or path to Solids. Round shapes take their number of sides from Sides,
 * so size and detail decide how fine they are. Malformed input raises an error at the YAML value
 * concerned.
 */
using Corvane.Content.Yaml;
using SkiaSharp;

namespace Corvane.Content.Figures;

/// <summary>Reads the shape of one part. Shapes are centred on the origin and stand along y.</summary>
/// <param name="detail">A factor on the number of sides, which otherwise follows the size.</param>
internal sealed class Primitives(YamlValue part, float detail)
{
    public static readonly string[] Options = ["round", "sides", "smooth", "depth", "bevel", "radius", "hole"];

    /// <summary>
    /// These keys are also the shape names that PartsMesher accepts in a part. A cone is a cylinder
    /// whose top radius is 0, and a dome is a sphere begun at the equator.
    /// </summary>
    public static readonly Dictionary<string, Func<Primitives, YamlValue, Surface>> ByName = new()
    {
        ["sphere"] = (p, value) => p.Ellipsoid(value.AsVector3(), from: -90),
        ["dome"] = (p, value) => p.Ellipsoid(value.AsVector3(), from: 0),
        ["capsule"] = (p, value) => p.Capsule(value.AsVector2()),
        ["cone"] = (p, value) => p.Cylinder(value.AsVector2().X, 0, value.AsVector2().Y),
        ["cylinder"] = (p, value) => p.Cylinder(value),
        ["torus"] = (p, value) => p.Torus(value.AsVector2()),
        ["box"] = (p, value) => p.Box(value.AsVector3()),
        ["lathe"] = (p, value) => p.Lathe(value),
        ["extrude"] = (p, value) => p.Extrude(value),
        ["tube"] = (p, value) => p.Tube(value),
        ["disc"] = (p, value) => p.Disc(value.AsFloat()),
        ["quad"] = (_, value) => Quad(value.AsVector2()),
    };

    private bool IsSmooth => part.Find("smooth")?.AsBool() ?? false;

    /// <summary>
    /// Detail 1 gives 3 steps; a very low detail still leaves 1, since a spline of 0 steps would
    /// lose its points.
    /// </summary>
    private int SplineSteps => Math.Max(1, (int)MathF.Round(3 * detail));

    /// <summary>
    /// Radius 0.25 at detail 1 gives 14 * 0.5 = 7, doubled to 14 sides; the clamp keeps the result
    /// between 10 and 28 at that detail. A given "sides" ignores detail, but is still raised to 3.
    /// </summary>
    private int Sides(float radius) =>
        Math.Max(
            3,
            part.Find("sides")?.AsInt() ?? 2 * (int)MathF.Round(Math.Clamp(14 * MathF.Sqrt(radius), 5, 14) * detail)
        );

    private float Option(string name, float fallback) => part.Find(name)?.AsFloat() ?? fallback;

    private Surface Ellipsoid(Vector3 radii, float from)
    {
        var sides = Sides((radii.X + radii.Y + radii.Z) / 3);
        // The steps match the sides: with 28 sides, a sphere's half circle gets 14 and a dome's
        // quarter 7. The dome's profile starts at the centre, which closes its base.
        var arc = Outlines.Arc(Vector2.Zero, 1, from, 90, Math.Max(2, (int)MathF.Ceiling(sides * (90 - from) / 360)));
        var surface = Solids.Lathe(from == 0 ? arc.Prepend(Vector2.Zero) : arc, sides);
        // The unit shape is stretched to the radii. Normals are divided by them instead, so that
        // they stay upright on the stretched surface; a radius of 0 gives values that are not
        // finite, which PartsMesher rejects.
        for (var i = 0; i < surface.Points.Count; i++)
            surface.Points[i] = new(
                surface.Points[i].Position * radii,
                Vector3.Normalize(surface.Points[i].Normal / radii)
            );
        return surface;
    }

    private Surface Capsule(Vector2 size)
    {
        var (radius, sides) = (size.X, Sides(size.X));
        // The size is a radius and the whole height: 0.5 and 2 put the caps' centres 0.5 from the
        // middle. A height below two radii gives a plain sphere.
        var (reach, steps) = (MathF.Max(0, size.Y / 2 - radius), Math.Max(2, sides / 4));
        return Solids.Lathe(
            [
                .. Outlines.Arc(new(0, -reach), radius, -90, 0, steps),
                .. Outlines.Arc(new(0, reach), radius, 0, 90, steps),
            ],
            sides
        );
    }

    private Surface Cylinder(YamlValue value)
    {
        // Two numbers are radius and height, and then numbers[^2] is the radius again; three are
        // bottom radius, top radius and height.
        var numbers = value.AsFloats(value.IsList && value.Items.Count == 3 ? 3 : 2);
        return Cylinder(numbers[0], numbers[^2], numbers[^1]);
    }

    private Surface Cylinder(float bottom, float top, float height)
    {
        // Rounding stops at half the height, and in Edge also at the radius, so the two edges
        // cannot overlap or cross the axis. At a cone's tip the arc shrinks to a point.
        var round = MathF.Min(Option("round", 0), height / 2);
        return Solids.Lathe(
            [new(0, -height / 2), .. Edge(bottom, -1, -90), .. Edge(top, 1, 0), new(0, height / 2)],
            Sides(MathF.Max(bottom, top))
        );

        IEnumerable<Vector2> Edge(float radius, int end, float from)
        {
            var edge = MathF.Min(round, radius);
            return Outlines.Arc(new(radius - edge, end * (height / 2 - edge)), edge, from, from + 90, 2);
        }
    }

    private Surface Torus(Vector2 radii) =>
        Solids.Lathe(Outlines.Arc(new(radii.X, 0), radii.Y, 0, 360, 8), Sides(radii.X + radii.Y));

    private Surface Box(Vector3 size)
    {
        var thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        var round = Math.Clamp(Option("round", thinnest / 5), 0, thinnest / 2);
        // Small roundings get a single step; larger ones get more as detail rises.
        return Solids.RoundedBox(size, round, round * detail > 0.05f ? Math.Max(1, (int)(2 * detail)) : 1);
    }

    private Surface Lathe(YamlValue value)
    {
        var profile = Points(value, 2);
        if (IsSmooth)
            profile = Outlines.Spline(profile, SplineSteps, closed: false);
        var sides = Sides(profile.Max(point => point.X));
        // A profile that ends where it began is a closed ring and stays clear of the axis. Any
        // other is joined to the axis at both ends, which caps it.
        var isRing = Outlines.Coincide(profile[0], profile[^1]);
        return Solids.Lathe(isRing ? profile : [new(0, profile[0].Y), .. profile, new(0, profile[^1].Y)], sides);
    }

    private Surface Extrude(YamlValue value)
    {
        // Plain text is read as SVG path data, a list as points.
        var outline = value.IsScalar ? FlattenPath(value) : Points(value, 3);
        if (IsSmooth)
            outline = Outlines.Spline(outline, SplineSteps, closed: true);
        var depth = Option("depth", 0.1f);
        return Solids.Extrude(outline, depth, Math.Clamp(Option("bevel", depth / 4), 0, depth / 2))
            ?? throw value.Error("this outline crosses itself");
    }

    private Surface Tube(YamlValue value)
    {
        var radii = (part.Find("radius")?.OneOrMany.Select(radius => radius.AsFloat()) ?? [0.05f]).ToList();
        var points = value.Items.Count >= 2 ? value.Items : throw value.Expected("two points or more");
        // The radius travels as the fourth component, so the spline smooths it along with the
        // position.
        var path = points
            .Select((point, i) => new Vector4(point.AsVector3(), RadiusAt((float)i / (points.Count - 1))))
            .ToList();
        // Unlike the other shapes, a tube is smooth unless told otherwise; two points make a
        // straight line anyway.
        var bends = points.Count > 2 && (part.Find("smooth")?.AsBool() ?? true);
        return Solids.Tube(bends ? Outlines.Spline(path, SplineSteps, closed: false) : path, Sides(radii.Max()));

        float RadiusAt(float fraction)
        {
            // Spreads the radii evenly over the points by their number, not by distance. Radii 0.1
            // and 0.3 over three points give the middle one place 0.5, so 0.2.
            var place = fraction * (radii.Count - 1);
            return float.Lerp(radii[(int)place], radii[(int)MathF.Ceiling(place)], place % 1);
        }
    }

    private Surface Disc(float radius)
    {
        // A given "sides" is used as it is; otherwise a disc gets twice as many as a round shape
        // of that radius.
        var sides = part.Find("sides")?.AsInt() ?? 2 * Sides(radius);
        return new Surface().AddRings(
            2,
            sides,
            (ring, side) =>
            {
                // Ring 0 is the edge of the hole, or the centre when there is none, and ring 1 is
                // the rim.
                var point = Outlines.Direction(360f * side / sides) * (ring == 0 ? Option("hole", 0) : radius);
                return Flat(point, new Vector2(2 * radius));
            }
        );
    }

    private static Surface Quad(Vector2 size) =>
        new Surface().AddFace(
            new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(corner =>
                Flat(corner * size / 2, size)
            ),
            [(0, 1, 2), (0, 2, 3)]
        );

    /// <summary>
    /// The plane's y becomes z, and the texture's v runs against it: on a quad of size 2 by 2, the
    /// corner (-1, -1) gets (0, 1).
    /// </summary>
    private static SurfacePoint Flat(Vector2 point, Vector2 size) =>
        new(new(point.X, 0, point.Y), Vector3.UnitY, new(0.5f + point.X / size.X, 0.5f - point.Y / size.Y));

    private static List<Vector2> Points(YamlValue value, int fewest) =>
        value.Items.Count >= fewest
            ? [.. value.Items.Select(point => point.AsVector2())]
            : throw value.Expected($"{fewest} points or more");

    private List<Vector2> FlattenPath(YamlValue data)
    {
        using var path =
            SKPath.ParseSvgPathData(data.Text) ?? throw data.Expected("a list of points, or SVG path data");
        using var segments = path.CreateRawIterator();
        var (points, ends) = (new List<Vector2>(), new SKPoint[4]);
        // Reading stops at the first Close, so only the first closed contour counts.
        for (
            var verb = segments.Next(ends);
            verb is not (SKPathVerb.Done or SKPathVerb.Close);
            verb = segments.Next(ends)
        )
        {
            var p = ends.Select(point => new Vector2(point.X, point.Y)).ToArray();
            var weight = verb == SKPathVerb.Conic ? segments.ConicWeight() : 1;
            // Steps begin at 1 because the start of a curve is already in the list as the end of
            // the segment before.
            var steps = Enumerable.Range(1, 3 * SplineSteps).Select(step => step / (3f * SplineSteps));
            points.AddRange(
                verb switch
                {
                    SKPathVerb.Move => [p[0]],
                    SKPathVerb.Line => [p[1]],
                    SKPathVerb.Cubic => steps.Select(t =>
                        Vector2.Lerp(Conic(p[0], p[1], p[2], 1, t), Conic(p[1], p[2], p[3], 1, t), t)
                    ),
                    _ => steps.Select(t => Conic(p[0], p[1], p[2], weight, t)),
                }
            );
        }
        return points.Count >= 3 ? points : throw data.Error("this path encloses nothing");

        static Vector2 Conic(Vector2 from, Vector2 control, Vector2 to, float weight, float t)
        {
            // With weight 1 the three factors add up to 1 and the curve is an ordinary quadratic.
            var (a, b, c) = ((1 - t) * (1 - t), 2 * weight * t * (1 - t), t * t);
            return (from * a + control * b + to * c) / (a + b + c);
        }
    }
}
