namespace Corvane.Tour;

public sealed record TourOptions
{
    public required string Script { get; init; }
    public required bool Window { get; init; }
    public int? WindowHeight { get; init; }
    public required int Seed { get; init; }
    public required string DataFolder { get; init; }
    public required string ShotFolder { get; init; }
    public required string? ServerUrl { get; init; }
    public required string Language { get; init; }

    /// <summary>A file to which each of the tour's processes adds the names of the panels that it saw open.</summary>
    public string? PanelsFile { get; init; }

    /// <summary>Each of the form NAME=VALUE.</summary>
    public required string[] Arguments { get; init; }

    /// <summary>A tour asks for the developer console with a first line "--!dev".</summary>
    public bool Dev => Header.Contains("--!dev");

    /// <summary>
    /// A tour asks for a gear bag of N places, on both sides, with a first line "--!gear-bag N". The content's bag is
    /// too large to fill in a few chapters.
    /// </summary>
    public int? GearBagSize =>
        Header.FirstOrDefault(line => line.StartsWith(GearBagLine, StringComparison.Ordinal)) is { } line
            ? int.TryParse(line.AsSpan(GearBagLine.Length), out var size)
                ? size
                : throw new FormatException($"{Script}: '{line}' needs a whole number of places.")
            : null;

    const string GearBagLine = "--!gear-bag ";

    /// <summary>
    /// A tour whose story needs one particular run, as when what the monsters drop must fill a small bag, names its seed
    /// with a first line "--!seed N"; a seed given on the command line still holds over it.
    /// </summary>
    public static int? HeaderSeed(string script) =>
        HeaderOf(script).FirstOrDefault(line => line.StartsWith(SeedLine, StringComparison.Ordinal)) is { } line
            ? int.TryParse(line.AsSpan(SeedLine.Length), out var seed)
                ? seed
                : throw new FormatException($"{script}: '{line}' needs a whole number.")
            : null;

    const string SeedLine = "--!seed ";

    /// <summary>The script's first lines that begin with "--!", each asking something of the host.</summary>
    IEnumerable<string> Header => HeaderOf(Script);

    static IEnumerable<string> HeaderOf(string script) =>
        File.ReadLines(script).TakeWhile(line => line.StartsWith("--!", StringComparison.Ordinal));
}
