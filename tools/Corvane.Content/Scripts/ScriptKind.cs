/*
 * Plans a job for each Lua script and one more, named after the folder, for the name map. Compile
 * tells them apart by the job's name: the folder's job writes the map, and a script's job checks
 * the syntax and stores the text.
 */
using System.Text;
using System.Text.RegularExpressions;
using Corvane.Content.Pipeline;

namespace Corvane.Content.Scripts;

/// <summary>
/// Packs <c>scripts/a/b.lua</c> as the text asset "LuaScripts/a/b.txt", and writes the name map by which scripts
/// require each other.
/// </summary>
public sealed partial class ScriptKind : ContentKind
{
    public const string Folder = "scripts";

    private const string Extension = ".lua";
    private const string AssetFolder = "LuaScripts";

    /// <summary>
    /// Lua starts a message with the chunk name, which CheckSyntax leaves blank, so it reads like
    /// ":12: unexpected symbol". Singleline lets the message span lines.
    /// </summary>
    [GeneratedRegex(@"^:(\d+): (.*)", RegexOptions.Singleline)]
    private static partial Regex SyntaxError { get; }

    /// <summary>
    /// Without scripts there is no job at all, and so no empty name map.
    /// </summary>
    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.List(Folder, Extension) is { Count: > 0 } scripts ? [.. scripts, Folder] : [];

    public override void Compile(ContentJob job)
    {
        if (job.Name == Folder)
        {
            job.AddTextAsset($"{AssetFolder}/name2path.txt", NameMap(job.List(Folder, Extension)));
            return;
        }
        var text = job.ReadText(job.Name);
        CheckSyntax(job, text);
        job.AddTextAsset(Path.ChangeExtension($"{AssetFolder}/{Relative(job.Name)}", ".txt"), text);
    }

    /// <summary>A script goes by its path, and also by its file name unless another has the same.</summary>
    private static string NameMap(IReadOnlyList<string> files)
    {
        var paths = files.Select(Relative).ToList();
        // Names that differ just in case count as the same. For a/b.lua and c/b.lua, neither gets
        // the short name "b.lua".
        var byFileName = paths
            .GroupBy(path => Path.GetFileName(path), StringComparer.OrdinalIgnoreCase)
            .Where(namesakes => namesakes.Count() == 1)
            .Select(only => (Name: only.Key, Path: only.Single()));
        // A script directly in the folder has equal path and file name, and Union keeps that pair
        // once.
        var entries = paths.Select(path => (Name: path, Path: path)).Union(byFileName);
        return string.Join('&', entries.Select(entry => $"{entry.Name}:{AssetFolder}/{entry.Path}"));
    }

    private static string Relative(string file) => file[(Folder.Length + 1)..];

    private static void CheckSyntax(ContentJob job, string text)
    {
        // The text is compiled but not run, so no libraries are needed.
        using var lua = new KeraLua.Lua(openLibs: false) { Encoding = Encoding.UTF8 };
        if (lua.LoadString(text, "=") == KeraLua.LuaStatus.OK)
            return;
        var fault = SyntaxError.Match(lua.ToString(-1));
        job.Error(new(job.Name, fault.Success ? int.Parse(fault.Groups[1].Value) : 1), fault.Groups[2].Value);
    }
}
