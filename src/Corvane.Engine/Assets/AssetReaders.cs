using Corvane.Engine.Audio;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Assets;

/// <summary>What a reader is given.</summary>
/// <param name="Publish">Makes the asset known before it is complete, so that assets can refer to each other.</param>
internal sealed record AssetSource(BundleEntry Entry, AssetLibrary Library, Action<EngineObject> Publish)
{
    /// <summary>The content, inflated in memory: a prefab's reader makes many small reads, which a stream in memory serves
    /// fastest.</summary>
    public BinaryReader Open() => new(Entry.OpenInflated());

    /// <summary>The content, inflated as it is read: most of an atlas's bytes are pages that its reader only steps over, and
    /// that are read again from the bundle when drawn.</summary>
    public BinaryReader OpenForward() => new(new ForwardReader(Entry.OpenUnpacked()));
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
            AssetKinds.Atlas => ReadAtlas(source),
            AssetKinds.Picture => ReadAtlas(source).Sprites.Single(),
            var kind => throw new InvalidDataException($"{source.Entry.Path} is of the unknown kind '{kind}'."),
        };

    // A page read again where it lies first inflates every page before it in its entry, in the frame that draws it:
    // a small atlas keeps its pages' deflated bytes instead, as it did while its bundle was held whole.
    private const int LargestAtlasHeld = 1 << 20;

    private static SpriteAtlas ReadAtlas(AssetSource source)
    {
        using var reader = source.OpenForward();
        var entry = source.Entry;
        return SpriteAtlas.Read(reader, entry.PackedLength > LargestAtlasHeld ? entry.Reopener() : null);
    }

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
