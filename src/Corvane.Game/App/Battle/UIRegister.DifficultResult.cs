/*
 * Ties the hard-mode result panel's key to its mediator, controller and prefab name.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddDifficultResultPanel() =>
        Add<BattleDifficultOverViewMediator, BattleDifficultOverController>(
            UIConst.BattleDifficultOverPanel,
            "BattleDifficultOverPanel.prefab"
        );
}
