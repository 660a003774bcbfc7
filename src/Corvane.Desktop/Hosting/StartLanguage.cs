using System.Text.Json.Nodes;
using Corvane.Data;
using Corvane.Framework;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// The language that the game would have spoken, for the words of a start that failed before the game could say them:
/// the player's choice kept in the data folder, or else the system's. It only reads: the folder may be another copy's.
/// </summary>
public static class StartLanguage
{
    public static bool IsChinese(string dataFolder)
    {
        try
        {
            var path = Path.Combine(dataFolder, PreferenceStore.FileName);
            if (
                File.Exists(path)
                && JsonNode.Parse(File.ReadAllText(path)) is JsonObject stored
                && stored[LanguageUtil.LanKey] is JsonValue chosen
                && chosen.TryGetValue(out int index)
                && index is LanguageUtil.Lan_En or LanguageUtil.Lan_Tw
            )
                return index == LanguageUtil.Lan_Tw;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            // A file that cannot be read holds no choice.
        }
        var system = HostLanguage.Detect();
        return system == "tw" || system.StartsWith("zh", StringComparison.Ordinal);
    }
}
