namespace Corvane.Engine.Collision;

/// <summary>Whoever keeps a copy of what a collider's shape is, and so must hear when it changes.</summary>
public interface IColliderWatcher
{
    /// <summary>After a change of its centre, size or kind of body, and when it is destroyed.</summary>
    void OnColliderChanged(Collider collider);
}
