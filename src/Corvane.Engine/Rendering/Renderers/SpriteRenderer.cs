namespace Corvane.Engine.Rendering;

/// <summary>One sprite or built-in shape in the world.</summary>
public sealed class SpriteRenderer : FlatRenderer
{
    public Facing Facing;
    public bool FlipX;
    public bool FlipY;

    /// <summary>Replaces the sprite's own pivot: (0.5, 0) makes a strip grow away from its position.</summary>
    public Vector2? Pivot;

    Vector2? chosenSize;

    /// <summary>
    /// The drawn width and length in local units: the sprite's native size until one is set. A sprite with a border is
    /// sliced to it.
    /// </summary>
    [Authored]
    public Vector2 Size
    {
        get => chosenSize ?? NativeSize;
        set => chosenSize = value;
    }

    // Copied after Size, so that the clone of a renderer that was never sized still follows its sprite.
    [Authored]
    bool HasNativeSize
    {
        get => chosenSize is null;
        set => chosenSize = value ? null : Size;
    }

    Vector2 NativeSize => Sprite == null ? Vector2.One : Sprite.Size / Sprite.PixelsPerUnit;

    internal override void Submit(DrawQueue queue)
    {
        var matrix = Transform.LocalToWorld;
        var size = Size;
        var tint = Tint;
        if (size.X <= 0 || size.Y <= 0 || tint.W <= 0)
            return;
        if (!queue.View.Sees(matrix.Translation, size.Length() * LargestScale(matrix)))
            return;
        if (!Begin(queue, matrix.Translation, out var uv))
            return;

        var (right, up) = Axes(matrix, queue.View);
        (right, up) = (FlipX ? -right : right, FlipY ? -up : up);
        var pivot = (Pivot ?? (Sprite == null ? new Vector2(0.5f) : Sprite.Pivot)) * size;
        var origin = matrix.Translation - right * pivot.X - up * pivot.Y;
        if (Facing is Facing.Camera or Facing.Heading)
            origin -= queue.View.Forward * (size.Y * up.Length() / 2); // Keeps its lower edge out of the floor.

        if (Sprite != null && Sprite.Border != Vector4.Zero)
            AddSlices(queue.Flats, Sprite, origin, right, up, tint);
        else
            queue.Flats.AddQuad(origin, right * size.X, up * size.Y, uv, tint);
    }

    (Vector3 Right, Vector3 Up) Axes(in Matrix4x4 matrix, in View view)
    {
        var (x, y, z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        switch (Facing)
        {
            case Facing.Upright:
                return (x, y);
            case Facing.Ground:
                return (x, z);
            case Facing.Camera:
                return (view.Right * x.Length(), view.Up * y.Length());
            default:
                var (right, up) = Along(z, view);
                return (right * x.Length(), up * z.Length());
        }
    }

    void AddSlices(FlatQueue flats, Sprite sprite, Vector3 origin, Vector3 right, Vector3 up, Vector4 tint)
    {
        var (border, uv, size, native) = (sprite.Border / sprite.PixelsPerUnit, sprite.Uv, Size, NativeSize);
        var xs = Cuts(border.X, border.Z, size.X);
        var ys = Cuts(border.Y, border.W, size.Y);
        var us = new Vector4(uv.X) + Cuts(border.X, border.Z, native.X) * (uv.Width / native.X);
        var vs = new Vector4(uv.Y + uv.Height) - Cuts(border.Y, border.W, native.Y) * (uv.Height / native.Y);
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var (width, height) = (xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
            if (width <= 0 || height <= 0)
                continue;
            var cell = new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
            flats.AddQuad(origin + right * xs[column] + up * ys[row], right * width, up * height, cell, tint);
        }
    }

    /// <summary>The four cuts along one side. Borders too wide for it shrink together.</summary>
    static Vector4 Cuts(float start, float end, float length)
    {
        var fit = start + end > length ? length / (start + end) : 1;
        return new Vector4(0, start * fit, length - end * fit, length);
    }
}
