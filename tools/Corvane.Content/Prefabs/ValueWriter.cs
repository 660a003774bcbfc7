/*
 * Serializes values as a stream of tags and payloads, for the prefab or data asset that is being
 * built. Write is the hub: it picks the tag by the value's runtime type, passes YAML to WriteYaml,
 * and calls itself through lists, members and constructor arguments. Meshes and needed asset paths
 * are gathered aside while values are written. AddAsset therefore comes last, since it puts the
 * finished mesh list in front of the values and hands over both.
 */
using System.Collections;
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using Corvane.Content.Texts;
using Corvane.Content.Yaml;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Widgets;

namespace Corvane.Content.Prefabs;

/// <summary>Writes the values of one prefab or data asset, each checked against the type of the member that receives it.</summary>
internal sealed partial class ValueWriter(Library library, ClassCatalog classes, IReadOnlyList<PrefabNode> nodes)
{
    /// <summary>
    /// A node is written as its position in the given list, so a reference to a node outside that
    /// list throws.
    /// </summary>
    private readonly Dictionary<PrefabNode, int> nodeIndices = nodes
        .Index()
        .ToDictionary(each => each.Item, each => each.Index);
    /// <summary>
    /// Keyed by fingerprint. Entries are added but never removed, so an index already written to
    /// Output stays valid.
    /// </summary>
    private readonly OrderedDictionary<string, byte[]> meshes = [];
    private readonly HashSet<string> needs = [];

    public BinaryWriter Output { get; } = new(new MemoryStream());

    /// <summary>The node from which references by name start.</summary>
    public PrefabNode? Node { get; set; }

    /// <summary>
    /// Yields one reference for each fitting component, so a node with two of them appears twice.
    /// ViewKeys also fills its text lists with it.
    /// </summary>
    public static List<NodeReference> AllComponents(PrefabNode below, Type type) =>
        [
            .. below
                .Tree()
                .SelectMany(node =>
                    node.Components.Where(c => c.Type.IsAssignableTo(type)).Select(c => new NodeReference(node, c))
                ),
        ];

    public void AddAsset(string path, string kind, SourceLocation at)
    {
        using var content = new MemoryStream();
        using var header = new BinaryWriter(content);
        // The meshes precede the values because a mesh value holds just an index into them. Each
        // is written as raw bytes without a length, so its end must follow from the mesh format
        // itself.
        header.Write7BitEncodedInt(meshes.Count);
        foreach (var mesh in meshes.Values)
            header.Write(mesh);
        ((MemoryStream)Output.BaseStream).WriteTo(content);
        library.Job.AddAsset(path, kind, content.ToArray(), at, needs);
    }

    public void WriteMembers(Type type, IReadOnlyCollection<KeyValuePair<string, object>> fields, SourceLocation at)
    {
        Output.Write7BitEncodedInt(fields.Count);
        foreach (var (name, value) in fields)
        {
            // The lookup stands outside Job.Try and before the name is written, so an unknown
            // member leaves no name behind. The location is the YAML value's own where there is
            // one.
            var member = classes.RequireMember(type, name, (value as YamlValue)?.Location ?? at);
            Output.Write(member.Name);
            // A scalar for a member marked with TextAttribute goes through TextKeys first; lists
            // and made objects are written as they are.
            var isTextKey =
                value is YamlValue { IsScalar: true }
                && member.Info.IsDefined(typeof(Corvane.Tables.TextAttribute), inherit: false);
            library.Job.Try(() =>
                Write(member.Type, isTextKey ? TextKeys.Resolve(library.Job, (YamlValue)value) : value, at)
            );
        }
    }

    /// <summary>Writes a value as it stands in a source, or an object that the compiler made.</summary>
    public void Write(Type type, object? value, SourceLocation at)
    {
        // Later tests compare types exactly, so int? has to become int first.
        type = Nullable.GetUnderlyingType(type) ?? type;
        switch (value)
        {
            case YamlValue written:
                WriteYaml(type, written);
                break;
            case null:
                Tag(ValueTag.Null);
                break;
            case bool flag:
                Tag(flag ? ValueTag.True : ValueTag.False);
                break;
            case float or double:
                Tag(ValueTag.Number).Write(Convert.ToDouble(value));
                break;
            case string text:
                Tag(ValueTag.Text).Write(text);
                break;
            // Takes the remaining integers and enums. bool, float, double and string are
            // IConvertible too, which is why their cases must stay above this one.
            case IConvertible whole:
                Tag(ValueTag.Integer).Write7BitEncodedInt64(whole.ToInt64(null));
                break;
            case Curve curve:
                MeshFormat.WriteArray(Tag(ValueTag.Curve), curve.Keys.ToArray());
                break;
            case Mesh mesh:
                Tag(ValueTag.Mesh).Write(IndexOf(mesh));
                break;
            // A node index comes first, then the component's place on that node, or WholeNode when
            // the node itself is meant.
            case NodeReference(var node, var component):
                Tag(ValueTag.Node).Write(nodeIndices[node]);
                Output.Write(component is null ? AuthoredFormat.WholeNode : node.Components.IndexOf(component));
                break;
            // Must stay above the IList case, because OrderedDictionary implements IList as well
            // and would be written as a list of pairs.
            case OrderedDictionary<string, object> fields:
                Tag(ValueTag.Object).Write(AuthoredFormat.NameOf(type));
                WriteMembers(type, fields, at);
                break;
            case IList items:
                Tag(ValueTag.List).Write7BitEncodedInt(items.Count);
                foreach (var item in items)
                    Write(AuthoredFormat.ItemType(type)!, item, at);
                break;
            case Vector2 v:
                WriteArguments(type, [v.X, v.Y], at);
                break;
            case Vector3 v:
                WriteArguments(type, [v.X, v.Y, v.Z], at);
                break;
            case Quaternion q:
                WriteArguments(type, [q.X, q.Y, q.Z, q.W], at);
                break;
            case Insets i:
                WriteArguments(type, [i.Left, i.Right, i.Top, i.Bottom], at);
                break;
            case Color c:
                WriteArguments(type, [c.R, c.G, c.B, c.A], at);
                break;
            // An object without a case of its own is written by its runtime type, not the declared
            // one, and comes back as an ordered dictionary of its members.
            default:
                Write(value.GetType(), PublicFields(value), at);
                break;
        }
    }

    private static OrderedDictionary<string, object> PublicFields(object made) =>
        new(AuthoredMember.Of(made.GetType()).Select(member => KeyValuePair.Create(member.Name, member.Get(made)!)));

    private void WriteArguments(Type type, IEnumerable<object?> arguments, SourceLocation at)
    {
        Tag(ValueTag.Arguments);
        // Values pair with parameters by position, so callers must list them in constructor order.
        // No count is written: a three-part vector is the tag followed by three tagged numbers.
        foreach (var (parameter, argument) in AuthoredFormat.MainConstructor(type)!.GetParameters().Zip(arguments))
            Write(parameter.ParameterType, argument, at);
    }

    /// <summary>
    /// Returns Output so that the payload can be chained straight after its tag.
    /// </summary>
    private BinaryWriter Tag(ValueTag tag)
    {
        Output.Write((byte)tag);
        return Output;
    }

    // Equal meshes become one, so that the renderer can draw them as instances.
    private int IndexOf(Mesh mesh)
    {
        using var stream = new MemoryStream();
        MeshFormat.Write(new BinaryWriter(stream), mesh);
        var bytes = stream.ToArray();
        // The index is that of the existing entry when the bytes are already known: meshes A, B, A
        // get 0, 1, 0.
        meshes.TryAdd(Fingerprint.Of(bytes), bytes, out var index);
        return index;
    }
}
