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
        Right = Maths.Rotate(Vector3.UnitX, rotation);
        Up = Maths.Rotate(Vector3.UnitY, rotation);
        Forward = Maths.Rotate(Vector3.UnitZ, rotation);
        WorldToClip = LookTo(position, Forward, Up) * projection;

        var m = WorldToClip;
        var (x, y, w) = (new Vector4(m.M11, m.M21, m.M31, m.M41), new Vector4(m.M12, m.M22, m.M32, m.M42), Column4(m));
        left = Plane.Normalize(new Plane(w + x));
        right = Plane.Normalize(new Plane(w - x));
        bottom = Plane.Normalize(new Plane(w + y));
        top = Plane.Normalize(new Plane(w - y));
    }

    // The runtime's own look-to matrix and transpose are written over its vector helpers, which have no precompiled
    // code: once their callers are hot enough to be compiled again, the frame that first calls the new code compiles
    // the helpers. These are the same matrices, written out.
    static Matrix4x4 LookTo(Vector3 position, Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        return new(
            x.X,
            y.X,
            z.X,
            0,
            x.Y,
            y.Y,
            z.Y,
            0,
            x.Z,
            y.Z,
            z.Z,
            0,
            -Vector3.Dot(x, position),
            -Vector3.Dot(y, position),
            -Vector3.Dot(z, position),
            1
        );
    }

    static Vector4 Column4(in Matrix4x4 m) => new(m.M14, m.M24, m.M34, m.M44);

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
