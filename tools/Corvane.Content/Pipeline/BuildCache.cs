using System.Collections.Concurrent;
using System.Text.Json;

namespace Corvane.Content.Pipeline;

/// <summary>What earlier builds left: a record per job, and every output as a blob named by its fingerprint.</summary>
internal sealed class BuildCache : IDisposable
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);
    private const string LockName = "lock";

    private readonly string indexFile;
    private readonly string blobFolder;
    private readonly FileStream buildLock;
    private readonly ConcurrentDictionary<string, Lazy<string>> blobs = new();

    public BuildCache(string folder)
    {
        indexFile = Path.Combine(folder, "index.json");
        blobFolder = Directory.CreateDirectory(Path.Combine(folder, "blobs")).FullName;
        buildLock = WaitForLock(LockOf(folder));
        foreach (var blob in Directory.GetFiles(blobFolder).Select(Path.GetFileName))
            blobs[blob!] = new Lazy<string>(blob!);
        (Jobs, Outputs) = ReadIndex();
    }

    public Dictionary<string, JobRecord> Jobs { get; }

    /// <summary>For each file of the output folder, the fingerprint of what it was made from.</summary>
    public Dictionary<string, string> Outputs { get; }

    public bool Has(string blob) => blobs.ContainsKey(blob);

    public byte[] Read(string blob) => File.ReadAllBytes(Path.Combine(blobFolder, blob));

    public string Store(byte[] content)
    {
        var blob = Fingerprint.Of(content);
        return blobs.GetOrAdd(blob, new Lazy<string>(Write)).Value;

        string Write()
        {
            OutputFolder.WriteAtomically(Path.Combine(blobFolder, blob), content);
            return blob;
        }
    }

    public void Save()
    {
        OutputFolder.WriteAtomically(indexFile, JsonSerializer.SerializeToUtf8Bytes(new Index(Jobs, Outputs)));
        foreach (var unused in blobs.Keys.Except(Jobs.Values.SelectMany(job => job.Blobs())))
            File.Delete(Path.Combine(blobFolder, unused));
    }

    public void Dispose() => buildLock.Dispose();

    /// <summary>
    /// Copies a cache as the last build left it: one that is running is waited for, and the copy has no lock until a
    /// build of its own takes one. A missing cache copies as none.
    /// </summary>
    public static void Copy(string folder, string copy)
    {
        if (!Directory.Exists(folder))
            return;
        using var held = WaitForLock(LockOf(folder));
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file);
            if (relative == LockName)
                continue;
            var target = Path.Combine(copy, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static string LockOf(string folder) => Path.Combine(folder, LockName);

    private Index ReadIndex()
    {
        try
        {
            if (
                JsonSerializer.Deserialize<Index>(File.ReadAllBytes(indexFile)) is
                { Jobs: not null, Outputs: not null } index
            )
                return index;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            // A missing or damaged index only costs a full build.
        }
        return new Index([], []);
    }

    // Two builds of one checkout can overlap, say ./play and ./test.
    private static FileStream WaitForLock(string file)
    {
        var deadline = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    private sealed record Index(Dictionary<string, JobRecord> Jobs, Dictionary<string, string> Outputs);
}
