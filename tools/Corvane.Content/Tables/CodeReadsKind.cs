/*
 * Searches C# code with patterns for the parameters and texts it names, and refers to each of them
 * once so that a missing one can be noticed. Plan does the search and keeps the result in a field;
 * Compile only passes it on, so Plan must have run before. FindReads turns the matches of one file
 * into symbols by way of SymbolOf, SettingAt and NumberOf. What cannot be resolved from that
 * file's text or the schemas is left out.
 */
using System.Text.RegularExpressions;
using Corvane.Content.Pipeline;
using Corvane.Content.Texts;
using Corvane.Tables;

namespace Corvane.Content.Tables;

/// <summary>
/// Refers to every parameter and text that the game's and the server's code names: an unset parameter would
/// silently read 0. It reads the sources, because constants leave no names in compiled code.
/// </summary>
public sealed partial class CodeReadsKind : ContentKind
{
    private const string Job = "code";
    private static readonly string[] Projects = ["../src/Corvane.Game", "../src/Corvane.Server"];

    private List<SymbolUse> reads = [];

    public override IEnumerable<string> Plan(SourceTree sources)
    {
        var files =
            from project in Projects
            let folder = Path.Combine(sources.Root, project)
            where Directory.Exists(folder)
            from path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            let file = Path.GetRelativePath(sources.Root, path).Replace('\\', '/')
            where !file.Contains("/obj/")
            orderby file
            select (Name: file, Path: path);
        // The files are searched in parallel but keep their sorted order, so DistinctBy keeps the
        // first place where a symbol is read, and the same one in each run.
        reads =
        [
            .. files
                .AsParallel()
                .AsOrdered()
                .SelectMany(file => FindReads(file.Name, File.ReadAllText(file.Path)))
                .AsSequential()
                .DistinctBy(read => read.Symbol),
        ];
        return [Job];
    }

    public override string DescribeFact(string fact) => string.Join('\n', reads);

    public override void Compile(ContentJob job)
    {
        // Plan reads the code without going through the job, so the list of reads is declared here
        // as what the job depends on.
        job.DependOnFact(Job);
        foreach (var read in reads)
            job.Refer(read.Symbol, read.Location);
    }

    private static IEnumerable<SymbolUse> FindReads(string file, string code)
    {
        // Only the text up to the end of the line goes and the line breaks stay, so the line
        // numbers counted below still hold.
        code = Comment().Replace(code, "");
        var calls =
            from match in Read().Matches(code)
            let symbol = SymbolOf(match.Groups["what"].Value, match.Groups["name"].Value, code)
            where symbol != null
            select new SymbolUse(symbol.Value, At(match));
        // Each number in a matching class counts as a text read. A class whose name starts with
        // Local gives start-up texts, others give ordinary ones.
        var constants =
            from match in TextConstants().Matches(code)
            from number in match.Groups["number"].Captures
            let id = NumberOf(number.Value, code)!.Value
            select new SymbolUse(
                match.Groups["local"].Success ? TextKeys.StartUp(id) : TextKeys.SymbolOf($"{id}"),
                At(number)
            );
        return calls.Concat(constants);

        SourceLocation At(Capture place) => new(file, code.AsSpan(0, place.Index).Count('\n') + 1);
    }

    /// <summary>
    /// Names that are no column or no field, such as a method called on the class, give null and
    /// are dropped by the caller. Other matches are getters, whose argument must first become a
    /// number.
    /// </summary>
    private static Symbol? SymbolOf(string what, string name, string code) =>
        what switch
        {
            nameof(Param) or nameof(NPCShopParam) => TableSchema.All[what].Layout.Find(name) == null
                ? null
                : TableKind.Setting(what, name),
            nameof(Language) => typeof(Language).GetField(name) == null ? null : TextKeys.SymbolOf(name),
            nameof(TextId) => TextKeys.SymbolOf(name),
            _ => NumberOf(name, code) is { } number ? SymbolOf(what, number) : null,
        };

    /// <summary>
    /// GetIntNPCShopParam also ends in Param, so its case has to stand before the general one.
    /// </summary>
    private static Symbol? SymbolOf(string getter, int number) =>
        getter switch
        {
            "GetLocalTextById" => TextKeys.StartUp(number),
            "GetIntNPCShopParam" => SettingAt(nameof(NPCShopParam), number),
            _ when getter.EndsWith(nameof(Param), StringComparison.Ordinal) => SettingAt(nameof(Param), number),
            _ => TextKeys.SymbolOf($"{number}"),
        };

    /// <summary>
    /// A slot beyond the columns keeps its number as its name, so the read is still referred to and
    /// not dropped.
    /// </summary>
    private static Symbol SettingAt(string table, int slot) =>
        TableKind.Setting(table, TableSchema.All[table].Layout.Columns.ElementAtOrDefault(slot)?.Name ?? $"{slot}");

    /// <summary>An argument's value, when it is a literal or a constant of the same file.</summary>
    private static int? NumberOf(string argument, string code)
    {
        // An argument such as "1_200" is taken as it stands and gives 1200. A name is looked up
        // among the file's constants; a variable is not found there, leaves an empty text and
        // gives null.
        var literal = char.IsAsciiDigit(argument[0])
            ? argument
            : Regex.Match(code, $@"const int {argument} = ([\d_]+);").Groups[1].Value;
        return int.TryParse(literal.Replace("_", ""), out var number) ? number : null;
    }

    /// <summary>
    /// The slashes must start a line or follow a space, so an address inside a string is not cut
    /// off.
    /// </summary>
    [GeneratedRegex(@"(?<=^|\s)//.*", RegexOptions.Multiline)]
    private static partial Regex Comment();

    // A class of nothing but numbers, named like TimeText or LocalTexts, is a list of text ids.
    [GeneratedRegex(@"static class (?<local>Local)?\w*Texts?\s*\{(\s*\w+ const int \w+ = (?<number>[\d_]+);)+\s*\}")]
    private static partial Regex TextConstants();

    /// <summary>
    /// The alternatives share the group names, so one query handles them all. A getter matches only
    /// when its argument is a single word; a call with a sum or a nested call is passed over.
    /// </summary>
    [GeneratedRegex(
        """
            \b(?<what>Param|NPCShopParam|Language)\.(?<name>\w+)
            | \b(?<what>TextId)\.Of\("(?<name>[^"]+)"\)
            | \b(?<what>Get(Lan|ProgramLan|LocalTextById|(Int|Str|Bool|Fixed|IntNPCShop)Param))\((?<name>\w+)\)
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Read();
}
