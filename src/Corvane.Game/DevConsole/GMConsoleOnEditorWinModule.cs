namespace Corvane.DevConsole;

/// <summary>The console for a host that gives it a window of its own: compact, and always expanded.</summary>
public sealed class GMConsoleOnEditorWinModule : GMConsoleRender
{
    public override bool IsVisible => true;
    public override bool ShowHeader => true;
    public override int ButtonWidth => 80;

    public override bool ShowContent
    {
        get => true;
        set { }
    }

    public override void SwitchToGUIMode() => GMConsoleMod.Instance.SwitchModule(new GMConsoleOnGUIModule());
}
