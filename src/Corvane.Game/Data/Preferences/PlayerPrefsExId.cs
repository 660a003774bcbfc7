/*
 * Names the preference keys that belong to the account. Each constant's value is its own name, and
 * All finds the names by reflection, so a new key needs no second list.
 * PlayerPreferenceData.DeleteAll walks All to delete them.
 */
namespace Corvane.Data;

/// <summary>The keys that features use with <see cref="PlayerPrefsEX"/>. All of them go when the account changes.</summary>
public static class PlayerPrefsExId
{
    /// <summary>
    /// The name is also the stored key: renaming a constant makes its features look under a new
    /// key, and DeleteAll no longer reaches the value under the old one.
    /// </summary>
    public const string haveGotYouAi = nameof(haveGotYouAi);
    public const string springShopSaveDay = nameof(springShopSaveDay);
    public const string diffCopyShopSaveDay = nameof(diffCopyShopSaveDay);
    public const string maxAbyssRound = nameof(maxAbyssRound);
    public const string chapterOldIndexKey = nameof(chapterOldIndexKey);
    public const string onHookFirstClick = nameof(onHookFirstClick);
    public const string lastAutoDay = nameof(lastAutoDay);
    public const string activityAllShowKey = nameof(activityAllShowKey);
    public const string userName = nameof(userName);
    public const string laborDayGameCount = nameof(laborDayGameCount);
    public const string plPaySDKOrder = nameof(plPaySDKOrder);
    public const string autoPopShopMainChapterGiftBagPanel = nameof(autoPopShopMainChapterGiftBagPanel);
    public const string autoPopShopMainFirstTopUpGiftBagPanel = nameof(autoPopShopMainFirstTopUpGiftBagPanel);
    public const string autoPopShopMainLegendWeaponGiftBagPanel = nameof(autoPopShopMainLegendWeaponGiftBagPanel);
    public const string autoPopShopMainLegendEquipGiftBagPanel = nameof(autoPopShopMainLegendEquipGiftBagPanel);
    public const string autoPopShopMainLegendSkillGiftBagPanel = nameof(autoPopShopMainLegendSkillGiftBagPanel);
    public const string hasPopShopMainChapterGiftMaxChapter = nameof(hasPopShopMainChapterGiftMaxChapter);
    public const string isShowMonthCardPanel = nameof(isShowMonthCardPanel);
    public const string isShowPassCheckPanel = nameof(isShowPassCheckPanel);
    public const string clickedShopMainGiftBtns = nameof(clickedShopMainGiftBtns);

    /// <summary>
    /// GetFields returns public fields only, and it is their names that are taken, not their
    /// values. A key must therefore be public and set with nameof, as userName gives "userName";
    /// otherwise DeleteAll would miss it.
    /// </summary>
    internal static IEnumerable<string> All => typeof(PlayerPrefsExId).GetFields().Select(key => key.Name);
}
