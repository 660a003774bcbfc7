using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Position, rotation and scale within a parent. Y is up, +z is forward and +x is to its right.</summary>
public partial class Transform : Component
{
    // What a move and a read of the position take under a parent at the world's origin come first, so that they
    // share a cache line or two (see PrefetchPlace): the parent, the flags, the position and the world scale.
    Vector3 localPosition;

    // Under such a parent the world scale follows from the local rotation and scale alone, and a move keeps it.
    Vector3 worldScale;
    bool knowsWorldScale;

    // Whether this transform and its ancestors all stand at the origin, unturned and unscaled; known while fresh.
    bool placesAsWorld;

    // Whether a subclass hears of local moves (OnLocalPositionSet). Known from here, so that a move of a plain transform
    // reads only the lines above and not the object's type, which lies in a line of its own.
    readonly bool hearsLocalMoves;

    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    bool isStale = true;
    int version;
    bool reportsNextMove;

    // A chain of the children whose world pose was read since this one last moved. The others are stale already.
    Transform? firstReadChild;
    Transform? nextReadSibling;
    bool isInReadChain;

    public Transform() => hearsLocalMoves = GetType() != typeof(Transform);

    [Authored]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            PlaceLocally(value);
            if (hearsLocalMoves)
                OnLocalPositionSet();
        }
    }

    [Authored]
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            knowsWorldScale = false;
            Invalidate();
        }
    }

    [Authored]
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            knowsWorldScale = false;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Maths.ToEuler(localRotation);
        set => LocalRotation = Maths.Euler(value);
    }

    /// <remarks>
    /// Under a parent that stands where the world does, the world position is the local one and no matrix is worked
    /// out; a coordinate of 0, or one that is not finite, takes the matrices, which alone give its exact result.
    /// </remarks>
    public Vector3 Position
    {
        get =>
            Parent == null || PassesUnchanged(localPosition) && IsUnderWorld ? localPosition : LocalToWorld.Translation;
        set =>
            LocalPosition =
                Parent == null || PassesUnchanged(value) && IsUnderWorld ? value : Parent.InverseTransformPoint(value);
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
            if (knowsWorldScale && IsUnderWorld)
                return worldScale;
            var unrotated = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            var scale = new Vector3(unrotated.M11, unrotated.M22, unrotated.M33);
            // A move changes only the last row of the matrix, which the scale does not read.
            if (IsUnderWorld)
                (worldScale, knowsWorldScale) = (scale, true);
            return scale;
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

    /// <summary>Called on the first move after <see cref="ReportNextMove"/>, and on a change of layer.</summary>
    internal Action? Disturbed { get; set; }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Maths.Rotate(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Maths.Rotate(world, Quaternion.Conjugate(Rotation));

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent != null ? Parent.InverseTransformPoint(world) : world;
        return DivideOrZero(Maths.Rotate(inParent - localPosition, Quaternion.Conjugate(localRotation)), localScale);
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

    /// <summary>For a move: asks for this transform at depth 1, and then for the descendants that will go stale.</summary>
    public void PrefetchDownwards(int depth)
    {
        if (depth == 1)
            Prefetcher.Load(this, Prefetcher.Medium);
        else if (!ReferenceEquals(firstReadChild, null))
        {
            firstReadChild.PrefetchDownwards(depth - 1);
            if (depth > 2)
                Prefetcher.Load(firstReadChild.nextReadSibling, Prefetcher.Medium);
        }
    }

    /// <summary>For a read of the world pose: asks for this transform at depth 1, and then for the ancestors it needs.</summary>
    public void PrefetchUpwards(int depth)
    {
        if (depth == 1)
            Prefetcher.Load(this, Prefetcher.Medium);
        else if (isStale && !ReferenceEquals(Parent, null))
            Parent.PrefetchUpwards(depth - 1);
    }

    /// <summary>
    /// Asks for what <see cref="Position"/> and <see cref="WorldScale"/> read of a transform that stands under a parent
    /// at the world's origin, and a move writes: one or two cache lines, where the whole transform is four or five.
    /// </summary>
    /// <remarks>Static, so that a transform that has not arrived yet is not read to test it for null.</remarks>
    public static unsafe void PrefetchPlace(Transform? transform)
    {
        // By reference: a destroyed transform is asked for all the same, and its flag would have to be read.
        if (ReferenceEquals(transform, null))
            return;
        var first = (byte*)Unsafe.AsPointer(ref transform.isStale) - sizeof(nint);
        var last = (byte*)Unsafe.AsPointer(ref transform.worldScale) + sizeof(Vector3) - 1;
        Prefetcher.LoadRange(first, last);
    }

    /// <summary>For a listener to <see cref="Disturbed"/> that has just read the world pose.</summary>
    internal void ReportNextMove() => reportsNextMove = true;

    /// <summary>Sets the position without <see cref="OnLocalPositionSet"/>, for a subclass that derives it.</summary>
    protected void PlaceLocally(Vector3 position)
    {
        if (localPosition == position)
            return;
        localPosition = position;
        Invalidate();
    }

    protected virtual void OnLocalPositionSet() { }

    /// <summary>Whether the parent's frame is the world's, so that a world position is a local one.</summary>
    bool IsUnderWorld
    {
        get
        {
            var parent = Parent;
            if (parent == null)
                return true;
            parent.Refresh();
            return parent.placesAsWorld;
        }
    }

    // A finite coordinate other than 0 comes through a frame at the origin, unturned and unscaled, bit for bit: the
    // matrices only add zeros to it. A zero's sign, or an infinity, can come out otherwise.
    static bool PassesUnchanged(Vector3 point) =>
        Vector3.Abs(point) is var size
        && size.X > 0
        && size.Y > 0
        && size.Z > 0
        && size.X < float.PositiveInfinity
        && size.Y < float.PositiveInfinity
        && size.Z < float.PositiveInfinity;

    static Vector3 DivideOrZero(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    // The descendants of a stale transform are always stale already.
    void Invalidate()
    {
        // Before the test below: a listener may have read the position without a refresh.
        if (reportsNextMove)
        {
            reportsNextMove = false;
            Disturbed?.Invoke();
        }
        if (isStale)
            return;
        isStale = true;
        while (!ReferenceEquals(firstReadChild, null))
        {
            var child = firstReadChild;
            child.LeaveReadChain(ref firstReadChild);
            child.Invalidate();
        }
    }

    /// <param name="link">The chain's start, or any link before this transform.</param>
    void LeaveReadChain(ref Transform? link)
    {
        while (!ReferenceEquals(link, this))
            link = ref link!.nextReadSibling;
        link = nextReadSibling;
        nextReadSibling = null;
        isInReadChain = false;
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
        placesAsWorld =
            localPosition == Vector3.Zero && localRotation is { X: 0, Y: 0, Z: 0, W: 1 } && localScale == Vector3.One;
        if (Parent != null)
        {
            localToWorld *= Parent.LocalToWorld;
            placesAsWorld &= Parent.placesAsWorld;
            worldRotation = Parent.worldRotation * localRotation;
            if (!isInReadChain)
            {
                nextReadSibling = Parent.firstReadChild;
                Parent.firstReadChild = this;
                isInReadChain = true;
            }
        }
        isStale = false;
        version++;
    }
}
