/*
 * Builds a YamlValue tree from the parser's event stream by recursive descent. Parse makes a
 * reader for one text and turns parser failures into a ContentException with a line; ReadDocument
 * checks that there is one document, and ReadValue reads a node, calling ReadItems or ReadEntries
 * for its children. All of them advance the same parser, so each must consume exactly its own
 * events, up to and including the end event.
 */
using Corvane.Content.Pipeline;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Corvane.Content.Yaml;

/// <summary>
/// Parses one YAML document, with anchors and <c>&lt;&lt;</c> merges, into values that know their lines. Lists merge
/// too: the item <c>[&lt;&lt;, *other]</c> stands for the other list's items.
/// </summary>
public sealed class YamlReader
{
    private const string MergeKey = "<<";

    private readonly IParser parser;
    private readonly string file;
    /// <summary>
    /// A name is entered once its value is complete, so an alias inside its own anchor is refused
    /// as unknown. A name that is defined again replaces the earlier value for later aliases.
    /// </summary>
    private readonly Dictionary<AnchorName, YamlValue> anchors = [];

    private YamlReader(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    /// <summary>
    /// The line of the parser's current event, or 1 if there is none yet.
    /// </summary>
    private SourceLocation Here => new(file, (int)(parser.Current?.Start.Line ?? 1));

    public static YamlValue Parse(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException e)
        {
            throw new ContentException(new(file, (int)e.Start.Line), e.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up in this way on some unclosed brackets.
            throw new ContentException(reader.Here, "a bracket or quote near this line is not closed");
        }
    }

    private YamlValue ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A text without a document, such as an empty file, gives an empty value rather than an
        // error.
        if (!parser.TryConsume<DocumentStart>(out _))
            return YamlValue.Empty(new(file));
        var root = ReadValue();
        parser.Consume<DocumentEnd>();
        return parser.Accept<StreamEnd>(out _) ? root : throw new ContentException(Here, "a file holds one document");
    }

    private YamlValue ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(new(file, (int)alias.Start.Line), $"there is no anchor '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        var at = new SourceLocation(file, (int)start.Start.Line);
        // Only unquoted text can be empty: a quoted "null" or "" stays a scalar. List and Map copy
        // their lazy sequences at once, so the children's events are consumed before this method
        // goes on.
        var value = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => YamlValue.Empty(at),
            Scalar scalar => YamlValue.Scalar(scalar.Value, at),
            SequenceStart => YamlValue.List(ReadItems(), at),
            _ => YamlValue.Map(ReadEntries(), at),
        };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = value;
        return value;
    }

    private IEnumerable<YamlValue> ReadItems()
    {
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            var item = ReadValue();
            // A splice is a list of exactly two items, the first being the merge key. If *other is
            // [b, c], then [a, [<<, *other]] gives a, b, c.
            var isSplice = item.IsList && item.Items is [{ IsScalar: true, Text: MergeKey }, _];
            foreach (var value in isSplice ? item.Items[1].Items : [item])
                yield return value;
        }
    }

    private IEnumerable<YamlEntry> ReadEntries()
    {
        var (own, merged, keys) = (new List<YamlEntry>(), new List<YamlEntry>(), new HashSet<string>());
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var (key, value) = (ReadValue(), ReadValue());
            if (key.Text == MergeKey)
                merged.AddRange(value.OneOrMany.SelectMany(map => map.Entries));
            else if (keys.Add(key.Text))
                own.Add(new YamlEntry(key.Text, value, key.Location));
            else
                throw key.Error($"'{key.Text}' is given twice");
        }
        // The map's own keys are already in the set, so they win over merged ones wherever the
        // merge was written; between merges, the first wins. Merged entries come first: {x: 1, <<:
        // *base} with base {x: 0, y: 2} gives y: 2, x: 1.
        return merged.Where(entry => keys.Add(entry.Key)).Concat(own);
    }
}
