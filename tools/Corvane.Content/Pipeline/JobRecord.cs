namespace Corvane.Content.Pipeline;

/// <summary>What one job read and made. It stands in for the job for as long as all its inputs are unchanged.</summary>
internal sealed class JobRecord
{
    public string Code { get; init; } = "";

    /// <summary>The fingerprint of each input, by the key that <see cref="JobInputs"/> gives it.</summary>
    public Dictionary<string, string> Inputs { get; init; } = [];
    public List<AssetRecord> Assets { get; init; } = [];
    public Dictionary<string, string> Files { get; init; } = [];
    public Dictionary<string, string> Products { get; init; } = [];
    public List<SymbolUse> Declarations { get; init; } = [];
    public List<SymbolUse> References { get; init; } = [];

    public IEnumerable<string> Blobs() => Assets.Select(a => a.Blob).Concat(Files.Values).Concat(Products.Values);
}

/// <param name="Needs">The logical paths of the assets that loading this one loads too.</param>
internal sealed record AssetRecord(string Path, string Kind, string Blob, string[] Needs);
