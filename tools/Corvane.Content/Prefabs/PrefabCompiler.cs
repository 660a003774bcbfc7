/*
 * Compiles prefabs and scenes through AddPrefab and data assets through AddDataAsset. For a
 * prefab, TreeBuilder makes the nodes, then each node gets its transform, mesh and animator, and
 * only then is anything written. The output holds a table of all nodes with their component types,
 * followed by the members of those components in the same order. One list of nodes, parents before
 * children, serves all these steps, and positions in it are the parent indices in the output.
 */
using System.Text;
using Corvane.Battle.Entities;
using Corvane.Content.Figures;
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using Corvane.Content.Yaml;
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Prefabs;

/// <summary>Takes one declaration from its source to its asset: builds the tree, finishes each node, and writes it.</summary>
internal sealed class PrefabCompiler(Library library, ClassCatalog classes)
{
    public Library Library => library;

    /// <param name="kind">The kind of asset, which is also the extension of its path.</param>
    public void AddPrefab(YamlValue path, string kind, YamlValue body, Scope scope)
    {
        if (!path.Text.Contains('/') || Path.HasExtension(path.Text))
            throw path.Expected("a logical path without its extension, such as Prefabs/Effects/1001");
        var root = new TreeBuilder(library, classes).Build(Path.GetFileName(path.Text), body, scope);
        // The order matters twice: AddTransform reads the parent's finished transform, and
        // WriteNodes refers to parents by their index in this list.
        var nodes = root.Tree().ToList();
        foreach (var node in nodes)
        {
            // Runs before the mesh and the animator, which reuse or append components behind the
            // transform.
            Placement.AddTransform(node);
            library.Job.Try(() => AddMesh(node));
            library.Job.Try(() => AddAnimator(node));
        }
        ViewKeys.Fill(root);
        LeaveHeir(path.Text, nodes);
        // Nodes may share a state name, so each name is declared once for the whole prefab.
        foreach (var state in nodes.SelectMany(node => node.States.Keys).Distinct())
            library.Job.Declare(Symbol.Clip(path.Text, state), path.Location);

        var writer = new ValueWriter(library, classes, nodes);
        WriteNodes(writer.Output, nodes);
        foreach (var node in nodes)
        {
            // The writer has to be moved to the node before the members of its components are
            // written.
            writer.Node = node;
            foreach (var component in node.Components)
                writer.WriteMembers(component.Type, component.Fields, node.Location);
        }
        writer.AddAsset($"{path.Text}.{kind}", kind, path.Location);
    }

    /// <summary>The product under which a splitter's prefab leaves whom it bursts into.</summary>
    public static string HeirOf(string prefab) => $"monster heirs/{prefab}";

    /// <summary>Whom a splitter bursts into, for the list of the monsters that each chapter's runs meet.</summary>
    private void LeaveHeir(string path, List<PrefabNode> nodes)
    {
        // Only an id written in the source is passed on, as decimal digits in UTF-8; a divide
        // component without one leaves no product.
        var divides = nodes.SelectMany(node => node.Components).Where(c => c.Type == typeof(EntityMonsterDivide));
        foreach (var divide in divides)
            if (divide.Fields.GetValueOrDefault(nameof(EntityMonsterDivide.divideEntityId)) is YamlValue heir)
                library.Job.AddProduct(HeirOf(path), Encoding.UTF8.GetBytes($"{heir.AsInt()}"));
    }

    public void AddDataAsset(YamlValue path, YamlValue body, Scope scope)
    {
        // Control keys steer how the declaration is instantiated, which has happened by now, so
        // they must not reach the writer as members of the asset.
        var fields = body.Entries.Where(entry => !Scope.ControlKeys.Contains(entry.Key)).Select(scope.Expand);
        var writer = new ValueWriter(library, classes, []);
        writer.Write(typeof(Asset), YamlValue.Map(fields, body.Location), path.Location);
        writer.AddAsset(path.Text, AssetKinds.Data, path.Location);
    }

    /// <summary>
    /// All parts laid on the node, by templates and by its own body, become one mesh. If they yield
    /// no indices, no renderer is added. Component finds a MeshRenderer already written under that
    /// key, so its other fields stay.
    /// </summary>
    private void AddMesh(PrefabNode node)
    {
        var mesher = new PartsMesher(library);
        foreach (var (parts, mirrored) in node.Parts)
            mesher.Add(parts, mirrored);
        if (node.Parts.Count > 0 && mesher.ToMesh() is { Indices.Length: > 0 } mesh)
            node.Component(nameof(MeshRenderer), typeof(MeshRenderer)).Fields[nameof(MeshRenderer.Mesh)] = mesh;
    }

    /// <summary>
    /// As with the mesh, an Animator already on the node is reused and only its Graph is set.
    /// </summary>
    private void AddAnimator(PrefabNode node)
    {
        if (node.States.Count > 0)
            node.Component(nameof(Animator), typeof(Animator)).Fields[nameof(Animator.Graph)] = new GraphBuilder(
                node,
                library,
                classes
            ).Build();
    }

    private static void WriteNodes(BinaryWriter output, List<PrefabNode> nodes)
    {
        output.Write7BitEncodedInt(nodes.Count);
        foreach (var node in nodes)
        {
            // The root has no parent, so IndexOf gives -1; any other node gets an index lower than
            // its own.
            output.Write(nodes.IndexOf(node.Parent!));
            output.Write(node.Name);
            output.Write(AuthoredFormat.NameOf(node.Components[0].Type));
            output.Write(LayerOf(node));
            output.Write(node.Settings.GetValueOrDefault("tag")?.Text ?? "");
            output.Write(node.Settings.GetValueOrDefault("active")?.AsBool() ?? true);
            // The transform's type was written above, so it is left out of both the count and the
            // list.
            output.Write7BitEncodedInt(node.Components.Count - 1);
            foreach (var component in node.Components.Skip(1))
                output.Write(AuthoredFormat.NameOf(component.Type));
        }
    }

    /// <summary>
    /// A node's own layer wins, then the parent's unless that is Default, then UI for a rectangle.
    /// A widget below a parent on Default therefore still lands on UI.
    /// </summary>
    private static int LayerOf(PrefabNode node) =>
        node.Settings.TryGetValue("layer", out var name) ? ValueWriter.Layer(name)
        : node.Parent != null && LayerOf(node.Parent) is not Layers.Default and var inherited ? inherited
        : Placement.HasRectangle(node) ? Layers.UI
        : Layers.Default;
}
