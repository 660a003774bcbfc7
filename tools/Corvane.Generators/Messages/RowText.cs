namespace Corvane.Generators.Messages;

internal static class RowText
{
    /// <summary>One piece of code for each row, on lines of their own.</summary>
    public static string Each(this IEnumerable<MessageRow> rows, int depth, Func<MessageRow, string> code) =>
        string.Join("\n", rows.Select(code)).Replace("\n", "\n" + new string(' ', 4 * depth));
}
