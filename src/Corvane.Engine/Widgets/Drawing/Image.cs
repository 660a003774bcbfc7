/*
 * Builds the mesh of a sprite or plain box and tells which part of it is opaque. Setters go
 * through Change, so a new value only drops the built mesh, and BuildMesh runs when the mesh is
 * next read. BuildMesh picks the layout and then cuts it to the fill. OpaqueArea repeats the same
 * choices without building anything, so a change to one needs the same change in the other.
 */
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

public enum ImageMode
{
    /// <summary>Sliced when the sprite has a border, else simple.</summary>
    Auto,
    Simple,
    Sliced,
    Tiled,
}

public enum FillMethod
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite in a rectangle; without one, a plain box of its colour.</summary>
public class Image : Graphic, ILayoutSource
{
    [Authored]
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public ImageMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Keeps a simple image's proportions, centred in the rectangle.</summary>
    [Authored]
    public bool PreserveAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Scales a sliced image's borders, or a tiled image's tiles.</summary>
    [Authored]
    public float BorderScale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>How <see cref="FillAmount"/> uncovers the image, in any mode.</summary>
    [Authored]
    public FillMethod Fill
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public float FillAmount
    {
        get;
        // NaN is turned into 0 first, so the stored amount is from 0 to 1 and the comparisons
        // below can rely on it.
        set => Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    } = 1;

    /// <summary>Where a turning fill starts, in degrees clockwise from the top.</summary>
    [Authored]
    public float FillStart
    {
        get;
        set => Change(ref field, value);
    }

    public override Texture? Texture => Sprite != null ? Sprite.Texture : null;

    /// <summary>
    /// Even an explicit Sliced falls back to the simple layout when the sprite has no border.
    /// </summary>
    bool IsSliced => Mode is ImageMode.Sliced or ImageMode.Auto && Sprite != null && Sprite.Border != Vector4.Zero;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
            RectTransform.Size = Sprite.Size;
    }

    public SizeRequest Measure(LayoutAxis axis)
    {
        if (Sprite == null)
            return default;
        var border = Sprite.Border * BorderScale;
        // A sliced image asks only for room for its borders, as its middle stretches: left and
        // right borders of 10 at a scale of 2 ask for a width of 40.
        var size = IsSliced ? new(border.X + border.Z, border.Y + border.W) : Sprite.Size;
        return new(0, size.At((int)axis), 0);
    }

    protected override void BuildMesh(WidgetMesh mesh)
    {
        var rect = RectTransform.Rect;
        if (rect.IsEmpty || (Fill != FillMethod.None && FillAmount <= 0))
            return;

        if (Sprite == null)
            mesh.AddQuad(new(rect.Min, Vector2.Zero, Color), rect.Max, Vector2.Zero);
        else if (IsSliced)
            SpriteMesher.AddSliced(mesh, Sprite, rect, Color, BorderScale);
        else if (Mode == ImageMode.Tiled)
            SpriteMesher.AddTiled(mesh, Sprite, rect, Color, BorderScale);
        else
        {
            // The fitted rectangle replaces the full one, so the fill below runs over the visible
            // picture and not over the empty bands beside it.
            rect = PreserveAspect ? Letterbox(rect, Sprite.Size) : rect;
            SpriteMesher.AddSimple(mesh, Sprite, rect, Color);
        }

        if (Fill != FillMethod.None && FillAmount < 1)
            ImageFill.Apply(mesh, rect, Fill, FillAmount, FillStart);
    }

    private protected override Rect OpaqueArea
    {
        get
        {
            var rect = RectTransform.Rect;
            // Must not claim more than is drawn, since the painter records this area as hiding
            // what lies under it. Partial fills and tiled sprites therefore report nothing.
            if (
                rect.IsEmpty
                || (Fill != FillMethod.None && FillAmount < 1)
                || Mode == ImageMode.Tiled && Sprite != null
            )
                return default;
            if (Sprite == null)
                return rect;
            var opaque = Sprite.Opaque;
            if (opaque.IsEmpty)
                return default;
            // Borders and middle scale differently, so each corner is placed through the slicing
            // instead of by plain proportion.
            if (IsSliced)
                return Rect.FromMinMax(
                    SpriteMesher.PlaceSliced(Sprite, rect, BorderScale, opaque.Min),
                    SpriteMesher.PlaceSliced(Sprite, rect, BorderScale, opaque.Max)
                );
            rect = PreserveAspect ? Letterbox(rect, Sprite.Size) : rect;
            // The sprite's opaque area is in fractions of its size: from 0.25 with a size of 0.5,
            // in a rectangle 200 wide, it covers 50 to 150 from the left.
            return new(rect.Min + opaque.Min * rect.Size, opaque.Size * rect.Size);
        }
    }

    static Rect Letterbox(Rect rect, Vector2 shape)
    {
        // The smaller ratio makes both sides fit: a 50 by 50 shape in 300 by 100 scales by 2 to
        // 100 by 100, leaving 100 free on the left and right.
        var size = shape * MathF.Min(rect.Width / shape.X, rect.Height / shape.Y);
        return new(rect.Center - size / 2, size);
    }
}
