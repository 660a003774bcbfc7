namespace Corvane.Game.Tests.UI;

/// <summary>A test with the tables, the UI root and the registered panels, that touches them as a player does.</summary>
public abstract class UITest : GameTest
{
    protected UITest()
    {
        OpenDatabase();
        LoadUI();
    }

    protected static UIControllerManager Panels => GameGlobal.UIController;

    protected InputQueue Input => World.GetSystem<InputQueue>();

    protected static bool IsShown(int id) => Panels.GetUIController(id)?.ViewMediator.IsViewActivate() ?? false;

    protected static SceneObject Widget(int id, string key) =>
        Panels.GetUIController(id)!.ViewMediator.View.GetUIGameObject(key)!;

    protected bool CanReach(SceneObject widget) => World.GetSystem<PointerDispatcher>().WouldReach(widget);
}
