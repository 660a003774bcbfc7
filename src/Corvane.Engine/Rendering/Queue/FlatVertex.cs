using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>How a flat triangle's texture is read.</summary>
public enum FlatKind
{
    Picture,

    /// <summary>The channels are those of the <see cref="EffectAtlas"/>.</summary>
    Shape,

    /// <summary>The alpha is a distance field.</summary>
    Glyph,

    /// <summary>
    /// A ribbon of the <see cref="EffectShape.Ribbon"/> shape, which reads no texture: a corner's x is its offset from the
    /// middle of the band and y the band's half width there, so that a tapering band is shaded across alike all along.
    /// </summary>
    Band,
}

/// <summary>A corner of a sprite, particle, ribbon or glyph.</summary>
/// <param name="Style">For glyphs the edge and its softness; for the rest how additive it is and how grey.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct FlatVertex(Vector3 Position, Vector2 Uv, Vector4 Color, Vector2 Style);

/// <summary>Consecutive flat triangles that make one draw call.</summary>
/// <param name="IsOnGround">Whether it has a negative sorting order, and so goes under see-through meshes.</param>
/// <param name="Shape">The one built-in shape that all its triangles show, if they show only one.</param>
public readonly record struct FlatRun(
    Texture Texture,
    FlatKind Kind,
    bool IsOnGround,
    int First,
    int Count,
    EffectShape? Shape = null
);
