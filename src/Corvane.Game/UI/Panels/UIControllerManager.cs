using System.Collections;

namespace OrvikFramework.UI;

/// <summary>
/// Opens and closes panels by id. A panel is built once and then only hidden. It shows or hides at once, but joins or
/// leaves the set of open panels at the next frame update.
/// </summary>
public sealed partial class UIControllerManager : IUIControllerManager, IHighUpdater, IDestruct
{
    readonly OrderedDictionary<int, IUIController> loadedDict = [];
    readonly List<IUIController> openedList = [];
    readonly List<IUIController> openQueue = [];
    readonly List<IUIController> closeQueue = [];

    // The templates of panels read ahead of their opening, held until they are built.
    readonly Dictionary<int, PanelRead> readsAhead = [];

    public UIControllerManager() => DevideUpdate.AddUpdateListener(this);

    /// <summary>Does nothing to a panel that is open, or was closed earlier in this frame.</summary>
    /// <returns>The controller in either case; null, with an error, for a panel that cannot be built.</returns>
    public IUIController? OpenUI(int id, EUILayerType layerType)
    {
        var controller = Load(id);
        if (controller != null)
            OpenUI_Internal(controller, layerType);
        return controller;
    }

    /// <summary>As <see cref="OpenUI"/>, but also brings back a panel that was closed earlier in this frame.</summary>
    public IUIController? ReopenUI(int id, EUILayerType layerType)
    {
        if (GetUIController(id) is { } controller && closeQueue.Contains(controller))
            Forget(controller);
        return OpenUI(id, layerType);
    }

    public void OpenUIAsync(int id, EUILayerType layerType) =>
        GameGlobal.CoroutineTask.CreatCoroutineTask(LoadAndOpen(id, layerType));

    public void CloseUI(int id)
    {
        if (GetUIController(id) is not { } controller)
            return;
        if (IsOpenOrWillOpen(id) && !closeQueue.Contains(controller) && controller.CanClose)
        {
            GameGlobal.UILayer.OnCloseUI(controller);
            controller.OnClose();
            closeQueue.Add(controller);
            AnnounceClosed(id);
        }
        JudgeOpenQueueUi(id);
    }

    public void CloseAllUI(int exclude) => CloseAllUI([exclude]);

    /// <summary>Closes every panel but those kept.</summary>
    public void CloseAllUI(ReadOnlySpan<int> kept)
    {
        // By index, since closing a queued popup may build the next one.
        for (var i = 0; i < loadedDict.Count; i++)
        {
            var id = loadedDict.GetAt(i).Key;
            if (!kept.Contains(id))
                CloseUI(id);
        }
    }

    /// <summary>A panel that is still open is closed first.</summary>
    public void DestroyUI(int id)
    {
        if (GetUIController(id) is not { } controller)
            return;
        if (IsOpenOrWillOpen(id))
            CloseUI(id);
        var view = controller.ViewMediator.View;
        controller.OnUIDestroy();
        view.OnBeDestroy();
        Forget(controller);
        loadedDict.Remove(id);
    }

    /// <summary>Null until the panel is built.</summary>
    public IUIController? GetUIController(int id) => loadedDict.GetValueOrDefault(id);

    public UIController? GetPanelCtrlById(int id) => GetUIController(id) as UIController;

    public bool IsOpened(IUIController controller) => openedList.Contains(controller);

    public bool IsOpenOrWillOpen(int id) =>
        GetUIController(id) is { } controller && (IsOpened(controller) || openQueue.Contains(controller));

    public void FrameUpdate(float deltaTime)
    {
        openedList.AddRange(openQueue);
        openQueue.Clear();
        foreach (var controller in closeQueue)
            openedList.Remove(controller);
        closeQueue.Clear();

        var running = !GameLogic.Pause && Time.Scale > 0;
        for (var i = 0; i < openedList.Count; i++)
        {
            var controller = openedList[i];
            if (!controller.ViewMediator.IsViewActivate())
                continue;
            if (running)
                controller.OnUIUpdate(deltaTime);
            else
                controller.OnUIPauseUpdate(Time.UnscaledDelta);
        }
    }

    public void RefreshAllLan()
    {
        foreach (var controller in loadedDict.Values.OfType<UIController>().ToArray())
            controller.RefreshForChangeLan();
    }

    public void Destruct()
    {
        loadedDict.Clear();
        readsAhead.Clear();
        openedList.Clear();
        openQueue.Clear();
        closeQueue.Clear();
    }

    IEnumerator LoadAndOpen(int id, EUILayerType layerType)
    {
        if (!loadedDict.ContainsKey(id))
            yield return LoadAsync(id, onBuilt: null);
        if (GetUIController(id) is { } controller)
            OpenUI_Internal(controller, layerType);
    }

    void OpenUI_Internal(IUIController controller, EUILayerType layerType)
    {
        // Asked for again on its way out, a panel is the player's again, though it goes on with what it was doing.
        if (IsOpenOrWillOpen(controller.Id) && GameGlobal.UILayer.IsLeaving(controller))
            GameGlobal.UILayer.OnOpenUI(controller, layerType);
        if (IsOpenOrWillOpen(controller.Id) || !controller.CanOpen)
            return;
        GameGlobal.UILayer.OnOpenUI(controller, layerType);
        controller.OnOpen();
        openQueue.Add(controller);
        AnnounceOpened(controller.Id);
    }

    void Forget(IUIController controller)
    {
        openedList.Remove(controller);
        openQueue.Remove(controller);
        closeQueue.Remove(controller);
    }
}
