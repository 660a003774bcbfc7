using System.Text.Json;

namespace Corvane.Protocol.Updates;

/// <summary>
/// Describes a zip that takes the resources from one version to a later one. It lies beside the zip, as JSON.
/// </summary>
public sealed record UpdatePackage(int From, int To, long Length, string Signature)
{
    /// <summary>The name of the entry, among the fields of an update reply, that carries the signature.</summary>
    public const string SignatureField = "sign";

    public string FileName => FileNameOf(From, To);

    public static string FileNameOf(int from, int to) => $"pack_{from}_{to}.zip";

    /// <summary>The package of the folder that takes a client furthest, if any starts from its version.</summary>
    public static UpdatePackage? Find(string folder, int resourceVersion) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, $"pack_{resourceVersion}_*.json")
                .Select(Load)
                .MaxBy(package => package.To)
            : null;

    public void Save(string folder) =>
        File.WriteAllText(
            Path.Combine(folder, Path.ChangeExtension(FileName, ".json")),
            JsonSerializer.Serialize(this, JsonSerializerOptions.Web)
        );

    static UpdatePackage Load(string path) =>
        JsonSerializer.Deserialize<UpdatePackage>(File.ReadAllText(path), JsonSerializerOptions.Web)
        ?? throw new InvalidDataException($"{path} describes no package.");
}
