namespace Corvane.Engine.Assets;

/// <summary>A scene is a prefab whose top-level nodes enter the world as roots.</summary>
public static class Scenes
{
    /// <summary>Loads a scene of an open bundle. The request's assets are the new roots: none when there is no such scene.</summary>
    /// <param name="name">The scene's name, or the file name of its bundle.</param>
    /// <param name="additive">Whether to keep what is in the world already.</param>
    public static AssetRequest LoadAsync(string name, bool additive) => new(() => Load(name, additive));

    private static EngineObject[] Load(string name, bool additive)
    {
        var scene = Find(name).FirstOrDefault();
        if (scene == null)
        {
            Log.Error($"No open bundle has the scene '{name}'.");
            return [];
        }
        if (!additive)
            World.Current.ClearScene();
        var holder = SceneObject.Instantiate(scene);
        var roots = holder.Transform.Children.Select(child => child.SceneObject).ToArray();
        foreach (var root in roots)
            root.Transform.SetParent(null);
        holder.DestroyNow();
        return [.. roots];
    }

    private static IEnumerable<SceneObject?> Find(string name) =>
        from bundle in AssetLibrary.Current.OpenBundles
        from entry in bundle.Entries
        where entry.Kind == AssetKinds.Scene
        where
            name.Equals(Path.GetFileNameWithoutExtension(entry.Path), StringComparison.OrdinalIgnoreCase)
            || name.Equals(bundle.FileName, StringComparison.OrdinalIgnoreCase)
        select bundle.LoadAsset<SceneObject>(entry.Path);
}
