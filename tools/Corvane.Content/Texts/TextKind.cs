using System.Text.RegularExpressions;
using Corvane.Content.Pipeline;
using Corvane.Content.Tables;
using Corvane.Content.Yaml;
using Corvane.Engine.Assets;
using Corvane.Tables;
using XFrameWork;

namespace Corvane.Content.Texts;

/// <summary>
/// Compiles the rows of <c>texts/</c>, each a key and its text in every language. Those below
/// <c>texts/startup/</c> are built in, and have numbers of their own.
/// </summary>
public sealed partial class TextKind : ContentKind
{
    public const string Folder = "texts";
    private const string StartUpFolder = "texts/startup/";
    private const string KeyColumn = "key";
    private static readonly string[] Languages = ["en", "tw"];

    public override IEnumerable<string> CodeDependencies => ["src/Corvane.Tables", "tools/Corvane.Content/Tables/"];

    public override IEnumerable<string> Plan(SourceTree sources) => [Folder];

    public override void Compile(ContentJob job)
    {
        var texts = new SortedDictionary<int, Text>();
        var startUp = new SortedDictionary<int, Text>();
        foreach (var file in job.List(Folder))
            job.Try(() =>
            {
                var isStartUp = file.StartsWith(StartUpFolder, StringComparison.Ordinal);
                foreach (var row in RowSource.Read(job, file))
                    job.Try(() => Add(job, row, isStartUp ? startUp : texts, isStartUp));
            });

        // A label in a prefab may name any text, and one that showed a start-up text keeps it once the tables are in.
        var labels = startUp.UnionBy(texts, text => text.Key).ToList();
        foreach (var (index, language) in Languages.Index())
        {
            TableKind.Publish(job, $"Language_{language}", Write(texts, index));
            TableKind.Publish(job, $"ProgramLanguage_{language}", Write(labels, index));
            job.AddTextAsset(
                $"{ContentFolder.BuiltInPaths}InitializingLanguage_{language}.bytes",
                Write(startUp, index)
            );
        }
    }

    private static void Add(ContentJob job, YamlValue row, SortedDictionary<int, Text> texts, bool isStartUp)
    {
        var key = row[KeyColumn].Text;
        var id = TextId.Of(key);
        if (texts.TryGetValue(id, out var first))
            throw row.Error($"the text '{key}' has the same id as '{first.Key}' at {first.Location}");
        job.Declare(isStartUp ? TextKeys.StartUp(id) : TextKeys.SymbolOf(key), row.Location);

        row.AllowOnly([KeyColumn, .. Languages]);
        var wordings = Array.ConvertAll(
            Languages,
            language =>
                row.Find(language)?.Text is { Length: > 0 } text
                    ? text
                    : throw row.Error($"the text '{key}' lacks the language '{language}'")
        );
        texts[id] = new Text(key, wordings, row.Location);
        if (wordings.Select(PlaceholdersOf).Distinct().ToList() is [var some, var others, ..])
            throw row.Error($"the placeholders of '{key}' differ between languages: '{some}' and '{others}'");
        foreach (var (language, wording) in Languages.Zip(wordings))
        {
            // It would count in the width of its line, and so move a centred line off its middle; a text that others
            // follow leaves the space between them to the format that joins them.
            if (SpaceAtALinesEnd(wording) is { } line)
                throw row.Error(
                    line == LastLine
                        ? $"the text '{key}' in '{language}' ends in a space"
                        : $"the text '{key}' in '{language}' ends its line {line + 1} in a space"
                );
            if (CountProblem(language, wording) is { } problem)
                throw row.Error($"the text '{key}' in '{language}' {problem}");
        }
    }

    /// <summary>
    /// A count's word comes in two forms, for one and for many, and only in English, whose texts must then give both:
    /// a bare count before a plural word would read "1 rooms".
    /// </summary>
    internal static string? CountProblem(string language, string wording)
    {
        foreach (Match form in CountedForm().Matches(wording))
        {
            if (language != English)
                return $"has a word for one and for many, '{form.Value}', which only English has";
            if (form.Groups["forms"].Value.Split('|') is not [{ Length: > 0 }, { Length: > 0 }])
                return $"has '{form.Value}', which must give exactly two forms, for one and for many";
        }
        if (language != English)
            return null;
        foreach (Match bare in BareCount().Matches(wording))
            if (!NotPlurals.Contains(bare.Groups["word"].Value.ToLowerInvariant()))
                return $"counts '{bare.Value}' in one form: give the word for one too, as in '{{0}} {{0:room|rooms}}'";
        return null;
    }

    private const string English = "en";

    private const int LastLine = -1;

    /// <summary>
    /// The line, counted from 0 or <see cref="LastLine"/>, that ends in a space: the layout counts it in the line's
    /// width wherever the line ends at a break of the text's own, as at its end, and so it does when a closing tag
    /// follows it, which takes no room.
    /// </summary>
    private static int? SpaceAtALinesEnd(string wording)
    {
        var lines = wording.Split(NewLine, StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
            if (TagsAtTheEnd().Replace(lines[i], "") is { Length: > 0 } shown && char.IsWhiteSpace(shown[^1]))
                return i == lines.Length - 1 ? LastLine : i;
        return null;
    }

    // As a text's file writes a new line, and as the game reads it.
    private static readonly string[] NewLine = ["\\n", "\n"];

    // Words ending in s after a count that are not the counted thing's plural.
    private static readonly HashSet<string> NotPlurals = ["is", "was", "has", "as", "its", "this", "plus", "less"];

    private static string PlaceholdersOf(string wording) =>
        string.Join(
            ' ',
            Placeholder()
                .Matches(wording)
                .Select(match => match.Groups["name"].Value)
                .Distinct()
                .Order(StringComparer.Ordinal)
        );

    private static byte[] Write(IEnumerable<KeyValuePair<int, Text>> texts, int language) =>
        XDataWriter.WritePaired(
            [.. texts.Select(text => text.Value.Wordings[language])],
            texts.Select(text => text.Key).ToArray()
        );

    // A format argument, or the head of a skill description's bracket: its suffix may be translated.
    [GeneratedRegex(@"(?<name>\{\d+)[^{}]*\}|(?<name>\[\w+:\d+):[^\]]*\]")]
    private static partial Regex Placeholder();

    // The tags of a rich text, which show nothing, as they follow a line's last word.
    [GeneratedRegex(@"(?:</?(?:color|size|b|i|nobr)(?:=[^<>]*)?>)+$")]
    private static partial Regex TagsAtTheEnd();

    [GeneratedRegex(@"\{\d+:(?<forms>[^{}]*\|[^{}]*)\}")]
    private static partial Regex CountedForm();

    // A count, perhaps "more" or "new", and then a word in s: "{0} rooms", "{0} more points".
    [GeneratedRegex(@"\{\d+\}\s+(?:(?:more|new|extra|free)\s+)?(?<word>[A-Za-z]+s)\b")]
    private static partial Regex BareCount();

    private sealed record Text(string Key, string[] Wordings, SourceLocation Location);
}
