namespace Corvane.UI;

/// <summary>
/// Views made from a template as they are needed, and hidden, not destroyed, when done with: a hidden one is taken
/// again before a new one is made.
/// </summary>
public sealed class ViewPool<TView>(UIViewMediator owner)
    where TView : UIViewMediator
{
    readonly List<TView> views = [];

    /// <summary>A hidden view, or a new one under the parent, shown; last of its siblings unless told otherwise.</summary>
    public TView Take(SceneObject template, Transform parent, bool last = true)
    {
        var view = views.Find(view => !view.View.ThisGameObject.ActiveSelf);
        if (view == null)
        {
            view = owner.CreateMediator<TView>(template, parent);
            views.Add(view);
        }
        if (last)
            view.View.ThisTransform.SetAsLastSibling();
        view.View.ThisGameObject.SetActive(true);
        return view;
    }
}
