/*
 * Maps a panel's id to the UIConfig from which UIControllerManager reads its prefab and creates
 * its mediator and controller. Registration only stores the description, so it must come before
 * the panel is first opened or preloaded.
 */
namespace OrvikFramework.UI;

public interface IUIConfigManager
{
    void RegistUI<TMediator, TController>(int id, string name)
        where TMediator : IUIViewMediator, new()
        where TController : IUIController, new();
    UIConfig? Get(int id);
}

/// <summary>The registered panels. The first registration of an id holds.</summary>
public sealed class UIConfigManager : IUIConfigManager, IDestruct
{
    const string PrefabFolder = "UI/Prefabs/";

    readonly OrderedDictionary<int, UIConfig> id2ConfigDict = [];

    public IEnumerable<UIConfig> All => id2ConfigDict.Values;

    /// <summary>
    /// TryAdd drops a second registration of an id without an error.
    /// </summary>
    public void RegistUI<TMediator, TController>(int id, string name)
        where TMediator : IUIViewMediator, new()
        where TController : IUIController, new() =>
        id2ConfigDict.TryAdd(
            id,
            new()
            {
                id = id,
                name = PrefabFolder + name,
                mediatorType = typeof(TMediator),
                controllerType = typeof(TController),
            }
        );

    /// <summary>
    /// Leaves both types null and sets isLuaPanel, which makes CreateUI take the Lua branch, where
    /// the class names are used instead.
    /// </summary>
    public void RegisteLuaUI(int id, string name, string viewmediatorName, string controllerName) =>
        id2ConfigDict.TryAdd(
            id,
            new()
            {
                id = id,
                name = PrefabFolder + name,
                isLuaPanel = true,
                mediatorName = viewmediatorName,
                controllerName = controllerName,
            }
        );

    /// <summary>
    /// Null for an unknown id: FindConfig logs that as an error, while PreLoad and ReadAhead skip
    /// the id.
    /// </summary>
    public UIConfig? Get(int id) => id2ConfigDict.GetValueOrDefault(id);

    public void Destruct() => id2ConfigDict.Clear();
}
