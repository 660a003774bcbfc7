namespace Corvane.Content.Pipeline;

/// <summary>
/// Something that one source declares and others refer to. The validator refuses a symbol that is declared twice, and
/// a reference to one that is not declared at all. A kind may make up categories of its own.
/// </summary>
public readonly record struct Symbol(string Category, string Name)
{
    public const string AssetCategory = "asset";

    /// <summary>Anything loaded by logical path, in any letter case. Adding an asset declares it.</summary>
    public static Symbol Asset(string path) => new(AssetCategory, path.ToLowerInvariant());

    public static Symbol Row(string table, long id) => new($"{table} row", id.ToString());

    public static Symbol Text(string key) => new("text", key);

    /// <summary>A sprite of an atlas, as "atlas/name".</summary>
    public static Symbol Sprite(string name) => new("sprite", name.ToLowerInvariant());

    /// <summary>A picture that is in no atlas, by its name below the pictures' folder.</summary>
    public static Symbol Picture(string name) => Asset($"UI/Sprites/Normal/{name}.png");

    public static Symbol Sound(string fileName) => Asset($"Sound/{fileName}");

    public static Symbol Effect(long id) => Prefab($"Prefabs/Effects/{id}");

    public static Symbol Prefab(string pathWithoutExtension) => Asset($"{pathWithoutExtension}.prefab");

    /// <summary>An animation state of a prefab's animator.</summary>
    public static Symbol Clip(string prefabPathWithoutExtension, string state) =>
        new("clip", $"{prefabPathWithoutExtension.ToLowerInvariant()}:{state}");

    public override string ToString() => $"{Category} '{Name}'";
}

public readonly record struct SymbolUse(Symbol Symbol, SourceLocation Location);
