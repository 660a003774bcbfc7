using System.Text.Json;

namespace Corvane.Tour;

/// <summary>What a tour that restarts the game leaves for the next process.</summary>
/// <param name="Run">1 for the first process, 2 for the next, and so on.</param>
/// <param name="Elapsed">How far the tour's clock has come.</param>
/// <param name="Memo">The script's own notes, as a Lua expression.</param>
/// <param name="Delete">Files or folders within the data folder, one a line, to remove between the two processes.</param>
/// <param name="Dev">Whether the developer console and the server's debug commands are on; null as the script's first line says.</param>
/// <param name="StoredLanguage">Whether the game takes its own stored language, not the tour's.</param>
/// <param name="Keep">A folder that receives a copy of the data folder between the two processes, this handover included,
/// so that a later tour can go on from there.</param>
/// <param name="Restore">A folder kept so, whose copy replaces the data folder between the two processes: the next process
/// goes on from its state, clock and memo.</param>
/// <param name="ZoneMinutes">The machine's time zone, in minutes east of UTC.</param>
sealed record Handover(
    int Run = 1,
    TimeSpan Elapsed = default,
    string Memo = "{}",
    string? Delete = null,
    bool? Dev = null,
    bool StoredLanguage = false,
    string? Keep = null,
    string? Restore = null,
    int ZoneMinutes = 0
)
{
    public static Handover? Read(string dataFolder) =>
        File.Exists(PathIn(dataFolder))
            ? JsonSerializer.Deserialize<Handover>(File.ReadAllText(PathIn(dataFolder)))
            : null;

    public static void Discard(string dataFolder)
    {
        if (File.Exists(PathIn(dataFolder)))
            File.Delete(PathIn(dataFolder));
    }

    public void Write(string dataFolder) => File.WriteAllText(PathIn(dataFolder), JsonSerializer.Serialize(this));

    /// <summary>Replaces <paramref name="target"/> with a copy of <paramref name="source"/>'s files and folders.</summary>
    public static void Copy(string source, string target)
    {
        if (Directory.Exists(target))
            Directory.Delete(target, recursive: true);
        foreach (var folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(target, Path.GetRelativePath(source, folder)));
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(target, Path.GetRelativePath(source, file)));
    }

    static string PathIn(string dataFolder) => Path.Combine(dataFolder, "tour-handover.json");
}
