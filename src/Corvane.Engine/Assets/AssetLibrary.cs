namespace Corvane.Engine.Assets;

/// <summary>The world's open bundles, through which an asset finds the others that it refers to.</summary>
public sealed class AssetLibrary : WorldSystem
{
    private readonly List<AssetBundle> open = [];
    private AssetBundle? builtIn;

    public static AssetLibrary Current => World.Current.GetSystem<AssetLibrary>();

    /// <summary>The compiled content's folder.</summary>
    public string Folder
    {
        get => field ??= ContentFolder.Find();
        set;
    }

    public IReadOnlyList<AssetBundle> OpenBundles => open;

    /// <summary>What the prefabs of every bundle read alike, kept once.</summary>
    internal SharedValues Shared { get; } = new();

    /// <exception cref="InvalidDataException">The built-in bundle is there, and cannot be read.</exception>
    internal AssetBundle BuiltIn => builtIn ??= new AssetBundle(this, ReadBuiltIn(), ContentFolder.BuiltInBundle);

    // Content without one has nothing built in. A damaged one would pass for that, and what the start puts up first
    // would then be missing.
    private BundleFile ReadBuiltIn()
    {
        var path = Path.Combine(Folder, ContentFolder.BuiltInBundle);
        return AssetBundle.ReadFile(path, 0)
            ?? (File.Exists(path) ? throw new InvalidDataException($"{path} cannot be read") : new BundleFile("", []));
    }

    /// <summary>Opens every packaged bundle: for tools and tests, which have no resource service to do it on demand.</summary>
    public AssetLibrary OpenAll()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Folder, ContentFolder.Bundles), "*.ab").Order())
            AssetBundle.OpenFile(file, BundleFile.Prefix.Length);
        return this;
    }

    public T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    /// <summary>The asset at a whole logical path, from the bundle opened last that has it, or else null.</summary>
    public EngineObject? Load(string path, Type kind)
    {
        if (path.StartsWith(ContentFolder.BuiltInPaths, StringComparison.OrdinalIgnoreCase))
            return BuiltIn.LoadAsset(path, kind);
        for (var i = open.Count - 1; i >= 0; i--)
        {
            var asset = open[i].LoadAsset(path, kind);
            if (asset != null)
                return asset;
        }
        return null;
    }

    internal AssetBundle Open(BundleFile file, string fileName)
    {
        open.Add(new AssetBundle(this, file, fileName));
        return open[^1];
    }

    internal void Forget(AssetBundle bundle) => open.Remove(bundle);
}
