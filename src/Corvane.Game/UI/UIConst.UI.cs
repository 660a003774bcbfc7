/*
 * Gives names to the numbers that identify panels, so that code need not repeat the bare numbers;
 * no two constants listed here share a value.
 */
namespace Corvane.UI;

/// <summary>The panels of shared panels.</summary>
public static partial class UIConst
{
    public const int TestPanel = 3;
    public const int TipPanel = 9;
    public const int BattleRewardPanel = 15;
    public const int SimpleTipPanel = 16;
    public const int WaitingPanel = 42;
    public const int MaterialInforPanel = 50;
    public const int EquipShowInfoPanel = 65;
    public const int SkillShowInfoPanel = 66;
    public const int MaterialShowInfoPanel = 67;
    public const int ChipShowInfoPanel = 76;
}
