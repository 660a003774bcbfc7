/*
 * Gives collision tests a way to put a collider of a chosen type at height zero, on a chosen
 * layer.
 */
using Corvane.Engine.Collision;

namespace Corvane.Engine.Tests.Collision;

public abstract class CollisionTest : WorldTest
{
    protected static T Place<T>(float x, float z, int layer = 0)
        where T : Collider, new()
    {
        var node = new SceneObject(typeof(T).Name) { Layer = layer };
        node.Transform.Position = new(x, 0, z);
        return node.AddComponent<T>();
    }
}
