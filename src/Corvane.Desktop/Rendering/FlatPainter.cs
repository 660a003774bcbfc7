using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>Draws flat triangles: sprites, particles, ribbons, widgets and text.</summary>
sealed class FlatPainter
{
    static readonly int[] Layout = [3, 2, 4, 2];

    // A software renderer pays more for reading a texture than for working out the shapes that effects show most.
    static readonly EffectShape[] Worked =
    [
        EffectShape.Glow,
        EffectShape.Soft,
        EffectShape.Orb,
        EffectShape.Shockwave,
        EffectShape.Star,
        EffectShape.Spark,
    ];

    // A worked shape that fills little of its quad is drawn on one triangle around it, in the shape's own coordinates
    // of (-1, -1) to (1, 1) over the quad: half the corners and triangles, and fewer pixels. The shader works the shape
    // out alike on the triangle, and gives nothing where the quad shows nothing. By shape; null for a quad of two.
    static readonly Vector2[]?[] Covers = CoversByShape();

    // In the order of FlatKind.
    readonly ShaderProgram[] programs =
    [
        new("flat"),
        new("flat", "SHAPE"),
        new("flat", "GLYPH", $"SPREAD {GlyphAtlas.SpreadPixels}.0"),
        WorkedOut(EffectShape.Ribbon),
    ];

    // By shape; null for those read from the texture.
    readonly ShaderProgram?[] workedShapes = new ShaderProgram?[Enum.GetValues<EffectShape>().Length];
    readonly ShaderProgram animated = new("flat", "ANIMATED");
    readonly ShaderProgram blank = new("flat", "BLANK");
    readonly uint vertexArray = Rlgl.LoadVertexArray();
    readonly GraphicsDevice device;
    FlatVertex[] enclosed = new FlatVertex[4096];

    public FlatPainter(GraphicsDevice device)
    {
        this.device = device;
        foreach (var shape in Worked)
            workedShapes[(int)shape] = WorkedOut(shape);
    }

    /// <summary>The built-in shapes that are worked out where they are drawn, without reading the texture.</summary>
    public static IReadOnlyList<EffectShape> WorkedShapes => Worked;

    /// <param name="shape">The one built-in shape that all the triangles show, if they show only one.</param>
    public void Draw(
        ReadOnlySpan<FlatVertex> vertices,
        Texture texture,
        FlatKind kind,
        in Matrix4x4 worldToDevice,
        Vector4 tint,
        EffectShape? shape = null
    )
    {
        // Read as a pattern reads it, a plain field read that every compiled form of this method takes in. The
        // checked getter is a method of the runtime's own over the engine's type, which was compiled now and then in
        // a frame of a busy machine's first run.
        var one = shape.GetValueOrDefault();
        var worked =
            kind == FlatKind.Band ? programs[(int)kind]
            : kind == FlatKind.Shape && shape.HasValue ? workedShapes[(int)one]
            : null;
        if (worked != null)
        {
            worked.Use();
            var cover = kind == FlatKind.Shape ? Covers[(int)one] : null;
            Draw(worked, cover != null ? Enclosed(vertices, one, cover) : vertices, worldToDevice, tint);
            return;
        }
        var program = programs[(int)kind];
        program.Use();
        program.SetTexture("picture", Resident(vertices, texture, kind, worldToDevice).Id);
        Draw(program, vertices, worldToDevice, tint);
    }

    static Vector2[]?[] CoversByShape()
    {
        var covers = new Vector2[]?[Enum.GetValues<EffectShape>().Length];
        // A streak: within 2|x| + y² < 1, pointed at both ends of y.
        covers[(int)EffectShape.Spark] = [new(0.86f, 0), new(-0.52f, 1.66f), new(-0.52f, -1.66f)];
        return covers;
    }

    /// <summary>
    /// Puts one triangle around the shape in each quad of the run that shows the whole shape, and keeps the other
    /// triangles as they are.
    /// </summary>
    ReadOnlySpan<FlatVertex> Enclosed(ReadOnlySpan<FlatVertex> vertices, EffectShape shape, Vector2[] cover)
    {
        if (enclosed.Length < vertices.Length)
            enclosed = new FlatVertex[Math.Max(vertices.Length, 2 * enclosed.Length)];
        var cell = EffectAtlas.Uv(shape);
        var count = 0;
        var at = 0;
        for (; at + 6 <= vertices.Length; at += 6)
        {
            var quad = vertices.Slice(at, 6);
            if (Encloses(quad, cell, cover, enclosed.AsSpan(count, 3)))
                count += 3;
            else
            {
                quad.CopyTo(enclosed.AsSpan(count));
                count += 6;
            }
        }
        vertices[at..].CopyTo(enclosed.AsSpan(count));
        return enclosed.AsSpan(0, count + vertices.Length - at);
    }

    /// <summary>
    /// Writes the triangle around the shape if the two triangles are a parallelogram that shows the whole cell, and
    /// whose corners change evenly across it, as a quad of a sprite or particle does.
    /// </summary>
    static bool Encloses(ReadOnlySpan<FlatVertex> quad, Rect cell, Vector2[] cover, Span<FlatVertex> triangle)
    {
        // Two triangles that share a diagonal from the first corner to the third.
        var (o, a, c, b) = (quad[0], quad[1], quad[2], quad[5]);
        if (quad[3] != o || quad[4] != c || a.Style != o.Style || b.Style != o.Style || c.Style != o.Style)
            return false;
        var span = (a.Position - o.Position).Length() + (b.Position - o.Position).Length();
        if (
            !IsNear(o.Position + c.Position, a.Position + b.Position, 1e-4f * span)
            || !IsNear(o.Uv + c.Uv, a.Uv + b.Uv, 1e-6f)
            || !IsNear(o.Color + c.Color, a.Color + b.Color, 1e-4f)
        )
            return false;

        var (po, pa, pb, pc) = (InCell(o.Uv, cell), InCell(a.Uv, cell), InCell(b.Uv, cell), InCell(c.Uv, cell));
        if (!IsCorner(po) || !IsCorner(pa) || !IsCorner(pb) || !IsCorner(pc))
            return false;
        var (across, up) = (pa - po, pb - po);
        var determinant = across.X * up.Y - across.Y * up.X;
        for (var i = 0; i < 3; i++)
        {
            var d = cover[i] - po;
            var s = (d.X * up.Y - d.Y * up.X) / determinant;
            var t = (across.X * d.Y - across.Y * d.X) / determinant;
            triangle[i] = new FlatVertex(
                o.Position + s * (a.Position - o.Position) + t * (b.Position - o.Position),
                o.Uv + s * (a.Uv - o.Uv) + t * (b.Uv - o.Uv),
                o.Color + s * (a.Color - o.Color) + t * (b.Color - o.Color),
                o.Style
            );
        }
        return true;

        static bool IsCorner(Vector2 p) =>
            MathF.Abs(MathF.Abs(p.X) - 1) < 1e-3f && MathF.Abs(MathF.Abs(p.Y) - 1) < 1e-3f;
    }

    /// <summary>Where a texture coordinate lies in the shape's own coordinates, y up.</summary>
    static Vector2 InCell(Vector2 uv, Rect cell) =>
        new((uv.X - cell.X) / cell.Width * 2 - 1, 1 - (uv.Y - cell.Y) / cell.Height * 2);

    static bool IsNear(Vector3 first, Vector3 second, float tolerance) =>
        (first - second).LengthSquared() <= tolerance * tolerance;

    static bool IsNear(Vector2 first, Vector2 second, float tolerance) =>
        (first - second).LengthSquared() <= tolerance * tolerance;

    static bool IsNear(Vector4 first, Vector4 second, float tolerance) =>
        (first - second).LengthSquared() <= tolerance * tolerance;

    static ShaderProgram WorkedOut(EffectShape shape) => new("flat", "SHAPE", $"WORKED {(int)shape}");

    DeviceTexture Resident(
        ReadOnlySpan<FlatVertex> vertices,
        Texture texture,
        FlatKind kind,
        in Matrix4x4 worldToDevice
    )
    {
        if (kind == FlatKind.Glyph)
            return device.Resident(texture, isDistanceField: true);
        var density = device.MayChange(texture)
            ? TexelDensity.Of(vertices, texture, worldToDevice, device.Viewport)
            : TexelDensity.Unknown;
        return device.Resident(texture, density);
    }

    /// <summary>Draws the vertices' colours alone, which spares a software renderer a sample for each pixel.</summary>
    public void DrawBlank(ReadOnlySpan<FlatVertex> vertices, in Matrix4x4 worldToDevice, Vector4 tint)
    {
        blank.Use();
        Draw(blank, vertices, worldToDevice, tint);
    }

    /// <summary>Whether a material scrolls, fills, sweeps, glitches or rounds the picture.</summary>
    public static bool Animates(ShaderValues values) =>
        values.Has(ShaderProperty.Scroll)
        || values.Has(ShaderProperty.Fill)
        || values.Has(ShaderProperty.Sweep)
        || values.Has(ShaderProperty.ScanLineJitter)
        || values.Has(ShaderProperty.Round);

    public void DrawAnimated(
        ReadOnlySpan<FlatVertex> vertices,
        Texture texture,
        ShaderValues values,
        in Matrix4x4 worldToDevice,
        Vector4 tint
    )
    {
        var (min, max) = (vertices[0].Uv, vertices[0].Uv);
        if (values.TryGet(ShaderProperty.UvRect, out var sprite))
            (min, max) = (new(sprite.X, sprite.Y), new(sprite.Z, sprite.W));
        else
        {
            foreach (ref readonly var vertex in vertices)
                (min, max) = (Vector2.Min(min, vertex.Uv), Vector2.Max(max, vertex.Uv));
        }
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        var jitter = values.GetVector(ShaderProperty.ScanLineJitter);

        animated.Use();
        // The animated shader reads the full-size level alone, so mipmaps would never be read.
        animated.SetTexture("picture", device.Resident(texture, TexelDensity.FullSizeOnly).Id);
        animated.Set("region", min.X, min.Y, size.X, size.Y);
        animated.Set(
            "motion",
            values.GetFloat(ShaderProperty.Scroll),
            values.GetFloat(ShaderProperty.Fill, 1),
            values.GetFloat(ShaderProperty.Sweep),
            values.GetFloat(ShaderProperty.Round)
        );
        animated.Set("glitch", jitter.X, jitter.Y, values.GetFloat(ShaderProperty.ColorDrift));
        Draw(animated, vertices, worldToDevice, tint);
    }

    void Draw(ShaderProgram program, ReadOnlySpan<FlatVertex> vertices, in Matrix4x4 worldToDevice, Vector4 tint)
    {
        program.Set("worldToClip", worldToDevice);
        program.Set("tint", tint);
        Rlgl.EnableVertexArray(vertexArray);
        device.Stream.Feed(vertices, 0, Layout);
        Rlgl.DrawVertexArray(0, vertices.Length);
        device.CountDraw(vertices.Length);
    }
}
