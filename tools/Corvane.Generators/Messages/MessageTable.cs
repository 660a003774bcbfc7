/*
 * Turns the text of a message table into the rows that the code writers take, and checks it on the
 * way. Read cuts each line down to its content and hands it to Add, which either appends a row to
 * the list or returns a sentence on what is wrong. Read reports that sentence as an error at the
 * line's own place and goes on, so one bad line hides neither later faults nor the good rows.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Corvane.Generators.Messages;

/// <summary>Reads the message table: lines of an id and a class, blank lines and # comments.</summary>
internal static class MessageTable
{
    public const string FileName = "message-ids.txt";

    /// <summary>
    /// Nine digits at most keep the id below int's limit, so the parse in Add cannot overflow, and
    /// no leading zero keeps 0 free for the enums' own first member.
    /// </summary>
    private static readonly Regex RowPattern = new(@"^([1-9][0-9]{0,8})\s+(\w+)\.((?:CTS|STC)_\w+_MSG)$");

    private static readonly DiagnosticDescriptor BadRow = new(
        "CV0002",
        "Bad row in the message table",
        "{0}",
        "Protocol",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public static List<MessageRow> Read(string path, SourceText text, Action<Diagnostic> report)
    {
        var rows = new List<MessageRow>();
        foreach (var line in text.Lines)
        {
            var content = line.ToString().Split('#')[0].Trim();
            if (content.Length == 0 || Add(rows, content) is not { } fault)
                continue;
            var place = Location.Create(path, line.Span, text.Lines.GetLinePositionSpan(line.Span));
            report(Diagnostic.Create(BadRow, place, fault));
        }
        return rows;
    }

    /// <summary>Adds the row, or returns what is wrong with it.</summary>
    private static string? Add(List<MessageRow> rows, string content)
    {
        var match = RowPattern.Match(content);
        if (!match.Success)
            return "Expected an id and a class, as in '1003 PAccount.CTS_Ping_MSG'";

        var id = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var row = new MessageRow(id, match.Groups[2].Value, match.Groups[3].Value);
        // Names are compared without their package, since constants, pools and wrappers are built
        // from the name alone.
        if (rows.Find(other => other.Id == row.Id || other.Name == row.Name) is { } earlier)
            return $"The id or the class is already taken by '{earlier.Id} {earlier.Name}'";

        rows.Add(row);
        return null;
    }
}
