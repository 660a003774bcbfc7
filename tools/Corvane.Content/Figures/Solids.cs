/*
 * Builds solids as grids of points that Surface.AddRings joins into quads, working out a position
 * and a normal for each row and column. Outlines tidies the flat input and turns degrees into
 * directions. Normals must point outward, because Surface lets triangles wind either way and
 * relies on them to tell the outside. Where a grid leaves an opening, as in the box and the
 * extrusion, flat faces are added after the rings.
 */
using Corvane.Engine;

namespace Corvane.Content.Figures;

/// <summary>The four ways of making a solid, from which every primitive comes.</summary>
internal static class Solids
{
    /// <summary>Turns a profile of (radius, height) about the y axis.</summary>
    public static Surface Lathe(IEnumerable<Vector2> profile, int sides)
    {
        var line = Outlines.Tidy(profile);
        var closed = Outlines.Coincide(line[0], line[^1]);
        // A profile that ends where it starts, as for a torus, loses its repeated point here. The
        // extra row below then wraps by the modulo: with 4 rings, row 4 reads ring 0 again and
        // closes the loop.
        var rings = Outlines.WithNormals(closed ? line[..^1] : line, closed);
        return new Surface().AddRings(
            rings.Count + (closed ? 1 : 0),
            sides,
            (ring, side) =>
            {
                var (point, normal, _) = rings[ring % rings.Count];
                // On the axis, a nearly vertical normal is made exactly vertical, so that the
                // pole's copies round the axis agree and shade smoothly. A 45 degree cone tip has
                // a Y near 0.71 and keeps its slanted normals.
                var isRoundPole = MathF.Abs(point.X) < 1e-5f && MathF.Abs(normal.Y) > 0.85f;
                if (isRoundPole)
                    normal = new Vector2(0, MathF.Sign(normal.Y));
                // The half step puts flat sides, not edges, across the axes: 4 sides give corners
                // at 45, 135, 225 and 315 degrees.
                var around = Outlines.Direction(360f * (side + 0.5f) / sides);
                return new(Spin(point, around), Spin(normal, around));
            }
        );

        static Vector3 Spin(Vector2 point, Vector2 around) => new(point.X * around.X, point.Y, point.X * around.Y);
    }

    /// <summary>A sphere cut in eight, with the pieces pulled out to the corners of the box.</summary>
    public static Surface RoundedBox(Vector3 size, float round, int steps)
    {
        // The rounded corners' centres lie this far from the middle. A size of 2 with a round of
        // 0.25 gives 0.75, and adding the round returns to the face at 1.
        var inner = size / 2 - new Vector3(round);
        var perCorner = steps + 1;
        var surface = new Surface().AddRings(
            2 * perCorner,
            4 * perCorner,
            (row, column) =>
            {
                // With steps of 2, rows 0 to 2 climb from -90 to 0 degrees and rows 3 to 5 from 0
                // to 90. The equator comes twice with different corners, and the quads between the
                // two become the flat sides; columns do the same at each quarter. Steps must be at
                // least 1, as the angles divide by it.
                var (half, quarter) = (row / perCorner, column / perCorner);
                var up = Outlines.Direction(90f * (half - 1 + (float)(row % perCorner) / steps));
                var around = Outlines.Direction(90f * (quarter + (float)(column % perCorner) / steps));
                var normal = new Vector3(around.X * up.X, up.Y, around.Y * up.X);
                var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, half * 2 - 1, quarter < 2 ? 1 : -1);
                return new(corner * inner + normal * round, normal);
            }
        );
        // In the first and last rows each quarter's points fall together at one corner, leaving a
        // rectangular hole that two triangles fill.
        foreach (var lid in new[] { 0, surface.Points.Count - 4 * perCorner })
            surface.Triangles.AddRange(
                (lid, lid + perCorner, lid + 2 * perCorner),
                (lid, lid + 2 * perCorner, lid + 3 * perCorner)
            );
        return surface;
    }

    /// <summary>Gives an outline in the xy plane a depth and a rounded edge; null when the outline crosses itself.</summary>
    public static Surface? Extrude(IEnumerable<Vector2> points, float depth, float bevel)
    {
        var outline = Outlines.Tidy(points);
        if (Outlines.Coincide(outline[0], outline[^1]))
            outline.RemoveAt(outline.Count - 1);
        if (Outlines.Triangulate(outline) is not { } face)
            return null;

        var rim = Outlines.WithNormals(outline, closed: true);
        (float Side, float Angle)[] rings = [(-1, -90), (-1, 0), (1, 0), (1, 90)];
        var surface = new Surface().AddRings(rings.Length, rim.Count, (ring, i) => Point(rim[i], rings[ring]));
        // The face's indices count outline points, but the rim may hold one point several times in
        // a row with different normals. Dropping the repeats restores the match.
        var corners = rim.Where((corner, i) => i == 0 || corner.Point != rim[i - 1].Point).ToList();
        return surface
            .AddFace(corners.Select(c => Point(c, rings[0])), face)
            .AddFace(corners.Select(c => Point(c, rings[^1])), face);

        SurfacePoint Point((Vector2 Point, Vector2 Normal, Vector2 Mitre) corner, (float Side, float Angle) ring)
        {
            var tilt = Outlines.Direction(ring.Angle);
            // With depth 1 and bevel 0.1, the rings lie at z -0.5, -0.4, 0.4 and 0.5. The outer
            // two are drawn in by the full bevel and the inner two not at all.
            var inset = corner.Point - corner.Mitre * bevel * (1 - tilt.X);
            return new(
                new(inset, ring.Side * (depth / 2 - bevel) + tilt.Y * bevel),
                new(corner.Normal * tilt.X, tilt.Y)
            );
        }
    }

    /// <summary>A tube with round ends along a path of (x, y, z, radius).</summary>
    public static Surface Tube(List<Vector4> path, int sides)
    {
        var rings = new List<(Vector4 Point, Vector3 Along, Vector3 Across, float Tilt)>();
        var across = Vector3.Zero;
        for (var i = 0; i < path.Count; i++)
        {
            var along = (path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]).AsVector3().Normalized();
            // Carrying the last ring's frame along keeps the tube from twisting.
            across = (across - along * Vector3.Dot(across, along)).Normalized();
            // The first ring has no frame to carry, so one is made from an axis that is not close
            // to parallel with the path.
            if (across == Vector3.Zero)
                across = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized();
            // The end rings close the tube: at -90 or 90 degrees the ring shrinks to a tip, one
            // radius beyond the path's end.
            float[] tilts =
                i == 0 ? [-90, -45, 0]
                : i == path.Count - 1 ? [0, 45, 90]
                : [0];
            rings.AddRange(tilts.Select(tilt => (path[i], along, across, tilt)));
        }
        return new Surface().AddRings(
            rings.Count,
            sides,
            (row, side) =>
            {
                var ring = rings[row];
                var (around, tilt) = (Outlines.Direction(360f * side / sides), Outlines.Direction(ring.Tilt));
                var outward = ring.Across * around.X + Vector3.Cross(ring.Along, ring.Across) * around.Y;
                var normal = outward * tilt.X + ring.Along * tilt.Y;
                return new(ring.Point.AsVector3() + normal * MathF.Max(0, ring.Point.W), normal);
            }
        );
    }
}
