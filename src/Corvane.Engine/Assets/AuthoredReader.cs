/*
 * Decodes one compiled asset from a stream that is read once, front to back, so the order of the
 * reads is the format. The constructor takes the mesh table; after it comes either a single tagged
 * value or a tree of nodes followed by the members of their components. ReadValue is the hub: it
 * reads a tag and hands over to a method that, for lists, maps, arguments and objects, calls it
 * again for the parts. Unknown names and tags throw, while an asset that cannot be found is logged
 * and read as null.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Assets;

/// <summary>Builds a prefab or a data asset from its compiled form, setting members by reflection.</summary>
internal sealed class AuthoredReader
{
    // Every prefab names the same few classes and value types again, and finding them by name or looking up their
    // constructors each time would cost more than reading the values.
    private static readonly ConcurrentDictionary<string, Type> TypesByName = new();
    /// <summary>
    /// Null is cached as well, for a type that MainConstructor finds no constructor for.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (ConstructorInfo Constructor, Type[] Parameters)?> Constructors =
        new();

    private readonly AssetSource source;
    private readonly BinaryReader reader;
    private readonly SharedValues shared;
    private readonly Mesh[] meshes;
    /// <summary>
    /// In stream order: parents and node references are indexes into this list.
    /// </summary>
    private readonly List<SceneObject> nodes = [];

    // Node and mesh references read so far, which tie what holds them to this prefab.
    private int ownReferences;

    /// <summary>
    /// The fields must be set before the meshes are read, because Times and the lambda use them.
    /// </summary>
    private AuthoredReader(AssetSource source, BinaryReader reader)
    {
        this.source = source;
        this.reader = reader;
        shared = source.Library.Shared;
        meshes = [.. Times().Select(_ => shared.Mesh(reader))];
    }

    /// <summary>
    /// The stream names the actual class after its Object tag; typeof(Asset) is only the declared
    /// type.
    /// </summary>
    public static EngineObject ReadAsset(AssetSource source)
    {
        using var reader = source.Open();
        return (Asset)new AuthoredReader(source, reader).ReadValue(typeof(Asset))!;
    }

    public static SceneObject ReadPrefab(AssetSource source)
    {
        using var reader = source.Open();
        return new AuthoredReader(source, reader).ReadTree();
    }

    // Every node and component exists before the first member is set, so that references can point anywhere.
    private SceneObject ReadTree()
    {
        // A parent must come before its children. While node 3 is read the list holds 0 to 2, so a
        // parent index of 3 would throw.
        foreach (var _ in Times())
            nodes.Add(ReadNode());
        // The root is handed over before any member is read, since reading members can load
        // further assets through the library.
        source.Publish(nodes[0]);
        // The list is taken before the first setter runs, so a component added by a setter is not
        // looked for in the stream.
        foreach (var component in nodes.SelectMany(node => node.Components).ToList())
            ReadMembers(component);
        return nodes[0];
    }

    private SceneObject ReadNode()
    {
        var parent = reader.ReadInt32();
        var node = SceneObject.CreateTemplate(shared.Text(reader), ReadType());
        node.Layer = reader.ReadInt32();
        node.Tag = shared.Text(reader);
        node.SetActive(reader.ReadBoolean());
        if (parent >= 0)
            node.Transform.SetParent(nodes[parent].Transform, keepWorldPose: false);
        foreach (var _ in Times())
            node.AddComponent(ReadType());
        return node;
    }

    private object ReadMembers(object target)
    {
        foreach (var _ in Times())
        {
            var name = shared.Text(reader);
            // An unknown name cannot be skipped: a value carries no length, and reading it depends
            // on the member's type.
            var member =
                AuthoredMember.Find(target.GetType(), name) ?? throw Mismatch($"{target.GetType().Name}.{name}");
            member.Set(target, ReadValue(member.Type));
        }
        return target;
    }

    private object? ReadValue(Type type)
    {
        // Convert.ChangeType and Enum.ToObject refuse Nullable types, so an int? is read as an
        // int; the Null tag still gives null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The enum arm must stand before the plain Integer arm, because Convert.ChangeType cannot
        // turn a long into an enum. It does fit numbers to the member: 5 becomes 5f for a float,
        // and 300 for a byte throws an OverflowException.
        return (ValueTag)reader.ReadByte() switch
        {
            ValueTag.Null => null,
            ValueTag.False => false,
            ValueTag.True => true,
            ValueTag.Integer when type.IsEnum => Enum.ToObject(type, reader.Read7BitEncodedInt64()),
            ValueTag.Integer => Convert.ChangeType(reader.Read7BitEncodedInt64(), type, CultureInfo.InvariantCulture),
            ValueTag.Number => Convert.ChangeType(reader.ReadDouble(), type, CultureInfo.InvariantCulture),
            ValueTag.Text => shared.Text(reader),
            ValueTag.List => ReadList(type),
            ValueTag.Map => ReadMap(type),
            ValueTag.Arguments => Construct(type),
            ValueTag.Object => ReadObject(),
            ValueTag.Curve => shared.Curve(MeshFormat.ReadArray<CurveKey>(reader)!),
            ValueTag.Mesh => meshes[ReadOwnReference()],
            ValueTag.Node => ReadNodeReference(),
            ValueTag.Asset => ReadAssetReference(type),
            var tag => throw Mismatch($"the value tag {tag}"),
        };
    }

    private object ReadObject()
    {
        // Noted before the class name is read, so that the bytes compared for sharing include it.
        var (start, references) = (reader.BaseStream.Position, ownReferences);
        var value = ReadMembers(Activator.CreateInstance(ReadType(), nonPublic: true)!);
        // A graph is shared only if nothing inside it, however deep, raised the counter. One node
        // reference takes it from 4 to 5, and the graph stays this prefab's own, as the same index
        // means another node elsewhere.
        return value is AnimationGraph graph && ownReferences == references
            ? shared.Graph(reader.BaseStream, start, graph)
            : value;
    }

    private int ReadOwnReference()
    {
        ownReferences++;
        return reader.ReadInt32();
    }

    private object ReadList(Type type)
    {
        var itemType = AuthoredFormat.ItemType(type) ?? throw Mismatch($"a list for {type.Name}");
        // The array has the exact item type, and a list is then built from it. The brackets around
        // items below pass it as one constructor argument, which keeps a string[] from being
        // spread over several.
        var items = Array.CreateInstance(itemType, reader.Read7BitEncodedInt());
        for (var i = 0; i < items.Length; i++)
            items.SetValue(ReadValue(itemType), i);
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // The key is read before the value, as C# evaluates the index first. A repeated key
        // overwrites the earlier value.
        foreach (var _ in Times())
            map[ReadValue(type.GenericTypeArguments[0])!] = ReadValue(type.GenericTypeArguments[1]);
        return map;
    }

    private object Construct(Type type)
    {
        var (constructor, parameters) =
            Constructors.GetOrAdd(type, FindConstructor) ?? throw Mismatch($"a constructor of {type.Name}");
        // Arguments are stored without names and read in parameter order, so reordering a record's
        // parameters changes what existing content means.
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = ReadValue(parameters[i]);
        return constructor.Invoke(arguments);

        static (ConstructorInfo, Type[])? FindConstructor(Type type) =>
            AuthoredFormat.MainConstructor(type) is { } found
                ? (found, [.. found.GetParameters().Select(parameter => parameter.ParameterType)])
                : null;
    }

    private EngineObject ReadNodeReference()
    {
        // Both indexes are read, node first. In a data asset the node list is empty, so such a
        // reference throws.
        var (node, component) = (nodes[ReadOwnReference()], reader.ReadInt32());
        return component == AuthoredFormat.WholeNode ? node : node.Components[component];
    }

    private EngineObject? ReadAssetReference(Type type)
    {
        // Both texts are present even without a sprite, which is then empty. With one, the path is
        // loaded as an atlas and the sprite taken from it.
        var (path, sprite) = (shared.Text(reader), shared.Text(reader));
        var asset = source.Library.Load(path, sprite == "" ? type : typeof(SpriteAtlas));
        if (sprite != "" && asset is SpriteAtlas atlas)
            asset = atlas.GetSprite(sprite);
        if (asset == null)
            Log.Error($"{source.Entry.Path} needs the {type.Name} {path} {sprite}, which no open bundle has.");
        return asset;
    }

    private Type ReadType()
    {
        var name = shared.Text(reader);
        // A failed lookup throws before the assignment, so only found types are cached.
        if (!TypesByName.TryGetValue(name, out var type))
            TypesByName[name] = type = Type.GetType(name) ?? throw Mismatch($"the class {name}");
        return type;
    }

    /// <summary>
    /// The count is read when this is called, not when the result is enumerated.
    /// </summary>
    private IEnumerable<int> Times() => Enumerable.Range(0, reader.Read7BitEncodedInt());

    private InvalidDataException Mismatch(string what) =>
        new($"{source.Entry.Path} was built for other code: it asks for {what}.");
}
