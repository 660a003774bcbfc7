using System.Collections;

namespace Corvane.Battle.Entities;

/// <summary>Pooled copies of a folder's numbered prefabs. Templates are kept, so that taking a copy builds no path.</summary>
public sealed class NumberedPrefabs<T>(string pathFormat)
    where T : Component
{
    readonly Dictionary<int, SceneObject> templates = [];

    public string PathOf(int number) => string.Format(pathFormat, number);

    /// <exception cref="ArgumentException">There is no such prefab, or it lacks the component.</exception>
    public T Take(int number)
    {
        var part = RecyclableGameObject.Create(TemplateOf(number)).GetComponent<T>();
        return part != null ? part : throw new ArgumentException($"{PathOf(number)} has no {typeof(T).Name}.");
    }

    /// <summary>A routine that fills the pools with so many copies of each prefab.</summary>
    public IEnumerator PreLoad(IReadOnlyDictionary<int, int> counts)
    {
        foreach (var (number, count) in counts)
        {
            yield return GameGlobal.Resources.LoadAssetAsync<SceneObject>(PathOf(number));
            RecyclableGameObject.PreLoad(TemplateOf(number), count);
        }
    }

    SceneObject TemplateOf(int number)
    {
        if (templates.TryGetValue(number, out var template) && template != null)
            return template;
        template = GameGlobal.Resources.LoadAsset<SceneObject>(PathOf(number));
        return templates[number] =
            template != null ? template : throw new ArgumentException($"There is no template {PathOf(number)}.");
    }
}
