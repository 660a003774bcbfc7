namespace Corvane.Content.Pipeline;

/// <summary>
/// Fingerprints the code of one kind, from the list of source hashes that the project file embeds. The assembly's own
/// id would not do: it changes with every edit of the game, and would rebuild all the content each time.
/// </summary>
internal static class CompilerCode
{
    private const string Project = "tools/Corvane.Content/";
    private static readonly string[] Sources = ReadSourceHashes();

    public static string FingerprintOf(ContentKind kind)
    {
        var ownFolder = kind.GetType().Namespace!.Split('.')[^1];
        string[] prefixes =
        [
            $"{Project}{ownFolder}/",
            $"{Project}Pipeline/",
            $"{Project}Yaml/",
            .. kind.CodeDependencies,
        ];
        return Fingerprint.Of(Sources.Where(line => prefixes.Any(p => line.StartsWith(p, StringComparison.Ordinal))));
    }

    private static string[] ReadSourceHashes()
    {
        using var reader = new StreamReader(typeof(CompilerCode).Assembly.GetManifestResourceStream("source-hashes")!);
        return [.. reader.ReadToEnd().Replace('\\', '/').Split('\n').Order(StringComparer.Ordinal)];
    }
}
