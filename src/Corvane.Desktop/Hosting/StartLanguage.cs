using Corvane.Data;
using Corvane.Framework;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// The language that the game would have spoken, for the words of a start that failed before the game could say them:
/// the player's choice kept in the data folder, read as the game reads it, or else the system's. It only reads: the
/// folder may be another copy's, and its file may be damaged, which the game, not the notice, sets aside.
/// </summary>
public static class StartLanguage
{
    public static bool IsChinese(string dataFolder)
    {
        var stored = PreferenceStore.Peek(dataFolder, PlayerPreferenceData.FindDamage) is { } values
            ? PreferenceStore.Get(values, LanguageUtil.LanKey, 0)
            : 0;
        return LanguageUtil.Chosen(stored, HostLanguage.Detect()) == LanguageUtil.Lan_Tw;
    }
}
