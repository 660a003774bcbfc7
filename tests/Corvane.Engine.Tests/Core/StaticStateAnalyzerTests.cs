/*
 * Runs StaticStateAnalyzer over small source strings compiled in memory and checks the diagnostics
 * that come back. Both theories go through Diagnose, which builds a compilation, passes an
 * optional list as an additional file and awaits the analyzer's findings. The first theory gives
 * no list and compares ids; the second gives one and checks CV0003 for statics the list lacks and
 * CV0004 for list lines that are refused.
 */
using System.Collections.Immutable;
using Corvane.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Corvane.Engine.Tests.Core;

public class StaticStateAnalyzerTests
{
    [Theory]
    [InlineData("static int count;", true)]
    [InlineData("public static int Count;", true)]
    [InlineData("[System.ThreadStatic] static int count;", true)]
    [InlineData("static int Count { get; set; }", true)]
    [InlineData("public static int Count { get; private set; }", true)]
    [InlineData("static int Count { get; } = 3;", false)]
    [InlineData("static readonly int[] counts = [];", false)]
    [InlineData("const int Count = 3;", false)]
    [InlineData("static int Count { get => 3; set { } }", false)]
    [InlineData("int count;", false)]
    public async Task Only_static_state_that_can_be_reassigned_is_refused(string member, bool refused)
    {
        var found = await Diagnose($"class Holder {{ {member} }}");

        // The whole array is compared, so a refused member has to give exactly one CV0003; a
        // second finding would fail the case too.
        Assert.Equal(refused ? ["CV0003"] : [], found.Select(d => d.Id).ToArray());
    }

    [Theory]
    [InlineData("ours N.Holder.count\nfixed N.Holder.Shown", "")]
    [InlineData("fixed N.Holder.count", "CV0003 N.Holder.Shown")]
    [InlineData("ours N.Holder.count\nfixed N.Holder.Shown\nours N.Holder.gone", "CV0004 3")]
    [InlineData("ours N.Holder.count\nfixed N.Holder.Shown\nfixed N.Holder.Shown", "CV0004 3")]
    [InlineData("# the holder's\n\nours N.Holder.count\nmine N.Holder.Shown", "CV0003 N.Holder.Shown|CV0004 4")]
    public async Task A_list_lets_its_statics_be_and_refuses_what_it_lacks_and_what_is_gone(string list, string refused)
    {
        var found = await Diagnose(
            "namespace N; class Holder { static int count; public static bool Shown { get; set; } }",
            list
        );

        // Each finding is cut to a short text: CV0004 to its line, plus 1 because Roslyn counts
        // lines from zero, and CV0003 to the name between the first quotes of its message. Sorting
        // them means the expected parts must stand in that order too.
        Assert.Equal(
            refused.Length == 0 ? [] : refused.Split('|'),
            found
                .Select(d =>
                    d.Id == "CV0004"
                        ? $"CV0004 {d.Location.GetLineSpan().StartLinePosition.Line + 1}"
                        : $"CV0003 {d.GetMessage().Split('\'')[1]}"
                )
                .Order()
        );
    }

    static async Task<IReadOnlyList<Diagnostic>> Diagnose(string source, string? list = null)
    {
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                // Folders turn the rule on in .editorconfig; here the options do.
                specificDiagnosticOptions: [new("CV0003", ReportDiagnostic.Error)]
            )
        );

        // Null means no additional file at all, whereas an empty string would still be handed over
        // as an empty list.
        var files = list == null ? [] : ImmutableArray.Create<AdditionalText>(new Text("statics.txt", list));
        return await compilation
            .WithAnalyzers([new StaticStateAnalyzer()], new AnalyzerOptions(files))
            .GetAnalyzerDiagnosticsAsync();
    }

    sealed class Text(string path, string content) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(content);
    }
}
