/*
 * Ties the two festival sign-in panels' ids to their mediators, controllers and prefab paths, and
 * adds the matching modules to the game's own; each method makes one registration, and only when
 * called.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddLaborSignInPanel() =>
        Add<LaborSignInViewMediator, LaborSignInController>(UIConst.LaborSignInPanel, "Labor/LaborSignInPanel.prefab");

    static void AddSpringFestivalSignInPanel() =>
        Add<SpringFestivalSignInViewMediator, SpringFestivalSignInController>(
            UIConst.SpringFestivalSignInPanel,
            "SpringFestivalSignInPanel.prefab"
        );

    static void AddLaborSignInModule() => GameGlobal.GameModule.AddModule<LaborSignInUIModule>();

    static void AddSpringFestivalSignInModule() => GameGlobal.GameModule.AddModule<SpringFestivalSignInUIModule>();
}
