namespace Corvane.Engine.Assets;

/// <summary>What the app can load before any bundle is open: the assets below "BuiltIn/", by the rest of their path.</summary>
public static class BuiltInResources
{
    public static T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    public static EngineObject? Load(string name, Type? kind = null) =>
        AssetLibrary.Current.BuiltIn.LoadAsset(ContentFolder.BuiltInPaths + name, kind ?? typeof(EngineObject));

    public static AssetRequest LoadAsync(string name, Type? kind = null) =>
        AssetLibrary.Current.BuiltIn.LoadAssetAsync(ContentFolder.BuiltInPaths + name, kind ?? typeof(EngineObject));
}
