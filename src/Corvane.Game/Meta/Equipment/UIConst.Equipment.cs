/*
 * Ids under which UIRegister.AddEquipmentPanels registers these panels; each number here is
 * distinct, and a new one must stay so.
 */
namespace Corvane.UI;

/// <summary>The panels of equipment and the bags.</summary>
public static partial class UIConst
{
    public const int EquipInfoPanel = 23;
    public const int EquipIntensifyPanel = 24;
    public const int HoleMaterialInfoPanel = 26;
    public const int EquipCompositePanel = 27;
    public const int EquipCompositeResultPanel = 28;
    public const int EquipAutoCompositePanel = 29;
    public const int TempBagPanel = 30;
}
