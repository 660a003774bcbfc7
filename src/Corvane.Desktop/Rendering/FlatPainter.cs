using System.Numerics;
using Corvane.Engine.Rendering;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>Draws flat triangles: sprites, particles, ribbons, widgets and text.</summary>
sealed class FlatPainter(GraphicsDevice device)
{
    static readonly int[] Layout = [3, 2, 4, 2];

    // In the order of FlatKind.
    readonly ShaderProgram[] programs = [new("flat"), new("flat", "SHAPE"), new("flat", "GLYPH")];
    readonly ShaderProgram animated = new("flat", "ANIMATED");
    readonly ShaderProgram blank = new("flat", "BLANK");
    readonly uint vertexArray = Rlgl.LoadVertexArray();

    public void Draw(
        ReadOnlySpan<FlatVertex> vertices,
        Texture texture,
        FlatKind kind,
        in Matrix4x4 worldToDevice,
        Vector4 tint
    )
    {
        var program = programs[(int)kind];
        program.Use();
        program.SetTexture("picture", Resident(vertices, texture, kind, worldToDevice).Id);
        Draw(program, vertices, worldToDevice, tint);
    }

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
