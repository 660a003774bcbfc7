/*
 * Sets up a camera and the helpers that drawing tests share. Add places a component on a new node,
 * Collect fills the queue from the camera, and FlatBounds measures what was collected.
 */
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Tests.Rendering;

/// <summary>A world with a camera that looks down on the origin as the battle's does.</summary>
public abstract class DrawingTest : WorldTest
{
    readonly DrawQueue queue = new();

    protected DrawingTest()
    {
        Camera = Add<Camera>(new(0, 20, -14.5f));
        Camera.Transform.LookAt(Vector3.Zero);
    }

    protected Camera Camera { get; }

    protected static T Add<T>(Vector3 position = default, Component? parent = null)
        where T : Component, new()
    {
        var node = new SceneObject(typeof(T).Name, parent == null ? null : parent.Transform);
        node.Transform.LocalPosition = position;
        return node.AddComponent<T>();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// The same queue is refilled on each call, so anything read from an earlier result must be
    /// copied before collecting again.
    /// </summary>
    protected DrawQueue Collect()
    {
        RenderSystem.Current.Collect(Camera, queue);
        return queue;
    }

    /// <summary>
    /// Aggregate throws on an empty sequence, so something flat has to be in view.
    /// </summary>
    protected (Vector3 Min, Vector3 Max) FlatBounds()
    {
        var positions = Collect().Flats.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        return (positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
    }
}
