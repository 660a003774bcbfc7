using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;

namespace Corvane.Content.Prefabs;

/// <summary>A component while templates and overrides are still being laid over it.</summary>
/// <param name="Key">The class's name, and after a space whatever tells two of one class apart.</param>
internal sealed record ComponentDraft(string Key, Type Type)
{
    /// <summary>By member name: a <see cref="YamlValue"/> as it was written, or an object that the compiler made.</summary>
    public OrderedDictionary<string, object> Fields { get; } = [];
}

/// <summary>A reference that the compiler made itself; without a component it means the scene object.</summary>
internal sealed record NodeReference(PrefabNode Node, ComponentDraft? Component = null);

/// <summary>A name under which views may know a node.</summary>
/// <param name="Owner">The root of the prefab or template in whose text the node was named.</param>
internal sealed record ViewKey(string Name, PrefabNode Owner, bool IsExplicit, SourceLocation Location);

/// <summary>A node while templates and overrides are still being laid over it.</summary>
internal sealed class PrefabNode(string name, PrefabNode? parent, SourceLocation location)
{
    public string Name { get; set; } = name;
    public PrefabNode? Parent => parent;
    public SourceLocation Location => location;
    public List<PrefabNode> Children { get; } = [];

    /// <summary>Where the children go that the user of this node's template adds.</summary>
    public PrefabNode? Slot { get; set; }

    /// <summary>Placement, layer and the like, by their keys in the source.</summary>
    public Dictionary<string, YamlValue> Settings { get; } = [];

    /// <summary>Once the node is finished, its transform is the first.</summary>
    public List<ComponentDraft> Components { get; } = [];
    public List<(YamlValue Parts, bool Mirrored)> Parts { get; } = [];
    public OrderedDictionary<string, YamlValue> States { get; } = [];
    public List<ViewKey> Keys { get; } = [];

    /// <summary>This node, then its descendants, parents before children and siblings in order.</summary>
    public IEnumerable<PrefabNode> Tree() => Children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>This node, then its descendants, level by level.</summary>
    public IEnumerable<PrefabNode> NearestFirst()
    {
        for (
            var queue = new Queue<PrefabNode>([this]);
            queue.TryDequeue(out var node);
            node.Children.ForEach(queue.Enqueue)
        )
            yield return node;
    }

    public IEnumerable<PrefabNode> SelfAndAncestors()
    {
        for (var node = this; node != null; node = node.Parent)
            yield return node;
    }

    public PrefabNode? Child(string childName) => Children.Find(child => child.Name == childName);

    public PrefabNode AddChild(string childName, SourceLocation at)
    {
        Children.Add(new PrefabNode(childName, this, at));
        return Children[^1];
    }

    public ComponentDraft Component(string key, Type type)
    {
        var component = Components.Find(each => each.Key == key);
        if (component is null)
            Components.Add(component = new ComponentDraft(key, type));
        return component;
    }

    /// <summary>
    /// Follows a reference. Its first name is the nearest node so called: below this node, else below its parent, and
    /// so on up. The other names are children; "." is this node and ".." its parent.
    /// </summary>
    public PrefabNode Resolve(string path, SourceLocation at)
    {
        var names = path.Split('/');
        var nearest = SelfAndAncestors().SelectMany(around => around.NearestFirst());
        var node = names[0] is "." or ".."
            ? Step(this, names[0])
            : nearest.FirstOrDefault(each => each.Name == names[0]);
        return names.Skip(1).Aggregate(node, Step)
            ?? throw new ContentException(
                at,
                $"there is no node '{path}'{Spelling.Suggest(path, nearest.Select(n => n.Name).Distinct())}"
            );

        static PrefabNode? Step(PrefabNode? from, string step) =>
            step switch
            {
                "." => from,
                ".." => from?.Parent,
                _ => from?.Child(step),
            };
    }
}
