using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Corvane.Game.Tests.Meta.MainScreen;

/// <summary>
/// The main screen's controller and view are shared by every feature, so a feature's part of them holds no state and no
/// logic: only the hooks that the screen calls by name, each a one-line forward to the feature's own class, and the
/// names by which the screen binds a feature's views, each an empty class over the feature's own view.
/// </summary>
public sealed class ScreenPartTests
{
    // The classes that every feature reaches, and the files that are their own core.
    static readonly string[] Shared = ["MainController", "MainViewMediator"];
    static readonly string[] Core =
    [
        "Meta/MainScreen/MainController.cs",
        "Meta/MainScreen/MainViewMediator.cs",
        "Meta/MainScreen/Buttons/MainBtnViewMediator.cs",
    ];

    // The lists nested in the view that features add their lines to, as they do to the shared classes themselves.
    static readonly string[] NestedShared = ["MainBtnViewMediator"];

    // The screen's own folder, whose views nested in the screen's view are its own.
    const string ScreenFolder = "Meta/MainScreen/";

    [Fact]
    public void The_features_parts_of_the_main_screen_only_forward()
    {
        var found = Findings(GameSources()).SelectMany(pair => pair.Value).ToList();
        Assert.True(
            found.Count == 0,
            "These parts of the main screen hold more than forwards:\n" + string.Join('\n', found)
        );
    }

    [Fact]
    public void A_part_may_forward_by_name_and_hold_nothing_else()
    {
        var part = """
            namespace G;
            public partial class MainController
            {
                void Open() => stall.Open();
                void Tick() { stall.Tick(); }
                bool Shown => stall.Shown;
                public int Count { get => stall.Count; set => stall.Count = value; }
                static void Click() => Stall.Click(1, "a");
                public sealed class Stand : G.Stand;

                int sold;
                const int Cap = 3;
                public int Left { get; private set; }
                bool Ready => stall.Count > 0 ? stall.Open() : false;
                void Close() { stall.Close(); stall.Clear(); }
                void Bind() => stall.Bind(() => { stall.Open(); });
                void Pick(int n) { if (n > 0) stall.Pick(n); }
                event Action? Changed;
                public sealed class Row { int kept; void Grow() { kept++; kept++; } }
                public sealed class Shelf : G.Shelf { int kept; }
            }
            public partial class MainViewMediator
            {
                public sealed partial class MainBtnViewMediator
                {
                    public Stand stand => (Stand)Buttons[7];
                    Stand? StallView(int type, string key) => Own<Stand>(type, 7, key);
                    Stand? Picked(int type, string key) => type == 7 ? Own<Stand>(key) : null;
                    readonly List<Stand> stands = [];
                }
            }
            public partial class Elsewhere { int mine; void Long() { mine++; mine++; } public class Inner { int n; } }
            """;
        var found = Findings([("Meta/Stall/MainController.Stall.cs", CSharpSyntaxTree.ParseText(part))]);

        Assert.Equal(
            [
                "Meta/Stall/MainController.Stall.cs:11: sold",
                "Meta/Stall/MainController.Stall.cs:12: Cap",
                "Meta/Stall/MainController.Stall.cs:13: Left",
                "Meta/Stall/MainController.Stall.cs:14: Ready",
                "Meta/Stall/MainController.Stall.cs:15: Close",
                "Meta/Stall/MainController.Stall.cs:16: Bind",
                "Meta/Stall/MainController.Stall.cs:17: Pick",
                "Meta/Stall/MainController.Stall.cs:18: Changed",
                "Meta/Stall/MainController.Stall.cs:19: Row",
                "Meta/Stall/MainController.Stall.cs:20: Shelf",
                "Meta/Stall/MainController.Stall.cs:28: Picked",
                "Meta/Stall/MainController.Stall.cs:29: stands",
            ],
            found.Single().Value
        );
        Assert.Empty(Findings([(Core[0], CSharpSyntaxTree.ParseText(part))]));
        // The views nested in the screen's view in its own folder are the screen's, and keep what they like.
        var own = Findings([("Meta/MainScreen/MainController.Stall.cs", CSharpSyntaxTree.ParseText(part))]).Single();
        Assert.DoesNotContain(own.Value, line => line.EndsWith(": Row") || line.EndsWith(": Shelf"));
    }

    [Fact]
    public void A_feature_takes_the_steps_that_the_screen_keeps_by_name_through_the_screen()
    {
        var straight = StraightCalls(GameSources());
        Assert.True(
            straight.Count == 0,
            "These classes call a step of their own that the screen keeps by name, past the screen's hook:\n"
                + string.Join('\n', straight)
        );
    }

    [Fact]
    public void A_straight_call_is_one_by_its_bare_name_or_its_method_group()
    {
        var part = """
            namespace G;
            public partial class MainController
            {
                Stall stall => Part<Stall>();
                void Open() => stall.Open();
                void Tick() => stall.Tick();
                static void Count(int n) => Stall.Count(n);
                void Close() => stall.Close();
            }
            """;
        var stall = """
            namespace G;
            public sealed class Stall(IStallScreen screen)
            {
                public void Open() { screen.Tick(); Count(2); }
                public void Tick() => Events.Add(1, Close);
                public static void Count(int n) => MainController.Count(n + 1);
                public void Close() => Shut();
                void Shut() => Tick();
                void Again() { this.Tick(); Stall.Count(3); screen.Close(); }
            }
            """;
        var found = StraightCalls([
            ("Meta/Stall/MainController.Stall.cs", CSharpSyntaxTree.ParseText(part)),
            ("Meta/Stall/Stall.cs", CSharpSyntaxTree.ParseText(stall)),
        ]);

        Assert.Equal(
            [
                "Meta/Stall/Stall.cs:4: Count",
                "Meta/Stall/Stall.cs:5: Close",
                "Meta/Stall/Stall.cs:8: Tick",
                "Meta/Stall/Stall.cs:9: Tick",
                "Meta/Stall/Stall.cs:9: Count",
            ],
            found
        );
    }

    static IEnumerable<(string Path, SyntaxTree Tree)> GameSources()
    {
        var game = Path.Combine(FindRoot(), "src/Corvane.Game");
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        return Directory
            .EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(game, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal))
            .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal))
            .Select(path => (path, CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(game, path)), options)))
            .ToList();
    }

    /// <summary>
    /// The places where a feature's class, made by a part's <c>Part&lt;T&gt;()</c>, calls one of its own steps that a
    /// part forwards to, by its bare name: a replacement of the screen's hook would not reach that call.
    /// </summary>
    static List<string> StraightCalls(IEnumerable<(string Path, SyntaxTree Tree)> sources)
    {
        var trees = sources.ToList();
        var parts = trees
            .SelectMany(source => source.Tree.GetRoot().DescendantNodes().OfType<ClassDeclarationSyntax>())
            .Where(type => Shared.Contains(type.Identifier.Text) && type.Parent is not TypeDeclarationSyntax)
            .ToList();
        // Each feature's class, by the names that the parts call it by: its field, and its own name for statics.
        var classes = parts
            .SelectMany(type => type.Members.OfType<PropertyDeclarationSyntax>())
            .Where(property =>
                property.ExpressionBody?.Expression
                    is InvocationExpressionSyntax { Expression: GenericNameSyntax { Identifier.Text: "Part" } }
            )
            .Select(property =>
                (
                    Field: property.Identifier.Text,
                    Type: (
                        (GenericNameSyntax)((InvocationExpressionSyntax)property.ExpressionBody!.Expression).Expression
                    )
                        .TypeArgumentList.Arguments[0]
                        .ToString()
                )
            )
            .ToList();
        var steps = new Dictionary<string, HashSet<string>>();
        foreach (var forward in parts.SelectMany(type => type.Members).OfType<BaseMethodDeclarationSyntax>())
        {
            if (
                forward.ExpressionBody?.Expression
                is not InvocationExpressionSyntax
                {
                    Expression: MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax target } access
                }
            )
                continue;
            var owner = classes.FirstOrDefault(each =>
                each.Field == target.Identifier.Text || each.Type == target.Identifier.Text
            );
            if (owner.Type == null)
                continue;
            if (!steps.TryGetValue(owner.Type, out var names))
                steps[owner.Type] = names = [];
            names.Add(access.Name.Identifier.Text);
        }

        var found = new List<string>();
        foreach (var (path, tree) in trees)
        foreach (
            var type in tree.GetRoot()
                .DescendantNodes()
                .OfType<ClassDeclarationSyntax>()
                .Where(type => type.Parent is not TypeDeclarationSyntax && steps.ContainsKey(type.Identifier.Text))
        )
        {
            var names = steps[type.Identifier.Text];
            found.AddRange(
                type.DescendantNodes()
                    .OfType<IdentifierNameSyntax>()
                    .Where(name => names.Contains(name.Identifier.Text))
                    .Where(name =>
                        name.Parent is InvocationExpressionSyntax invocation && invocation.Expression == name
                        || name.Parent is ArgumentSyntax
                        || IsOwnCall(name, type.Identifier.Text)
                    )
                    .Select(name => $"{path}:{name.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: {name}")
            );
        }
        return found;
    }

    // A call of the class's own step by this or by the class's name, as in <c>this.Tick()</c> or <c>Stall.Count(2)</c>.
    static bool IsOwnCall(IdentifierNameSyntax name, string type) =>
        name.Parent is MemberAccessExpressionSyntax access
        && access.Name == name
        && access.Parent is InvocationExpressionSyntax or ArgumentSyntax
        && (
            access.Expression is ThisExpressionSyntax
            || access.Expression is IdentifierNameSyntax owner && owner.Identifier.Text == type
        );

    /// <summary>For each part outside the core, the members that are more than a forward, by line and name.</summary>
    static Dictionary<string, List<string>> Findings(IEnumerable<(string Path, SyntaxTree Tree)> sources)
    {
        var found = new Dictionary<string, List<string>>();
        foreach (var (path, tree) in sources.Where(source => !Core.Contains(source.Path)))
        {
            var members = tree.GetRoot()
                .DescendantNodes()
                .OfType<ClassDeclarationSyntax>()
                .Where(IsSharedPart)
                .SelectMany(type => type.Members)
                .Where(member => !IsForward(member, path))
                .Select(member =>
                    $"{path}:{member.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: {Name(member)}"
                )
                .ToList();
            if (members.Count > 0)
                found[path] = members;
        }
        return found;
    }

    static bool IsSharedPart(ClassDeclarationSyntax type) =>
        type.Parent is TypeDeclarationSyntax outer
            ? NestedShared.Contains(type.Identifier.Text)
                && outer.Identifier.Text == "MainViewMediator"
                && outer.Parent is not TypeDeclarationSyntax
            : Shared.Contains(type.Identifier.Text);

    // A nested list is a part of its own, checked as one. A feature's nested type only names the feature's own view, with
    // no member of its own: the view keeps its state in the feature's folder and namespace. Anything else holds no state,
    // and its body is one expression or one statement, with no block of its own inside.
    static bool IsForward(MemberDeclarationSyntax member, string path) =>
        member switch
        {
            ClassDeclarationSyntax nested when IsSharedPart(nested) => true,
            BaseTypeDeclarationSyntax when path.StartsWith(ScreenFolder, StringComparison.Ordinal) => true,
            TypeDeclarationSyntax { Members.Count: 0, BaseList.Types.Count: 1, TypeParameterList: null } => true,
            BaseTypeDeclarationSyntax => false,
            DelegateDeclarationSyntax => true,
            BaseFieldDeclarationSyntax => false,
            PropertyDeclarationSyntax { Initializer: not null } => false,
            BasePropertyDeclarationSyntax property => property is PropertyDeclarationSyntax { ExpressionBody: { } body }
                ? IsOneStep(body.Expression)
                : property.AccessorList!.Accessors.All(accessor =>
                    IsOneStep(accessor.ExpressionBody?.Expression) || IsOneStep(accessor.Body)
                ),
            BaseMethodDeclarationSyntax method => IsOneStep(method.ExpressionBody?.Expression)
                || IsOneStep(method.Body),
            _ => false,
        };

    static bool IsOneStep(SyntaxNode? body) =>
        body switch
        {
            null => false,
            BlockSyntax { Statements: [] } => true,
            BlockSyntax
            {
                Statements: [ExpressionStatementSyntax or ReturnStatementSyntax or ThrowStatementSyntax]
            } block => IsOneStep(block.Statements[0]),
            BlockSyntax => false,
            _ => !body.DescendantNodesAndSelf()
                .Any(node =>
                    node
                        is BlockSyntax
                            or ConditionalExpressionSyntax
                            or SwitchExpressionSyntax
                            or BinaryExpressionSyntax
                            or IsPatternExpressionSyntax
                ),
        };

    static string Name(MemberDeclarationSyntax member) =>
        member switch
        {
            BaseFieldDeclarationSyntax field => string.Join(
                ", ",
                field.Declaration.Variables.Select(v => v.Identifier.Text)
            ),
            PropertyDeclarationSyntax property => property.Identifier.Text,
            EventDeclarationSyntax handler => handler.Identifier.Text,
            MethodDeclarationSyntax method => method.Identifier.Text,
            BaseTypeDeclarationSyntax type => type.Identifier.Text,
            _ => member.Kind().ToString(),
        };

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
