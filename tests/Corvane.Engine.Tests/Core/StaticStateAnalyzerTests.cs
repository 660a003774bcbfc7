using Corvane.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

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
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText($"class Holder {{ {member} }}")],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                // Folders turn the rule on in .editorconfig; here the options do.
                specificDiagnosticOptions: [new("CV0003", ReportDiagnostic.Error)]
            )
        );

        var found = await compilation.WithAnalyzers([new StaticStateAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        Assert.Equal(refused ? ["CV0003"] : [], found.Select(d => d.Id).ToArray());
    }
}
