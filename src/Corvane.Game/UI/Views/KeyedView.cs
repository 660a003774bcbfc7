/*
 * Answers lookups by key from two dictionaries, one of objects and one of components. OnBeCreate
 * fills them through CacheEntries, which each subclass writes for its own lists, so a lookup made
 * earlier misses. A miss returns null and raises KeyMissed, while HasKey asks quietly and knows
 * only the objects.
 */
namespace OrvikFramework.UI;

/// <summary>The lookups that both kinds of view share. The prefab compiler fills their lists from the nodes' names.</summary>
public abstract class KeyedView : Component, IUIView
{
    /// <summary>The texts to fill again when the language changes.</summary>
    public List<MutiLangText?> MutiLangTexts = [];

    private protected readonly Dictionary<string, SceneObject> cacheGoDict = [];
    /// <summary>
    /// The class is part of the key, so one name can lead to both an Image and a Label.
    /// </summary>
    private protected readonly Dictionary<(Type Class, string Key), EngineObject> cacheObjectDict = [];
    bool inited;

    /// <summary>A lookup found nothing: the view, the key and the class asked for. Tests listen; the game does not.</summary>
    public static event Action<KeyedView, string, Type>? KeyMissed;

    public Transform ThisTransform { get; private set; } = null!;
    public SceneObject ThisGameObject { get; private set; } = null!;

    public void OnBeCreate()
    {
        // The lists are read once; entries added to them afterwards are not found by the lookups.
        if (inited)
            return;
        CacheSelf();
        CacheEntries();
        inited = true;
    }

    public virtual void OnBeActivate(bool value) => SceneObject.SetActive(value);

    public void OnBeDestroy() => SceneObject.Destroy();

    public T? GetSelfComponent<T>()
        where T : Component => GetComponent<T>();

    public Component? GetSelfComponent(Type type) => GetComponent(type);

    public bool HasKey(string name) => cacheGoDict.ContainsKey(name);

    public SceneObject? GetUIGameObject(string name)
    {
        if (!cacheGoDict.TryGetValue(name, out var go))
            KeyMissed?.Invoke(this, name, typeof(SceneObject));
        return go;
    }

    /// <summary>
    /// The cast holds because the subclasses store each component under its own runtime class.
    /// </summary>
    public T? GetUIComponent<T>(string name)
        where T : EngineObject => (T?)GetUIComponent(name, typeof(T));

    public EngineObject? GetUIComponent(string name, Type type)
    {
        if (!cacheObjectDict.TryGetValue((type, name), out var entry))
            KeyMissed?.Invoke(this, name, type);
        return entry;
    }

    public T[]? GetUIComponentsInChildren<T>(string name)
        where T : Component
    {
        // An unknown key raises KeyMissed here and gives null.
        var go = GetUIGameObject(name);
        return go != null ? go.GetComponentsInChildren<T>() : null;
    }

    /// <summary>
    /// Fetches every component and then filters, so subclasses of the type count too, unlike in
    /// GetUIComponent.
    /// </summary>
    public Component[]? GetUIComponentsInChildren(string name, Type type) =>
        GetUIComponentsInChildren<Component>(name)?.Where(type.IsInstanceOfType).ToArray();

    protected virtual void CacheSelf() => (ThisTransform, ThisGameObject) = (Transform, SceneObject);

    private protected static string KeyOf(string? name, EngineObject entry) =>
        string.IsNullOrEmpty(name) ? entry.Name : name;

    private protected abstract void CacheEntries();
}
