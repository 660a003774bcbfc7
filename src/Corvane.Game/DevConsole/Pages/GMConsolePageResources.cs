namespace Corvane.DevConsole;

/// <summary>An empty page, which the console does not list.</summary>
public sealed class GMConsolePageResources : GMConsolePage
{
    public override string Name { get; set; } = "Resources";
}
