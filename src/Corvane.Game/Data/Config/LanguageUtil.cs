using System.Globalization;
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

    /// <summary>Takes the stored choice, or else the system's language, without storing it.</summary>
    public static void Init()
    {
        var index = 0; // PREFS-GET
        if (index == 0 && IsSystemChinese())
            index = Lan_Tw;
        LanguageIndex = index is >= Lan_En and <= MaxLanIndex ? index : DefaultLanIndex;
        LoadLocalLanguage();
    }

    public static void ForceChange(int index)
    {
        // TODO(tables): store the choice and reload the tables.
        LanguageIndex = index;
        LoadLocalLanguage();
        // TODO(ui): UIControllerManager.RefreshAllLan.
    }

    public static void LoadLocalLanguage()
    {
        var asset = BuiltInResources.Load<TextAsset>(GetLocalLanFileName());
        localLans = asset == null ? [] : DataManager.LoadLocalLanguage(asset.Bytes);
    }

    public static string GetLangSuffix() => LanguageIndex == Lan_Tw ? "_tw" : "_en";

    public static string GetLocalLanFileName() => "InitializingLanguage" + GetLangSuffix();

    public static string GetLanFileName() => TableStore.PathOf("Language" + GetLangSuffix());

    public static string GetProLanFileName() => TableStore.PathOf("ProgramLanguage" + GetLangSuffix());

    public static string GetLocalLogoName() => "logo" + GetLangSuffix();

    public static string? GetTextById(int id) => GetLocalTextById(id);

    public static string GetLocalTextById(int id)
    {
        if (localLans.TryGetValue(id, out var text))
            return text;
        Log.Error("localLans 里没有的字符串 " + id);
        return "";
    }

    private static bool IsSystemChinese() =>
        CultureInfo.CurrentUICulture.Name.StartsWith("zh", StringComparison.Ordinal);
}
