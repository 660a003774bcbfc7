namespace OrvikFramework.UI;

/// <summary>What it takes to build a panel: its prefab, and two classes in C# or in Lua.</summary>
public sealed class UIConfig
{
    public int id;

    /// <summary>The prefab's logical path.</summary>
    public string name = "";
    public Type? mediatorType;
    public Type? controllerType;
    public bool isLuaPanel;
    public string mediatorName = "";
    public string controllerName = "";
    public bool needAutoAdjustLayer;
}
