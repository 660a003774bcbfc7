using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// How many of a texture's texels fall on one pixel, across and down, where flat triangles are drawn with it: the
/// fewest and the most. A filter that picks the nearest mipmap reads the full-size level below √2 texels a pixel, and a
/// mipmap only above it; flat pictures lean half a level towards the larger mipmap (their shader's bias of -0.5), which
/// moves that point to 2 texels a pixel.
/// </summary>
/// <param name="Least">
/// At most the graphics library's own measure of the least: the largest of the four rates of change, which every
/// renderer's footprint is at least.
/// </param>
/// <param name="Most">At least the library's own measure of the most: the larger sum of a pixel's two rates of change.</param>
readonly record struct TexelDensity(float Least, float Most)
{
    // 2, with a margin on either side: the library's level of detail is the logarithm of the density, less the bias.
    const float HalvingFrom = 2.05f;
    const float MipmapsFrom = 1.95f;

    /// <summary>Of a draw whose density is not measured: every texel and every mipmap may be read.</summary>
    public static readonly TexelDensity Unknown = new(0, float.PositiveInfinity);

    /// <summary>Of a draw that reads the full-size level alone, whatever its size on screen.</summary>
    public static readonly TexelDensity FullSizeOnly = new(0, 0);

    /// <summary>Of a texture put on the device before it is drawn: nothing is read yet.</summary>
    public static readonly TexelDensity Unseen = new(float.PositiveInfinity, 0);

    /// <summary>
    /// Of a texture put on the device before it is drawn, whose pictures will be drawn shrunk: it may be halved, and has
    /// its mipmaps, which would otherwise be made in the frame that first shrinks one.
    /// </summary>
    public static readonly TexelDensity UnseenShrunk = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Whether no pixel reads the full-size level, which the device may then keep at half its size.</summary>
    public bool AllowsHalving => Least >= HalvingFrom;

    /// <param name="scale">The size that the device keeps the texture at: 1, or ½ for a halved one.</param>
    public bool NeedsMipmaps(float scale) => Most * scale > MipmapsFrom;

    /// <param name="viewport">The size in pixels of what is drawn into.</param>
    public static TexelDensity Of(
        ReadOnlySpan<FlatVertex> vertices,
        Texture texture,
        in Matrix4x4 worldToDevice,
        Vector2 viewport
    )
    {
        var pixels = viewport / 2;
        var texels = new Vector2(texture.Width, texture.Height);
        var (least, most) = (float.PositiveInfinity, 0f);
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            if (
                !TryProject(vertices[i].Position, worldToDevice, pixels, out var first)
                || !TryProject(vertices[i + 1].Position, worldToDevice, pixels, out var second)
                || !TryProject(vertices[i + 2].Position, worldToDevice, pixels, out var third)
            )
                return Unknown;
            var (across, down) = (second - first, third - first);
            var area = across.X * down.Y - across.Y * down.X;
            // A triangle seen edge on covers no pixel.
            if (MathF.Abs(area) < 1e-6f)
                continue;
            var origin = vertices[i].Uv * texels;
            var (alongAcross, alongDown) = (vertices[i + 1].Uv * texels - origin, vertices[i + 2].Uv * texels - origin);
            var perX = Vector2.Abs((alongAcross * down.Y - alongDown * across.Y) / area);
            var perY = Vector2.Abs((alongDown * across.X - alongAcross * down.X) / area);
            least = MathF.Min(least, MathF.Max(MathF.Max(perX.X, perX.Y), MathF.Max(perY.X, perY.Y)));
            most = MathF.Max(most, MathF.Max(perX.X + perX.Y, perY.X + perY.Y));
        }
        return new(least, most);
    }

    static bool TryProject(Vector3 position, in Matrix4x4 worldToDevice, Vector2 pixels, out Vector2 projected)
    {
        var clip = Vector4.Transform(new Vector4(position, 1), worldToDevice);
        projected = new Vector2(clip.X, clip.Y) * pixels;
        // Under perspective the density changes across a triangle.
        return MathF.Abs(clip.W - 1) < 1e-4f;
    }
}
