namespace Corvane.Content.Pipeline;

/// <summary>Helps an author over a slip of the keyboard.</summary>
public static class Spelling
{
    private const int MostChoicesListed = 24;

    /// <summary>The end of an error's reason: the nearest known name, or else all of them when they are few.</summary>
    public static string Suggest(string wrong, IEnumerable<string> known)
    {
        var names = known.ToList();
        var tolerance = Math.Min(3, 1 + wrong.Length / 5);
        var nearest = names.Where(n => Math.Abs(n.Length - wrong.Length) <= tolerance).MinBy(n => Distance(wrong, n));
        if (nearest != null && Distance(wrong, nearest) <= tolerance)
            return $"; did you mean '{nearest}'?";
        return names.Count is > 0 and <= MostChoicesListed ? $"; there are: {string.Join(", ", names)}" : "";
    }

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var replaced = diagonal + (char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replaced, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[b.Length];
    }
}
