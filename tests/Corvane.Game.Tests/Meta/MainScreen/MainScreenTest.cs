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

    /// <summary>How many plain button clicks begin to sound while <paramref name="act"/> runs.</summary>
    protected static int ClicksDuring(Action act) => SoundsDuring(UISounds.Button, act);

    /// <summary>How many of the sound <paramref name="sound"/> begin to play while <paramref name="act"/> runs.</summary>
    protected static int SoundsDuring(int sound, Action act)
    {
        var before = Sounding(sound);
        act();
        return Sounding(sound) - before;
    }

    static int Sounding(int sound)
    {
        var (players, click) = (GameNode.SoundNode, "/" + GameGlobal.Data.GetSoundName(sound));
        var sounding = 0;
        for (var i = 0; i < players.ChildCount; i++)
        {
            var player = players.GetChild(i).SceneObject;
            if (player.ActiveSelf && player.Name.EndsWith(click, StringComparison.Ordinal))
                sounding += player.GetComponent<AudioSource>()!.IsPlaying ? 1 : 0;
        }
        return sounding;
    }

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
