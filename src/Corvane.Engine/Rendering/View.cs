namespace Corvane.Engine.Rendering;

/// <summary>A point of view. Clip space has x to the right, y up, and z from 0 (near) to 1 (far).</summary>
public readonly struct View
{
    readonly Plane left,
        right,
        bottom,
        top;

    public View(Vector3 position, Quaternion rotation, Matrix4x4 projection)
    {
        Position = position;
        Height = 2 / projection.M22;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        WorldToClip = Matrix4x4.CreateLookToLeftHanded(position, Forward, Up) * projection;

        var columns = Matrix4x4.Transpose(WorldToClip);
        left = Plane.Normalize(new Plane(columns.W + columns.X));
        right = Plane.Normalize(new Plane(columns.W - columns.X));
        bottom = Plane.Normalize(new Plane(columns.W + columns.Y));
        top = Plane.Normalize(new Plane(columns.W - columns.Y));
    }

    /// <summary>Looks straight at the canvas, whose pixels are its world units, with room for figures before and behind.</summary>
    public static View Canvas { get; } =
        new(
            new Vector3(Screen.Size / 2, -4000),
            Quaternion.Identity,
            Matrix4x4.CreateOrthographicLeftHanded(Screen.Width, Screen.Height, 0, 8000)
        );

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 WorldToClip { get; }

    /// <summary>How many world units the view is high; for a perspective view, at a distance of one.</summary>
    public float Height { get; }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    public bool Sees(Vector3 center, float radius) =>
        Plane.DotCoordinate(left, center) > -radius
        && Plane.DotCoordinate(right, center) > -radius
        && Plane.DotCoordinate(bottom, center) > -radius
        && Plane.DotCoordinate(top, center) > -radius;
}
