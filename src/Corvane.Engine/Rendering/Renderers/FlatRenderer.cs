namespace Corvane.Engine.Rendering;

/// <summary>Which way a flat picture faces.</summary>
public enum Facing
{
    /// <summary>It lies in its transform's x/y plane, the top towards +y.</summary>
    Upright,

    /// <summary>It lies in its transform's x/z plane, the top towards +z.</summary>
    Ground,
    Camera,

    /// <summary>It faces the camera, the top towards where it is going: a particle's motion, or else its transform's +z.</summary>
    Heading,
}

/// <summary>A renderer of see-through quads that show a sprite or one of the built-in shapes.</summary>
public abstract class FlatRenderer : Renderer
{
    /// <summary>The picture. Without one, <see cref="Shape"/> is drawn.</summary>
    public Sprite? Sprite;
    public EffectShape? Shape;

    /// <summary>From 0 (covers what is behind it) to 1 (adds its light to it).</summary>
    public float Glow;

    /// <summary>Multiplies the colour; above 1 it blooms.</summary>
    public float Intensity = 1;

    private protected Vector4 Tint
    {
        get
        {
            var tint = Color.ToVector() * Material.Color.ToVector() * new Vector4(Intensity, Intensity, Intensity, 1);
            return ValueOr(ShaderProperty.Warning, default).X > 0
                ? ShaderProperty.WarningColor.WithAlpha(tint.W).ToVector()
                : tint;
        }
    }

    /// <summary>Opens this renderer's item in the queue. False when it has no picture.</summary>
    private protected bool Begin(DrawQueue queue, Vector3 position, out Rect uv) =>
        Begin(queue, position, out uv, out _);

    /// <param name="kind">How its triangles are read.</param>
    /// <param name="isBand">
    /// Whether the item is a ribbon, which with the <see cref="EffectShape.Ribbon"/> shape is a <see cref="FlatKind.Band"/>.
    /// </param>
    private protected bool Begin(DrawQueue queue, Vector3 position, out Rect uv, out FlatKind kind, bool isBand = false)
    {
        var texture = Material.Values.GetTexture(ShaderProperty.Picture);
        kind = FlatKind.Picture;
        uv = new Rect(0, 0, 1, 1);
        EffectShape? shown = null;
        if (texture == null)
        {
            if (Sprite != null)
                (texture, uv) = (Sprite.Texture, Sprite.Uv);
            else if (Material.Texture != null)
                texture = Material.Texture;
            else if (Shape is { } shape)
            {
                (texture, uv, shown) = (EffectAtlas.Texture, EffectAtlas.Uv(shape), shape);
                kind = isBand && shape == EffectShape.Ribbon ? FlatKind.Band : FlatKind.Shape;
            }
            else
                return false;
        }
        var style = new Vector2(
            Material.Shading == Shading.Additive ? 1 : Glow,
            ValueOr(ShaderProperty.Grey, default).X
        );
        queue.Flats.Begin(this, texture, kind, queue.View.DepthOf(position), style, shown);
        return true;
    }

    /// <summary>The unit right and up of a picture that faces the camera with its top along <paramref name="heading"/>.</summary>
    private protected static (Vector3 Right, Vector3 Up) Along(Vector3 heading, in View view)
    {
        var onScreen = new Vector2(Vector3.Dot(heading, view.Right), Vector3.Dot(heading, view.Up));
        if (onScreen.LengthSquared() < 1e-10f)
            return (view.Right, view.Up);
        onScreen = Vector2.Normalize(onScreen);
        return (view.Right * onScreen.Y - view.Up * onScreen.X, view.Right * onScreen.X + view.Up * onScreen.Y);
    }
}
