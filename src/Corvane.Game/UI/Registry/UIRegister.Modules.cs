namespace Corvane.UI;

public static partial class UIRegister
{
    /// <summary>They start in this order, before the game's own modules.</summary>
    public static void InitModule()
    {
        GameGlobal.GameModule.AddModule<RouletteUIModule>();

        // TODO(panel): GameGlobal.GameModule.AddModule<OnHookUIModule>();

        GameGlobal.GameModule.AddModule<MainUiModule>();

        // TODO(panel): GameGlobal.GameModule.AddModule<CarnivalUIModule>();

        GameGlobal.GameModule.AddModule<LevelUpRewardUIModule>();

        AddProfileModule();

        AddMailModule();

        AddDayTaskModule();

        // TODO(panel): GameGlobal.GameModule.AddModule<OnLineRewardUIModule>();

        AddAchieveMentModule();

        AddMerchantModule();

        // TODO(panel): GameGlobal.GameModule.AddModule<AddCoinUIModule>();

        AddTopUpModule();

        AddGiftBoxModule();

        // TODO(panel): GameGlobal.GameModule.AddModule<PassCheckUIModule>();

        AddHardModeModules();

        AddSpringFestivalModule();

        // TODO(panel): GameGlobal.GameModule.AddModule<SpringFestivalSignInUIModule>();

        AddSpringGiftModule();

        AddAbyssModule();

        // TODO(panel): GameGlobal.GameModule.AddModule<LuckyRouletteUIModule>();

        // TODO(panel): GameGlobal.GameModule.AddModule<ActivationChipUIModule>();

        // TODO(panel): GameGlobal.GameModule.AddModule<BattleTargetInfoUIModule>();

        // TODO(panel): GameGlobal.GameModule.AddModule<BattleCarnivalTargetUIModule>();

        GameGlobal.GameModule.AddModule<BattleNPCEncounterUIModule>();

        GameGlobal.GameModule.AddModule<BattleOverUIModule>();

        AddLaborTabModule();

        AddLaborShopModule();

        // TODO(panel): GameGlobal.GameModule.AddModule<LaborRouletteUIModule>();

        // TODO(panel): GameGlobal.GameModule.AddModule<LaborSignInUIModule>();

        AddKiteModule();

        AddFirstTopUpModule();
    }
}
