/*
 * Looks up objects and components by walking the live hierarchy on each call, with no index or
 * cache. The static searches start at the current world's roots, the instance ones at this object.
 * Matching is by type test, so a base class or an interface finds its implementers. Downward walks
 * test ActiveSelf on each child, so an inactive child hides its whole branch unless inactive ones
 * are included.
 */
namespace Corvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first active object with this name; a path such as "Hud/Stick" starts at any object named "Hud".</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        // Splits only at the first slash: "Hud/Stick/Knob" gives "Hud" and "Stick/Knob", and the
        // rest is followed from each "Hud" in turn until one leads to an active object.
        var names = nameOrPath.TrimStart('/').Split('/', 2);
        foreach (var root in World.Current.Roots)
        foreach (var candidate in root.GetComponentsInChildren<Transform>())
        {
            if (candidate.Name != names[0])
                continue;
            var found = names.Length == 1 ? candidate : candidate.Find(names[1]);
            // Needed although inactive children were skipped: the walk includes an inactive root,
            // and following a path passes through inactive objects.
            if (found != null && found.SceneObject.ActiveInHierarchy)
                return found.SceneObject;
        }
        return null;
    }

    /// <summary>Every component of a class on the scene's active objects.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in World.Current.Roots)
            if (includeInactive || root.ActiveSelf)
                root.CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    public T GetOrAddComponent<T>()
        where T : Component, new()
    {
        var existing = GetComponent<T>();
        // This comparison is the engine's own, so a destroyed component counts as absent and a new
        // one is added.
        return existing != null ? existing : AddComponent<T>();
    }

    public T[] GetComponents<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Depth first, beginning with this object, which is searched even when inactive.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                found = child.GetComponentInChildren<T>(includeInactive);
        }
        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}"/>, appending to the caller's list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        // Own components go in before any child's, so results run parent first, in sibling order.
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>On this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts with this object and ignores active state on the way up.
        for (var node = Transform; node != null; node = node.Parent)
            if (node.SceneObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }
}
