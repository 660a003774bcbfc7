namespace Corvane.Engine.Assets;

/// <summary>The kinds of bundle entries. Each has a writer in the content compiler and a row in the table of readers.</summary>
public static class AssetKinds
{
    public const string Text = "text";
    public const string Prefab = "prefab";
    public const string Scene = "scene";
    public const string Data = "data";
    public const string Picture = "picture";
    public const string Atlas = "atlas";
    public const string Audio = "audio";
}
