/*
 * Lists the content folder once, at construction, answers file lookups from that list and reads
 * bytes on first demand. File contents and parsed YAML sit in concurrent dictionaries because jobs
 * run in parallel. Products sit in plain collections: ContentBuild adds them after a stage's
 * parallel jobs have ended, and the jobs only read them.
 */
using System.Collections.Concurrent;
using Corvane.Content.Yaml;

namespace Corvane.Content.Pipeline;

/// <summary>What a build can read: the content folder's files, each read once, and the products of finished stages.</summary>
public sealed class SourceTree
{
    private readonly string[] files;
    private readonly HashSet<string> known;
    private readonly ConcurrentDictionary<string, (byte[] Bytes, string Fingerprint)> contents = new();
    private readonly ConcurrentDictionary<string, Lazy<YamlValue>> parsed = new();
    private readonly SortedDictionary<string, string> productBlobs = new(StringComparer.Ordinal);
    /// <summary>
    /// A sorted copy of the product names, dropped by AddProduct and rebuilt by the next listing.
    /// </summary>
    private string[]? productNames;

    internal SourceTree(string root)
    {
        Root = root;
        var found = Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [];
        files = [.. found.Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];
        known = [.. files];
    }

    /// <summary>The content folder.</summary>
    public string Root { get; }

    /// <summary>The files at any depth below a folder whose names end in <paramref name="suffix"/>, in a fixed order.</summary>
    public IReadOnlyList<string> List(string folder, string suffix = "")
    {
        // The closing slash keeps "UI" from matching "UI2/a.png".
        var prefix = folder.TrimEnd('/') + "/";
        return
        [
            .. files.Where(f =>
                f.StartsWith(prefix, StringComparison.Ordinal) && f.EndsWith(suffix, StringComparison.Ordinal)
            ),
        ];
    }

    public IReadOnlyList<string> ListProducts(string prefix)
    {
        var names = productNames ??= [.. productBlobs.Keys];
        // In ordinal order the names with one prefix lie side by side. When the prefix itself is
        // no name, the complement is the index of the first greater one: among "a/1", "b/1",
        // "b/2", "c", the prefix "b/" starts at 1 and takes two.
        var found = Array.BinarySearch(names, prefix, StringComparer.Ordinal);
        return
        [
            .. names
                .Skip(found < 0 ? ~found : found)
                .TakeWhile(name => name.StartsWith(prefix, StringComparison.Ordinal)),
        ];
    }

    internal bool Exists(string file) => known.Contains(file);

    internal byte[] Read(string file) => Content(file).Bytes;

    internal string FingerprintOf(string file) => Exists(file) ? Content(file).Fingerprint : "";

    /// <summary>
    /// Lazy lets jobs that ask at once share one parse. It also keeps a failure, so later readers
    /// of the file get the same exception.
    /// </summary>
    internal YamlValue ReadYaml(string file, string text) =>
        parsed.GetOrAdd(file, _ => new Lazy<YamlValue>(() => YamlReader.Parse(text, file))).Value;

    internal string? BlobOfProduct(string name) => productBlobs.GetValueOrDefault(name);

    internal void AddProduct(string name, string blob) => (productBlobs[name], productNames) = (blob, null);

    private (byte[] Bytes, string Fingerprint) Content(string file) =>
        contents.GetOrAdd(
            file,
            _ =>
            {
                var bytes = File.ReadAllBytes(Path.Combine(Root, file));
                return (bytes, Fingerprint.Of(bytes));
            }
        );
}
