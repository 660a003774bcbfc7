/*
 * Sets the contract for an object that drives one view: Bind supplies the view and controller that
 * the other members rely on.
 */
namespace OrvikFramework.UI;

public interface IUIViewMediator
{
    IUIView View { get; }
    IUIController Controller { get; }
    void Bind(IUIView view, IUIController controller);
    void UnBind();
    bool IsViewActivate();
    void ActivateView(bool value);
    void DestroyView();
    SceneObject CreatePrefab(SceneObject template);
    SceneObject CreatePrefab(SceneObject template, Transform parent);
}
