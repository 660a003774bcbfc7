using System.Collections;

namespace OrvikFramework.UI;

using Log = Corvane.Engine.Log;

// From a registration to a controller that is bound to its view.
public sealed partial class UIControllerManager
{
    /// <summary>A routine that builds those of the registered panels that are not built yet, and parks them hidden.</summary>
    /// <remarks>
    /// Every panel's reading is under way from the start, or from earlier where <see cref="ReadAhead(int[])"/> began it,
    /// so that each waits only for what its own reading has left when its turn comes, not for the readings of all before
    /// it; they are still built in order, one a step.
    /// </remarks>
    public IEnumerator PreLoad(int[] ids)
    {
        var loads = new List<(int Id, UIConfig Config, PanelRead Read)>();
        foreach (var id in ids)
        {
            if (!loadedDict.ContainsKey(id) && GameGlobal.UIConfig.Get(id) is { } config)
                loads.Add((id, config, readsAhead.Remove(id, out var early) ? early : Read(config)));
        }
        foreach (var (id, config, read) in loads)
        {
            while (!read.IsDone)
                yield return null;
            if (!loadedDict.ContainsKey(id) && CreateUI(read.Template, config) is { } controller)
                GameGlobal.UILayer.SetUI(controller);
            yield return null;
        }
    }

    sealed class PanelRead
    {
        public bool IsDone;
        public SceneObject? Template;
    }

    // The result is pooled, so it is read in its callback and not kept.
    static PanelRead Read(UIConfig config)
    {
        var read = new PanelRead();
        GameGlobal
            .Resources.LoadAssetAsync<SceneObject>(config.name)
            .OnCompleted(result => (read.IsDone, read.Template) = (true, result.Result));
        return read;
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

    /// <summary>
    /// Begins to read a panel that is about to be opened, while the main thread has frames to spare, so that opening it
    /// then only builds it. Nothing of the panel is made until it opens.
    /// </summary>
    public void ReadAhead(int id)
    {
        if (!loadedDict.ContainsKey(id) && !readsAhead.ContainsKey(id) && GameGlobal.UIConfig.Get(id) is { } config)
            readsAhead[id] = Read(config);
    }

    /// <summary>Begins to read panels that a <see cref="PreLoad"/> is to build, while the main thread has other work.</summary>
    public void ReadAhead(int[] ids)
    {
        foreach (var id in ids)
            ReadAhead(id);
    }

    IUIController? Load(int id) =>
        GetUIController(id) ?? (FindConfig(id) is { } config ? CreateUI(TakeTemplate(id, config), config) : null);

    // A reading ahead that has not finished is read to its end at once.
    SceneObject? TakeTemplate(int id, UIConfig config) =>
        readsAhead.Remove(id, out var read) && read.IsDone && read.Template != null
            ? read.Template
            : GameGlobal.Resources.LoadAsset<SceneObject>(config.name);

    IEnumerator LoadAsync(int id, Action<IUIController>? onBuilt)
    {
        if (FindConfig(id) is not { } config)
            yield break;

        var load = Read(config);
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
