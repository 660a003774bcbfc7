namespace Corvane.Engine.Assets;

/// <summary>
/// An open bundle. An update may move another file over its own meanwhile, and it goes on reading the old one. Each
/// asset is read on first demand and is the same object from then on.
/// </summary>
public sealed class AssetBundle
{
    private readonly AssetLibrary library;
    private readonly BundleFile file;
    private readonly IReadOnlyList<BundleEntry> entries;
    private readonly Dictionary<string, BundleEntry> byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, EngineObject> loaded = [];

    internal AssetBundle(AssetLibrary library, BundleFile file, string fileName)
    {
        (this.library, this.file, entries, Name, FileName) = (library, file, file.Entries, file.Name, fileName);
        foreach (var entry in entries)
            byName[entry.Path] = entry;
        foreach (var entry in entries)
            byName.TryAdd(Path.GetFileName(entry.Path), entry);
        foreach (var entry in entries)
        {
            byName.TryAdd(Path.ChangeExtension(entry.Path, null), entry);
            byName.TryAdd(Path.GetFileNameWithoutExtension(entry.Path), entry);
        }
    }

    public string Name { get; }

    /// <summary>Empty for a bundle opened from bytes.</summary>
    public string FileName { get; }

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<BundleEntry> Entries => entries;

    /// <summary>Null when the file cannot be read or holds no bundle at that offset.</summary>
    public static AssetBundle? OpenFile(string path, int offset = 0) =>
        Open(ReadFile(path, offset), Path.GetFileName(path));

    public static AssetBundle? OpenBytes(byte[] bytes, int offset = 0) => Open(BundleFile.TryRead(bytes, offset), "");

    public static BundleRequest OpenFileAsync(string path, int offset = 0) =>
        new(Task.Run(() => ReadFile(path, offset)), Path.GetFileName(path));

    public static BundleRequest OpenBytesAsync(byte[] bytes, int offset = 0) =>
        new(Task.FromResult(BundleFile.TryRead(bytes, offset)), "");

    /// <inheritdoc cref="LoadAsset(string, Type)"/>
    public T? LoadAsset<T>(string name)
        where T : EngineObject => (T?)LoadAsset(name, typeof(T));

    /// <summary>Null when there is no such asset, or it cannot be seen as that kind.</summary>
    /// <param name="name">The logical path or its last segment, with or without the extension, in any letter case.</param>
    public EngineObject? LoadAsset(string name, Type kind) =>
        byName.TryGetValue(name, out var entry) ? Load(entry, kind) : null;

    public T[] LoadAllAssets<T>()
        where T : EngineObject => [.. LoadAllAssets(typeof(T)).Cast<T>()];

    public EngineObject[] LoadAllAssets(Type kind) =>
        [.. entries.Select(entry => Load(entry, kind)).OfType<EngineObject>()];

    public AssetRequest LoadAssetAsync<T>(string name)
        where T : EngineObject => LoadAssetAsync(name, typeof(T));

    public AssetRequest LoadAssetAsync(string name, Type kind) =>
        new(() => new[] { LoadAsset(name, kind) }.OfType<EngineObject>().ToArray());

    public AssetRequest LoadAllAssetsAsync<T>()
        where T : EngineObject => LoadAllAssetsAsync(typeof(T));

    public AssetRequest LoadAllAssetsAsync(Type kind) => new(() => LoadAllAssets(kind));

    /// <summary>Closes the bundle. What was loaded from it lives on unless <paramref name="destroyLoadedAssets"/>.</summary>
    public void Unload(bool destroyLoadedAssets)
    {
        library.Forget(this);
        file.Close();
        IsUnloaded = true;
        if (destroyLoadedAssets)
        {
            foreach (var asset in loaded.Values)
            {
                if (asset is SceneObject prefab)
                    prefab.DestroyNow();
                asset.IsDestroyed = true;
            }
        }
        loaded.Clear();
    }

    internal static AssetBundle? Open(BundleFile? file, string fileName) =>
        file is null ? null : AssetLibrary.Current.Open(file, fileName);

    internal static BundleFile? ReadFile(string path, int offset)
    {
        try
        {
            return BundleFile.TryOpen(path, offset);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private EngineObject? Load(BundleEntry entry, Type kind)
    {
        if (IsUnloaded)
            return null;
        if (!loaded.TryGetValue(entry.Path, out var asset) || asset == null)
        {
            asset = AssetReaders.Read(new AssetSource(entry, library, early => loaded[entry.Path] = early));
            if (asset is not SceneObject)
                asset.Name = Path.GetFileNameWithoutExtension(entry.Path);
            loaded[entry.Path] = asset;
        }
        return AssetReaders.View(asset, kind);
    }
}
