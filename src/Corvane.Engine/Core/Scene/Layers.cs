namespace Corvane.Engine;

/// <summary>The object layers, which cameras and queries select by mask, and the sorting layers, by name.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int NotFound = -1;
    public const int Everything = ~0;

    static readonly string[] ObjectLayers =
    [
        "Default",
        "UI",
        "Player",
        "Map",
        "Goods",
        "Fly",
        "MapOutWall",
        "Bullet",
        "Bullet2Player",
        "PlayerAbsorb",
        "PlayerAbsorbImme",
        "Trap",
        "Stone",
        "Waters",
        "Enemy",
        "Boss",
        "Follower",
        "Effect",
        "Effect1",
        "Effect2",
        "RenderTexture",
        "Hide",
    ];

    // Back to front.
    static readonly string[] SortingLayers =
    [
        "MapBg",
        "Default",
        "SkillEffect",
        "UI-BaseLayer",
        "UI-NormalLayer",
        "UI-DialogLayer",
    ];

    /// <summary>Where pooled objects wait. They stay active there, but cameras and queries skip it.</summary>
    public static int Hidden { get; } = IndexOf("Hide");

    public static IReadOnlyList<string> Names => ObjectLayers;

    public static IReadOnlyList<string> SortingNames => SortingLayers;

    public static int IndexOf(string name) => Array.IndexOf(ObjectLayers, name);

    /// <summary>The rank of a sorting layer: a higher one is drawn over a lower one.</summary>
    public static int SortingIndexOf(string name) => Array.IndexOf(SortingLayers, name);

    public static int MaskOf(params string[] names) =>
        names.Select(IndexOf).Where(layer => layer != NotFound).Aggregate(0, (mask, layer) => mask | 1 << layer);
}
