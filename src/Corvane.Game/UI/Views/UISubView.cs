namespace OrvikFramework.UI;

/// <summary>A view with a list of objects and a list of components. Each ends at its first gap or repeated key.</summary>
public class UISubView : KeyedView
{
    public List<UIViewGameObjectProp> gameObjectList = [];
    public List<UIViewBehaviourProp> behaviourList = [];

    private protected override void CacheEntries()
    {
        foreach (var entry in gameObjectList)
        {
            if (entry.gameObject == null || !cacheGoDict.TryAdd(KeyOf(entry.name, entry.gameObject), entry.gameObject))
                break;
        }
        foreach (var entry in behaviourList)
        {
            var component = entry.behaviour;
            if (
                component == null
                || !cacheObjectDict.TryAdd((component.GetType(), KeyOf(entry.name, component)), component)
            )
                break;
        }
    }
}

/// <summary>The view of a whole panel.</summary>
public sealed class UIView : UISubView;

[Authored]
public sealed class UIViewGameObjectProp
{
    /// <summary>The key; the object's own name when empty.</summary>
    public string name = "";
    public SceneObject? gameObject;
}

[Authored]
public sealed class UIViewBehaviourProp
{
    /// <summary>The key; the name of the component's object when empty.</summary>
    public string name = "";
    public Component? behaviour;
}
