using Corvane.Content.Pipeline;
using Corvane.Engine;
using Corvane.Engine.Assets;

namespace Corvane.Content.Prefabs;

/// <summary>
/// Fills the key lists of views. A view knows every node that is named in the same text as the view's own node, by
/// that name, with all its components; the nodes inside other templates only by an explicit <c>key</c>. Its own nodes
/// take a name before those of a view within it.
/// </summary>
internal static class ViewKeys
{
    private const string ObjectList = "gameObjectList";
    private const string ComponentList = "behaviourList";
    private const string TypedList = "valueData";
    private const string TypedEntries = "data";
    private const string LanguageTexts = "MutiLangTexts";

    public static void Fill(PrefabNode root)
    {
        foreach (var node in root.Tree())
        foreach (var view in node.Components.Where(IsView))
            Fill(view, Collect(node), node);
    }

    private static bool IsView(ComponentDraft component) =>
        Has(component, LanguageTexts) && (Has(component, ObjectList) || Has(component, TypedList));

    private static bool Has(ComponentDraft component, string member) =>
        AuthoredMember.Find(component.Type, member) != null;

    private static OrderedDictionary<string, PrefabNode> Collect(PrefabNode viewNode)
    {
        var around = viewNode.SelfAndAncestors().ToHashSet();
        var keyed = new OrderedDictionary<string, PrefabNode>();
        var candidates = viewNode
            .NearestFirst()
            .SelectMany(node =>
                node.Keys.Select(key =>
                    (
                        Node: node,
                        Key: key,
                        IsOwn: node.SelfAndAncestors().First(each => each.Components.Any(IsView)) == viewNode
                    )
                )
            );
        // The view's own nodes come before those of a view within it, whose explicit keys are meant for that view: a
        // row's "bg" would otherwise take the place of the panel's own "bg", and the panel would dress the row.
        var ordered = candidates.OrderByDescending(each => each.IsOwn).ThenByDescending(each => each.Key.IsExplicit);
        foreach (var (node, key, isOwn) in ordered)
        {
            if (!around.Contains(key.Owner) && !(key.IsExplicit && isOwn))
                continue;
            if (!keyed.TryAdd(key.Name, node) && key.IsExplicit && isOwn && keyed[key.Name] != node)
                throw new ContentException(
                    key.Location,
                    $"the view on {viewNode.Name} already has the key '{key.Name}'"
                );
        }
        return keyed;
    }

    private static void Fill(ComponentDraft view, OrderedDictionary<string, PrefabNode> keyed, PrefabNode viewNode)
    {
        var objects = keyed.Select(each => (each.Key, Target: new NodeReference(each.Value))).ToList();
        var components = keyed
            .SelectMany(each =>
                each.Value.Components.DistinctBy(c => c.Type)
                    .Select(c => (each.Key, Target: new NodeReference(each.Value, c)))
            )
            .ToList();
        if (Has(view, ObjectList))
        {
            Set(ObjectList, objects, (key, target) => new() { ["name"] = key, ["gameObject"] = target });
            Set(ComponentList, components, (key, target) => new() { ["name"] = key, ["behaviour"] = target });
        }
        else
            Set(
                TypedEntries,
                [.. objects, .. components],
                (key, target) =>
                    new()
                    {
                        ["keyName"] = key,
                        ["o"] = target,
                        ["go"] = new NodeReference(target.Node),
                    }
            );

        var textType = AuthoredFormat.ItemType(AuthoredMember.Find(view.Type, LanguageTexts)!.Type)!;
        view.Fields.TryAdd(LanguageTexts, ValueWriter.AllComponents(viewNode, textType));

        void Set(
            string member,
            List<(string Key, NodeReference Target)> entries,
            Func<string, NodeReference, OrderedDictionary<string, object>> fields
        ) => view.Fields.TryAdd(member, entries.ConvertAll(entry => fields(entry.Key, entry.Target)));
    }
}
