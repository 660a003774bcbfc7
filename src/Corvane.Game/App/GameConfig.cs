namespace Corvane.App;

/// <summary>Switches on the app object, for scripts to read.</summary>
public sealed class GameConfig : Component
{
    public bool enableHotUpdate = true;
    public bool enableHotFix = true;
    public bool enableGuide = true;
    public ELogLevel logLevel = ELogLevel.DEBUG;

    /// <summary>Runs before anything is loaded. No switch needs applying in this build.</summary>
    public void ApplySetting() { }
}
