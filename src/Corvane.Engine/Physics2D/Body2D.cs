using nkast.Aether.Physics2D.Dynamics;

namespace Corvane.Engine.Physics2D;

/// <summary>
/// Moves its object in its home. A free body goes at its velocity and stops against what is solid; a held (kinematic)
/// body goes at its velocity through everything and meets nothing that is held or still. Its object may be moved by hand
/// at any time: the next step starts from there.
/// </summary>
public sealed class Body2D : Component
{
    /// <summary>Never moves: walls, floors, ceilings.</summary>
    [Authored]
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            isStatic = value;
            Retype();
        }
    }

    [Authored]
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            Retype();
        }
    }

    public Vector2 Velocity
    {
        get => native is null ? velocity : PhysicsField2D.FromNative(native.LinearVelocity);
        set
        {
            velocity = value;
            if (native != null)
                native.LinearVelocity = PhysicsField2D.ToNative(value);
        }
    }

    /// <summary>Degrees a second. Bodies here keep their rotation, so this only ever goes back to 0.</summary>
    public float AngularVelocity
    {
        get => native?.AngularVelocity ?? 0;
        set
        {
            if (native != null)
                native.AngularVelocity = value;
        }
    }

    bool isStatic;
    bool isKinematic;
    Vector2 velocity;
    Body? native;
    PhysicsField2D? home;
    Vector2 placed;

    internal PhysicsField2D? Field => home;

    internal Body? Native => native;

    protected override void OnEnable()
    {
        home = GetComponentInParent<PhysicsField2D>();
        if (home == null)
        {
            Log.Warning($"{SceneObject.Name} has a 2D body but no field above it.");
            return;
        }
        placed = home.ToField(Transform);
        native = home.Native.CreateBody(
            PhysicsField2D.ToNative(placed),
            0,
            IsStatic ? BodyType.Static
                : isKinematic ? BodyType.Kinematic
                : BodyType.Dynamic
        );
        native.FixedRotation = true;
        native.IgnoreGravity = true;
        native.SleepingAllowed = false;
        native.Tag = this;
        native.LinearVelocity = PhysicsField2D.ToNative(velocity);
        home.Add(this);
    }

    protected override void OnDisable()
    {
        if (home == null || native == null)
            return;
        velocity = Velocity;
        home.Remove(this);
        home.Native.Remove(native);
        native = null;
        home = null;
    }

    BodyType Kind =>
        isStatic ? BodyType.Static
        : isKinematic ? BodyType.Kinematic
        : BodyType.Dynamic;

    void Retype()
    {
        if (native != null)
            native.BodyType = Kind;
    }

    /// <summary>Follows a move made by hand since the last step.</summary>
    internal void TakePose()
    {
        var now = home!.ToField(Transform);
        if (Vector2.DistanceSquared(now, placed) > 1e-6f)
            native!.Position = PhysicsField2D.ToNative(placed = now);
    }

    internal void GivePose()
    {
        placed = PhysicsField2D.FromNative(native!.Position);
        var z = Transform.Position.Z - home!.FromField(Vector2.Zero, 0).Z;
        Transform.Position = home.FromField(placed, z);
    }
}
