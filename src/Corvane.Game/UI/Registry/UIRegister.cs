/*
 * Ties each panel id to a prefab, a mediator class and a controller class, so that
 * UIControllerManager can build the panel when it is first asked for. InitConfig enters the shared
 * panels through Add and calls a helper for each feature that registers its own. Everything ends
 * up in GameGlobal.UIConfig, where lookups go by id. A panel without an entry cannot be opened:
 * OpenUI logs an error and returns null.
 */
namespace Corvane.UI;

/// <summary>Every panel and UI module of the game. A blank line between entries keeps their changes from colliding.</summary>
public static partial class UIRegister
{
    /// <summary>
    /// UIControllerManager hands panels to GameGlobal.UILayer when it preloads, opens or closes
    /// them, so the layers have to be set up before that.
    /// </summary>
    public static void InitLayer() => GameGlobal.UILayer.Init();

    /// <summary>
    /// Run this before the first panel is opened, preloaded or read ahead. No prefab is loaded by
    /// Add, so an entry costs little until its panel is used. The position of an entry does not
    /// affect how its panel is found; it matters only if an id is entered twice, when the earlier
    /// entry stays.
    /// </summary>
    public static void InitConfig()
    {
        Add<BattleJoyViewMediator, BattleJoyController>(UIConst.BattleJoyPanel, "BattleJoyPanel.prefab");

        Add<BattleInfoViewMediator, BattleInfoController>(UIConst.BattleInfoPanel, "BattleInfoPanel.prefab");

        // The tutorial treats this id apart: opening it sends no UE_GuideTriggerOpenPanel, though
        // closing it is announced, and it is not counted as a popup.
        Add<MainViewMediator, MainController>(UIConst.MainPanel, "MainPanel.prefab");

        Add<MainTopViewMediator, MainTopController>(UIConst.MainTopPanel, "MainTopPanel.prefab");

        Add<BattleSkillViewMediator, BattleSkillController>(UIConst.BattleSkillPanel, "BattleSkillPanel.prefab");

        Add<BattlePauseViewMediator, BattlePauseController>(UIConst.BattlePausePanel, "BattlePausePanel.prefab");

        Add<BattleSelectViewMediator, BattleSelectController>(UIConst.BattleSelectPanel, "BattleSelectPanel.prefab");

        Add<TipViewMediator, TipController>(UIConst.TipPanel, "TipPanel.prefab");

        Add<BattleOverViewMediator, BattleOverController>(UIConst.BattleOverPanel, "BattleOverPanel.prefab");

        Add<BattleRevieveViewMediator, BattleRevieveController>(
            UIConst.BattleRevievePanel,
            "BattleRevievePanel.prefab"
        );

        // Counts as a popup for the tutorial while open, but closing it starts no popup check.
        Add<LoadingViewMediator, LoadingController>(UIConst.LoadingPanel, "LoadingPanel.prefab");

        Add<LoadingQuickViewMediator, LoadingQuickController>(UIConst.LoadingQuickPanel, "LoadingQuickPanel.prefab");

        // Unlike WaitingPanel below, closing this one does start the tutorial's popup check;
        // neither counts as a popup.
        Add<WaitingADViewMediator, WaitingADController>(UIConst.WaitingADPanel, "WaitingADPanel.prefab");

        Add<BattleRewardViewMediator, BattleRewardController>(UIConst.BattleRewardPanel, "BattleRewardPanel.prefab");

        Add<SimpleTipViewMediator, SimpleTipController>(UIConst.SimpleTipPanel, "SimpleTipPanel.prefab");

        Add<BattleNPCDoubleChooseViewMediator, BattleNPCDoubleChooseController>(
            UIConst.BattleNPCDoubleChoosePanel,
            "BattleNPCDoubleChoosePanel.prefab"
        );

        // The name of a feature's helper is all that stands here; its ids must still differ from
        // the ones entered directly.
        AddHeroesPanels();

        Add<BattleNPCSingleChooseViewMediator, BattleNPCSingleChooseController>(
            UIConst.BattleNPCSingleChoosePanel,
            "BattleNPCSingleChoosePanel.prefab"
        );

        Add<BuyStrengthViewMediator, BuyStrengthController>(UIConst.BuyStrengthPanel, "BuyStrengthPanel.prefab");

        Add<SettingViewMediator, SettingController>(UIConst.SettingPanel, "SettingPanel.prefab");

        AddEquipmentPanels();

        Add<UnLockNewChapterViewMediator, UnLockNewChapterController>(
            UIConst.UnLockNewChapterPanel,
            "UnLockNewChapterPanel.prefab"
        );

        // GuidePanel and GuideNewPanel are separate entries with their own classes, and both are
        // left out of the popup count.
        Add<GuideViewMediator, GuideControllor>(UIConst.GuidePanel, "GuidePanel.prefab");

        AddShopPanels();

        Add<MainCollectItemViewMediator, MainCollectItemController>(
            UIConst.MainCollectItemPanel,
            "MainCollectItemPanel.prefab"
        );

        Add<BattleNPCMarriedChooseViewMediator, BattleNPCMarriedChooseController>(
            UIConst.BattleNPCMarriedChoosePanel,
            "BattleNPCMarriedChoosePanel.prefab"
        );

        // The id and the prefab order their words differently. Only the string has to match the
        // asset.
        Add<ServerSelectViewMediator, ServerSelectController>(UIConst.SelectServerPanel, "ServerSelectPanel.prefab");

        // Names may include a subfolder: this one becomes
        // UI/Prefabs/Roulette/RoulettePanel.prefab.
        Add<RouletteViewMediator, RouletteController>(UIConst.RoulettePanel, "Roulette/RoulettePanel.prefab");

        Add<ServerConflictViewMediator, ServerConflictController>(
            UIConst.ServerConflictPanel,
            "ServerConflictPanel.prefab"
        );

        AddOnHookPanels();

        AddCarnivalPanels();

        Add<WaitingViewMediator, WaitingController>(UIConst.WaitingPanel, "WaitingPanel.prefab");

        Add<BattleSettingViewMediator, BattleSettingController>(
            UIConst.BattleSettingPanel,
            "BattleSettingPanel.prefab"
        );

        Add<LevelUpRewardViewMediator, LevelUpRewardController>(
            UIConst.LevelUpRewardPanel,
            "Level/LevelUpRewardPanel.prefab"
        );

        AddProfilePanels();

        AddMailPanels();

        Add<GiftKeyViewMediator, GiftKeyController>(UIConst.GiftKeyPanel, "GiftKeyPanel.prefab");

        AddDayTaskPanels();

        AddChapterBoxPanels();

        Add<GuideNewViewMediator, GuideNewController>(UIConst.GuideNewPanel, "GuideNewPanel.prefab");

        AddOnLineRewardPanels();

        Add<BattleNPCAcceptOrRejectViewMediator, BattleNPCAcceptOrRejectController>(
            UIConst.BattleNPCAcceptOrRejectPanel,
            "BattleNPCAcceptOrRejectPanel.prefab"
        );

        AddMerchantPanels();

        AddAchieveMentPanels();

        AddAddCoinPanels();

        AddPassCheckPanels();

        Add<BattleElementViewMediator, BattleElementController>(
            UIConst.BattleElementPanel,
            "BattleElementPanel.prefab"
        );

        AddTopUpPanel();

        AddGiftBoxPanel();

        AddDifficultResultPanel();

        AddDifficultChapterPanels();

        AddSpringFestivalPanels();

        AddLuckyRoulettePanel();

        AddSpringGiftPanels();

        AddSpringFestivalSignInPanel();

        AddExchangeShopPanels();

        AddAbyssPanels();

        // The three adventure panels have an id each, so they are opened and closed independently.
        Add<BattleAdventureViewMediator, BattleAdventureController>(
            UIConst.BattleAdventurePanel,
            "BattleAdventurePanel.prefab"
        );

        Add<BattleAdventureRoleViewMediator, BattleAdventureRoleController>(
            UIConst.BattleAdventureRolePanel,
            "BattleAdventureRolePanel.prefab"
        );

        Add<BattleAdventureInfoViewMediator, BattleAdventureInfoController>(
            UIConst.BattleAdventureInfoPanel,
            "BattleAdventureInfoPanel.prefab"
        );

        AddBattleTargetPanels();

        Add<BattleNPCEncounterViewMediator, BattleNPCEncounterController>(
            UIConst.BattleNPCEncounterPanel,
            "BattleNPCEncounterPanel.prefab"
        );

        AddActivationChipPanels();

        // A box's speed-up (UIConst.ShopSpeedUpPanel) is not registered: nothing opens it and no request serves it.

        AddShopDropItemPanel();

        // Nor is the choice of a box's guaranteed piece (UIConst.ShopChooseGtdPanel), for the same reason.

        AddLaborTabPanels();

        AddLaborShopPanels();

        AddLaborRoulettePanel();

        AddLaborSignInPanel();

        AddKitePanels();

        AddShopMainFoundationPanel();

        AddShopMainGiftBagSinglePanel();

        AddShopMainGiftBagMutiPanel();

        AddShopFoundationPanel();

        AddShopGiftBagPanel();

        AddShopTipBoxPanel();

        AddFirstTopUpPanel();

        AddPassCheckOfferPanel();

        AddMainShopSupplyPanel();
    }

    /// <summary>
    /// The new() constraints guarantee the parameterless constructors that Activator.CreateInstance
    /// calls when the panel is built. The prefab name is not checked here: a wrong one shows only
    /// at building, when CreateUI finds no template, logs an error and returns null.
    /// </summary>
    static void Add<TMediator, TController>(int id, string prefab)
        where TMediator : IUIViewMediator, new()
        where TController : IUIController, new() => GameGlobal.UIConfig.RegistUI<TMediator, TController>(id, prefab);
}
