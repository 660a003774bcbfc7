/*
 * Numbers the abyss fight's UI events from 51233 to 51244 without a gap. The compiler accepts
 * constants of equal value, so a new event needs a number that no other event uses.
 */
namespace Corvane.Framework;

/// <summary>The events of the abyss fight.</summary>
public static partial class UIEvent
{
    public const int UE_AbySS_AtkStart = 51233;
    public const int UE_AbySS_DefStart = 51234;
    public const int UE_AbySS_TitleTimeChange = 51235;
    public const int UE_AbySS_BarChange = 51236;
    public const int UE_AbySS_BattleEnd = 51237;
    public const int UE_AbySS_ShowTime = 51238;
    public const int UE_AbySS_ShowTitle = 51239;
    public const int UE_AbySS_TimeChange = 51240;
    public const int UE_AbySS_HideTitle = 51241;
    public const int UE_AbySS_HideTime = 51242;
    public const int UE_AbySS_SelectPSkill = 51243;
    public const int UE_AbySS_RefreshIcon = 51244;
}
