/*
 * Reports an error where code tests an engine object for null with ?., ??, ??=, a null pattern or
 * bare braces. For each compilation, Initialize looks up the engine's base type and registers
 * Check for the operations that can hold such a test. Check asks NullTest which form was used and
 * on what type, and reports it if DerivesFrom finds the base type among that type's ancestors.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Corvane.Generators;

/// <summary>
/// Refuses the null tests that bypass an engine object's <c>==</c>, since they take a destroyed object for a live one.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "CV0001",
        "This null test cannot see destruction",
        "'{0}' takes a destroyed {1} for a live one; test with '== null' or '!= null'",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        // Callbacks may run at the same time, so the class must keep no mutable state; the
        // looked-up type is passed along in the closure instead.
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            // Without the engine's base type in the compilation there is nothing to check, so no
            // operation callback is registered. The symbol belongs to this compilation and must be
            // looked up anew for each.
            if (start.Compilation.GetTypeByMetadataName("Corvane.Engine.EngineObject") is not { } engineObject)
                return;
            start.RegisterOperationAction(
                found => Check(found, engineObject),
                OperationKind.ConditionalAccess,
                OperationKind.Coalesce,
                OperationKind.CoalesceAssignment,
                OperationKind.ConstantPattern,
                OperationKind.RecursivePattern
            );
        });
    }

    private static void Check(OperationAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var (form, tested) = NullTest(context.Operation);
        if (tested != null && DerivesFrom(tested, engineObject))
            context.ReportDiagnostic(
                Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), form, tested.Name)
            );
    }

    /// <summary>
    /// Gives the form for the message and the static type of the tested value, or a null type when
    /// the operation is no null test. A constant pattern counts only if its constant is null, so
    /// "is 3" is passed over; "is not null" is caught through the null pattern inside it.
    /// </summary>
    private static (string Form, ITypeSymbol? Tested) NullTest(IOperation operation) =>
        operation switch
        {
            IConditionalAccessOperation access => ("?.", access.Operation.Type),
            ICoalesceOperation coalesce => ("??", coalesce.Value.Type),
            ICoalesceAssignmentOperation assignment => ("??=", assignment.Target.Type),
            IConstantPatternOperation { Value.ConstantValue: { HasValue: true, Value: null } } pattern => (
                "is null",
                pattern.InputType
            ),
            IRecursivePatternOperation pattern when IsBareBraces(pattern) => ("is { }", pattern.InputType),
            _ => ("", null),
        };

    /// <summary>
    /// True for "{ }", also when it declares a variable, as in "is { } x". A pattern with a type,
    /// positional parts or properties tests more than null and is left alone.
    /// </summary>
    private static bool IsBareBraces(IRecursivePatternOperation pattern) =>
        pattern.Syntax is RecursivePatternSyntax { Type: null, PositionalPatternClause: null }
        && pattern.PropertySubpatterns.IsEmpty;

    /// <summary>
    /// Climbs the base types up to and including the ancestor itself. A type parameter is judged by
    /// its constraints, so T counts if it is constrained to a derived class, or to another
    /// parameter that is; without constraints it does not.
    /// </summary>
    private static bool DerivesFrom(ITypeSymbol type, INamedTypeSymbol ancestor) =>
        type is ITypeParameterSymbol parameter
            ? parameter.ConstraintTypes.Any(constraint => DerivesFrom(constraint, ancestor))
            : SymbolEqualityComparer.Default.Equals(type, ancestor)
                || (type.BaseType != null && DerivesFrom(type.BaseType, ancestor));
}
