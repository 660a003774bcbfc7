namespace Corvane.DevConsole;

/// <summary>One tab of the console. It issues all its controls anew in each <see cref="OnGUI"/>.</summary>
public class GMConsolePage : GMConsoleControls
{
    public const int BUTTON_COLUMNS = 5;

    GMConsoleRender? render;
    bool changed;

    public virtual string Name { get; set; } = "";

    public override int ButtonWidth => (render ?? GMConsoleMod.Instance.Render).ButtonWidth;

    public virtual void OnEnterPage() => render = GMConsoleMod.Instance.Render;

    public virtual void OnExitPage() { }

    public virtual void OnGUI() { }

    public void BeginChangeCheck() => changed = false;

    /// <returns>Whether a button of a grid was clicked since the check began.</returns>
    public bool EndChangeCheck()
    {
        var result = changed;
        changed = false;
        return result;
    }

    public override bool DrawBtnGrids(int columns, bool flexable, params GMConsoleCommand[] commands)
    {
        var clicked = base.DrawBtnGrids(columns, flexable, commands);
        changed |= clicked;
        return clicked;
    }

    public bool DrawBtnGrids(params GMConsoleCommand[] commands) => DrawBtnGrids(BUTTON_COLUMNS, false, commands);

    public string DrawBtnWithInput(string input, string label, params GMConsoleCommand[] additionalCmds) =>
        DrawBtnWithInput(false, input, label, additionalCmds);
}
