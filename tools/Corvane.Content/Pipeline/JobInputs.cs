/*
 * Turns each thing a job reads into a string key, and that key into a fingerprint. ContentJob
 * notes both in its record, and a later build measures the same keys again to see whether the
 * record still holds. The jobs of one kind share an instance across threads, hence the concurrent
 * dictionary.
 */
using System.Collections.Concurrent;

namespace Corvane.Content.Pipeline;

/// <summary>Names the things that one kind's jobs can depend on, and fingerprints them as they are in this build.</summary>
internal sealed class JobInputs(SourceTree sources, ContentKind kind)
{
    private readonly ConcurrentDictionary<string, string> fingerprints = new();

    public static string File(string file) => $"file|{file}";

    public static string Listing(string folder, string suffix) => $"list|{folder}|{suffix}";

    public static string Product(string name) => $"product|{name}";

    public static string ProductListing(string prefix) => $"products|{prefix}";

    public static string Fact(string fact) => $"fact|{fact}";

    /// <summary>
    /// A key keeps its first answer. That holds for products too, because they are added only
    /// between stages and each plan makes a new instance.
    /// </summary>
    public string FingerprintOf(string key) => fingerprints.GetOrAdd(key, Measure);

    /// <summary>
    /// Only the first bar splits, so "file|a|b" means the file "a|b", while a listing needs exactly
    /// one more bar.
    /// </summary>
    private string Measure(string key) =>
        key.Split('|', 2) switch
        {
            ["file", var file] => sources.FingerprintOf(file),
            ["list", var what] when what.Split('|') is [var folder, var suffix] => Fingerprint.Of(
                sources.List(folder, suffix)
            ),
            ["product", var name] => sources.BlobOfProduct(name) ?? "",
            ["products", var prefix] => Fingerprint.Of(sources.ListProducts(prefix)),
            ["fact", var fact] => Fingerprint.Of(kind.DescribeFact(fact)),
            _ => throw new ArgumentException($"Unknown input '{key}'.", nameof(key)),
        };
}
