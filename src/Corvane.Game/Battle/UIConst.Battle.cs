/*
 * Names the numbers by which the panels of a run are told apart; it holds no state and no logic.
 * The values jump, from 2 to 6 for example, so they do not form a dense range to loop over. The
 * class is partial, so a name added here must not exist in another declaration of it.
 */
namespace Corvane.UI;

/// <summary>The panels of a run.</summary>
public static partial class UIConst
{
    public const int BattleJoyPanel = 1;
    public const int BattleInfoPanel = 2;
    public const int BattleSkillPanel = 6;
    public const int BattlePausePanel = 7;
    public const int BattleSelectPanel = 8;
    public const int BattleOverPanel = 10;
    public const int BattleRevievePanel = 11;
    public const int BattleNPCDoubleChoosePanel = 17;
    public const int BattleNPCSingleChoosePanel = 19;
    public const int BattleNPCMarriedChoosePanel = 34;
    public const int RoulettePanel = 36;
    public const int BattleSettingPanel = 43;
    public const int BattleNPCAcceptOrRejectPanel = 54;
    public const int BattleElementPanel = 62;
    public const int BattleAdventurePanel = 81;
    public const int BattleAdventureRolePanel = 82;
    public const int BattleAdventureInfoPanel = 83;
    public const int BattleTargetInfoPanel = 84;
    public const int BattleCarnivalTargetPanel = 85;
    public const int BattleNPCEncounterPanel = 86;
}
