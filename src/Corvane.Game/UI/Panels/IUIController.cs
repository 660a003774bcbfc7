/*
 * Lets a panel, or a part of one, be assembled, layered and destroyed without its class being
 * known. UIController.Assemble calls Bind, BindParent and then OnCreate, so the mediator and the
 * parent are in place by OnCreate.
 */
namespace OrvikFramework.UI;

/// <summary>What the panel manager, the layers and a mediator need of a controller.</summary>
public interface IUIController
{
    IUIViewMediator ViewMediator { get; }
    void Bind(IUIViewMediator mediator);
    void UnBind();
    /// <summary>
    /// For a part, this is the controller that created it.
    /// </summary>
    IUIController? ParentController { get; }
    void BindParent(IUIController? parent);

    int Id { get; set; }
    string? Name { get; set; }
    /// <summary>
    /// Written by UILayerManager.SetLayer, which uses it as an index into the layers; the mask is
    /// hung by it too.
    /// </summary>
    int LayerId { get; set; }
    bool CanOpen { get; }
    bool CanClose { get; }
    /// <summary>
    /// Read anew whenever a panel opens, leaves or closes. Of the open panels with a value other
    /// than No, the one opened last gets the mask.
    /// </summary>
    EMaskType MaskType { get; }

    void OnCreate();
    void OnOpen();
    void OnUIUpdate(float deltaTime);
    void OnUIPauseUpdate(float unscaledDeltaTime);
    void OnClose();
    void OnUIDestroy();

    IUIViewMediator CreateSimpleMediator(SceneObject go, Type mediatorType);
    IUIViewMediator CreateSimpleMediator(string goName, Type mediatorType);
    IUIViewMediator CreateSimpleMediator(SceneObject template, Transform parent, Type mediatorType);
    T CreateSimpleMediator<T>(SceneObject go)
        where T : class, IUIViewMediator;
    T CreateSimpleMediator<T>(string goName)
        where T : class, IUIViewMediator;
    T CreateSimpleMediator<T>(SceneObject template, Transform parent)
        where T : class, IUIViewMediator;

    IUIController CreateSubUI(SceneObject go, Type mediatorType, Type controllerType);
    IUIController CreateSubUI(string goName, Type mediatorType, Type controllerType);
    IUIController CreateSubUI(SceneObject template, Transform parent, Type mediatorType, Type controllerType);
    TController CreateSubUI<TMediator, TController>(SceneObject go)
        where TMediator : IUIViewMediator
        where TController : class, IUIController;
    TController CreateSubUI<TMediator, TController>(string goName)
        where TMediator : IUIViewMediator
        where TController : class, IUIController;
    TController CreateSubUI<TMediator, TController>(SceneObject template, Transform parent)
        where TMediator : IUIViewMediator
        where TController : class, IUIController;
}
