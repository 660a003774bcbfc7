using nkast.Aether.Physics2D.Dynamics;

namespace Corvane.Engine.Physics2D;

/// <summary>A collider of a solid meeting: told once, when two colliders begin to touch.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collider2D other);
}

/// <summary>A trigger meeting: a trigger and another collider have begun to overlap.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>
/// A shape of the nearest body above it, placed where its object lies in the field, and moved with that body. Handlers
/// on its object and on the objects up to its body's hear its meetings. Switched off, it meets nothing.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Overlaps and tells, but stops nothing.</summary>
    public bool IsTrigger;

    /// <summary>From its object's position, in field units.</summary>
    public Vector2 Offset;

    Fixture? fixture;
    Body2D? owner;
    Vector2 placedAt;

    public Body2D? Body => owner;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    protected override void OnEnable()
    {
        var field = GetComponentInParent<PhysicsField2D>();
        if (field != null)
            field.Add(this);
    }

    protected override void OnDisable()
    {
        var field = owner != null ? owner.Field : null;
        if (field == null)
            field = GetComponentInParent<PhysicsField2D>();
        if (field != null)
            field.Remove(this);
        Drop();
    }

    /// <summary>The shape in the solver's units, centred on <paramref name="centre"/> of its body.</summary>
    internal abstract Fixture Attach(Body body, Vector2 centre);

    /// <summary>Makes the shape anew when its object has moved on its body, or its body has changed.</summary>
    internal void Place()
    {
        var body = GetComponentInParent<Body2D>();
        var native = body != null ? body.Native : null;
        var field = body != null ? body.Field : null;
        if (body == null || native == null || field == null)
        {
            Drop();
            return;
        }
        var at = field.ToField(Transform) - field.ToField(body.Transform) + Offset;
        if (fixture != null && fixture.Body == native && Vector2.DistanceSquared(at, placedAt) < 1e-6f)
            return;
        Drop();
        (owner, placedAt) = (body, at);
        fixture = Attach(native, at);
        fixture.IsSensor = IsTrigger;
        fixture.Tag = this;
    }

    void Drop()
    {
        if (fixture?.Body is { } body && body.World != null)
            body.Remove(fixture);
        (fixture, owner) = (null, null);
    }

    static SceneObject? Up(SceneObject at)
    {
        var parent = at.Transform.Parent;
        return parent != null ? parent.SceneObject : null;
    }

    internal static void Tell(Collider2D self, Collider2D other)
    {
        var trigger = self.IsTrigger || other.IsTrigger;
        var stop = self.owner != null ? self.owner.SceneObject : null;
        for (var at = self.SceneObject; at != null; at = Up(at))
        {
            foreach (var component in at.Components)
            {
                if (!component.IsActiveAndEnabled)
                    continue;
                if (trigger && component is ITriggerEnter2D hears)
                    hears.OnTriggerEnter2D(other);
                else if (!trigger && component is ICollisionEnter2D feels)
                    feels.OnCollisionEnter2D(other);
            }
            if (at == stop)
                break;
        }
    }
}

/// <summary>An upright box, <see cref="Size"/> wide and high.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = new(100, 100);

    internal override Fixture Attach(Body body, Vector2 centre) =>
        body.CreateRectangle(
            Size.X / PhysicsField2D.UnitsPerMetre,
            Size.Y / PhysicsField2D.UnitsPerMetre,
            1,
            PhysicsField2D.ToNative(centre)
        );
}

/// <summary>A circle of <see cref="Radius"/>.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 50;

    internal override Fixture Attach(Body body, Vector2 centre) =>
        body.CreateCircle(Radius / PhysicsField2D.UnitsPerMetre, 1, PhysicsField2D.ToNative(centre));
}
