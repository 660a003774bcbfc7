using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Corvane.Game.Tests.Folders;

/// <summary>
/// The game's folders lean on those below them: a feature on the main screen, the account, the panels and the
/// framework, never the other way round, nor one feature on another. What reaches elsewhere today is written in
/// <c>reaches.txt</c>, which may only shrink: a reach that it lacks fails here, and so does a line that nothing needs.
/// </summary>
public sealed class FolderTests
{
    // Lowest first. A folder may use any folder of a lower layer; anything else is a reach. A subfolder named here is a
    // folder of its own: the hub and the platform's services serve everything, and so do the player's bag and items.
    static readonly string[][] Layers =
    [
        ["Framework"],
        ["Data", "Net", "Resources", "App/Hub", "App/Modules", "App/Loop", "App/Platform", "App/Quality"],
        ["UI"],
        ["Meta/Account", "Meta/MainScreen", "Meta/Equipment/Bag", "Meta/Equipment/Items"],
        ["Battle", "Meta/*"],
        ["App", "DevConsole"],
    ];

    static readonly string Root = FindRoot();
    static readonly string BaselineFile = Path.Combine(Root, "tests/Corvane.Game.Tests/Folders/reaches.txt");

    [Fact]
    public void Folders_reach_no_further_than_they_did()
    {
        var reaches = Reaches(GameSources()).Where(reach => !IsDownward(reach)).Select(Line).ToHashSet();
        var baseline = File.ReadAllLines(BaselineFile).Where(line => line.Length > 0 && line[0] != '#').ToHashSet();

        var added = reaches.Except(baseline).Order().ToList();
        var gone = baseline.Except(reaches).Order().ToList();
        Assert.True(added.Count == 0, "These folders reach where they did not:\n" + string.Join('\n', added));
        Assert.True(gone.Count == 0, "Nothing needs these lines of reaches.txt any more:\n" + string.Join('\n', gone));
    }

    [Fact]
    public void A_reach_is_a_use_of_what_another_folder_declares_and_not_of_its_own_partial_type()
    {
        var sources = new Dictionary<string, string>
        {
            ["Meta/MainScreen/Screen.cs"] = """
                namespace G;
                public partial class Screen { void Open() => Hook(); public static int Count; }
                public static partial class Events { public const int Shown = 1; }
                """,
            ["Meta/Stall/Screen.Stall.cs"] = """
                namespace G;
                public partial class Screen { void Hook() => Count++; }
                public static partial class Events { public const int Sold = 2; }
                public class Stall { int sold = Events.Shown; }
                """,
            ["Framework/Clock.cs"] = "namespace G; public static class Clock { public static int Now; }",
            ["Meta/Heroes/Hero.cs"] = "namespace G; public class Hero { int a = Clock.Now + Events.Sold; Stall? s; }",
        };

        Assert.Equal(
            [
                "Meta/Heroes -> Framework: Clock",
                "Meta/Heroes -> Meta/MainScreen: Events",
                "Meta/Heroes -> Meta/Stall: Events.Sold",
                "Meta/Heroes -> Meta/Stall: Stall",
                "Meta/Stall -> Meta/MainScreen: Events.Shown",
            ],
            Reaches(sources.Select(pair => (pair.Key, CSharpSyntaxTree.ParseText(pair.Value, path: pair.Key))))
                .Select(Line)
                .Order()
        );
        Assert.True(IsDownward(new("Meta/Stall", "Meta/MainScreen", "Events.Shown")));
        Assert.False(IsDownward(new("Meta/Heroes", "Meta/Stall", "Stall")));
    }

    readonly record struct Reach(string From, string To, string What);

    static string Line(Reach reach) => $"{reach.From} -> {reach.To}: {reach.What}";

    static bool IsDownward(Reach reach) => LayerOf(reach.To) < LayerOf(reach.From);

    static int LayerOf(string folder) =>
        Array.FindIndex(Layers, layer => layer.Contains(folder)) is var exact and >= 0
            ? exact
            : Array.FindIndex(Layers, layer => layer.Contains(folder.Split('/')[0] + "/*"));

    /// <summary>A file's folder: a subfolder that a layer names, else the top-level one, and within Meta the feature's.</summary>
    static string FolderOf(string relativePath)
    {
        var path = relativePath.Replace('\\', '/');
        var named = Layers
            .SelectMany(layer => layer)
            .Where(folder =>
                folder.Contains('/') && !folder.EndsWith('*') && path.StartsWith(folder + "/", StringComparison.Ordinal)
            )
            .MaxBy(folder => folder.Length);
        if (named != null)
            return named;
        var parts = path.Split('/');
        return parts[0] == "Meta" && parts.Length > 2 ? $"Meta/{parts[1]}" : parts[0];
    }

    static IEnumerable<(string Path, SyntaxTree Tree)> GameSources()
    {
        var game = Path.Combine(Root, "src/Corvane.Game");
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        return Directory
            .EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(game, file))
            .Where(path => FolderOf(path) is not ("bin" or "obj"))
            .Select(path =>
                (path, CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(game, path)), options, path))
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

    static IEnumerable<Reach> Reaches(IEnumerable<(string Path, SyntaxTree Tree)> sources)
    {
        var files = sources.ToList();
        var folders = files.ToDictionary(file => file.Tree, file => FolderOf(file.Path));
        var compilation = CSharpCompilation.Create(
            "Folders",
            files.Select(file => file.Tree),
            References(),
            new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
        );
        // Binding every name of the game is most of the work, and the files bind independently of each other.
        return files
            .AsParallel()
            .Where(file =>
                folders[file.Tree] is var from && (from.Contains('/') || Layers.Any(layer => layer.Contains(from)))
            )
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
            return declared.Count == 0 || declared.Contains(FolderOfTree(name.SyntaxTree, folders))
                ? null
                : (Home(type, folders), Name(type));
        }
        if (
            symbol is not (IMethodSymbol or IFieldSymbol or IPropertySymbol or IEventSymbol)
            || symbol.ContainingType is not { } owner
        )
            return null;
        // What a type does with its own members is its own business, even from a part in another folder.
        var site = model.GetEnclosingSymbol(name.SpanStart);
        for (var outer = site?.ContainingType ?? site as INamedTypeSymbol; outer != null; outer = outer.ContainingType)
        {
            if (SymbolEqualityComparer.Default.Equals(outer.OriginalDefinition, owner))
                return null;
        }
        var at = symbol.DeclaringSyntaxReferences.FirstOrDefault();
        if (at == null || !folders.TryGetValue(at.SyntaxTree, out var folder))
            return null;
        return FoldersOf(owner, folders).Count > 1 ? (folder, $"{Name(owner)}.{symbol.Name}") : (folder, Name(owner));
    }

    static string FolderOfTree(SyntaxTree tree, Dictionary<SyntaxTree, string> folders) => folders[tree];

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

    static ImmutableArray<MetadataReference> References()
    {
        var own = new[] { "Corvane.Game.dll", "Corvane.Game.Tests.dll" };
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return
        [
            .. platform
                .Concat(beside)
                .Where(path => !own.Contains(Path.GetFileName(path)))
                .DistinctBy(Path.GetFileName)
                .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path)),
        ];
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The repository's root is above the tests.");
    }
}
