using System.Collections;

namespace OrvikFramework.UI;

using Log = Corvane.Engine.Log;

// From a registration to a controller that is bound to its view.
public sealed partial class UIControllerManager
{
    /// <summary>A routine that builds those of the registered panels that are not built yet, and parks them hidden.</summary>
    public IEnumerator PreLoad(int[] ids)
    {
        foreach (var id in ids)
        {
            if (!loadedDict.ContainsKey(id) && GameGlobal.UIConfig.Get(id) != null)
                yield return LoadAsync(id, GameGlobal.UILayer.SetUI);
        }
    }

    static UIConfig? FindConfig(int id)
    {
        var config = GameGlobal.UIConfig.Get(id);
        if (config == null)
            Log.Error($"No panel is registered under the id {id}.");
        return config;
    }

    static (IUIViewMediator, IUIController) CreateNormalUI(UIConfig config) =>
        (
            (IUIViewMediator)Activator.CreateInstance(config.mediatorType!)!,
            (IUIController)Activator.CreateInstance(config.controllerType!)!
        );

    static (IUIViewMediator, IUIController) CreateLuaUI(UIConfig config) =>
        (
            new LuaUIViewMediator { luaClassName = config.mediatorName },
            new LuaUIController { luaClassName = config.controllerName }
        );

    IUIController? Load(int id) =>
        GetUIController(id)
        ?? (
            FindConfig(id) is { } config
                ? CreateUI(GameGlobal.Resources.LoadAsset<SceneObject>(config.name), config)
                : null
        );

    IEnumerator LoadAsync(int id, Action<IUIController>? onBuilt)
    {
        if (FindConfig(id) is not { } config)
            yield break;

        // The result is pooled, so it is read in its callback and not kept.
        (bool IsDone, SceneObject? Template) load = default;
        GameGlobal
            .Resources.LoadAssetAsync<SceneObject>(config.name)
            .OnCompleted(result => load = (true, result.Result));
        while (!load.IsDone)
            yield return null;

        if (!loadedDict.ContainsKey(id) && CreateUI(load.Template, config) is { } controller)
            onBuilt?.Invoke(controller);
    }

    IUIController? CreateUI(SceneObject? template, UIConfig config)
    {
        if (template == null || template.GetComponent<IUIView>() == null)
        {
            Log.Error($"The panel {config.name} is missing, or its root has no view.");
            return null;
        }
        var (mediator, controller) = config.isLuaPanel ? CreateLuaUI(config) : CreateNormalUI(config);
        controller.Id = config.id;
        controller.Name = config.name;
        loadedDict[config.id] = controller;
        UIController.Assemble(SceneObject.Instantiate(template), mediator, controller, parent: null);
        return controller;
    }
}
