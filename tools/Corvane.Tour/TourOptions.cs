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

    /// <summary>Each of the form NAME=VALUE.</summary>
    public required string[] Arguments { get; init; }

    /// <summary>A tour asks for the developer console with this as its first line.</summary>
    public bool Dev => File.ReadLines(Script).FirstOrDefault() == "--!dev";
}
