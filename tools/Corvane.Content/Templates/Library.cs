/*
 * Looks definitions up by section and name for the file that asks. Publish records each definition
 * as an empty product whose key holds section, name and file; Choose lists those keys and ranks
 * the files by Remoteness, and Find then reads only the chosen file. Both the choices and the
 * documents are cached for the life of the instance.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;

namespace Corvane.Content.Templates;

/// <summary>
/// Finds a constant, template, shape, clip or drawing by name. There are no imports, and two features may use one name:
/// the definition in the same file wins, then that in the same folder, then the theme's, then the only one there is.
/// </summary>
public sealed class Library(ContentJob job)
{
    private const int DeepestNesting = 48;

    /// <summary>
    /// The asking file is part of the key, because the same name can lead to another definition
    /// elsewhere. A null is kept too, so a missing name is searched for once per file.
    /// </summary>
    private readonly Dictionary<(string Section, string Name, string From), string?> files = [];
    private readonly Dictionary<string, YamlValue> documents = [];
    private int depth;

    public ContentJob Job => job;

    public static void Publish(ContentJob job, string section, string name) =>
        job.AddProduct(Prefix(section, name) + job.Name, []);

    public YamlValue? Find(string section, string name, SourceLocation from)
    {
        if (FindFile(section, name, from) is not { } file)
            return null;
        if (!documents.TryGetValue(file, out var document))
            documents[file] = document = job.ReadYaml(file);
        return document[section][name];
    }

    public YamlValue Require(string section, YamlValue name) =>
        Find(section, name.Text, name.Location) ?? throw Missing(section, name.Text, name.Location);

    public string? FindFile(string section, string name, SourceLocation from)
    {
        if (!files.TryGetValue((section, name, from.File), out var file))
            files[(section, name, from.File)] = file = Choose(section, name, from);
        return file;
    }

    public ContentException Missing(string section, string name, SourceLocation at, IEnumerable<string>? others = null)
    {
        var prefix = $"definition/{section}/";
        var known = job.ListProducts(prefix).Select(product => product[prefix.Length..product.IndexOf('|')]);
        return new(at, $"there is no {section[..^1]} '{name}'{Spelling.Suggest(name, known.Union(others ?? []))}");
    }

    /// <summary>Expands a definition, refusing one that ends up using itself.</summary>
    public T Nest<T>(SourceLocation at, Func<T> expand)
    {
        try
        {
            // A loop is not traced but assumed once more than 48 expansions are open. The finally
            // keeps the count right when one throws.
            return ++depth <= DeepestNesting ? expand() : throw new ContentException(at, "this definition uses itself");
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>
    /// The bar ends the name, so that a search for 'door' does not find 'doorway'.
    /// </summary>
    private static string Prefix(string section, string name) => $"definition/{section}/{name}|";

    private string? Choose(string section, string name, SourceLocation from)
    {
        var prefix = Prefix(section, name);
        var candidates = job.ListProducts(prefix).Select(product => product[prefix.Length..]);
        // Only the nearest rank counts: two files there are an error, while farther ones are
        // ignored. No candidates at all give null.
        var nearest = candidates.GroupBy(file => Remoteness(file, from.File)).MinBy(group => group.Key)?.ToList();
        return nearest is { Count: > 1 }
            ? throw new ContentException(from, $"'{name}' is defined in both {nearest[0]} and {nearest[1]}")
            : nearest?[0];
    }

    private static int Remoteness(string file, string from) =>
        file == from ? 0
        : Path.GetDirectoryName(file) == Path.GetDirectoryName(from) ? 1
        : file.Contains("/theme/") || file.Contains("/shared/") ? 2
        : 3;
}
