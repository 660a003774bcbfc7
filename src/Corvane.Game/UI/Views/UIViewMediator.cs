namespace OrvikFramework.UI;

using Log = Corvane.Engine.Log;

/// <summary>Holds the widgets of a panel, or of a part of one, and knows how to show things in them.</summary>
public class UIViewMediator : IUIViewMediator
{
    bool view_active = true;

    public IUIView View { get; private set; } = null!;
    public IUIController Controller { get; private set; } = null!;

    public void Bind(IUIView view, IUIController controller)
    {
        (View, Controller) = (view, controller);
        view_active = view.ThisGameObject.ActiveSelf;
        OnBind();
    }

    public void UnBind()
    {
        OnUnBind();
        View = null!;
    }

    public bool IsViewActivate() => view_active;

    public void ActivateView(bool value)
    {
        if (value == view_active)
            return;
        view_active = value;
        View.OnBeActivate(value);
    }

    public void DestroyView() => View.OnBeDestroy();

    public SceneObject CreatePrefab(SceneObject template) => SceneObject.Instantiate(template);

    public SceneObject CreatePrefab(SceneObject template, Transform parent) =>
        SceneObject.Instantiate(template, parent);

    public SceneObject CreatePrefab(SceneObject template, Transform parent, Vector3 scale)
    {
        var instance = CreatePrefab(template, parent);
        instance.Transform.LocalScale = scale;
        return instance;
    }

    public IUIViewMediator CreateMediator(SceneObject go, Type mediatorType) =>
        Controller.CreateSimpleMediator(go, mediatorType);

    public IUIViewMediator CreateMediator(string goName, Type mediatorType) =>
        Controller.CreateSimpleMediator(goName, mediatorType);

    public IUIViewMediator CreateMediator(SceneObject template, Transform parent, Type mediatorType) =>
        Controller.CreateSimpleMediator(template, parent, mediatorType);

    public T CreateMediator<T>(SceneObject go)
        where T : class, IUIViewMediator => Controller.CreateSimpleMediator<T>(go);

    public T CreateMediator<T>(string goName)
        where T : class, IUIViewMediator => Controller.CreateSimpleMediator<T>(goName);

    public T CreateMediator<T>(SceneObject template, Transform parent)
        where T : class, IUIViewMediator => Controller.CreateSimpleMediator<T>(template, parent);

    /// <summary>Override it, calling the base, to fill again the texts that code has set.</summary>
    public virtual void RefreshForChangeLan()
    {
        foreach (var text in View is KeyedView view ? view.MutiLangTexts : [])
        {
            if (text != null)
                text.ForceRefresh();
        }
    }

    /// <summary>The place to look widgets up, once, and keep them in fields.</summary>
    protected virtual void OnBind() { }

    protected virtual void OnUnBind() { }

    /// <summary>The object under a key that the prefab must have; a miss is logged as an error.</summary>
    protected SceneObject Get(string key) => Required(View.GetUIGameObject(key), key);

    /// <summary>The component of exactly this class under a key that the prefab must have.</summary>
    protected T Get<T>(string key)
        where T : Component => Required(View.GetUIComponent<T>(key), key);

    T Required<T>(T? widget, string key)
        where T : EngineObject
    {
        if (widget == null)
            Log.Error($"{GetType().Name}: the view on {View.ThisTransform.Path} has no {typeof(T).Name} '{key}'.");
        return widget!;
    }
}
