namespace Corvane.Content.Pipeline;

/// <summary>A line of a source. The file is relative to the content folder, with forward slashes.</summary>
public readonly record struct SourceLocation(string File, int Line = 1)
{
    public override string ToString() => $"{File}:{Line}";
}

public sealed record Diagnostic(SourceLocation Location, string Reason)
{
    public override string ToString() => $"{Location}: {Reason}";
}

/// <summary>A fault in a source. It ends the job, or only the nearest <see cref="ContentJob.Try"/>.</summary>
public sealed class ContentException(SourceLocation location, string reason) : Exception(reason)
{
    public SourceLocation Location { get; } = location;
}
