namespace Corvane.Engine;

/// <summary>Position, rotation and scale within a parent. Y is up, +z is forward and +x is to its right.</summary>
public partial class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    bool isStale = true;
    int version;

    [Authored]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            PlaceLocally(value);
            OnLocalPositionSet();
        }
    }

    [Authored]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate();
        }
    }

    [Authored]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Maths.ToEuler(localRotation);
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent != null ? Parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set =>
            LocalRotation =
                Parent != null ? Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value) : value;
    }

    /// <summary>Degrees from 0 to 360, applied about z, then x, then y.</summary>
    public Vector3 EulerAngles
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.Euler(value);
    }

    public Pose WorldPose
    {
        get => new(Position, Rotation);
        set => (Position, Rotation) = (value.Position, value.Rotation);
    }

    /// <summary>The scale along this transform's own axes; approximate under a rotated, unevenly scaled parent.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var unrotated = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            return new(unrotated.M11, unrotated.M22, unrotated.M33);
        }
    }

    public Vector3 Forward
    {
        get => TransformDirection(Vector3.UnitZ);
        set => Rotation = Maths.LookRotation(value);
    }

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    /// <summary>For row vectors, as System.Numerics has them.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>Changes whenever the world pose or scale may have changed, so that derived data can be cached.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    /// <summary>Called on the first change since the world pose was last read, and on a change of layer.</summary>
    internal Action? Disturbed { get; set; }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent != null ? Parent.InverseTransformPoint(world) : world;
        return DivideOrZero(
            Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation)),
            localScale
        );
    }

    /// <summary>Moves along this transform's own axes.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    /// <summary>Turns about this transform's own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(localRotation * Maths.Euler(angles));

    public void LookAt(Vector3 target)
    {
        if (target != Position)
            Forward = target - Position;
    }

    /// <summary>Sets the position without <see cref="OnLocalPositionSet"/>, for a subclass that derives it.</summary>
    protected void PlaceLocally(Vector3 position)
    {
        localPosition = position;
        Invalidate();
    }

    protected virtual void OnLocalPositionSet() { }

    static Vector3 DivideOrZero(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    // The descendants of a stale transform are always stale already.
    void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        Disturbed?.Invoke();
        foreach (var child in children)
            child.Invalidate();
    }

    void Refresh()
    {
        if (!isStale)
            return;
        localToWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.X *= localScale.X;
        localToWorld.Y *= localScale.Y;
        localToWorld.Z *= localScale.Z;
        localToWorld.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent != null)
        {
            localToWorld *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * localRotation;
        }
        isStale = false;
        version++;
    }
}
