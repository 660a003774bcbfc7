namespace Corvane.Content.Templates;

/// <summary>The top-level keys of a YAML source of prefabs, models or art.</summary>
public static class Sections
{
    public const string Constants = "constants";
    public const string Templates = "templates";
    public const string Shapes = "shapes";
    public const string Clips = "clips";
    public const string Prefabs = "prefabs";
    public const string Scenes = "scenes";
    public const string Assets = "assets";

    /// <summary>Not a YAML key: whatever has an id in an SVG source.</summary>
    public const string Drawings = "drawings";

    public static readonly string[] All = [Constants, Templates, Shapes, Clips, Prefabs, Scenes, Assets];
}
