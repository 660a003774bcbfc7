/*
 * Wraps common changes to scene objects and components as extension methods: active state, layer,
 * components, renderer colour and destruction. The overloads on a component act on its whole scene
 * object, not on the component alone. Those generic in T hand back the caller's own component
 * type, so a chain can go on with members of that type. Layer names are turned into indices
 * through Layers.IndexOf and then take the same path as numbers.
 */
namespace OrvikFramework.Common;

/// <summary>Helpers on scene objects. Most return what they were given, so that calls chain.</summary>
public static class GameObjectExtension
{
    public static SceneObject SetActiveGracefully(this SceneObject selfObj, bool value)
    {
        selfObj.SetActive(value);
        return selfObj;
    }

    public static T SetActiveGracefully<T>(this T selfComponent, bool value)
        where T : Component
    {
        selfComponent.SceneObject.SetActive(value);
        return selfComponent;
    }

    public static SceneObject Layer(this SceneObject selfObj, int layer)
    {
        selfObj.Layer = layer;
        return selfObj;
    }

    /// <summary>
    /// The name is looked up on each call, so code that sets many objects can look up the index
    /// once and use the int overload.
    /// </summary>
    public static SceneObject Layer(this SceneObject selfObj, string layerName) =>
        Layer(selfObj, Layers.IndexOf(layerName));

    public static T Layer<T>(this T selfComponent, int layer)
        where T : Component
    {
        selfComponent.SceneObject.Layer = layer;
        return selfComponent;
    }

    public static T Layer<T>(this T selfComponent, string layerName)
        where T : Component => Layer(selfComponent, Layers.IndexOf(layerName));

    /// <summary>Sets the layer of a whole tree.</summary>
    public static void MoveToLayer(this Transform root, int layer)
    {
        // The root is set first, then each child by recursion, so the depth of calls equals the
        // depth of the tree; a leaf ends it because its loop has no turns.
        root.SceneObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++)
            root.GetChild(i).MoveToLayer(layer);
    }

    public static Component EnsureComponent(this SceneObject selfObj, Type type)
    {
        var existing = selfObj.GetComponent(type);
        // Written with != rather than ??, which would pass over any equality operator that the
        // component type defines.
        return existing != null ? existing : selfObj.AddComponent(type);
    }

    public static T EnsureComponent<T>(this SceneObject selfObj)
        where T : Component, new() => selfObj.GetOrAddComponent<T>();

    public static void SetObjectColor(this SceneObject selfObj, string propertyName, Color color)
    {
        // An object with several renderers has each one coloured; with none, the loop does
        // nothing.
        foreach (var renderer in selfObj.GetComponents<Renderer>())
            renderer.OwnMaterial.SetColor(propertyName, color);
    }

    public static void SetObjectColor(this SceneObject selfObj, Color color)
    {
        foreach (var renderer in selfObj.GetComponents<Renderer>())
            renderer.OwnMaterial.Color = color;
    }

    public static void DestroyGameObj(this Component? selfBehaviour)
    {
        // A null component is accepted and ignored, so callers need no test of their own.
        if (selfBehaviour != null)
            selfBehaviour.SceneObject.Destroy();
    }

    public static T DestroyGameObjDelay<T>(this T selfBehaviour, float delay)
        where T : Component
    {
        if (selfBehaviour != null)
            selfBehaviour.SceneObject.Destroy(delay);
        // The ! only quiets the compiler: a null component skips the destruction and comes back as
        // null.
        return selfBehaviour!;
    }
}
