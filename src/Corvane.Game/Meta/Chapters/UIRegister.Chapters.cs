/*
 * Registers the hard mode's panels and the exchange shop's, and adds the modules that go with
 * them. Each Add call binds a mediator and a controller to a panel id and a prefab name, so the id
 * and the prefab must belong to the same pair of types.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddDifficultChapterPanels()
    {
        Add<DifficultChapterRankViewMediator, DifficultChapterRankController>(
            UIConst.DifficultChapterRankPanel,
            "DifficultChapterRankPanel.prefab"
        );
        Add<DifficultChapterRewardViewMediator, DifficultChapterRewardController>(
            UIConst.DifficultChapterRewardPanel,
            "DifficultChapterRewardPanel.prefab"
        );
        Add<DifficultChapterTipViewMediator, DifficultChapterTipController>(
            UIConst.DifficultChapterTipPanel,
            "DifficultChapterTipPanel.prefab"
        );
    }

    static void AddExchangeShopPanels()
    {
        Add<DiffCopyShopViewMediator, DiffCopyShopController>(UIConst.DiffCopyShopPanel, "DiffCopyShopPanel.prefab");
        Add<DiffCopySingleBuyViewMediator, DiffCopySingleBuyController>(
            UIConst.DiffCopySingleBuyPanel,
            "DiffCopySingleBuyPanel.prefab"
        );
        Add<DiffCopyMutiBuyViewMediator, DiffCopyMutiBuyController>(
            UIConst.DiffCopyMutiBuyPanel,
            "DiffCopyMutiBuyPanel.prefab"
        );
    }

    /// <summary>
    /// Modules go to the game's module holder rather than the panel register, so a new panel that
    /// has a module needs an entry here as well as one above.
    /// </summary>
    static void AddHardModeModules()
    {
        GameGlobal.GameModule.AddModule<DiffCopyShopUIModule>();
        GameGlobal.GameModule.AddModule<DifficultChapterRankUIModule>();
        GameGlobal.GameModule.AddModule<DifficultChapterRewardUIModule>();
        GameGlobal.GameModule.AddModule<DifficultChapterTipUIModule>();
    }
}
