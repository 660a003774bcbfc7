using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvane.Engine.Collision;

/// <summary>A collider's entry in the broad phase: its shape as of the last query that looked at its layer.</summary>
internal sealed class ColliderProxy(CollisionSystem system, Collider collider, int id) : IDynamicTreeProxy
{
    public Shape Shape;

    /// <summary>One bit for each layer that has it queued for a fresh look.</summary>
    public int QueuedLayers;

    /// <summary>The last query of its home's <see cref="MemberGrid"/> that read it; 0 when it comes to a home.</summary>
    public int GridVisit;

    private bool isListedAsBody;

    public Collider Collider => collider;

    /// <summary>Orders equal results by age, which unlike the tree's order is the same in every run.</summary>
    public int Id => id;

    /// <summary>The layer whose tree holds it.</summary>
    public LayerTree? Home { get; set; }

    /// <summary>Its place in its home's list.</summary>
    public int MemberIndex { get; set; }

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => default;
    public JBoundingBox WorldBoundingBox { get; private set; }

    public void MarkStale()
    {
        var layer = collider.SceneObject.Layer;
        var isPresent = collider.IsActiveAndEnabled && layer != Layers.Hidden && layer != Layers.NotFound;
        var wanted = isPresent ? system.TreeOf(layer) : null;
        if (Home != wanted)
            Home?.Remove(this);
        wanted?.Queue(this);

        var isBody = isPresent && collider.IsBody;
        if (isBody != isListedAsBody)
            system.Triggers.SetBody(this, isListedAsBody = isBody);
    }

    public void Refresh()
    {
        Shape = collider.WorldShape;
        WorldBoundingBox = Shape.Bounds();
        collider.Transform.ReportNextMove();
    }
}
