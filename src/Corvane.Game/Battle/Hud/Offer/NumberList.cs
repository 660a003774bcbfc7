namespace Corvane.Battle.Hud;

/// <summary>Reads the lists of numbers that parameters and table cells hold as text.</summary>
static class NumberList
{
    const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>"1,2,3". Empty pieces are skipped.</summary>
    public static int[] Parse(string? text, char separator = ',') =>
        Array.ConvertAll((text ?? "").Split(separator, Tidy), int.Parse);

    /// <summary>"1,2;3,4".</summary>
    public static int[][] ParseRows(string? text) => Array.ConvertAll((text ?? "").Split(';', Tidy), row => Parse(row));
}
