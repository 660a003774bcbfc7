namespace Corvane.Engine.Rendering;

/// <summary>A region of a texture, usually of an atlas.</summary>
/// <param name="region">In texture pixels, measured from the top left.</param>
public sealed class Sprite(Texture texture, Rect region) : Asset
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;
    public Rect Region { get; } = region;

    /// <summary>The margins that keep their size when sliced: left, bottom, right and top, in canvas pixels.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The point that sits on a sprite renderer's position: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Texture pixels to one canvas pixel.</summary>
    public float Density { get; init; } = 1;

    /// <summary>Canvas pixels to one unit, when shown in the world.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>
    /// A rectangle in which the sprite is opaque, however its texels are filtered, as parts of its size from the bottom
    /// left; empty when it has none. What is drawn under it there cannot be seen.
    /// </summary>
    public Rect Opaque { get; init; }

    /// <summary>The native size in canvas pixels.</summary>
    public Vector2 Size => new Vector2(Region.Width, Region.Height) / Density;

    /// <summary>The region in texture coordinates; its x and y are the top left corner.</summary>
    public Rect Uv =>
        new(
            Region.X / Texture.Width,
            Region.Y / Texture.Height,
            Region.Width / Texture.Width,
            Region.Height / Texture.Height
        );
}
