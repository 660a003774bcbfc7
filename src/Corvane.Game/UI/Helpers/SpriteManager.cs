namespace Corvane.UI;

/// <summary>Puts sprites on images and renderers. An atlas sprite is named "atlas/sprite", any other by its path.</summary>
public static class SpriteManager
{
    public const string FORMAT_ALTAS_NAME = "Atlas/{0}.spriteatlas";

    static readonly Dictionary<string, Sprite?> atlasSpriteCatchDic = [];

    // The sprite that each target is waiting for, so that a slow load cannot undo a later request.
    static readonly Dictionary<Component, string> awaited = [];

    /// <summary>Neither reads nor fills the cache.</summary>
    public static Sprite? GetAtlasSprite(string name) =>
        AtlasPathOf(name) is { } path ? Pick(GameGlobal.Resources.LoadAsset<SpriteAtlas>(path), name) : null;

    public static void GetAtlasSprite(Image image, string name, bool nVativeSize)
    {
        var sprite = TryGetCatchSprite(name);
        if (sprite == null)
            TryAddCatchSprite(name, sprite = GetAtlasSprite(name));
        SetImageSprite(image, sprite, nVativeSize);
    }

    public static void GetAtlasSpriteAsync(Image image, string name, bool nVativeSize)
    {
        if (!SetFromCache(image, name, nVativeSize) && AtlasPathOf(name) is { } path)
            LoadAndSet<SpriteAtlas>(image, name, nVativeSize, path);
    }

    public static void GetAtlasSpriteAsync(SpriteRenderer renderer, string name)
    {
        if (!SetFromCache(renderer, name, nativeSize: false) && AtlasPathOf(name) is { } path)
            LoadAndSet<SpriteAtlas>(renderer, name, nativeSize: false, path);
    }

    /// <summary>Has an atlas, named as "atlas/", ready to draw from now on.</summary>
    public static void KeepReady(string prefix)
    {
        var atlas = GameGlobal.Resources.LoadAsset<SpriteAtlas>(AtlasPathOf(prefix)!);
        if (atlas != null)
            RenderSystem.Current.KeptReady.UnionWith(atlas.Sprites.Select(sprite => sprite.Texture));
    }

    /// <summary>
    /// Has the pages of these atlas sprites ready to draw at their full size from now on (see
    /// <see cref="RenderSystem.KeptWhole"/>): only their pages, since a page kept whole takes four times the memory.
    /// </summary>
    public static void KeepWhole(IEnumerable<string> names)
    {
        foreach (var name in names.Where(name => name != UIHelper.NULL))
        {
            var sprite = GetAtlasSprite(name);
            if (sprite != null)
                RenderSystem.Current.KeptWhole.Add(sprite.Texture);
        }
    }

    /// <summary>
    /// Lets go of what <see cref="KeepReady"/> and <see cref="KeepWhole"/> kept on the device: a battle's, which would
    /// otherwise stay for as long as the game runs.
    /// </summary>
    public static void LetGoOfKept()
    {
        RenderSystem.Current.KeptReady.Clear();
        RenderSystem.Current.KeptWhole.Clear();
    }

    public static Sprite? GetNormalSprite(string assetName) => GameGlobal.Resources.LoadAsset<Sprite>(assetName);

    public static void GetNormalSpriteAsync(Image image, string assetName, bool nativeSize)
    {
        if (!SetFromCache(image, assetName, nativeSize))
            LoadAndSet<Sprite>(image, assetName, nativeSize, assetName);
    }

    public static void SetImageSprite(Image image, Sprite? sprite, bool nativeSize) => Set(image, sprite, nativeSize);

    public static Sprite? TryGetCatchSprite(string key) => atlasSpriteCatchDic.GetValueOrDefault(key);

    public static void TryAddCatchSprite(string key, Sprite? sprite) => atlasSpriteCatchDic[key] = sprite;

    static string? AtlasPathOf(string name)
    {
        if (name.IndexOf('/') is >= 0 and var slash)
            return StrUtil.Format(FORMAT_ALTAS_NAME, name[..slash]);
        Log.Error(name);
        return null;
    }

    static Sprite? Pick(EngineObject? loaded, string name)
    {
        var sprite = loaded is SpriteAtlas atlas ? atlas.GetSprite(name[(name.IndexOf('/') + 1)..]) : loaded as Sprite;
        if (sprite == null)
            Log.Warning($"There is no sprite {name}.");
        return sprite;
    }

    static bool SetFromCache(Component target, string name, bool nativeSize)
    {
        var sprite = TryGetCatchSprite(name);
        if (sprite != null)
            Set(target, sprite, nativeSize);
        return sprite != null;
    }

    static void LoadAndSet<TAsset>(Component target, string name, bool nativeSize, string path)
        where TAsset : EngineObject
    {
        awaited[target] = name;
        GameGlobal
            .Resources.LoadAssetAsync<TAsset>(path)
            .OnCompleted(load =>
            {
                var isWanted = awaited.GetValueOrDefault(target) == name && awaited.Remove(target);
                var sprite = Pick(load.Result, name);
                if (!string.IsNullOrEmpty(load.Error))
                    return;
                TryAddCatchSprite(name, sprite);
                if (isWanted && target != null)
                    Set(target, sprite, nativeSize);
            });
    }

    static void Set(Component target, Sprite? sprite, bool nativeSize)
    {
        awaited.Remove(target);
        if (target is Image image)
        {
            image.Sprite = sprite;
            if (nativeSize)
                image.SetNativeSize();
        }
        else
        {
            ((SpriteRenderer)target).Sprite = sprite;
        }
    }
}
