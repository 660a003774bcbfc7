using System.Text;
using Corvane.Content.Yaml;
using Corvane.Engine.Assets;

namespace Corvane.Content.Pipeline;

/// <summary>One unit of work of a <see cref="ContentKind"/>: its door to the sources, the outputs and the validator.</summary>
public sealed class ContentJob
{
    private readonly SourceTree sources;
    private readonly JobInputs inputs;
    private readonly BuildCache cache;

    internal ContentJob(string name, string code, SourceTree sources, JobInputs inputs, BuildCache cache)
    {
        Name = name;
        Record = new JobRecord { Code = code };
        this.sources = sources;
        this.inputs = inputs;
        this.cache = cache;
    }

    /// <summary>The name that <see cref="ContentKind.Plan"/> gave, usually a source file.</summary>
    public string Name { get; }

    internal JobRecord Record { get; }

    internal List<Diagnostic> Errors { get; } = [];

    public bool Exists(string file)
    {
        Note(JobInputs.File(file));
        return sources.Exists(file);
    }

    public byte[] ReadBytes(string file) =>
        Exists(file) ? sources.Read(file) : throw new ContentException(new(Name), $"there is no file '{file}'");

    public string ReadText(string file) => Encoding.UTF8.GetString(ReadBytes(file)).TrimStart('\uFEFF');

    public YamlValue ReadYaml(string file) => sources.ReadYaml(file, ReadText(file));

    /// <inheritdoc cref="SourceTree.List"/>
    public IReadOnlyList<string> List(string folder, string suffix = "")
    {
        Note(JobInputs.Listing(folder, suffix));
        return sources.List(folder, suffix);
    }

    /// <summary>What a job of an earlier stage left under this name, or null.</summary>
    public byte[]? ReadProduct(string name)
    {
        Note(JobInputs.Product(name));
        return sources.BlobOfProduct(name) is { } blob ? cache.Read(blob) : null;
    }

    public IReadOnlyList<string> ListProducts(string prefix)
    {
        Note(JobInputs.ProductListing(prefix));
        return sources.ListProducts(prefix);
    }

    /// <summary>Runs this job again when <see cref="ContentKind.DescribeFact"/> answers differently.</summary>
    public void DependOnFact(string fact) => Note(JobInputs.Fact(fact));

    /// <summary>Packs an asset into the bundle of its path's folder, and declares it.</summary>
    /// <param name="path">The logical path, with its extension. Below "BuiltIn/" it is a built-in resource.</param>
    /// <param name="kind">One of <see cref="AssetKinds"/>.</param>
    /// <param name="needs">The assets that its reader will ask for; their bundles become dependencies.</param>
    public void AddAsset(
        string path,
        string kind,
        ReadOnlySpan<byte> content,
        SourceLocation? at = null,
        IEnumerable<string>? needs = null
    )
    {
        Record.Assets.Add(new AssetRecord(path, kind, cache.Store(BundleEntry.Pack(content)), [.. needs ?? []]));
        Declare(Symbol.Asset(path), at ?? new(Name));
    }

    public void AddTextAsset(string path, ReadOnlySpan<byte> content, SourceLocation? at = null) =>
        AddAsset(path, AssetKinds.Text, content, at);

    public void AddTextAsset(string path, string text, SourceLocation? at = null) =>
        AddTextAsset(path, Encoding.UTF8.GetBytes(text), at);

    /// <summary>Writes a plain file below the output folder, for readers that know no bundles (the server).</summary>
    public void AddFile(string path, byte[] content)
    {
        Record.Files[path] = cache.Store(content);
        Declare(new Symbol("output file", path), new(Name));
    }

    /// <summary>Leaves something for the jobs of later stages. It is not shipped.</summary>
    public void AddProduct(string name, byte[] content) => Record.Products[name] = cache.Store(content);

    public void Declare(Symbol symbol, SourceLocation at) => Record.Declarations.Add(new SymbolUse(symbol, at));

    public void Refer(Symbol symbol, SourceLocation at) => Record.References.Add(new SymbolUse(symbol, at));

    /// <summary>Fails the build, but lets the job go on to find more.</summary>
    public void Error(SourceLocation at, string reason) => Errors.Add(new Diagnostic(at, reason));

    /// <summary>Runs one independent piece of the job, so that its fault does not hide those of the others.</summary>
    public void Try(Action piece)
    {
        try
        {
            piece();
        }
        catch (ContentException e)
        {
            Error(e.Location, e.Message);
        }
    }

    private void Note(string input) => Record.Inputs[input] = inputs.FingerprintOf(input);
}
