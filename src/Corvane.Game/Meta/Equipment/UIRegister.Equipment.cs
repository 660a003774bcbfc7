namespace Corvane.UI;

public static partial class UIRegister
{
    static void AddEquipmentPanels()
    {
        Add<EquipInfoViewMediator, EquipInfoController>(UIConst.EquipInfoPanel, "EquipInfoPanel.prefab");

        Add<EquipIntensifyViewMediator, EquipIntensifyController>(
            UIConst.EquipIntensifyPanel,
            "EquipIntensifyPanel.prefab"
        );
    }
}
