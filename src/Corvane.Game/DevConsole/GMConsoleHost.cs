/*
 * Builds the console's canvas once through Create, then runs it from OnUpdate: the F1 key, the
 * renderer's tick and one Gui pass, in that order. The state lives in GMConsoleMod.Instance, not
 * here.
 */
namespace Corvane.DevConsole;

/// <summary>Draws the console above everything else, in developer runs. F1 shows and hides it.</summary>
public sealed class GMConsoleHost : Component
{
    static GMConsoleMod Mod => GMConsoleMod.Instance;

    public static GMConsoleHost Create()
    {
        var area = RectTransform.Create("DeveloperConsole");
        area.Stretch();
        area.SceneObject.SurvivesSceneLoads = true;
        area.SceneObject.Layer = LayerManager.UI;
        var canvas = area.SceneObject.AddComponent<Canvas>();
        canvas.SortingLayerId = LayerManager.SL_UIDialog;
        canvas.SortingOrder = short.MaxValue;
        // Set before the host component exists, since OnUpdate and the controls draw through this
        // Gui.
        Mod.Gui = new(area);
        Mod.SetVisible(true);
        return area.SceneObject.AddComponent<GMConsoleHost>();
    }

    protected override void OnUpdate()
    {
        if (World.Current.GetSystem<InputQueue>().WasPressed(Key.F1))
            Mod.SetVisible(!Mod.Render.IsVisible);
        // Unscaled time keeps the console running while the game's time is slowed or stopped.
        Mod.Render.OnTick(Time.UnscaledDelta);
        Mod.Gui.Pass(Draw);
    }

    static void Draw()
    {
        Mod.DrawHeader();
        Mod.DrawGUI(GMConsoleMod.ScreenSize);
    }
}
