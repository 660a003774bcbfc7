/*
 * Runs the DestroyedObjectAnalyzer over a small program compiled in memory, with one expression
 * under test placed in it. Null tests that go past the overloaded equality of engine objects must
 * give the error CV0001; a plain == and null tests on other types must give none.
 */
using Corvane.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Corvane.Engine.Tests.Core;

public class DestroyedObjectAnalyzerTests
{
    [Theory]
    [InlineData("part?.Name", true)]
    [InlineData("part?[0]", true)]
    [InlineData("part ?? new Part()", true)]
    [InlineData("part ??= new Part()", true)]
    [InlineData("part is null", true)]
    [InlineData("part is not null", true)]
    [InlineData("part is { } found", true)]
    [InlineData("part switch { null => 0, _ => 1 }", true)]
    [InlineData("holder is { Part: null }", true)]
    [InlineData("holder?.Part?.Name", true)]
    [InlineData("generic?.Name", true)]
    [InlineData("part == null", false)]
    [InlineData("holder?.Part", false)]
    [InlineData("part.Name?.Length ?? 0", false)]
    [InlineData("generic is Part { Name: null }", false)]
    public async Task Only_null_tests_that_miss_destruction_are_refused(string expression, bool refused)
    {
        // The sample declares its own EngineObject in the Corvane.Engine namespace, so the core
        // library is the only reference it needs. Part sits two levels below it and T is only
        // constrained to it, which makes the analyzer follow base types and constraints.
        var source = $$"""
            namespace Corvane.Engine;
            class EngineObject { public string Name; }
            class Piece : EngineObject;
            class Part : Piece { public int this[int i] => i; }
            class Holder
            {
                public Part Part;
                object Use<T>(Part part, Holder holder, T generic) where T : EngineObject => {{expression}};
            }
            """;
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );

        var found = await compilation.WithAnalyzers([new DestroyedObjectAnalyzer()]).GetAllDiagnosticsAsync();

        // The compiler's own errors are in the list too, so a sample that does not compile fails
        // the test instead of passing as accepted. Warnings are left out.
        Assert.Equal(
            refused ? ["CV0001"] : [],
            found.Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.Id)
        );
    }
}
