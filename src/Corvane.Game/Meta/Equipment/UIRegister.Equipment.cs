/*
 * Ties each panel id of equipment, bag and item tips to its view mediator, its controller and its
 * prefab path. The view type must fit both sides: it is the one its controller is written for, and
 * its OnBind looks up nodes by name in the prefab.
 */
namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddEquipmentPanels()
    {
        Add<EquipInfoViewMediator, EquipInfoController>(UIConst.EquipInfoPanel, "EquipInfoPanel.prefab");
        Add<HoleMaterialInfoViewMediator, HoleMaterialInfoController>(
            UIConst.HoleMaterialInfoPanel,
            "HoleMaterialInfoPanel.prefab"
        );
        Add<EquipCompositeViewMediator, EquipCompositeController>(
            UIConst.EquipCompositePanel,
            "EquipCompositePanel.prefab"
        );
        Add<EquipCompositeResultViewMediator, EquipCompositeResultController>(
            UIConst.EquipCompositeResultPanel,
            "EquipCompositeResultPanel.prefab"
        );
        Add<EquipAutoCompositeViewMediator, EquipAutoCompositeController>(
            UIConst.EquipAutoCompositePanel,
            "EquipAutoCompositePanel.prefab"
        );
        Add<TempBagViewMediator, TempBagController>(UIConst.TempBagPanel, "TempBagPanel.prefab");
        // The path does not follow the class name: this card's prefab sits under DayTask and must
        // hold name, desc, bgLv and icon.
        Add<MaterialInforViewMediator, MaterialInforController>(
            UIConst.MaterialInforPanel,
            "DayTask/MaterialInfoPanel.prefab"
        );
        Add<EquipShowInfoViewMediator, EquipShowInfoController>(
            UIConst.EquipShowInfoPanel,
            "Tips/EquipShowInfoPanel.prefab"
        );
        // Shares its view class with HoleMaterialInfoPanel, so both prefabs need the name, desc
        // and EquipBagItem nodes; renaming one in a single prefab breaks that panel only.
        Add<HoleMaterialInfoViewMediator, MaterialShowInfoController>(
            UIConst.MaterialShowInfoPanel,
            "Tips/MaterialShowInfoPanel.prefab"
        );
        Add<ChipShowInfoViewMediator, ChipShowInfoController>(
            UIConst.ChipShowInfoPanel,
            "Tips/ChipShowInfoPanel.prefab"
        );
        Add<EquipIntensifyViewMediator, EquipIntensifyController>(
            UIConst.EquipIntensifyPanel,
            "EquipIntensifyPanel.prefab"
        );
    }
}
