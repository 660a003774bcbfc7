using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using PhysicsWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Corvane.Engine.Physics2D;

/// <summary>
/// A flat world of its own, laid in this object's local plane: x to the right and y up, in the units of its transform
/// (canvas pixels under a panel). Bodies and colliders below it take part; gravity is none, as every speed is set.
/// </summary>
public sealed class PhysicsField2D : Component
{
    /// <summary>The solver works best with bodies of about one unit, so a hundred of ours make one of its.</summary>
    internal const float UnitsPerMetre = 100;

    readonly List<Body2D> bodies = [];
    readonly List<Collider2D> colliders = [];

    // Contacts begun during a step are told once it is over, so that handlers may move and switch bodies freely.
    readonly List<(Collider2D A, Collider2D B)> begun = [];

    PhysicsWorld? world;

    internal PhysicsWorld Native => world ??= NewWorld();

    /// <summary>Fixed steps taken, for tests and for anything that counts simulated time.</summary>
    public int Steps { get; private set; }

    protected override void OnEnable() => World.Current.GetSystem<Physics2DSystem>().Add(this);

    protected override void OnDisable() => World.Current.GetSystem<Physics2DSystem>().Remove(this);

    internal void Add(Body2D body) => bodies.Add(body);

    internal void Remove(Body2D body) => bodies.Remove(body);

    internal void Add(Collider2D collider) => colliders.Add(collider);

    internal void Remove(Collider2D collider) => colliders.Remove(collider);

    /// <summary>A point of this field's plane, from the scene.</summary>
    internal Vector2 ToField(Transform transform) => Transform.InverseTransformPoint(transform.Position).AsVector2();

    internal Vector3 FromField(Vector2 point, float z) =>
        Transform.TransformPoint(new Vector3(point, Transform.InverseTransformPoint(Vector3.Zero).Z + z));

    internal static AetherVector ToNative(Vector2 point) => new(point.X / UnitsPerMetre, point.Y / UnitsPerMetre);

    internal static Vector2 FromNative(AetherVector point) => new(point.X * UnitsPerMetre, point.Y * UnitsPerMetre);

    /// <summary>Takes the scene's moves, steps, puts the bodies back into the scene and tells of the contacts.</summary>
    public void Step(float seconds)
    {
        foreach (var body in bodies)
            body.TakePose();
        foreach (var collider in colliders)
            collider.Place();
        Native.Step(seconds);
        Steps++;
        foreach (var body in bodies)
            body.GivePose();
        if (begun.Count == 0)
            return;
        var told = begun.ToArray();
        begun.Clear();
        foreach (var (a, b) in told)
        {
            // An earlier handler may have switched either off.
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
                continue;
            Collider2D.Tell(a, b);
            Collider2D.Tell(b, a);
        }
    }

    PhysicsWorld NewWorld()
    {
        var made = new PhysicsWorld(AetherVector.Zero);
        made.ContactManager.BeginContact += Begin;
        return made;
    }

    // Only a free body meets anything: two held or still ones pass through each other untold, triggers included.
    bool Begin(Contact contact)
    {
        var (first, second) = (contact.FixtureA, contact.FixtureB);
        if (first.Body.BodyType != BodyType.Dynamic && second.Body.BodyType != BodyType.Dynamic)
            return false;
        if (first.Tag is Collider2D a && second.Tag is Collider2D b)
            begun.Add((a, b));
        return true;
    }
}
