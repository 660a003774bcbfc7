namespace Corvane.Battle.Presentation;

/// <summary>Numbered prefabs that a battle asks for again and again. Once one is loaded, asking allocates nothing.</summary>
sealed class PrefabCache(Func<int, string> pathOf)
{
    readonly Dictionary<int, SceneObject> loaded = [];
    int generation;

    public SceneObject? Load(int id)
    {
        if (loaded.TryGetValue(id, out var template) && template != null)
            return template;
        template = GameGlobal.Resources.LoadAsset<SceneObject>(pathOf(id));
        if (template != null)
            loaded[id] = template;
        return template;
    }

    /// <summary>Calls <paramref name="use"/> now or on a later frame; never, when the prefab cannot be loaded.</summary>
    public void LoadAsync<TState>(int id, TState state, Action<SceneObject, TState> use)
    {
        if (loaded.TryGetValue(id, out var template) && template != null)
            use(template, state);
        else
            Request(id, state, use);
    }

    /// <summary>Also drops the loads under way, so that nothing appears after the battle that asked for it.</summary>
    public void Clear()
    {
        loaded.Clear();
        generation++;
    }

    void Request<TState>(int id, TState state, Action<SceneObject, TState> use)
    {
        var askedIn = generation;
        GameGlobal
            .Resources.LoadAssetAsync<SceneObject>(pathOf(id))
            .OnCompleted(load =>
            {
                if (askedIn == generation && string.IsNullOrEmpty(load.Error) && load.Result != null)
                    use(loaded[id] = load.Result, state);
            });
    }
}
