using Corvane.Engine.Audio;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Assets;

/// <summary>What a reader is given.</summary>
/// <param name="Publish">Makes the asset known before it is complete, so that assets can refer to each other.</param>
internal sealed record AssetSource(BundleEntry Entry, AssetLibrary Library, Action<EngineObject> Publish)
{
    public BinaryReader Open() => new(new MemoryStream(Entry.Unpack()));
}

/// <summary>Turns a bundle entry into its asset. A new kind of asset adds its row here.</summary>
internal static class AssetReaders
{
    public static EngineObject Read(AssetSource source) =>
        source.Entry.Kind switch
        {
            AssetKinds.Text => new TextAsset(source.Entry.Unpack()),
            AssetKinds.Audio => StoredClip.Read(source.Entry.OpenUnpacked, source.Entry.Reopener),
            AssetKinds.Prefab or AssetKinds.Scene => AuthoredReader.ReadPrefab(source),
            AssetKinds.Data => AuthoredReader.ReadAsset(source),
            AssetKinds.Atlas => SpriteAtlas.Read(source.Open(), source.Entry.Reopener()),
            AssetKinds.Picture => SpriteAtlas.Read(source.Open(), source.Entry.Reopener()).Sprites.Single(),
            var kind => throw new InvalidDataException($"{source.Entry.Path} is of the unknown kind '{kind}'."),
        };

    /// <summary>An asset as the kind asked for: itself, a sprite's texture, or a component of a prefab's root.</summary>
    public static EngineObject? View(EngineObject asset, Type kind) =>
        asset switch
        {
            _ when kind.IsInstanceOfType(asset) => asset,
            Sprite sprite when kind == typeof(Texture) => sprite.Texture,
            SceneObject prefab => prefab.GetComponent(kind),
            _ => null,
        };
}
