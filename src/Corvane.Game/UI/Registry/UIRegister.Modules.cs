/*
 * Fills GameGlobal.GameModule with the modules of the UI features, some directly and some through
 * a helper per feature. The sequence of calls is the start order, so moving an entry changes what
 * has started before it.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    /// <summary>They start in this order, before the game's own modules.</summary>
    public static void InitModule()
    {
        GameGlobal.GameModule.AddModule<RouletteUIModule>();

        // A helper's modules take their place in the order here, at the call.
        AddOnHookModule();

        GameGlobal.GameModule.AddModule<MainUiModule>();

        AddCarnivalModule();

        GameGlobal.GameModule.AddModule<LevelUpRewardUIModule>();

        AddProfileModule();

        AddMailModule();

        AddDayTaskModule();

        AddOnLineRewardModule();

        AddAchieveMentModule();

        AddMerchantModule();

        AddAddCoinModule();

        AddTopUpModule();

        AddGiftBoxModule();

        AddPassCheckModule();

        AddHardModeModules();

        AddSpringFestivalModule();

        AddSpringFestivalSignInModule();

        AddSpringGiftModule();

        AddAbyssModule();

        AddLuckyRouletteModule();

        AddActivationChipModule();

        AddBattleTargetModules();

        // A module based on UIModule gets Destruct before its first Startup, so it must cope with
        // having nothing to release yet.
        GameGlobal.GameModule.AddModule<BattleNPCEncounterUIModule>();

        GameGlobal.GameModule.AddModule<BattleOverUIModule>();

        AddLaborTabModule();

        AddLaborShopModule();

        AddLaborRouletteModule();

        AddLaborSignInModule();

        AddKiteModule();

        AddFirstTopUpModule();
    }
}
