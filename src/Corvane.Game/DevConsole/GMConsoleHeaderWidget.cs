namespace Corvane.DevConsole;

/// <summary>Something shown at the top of the screen while the console is collapsed.</summary>
public abstract class GMConsoleHeaderWidget
{
    /// <summary>For the widget's own use; the console does not read it.</summary>
    public bool Enabled { get; set; } = true;

    public abstract string Name { get; }

    public abstract void OnGUI(GMConsoleRender render);

    public virtual void OnFrame(float deltaTime) { }
}
