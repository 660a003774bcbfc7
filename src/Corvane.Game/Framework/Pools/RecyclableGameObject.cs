namespace OrvikFramework.Pool;

/// <summary>The way to make and drop scene objects that come and go often.</summary>
public static class RecyclableGameObject
{
    static RecycableGameObjectPool Shared => RecycableGameObjectPool.Instance;

    /// <summary>A reused copy is still where it was hidden, so the caller must place it.</summary>
    public static SceneObject Create(SceneObject template) => Shared.Create(template);

    /// <summary>A copy at the origin of <paramref name="parent"/>, unrotated.</summary>
    public static SceneObject Create(SceneObject template, Transform? parent, bool worldPositionStays = true)
    {
        var copy = Shared.Create(template);
        copy.Transform.SetParent(parent, worldPositionStays);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy;
    }

    /// <exception cref="ArgumentException">There is no such template.</exception>
    public static SceneObject Create(string path, Transform? parent)
    {
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(path);
        return template == null
            ? throw new ArgumentException($"There is no template {path}.")
            : Create(template, parent);
    }

    /// <summary>Makes sure that at least <paramref name="count"/> copies are idle.</summary>
    public static void PreLoad(SceneObject template, int count) => Shared.PreLoad(template, count);

    /// <summary>Hides a copy for reuse. It stays under its parent.</summary>
    public static void Recycle(SceneObject? go) => Shared.Recycle(go);

    /// <summary>Hides a copy for reuse; false for an object that was not made here, or is already back.</summary>
    public static bool TryRecycle(SceneObject? go) => Shared.Recycle(go);

    /// <summary>Takes back every copy that sits directly under a layer's holder.</summary>
    public static void Recycle(int layer) => Shared.Recycle(layer);

    public static void DestructByMaxCount() => Shared.DestructByMaxCount();

    /// <summary>The object under which the copies of a layer are kept, those out and those idle alike.</summary>
    public static Transform HolderOf(int layer) => Shared.GetParent(layer);
}
