/*
 * Compares what the job records declare with what they refer to, and turns mismatches into
 * diagnostics. ContentBuild looks for duplicates after each stage, but for dangling references
 * only after the last, since a later stage may still declare the symbol.
 */
namespace Corvane.Content.Pipeline;

/// <summary>Checks the declarations and references of all jobs against each other.</summary>
internal static class Validator
{
    /// <summary>
    /// Three declarations of one symbol give two diagnostics, both pointing back to the first.
    /// </summary>
    public static IEnumerable<Diagnostic> FindDuplicates(IEnumerable<JobRecord> jobs) =>
        from use in jobs.SelectMany(job => job.Declarations)
        group use by use.Symbol into uses
        from again in uses.Skip(1)
        select new Diagnostic(again.Location, $"{uses.Key} is already declared at {uses.First().Location}");

    public static IEnumerable<Diagnostic> FindDanglingReferences(IReadOnlyCollection<JobRecord> jobs)
    {
        var declared = jobs.SelectMany(job => job.Declarations).Select(use => use.Symbol).ToHashSet();
        // Grouped by category, so that a missing sprite is compared only with sprites.
        var names = declared.ToLookup(symbol => symbol.Category, symbol => symbol.Name);
        return from use in jobs.SelectMany(job => job.References)
            where !declared.Contains(use.Symbol)
            select new Diagnostic(use.Location, $"there is no {use.Symbol}{Suggest(use.Symbol, names)}");
    }

    // A neighbouring number is no likelier to be meant than any other.
    private static string Suggest(Symbol missing, ILookup<string, string> names) =>
        Path.GetFileNameWithoutExtension(missing.Name).All(char.IsAsciiDigit)
            ? ""
            : Spelling.Suggest(missing.Name, names[missing.Category]);
}
