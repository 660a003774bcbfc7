/*
 * Gives panels their numeric ids; UIRegister uses such an id to tie a panel to its mediator,
 * controller and prefab, so two panels must not share one.
 */
namespace Corvane.UI;

/// <summary>The panels of chapters and the hard mode.</summary>
public static partial class UIConst
{
    public const int ChapterRewPanel = 51;
    public const int BattleDifficultOverPanel = 68;
    public const int DifficultChapterRankPanel = 69;
    public const int DifficultChapterRewardPanel = 70;
    public const int DifficultChapterTipPanel = 71;
    public const int DiffCopyShopPanel = 77;
    public const int DiffCopySingleBuyPanel = 78;
    public const int DiffCopyMutiBuyPanel = 79;
}
