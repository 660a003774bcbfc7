/*
 * Fixes ids for chapter and hard mode texts. They stay below TextId.FirstDerived, the lowest id
 * that the hash can give, so a hashed key cannot land on one of them.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of chapters and the hard mode.</summary>
public static partial class Language
{
    public const int ChapterBtnProgressDes = 95;
    public const int HardModeResultRetry = 608;
    public const int HardModeTipsDefault = 609;
    public const int HardModeTipsReal = 610;
    public const int diffCopyShopCountTip = 2505;
    /// <summary>
    /// "diffCopyShopCountTip+1" gives 2506, which has no name, and not this id.
    /// </summary>
    public const int diffCopyShopGemNotEnough = 2507;
    public const int diffCopyShopRefreshNotEnough = 2508;
    public const int diffCopyShopRefreshSucess = 2509;
    public const int diffCopyShopLimitedDes = 2510;
    public const int MainBoxRewardInfo = 3152;
    public const int UnLockChapterInfo = 3279;
    public const int BattleDiffcultOver01 = 700026;
}
