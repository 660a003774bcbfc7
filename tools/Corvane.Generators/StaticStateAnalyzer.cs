using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Corvane.Generators;

/// <summary>
/// Refuses static fields and auto-properties that can be reassigned. Two worlds, or two servers, in one process
/// would share them, and a test would see what the one before it left behind. Off unless .editorconfig turns it on
/// for a folder. A project that keeps such state on purpose lists each one in its <c>statics.txt</c>, tagged: those
/// whose names scripts, hot fixes and saved settings reach stay, and the rest only go. A line that names no such
/// static any more is refused too, so that the list shrinks as the code does.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class StaticStateAnalyzer : DiagnosticAnalyzer
{
    public const string BaselineFile = "statics.txt";

    /// <summary>The tags of a baseline's lines: a name that others reach, and state of our own that only goes.</summary>
    public static readonly ImmutableArray<string> Tags = ImmutableArray.Create("fixed", "ours");

    private static readonly DiagnosticDescriptor Rule = new(
        "CV0003",
        "No mutable static state here",
        "'{0}' is static state that can change; keep it in an instance that its owner passes on",
        "Design",
        DiagnosticSeverity.Error,
        isEnabledByDefault: false
    );

    private static readonly DiagnosticDescriptor Stale = new(
        "CV0004",
        "The list of static state is out of date",
        "{0}",
        "Design",
        DiagnosticSeverity.Error,
        // A list exists only where the rule is on, and its lines are no source file that .editorconfig can reach.
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule, Stale);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            var file = start.Options.AdditionalFiles.FirstOrDefault(text =>
                Path.GetFileName(text.Path) == BaselineFile
            );
            var baseline = file == null ? null : Baseline.Read(file, start.CancellationToken);
            var seen = new ConcurrentDictionary<string, bool>();
            start.RegisterSymbolAction(symbol => Check(symbol, baseline, seen), SymbolKind.Field, SymbolKind.Property);
            if (baseline != null)
                start.RegisterCompilationEndAction(end => baseline.ReportUnused(end, seen));
        });
    }

    private static void Check(
        SymbolAnalysisContext context,
        Baseline? baseline,
        ConcurrentDictionary<string, bool> seen
    )
    {
        var mutable = context.Symbol switch
        {
            IFieldSymbol field => field
                is { IsStatic: true, IsConst: false, IsReadOnly: false, IsImplicitlyDeclared: false },
            // An auto-property with a setter is a field by another name; one with a body computes.
            IPropertySymbol property => property is { IsStatic: true, SetMethod: not null }
                && HasBackingField(property),
            _ => false,
        };
        if (!mutable)
            return;
        var key = KeyOf(context.Symbol);
        seen[key] = true;
        if (baseline == null || !baseline.Lists(key))
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Symbol.Locations[0], key));
    }

    /// <summary>A static's name in a baseline: its type's full name, a dot, and its own.</summary>
    public static string KeyOf(ISymbol symbol) => $"{symbol.ContainingType.ToDisplayString()}.{symbol.Name}";

    private static bool HasBackingField(IPropertySymbol property) =>
        property
            .ContainingType.GetMembers()
            .Any(member =>
                member is IFieldSymbol { IsImplicitlyDeclared: true } field
                && SymbolEqualityComparer.Default.Equals(field.AssociatedSymbol, property)
            );

    /// <summary>
    /// The lines of a <c>statics.txt</c>: "TAG Type.Member", with blank lines and <c>#</c> comments between them.
    /// </summary>
    private sealed class Baseline
    {
        private readonly Dictionary<string, int> lines = new();
        private readonly List<(int Line, string Reason)> faults = new();
        private readonly AdditionalText file;
        private readonly SourceText text;

        private Baseline(AdditionalText file, SourceText text)
        {
            this.file = file;
            this.text = text;
        }

        public static Baseline? Read(AdditionalText file, System.Threading.CancellationToken cancel)
        {
            if (file.GetText(cancel) is not { } text)
                return null;
            var baseline = new Baseline(file, text);
            foreach (var line in text.Lines)
            {
                var content = line.ToString().Trim();
                if (content.Length == 0 || content[0] == '#')
                    continue;
                var parts = content.Split(' ');
                if (parts.Length != 2 || !Tags.Contains(parts[0]))
                    baseline.faults.Add(
                        (line.LineNumber, $"'{content}' is not a tag ({string.Join(" or ", Tags)}) and a static")
                    );
                else if (baseline.lines.ContainsKey(parts[1]))
                    baseline.faults.Add((line.LineNumber, $"'{parts[1]}' is listed twice"));
                else
                    baseline.lines[parts[1]] = line.LineNumber;
            }
            return baseline;
        }

        public bool Lists(string key) => lines.ContainsKey(key);

        public void ReportUnused(CompilationAnalysisContext context, ConcurrentDictionary<string, bool> seen)
        {
            foreach (var (line, reason) in faults)
                Report(context, line, $"{BaselineFile}: {reason}");
            foreach (var pair in lines.Where(pair => !seen.ContainsKey(pair.Key)).OrderBy(pair => pair.Value))
                Report(
                    context,
                    pair.Value,
                    $"{BaselineFile} lists '{pair.Key}', which is no static state any more: take its line out"
                );
        }

        private void Report(CompilationAnalysisContext context, int line, string message)
        {
            var span = text.Lines[line].Span;
            var location = Location.Create(file.Path, span, text.Lines.GetLinePositionSpan(span));
            context.ReportDiagnostic(Diagnostic.Create(Stale, location, message));
        }
    }
}
