/*
 * Turns an authored YAML value into the plain value, list, map, object or reference that its
 * target type calls for. Write hands each YamlValue to WriteYaml, which picks a reading by type
 * and mostly gives the result back to Write, so nested values recurse between the two. Maps and
 * asset references write their tags directly. Names of nodes are resolved from Node, so it must be
 * set before a value that uses them is written.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Corvane.Content.Figures;
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Content.Prefabs;

// How a written value is read, by the type that it must have.
internal sealed partial class ValueWriter
{
    /// <summary>
    /// Reserved in an object's map: it picks the subclass and is not written as a member.
    /// </summary>
    private const string ClassKey = "class";

    private void WriteYaml(Type type, YamlValue value)
    {
        // The first test that fits decides. A none value of a reference type becomes an empty list
        // where the type has items and null elsewhere, while strings and value types go on to
        // ReadPlain.
        if (TreeBuilder.IsNone(value) && !type.IsValueType && type != typeof(string))
            Write(type, AuthoredFormat.ItemType(type) is null ? null : Array.Empty<object>(), value.Location);
        else if (ReadPlain(type, value) is { } plain)
            Write(type, plain, value.Location);
        else if (AuthoredFormat.ItemType(type) is { } itemType)
            Write(type, ReadItems(itemType, value), value.Location);
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            WriteMap(type.GenericTypeArguments, value);
        else if (value.IsScalar && (type.IsAssignableTo(typeof(EngineObject)) || type.IsInterface))
            WriteReference(type, value);
        else if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) || type == typeof(Sprite))
            throw value.Expected($"the name of a {type.Name}");
        else if (AuthoredFormat.MainConstructor(classes.Use(type)) is { } constructor)
            WriteArguments(type, ReadArguments(constructor, value), value.Location);
        else
            WriteObject(type, value);
    }

    /// <summary>
    /// Null means that the type is not a plain one, and WriteYaml tries its next case. The tests
    /// for bool, float, double and int stand before IsPrimitive, which is true of them too and
    /// would read them with AsLong. Insets given as a map fall through, to be read by parameter
    /// name.
    /// </summary>
    private object? ReadPlain(Type type, YamlValue value) =>
        type switch
        {
            { IsEnum: true } => value.AsEnum(classes.Use(type)),
            _ when type == typeof(bool) => value.AsBool(),
            _ when type == typeof(string) => value.Text,
            _ when type == typeof(float) || type == typeof(double) => value.AsDouble(),
            _ when type == typeof(int) => ReadInt(value),
            { IsPrimitive: true } => value.AsLong(),
            _ when type == typeof(Color) => value.AsColor(),
            _ when type == typeof(Quaternion) => Maths.Euler(value.AsVector3()),
            _ when type == typeof(Insets) && !value.IsMap && Placement.Margins(value) is var m => new Insets(
                m.X,
                m.Z,
                m.Y,
                m.W
            ),
            _ when type == typeof(Curve) => CurveReader.Read(value),
            _ when type == typeof(Mesh) => ReadMesh(value),
            _ => null,
        };

    private static int ReadInt(YamlValue value)
    {
        // "layer(A)" gives an index and "layers(A, B)" a bit mask: with A at 3 and B at 5 it is 1
        // << 3 | 1 << 5 = 40. Other text is read as a plain integer.
        if (LayerCall().Match(value.Text) is not { Success: true } call)
            return value.AsInt();
        // The repeated group keeps each name as a capture, and ToList looks them all up here, so
        // an unknown name fails at this point.
        var layers = call.Groups["name"]
            .Captures.Select(name => Layer(YamlValue.Scalar(name.Value, value.Location)))
            .ToList();
        return call.Groups["mask"].Success ? layers.Aggregate(0, (mask, layer) => mask | 1 << layer) : layers[0];
    }

    public static int Layer(YamlValue name) =>
        Layers.IndexOf(name.Text) is not Layers.NotFound and var layer
            ? layer
            : throw name.Error($"there is no layer '{name.Text}'{Spelling.Suggest(name.Text, Layers.Names)}");

    private Mesh ReadMesh(YamlValue parts)
    {
        var mesher = new PartsMesher(library);
        mesher.Add(parts);
        return mesher.ToMesh();
    }

    private System.Collections.IList ReadItems(Type itemType, YamlValue value)
    {
        // A component list within a prefab may say "all" or "all in Panel". Anything else is taken
        // item by item, a lone value as a list of one; those items are still YamlValues, which
        // Write sends back to WriteYaml with the item type.
        if (
            Node is null
            || !value.IsScalar
            || !itemType.IsAssignableTo(typeof(Component))
            || All().Match(value.Text) is not { Success: true } all
        )
            return value.OneOrMany.ToList();
        return AllComponents(
            all.Groups[1].Success ? Node.Resolve(all.Groups[1].Value, value.Location) : Node,
            itemType
        );
    }

    private void WriteMap(Type[] types, YamlValue value)
    {
        Tag(ValueTag.Map).Write7BitEncodedInt(value.Entries.Count);
        foreach (var entry in value.Entries)
        {
            // Wrapping the key as a scalar lets it be read by the key type, so that it can be an
            // enum or a number as well as text.
            WriteYaml(types[0], YamlValue.Scalar(entry.Key, entry.Location));
            Write(types[1], entry.Value, entry.Location);
        }
    }

    /// <summary>By name from a map, in order from a list; one number stands for every argument that has no default.</summary>
    private static IEnumerable<object?> ReadArguments(ConstructorInfo constructor, YamlValue value)
    {
        var parameters = constructor.GetParameters();
        var names = parameters.Select(parameter => parameter.Name!).ToList();
        var given = value.IsMap
            ? value.Entries.ToDictionary(e => e.Key, e => e.Value, StringComparer.OrdinalIgnoreCase)
            : [];
        // Surplus items and unknown names fail here. A missing argument fails later, when
        // WriteArguments enumerates the lazy result.
        if (
            value.IsList && value.Items.Count > names.Count
            || given.Keys.Except(names, StringComparer.OrdinalIgnoreCase).Any()
        )
            throw Wrong();
        // With three parameters that have no defaults, the scalar 5 gives 5, 5, 5; if the last two
        // have defaults, they keep them. The first takes the scalar even if it has a default.
        return parameters.Select(parameter =>
            (
                value.IsMap ? given.GetValueOrDefault(parameter.Name!)
                : value.IsList ? value.Items.ElementAtOrDefault(parameter.Position)
                : parameter.HasDefaultValue && parameter.Position > 0 ? null
                : value
            ) ?? (parameter.HasDefaultValue ? parameter.DefaultValue : throw Wrong())
        );

        ContentException Wrong() =>
            value.Expected($"a {constructor.DeclaringType!.Name} as [{string.Join(", ", names)}]");
    }

    private void WriteObject(Type type, YamlValue value)
    {
        // The subclass replaces the declared type before the abstract check, so a member may be of
        // an abstract type as long as the map names a concrete class.
        if (value.Find(ClassKey) is { } subclass)
            type = classes.Require(subclass.Text, type, subclass.Location);
        if (type.IsAbstract)
            throw value.Error($"say which {type.Name} this is with '{ClassKey}'");
        // Empty entries are dropped, so WriteMembers neither counts nor writes them.
        var fields = value.Entries.Where(entry => entry.Key != ClassKey && !entry.Value.IsEmpty);
        Write(
            type,
            new OrderedDictionary<string, object>(fields.Select(e => KeyValuePair.Create(e.Key, (object)e.Value))),
            value.Location
        );
    }

    private void WriteReference(Type type, YamlValue value)
    {
        var text = value.Text;
        var isPicture = text.EndsWith(".png", StringComparison.Ordinal);
        if (type == typeof(Sprite) && !isPicture)
        {
            // The first slash alone splits: "ui/icons/star" is the sprite "icons/star" in the
            // atlas "ui".
            var names = text.Split('/', 2) is { Length: 2 } split
                ? split
                : throw value.Expected("atlas/name, or a picture's name with .png");
            WriteAssetReference(SpriteAtlas.PathOf(names[0]), names[1], Symbol.Sprite(text), value);
        }
        else if (type.IsAssignableTo(typeof(Asset)) || text.EndsWith(".prefab", StringComparison.Ordinal))
        {
            // A text ending in .prefab comes here even where the type is a node or component, and
            // so is not looked up in this tree.
            var path = isPicture ? Sprites.SpriteKind.PicturePath(text) : text;
            WriteAssetReference(path, "", Symbol.Asset(path), value);
        }
        else
            Write(type, FindInTree(type, value), value.Location);
    }

    private void WriteAssetReference(string path, string sprite, Symbol symbol, YamlValue value)
    {
        // The job learns who refers to what and where, while needs collects the paths that
        // AddAsset passes on. Two strings follow the tag in either case, the second being empty
        // for a whole asset.
        library.Job.Refer(symbol, value.Location);
        needs.Add(path);
        Tag(ValueTag.Asset).Write(path);
        Output.Write(sprite);
    }

    /// <summary>"Node", or "Node:Class" where the member's type leaves the component open.</summary>
    private NodeReference FindInTree(Type type, YamlValue value)
    {
        var names = value.Text.Split(':', 2);
        var node = (Node ?? throw value.Error("a data asset has no nodes")).Resolve(names[0], value.Location);
        // A bare name stands for the whole node where the type accepts a SceneObject. Otherwise
        // the first component that fits the type is taken, and for "Panel:Button" its Key must
        // also be "Button".
        if (names.Length == 1 && type.IsAssignableFrom(typeof(SceneObject)))
            return new NodeReference(node);
        var component = node.Components.Find(c =>
            c.Type.IsAssignableTo(type) && (names.Length == 1 || c.Key == names[1])
        );
        return new NodeReference(
            node,
            component ?? throw value.Error($"the node {node.Name} has no {names.ElementAtOrDefault(1) ?? type.Name}")
        );
    }

    [GeneratedRegex(@"^layer(?<mask>s)?\((?:(?<name>\w+)[;, ]*)+\)$")]
    private static partial Regex LayerCall();

    /// <summary>
    /// Group 1 is the node after "in"; it stays unmatched for a bare "all", and ReadItems then
    /// starts from Node.
    /// </summary>
    [GeneratedRegex("^all(?: in (.+))?$")]
    private static partial Regex All();
}
