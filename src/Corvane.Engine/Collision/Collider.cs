namespace Corvane.Engine.Collision;

/// <summary>A shape that queries find while it is enabled, on its object's layer, unless that is the hidden one.</summary>
public abstract class Collider : Component
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>A trigger blocks nothing and reports the bodies that touch it. Queries find it like any other.</summary>
    [Authored]
    public bool IsTrigger { get; set; }

    /// <summary>Whether triggers notice this collider. A <see cref="CapsuleController"/> is a body from the start.</summary>
    [Authored]
    public bool IsBody
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Where the collider is now. It can be read while the object is inactive.</summary>
    public abstract Shape WorldShape { get; }

    internal ColliderProxy? Proxy { get; private set; }

    /// <summary>Hears of each change of the shape, and of the collider's end.</summary>
    public IColliderWatcher? Watcher { get; set; }

    protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected Vector3 WorldScale => Vector3.Abs(Transform.WorldScale);

    protected void Reshape<T>(ref T property, T value)
    {
        property = value;
        Proxy?.MarkStale();
        Watcher?.OnColliderChanged(this);
    }

    protected sealed override void OnEnable()
    {
        if (Proxy == null)
        {
            Proxy = World.Current.GetSystem<CollisionSystem>().CreateProxy(this);
            Transform.Disturbed += Proxy.MarkStale;
        }
        Proxy.MarkStale();
    }

    protected sealed override void OnDisable() => Proxy?.MarkStale();

    protected sealed override void OnDestroy()
    {
        if (Proxy != null)
            Transform.Disturbed -= Proxy.MarkStale;
        Watcher?.OnColliderChanged(this);
    }
}
