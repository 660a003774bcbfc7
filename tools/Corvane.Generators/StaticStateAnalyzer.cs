using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Corvane.Generators;

/// <summary>
/// Refuses static fields and auto-properties that can be reassigned. Two worlds, or two servers, in one process
/// would share them, and a test would see what the one before it left behind. Off unless .editorconfig turns it on
/// for a folder: the game keeps such state on purpose, and its tests reset it.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class StaticStateAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "CV0003",
        "No mutable static state here",
        "'{0}' is static state that can change; keep it in an instance that its owner passes on",
        "Design",
        DiagnosticSeverity.Error,
        isEnabledByDefault: false
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterSymbolAction(Check, SymbolKind.Field, SymbolKind.Property);
    }

    private static void Check(SymbolAnalysisContext context)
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
        if (mutable)
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Symbol.Locations[0], context.Symbol.Name));
    }

    private static bool HasBackingField(IPropertySymbol property) =>
        property
            .ContainingType.GetMembers()
            .Any(member =>
                member is IFieldSymbol { IsImplicitlyDeclared: true } field
                && SymbolEqualityComparer.Default.Equals(field.AssociatedSymbol, property)
            );
}
