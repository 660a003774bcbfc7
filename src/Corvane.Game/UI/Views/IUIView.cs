namespace OrvikFramework.UI;

/// <summary>The component on a panel, or on a part of one, that knows its widgets by key.</summary>
public interface IUIView
{
    Transform ThisTransform { get; }
    SceneObject ThisGameObject { get; }

    T? GetSelfComponent<T>()
        where T : Component;
    Component? GetSelfComponent(Type type);

    /// <summary>Asks for a key that a prefab may leave out, without counting as a miss.</summary>
    bool HasKey(string name);
    SceneObject? GetUIGameObject(string name);

    /// <summary>By exact class: asking for a base class finds nothing.</summary>
    T? GetUIComponent<T>(string name)
        where T : EngineObject;
    EngineObject? GetUIComponent(string name, Type type);

    /// <summary>Leaves out those on inactive objects.</summary>
    T[]? GetUIComponentsInChildren<T>(string name)
        where T : Component;
    Component[]? GetUIComponentsInChildren(string name, Type type);

    void OnBeCreate();
    void OnBeActivate(bool value);
    void OnBeDestroy();
}
