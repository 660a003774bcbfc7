/*
 * Builds the node tree by recursion. Apply lays one body over a node in a fixed order: templates,
 * settings, components, children. Use opens a template and calls Apply on the same node with the
 * template's scope, while ApplyToChildren finds or makes a child and calls Apply on that. A
 * Context carries the scope, the current template use and the side of a mirrored pair down through
 * these calls. Since later bodies are laid over earlier ones, a node's own text overrides what its
 * templates gave.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using Corvane.Content.Yaml;
using Corvane.Engine;

namespace Corvane.Content.Prefabs;

/// <summary>
/// Builds a prefab's nodes by laying bodies over them: first those of the templates that a node uses, then its own. In
/// a body, "/Name" is a child, a capitalised key is a component, and any other key is a setting or an argument.
/// </summary>
internal sealed class TreeBuilder(Library library, ClassCatalog classes)
{
    /// <summary>
    /// As the value of a component, child or state it removes that one; as the value of "parts" it
    /// clears those laid so far.
    /// </summary>
    public const string None = "none";

    /// <summary>
    /// Set rejects any other key that no template took as an argument.
    /// </summary>
    private static readonly string[] NodeKeys =
    [
        "name",
        "key",
        "slot",
        "order",
        "parts",
        "states",
        "active",
        "layer",
        "tag",
        .. Placement.Keys,
    ];

    // "Image: case/frame" sets the first of these that the class has.
    private static readonly string[] MainMembers = ["Sprite", "Text", "Clip", "Texture"];

    public PrefabNode Build(string name, YamlValue body, Scope scope)
    {
        var root = new PrefabNode(name, null, body.Location);
        Apply(root, body, new Context(scope, new Instance(root), Side.Unpaired), []);
        return root;
    }

    private void Apply(PrefabNode node, YamlValue body, Context context, List<Argument> passedOn)
    {
        // A scalar body may be an expression, so it is expanded before its shape is examined.
        if (body.IsScalar)
            body = context.Scope.Expand(body);
        // A bare list is short for a body with only "parts".
        if (body.IsList)
            body = YamlValue.Map([new("parts", body, body.Location)], body.Location);

        // Arguments are expanded here, in the scope of the text that wrote them, before any
        // template sees them.
        var own = body
            .Entries.Where(IsArgumentOrSetting)
            .Select(entry => new Argument(context.Scope.Expand(entry)))
            .ToList();
        // Parameter names are collected only to suggest a spelling when a key is unknown.
        var accepted = new List<string>();
        // Templates are applied in the order listed, and an empty name is skipped. Arguments
        // passed on from outside stand before the node's own, so they win where both give the same
        // parameter.
        if (body.Find(Scope.UseKey) is { } uses)
            foreach (var name in context.Scope.Expand(uses).OneOrMany.Where(name => !name.IsEmpty))
                accepted.AddRange(library.Nest(name.Location, () => Use(node, name, [.. passedOn, .. own], context)));

        // This waits for the templates, which mark what they take. Arguments in passedOn are not
        // set here, but by the Apply call that created them.
        foreach (var setting in own.Where(argument => !argument.IsTaken))
            Set(node, setting.Entry, context, accepted);
        foreach (var entry in body.Entries.Where(entry => IsComponent(entry.Key)))
            library.Job.Try(() => SetComponent(node, context.Scope.Expand(entry)));
        // Children come last, so that their paths can reach nodes and slots that the templates
        // made.
        foreach (var entry in body.Entries.Where(entry => entry.Key.StartsWith('/')))
            library.Job.Try(() => ApplyToChildren(node, entry, context));
    }

    private static bool IsComponent(string key) => key is [>= 'A' and <= 'Z', ..];

    private static bool IsArgumentOrSetting(YamlEntry entry) =>
        !entry.Key.StartsWith('/')
        && !IsComponent(entry.Key)
        && entry.Key is not (Scope.UseKey or Scope.ParamsKey)
        && !Scope.ControlKeys.Contains(entry.Key);

    /// <summary>Arguments that the template has no parameter for pass on to the templates that it uses in turn.</summary>
    /// <returns>The names of the template's parameters.</returns>
    private IEnumerable<string> Use(PrefabNode node, YamlValue name, List<Argument> arguments, Context caller)
    {
        // A name with a slash, such as Prefabs/Effects/1001, is looked up among the prefabs, any
        // other among the templates.
        var template = library.Require(name.Text.Contains('/') ? Sections.Prefabs : Sections.Templates, name);
        var parameters = template.IsMap ? template.Find(Scope.ParamsKey) : null;
        var taken = arguments.Where(argument => parameters?.Find(argument.Entry.Key) != null).ToList();
        taken.ForEach(argument => argument.IsTaken = true);

        // The first argument that isn't empty supplies the value. An empty one returns null, like
        // a missing one, yet still counts as taken and won't be reported as an unknown setting.
        var called = caller.Scope.Call(
            parameters,
            key => taken.Find(a => a.Entry.Key == key && !a.Entry.Value.IsEmpty)?.Entry.Value,
            name.Location
        );
        // All scopes of this use share one instance, and so one slot and one owner for view keys.
        var instance = new Instance(node);
        foreach (var scope in called.Instances(template))
            Apply(node, template, new Context(scope, instance, caller.Side), [.. arguments.Except(taken)]);
        // A template that names no slot leaves the one that an earlier template set.
        node.Slot = instance.Slot ?? node.Slot;
        return parameters?.Entries.Select(parameter => parameter.Key) ?? [];
    }

    private static void Set(PrefabNode node, YamlEntry entry, Context context, List<string> parameters)
    {
        var (key, value, at) = entry;
        if (!NodeKeys.Contains(key))
            throw entry.Error(
                $"'{key}' is no setting of a node or parameter of its template{Spelling.Suggest(key, [.. parameters, .. NodeKeys])}"
            );
        // An empty value keeps what earlier bodies set. The key has been checked by now, so a
        // misspelt one is reported even when empty.
        if (value.IsEmpty)
            return;
        switch (key)
        {
            case "name":
                node.Name = value.Text;
                break;
            case "key":
                node.Keys.AddRange(
                    value.OneOrMany.Select(name => new ViewKey(name.Text, context.Instance.Root, IsExplicit: true, at))
                );
                break;
            case "slot":
                context.Instance.Slot = value.AsBool() ? node : null;
                break;
            // The index applies after the node has been taken out. With three other siblings, 0
            // puts it first, -1 gives 3 + 1 - 1 = 3, the last place, and -2 gives 2, the place
            // before that.
            case "order" when node.Parent is { Children: var siblings }:
                siblings.Remove(node);
                siblings.Insert(
                    Math.Clamp(
                        value.AsInt() < 0 ? siblings.Count + 1 + value.AsInt() : value.AsInt(),
                        0,
                        siblings.Count
                    ),
                    node
                );
                break;
            case "parts" when IsNone(value):
                node.Parts.Clear();
                break;
            case "parts":
                // Parts add up across bodies instead of replacing each other. The left side is
                // only flagged here; the mesher gets the flag later.
                node.Parts.Add((value, context.Side == Side.Left));
                break;
            case "states":
                foreach (var state in value.Entries)
                    SetState(node, state);
                break;
            default:
                // The side passes down to templates and children, so all placements within the
                // left one of a pair are mirrored, each relative to its parent.
                Placement.Set(node, key, context.Side == Side.Left ? Placement.Mirror(key, value) : value);
                break;
        }
    }

    /// <summary>
    /// A scalar is short for a map with only a "use" key. A value that has "use" replaces the
    /// earlier state; one without it is merged into that state.
    /// </summary>
    private static void SetState(PrefabNode node, YamlEntry state)
    {
        var (name, value, at) = state;
        if (IsNone(value))
            node.States.Remove(name);
        else if (value.IsScalar)
            node.States[name] = YamlValue.Map([new(Scope.UseKey, value, at)], at);
        else
            node.States[name] = value.Find(Scope.UseKey) is null
                ? Merge(node.States.GetValueOrDefault(name), value)
                : value;
    }

    private void SetComponent(PrefabNode node, YamlEntry entry)
    {
        var (key, value, at) = entry;
        if (IsNone(value))
        {
            // The whole key must match, so removing "Image" leaves "Image second" in place.
            node.Components.RemoveAll(component => component.Key == key);
            return;
        }
        // Only the first word names the class; the full key tells the drafts apart.
        var type = classes.Require(key.Split(' ')[0], typeof(Component), at);
        var fields = node.Component(key, type).Fields;
        var entries = value.IsScalar ? [new YamlEntry(MainMember(type, value), value, at)] : value.Entries;
        foreach (var field in entries)
        {
            var name = classes.RequireMember(type, field.Key, field.Location).Name;
            // An empty field keeps its earlier value, and a component without any fields is still
            // created above.
            if (!field.Value.IsEmpty)
                fields[name] = Merge(fields.GetValueOrDefault(name) as YamlValue, field.Value);
        }
    }

    private static string MainMember(Type type, YamlValue value)
    {
        // If the class has none of the main members, its first member not declared by Component
        // itself is set.
        var own = AuthoredMember.Of(type).Where(member => member.Info.DeclaringType != typeof(Component));
        return MainMembers.FirstOrDefault(name => AuthoredMember.Find(type, name) != null)
            ?? own.FirstOrDefault()?.Name
            ?? throw value.Error($"{type.Name} has no fields");
    }

    /// <summary>Maps merge name by name, except curves, whose keys are times.</summary>
    private static YamlValue Merge(YamlValue? earlier, YamlValue later)
    {
        // Lists, scalars and curves replace the earlier value whole. Merging two curves by time
        // would mix their points.
        if (earlier is not { IsMap: true } || !later.IsMap || later.Entries.Any(entry => CurveReader.IsTime(entry.Key)))
            return later;
        var merged = new OrderedDictionary<string, YamlEntry>(StringComparer.OrdinalIgnoreCase);
        // Laying {a: {y: 3}} over {a: {x: 1, y: 2}} gives {a: {x: 1, y: 3}}. An entry seen for the
        // first time merges with null and stays as it is.
        foreach (var entry in earlier.Entries.Concat(later.Entries))
            merged[entry.Key] = entry with { Value = Merge(merged.GetValueOrDefault(entry.Key).Value, entry.Value) };
        return YamlValue.Map(merged.Values, later.Location);
    }

    private void ApplyToChildren(PrefabNode parent, YamlEntry entry, Context context)
    {
        var body = entry.Value;
        // A repeated child whose name has no variable would find the same node each time, so each
        // repetition has to make a new one.
        var repeatsOneName = body.IsMap && body.Find("repeat") != null && !entry.Key.Contains('$');
        foreach (var scope in context.Scope.Instances(body))
        foreach (var side in Sides(entry.Key, context.Side))
        {
            var path = scope
                .Expand(YamlValue.Scalar(entry.Key, entry.Location))
                .Text.Replace("*", side == Side.Left ? "L" : "R");
            var child = Reach(parent, path, repeatsOneName, context.Instance, entry.Location);
            // Reach makes a node that is missing, so removing a child that isn't there is no
            // error, except where "//" demands that the first one exist.
            if (IsNone(body))
            {
                child.Parent?.Children.Remove(child);
                continue;
            }
            // Arguments are meant for the node that wrote them, so none are passed to children.
            Apply(child, body, context with { Scope = scope, Side = side }, []);
            // Added after Apply, so that the key has the name that a "name" setting may have
            // given.
            child.Keys.Add(new ViewKey(child.Name, context.Instance.Root, IsExplicit: false, entry.Location));
        }
    }

    private static Side[] Sides(string key, Side outer) =>
        key.Contains('*') && outer == Side.Unpaired ? [Side.Right, Side.Left] : [outer];

    /// <summary>Follows "/a/b", making what is missing, or "//a/b", where a must exist at some depth.</summary>
    private static PrefabNode Reach(PrefabNode parent, string path, bool alwaysNew, Instance author, SourceLocation at)
    {
        var names = new Queue<string>(path.Split('/', StringSplitOptions.RemoveEmptyEntries));
        var node = parent;
        if (path.StartsWith("//", StringComparison.Ordinal) && names.TryDequeue(out var wanted))
        {
            var below = parent.NearestFirst().Skip(1).ToList();
            node =
                below.Find(each => each.Name == wanted)
                ?? throw new ContentException(
                    at,
                    $"there is no node '{wanted}' below {parent.Name}{Spelling.Suggest(wanted, below.Select(n => n.Name))}"
                );
        }
        // Names go into the slot of the node reached so far, if it has one. A "." switches that
        // off for the next name, so "/./Icon" adds Icon to the node itself.
        for (var usesSlot = true; names.TryDequeue(out var name); usesSlot = name != ".")
        {
            if (name == ".")
                continue;
            var holder = (usesSlot ? node.Slot : null) ?? node;
            // A direct child of that name is preferred to one in the slot. Only the last name can
            // be forced to be new; those before it are shared.
            var existing = alwaysNew && names.Count == 0 ? null : node.Child(name) ?? holder.Child(name);
            node = existing ?? holder.AddChild(name, at);
            // The last node gets its key from ApplyToChildren, once its body has been applied.
            if (names.Count > 0)
                node.Keys.Add(new ViewKey(name, author.Root, IsExplicit: false, at));
        }
        return node;
    }

    public static bool IsNone(YamlValue value) => value is { IsScalar: true, Text: None };

    private enum Side
    {
        Unpaired,
        Right,
        Left,
    }

    /// <summary>One use of a template, or the prefab itself.</summary>
    private sealed class Instance(PrefabNode root)
    {
        public PrefabNode Root => root;
        public PrefabNode? Slot { get; set; }
    }

    /// <summary>
    /// Copies made by "with" share the same Instance, so a slot named on a deep child is still seen
    /// by Use.
    /// </summary>
    private sealed record Context(Scope Scope, Instance Instance, Side Side);

    /// <summary>
    /// A class rather than a record or struct, because a nested template sets IsTaken on the very
    /// object that the outer Apply checks.
    /// </summary>
    private sealed class Argument(YamlEntry entry)
    {
        public YamlEntry Entry => entry;
        public bool IsTaken { get; set; }
    }
}
