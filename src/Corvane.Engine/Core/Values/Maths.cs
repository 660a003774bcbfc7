namespace Corvane.Engine;

/// <summary>What System.Numerics lacks. Angles are in degrees; about y, 0° is +z and 90° is +x.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    const float Tiny = 1e-5f;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed bounds.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>With t clamped to 0..1, as in the overloads for vectors.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn from one angle to another, within ±180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// A component by its number, 0 for x and anything else for y. The vector's own indexer checks its bounds with a
    /// helper that the precompiler leaves to the runtime, so every method that used it was compiled as it first ran:
    /// the layouts and the scrolling lists, in the frame that first showed them.
    /// </summary>
    public static float At(this Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    /// <summary>The vector with one component replaced, numbered as in <see cref="At"/>.</summary>
    public static Vector2 With(this Vector2 vector, int axis, float value) =>
        axis == 0 ? new(value, vector.Y) : new(vector.X, value);

    /// <summary>The vector with one component replaced: 0 for x, 1 for y, 2 for z, anything else for w.</summary>
    public static Vector4 With(this Vector4 vector, int lane, float value) =>
        lane switch
        {
            0 => vector with { X = value },
            1 => vector with { Y = value },
            2 => vector with { Z = value },
            _ => vector with { W = value },
        };

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() > Tiny ? Vector3.Normalize(vector) : default;

    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() > Tiny ? Vector2.Normalize(vector) : default;

    /// <summary>The unsigned angle between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        return lengths == 0 ? 0 : MathF.Acos(Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * RadToDeg;
    }

    /// <summary>Turns a direction towards another by at most so many radians. It keeps its length.</summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        if (to.Normalized() == Vector3.Zero)
            return from;
        var axis = Vector3.Cross(from.Normalized(), to.Normalized()).Normalized();
        var turn = MathF.Min(Angle(from, to) * DegToRad, maxRadians);
        return Rotate(from, Quaternion.CreateFromAxisAngle(axis == Vector3.Zero ? Vector3.UnitY : axis, turn));
    }

    /// <summary>A vector turned by a rotation, as <see cref="Vector3.Transform(Vector3, Quaternion)"/> turns it.</summary>
    /// <remarks>
    /// Written out in plain products: the runtime's own is worked out with fused multiply-adds where the processor has
    /// them, and its precompiled code, made for processors without, is refused on one that has them. So every method
    /// that called or took it in was compiled as it first ran, in whatever frame that was, and its last bits differed
    /// from one processor to another.
    /// </remarks>
    public static Vector3 Rotate(Vector3 vector, Quaternion rotation)
    {
        var (x2, y2, z2) = (rotation.X + rotation.X, rotation.Y + rotation.Y, rotation.Z + rotation.Z);
        var (wx2, wy2, wz2) = (rotation.W * x2, rotation.W * y2, rotation.W * z2);
        var (xx2, xy2, xz2) = (rotation.X * x2, rotation.X * y2, rotation.X * z2);
        var (yy2, yz2, zz2) = (rotation.Y * y2, rotation.Y * z2, rotation.Z * z2);
        return new(
            vector.X * (1 - yy2 - zz2) + vector.Y * (xy2 - wz2) + vector.Z * (xz2 + wy2),
            vector.X * (xy2 + wz2) + vector.Y * (1 - xx2 - zz2) + vector.Z * (yz2 - wx2),
            vector.X * (xz2 - wy2) + vector.Y * (yz2 + wx2) + vector.Z * (1 - xx2 - yy2)
        );
    }

    /// <summary>A turn about z, then x, then y.</summary>
    /// <remarks>
    /// Written out over the scalar sine and cosine: the runtime's own works them out with vector helpers that have no
    /// precompiled code, which a frame would compile once the runtime has optimised its callers (see View.LookTo).
    /// </remarks>
    public static Quaternion Euler(float x, float y, float z)
    {
        var (sinX, cosX) = MathF.SinCos(x * DegToRad / 2);
        var (sinY, cosY) = MathF.SinCos(y * DegToRad / 2);
        var (sinZ, cosZ) = MathF.SinCos(z * DegToRad / 2);
        return new(
            cosY * sinX * cosZ + sinY * cosX * sinZ,
            sinY * cosX * cosZ - cosY * sinX * sinZ,
            cosY * cosX * sinZ - sinY * sinX * cosZ,
            cosY * cosX * cosZ + sinY * sinX * sinZ
        );
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>The inverse of <see cref="Euler(Vector3)"/>, with each angle in 0..360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Clamp(-m.M32, -1, 1));
        // Looking straight up or down, yaw and roll are one turn: call it yaw.
        var (yaw, roll) =
            MathF.Abs(m.M32) > 0.999999f
                ? (MathF.Atan2(-m.M13, m.M11), 0)
                : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new(Positive(pitch), Positive(yaw), Positive(roll));

        static float Positive(float radians) =>
            radians < -Tiny ? radians * RadToDeg + 360 : MathF.Max(radians, 0) * RadToDeg;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The rotation that turns +z to a direction; none for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == default)
            return Quaternion.Identity;
        var x = Vector3.Cross(up, z).Normalized();
        if (x == default)
            x = Vector3.Cross(MathF.Abs(z.Y) > 0.5f ? -z.Y * Vector3.UnitZ : Vector3.UnitY, z).Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }
}
