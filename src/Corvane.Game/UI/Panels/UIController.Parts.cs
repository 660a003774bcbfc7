/*
 * Builds controllers on pieces of this one's view and keeps them until DestoryAllSubUIs. The
 * overloads all end in the first CreateSubUI: those with a name look the object up by key, and
 * those with a template get it from the mediator. CreateSimpleMediator takes the same path with a
 * DefaultUIController and returns only the mediator.
 */
namespace OrvikFramework.UI;

// Parts: controllers built on pieces of this one's view. They are never opened, closed or updated by the manager.
public partial class UIController
{
    /// <summary>
    /// Kept in order of creation, in which the parts hear events and are destroyed. It is filled
    /// and emptied together with the cache below.
    /// </summary>
    readonly List<IUIController> sub_controllers = [];
    readonly Dictionary<SceneObject, IUIController> id_controller_cache = [];

    /// <summary>An object has one part: asking again gives the first, whatever the types.</summary>
    public IUIController CreateSubUI(SceneObject go, Type mediatorType, Type controllerType)
    {
        if (id_controller_cache.TryGetValue(go, out var part))
            return part;
        // Both types need a public constructor without parameters, since none are passed.
        part = (IUIController)Activator.CreateInstance(controllerType)!;
        // The part is recorded only after this succeeds, so an object without a view leaves no
        // entry behind. While its OnCreate runs, the part is not yet in the list and hears no
        // events from here.
        Assemble(go, (IUIViewMediator)Activator.CreateInstance(mediatorType)!, part, parent: this);
        id_controller_cache[go] = part;
        sub_controllers.Add(part);
        return part;
    }

    public IUIController CreateSubUI(string goName, Type mediatorType, Type controllerType) =>
        CreateSubUI(Keyed(goName), mediatorType, controllerType);

    public IUIController CreateSubUI(SceneObject template, Transform parent, Type mediatorType, Type controllerType) =>
        CreateSubUI(ViewMediator.CreatePrefab(template, parent), mediatorType, controllerType);

    /// <summary>
    /// Gives null if the object already has a part whose controller is not a TController.
    /// </summary>
    public TController CreateSubUI<TMediator, TController>(SceneObject go)
        where TMediator : IUIViewMediator
        where TController : class, IUIController =>
        (CreateSubUI(go, typeof(TMediator), typeof(TController)) as TController)!;

    public TController CreateSubUI<TMediator, TController>(string goName)
        where TMediator : IUIViewMediator
        where TController : class, IUIController => CreateSubUI<TMediator, TController>(Keyed(goName));

    public TController CreateSubUI<TMediator, TController>(SceneObject template, Transform parent)
        where TMediator : IUIViewMediator
        where TController : class, IUIController =>
        CreateSubUI<TMediator, TController>(ViewMediator.CreatePrefab(template, parent));

    /// <summary>
    /// Shares the cache with CreateSubUI: for an object that already has a part, that part's
    /// mediator comes back and mediatorType is ignored.
    /// </summary>
    public IUIViewMediator CreateSimpleMediator(SceneObject go, Type mediatorType) =>
        CreateSubUI(go, mediatorType, typeof(DefaultUIController)).ViewMediator;

    public IUIViewMediator CreateSimpleMediator(string goName, Type mediatorType) =>
        CreateSimpleMediator(Keyed(goName), mediatorType);

    public IUIViewMediator CreateSimpleMediator(SceneObject template, Transform parent, Type mediatorType) =>
        CreateSimpleMediator(ViewMediator.CreatePrefab(template, parent), mediatorType);

    public T CreateSimpleMediator<T>(SceneObject go)
        where T : class, IUIViewMediator => (CreateSimpleMediator(go, typeof(T)) as T)!;

    public T CreateSimpleMediator<T>(string goName)
        where T : class, IUIViewMediator => CreateSimpleMediator<T>(Keyed(goName));

    public T CreateSimpleMediator<T>(SceneObject template, Transform parent)
        where T : class, IUIViewMediator => CreateSimpleMediator<T>(ViewMediator.CreatePrefab(template, parent));

    /// <summary>Leaves the parts' objects alone: they belong to the view.</summary>
    public void DestoryAllSubUIs()
    {
        // A part must not add parts to this controller from its OnUIDestroy, as changing the list
        // would break the loop.
        foreach (var part in sub_controllers)
            part.OnUIDestroy();
        sub_controllers.Clear();
        // With the cache empty, the same objects can be given new parts.
        id_controller_cache.Clear();
    }

    /// <summary>Joins the three pieces of a panel or a part, and lets each set itself up.</summary>
    internal static void Assemble(
        SceneObject go,
        IUIViewMediator mediator,
        IUIController controller,
        IUIController? parent
    )
    {
        // Checked before anything is bound, so a failure leaves the mediator and controller
        // unjoined.
        var view = go.GetComponent<IUIView>() ?? throw new ArgumentException($"{go.Transform.Path} has no view.");
        view.OnBeCreate();
        controller.Bind(mediator);
        controller.BindParent(parent);
        mediator.Bind(view, controller);
        // Comes last, so that OnCreate can already use the view, the mediator and the parent, and
        // create parts of its own.
        controller.OnCreate();
    }

    SceneObject Keyed(string goName)
    {
        var go = ViewMediator.View.GetUIGameObject(goName);
        // Fails here with the missing key's name, before a null could reach the cache lookup.
        return go != null ? go : throw new ArgumentException($"The view of {GetType().Name} has no key '{goName}'.");
    }
}
