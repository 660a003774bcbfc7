using Corvane.Game.Tests.Net;

namespace Corvane.Game.Tests.Meta.MainScreen;

/// <summary>A new player, logged in and on the main screen.</summary>
public abstract class MainScreenTest : LinkTest
{
    protected MainScreenTest()
    {
        LogIn();
        MainController.Show();
        Rest();
    }

    protected static UIControllerManager Panels => GameGlobal.UIController;
    protected static MainController Screen => (MainController)Panels.GetUIController(UIConst.MainPanel)!;
    protected static UserModule User => GameGlobal.GetModule<UserModule>();
    protected static BagModule Bag => GameGlobal.GetModule<BagModule>();
    protected static EventDispatcher Events => GameGlobal.EVDispatcher;

    protected static bool IsShown(int panel) => Panels.GetUIController(panel)?.ViewMediator.IsViewActivate() ?? false;

    protected static SceneObject Widget(int panel, string key) =>
        Panels.GetUIController(panel)!.ViewMediator.View.GetUIGameObject(key)!;

    protected static string? Text(int panel, string key) => Widget(panel, key).GetComponent<Label>()!.Text;

    protected static void Click(SceneObject button) => button.GetComponent<Button>()!.Clicked.Invoke();

    /// <summary>Lets every request and motion end.</summary>
    protected void Rest()
    {
        Settle();
        StepSeconds(2);
        Settle();
    }

    /// <summary>Runs the opening again, as the return from a run does.</summary>
    protected void Reopen()
    {
        Panels.CloseAllUI(-1);
        World.Step();
        MainController.Show();
        Rest();
    }
}
