/*
 * Settles on one language index and derives the suffix of text and logo names from it. Init picks
 * the index and loads the built-in texts, while ForceChange stores a new choice and reloads the
 * tables too. GetTextById turns to the built-in texts only while GameGlobal.Data is null.
 */
using Corvane.Engine.Assets;

namespace Corvane.Data;

/// <summary>Chooses the language of all texts, and holds the few that are needed before the tables load.</summary>
public static class LanguageUtil
{
    public const int Lan_En = 1;
    public const int Lan_Tw = 2;
    public const int DefaultLanIndex = Lan_En;
    public const int MaxLanIndex = Lan_Tw;
    public const string LanKey = "userLan";

    private static Dictionary<int, string> localLans = [];

    public static int LanguageIndex { get; private set; } = DefaultLanIndex;

    /// <summary>Takes the host's override, the stored choice, or else the system's language. It stores nothing.</summary>
    public static void Init()
    {
        var settings = GameGlobal.Settings;
        var index = settings.Language is { } code ? IndexOf(code) : PlayerPrefsEX.GetInt(LanKey);
        LanguageIndex = Chosen(index, settings.SystemLanguage);
        LoadLocalLanguage();
    }

    /// <summary>The language of a choice stored, none being 0, on a system of that language.</summary>
    public static int Chosen(int stored, string systemLanguage)
    {
        // A stored 0 on a "zh-TW" system gives 2, a stored 1 stays 1 there, and an out-of-range 7
        // falls back to 1.
        var index = stored == 0 ? IndexOf(systemLanguage) : stored;
        return index is >= Lan_En and <= MaxLanIndex ? index : DefaultLanIndex;
    }

    public static void ForceChange(int index)
    {
        PlayerPrefsEX.SetInt(LanKey, index);
        PlayerPrefsEX.Save();
        // The index must change before the loads, which build their file names from it, and the
        // refresh comes last so that it finds the new texts.
        LanguageIndex = index;
        GameGlobal.Data.LoadLanguages();
        LoadLocalLanguage();
        GameGlobal.UIController.RefreshAllLan();
    }

    public static void LoadLocalLanguage()
    {
        var asset = BuiltInResources.Load<TextAsset>(GetLocalLanFileName());
        // Without the asset the map is empty, and GetLocalTextById then logs each id asked for and
        // returns an empty string.
        localLans = asset == null ? [] : DataManager.LoadLocalLanguage(asset.Bytes);
    }

    public static string GetLangSuffix() => LanguageIndex == Lan_Tw ? "_tw" : "_en";

    public static string GetLocalLanFileName() => "InitializingLanguage" + GetLangSuffix();

    public static string GetLanFileName() => TableStore.PathOf("Language" + GetLangSuffix());

    public static string GetProLanFileName() => TableStore.PathOf("ProgramLanguage" + GetLangSuffix());

    public static string GetLocalLogoName() => "logo" + GetLangSuffix();

    public static string? GetTextById(int id) =>
        GameGlobal.Data != null ? GameGlobal.Data.GetProgramLan(id) : GetLocalTextById(id);

    public static string GetLocalTextById(int id)
    {
        if (localLans.TryGetValue(id, out var text))
            return text;
        Log.Error("localLans 里没有的字符串 " + id);
        return "";
    }

    /// <summary>
    /// Any code that starts with "zh" gives Lan_Tw, "zh-CN" included. The match is case-sensitive,
    /// and all other codes but "tw" give English.
    /// </summary>
    private static int IndexOf(string code) =>
        code == "tw" || code.StartsWith("zh", StringComparison.Ordinal) ? Lan_Tw : Lan_En;
}
