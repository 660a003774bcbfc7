using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Corvane.Folders;

/// <summary>A use, in one folder, of something that another folder declares.</summary>
public readonly record struct Reach(string From, string To, string What)
{
    public override string ToString() => $"{From} -> {To}: {What}";
}

/// <summary>
/// A project's folders in layers, lowest first, and what each folder uses of the others. A folder may use any folder
/// of a lower layer; anything else is a reach. A subfolder named in a layer is a folder of its own, and so is each
/// folder beneath one named with <c>/*</c>.
/// </summary>
public sealed class FolderMap(string project, string[][] layers)
{
    public string Project => project;

    public bool IsDownward(Reach reach) => LayerOf(reach.To) < LayerOf(reach.From);

    public int LayerOf(string folder) =>
        Array.FindIndex(layers, layer => layer.Contains(folder)) is var exact and >= 0 ? exact
        : Array.FindIndex(layers, layer => layer.Contains(folder.Split('/')[0] + "/*")) is var below and >= 0 ? below
        : Array.FindIndex(layers, layer => layer.Contains("*") && folder.Length > 0 && !folder.Contains('/'));

    /// <summary>A file's folder: a subfolder that a layer names, else the top-level one, or the one below a <c>/*</c>.</summary>
    public string FolderOf(string relativePath)
    {
        var path = relativePath.Replace('\\', '/');
        var named = layers
            .SelectMany(layer => layer)
            .Where(folder =>
                folder.Contains('/') && !folder.EndsWith('*') && path.StartsWith(folder + "/", StringComparison.Ordinal)
            )
            .MaxBy(folder => folder.Length);
        if (named != null)
            return named;
        var parts = path.Split('/');
        if (parts.Length == 1)
            return "";
        return layers.Any(layer => layer.Contains(parts[0] + "/*")) && parts.Length > 2
            ? $"{parts[0]}/{parts[1]}"
            : parts[0];
    }

    /// <summary>Whether a folder's names are bound at all: the project's own, not its build output.</summary>
    bool Watched(string folder) => LayerOf(folder) >= 0;

    public IEnumerable<(string Path, SyntaxTree Tree)> Sources(string root)
    {
        var folder = Path.Combine(root, "src", project);
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        return Directory
            .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file))
            .Where(path => FolderOf(path) is not ("bin" or "obj"))
            .Select(path =>
                (path, CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(folder, path)), options, path))
            )
            .Append(("", CSharpSyntaxTree.ParseText(ImplicitUsings, options)));
    }

    const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>Types declared in parts in more than one folder, by their full names, with those folders.</summary>
    public IEnumerable<(string Type, string[] Folders)> SplitTypes(
        IEnumerable<(string Path, SyntaxTree Tree)> sources
    ) =>
        sources
            .Where(file => Watched(FolderOf(file.Path)))
            .SelectMany(file =>
                file.Tree.GetRoot()
                    .DescendantNodes()
                    .OfType<TypeDeclarationSyntax>()
                    .Where(type => type.Modifiers.Any(SyntaxKind.PartialKeyword))
                    .Select(type => (Type: FullName(type), Folder: FolderOf(file.Path)))
            )
            .GroupBy(part => part.Type)
            .Select(parts => (parts.Key, parts.Select(part => part.Folder).Distinct().Order().ToArray()))
            .Where(split => split.Item2.Length > 1);

    static string FullName(TypeDeclarationSyntax type)
    {
        var names = new List<string>();
        for (SyntaxNode? node = type; node != null; node = node.Parent)
        {
            if (node is BaseTypeDeclarationSyntax declared)
                names.Add(declared.Identifier.Text);
            else if (node is BaseNamespaceDeclarationSyntax space)
                names.Add(space.Name.ToString());
        }
        names.Reverse();
        return string.Join('.', names);
    }

    public IEnumerable<Reach> Reaches(IEnumerable<(string Path, SyntaxTree Tree)> sources)
    {
        var files = sources.ToList();
        var folders = files.ToDictionary(file => file.Tree, file => FolderOf(file.Path));
        var compilation = CSharpCompilation.Create(
            "Folders",
            files.Select(file => file.Tree),
            References(),
            new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
        );
        // Binding every name of the project is most of the work, and the files bind independently of each other.
        return files
            .AsParallel()
            .Where(file => Watched(folders[file.Tree]))
            .SelectMany(file => ReachesOf(file.Tree, compilation.GetSemanticModel(file.Tree), folders))
            .ToHashSet();
    }

    static IEnumerable<Reach> ReachesOf(SyntaxTree tree, SemanticModel model, Dictionary<SyntaxTree, string> folders)
    {
        var from = folders[tree];
        foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            if (Target(model, name, folders) is { } target && target.Folder != from)
                yield return new(from, target.Folder, target.What);
        }
    }

    static (string Folder, string What)? Target(
        SemanticModel model,
        SimpleNameSyntax name,
        Dictionary<SyntaxTree, string> folders
    )
    {
        var info = model.GetSymbolInfo(name);
        var symbol = (info.Symbol ?? info.CandidateSymbols.FirstOrDefault())?.OriginalDefinition;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension })
            symbol = extension.OriginalDefinition;
        if (symbol is INamedTypeSymbol type)
        {
            var declared = FoldersOf(type, folders);
            return declared.Count == 0 || declared.Contains(folders[name.SyntaxTree])
                ? null
                : (Home(type, folders), Name(type));
        }
        if (
            symbol is not (IMethodSymbol or IFieldSymbol or IPropertySymbol or IEventSymbol)
            || symbol.ContainingType is not { } owner
        )
            return null;
        // What a type does with its own members is its own business, even from a part in another folder; a type nested
        // in it is a type of its own, which reaches for them like any other.
        var site = model.GetEnclosingSymbol(name.SpanStart);
        var own = site as INamedTypeSymbol ?? site?.ContainingType;
        if (own != null && SymbolEqualityComparer.Default.Equals(own.OriginalDefinition, owner))
            return null;
        var at = symbol.DeclaringSyntaxReferences.FirstOrDefault();
        if (at == null || !folders.TryGetValue(at.SyntaxTree, out var folder))
            return null;
        return FoldersOf(owner, folders).Count > 1 ? (folder, $"{Name(owner)}.{symbol.Name}") : (folder, Name(owner));
    }

    static HashSet<string> FoldersOf(INamedTypeSymbol type, Dictionary<SyntaxTree, string> folders) =>
        type
            .DeclaringSyntaxReferences.Where(at => folders.ContainsKey(at.SyntaxTree))
            .Select(at => folders[at.SyntaxTree])
            .ToHashSet();

    // A type split over folders lives where the file of its own name is.
    static string Home(INamedTypeSymbol type, Dictionary<SyntaxTree, string> folders)
    {
        var parts = type.DeclaringSyntaxReferences.Where(at => folders.ContainsKey(at.SyntaxTree)).ToList();
        var home =
            parts.FirstOrDefault(at => Path.GetFileNameWithoutExtension(at.SyntaxTree.FilePath) == type.Name)
            ?? parts.OrderBy(at => at.SyntaxTree.FilePath, StringComparer.Ordinal).First();
        return folders[home.SyntaxTree];
    }

    static string Name(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? $"{Name(outer)}.{type.Name}" : type.Name;

    ImmutableArray<MetadataReference> References()
    {
        // The project's own assembly is what the sources compile to, and the tests' own sees its internals.
        var own = new[] { project + ".dll", project + ".Tests.dll" };
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return
        [
            .. platform
                .Concat(beside)
                .Where(path => !own.Contains(Path.GetFileName(path)) && !Path.GetFileName(path).EndsWith(".Tests.dll"))
                .DistinctBy(Path.GetFileName)
                .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path)),
        ];
    }

    /// <summary>
    /// Fails on a reach that <paramref name="baselineFile"/> lacks, and on a line of it that no reach needs any more.
    /// </summary>
    public void HoldsTo(string root, string baselineFile)
    {
        var reaches = Reaches(Sources(root)).Where(reach => !IsDownward(reach)).Select(reach => reach.ToString());
        var baseline = File.ReadAllLines(baselineFile).Where(line => line.Length > 0 && line[0] != '#').ToHashSet();

        var found = reaches.ToHashSet();
        var added = found.Except(baseline).Order().ToList();
        var gone = baseline.Except(found).Order().ToList();
        Assert.True(added.Count == 0, "These folders reach where they did not:\n" + string.Join('\n', added));
        Assert.True(
            gone.Count == 0,
            $"Nothing needs these lines of {baselineFile} any more:\n" + string.Join('\n', gone)
        );
    }

    public static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository's root is above the tests.");
    }
}
