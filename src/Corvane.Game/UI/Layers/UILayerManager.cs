namespace OrvikFramework.UI;

/// <summary>Hangs panels under the layers of the UI root, and keeps the mask beneath the newest that wants it.</summary>
public sealed class UILayerManager : IDestruct
{
    public const string RootName = "UIRoot";

    const float DefaultMaskAlpha = 0.8f;

    // The open panels, oldest first.
    readonly List<IUIController> linked = [];

    // The open panels that are playing their way out.
    readonly HashSet<IUIController> leaving = [];
    Transform uiRoot = null!;
    UIMask mask = null!;
    UILayer[] allLayers = [];
    FPSDisplay fps = null!;

    public void Init()
    {
        // The mask leaves its first place with the first dialog, so it cannot be looked for twice.
        if (uiRoot != null)
            return;
        Init_UIRoot();
        Init_Layers();
        Init_Mask();
        Init_FPS();
    }

    public void OnOpenUI(IUIController controller, EUILayerType layer) => OnOpenUI(controller, (int)layer);

    public void OnOpenUI(IUIController controller, int layer)
    {
        SetLayer(controller, layer);
        CatchPointers(controller, true);
        leaving.Remove(controller);
        linked.Remove(controller);
        linked.Add(controller);
        SetMask();
    }

    /// <summary>
    /// A panel that plays its way out is gone for the player already: a tap or a key in that time is meant for what lies
    /// beneath, so neither the panel nor the mask that it held up catches it any more.
    /// </summary>
    public void OnLeaveUI(IUIController controller)
    {
        CatchPointers(controller, false);
        leaving.Add(controller);
        linked.Remove(controller);
        SetMask();
    }

    public bool IsLeaving(IUIController controller) => leaving.Contains(controller);

    /// <summary>
    /// Raised as the mask is hung anew or taken down, wherever in a frame a panel opens or goes: what must not read
    /// through the dimming hides at once, before the frame is drawn, and asks <see cref="Dims"/> for its own panel.
    /// </summary>
    public event Action? MaskMoved;

    /// <summary>
    /// Whether a panel that dims or covers what lies beneath it stands over this one: in a higher layer, or later in
    /// its own.
    /// </summary>
    public bool Dims(IUIController controller)
    {
        if (linked.FindLast(panel => panel.MaskType != EMaskType.No) is not { } masked || masked == controller)
            return false;
        if (masked.LayerId != controller.LayerId)
            return masked.LayerId > controller.LayerId;
        var (over, under) = (masked.ViewMediator.View.ThisTransform, controller.ViewMediator.View.ThisTransform);
        return over.SiblingIndex > under.SiblingIndex;
    }

    /// <summary>
    /// Whether a panel that dims or covers what lies beneath it is open: the scene, beneath every panel, lies under it.
    /// </summary>
    public bool DimsTheScene => linked.Exists(panel => panel.MaskType != EMaskType.No);

    public void OnCloseUI(IUIController controller)
    {
        leaving.Remove(controller);
        linked.Remove(controller);
        SetMask();
    }

    /// <summary>Parks a preloaded panel.</summary>
    public void SetUI(IUIController controller)
    {
        controller.ViewMediator.ActivateView(false);
        SetLayer(controller, (int)EUILayerType.PreLoad);
    }

    public void SetLayer(IUIController controller, int layerId)
    {
        controller.LayerId = layerId;
        SetParent_Internal(controller.ViewMediator.View.ThisTransform, allLayers[layerId].root);
    }

    public UILayer GetUILayer(int id) => allLayers[id];

    public Transform GetUIRoot() => uiRoot;

    public UIMask GetMask() => mask;

    public void ShowAllUI() => SetRootActive(true);

    public void HideAllUI() => SetRootActive(false);

    public void ReverseFPSState()
    {
        fps.enableFPSDisplay = !fps.SceneObject.ActiveSelf;
        fps.SetActiveGracefully(fps.enableFPSDisplay);
    }

    public void Destruct()
    {
        MaskMoved = null;
        linked.Clear();
        leaving.Clear();
    }

    static void CatchPointers(IUIController controller, bool value)
    {
        var view = controller.ViewMediator.View.ThisGameObject;
        var group = view.GetComponent<CanvasGroup>();
        if (group == null)
        {
            if (value)
                return;
            group = view.AddComponent<CanvasGroup>();
        }
        group.BlocksRaycasts = value;
    }

    static void SetParent_Internal(Transform transform, Transform parent)
    {
        transform.SetParent(parent, keepWorldPose: false);
        transform.SetAsLastSibling();
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    void Init_UIRoot() => uiRoot = SceneObject.Find(RootName)!.Transform;

    /// <summary>The root's children whose names say they are layers, in their order, which is that of the layer ids.</summary>
    void Init_Layers() =>
        allLayers = [
            .. uiRoot.Children.Where(child => child.Name.Contains("Layer")).Select((root, i) => new UILayer(i, root)),
        ];

    void Init_Mask() => mask = new(uiRoot.Find("BaseLayer/mask")!);

    void Init_FPS() => fps = uiRoot.Find("Dialog2Layer/FPS")!.GetComponent<FPSDisplay>()!;

    void SetRootActive(bool active)
    {
        if (uiRoot != null)
            uiRoot.SceneObject.SetActive(active);
    }

    void SetMask()
    {
        if (linked.FindLast(panel => panel.MaskType != EMaskType.No) is { } masked)
            SetMask_Internal(masked);
        else
            mask.SetMaskAlpha(0);
        MaskMoved?.Invoke();
    }

    void SetMask_Internal(IUIController controller)
    {
        mask.SetMaskAlpha(controller.MaskType == EMaskType.Default ? DefaultMaskAlpha : 1);
        SetParent_Internal(mask.root, allLayers[controller.LayerId].root);
        // Coming from the last place, the mask pushes the view up by taking its index.
        mask.SetSiblingIndex(controller.ViewMediator.View.ThisTransform.SiblingIndex);
    }
}
